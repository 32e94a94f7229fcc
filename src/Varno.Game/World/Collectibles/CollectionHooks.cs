using Varno.Game.Platform.Customisation;

namespace Varno.Game.World.Collectibles;

/// <summary>
/// What the collection counts besides the finds, and what follows a count. The player tells what he owns of each set,
/// and the missions whether the story is done and how to work out the completion shown anew, as each world begins
/// (<c>[WorldSetup]</c>); never told, there is no player to count and nothing follows.
/// </summary>
public sealed class CollectionHooks : WorldSystem<CollectionHooks>
{
    Func<(int Owned, int Available, V77_GameSpecific.EAchievements? Award)[]?> ownedSets = static () => null;
    Func<bool> storyDone = static () => false;
    Action reckonCompletion = static () => { };

    /// <param name="ownedSets">Each set the player collects: what he owns of it, how much there is, and the award for all of it; none before his belt is in.</param>
    public static void TellWhatThePlayerOwns(
        Func<(int Owned, int Available, V77_GameSpecific.EAchievements? Award)[]?> ownedSets
    ) => Current.ownedSets = ownedSets;

    /// <param name="storyDone">Whether every mission of the story is done.</param>
    /// <param name="reckonCompletion">Works out anew how much of the game is complete.</param>
    public static void TellTheProgress(Func<bool> storyDone, Action reckonCompletion)
    {
        var hooks = Current;
        hooks.storyDone = storyDone;
        hooks.reckonCompletion = reckonCompletion;
    }

    public static (int Owned, int Available, V77_GameSpecific.EAchievements? Award)[]? OwnedSets() =>
        Current.ownedSets();

    public static bool StoryDone() => Current.storyDone();

    public static void ReckonCompletion() => Current.reckonCompletion();
}
