using Varno.Content.City.Building;
using Varno.Content.City.Districts;
using Varno.Content.Finds;
using Varno.Content.Shops;

namespace Varno.Content.City;

/// <summary>The whole city, laid out once per process and never changed after. Meshes are made when first drawn.</summary>
public static class CityPlan
{
    internal static CityDraft Draft { get; } = LayOut();

    public static CityLayout Layout { get; } = new(Draft);

    static CityDraft LayOut()
    {
        var draft = new CityDraft();
        District[] districts =
        [
            new TannersQuay(draft),
            new GrandBasin(draft),
            new Lido(draft),
            new TempleHill(draft),
            new CathedralClose(draft),
            new Stacks(draft),
            new Works(draft),
            new Exchange(draft),
            new Crossings(draft),
        ];
        foreach (var district in districts)
            district.LayGround();
        foreach (var (_, place) in Places.All)
            draft.Terrain.Mark(Lot.Around(place.Position.XZ, new(place.Clearance * 2 + 2)), Use.Reserved);
        // The coffee machines and stalls come after the scenery, beside places of their own, with room to walk round.
        foreach (var solid in Standing)
            draft.Terrain.Mark(
                Lot.Around(solid.Centre.XZ, new(MathF.Max(solid.Size.X, solid.Size.Z) + NarrowGaps.Narrowest * 2)),
                Use.Reserved
            );
        foreach (var district in districts)
            district.Build();
        new Embankments(draft).Build();
        foreach (var district in districts)
            district.FurnishWhatIsBare();
        Pavements.Lay(draft);
        NarrowGaps.Close(draft, [.. Standing, StandingOn(Places.PizzaDoor, Secrets.LeafSize)]);
        return draft;
    }

    /// <summary>The solids that other content stands in the city.</summary>
    static IEnumerable<Solid> Standing =>
        CityCoffee
            .Sites.Select(site => StandingOn(site.Machine, CoffeeMachines.Size))
            .Concat(
                CityShops.Stalls.Select(customer =>
                    StandingOn(
                        customer.Beside(0, -Shopfronts.StallSolid.Behind, customer.Heading),
                        Shopfronts.StallSolid.Size
                    )
                )
            );

    static Solid StandingOn(Place foot, Vector3 size) =>
        new(foot.Position + Vector3.Up * size.Y / 2, size, foot.Rotation, Layer.WorldCollider);
}
