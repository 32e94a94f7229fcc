namespace Varno.Game.Session.Pause;

/// <summary>Starts its scene at normal speed, however the last one was left.</summary>
public sealed class TimeStarter : Behaviour
{
    protected override void OnFirstRun() => Clock.Scale = 1;
}
