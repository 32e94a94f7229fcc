using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Map;
using Varno.Game.Hud.Map;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Expansion;

/// <summary>What the map shows of the castles: how far it flies, and the names over the court and each castle.</summary>
public static class CastleMap
{
    const float NameHeight = 20;

    public static Bounds Bounds => Bounds.Around(CastlePlan.Map.Centre, CastlePlan.Map.Size(0));

    public static Template Names() =>
        Group(
            "Districts",
            Name("CASTLE_COURT", CastlePlan.CourtLot.Centre),
            Name("CASTLE_COMBAT", CastlePlan.CombatLot.Centre),
            Name("CASTLE_STEALTH", CastlePlan.StealthLot.Centre),
            Name("CASTLE_PARKOUR", CastlePlan.ParkourLot.Centre)
        );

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

    static Template Name(Words id, Vector3 at) =>
        Heading(id)
            .Outlined()
            .Pin(Anchor.Center)
            .With(new MapPin { worldPosition = at.WithY(NameHeight), keepsInView = true });
}
