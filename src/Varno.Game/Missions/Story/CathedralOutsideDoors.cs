/*
 * Registers the front doors in LocalMissions on creation, which is how CathedralAnimController
 * finds them to move with its gate.
 */
namespace Varno.Game.Missions.Story;

/// <summary>The cathedral's front doors.</summary>
public sealed class CathedralOutsideDoors : StoryDoors
{
    public static CathedralOutsideDoors? shared
    {
        get => LocalMissions.Current.cathedralDoors;
        private set => LocalMissions.Current.cathedralDoors = value;
    }

    protected override void OnCreate() => shared = this;
}
