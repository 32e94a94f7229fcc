using Varno.Game.Events;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;
using Varno.Game.Session;

namespace Varno.Game.Multiplayer.Royale;

/// <summary>
/// The royale's panel on every machine: the ring's size, the players, and the countdown while this machine's player is
/// out of the ring. On the host it also keeps who is still standing, and names the last one.
/// </summary>
public sealed class RoyaleCanvas : Behaviour
{
    const string OutOfCircle = "outOfCircle";
    const float FirstSizeAfter = 3; // seconds
    const float SizePeriod = 1;
    const float StandingCheckPeriod = 1;
    static readonly Vector3 StrikeForce = new(0, 15, 0);

    public static RoyaleCanvas? shared
    {
        get => LocalMatch.Current.royaleCanvas;
        private set => LocalMatch.Current.royaleCanvas = value;
    }

    public float timeBeforeKilled = 10; // seconds out of the ring
    public Animator canvasAnim = null!;
    public Label? countdownText;
    public Label? ringSizeText;
    public Label? playerCountText;
    public bool playerInZone;

    public readonly List<PlayerMovement> playersInGame = [];
    public readonly List<PlayerMovement> alivePlayers = [];

    /// <summary>The fallen, and all once the match is over, have nothing left to count down to.</summary>
    public void setInZone(bool inZone)
    {
        playerInZone = inZone;
        var isDown = IsOutOfPlay;
        canvasAnim.SetBool(OutOfCircle, !inZone && !isDown);
        if (!inZone && !isDown)
            Run(Countdown(timeBeforeKilled));
    }

    public void updateColliderSizeText()
    {
        if (DeathCircleAnimator.shared.OrNull() is not { } ring || ringSizeText == null)
            return;
        ringSizeText.Text = LocalizableStrings.Percent(ring.SizeFraction * 100, "F2");
    }

    public void updateNumberOfPlayersText()
    {
        if (ScoreBoard.shared.OrNull() is not { } board || playerCountText == null)
            return;
        playerCountText.Text = FormattableString.Invariant(
            $"{board.playerTagList.Count}/{ApplicationModel.MatchPlayerMax}"
        );
    }

    public void tryToAddPlayer(PlayerMovement player)
    {
        if (!playersInGame.Contains(player))
            playersInGame.Add(player);
        if (!player.isRagdolling && !alivePlayers.Contains(player))
            alivePlayers.Add(player);
    }

    public void playerDied(PlayerMovement? player)
    {
        if (ApplicationModel.Current.gameType != GameType.server || player == null)
            return;
        alivePlayers.Remove(player);
        CheckForLastStanding();
    }

    public void periodicallyCheckPlayerAliveStatus()
    {
        playersInGame.RemoveAll(player => player == null);
        alivePlayers.Clear();
        alivePlayers.AddRange(playersInGame.Where(player => !player.isRagdolling));
    }

    protected override void OnCreate()
    {
        shared = this;
        countdownText = TextAt("OutOfCircleGroup/OutOfCircle_Timer");
        ringSizeText = TextAt("V77RoyaleInfoCanvasGroup/MatchProgressGroup/MatchProgress_Number");
        playerCountText = TextAt("V77RoyaleInfoCanvasGroup/PlayerRemainingGroup/PlayersLeft_Number");
        Every(FirstSizeAfter, SizePeriod, updateColliderSizeText);
        if (ApplicationModel.Current.gameType != GameType.server)
            return;
        GameEvents<PlayerJoined>.Listen(this, joined => Enrol(NetIdentity.FindObject(joined.Id)));
        GameEvents<PlayerDied>.Listen(this, death => playerDied(MovementOf(death.Victim)));
        GameEvents<PlayerLeft>.Listen(this, PlayerLeftMatch);
        Every(StandingCheckPeriod, StandingCheckPeriod, CheckWhoStands);
    }

    // Those who arrived before the panel are enrolled when it first runs, those after as they tell their names.
    protected override void OnFirstRun()
    {
        updateNumberOfPlayersText();
        if (ApplicationModel.Current.gameType == GameType.server)
            foreach (var player in Stage.FindAll<PlayerSync>())
                Enrol(player.Object);
    }

    // The fallen are out of the ring for good, and they and the winner have no countdown left to watch.
    protected override void OnFrame()
    {
        var isWarned = canvasAnim.GetBool(OutOfCircle);
        if ((playerInZone || isWarned) && IsOutOfPlay)
            setInZone(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    static PlayerMovement? MovementOf(SceneObject? root) => root.OrNull()?.Get<PlayerSync>().OrNull()?.movement;

    void Enrol(SceneObject? root)
    {
        var movement = MovementOf(root);
        if (movement != null)
            tryToAddPlayer(movement);
    }

    static bool IsOutOfPlay =>
        PlayerMovement.current.OrNull()?.isRagdolling == true
        || DeathScreenController.controller.OrNull()?.isVisible == true
        || MultiplayerGameOverCanvas.shared.OrNull()?.showing == true;

    Label? TextAt(string path) => Object.Find(path)?.Get<Label>();

    // One who leaves standing is no longer in the way of the last one standing.
    void PlayerLeftMatch(PlayerLeft left)
    {
        playersInGame.RemoveAll(player => player == null || player.sync.NetId == left.Id);
        if (alivePlayers.RemoveAll(player => player == null || player.sync.NetId == left.Id) > 0)
            CheckForLastStanding();
    }

    void CheckWhoStands()
    {
        var standing = alivePlayers.Count;
        periodicallyCheckPlayerAliveStatus();
        if (alivePlayers.Count < standing)
            CheckForLastStanding();
    }

    void CheckForLastStanding()
    {
        if (alivePlayers.Count != 1 || ScoreBoard.shared.OrNull() is not { } board)
            return;
        board.playerWonRoyale(alivePlayers[0].sync.NetId);
    }

    // Counts real time, so that a pause gives nobody a breath outside the ring.
    IEnumerator Countdown(float seconds)
    {
        var (lastStep, elapsed) = (Clock.RealTime, 0f);
        while (elapsed < seconds)
        {
            if (playerInZone)
            {
                Show(timeBeforeKilled);
                yield break;
            }
            Show(seconds * (1 - elapsed / seconds));
            elapsed += Clock.RealTime - lastStep;
            lastStep = Clock.RealTime;
            yield return null;
        }
        // A winner frozen behind the game-over screen stays standing.
        if (!IsOutOfPlay && PlayerReactions.current.OrNull() is { } player)
            player.hitByMelee(player.Position, StrikeForce, NetId.None, 0);
        if (countdownText != null)
            countdownText.Text = "00:00";
    }

    void Show(float seconds)
    {
        if (countdownText != null)
            countdownText.Text = LocalizableStrings.Number(seconds, "F2");
    }
}
