/*
 * Holds a single drop ship for reuse rather than making one for each call. OnFirstRun builds it
 * high above the level, and none in a networked game; spawnDropShipAtPosition then moves it, hands
 * it its load and orders, and starts the flight. The static manager is how other code reaches it.
 */
using Varno.Game.Rivals.Targets;
using Varno.Game.Session;

namespace Varno.Game.AI.Police;

/// <summary>Keeps the one drop ship of a single-player level, and sends it where reinforcements are wanted.</summary>
public sealed class DropShipManager : Behaviour
{
    /// <summary>How many metres from the point asked for it looks for open ground.</summary>
    public const float LandingReach = 40;
    public const NavAreas OpenGround = NavAreas.Medium | NavAreas.Large;
    const float ParkingHeight = 1000;

    public static DropShipManager? manager;

    public Template dropShipTemplate = null!;

    /// <summary>None in a match.</summary>
    public DropShipScript? currentShip { get; private set; }

    protected override void OnCreate() => manager = this;

    protected override void OnDestroy()
    {
        // Another manager may have registered itself since, and its entry must survive this one's
        // end.
        if (manager == this)
            manager = null;
    }

    protected override void OnFirstRun()
    {
        if (!ApplicationModel.IsNetworked)
            currentShip = dropShipTemplate
                .Instantiate(Vector3.Up * ParkingHeight, Quaternion.Euler(0, Rng.Range(0, 360), 0))
                .GetInChildren<DropShipScript>();
    }

    public void spawnDropShipAtPosition(
        Vector3 pos,
        DropshipConfig config,
        SceneObject? initTarget,
        string[] weaponCollection,
        GroupTactics tactics,
        int numberOfShields,
        int numberOfLogicMinis
    )
    {
        if (currentShip == null)
        {
            Log.Warning("There is no drop ship to send.");
            return;
        }
        // With no open ground within 40 metres, the ship is put at the very point asked for.
        currentShip.Object.Root.Position = Nav.Nearest(pos, LandingReach, out var open, OpenGround) ? open : pos;
        currentShip.dropConfiguration = config;
        currentShip.weaponsToGiveThem = weaponCollection;
        currentShip.initialTarget = initTarget;
        currentShip.tactics = tactics;
        currentShip.numberOfShields = numberOfShields;
        currentShip.numberOfLogicMinis = numberOfLogicMinis;
        // Comes last, so that the ship sets off with this call's position and orders, not those of
        // the call before.
        currentShip.FlyIn();
    }

    public void clearOutCurrentShip() => currentShip.OrNull()?.endDrop();
}
