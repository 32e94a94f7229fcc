/*
 * Shows how many posts are cleared and plays the banner when a GuardPost loses its last guard; the
 * instance registers itself as shared on creation.
 */
namespace Varno.Game.Rivals.GuardPosts;

/// <summary>The HUD's banner for a cleared guard post.</summary>
public sealed class GuardPostClearAnimator : Behaviour
{
    public const string Trigger = "guardPostClear";

    public static GuardPostClearAnimator? shared
    {
        get => LocalRivals.Current.guardPostCleared;
        private set => LocalRivals.Current.guardPostCleared = value;
    }

    public Label countText = null!;

    public void setPostClearedTrigger()
    {
        // Without a manager there is no count, and the banner plays with empty text.
        countText.Text = GuardPostManager.manager.OrNull()?.Progress ?? "";
        Require<Animator>().SetTrigger(Trigger);
    }

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
