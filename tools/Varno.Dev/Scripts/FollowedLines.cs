namespace Varno.Dev.Scripts;

/// <summary>The lines a person gives a running script, each once it is whole.</summary>
public static class FollowedLines
{
    /// <summary>How often a followed file is looked at again for lines added to it, in milliseconds.</summary>
    const int PollInterval = 50;

    /// <summary>Standard input's lines, until it ends.</summary>
    public static IEnumerable<string> Of(TextReader reader)
    {
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine())
            yield return line;
    }

    /// <summary>The file's lines and each line appended to it, until the file is removed.</summary>
    public static IEnumerable<string> Of(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        var part = new System.Text.StringBuilder();
        while (true)
        {
            var next = reader.Read();
            if (next == '\n')
            {
                yield return part.ToString().TrimEnd('\r');
                part.Clear();
            }
            else if (next >= 0)
                part.Append((char)next);
            else if (!File.Exists(path))
                yield break;
            else
                Thread.Sleep(PollInterval);
        }
    }
}
