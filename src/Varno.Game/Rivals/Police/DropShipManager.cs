using Varno.Game.Rivals.Targets;
using Varno.Game.Session;

namespace Varno.Game.Rivals.Police;

/// <summary>Keeps the one drop ship of a single-player level, and sends it where reinforcements are wanted.</summary>
public sealed class DropShipManager : Behaviour
{
    /// <summary>How many metres from the point asked for it looks for open ground.</summary>
    public const float LandingReach = 40;
    public const NavAreas OpenGround = NavAreas.Medium | NavAreas.Large;

    /// <summary>Metres from the point asked for to the landing, so that the team is not set down on the player.</summary>
    public const float ClearOfTarget = 10;

    /// <summary>Metres round the landing that the pods drop into, which must be free of anybody.</summary>
    public const float DropRadius = 4;

    const float RingStep = 5; // metres
    const int Headings = 12;
    const float ParkingHeight = 1000;

    static readonly LayerMask Bodies =
        Layer.Player | Layer.Agents | Layer.PanicAgent | Layer.BodyGuard | Layer.TargetAgent;

    public static DropShipManager? manager
    {
        get => LocalRivals.Current.dropShips;
        private set => LocalRivals.Current.dropShips = value;
    }

    public Template dropShipTemplate = null!;

    /// <summary>None in a match.</summary>
    public DropShipScript? currentShip { get; private set; }

    protected override void OnCreate() => manager = this;

    protected override void OnDestroy()
    {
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
        currentShip.Object.Root.Position = LandingFor(pos);
        currentShip.dropConfiguration = config;
        currentShip.weaponsToGiveThem = weaponCollection;
        currentShip.initialTarget = initTarget;
        currentShip.tactics = tactics;
        currentShip.numberOfShields = numberOfShields;
        currentShip.numberOfLogicMinis = numberOfLogicMinis;
        currentShip.FlyIn();
    }

    public void clearOutCurrentShip() => currentShip.OrNull()?.endDrop();

    /// <summary>
    /// The nearest open ground that is some way off the point, clear of anybody, and a short walk from the point; else
    /// the nearest open ground, or the point itself where there is none.
    /// </summary>
    static Vector3 LandingFor(Vector3 wanted)
    {
        var path = new NavPath();
        for (var reach = ClearOfTarget; reach <= LandingReach; reach += RingStep)
        {
            var (landing, nearest) = (wanted, float.MaxValue);
            for (var heading = 0; heading < Headings; heading++)
            {
                var around = wanted + Vector3.FromYaw(heading * 360f / Headings) * reach;
                if (!Nav.Nearest(around, RingStep / 2, out var spot, OpenGround))
                    continue;
                var distance = Vector3.Distance(spot, wanted);
                if (
                    distance is >= ClearOfTarget and <= LandingReach
                    && distance < nearest
                    && Overlap.Sphere(spot + Vector3.Up, DropRadius, Bodies).Count == 0
                    && Nav.FindPath(spot, wanted, path)
                    && path.Status == PathStatus.Complete
                    && path.Length < 2 * reach
                )
                    (landing, nearest) = (spot, distance);
            }
            if (nearest < float.MaxValue)
                return landing;
        }
        return Nav.Nearest(wanted, LandingReach, out var open, OpenGround) ? open : wanted;
    }
}
