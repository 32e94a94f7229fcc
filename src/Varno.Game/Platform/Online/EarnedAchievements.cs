using System.Text;
using System.Text.Json;

namespace Varno.Game.Platform.Online;

/// <summary>
/// The achievements this machine's player has earned, kept in a file of their own beside the save, since an award
/// outlives any one save slot: erasing a game or starting a new one takes none of them away.
/// </summary>
public sealed class EarnedAchievements(string folder)
{
    public const string FileName = "Achievements.json";

    sealed class Record
    {
        public List<int> earned = [];
    }

    SortedSet<int>? earned;

    string FilePath => Path.Combine(folder, FileName);

    public bool Has(int achievement) => Earned.Contains(achievement);

    public int Count => Earned.Count;

    /// <summary>Returns false for one earned before, which is neither counted nor written again.</summary>
    public bool Add(int achievement)
    {
        if (!Earned.Add(achievement))
            return false;
        Write();
        return true;
    }

    SortedSet<int> Earned => earned ??= Read();

    // A file that cannot be read is set aside rather than overwritten, so that nothing earned is lost to a fault.
    SortedSet<int> Read()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            return [.. SaveJson.Read<Record>(File.ReadAllText(FilePath, Encoding.UTF8)).earned];
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileFailure(error))
        {
            Log.Warning($"The achievements in {FilePath} could not be read: {error.Message}");
            Attempt("keep", () => SafeFile.SetAside(FilePath));
            return [];
        }
    }

    void Write() =>
        Attempt(
            "write",
            () =>
            {
                Directory.CreateDirectory(folder);
                SafeFile.Write(FilePath, Encoding.UTF8.GetBytes(SaveJson.Write(new Record { earned = [.. Earned] })));
            }
        );

    void Attempt(string verb, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (SafeFile.IsFileFailure(error))
        {
            Log.Warning($"Could not {verb} the achievements in {folder}: {error.Message}");
        }
    }
}
