namespace Varno.Game.World.Prompts;

/// <summary>Something the player stands by and may use, which the use prompt offers him while he is there.</summary>
public interface IUseOffer
{
    /// <summary>Whatever the prompt says besides the key, set just before it shows.</summary>
    void Describe(InteractPromptController prompt) { }

    /// <summary>
    /// Where offers meet, the prompt shows the one that comes first, and only that one takes the key: the bike, which
    /// keeps the key to itself, then a mission's start, then all else.
    /// </summary>
    int Precedence => 0;
}
