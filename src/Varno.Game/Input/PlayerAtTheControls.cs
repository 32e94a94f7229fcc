namespace Varno.Game.Input;

/// <summary>What the controls read of the belt of the player whom this machine controls.</summary>
public interface IBeltAtTheControls
{
    bool HoldsNothing { get; }
    bool HoldsAGun { get; }
    bool HasAWeaponToDraw { get; }
    bool IsHolstered { get; }
    bool WeaponIgnoresWalls { get; }
}

/// <summary>
/// What the controls need of the player whom this machine controls, and the few things that their options set on him.
/// The player's features tell it in a [WorldSetup] method, so that the controls name none of them; never told, there
/// is no player.
/// </summary>
public sealed class PlayerAtTheControls : WorldSystem<PlayerAtTheControls>
{
    Func<SceneObject?> body = static () => null;
    Func<bool> mayAim = static () => false;
    Func<bool> cameraTurning = static () => false;
    Func<IBeltAtTheControls?> belt = static () => null;
    Action putWeaponAway = static () => { };
    Action<bool> hideLocator = static _ => { };
    Action<float> fieldOfView = static _ => { };
    Action hideLaserSight = static () => { };
    Action hideDownLines = static () => { };

    /// <param name="body">His object, while he has one.</param>
    /// <param name="mayAim">Whether he may aim: not in the first mission, nor frozen in an animation.</param>
    /// <param name="cameraTurning">Whether the camera is turning from one view to another.</param>
    /// <param name="belt">His belt, while he has one.</param>
    /// <param name="putWeaponAway">Holsters what he holds once he stops aiming.</param>
    /// <param name="hideLocator">Hides, or shows, the locator round his feet.</param>
    /// <param name="fieldOfView">Sets the camera's zoom.</param>
    /// <param name="hideLaserSight">Takes the cursor's laser sight off at once.</param>
    /// <param name="hideDownLines">Takes the cursor's lines down to the ground off at once.</param>
    public static void Tell(
        Func<SceneObject?> body,
        Func<bool> mayAim,
        Func<bool> cameraTurning,
        Func<IBeltAtTheControls?> belt,
        Action putWeaponAway,
        Action<bool> hideLocator,
        Action<float> fieldOfView,
        Action hideLaserSight,
        Action hideDownLines
    )
    {
        var player = Current;
        (player.body, player.mayAim, player.cameraTurning, player.belt) = (body, mayAim, cameraTurning, belt);
        (player.putWeaponAway, player.hideLocator, player.fieldOfView) = (putWeaponAway, hideLocator, fieldOfView);
        (player.hideLaserSight, player.hideDownLines) = (hideLaserSight, hideDownLines);
    }

    internal static SceneObject? Body => Current.body();

    internal static bool MayAim => Current.mayAim();

    internal static bool CameraTurning => Current.cameraTurning();

    internal static IBeltAtTheControls? Belt => Current.belt();

    internal static void PutWeaponAway() => Current.putWeaponAway();

    internal static void HideLocator(bool hidden) => Current.hideLocator(hidden);

    internal static void FieldOfView(float zoom) => Current.fieldOfView(zoom);

    internal static void HideLaserSight() => Current.hideLaserSight();

    internal static void HideDownLines() => Current.hideDownLines();
}
