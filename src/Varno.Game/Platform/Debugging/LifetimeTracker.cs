/*
 * Writes a debug line, with the shared prefix LTT and the object's name, from each of five
 * lifecycle hooks, so that their order can be read from the log.
 */
namespace Varno.Game.Platform.Debugging;

/// <summary>Logs each stage of its object's life.</summary>
public sealed class LifetimeTracker : Behaviour
{
    protected override void OnCreate() => Note("Created");

    protected override void OnFirstRun() => Note("FirstRun");

    protected override void OnEnable() => Note("Enabled");

    protected override void OnDisable() => Note("Disabled");

    protected override void OnDestroy() => Note("Destroyed");

    void Note(string moment) => Log.Debug($"LTT {moment} {Object.Name}");
}
