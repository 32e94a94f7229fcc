namespace Varno.Game.Player.Wardrobe;

/// <summary>What a skin repaints.</summary>
public enum SkinType
{
    weapon = 0,
    cat = 1,
    coat = 2,
}
