/*
 * Two animator flags, "aggro" and "incognito", are the only state here, so the getters read back
 * what the setters wrote, and nothing keeps the two from being set together.
 */
namespace Varno.Game.Player.Markers;

/// <summary>The glow along the screen's edge that says the player is hunted, or only searched for.</summary>
public sealed class ScreenEdgeOutlineCanvas : Behaviour
{
    public static ScreenEdgeOutlineCanvas? shared
    {
        get => LocalPlayer.Current.screenEdgeOutline;
        private set => LocalPlayer.Current.screenEdgeOutline = value;
    }

    public bool isAggroed => Anim.GetBool("aggro");
    public bool isIncognito => Anim.GetBool("incognito");

    Animator Anim => Require<Animator>();

    public void setAggroed(bool aggroToSet) => Anim.SetBool("aggro", aggroToSet);

    public void setIncognito(bool incognitoToSet) => Anim.SetBool("incognito", incognitoToSet);

    protected override void OnFirstRun() => shared = this;

    protected override void OnDestroy()
    {
        // Clears the shared reference only while it is still this canvas, so that a successor
        // already registered stays.
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
