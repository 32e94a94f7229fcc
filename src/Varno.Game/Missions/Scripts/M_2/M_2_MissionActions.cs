/*
 * Stretches the end of a mission into a login, a radio chat and a staged killing before the base
 * completion runs. completeMission freezes the player and fades to the terminal; after six real
 * seconds the chat starts, and its callbacks open and close the killing. Each way the chat ends
 * leads through chatCanvasEnded to startNextMission, with busyInCinematic telling whether the
 * scene must be cleared first and missionFinished stopping a repeat.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Terminals;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Wanted;

namespace Varno.Game.Missions.Scripts.M_2;

/// <summary>The first contract. Cashing it in signs the player on at the terminal, and Tycho shows how little a killing means.</summary>
public sealed class M_2_MissionActions : CutSceneActions
{
    const int Terminal = 1;

    // Real seconds.
    const float LoginTime = 6;
    const float AssassinsPause = 1;

    public SceneObject cinematicObject = null!;
    public SceneObject cinematicCivTarget = null!;
    public BodyGuardBallistics cinematicAssassin = null!;
    public SceneObject cinematicFocusPoint = null!;
    public Conversation killNoDeathConvo = null!;

    bool busyInCinematic;
    bool missionFinished;

    static TerminalCanvas Screen => TerminalCanvas.shared!;

    public override void completeMission()
    {
        Screen.interfaceGroup.Interactable = false;
        clearObjectivesManually();
        Player.setFrozenInAnim(true, true);
        CallOffTheHunt();
        FadeThroughBlack(LogIn);
    }

    public override void clearBeforeDeletion()
    {
        CloseTerminal();
        base.clearBeforeDeletion();
    }

    public override void cancelCallback()
    {
        ReturnPlayerToSpawn();
        base.cancelCallback();
    }

    static void CloseTerminal()
    {
        // Undoes the lock set in completeMission. The terminal is hidden only while it is logging
        // in, so the later calls from the scene's end or the mission's deletion leave a closed one
        // alone.
        Screen.interfaceGroup.Interactable = true;
        if (TerminalCanvas.IsLoggingIn)
            Screen.hideTerminal();
    }

    static IEnumerator AfterRealSeconds(float seconds, Action act)
    {
        yield return Wait.RealSeconds(seconds);
        act();
    }

    void LogIn()
    {
        Screen.audioCont = TerminalController
            .controller!.getTerminalForId(Terminal)
            .OrNull()
            ?.Get<TerminalAudioController>();
        Screen.showTerminal(Terminal, showsLogin: true);
        Run(AfterRealSeconds(LoginTime, Explain));
    }

    void Explain()
    {
        // Set before the chat starts, not when the killing does, so a chat ended early also goes
        // through the clearing fade.
        busyInCinematic = true;
        WireChatCanvas.shared!.Play(
            killNoDeathConvo,
            chatCanvasEnded,
            () => FadeThroughBlack(StartExposition),
            () => FadeThroughBlack(expositionFinished),
            chatCanvasEnded
        );
    }

    void StartExposition()
    {
        ShowInterface(false);
        CloseTerminal();
        Cine.startkillNoDeathExposition(cinematicFocusPoint.Position);
        cinematicObject.SetActive(true);
        // The scene's objects are switched on first, and the assassin gets his target one real
        // second later.
        Run(AfterRealSeconds(AssassinsPause, () => cinematicAssassin.setHunting(cinematicCivTarget)));
    }

    void expositionFinished()
    {
        busyInCinematic = false;
        CloseTerminal();
        Cine.endKillNoDeathExposition();
        cinematicObject.SetActive(false);
        ShowInterface(true);
    }

    void chatCanvasEnded()
    {
        if (missionFinished)
            return;
        // Ended after the killing was cleared away, the chat goes straight on; ended before that,
        // expositionFinished has to restore the camera and interface behind a fade first.
        if (busyInCinematic)
            FadeThroughBlack(expositionFinished, startNextMission);
        else
            startNextMission();
    }

    void startNextMission()
    {
        missionFinished = true;
        // The terminal is made active and saved before the base completes the mission.
        TerminalController.controller!.setTerminalWithIdActive(Terminal, active: true, shouldSave: true);
        base.completeMission();
    }
}
