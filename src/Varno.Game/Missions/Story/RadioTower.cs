/*
 * Raises or lowers the transmitter through the same animator flag that StoryDoors uses, and reads
 * isOpen back from the animator, so no second copy can disagree.
 */
namespace Varno.Game.Missions.Story;

/// <summary>The radio tower's transmitter, which rises out of the ground.</summary>
public sealed class RadioTower : Component
{
    public static RadioTower? shared
    {
        get => LocalMissions.Current.radioTower;
        private set => LocalMissions.Current.radioTower = value;
    }

    public bool isOpen => Require<Animator>().GetBool(StoryDoors.OpenFlag);

    public void setOpen(bool setOpenState) => Require<Animator>().SetBool(StoryDoors.OpenFlag, setOpenState);

    protected override void OnCreate() => shared = this;
}
