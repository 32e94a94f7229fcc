using Varno.Game.Characters;

namespace Varno.Content.Characters;

/// <summary>
/// Offers builds as meshes and looks as materials, so that the game can dress anybody by picking one of each. The
/// material of a look tailors the body: hats and coats come with it.
/// </summary>
public static class Wardrobe
{
    const string LookFolder = "02_Materials/03_Character";

    // The player draws from the first, so its builds must fit under the greatcoat.
    static readonly (string Folder, Build[] Builds)[] BuildFolders =
    [
        ("01_Characters&Weapons/02_Char_BodyTypes/01_Skins", [Build.Average, Build.Slim, Build.Slender]),
        (
            "01_Characters&Weapons/09_Civilians_Deboned/01_Skins",
            [Build.Average, Build.Slim, Build.Slender, Build.Curvy, Build.Stout, Build.Athletic]
        ),
        (
            "01_Characters&Weapons/09_BodyGuard_RoundDeux/Skins",
            [Build.Average, Build.Athletic, Build.Burly, Build.Curvy]
        ),
    ];

    static readonly Look Undyed = new();
    static readonly Dictionary<Mesh, Build> builds = [];
    static readonly Dictionary<Look, Dictionary<Build, Mesh>> fittings = [];

    /// <summary>Takes its colours from <see cref="CoatMaterial"/>.</summary>
    public static Mesh Greatcoat => field ??= new BodyBuilder(Build.Average, Undyed).Greatcoat();

    public static Mesh MeshOf(Build build) => Fitted(FittingsOf(Undyed), build, Undyed);

    public static Material MaterialOf(Look look)
    {
        var fitted = FittingsOf(look);
        return new() { Tailor = body => builds.TryGetValue(body, out var build) ? Fitted(fitted, build, look) : body };
    }

    public static Material CoatMaterial(Color cloth, Color trim) => new() { Palette = [cloth, trim] };

    [CatalogueEntries]
    static void Stock(Catalogue catalogue)
    {
        foreach (var (folder, folderBuilds) in BuildFolders)
        foreach (var build in folderBuilds)
            catalogue.AddAsset($"{folder}/{build.Name}", () => MeshOf(build));

        foreach (var faction in Enum.GetValues<Faction>())
        foreach (var (i, look) in Looks.Of(faction).Index())
            catalogue.AddAsset($"{LookFolder}/{(int)faction}/{faction}{i:00}", () => MaterialOf(look));
    }

    static Dictionary<Build, Mesh> FittingsOf(Look look) =>
        fittings.TryGetValue(look, out var fitted) ? fitted : fittings[look] = [];

    static Mesh Fitted(Dictionary<Build, Mesh> fitted, Build build, Look look)
    {
        if (fitted.TryGetValue(build, out var body))
            return body;
        body = fitted[build] = new BodyBuilder(build, look).Body();
        builds[body] = build;
        return body;
    }
}
