using Varno.Content.City.Building;
using Varno.Content.City.Districts;
using Varno.Content.Finds;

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
        // The coffee machines come after the scenery, beside places of their own.
        foreach (var site in CityCoffee.Sites)
            draft.Terrain.Mark(Lot.Around(site.Machine.Position.XZ, new(2)), Use.Reserved);
        foreach (var district in districts)
            district.Build();
        new Embankments(draft).Build();
        foreach (var district in districts)
            district.FurnishWhatIsBare();
        Pavements.Lay(draft);
        return draft;
    }
}
