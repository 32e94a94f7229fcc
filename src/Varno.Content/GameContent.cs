namespace Varno.Content;

/// <summary>The way into the game's content for the programs that run it.</summary>
public static class GameContent
{
    /// <summary>The scene that a launch starts in.</summary>
    public const string FirstScene = "PL_Boot";

    /// <summary>Every scene and asset that this project declares by attribute, and what the rules set up in a world.</summary>
    public static Catalogue NewCatalogue() =>
        new Catalogue().AddAll(typeof(GameContent).Assembly).AddAll(typeof(Game.Layers).Assembly);
}
