using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Session;
using Varno.Game.World.Levels;

namespace Varno.Game.Rivals.GuardPosts;

/// <summary>Stands up the guard posts that have not been cleared, and records those that are. Single player only.</summary>
public sealed class GuardPostManager : Behaviour
{
    // Seconds.
    const float FirstCheck = 10;
    const float CheckInterval = 5;

    public static GuardPostManager? manager
    {
        get => LocalRivals.Current.guardPosts;
        private set => LocalRivals.Current.guardPosts = value;
    }

    public bool shouldSwitchOnGuardPosts;

    /// <summary>Each on the root of the template that it is made from.</summary>
    public GuardPost[] startingGuardPosts = [];

    public readonly List<GuardPost> activePosts = [];
    public readonly List<int> clearedGuardPostIds = [];

    /// <summary>The attacked posts that a mission has taken away, to come back whole after it.</summary>
    readonly List<int> hiddenPostIds = [];
    bool isLoaded;

    /// <summary>Such as "3/9". A post counts from the moment that its last guard falls.</summary>
    public string Progress =>
        LocalizableStrings.Count(
            Math.Min(clearedGuardPostIds.Count + activePosts.Count(IsCleared), startingGuardPosts.Length),
            startingGuardPosts.Length
        );

    public GuardPost? getPostForId(int id) => Array.Find(startingGuardPosts, post => post.guardPostId == id);

    public void checkActiveGuardPostsAndClearIfCleared()
    {
        if (activePosts.Exists(IsCleared))
            savePostStatus();
    }

    public void hideAllGuardPosts()
    {
        checkActiveGuardPostsAndClearIfCleared();
        hiddenPostIds.AddRange(Remove(GuardPostState.changed));
        activePosts.ForEach(post => post.HideForMission());
    }

    /// <summary>Brings back whole every post that was hidden, or attacked and not cleared.</summary>
    public void resetGuardPosts()
    {
        checkActiveGuardPostsAndClearIfCleared();
        hiddenPostIds.AddRange(Remove(GuardPostState.changed));
        activePosts.ForEach(post => post.enablePostAfterMission());
        hiddenPostIds.ForEach(Spawn);
        hiddenPostIds.Clear();
    }

    public void ResetAfterRespawn()
    {
        if (!RunningMission.HidesPosts)
            resetGuardPosts();
    }

    public void savePostStatus()
    {
        clearedGuardPostIds.AddRange(Remove(GuardPostState.cleared));
        // What was never loaded must not be written over.
        if (isLoaded)
            Store(clearedGuardPostIds);
    }

    public void saveCompletedPostStatus() => Store(startingGuardPosts.Select(post => post.guardPostId));

    public void clearPostStatusButDontSave()
    {
        Remove(GuardPostState.cleared);
        clearedGuardPostIds.Clear();
        Store([]);
    }

    protected override void OnCreate() => manager = this;

    protected override void OnFirstRun()
    {
        if (ApplicationModel.IsNetworked)
            return;
        var record = GameSaveManager.Instance.GetGuardPostManagerStatusForDLC(Level.getCurrentAssociatedDLC());
        clearedGuardPostIds.AddRange(record.clearedPostIds);
        isLoaded = true;
        if (shouldSwitchOnGuardPosts)
            foreach (int id in startingGuardPosts.Select(post => post.guardPostId).Except(clearedGuardPostIds))
                Spawn(id);
        Every(FirstCheck, CheckInterval, checkActiveGuardPostsAndClearIfCleared);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(manager, this))
            manager = null;
    }

    static bool IsCleared(GuardPost post) => post.state == GuardPostState.cleared;

    static void Store(IEnumerable<int> ids) =>
        GameSaveManager.Instance.SetGuardPostManagerStatusForDLC(
            new() { clearedPostIds = [.. ids] },
            Level.getCurrentAssociatedDLC()
        );

    void Spawn(int id) => activePosts.Add(getPostForId(id)!.Object.Instantiate().Require<GuardPost>());

    /// <returns>The ids of the posts in that state, which are now gone.</returns>
    List<int> Remove(GuardPostState state)
    {
        var gone = activePosts.FindAll(post => post.state == state);
        activePosts.RemoveAll(gone.Contains);
        gone.ForEach(post => post.despawnPost());
        return gone.ConvertAll(post => post.guardPostId);
    }
}
