namespace Varno.Game.Platform.Storage;

/// <summary>The save file and the folder it lies in. A failure is logged and answered with false or null.</summary>
sealed class SaveFolder(string path, string fileName)
{
    const string MarkerName = "Save.Mount";

    string FilePath => Path.Combine(path, fileName);

    public bool HasSave => File.Exists(FilePath);

    public bool Mount() =>
        Attempt(
            "prepare",
            () =>
            {
                Directory.CreateDirectory(path);
                File.WriteAllBytes(Path.Combine(path, MarkerName), "*"u8);
            }
        );

    public byte[]? Read()
    {
        byte[]? bytes = null;
        Attempt("read", () => bytes = File.ReadAllBytes(FilePath));
        return bytes;
    }

    /// <summary>Returns whether the save was written, and says when it was not for want of room.</summary>
    public bool Write(byte[] bytes, out bool wantedRoom)
    {
        var failure = Failure("write", () => SafeFile.Write(FilePath, bytes));
        wantedRoom = failure is not null && SafeFile.IsDiskFull(failure);
        return failure is null;
    }

    /// <summary>Moves the save, if there is one, to a name that nothing overwrites.</summary>
    public bool SetAside() => !HasSave || Attempt("keep", () => SafeFile.SetAside(FilePath));

    bool Attempt(string verb, Action access) => Failure(verb, access) is null;

    Exception? Failure(string verb, Action access)
    {
        try
        {
            access();
            return null;
        }
        catch (Exception error) when (SafeFile.IsFileFailure(error))
        {
            Log.Warning($"Could not {verb} the save in {path}: {error.Message}");
            return error;
        }
    }
}
