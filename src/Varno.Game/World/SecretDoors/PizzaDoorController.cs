using Varno.Game.Missions;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;

namespace Varno.Game.World.SecretDoors;

/// <summary>The door that opens, with the camera on it, when every secret door has.</summary>
public sealed class PizzaDoorController : Behaviour
{
    public static PizzaDoorController? shared
    {
        get => LocalWorld.Current.pizzaDoor;
        private set => LocalWorld.Current.pizzaDoor = value;
    }

    public void openPizzaDoor() => Run(ShowOpening());

    public void setPizzaDoorOpen() => Require<Animator>().SetBool("complete", true);

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun() => Run(OpenIfEarned());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    /// <summary>Turns the camera on a sight, or back to the player, behind a fade to black.</summary>
    static Wait CutTo(SceneObject? sight)
    {
        var isDone = false;
        ScreenBlock.shared!.fadeIn(() =>
        {
            MissionPlayer.LookAt(sight);
            ScreenBlock.shared.fadeOut(() => isDone = true);
        });
        return Wait.Until(() => isDone);
    }

    // A frame late, when every door has registered.
    IEnumerator OpenIfEarned()
    {
        yield return null;
        if (SecretDoorController.shared!.SavedDoors.All(door => door.doorOpen))
            setPizzaDoorOpen();
    }

    IEnumerator ShowOpening()
    {
        PlayerMovement.current!.setFrozenInAnim(true, false);
        StoryEventController.controller.OrNull()?.setPizzaDoorOpenedForFirstTime();
        yield return Wait.Seconds(1);
        yield return CutTo(Object);
        yield return Wait.Seconds(1.5f);
        setPizzaDoorOpen();
        yield return Wait.Seconds(3);
        yield return CutTo(null);
        PlayerMovement.current.setFrozenInAnim(false, false);
    }
}
