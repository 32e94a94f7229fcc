/*
 * Lays the roads that frame and cross the city, then the bridges that carry them and the footpaths
 * over water. It borrows the style of GrandBasin, so a change to that style shows here too. The
 * bridges repeat the roads' coordinates by hand, so a road that moves must take its bridges with
 * it.
 */
using Varno.Content.City.Building;

namespace Varno.Content.City.Districts;

/// <summary>What ties the districts together: the ring road, the Corso and the bridges over the great canals.</summary>
sealed class Crossings(CityDraft draft) : District(draft, GrandBasin.Style)
{
    public override void LayGround()
    {
        // The roads meet edge to edge and do not overlap: the side rings start at z -144, where
        // the South Ring ends.
        Road("South Ring", (-166, -156, 176, -144));
        Road("North Ring", (-166, 94, 176, 106));
        Road("West Ring", (-166, -144, -154, 94));
        Road("East Ring", (164, -144, 176, 94));
        Road("Corso", (-154, -76, 164, -64));
    }

    public override void Build()
    {
        // Each of these is as wide as its road, 12 across.
        Lot[] roadBridges =
        [
            (-86, -156, -74, -144),
            (98, -156, 110, -144),
            (-20, 94, -6, 106),
            (-100, -76, -86, -64),
            (86, -76, 100, -64),
            (-166, -110, -154, -96),
            (-166, 50, -154, 64),
            (164, -110, 176, -96),
            (164, 50, 176, 64),
        ];
        // These are 6 or 8 across, and stand clear of the roads.
        Lot[] footbridges =
        [
            (-86, -126, -74, -120),
            (-86, -172, -74, -166),
            (98, -126, 110, -120),
            (98, -190, 110, -184),
            (-120, -110, -114, -96),
            (-196, -110, -190, -96),
            (-44, -110, -38, -96),
            (-4, -110, 4, -96),
            (38, -110, 44, -96),
            (126, -110, 132, -96),
            (200, -110, 206, -96),
            (-100, 14, -86, 20),
            (-100, -28, -86, -22),
            (86, -6, 100, 0),
            (86, 42, 100, 48),
            (-110, 50, -104, 64),
            (-196, 50, -190, 64),
            (-38, 50, -32, 64),
            (32, 50, 38, 64),
            (76, 50, 84, 64),
            (102, 50, 108, 64),
            (-20, 72, -6, 78),
            (-20, 128, -6, 134),
            (-20, 190, -6, 196),
        ];
        foreach (var bridge in roadBridges.Concat(footbridges))
            Bridge(bridge);
    }
}
