/*
 * Opens and shuts the altar gate through the animator flag in StoryDoors, after passing the same
 * order to the front doors. If there are no front doors, the gate still moves alone.
 */
namespace Varno.Game.Missions.Story;

/// <summary>The gate before the cathedral's altar. The front doors move with it.</summary>
public sealed class CathedralAnimController : StoryDoors
{
    public static CathedralAnimController? controller
    {
        get => LocalMissions.Current.cathedral;
        private set => LocalMissions.Current.cathedral = value;
    }

    public override void openDoors()
    {
        CathedralOutsideDoors.shared.OrNull()?.openDoors();
        base.openDoors();
    }

    public override void closeDoors()
    {
        CathedralOutsideDoors.shared.OrNull()?.closeDoors();
        base.closeDoors();
    }

    protected override void OnCreate() => controller = this;
}
