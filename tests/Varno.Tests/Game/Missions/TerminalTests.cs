/*
 * Plays the mission terminals in a running city and checks what opening one, taking a job there
 * and leaving it do to the rest of the game. A test usually offers a job at a terminal id, makes
 * that terminal active or opens its screen directly, then sends key presses, pad presses or clicks
 * with some running time between. The outcome is read from state the whole game shares: whether
 * the terminal screen shows, whether the game is paused and which mission is active. That state
 * outlives a single step, so the order of steps within a test matters.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Dev.Scenes;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Tests.Game.Missions;

public sealed class TerminalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory gets its own city,
    /// and Dispose ends it.
    /// </summary>
    readonly Playtest game = Playtest.InCity();

    /// <summary>
    /// Read afresh on each use and not kept in a field, because a test that restarts the game must
    /// reach the controller of the new run.
    /// </summary>
    static TerminalController Terminals => TerminalController.controller!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnderATerminalItWaitsOutOfSightAndLeavesTheTerminalsKeysAlone(bool radio)
    {
        ConversationPlayer player = radio ? WireChatCanvas.shared! : InWorldConversationCanvas.shared!;
        // The talk has two lines with different speakers, so the name on the card tells which line
        // is up: "Tycho" for the first, "You" for the second.
        player.Play(new Talk(900).Say(StoryCast.Tycho).Say(StoryCast.Player).End());
        TradeSamples.OfferAt(1);
        Terminals.setTerminalWithIdActive(1, active: true, shouldSave: false);
        game.Run(1);
        TerminalCanvas.shared!.showTerminal(1, showsLogin: false);
        game.Run(12).Tap(PadButton.Down).Run(0.5f);
        Assert.True(TerminalCanvas.isShowing);

        // An alpha of 0 with Tycho still named means the card is hidden but the talk has not moved
        // on, despite twelve seconds and a press of Down.
        Assert.Equal((0f, "Tycho"), (CanvasGroup.Over(player.leftCard.Object).Alpha, player.leftCard.nameText.Text));
        TerminalCanvas.shared.hideTerminal();
        game.Run(0.5f);
        Assert.Equal(1, CanvasGroup.Over(player.leftCard.Object).Alpha);
        game.Tap(Key.F).Run(0.5f);
        Assert.Equal("You", player.leftCard.nameText.Text);
    }

    [Fact]
    public void AMissionIsTakenAtAnActiveTerminalWhichStaysActive()
    {
        // A job on offer is not enough: F opens nothing while terminal 1 is inactive.
        TradeSamples.OfferAt(1);
        game.Place(Places.FirstTerminal.Position).Run(0.3f).Tap(Key.F).Run(0.3f);
        Assert.False(TerminalCanvas.isShowing);

        // Saved, unlike in the other tests, because the restart at the end expects to find this
        // terminal active.
        Terminals.setTerminalWithIdActive(1, active: true, shouldSave: true);
        Terminals.showActiveTerminalMarkers();
        var marker = Terminals.getTerminalForId(1)!.Require<ActiveTerminalMarker>().guiMarker;
        game.GoTo(Places.FirstTerminal.Offset(0, 6)).GoTo(Places.FirstTerminal.Position).Tap(Key.F).Run(0.5f);
        Assert.True(TerminalCanvas.isShowing && GamePauseController.paused && marker != null);
        // Choosing a job in the list only selects it; it becomes the active mission on "Accept
        // job".
        game.Click("Ember Yard").Run(0.2f);
        Assert.True(MissionManager.activeMissionDetails == null);
        game.Click("Accept job").Run(0.3f);
        var first = MissionManager.activeMissionDetails;
        Assert.Equal(HudSamples.Errand, first!.missionId);
        Assert.False(TerminalCanvas.isShowing || GamePauseController.paused || marker != null);

        // Having just taken a job, he gets nothing from F where he stands; he has to walk off and
        // come back before the terminal opens again.
        game.Run(2).Tap(Key.F).Run(0.3f);
        Assert.False(TerminalCanvas.isShowing);
        game.GoTo(Places.FirstTerminal.Offset(0, 6)).GoTo(Places.FirstTerminal.Position).Tap(Key.F);
        // These pad presses end with the terminal still up and the first job kept. Switching takes
        // both clicks below, "Accept job" and then "Switch jobs".
        game.Run(0.5f).Tap(PadButton.Down).Run(0.3f).Tap(PadButton.South).Run(0.3f).Tap(PadButton.East).Run(0.3f);
        Assert.True(TerminalCanvas.isShowing && first == MissionManager.activeMissionDetails);
        game.Click("Accept job").Click("Switch jobs").Run(0.3f);
        // The variable still holds the first job's reference, so it equals null only because the
        // engine's == treats a destroyed object as null. A plain reference check such as "is null"
        // would fail here, and the marker above relies on the same rule.
        Assert.True(first == null && MissionManager.activeMissionDetails != null && !GamePauseController.paused);
        // Switching keeps the player at the terminal, which opens again once the new job has settled in and the press
        // that closes its card has gone.
        game.Run(2);
        Assert.True(MissionAcceptedScreen.shared!.IsShowing);
        game.Tap(Key.F).Run(0.2f).Tap(Key.F).Run(0.5f);
        Assert.True(TerminalCanvas.isShowing);
        TerminalCanvas.shared!.hideTerminal();

        GameShortcuts.shortcuts!.forceSaveData();
        game.Run(2).Restart().Start(CityScene.Name);
        // Terminal 1 was activated above; nothing here touches 3, which is expected to be active
        // as well. The order counts too.
        Assert.Equal([1f, 3f], Terminals.Active.Select(terminal => terminal.terminalId));
    }

    // It went on asking for a job the player had just taken beside it.
    [Fact]
    public void TheTerminalsTipGoesWithTheJobTakenThereAndComesBackWithoutOne()
    {
        MissionManager.manager!.cancelCurrentMission();
        TradeSamples.OfferAt(1);
        Terminals.setTerminalWithIdActive(1, active: true, shouldSave: false);
        var tips = TipsCanvas.shared!;
        game.Place(Places.FirstTerminal.Offset(0, 6)).GoTo(Places.FirstTerminal.Position).Run(0.3f);
        Assert.True(tips.isShowing && tips.lastShown == (int)Tip.Terminal);

        game.Tap(Key.F).Run(0.5f).Click("Accept job").Run(0.3f);
        Assert.True(MissionManager.activeMissionDetails != null);
        Assert.False(tips.isShowing, "the tip asks for a job already taken");
        // Looked at again two seconds on, so that a tip which goes as the job is taken and then
        // returns still fails.
        game.Run(2);
        Assert.False(tips.isShowing, "the tip asks for a job already taken");

        MissionManager.manager.cancelCurrentMission();
        // He has not moved since, so dropping the job is enough to bring the tip back.
        game.Run(0.3f);
        Assert.True(tips.isShowing && tips.lastShown == (int)Tip.Terminal);
    }

    [Fact]
    public void NothingStartsFromALoginALockedChallengeOrAnEmptyList()
    {
        var (errand, screen) = (TradeSamples.OfferAt(1), TerminalCanvas.shared!);
        screen.showTerminal(1, showsLogin: true);
        game.Run(4).Tap(Key.Escape).Run(0.2f).Click("Accept job").Run(0.2f);
        Assert.True(TerminalCanvas.isShowing && !GamePauseController.paused && !screen.loginGroup.IsActive);
        screen.hideTerminal();

        (errand.isScoreMission, errand.medalRequirement) = (true, 2);
        // Terminal 1 lists the errand, now a challenge asking for two medals, and terminal 2 has
        // been offered nothing.
        foreach (int terminal in (int[])[1, 2])
        {
            game.Run(0.2f);
            screen.showTerminal(terminal, showsLogin: false);
            game.Run(0.3f);
            // Called directly, so the refusal is tested in the handler itself, whatever state the
            // button is in.
            screen.acceptMissionPressed();
            game.Tap(Key.Escape).Run(0.2f);
            Assert.False(TerminalCanvas.isShowing || GamePauseController.paused);
        }
        // Checked once at the end, this covers the login, the locked challenge and the empty list
        // together.
        Assert.True(MissionManager.activeMissionDetails == null);
    }

    [Fact]
    public void AChallengeTerminalsMarkerCountsTheMedalsHeldInItsOpenChallenges()
    {
        const int Trial = 991;
        int[] needs = [0, 4, 8];
        MissionManager.manager!.availableMissionDetails =
        [
            .. needs.Select(
                (medals, index) =>
                    new MissionBuilder(
                        Trial + index,
                        new Place(Places.FountainSquare.Position),
                        new TimeTrialScoreAttack()
                    )
                        .AtTerminal(1)
                        .Challenge(
                            DeathActionType.completeMission,
                            MissionBuilder.Medals(ScoreMetricType.time, 4, 8, 30)
                        )
                        .ToTemplate()
                        .Require<MissionDetails>()
            ),
        ];
        foreach (var (mission, medals) in MissionManager.manager!.availableMissionDetails.Zip(needs))
            mission.medalRequirement = medals;
        var records = ScoreAttackRecords.shared!;
        records.missionScores[Trial] = new() { medalAchieved = ScoreMedal.silver };
        records.missionScores[Trial + 1] = new() { medalAchieved = ScoreMedal.none };
        // Neither this gold nor the bronze below may be counted: the gold is on the trial that
        // needs eight medals, the bronze on id 1041, which no listed mission has.
        records.missionScores[Trial + 2] = new() { medalAchieved = ScoreMedal.gold };
        records.missionScores[Trial + 50] = new() { medalAchieved = ScoreMedal.bronze };

        var terminals = Terminals;
        var terminal = terminals.getTerminalForId(1)!;
        var marker = terminal.Require<ActiveTerminalMarker>();
        // Set before the markers are shown, since the medal counter is looked for on the marker
        // they make. Clearing guiMarker ensures that the one read below is new.
        marker.isScoreTerminal = true;
        (terminal.terminalActive, marker.guiMarker) = (true, null);
        terminals.showActiveTerminalMarkers();
        game.Run(0.1f);

        var counts = marker.guiMarker!.Require<MedalTerminalGuiMarker>();
        // The records hold 2 + 0 + 3 + 1 = 6 medals, which opens the trials needing 0 and 4 but
        // not 8, hence 2/3. The open ones hold a silver, worth 2, and none, out of three trials at
        // 3 each, hence 2/9. Counting the gold would give 5/9.
        Assert.Equal(("2/9", "2/3"), (counts.medalsText.Text, counts.missionsText.Text));
    }

    [Fact]
    public void TheMapCountsTheMissionsOfATerminalIdOnceByItsWholePart()
    {
        TradeSamples.OfferAt(2);
        var (manager, all) = (MissionManager.manager!, Terminals.allTerminalScripts());
        // With the others off, only the two terminals set up below can add to the total.
        foreach (var terminal in all)
            terminal.terminalActive = false;
        (all[0].terminalId, all[1].terminalId) = (2.7f, 2);
        // Ids 2.7 and 2 share the whole part 2, so both active terminals stand for the same
        // missions, and a sum taken per terminal would come to twice the number offered.
        all[0].terminalActive = all[1].terminalActive = true;
        var offered = manager.getNumberOfAvailableTerminalMissionsForTerminalId(2);
        // Without this, two counts of zero would agree and prove nothing.
        Assert.True(offered > 0);
        Assert.Equal(offered, manager.getNumberOfAvailableTerminalMissions());
    }
}
