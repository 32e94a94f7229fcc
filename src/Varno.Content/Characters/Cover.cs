namespace Varno.Content.Characters;

/// <summary>How much of an arm or leg is clothed.</summary>
public enum Cover
{
    None,
    Half,
    Full,
}
