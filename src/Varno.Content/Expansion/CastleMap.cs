using Varno.Content.Screens.Kit;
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

    static Template Name(Words id, Vector3 at) =>
        Heading(id)
            .Outlined()
            .Pin(Anchor.Center)
            .With(new MapPin { worldPosition = at.WithY(NameHeight), keepsInView = true });
}
