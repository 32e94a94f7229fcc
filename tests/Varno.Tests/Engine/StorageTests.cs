/*
 * Checks what is kept outside the running game: records as JSON, the log file and the preferences.
 * The latter two work on real files in a Playtest's data folder.
 */
namespace Varno.Tests.Engine;

public sealed class StorageTests
{
    [Fact]
    public void RecordsAreTheirFieldsInOrderAndForgiveMissingAndUnknownKeys()
    {
        // The empty lookUp and the computed Twice are left out, and the enum is written as its
        // number.
        Assert.Equal("""{"zebra":3,"level":2,"items":[1]}""", SaveJson.Write(new Record()));

        // The missing zebra and the null items keep their initial values, 3 and [1], while level 1
        // becomes Warning.
        var read = SaveJson.Read<Record>("""{"level":1,"items":null,"unheardOf":{}}""");
        Assert.Equal((3, LogLevel.Warning, 1), (read.zebra, read.level, read.items.Count));
    }

    // The player's log is read after a crash, and lines such as "agent was clicked" only hid what went wrong.
    [Fact]
    public void TheLogFileLeavesOutTheDebuggingLinesThatTheGameStillHears()
    {
        using var game = new Playtest();
        var path = Path.Combine(game.DataFolder, "game.log");
        using (new LogFile(path))
        {
            Log.Debug("agent was clicked");
            Log.Info("StartMission");
        }

        var lines = File.ReadAllLines(path);
        Assert.Single(lines, line => line.Contains("StartMission"));
        Assert.DoesNotContain(lines, line => line.Contains("agent was clicked"));
        Assert.True(game.HasLogged("agent was clicked"));
    }

    [Fact]
    public void PreferencesOutliveARunAndSurviveADamagedFile()
    {
        using var game = new Playtest();
        Prefs.Set("Volume", 0.25f);
        game.Restart();
        Assert.Equal(0.25f, Prefs.GetFloat("Volume"));

        // JSON that breaks off halfway. The restart has to follow, so that the file is read afresh
        // and the given default comes back instead of 0.25.
        File.WriteAllText(Path.Combine(game.DataFolder, Prefs.FileName), "[1,");
        game.Restart();
        Assert.Equal(1, Prefs.GetFloat("Volume", 1));
    }

    sealed class Record
    {
        public int zebra = 3;
        public LogLevel level = LogLevel.Error;
        public List<int> items = [1];
        public Dictionary<int, int> lookUp = [];

        public int Twice => 2 * zebra;
    }
}
