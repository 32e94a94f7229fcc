using Varno.Dev;
using Varno.Dev.Bench;
using Varno.Dev.Checking;
using Varno.Dev.Playing;
using Varno.Dev.Scripts;

try
{
    return args switch
    {
        ["play", var file] => ScriptRunner.PlayFile(file, inWindow: false, sound: null, args),
        ["play", var file, "--window"] => ScriptRunner.PlayFile(file, inWindow: true, sound: null, args),
        ["play", var file, "--sound", var wav] => ScriptRunner.PlayFile(file, inWindow: false, wav, args),
        ["play", var file, "--window", "--sound", var wav] => ScriptRunner.PlayFile(file, inWindow: true, wav, args),
        ["shots", var folder, .. var names] => ScriptRunner.TakeShots(folder, names, args),
        ["run", var scene] => Varno.Desktop.Program.Play(Playtest.NewCatalogue, scene),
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
