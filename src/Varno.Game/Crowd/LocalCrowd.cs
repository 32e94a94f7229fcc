using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;

namespace Varno.Game.Crowd;

/// <summary>This machine's register of the passers-by and their way points. The world holds them, so neither outlives it.</summary>
public sealed class LocalCrowd : WorldSystem<LocalCrowd>
{
    public CivilianRegister? civilians;
    public WayPointRegistry? wayPoints;

    /// <summary>Those on foot besides the crowd who keep out of the motorbike's way.</summary>
    public readonly List<IStandsAsideFromTheBike> othersOnFoot = [];

    /// <summary>The gatherings that stand their own people about, who keep out of its way too.</summary>
    public readonly List<StandingCrowdSpawner> standingCrowds = [];
}
