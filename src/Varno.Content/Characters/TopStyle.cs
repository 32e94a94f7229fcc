namespace Varno.Content.Characters;

/// <summary>What a <see cref="Look"/> wears on the trunk.</summary>
public enum TopStyle
{
    Plain,
    Striped,
    Bare,
    Jacket,
    Waistcoat,
    Overalls,
    Coat,
    Dress,
    Robe,
}
