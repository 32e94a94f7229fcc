using Varno.Game.Events;
using Varno.Game.Platform.Singletons;
using Varno.Game.World.Effects;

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
            Singleton<IPlayerView>.Instance?.LookAt(sight);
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
        var player = PlayerBody.Local!;
        player.HoldInAMove(true);
        GameEvents<PizzaDoorOpened>.Raise(default);
        yield return Wait.Seconds(1);
        yield return CutTo(Object);
        yield return Wait.Seconds(1.5f);
        setPizzaDoorOpen();
        yield return Wait.Seconds(3);
        yield return CutTo(null);
        player.HoldInAMove(false);
    }
}
