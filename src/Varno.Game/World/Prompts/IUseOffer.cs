namespace Varno.Game.World.Prompts;

/// <summary>Something the player stands by and may use, which the use prompt offers him while he is there.</summary>
public interface IUseOffer
{
    /// <summary>
    /// The text id of what the use key does here, shown beside the key, so that he can tell it from whatever else he
    /// stands by.
    /// </summary>
    string UseText => PlainUse;

    /// <summary>Said where nothing tells more.</summary>
    const string PlainUse = "HUD_USE";

    /// <summary>Whatever the prompt says besides the key, set just before it shows.</summary>
    void Describe(InteractPromptController prompt) { }

    /// <summary>
    /// Where offers meet, the prompt shows the one that comes first, and only that one takes the key: the bike, which
    /// keeps the key to itself while he stands against it, then a mission's start, then all else.
    /// </summary>
    int Precedence => 0;

    /// <summary>
    /// It stands back, offered and taking the key only where nothing else is: as a parked bike that he is near but
    /// not against, beside the terminal or the mission's start that he stands at. It may change from frame to frame.
    /// </summary>
    bool GivesWay => false;
}
