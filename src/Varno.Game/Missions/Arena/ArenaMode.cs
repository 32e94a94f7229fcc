using Varno.Game.Hud;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Missions.Arena;

/// <summary>
/// What the arena's fights share: the heads go down, the screen goes black while everyone is put in place, and a
/// count of three holds the player before the fight. A side mission may hold the opening back to talk first.
/// </summary>
public abstract class ArenaMode : CutSceneActions
{
    public const float CountdownSeconds = 3;

    /// <summary>Metres within which a fighter looks for cover once the fight is on.</summary>
    public const float FightCoverRadius = 30;

    public const float TalkZoom = 0.5f;
    static readonly Vector3 BubbleOffset = new(0, 3, 0);

    /// <summary>A subclass runs the opening itself, after a scene of its own.</summary>
    public bool shouldHoldStartingEvent;

    // For a night that the arena's host talks in first: where she stands, where the player stands, and what she says.
    public SceneObject fran = null!;
    public SceneObject playerConvoLocation = null!;
    public Conversation convo = null!;

    /// <summary>Sets everybody on whoever they are to fight.</summary>
    public abstract void startAggro();

    /// <summary>Fades through black while everybody is placed, and counts the fight in.</summary>
    /// <param name="atBlack">What else changes while the screen is black.</param>
    protected abstract void Opening(Action? atBlack = null);

    /// <summary>After a restart at a checkpoint, the fight without the talk; the host has gone.</summary>
    protected virtual void Resume() => Opening(() => HostLeaves(fran));

    /// <summary>The host's talk, from a view position of 1 to 8, and then the fight; a restart goes straight to the fight.</summary>
    protected void TalkFirst(int view)
    {
        if (isRestarting)
            Resume();
        else
            TalkWithHost(convo, fran, playerConvoLocation, view, () => Opening(() => HostLeaves(fran)));
    }

    public void startCountdown()
    {
        if (CountDownTimer.shared.OrNull() is { } countdown)
            countdown.showCountDownTimerWithTime(CountdownSeconds, () => WhileRunning(Unleash));
        else
            Unleash();
    }

    public override void clearBeforeDeletion()
    {
        InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.clearBeforeDeletion();
        ArenaHeadsController.SetHidden(false);
    }

    protected static void PutPlayerAt(SceneObject? spot)
    {
        if (spot == null)
            return;
        MissionPlayer.MoveTo(spot.Position);
        View.Position = Player.Position;
    }

    protected static void PutPlayerAtOneOf(SceneObject?[] spots)
    {
        if (spots.Length > 0)
            PutPlayerAt(Rng.Pick(spots));
    }

    /// <summary>
    /// Who a fighter goes for: one of the pool other than itself, or the player when asked, the player being one
    /// more draw. With nobody else in the pool it is the player, or nobody.
    /// </summary>
    protected static SceneObject? ChooseQuarry(List<BodyGuardPathing> pool, BodyGuardPathing hunter, bool orThePlayer)
    {
        if (!pool.Exists(other => other != hunter))
            return orThePlayer ? Player.Object : null;
        int draw = Rng.Range(0, pool.Count + (orThePlayer ? 1 : 0));
        while (draw < pool.Count && pool[draw] == hunter)
            draw = Rng.Range(0, pool.Count);
        return draw == pool.Count ? Player.Object : pool[draw].Object;
    }

    /// <summary>Each call sets the hunt anew, even over one that the fighter began by itself.</summary>
    protected static void Hunt(BodyGuardPathing hunter, SceneObject? quarry)
    {
        if (quarry == null)
            return;
        if (hunter.ballistics.isHunting)
            hunter.ballistics.setHuntingNew(quarry);
        else
            hunter.ballistics.setHunting(quarry);
    }

    protected static void MakeEnemies(BodyGuardPathing fighter, IEnumerable<SceneObject> enemies)
    {
        foreach (var enemy in enemies)
            if (!fighter.ballistics.enemies.Contains(enemy))
                fighter.ballistics.enemies.Add(enemy);
    }

    protected static void HuntsThePlayer(BodyGuardPathing fighter)
    {
        if (fighter.targetsPathing.OrNull() is { } leader)
            PlayerAggroManager.manager.OrNull()?.setTargetAggroOnPlayer(leader);
    }

    /// <summary>
    /// A talk with the arena's host, who speaks from both sides, behind a fade; with a second fade after it when
    /// <paramref name="secondBlack"/> or <paramref name="secondReveal"/> is given. The fades are the mission's own, so
    /// that nothing of the scene, the talk included, goes on once the mission is over.
    /// </summary>
    protected void TalkWithHost(
        Conversation talk,
        SceneObject host,
        SceneObject standAt,
        int view,
        Action? afterwards,
        Action? secondBlack = null,
        Action? secondReveal = null
    )
    {
        FadeThroughBlack(() => MissionPlayer.StandToTalk(host, standAt.Position, view, TalkZoom), Talk);

        void Talk()
        {
            if (InWorldConversationCanvas.shared.OrNull() is { } canvas)
                canvas.showConvoWithPartiesAndActions(talk, host, host, null, () => WhileRunning(After), BubbleOffset);
            else
                After();
        }

        void After()
        {
            afterwards?.Invoke();
            if (secondBlack != null || secondReveal != null)
                FadeThroughBlack(() => secondBlack?.Invoke(), secondReveal);
        }
    }

    /// <summary>The host goes, and the camera comes back out for the fight.</summary>
    protected static void HostLeaves(SceneObject host)
    {
        View.changeCameraZoomToFactor(1);
        host.SetActive(false);
    }

    void Unleash()
    {
        Player.setFrozenInAnim(false, true);
        startAggro();
    }
}
