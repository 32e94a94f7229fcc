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
        currentShip.Object.Root.Position = LandingFor(pos, initTarget.OrNull()?.Position ?? pos);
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
    /// The nearest open ground to the point that is some way off the target, clear of anybody, and a short walk from the
    /// point; else the nearest open ground, or the point itself where there is none. Reinforcements ask for the target's
    /// own place; the opening asks for a square some way off the player, where a landing kept off the point instead came
    /// down beside him whenever a passer-by stood on it, and the team walked up to a player not yet told where to run.
    /// </summary>
    static Vector3 LandingFor(Vector3 wanted, Vector3 target)
    {
        var path = new NavPath();
        for (var reach = 0f; reach <= LandingReach; reach += RingStep)
        {
            var (landing, nearest) = (wanted, float.MaxValue);
            for (var heading = 0; heading < (reach == 0 ? 1 : Headings); heading++)
            {
                var around = wanted + Vector3.FromYaw(heading * 360f / Headings) * reach;
                if (!Nav.Nearest(around, RingStep / 2, out var spot, OpenGround))
                    continue;
                var distance = Vector3.Distance(spot, wanted);
                if (
                    distance <= LandingReach
                    && Vector3.Distance(spot, target) >= ClearOfTarget
                    && distance < nearest
                    && Overlap.Sphere(spot + Vector3.Up, DropRadius, Bodies).Count == 0
                    && Nav.FindPath(spot, wanted, path)
                    && path.Status == PathStatus.Complete
                    && path.Length < 2 * Math.Max(reach, RingStep)
                )
                    (landing, nearest) = (spot, distance);
            }
            if (nearest < float.MaxValue)
                return landing;
        }
        return Nav.Nearest(wanted, LandingReach, out var open, OpenGround) ? open : wanted;
    }
}
