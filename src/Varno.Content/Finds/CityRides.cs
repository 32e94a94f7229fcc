using Varno.Content.Screens.Kit;
using Varno.Game.World.Machinery;
using Varno.Game.World.Teleporters;
using static Varno.Content.Finds.CityFinds;

namespace Varno.Content.Finds;

/// <summary>The city's teleporters, walkways and moving platforms.</summary>
public static class CityRides
{
    public static readonly Vector3 LiftFoot = new(203.6f, 3, 15);
    public static readonly Vector3 LiftRoof = new(208.5f, 10, 15);
    public static readonly Vector3 LaunchRoof = new(-208, 7, 11);

    /// <summary>Off the end of the Lido's pier, and off the golf links.</summary>
    public static readonly Vector3 FerryPier = new(2.6f, -3, -259);
    public static readonly Vector3 FerryLinks = new(54, 0, -242.6f);

    public static Template Portals()
    {
        var catapult = new TeleporterDetails();
        var portals = new Template("Teleporters").Child(
            Teleporters.Ring("Undercroft", Theme.Teal, (Ground(-98, -124), new()), (Ground(166, 160), new())),
            Teleporters.Ring("Conduit", Color.Hex(0x58A8FF), (Ground(-173, -14), new()), (Ground(158, -60), new())),
            Teleporters.Ring(
                "Summit",
                Theme.Cream,
                (Ground(-143, 138), new() { isBounceTeleporter = true }),
                (Ground(-216, 198), new() { isBounceTeleporter = true })
            ),
            // The catapult throws over the south wall of the flats on the Stacks' terrace rather than the east one, since
            // there it stood in the passage from the low flats to the stair up to the mast, and a climber who ran
            // straight at the marker for the stair was sent back down to the canal.
            Teleporters.Ring("Catapult", Theme.Amber, (Ground(-173, -28), new()), (new(-208, 3, 1.5f), catapult)),
            Teleporters
                .Ring(
                    "Shrine",
                    Color.Hex(0xFF6FA8),
                    (Ground(-108, 186), new TempleTeleporterTrigger()),
                    (Ground(-122, 162), new TempleTeleporterTrigger()),
                    (Ground(-44, 162), new TempleTeleporterTrigger()),
                    (Ground(-192, 86), new TempleTeleporterTrigger())
                )
                .With<TempleTeleporterGroup>()
        );
        Teleporters.Aim(catapult, new(0, 12.5f, 4.5f));
        return portals;
    }

    public static Template Machinery()
    {
        var offshore = new Vector3(FerryLinks.X, -2, FerryPier.Z);
        var machinery = new Template("Machinery").Child(
            Rides.Walkway(11).At(117, 0, -17).Turned(90),
            Rides.Walkway(12).At(148, 0, -17).Turned(270),
            Rides.Walkway(22).At(-18, 0, -163).Turned(90),
            Rides.Walkway(20).At(-36, 0, -163).Turned(270),
            Rides.Ferry(5, (offshore, 7, 0), (FerryLinks, 3, 4), (offshore, 3, 0), (FerryPier, 7, 4)),
            Rides.FerryStop().At(FerryPier - Vector3.Right * 3.2f).Turned(90),
            Rides.FerryStop().At(FerryLinks + Vector3.Forward * 3.2f),
            Rides.Turntable(3).At(Ground(165, -177)),
            Rides.Lift(4, LiftRoof.Y - LiftFoot.Y + 0.3f).At(LiftFoot)
        );
        return machinery.With(
            new DynamicObjectInMissionEnabler { missionStartObjectParent = machinery, startsWithLevel = true }
        );
    }
}
