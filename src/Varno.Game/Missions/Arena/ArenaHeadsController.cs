namespace Varno.Game.Missions.Arena;

/// <summary>
/// The giant heads round the fighting pit, which look about between fights and duck below the rim while one is fought,
/// so that they hide nothing from the camera.
/// </summary>
public sealed class ArenaHeadsController : Behaviour
{
    public const string HiddenFlag = "offWithTheirHeads";

    public static ArenaHeadsController? shared
    {
        get => LocalMissions.Current.arenaHeads;
        private set => LocalMissions.Current.arenaHeads = value;
    }

    public Animator anim { get; private set; } = null!;
    public bool isInvisible { get; private set; }

    public void setHeadsInvisible(bool invisible)
    {
        if (invisible == isInvisible)
            return;
        anim.SetBool(HiddenFlag, invisible);
        isInvisible = invisible;
    }

    /// <summary>An arena without its heads still plays: there is only nothing to hide.</summary>
    public static void SetHidden(bool hidden) => shared.OrNull()?.setHeadsInvisible(hidden);

    protected override void OnCreate()
    {
        anim = Require<Animator>();
        shared = this;
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }
}
