namespace Varno.Game.Missions.Scripts.M_16;

/// <summary>Two gangs who are one nudge from war. The guards give the nudge; this only remembers that it was given.</summary>
public sealed class M_16_MissionActions : MissionActions
{
    const int Spook = 0;

    public bool spooked;

    /// <summary>For a scene event that counts as the nudge.</summary>
    public void completeSpookObjective()
    {
        if (spooked)
            return;
        tryToCompleteObjective(Spook);
        spooked = true;
    }
}
