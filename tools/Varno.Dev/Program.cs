/*
 * Picks one command by matching the arguments from top to bottom and returns its exit code. `bench
 * --profile` must stay above plain `bench`, which would take the flag for a name. A `play` whose
 * options PlayOptions.Read turns down falls through to the help and exit code 2.
 */
using Varno.Dev;
using Varno.Dev.Bench;
using Varno.Dev.Checking;
using Varno.Dev.Playing;
using Varno.Dev.Scripts;

try
{
    return args switch
    {
        ["play", var file, .. var options] when PlayOptions.Read(options) is { } play => ScriptRunner.PlayFile(
            file,
            play,
            args
        ),
        ["shots", var folder, .. var names] => ScriptRunner.TakeShots(folder, names, args),
        ["run", var scene] => Varno.Desktop.Program.Play(Playtest.NewCatalogue, () => Playtest.LoadTitleBefore(scene)),
        ["check"] => ContentCheck.Print(),
        ["bench", "--profile", .. var names] => Benchmarks.Print(names, profile: true),
        ["bench", .. var names] => Benchmarks.Print(names, profile: false),
        ["help"] => Help.Print(exitCode: 0),
        _ => Help.Print(exitCode: 2),
    };
}
catch (Exception e) when (e is PlaytestException or FileNotFoundException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
