using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Map;
using Varno.Game.Hud.Map;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Expansion;

/// <summary>What the map shows of the castles: how far it flies, and the names over the court and each castle.</summary>
public static class CastleMap
{
    public static Bounds Bounds => Bounds.Around(CastlePlan.Map.Centre, CastlePlan.Map.Size(0));

    public static Template Names() =>
        Group(
            "Districts",
            MapScreen.PlaceName("CASTLE_COURT", CastlePlan.CourtLot.Centre),
            MapScreen.PlaceName("CASTLE_COMBAT", CastlePlan.CombatLot.Centre),
            MapScreen.PlaceName("CASTLE_STEALTH", CastlePlan.StealthLot.Centre),
            MapScreen.PlaceName("CASTLE_PARKOUR", CastlePlan.ParkourLot.Centre)
        );

    /// <summary>What the side bar's title calls where the player stands: a castle, the court, or the island.</summary>
    public static MapScreen.SideBarPlaces Places() =>
        new(
            [
                Place("CASTLE_COMBAT", CastlePlan.CombatLot),
                Place("CASTLE_STEALTH", CastlePlan.StealthLot),
                Place("CASTLE_PARKOUR", CastlePlan.ParkourLot),
                Place("CASTLE_COURT", CastlePlan.CourtLot),
                Place("CASTLE_COURT", CastlePlan.Forecourt),
            ],
            "CASTLE_ISLAND"
        );

    static MapPlace Place(string name, Lot lot) => new(name, new(lot.West, lot.South), new(lot.East, lot.North));

    /// <summary>One button for each castle, in the way the direction pad points to it from the court.</summary>
    public static MapScreen.FlyButtons Buttons()
    {
        var places = new Template("CastleViews");
        var left = Button(places, "Combat", CastlePlan.CombatView);
        var top = Button(places, "Parkour", CastlePlan.ParkourView);
        var right = Button(places, "Stealth", CastlePlan.StealthView);
        var group = Column(
                Caption("CASTLE_FLY"),
                Castle("Button_Combat", "CASTLE_COMBAT", Icons.ChevronLeft, left),
                Castle("Button_Parkour", "CASTLE_PARKOUR", Icons.ChevronUp, top),
                Castle("Button_Stealth", "CASTLE_STEALTH", Icons.ChevronRight, right)
            )
            .Gap(6)
            .Named("DLC1SectionSelect");
        return new(group, places, left, top, right);
    }

    static MapLocationButton Button(Template places, string name, Vector3 at)
    {
        places.Child(new Template(name).At(at), out var view);
        return new MapLocationButton { mapLocationToLookAt = view };
    }

    static Template Castle(string name, Words words, Sprite icon, MapLocationButton button) =>
        Ui.Button(words, button.buttonPressed, icon).Named(name).With(button);
}
