namespace Varno.Content.Characters;

/// <summary>The haircut of a <see cref="Look"/>. Under a hat, only what hangs down shows.</summary>
public enum HairStyle
{
    Bald,
    Short,
    Quiff,
    Bob,
    Long,
    Ponytail,
    Bun,
    Curls,
    Mohawk,
}
