/*
 * Clicks each listed button with a pistol armed and checks that the click costs no ammo and never
 * registers as firing. The theory hands a button name to Open, which plays the game forward until
 * that button is on screen and returns its object for the test to click. The test runner builds
 * the class anew for every name, so each case begins from the constructor's armed player and
 * recorded start position.
 */
using Varno.Dev.Scenes;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;

namespace Varno.Tests.Game.Input;

/// <summary>Every button that can stand over play, clicked with a loaded gun in hand.</summary>
public sealed class ClickThroughTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();
    readonly Vector3 start;

    public ClickThroughTests()
    {
        start = game.Player.Position;
        game.Arm("pistol").Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Buttons =>
        [
            "Resume",
            "Get to work",
            "Continue",
            "Replay",
            "Retry",
            "Cancel mission",
            "Respawn",
            "radio TALK_NEXT",
            "radio TALK_SKIP",
            "talk TALK_NEXT",
            "talk TALK_SKIP",
            "tip",
        ];

    [Theory]
    [MemberData(nameof(Buttons))]
    public void AClickOnAButtonNeverReachesTheWorld(string button)
    {
        var target = Open(button);
        // Read only once Open is done, so whatever it took to reach the button cannot affect the
        // comparison.
        var ammo = game.Belt.pistolAmmo;
        // Counting goes on for 1.5 after the click, which also catches a shot that comes only once
        // the button's screen has closed.
        var firing = game.CountFrames(
            () => GameControls.controls.isFiring(false) || GameControls.controls.begunFiring(),
            () => game.Click(target).Run(1.5f)
        );
        Assert.Equal((ammo, 0), (game.Belt.pistolAmmo, firing));
    }

    SceneObject Open(string button)
    {
        // "radio TALK_NEXT" splits in two: the first word picks the canvas, the second names the
        // hint. "Get to work" and "Cancel mission" split too but match no case, so they go on to
        // the errand below.
        switch (button.Split(' '))
        {
            case ["Resume"]:
                game.Tap(Key.Escape).Run(0.5f);
                return Playtest.FindControl(button)!.Object;
            case ["radio", var hint]:
                ScreenSamples.Call(0);
                return Hint(WireChatCanvas.shared!, hint);
            case ["talk", var hint]:
                ScreenSamples.Briefing(3);
                return Hint(InWorldConversationCanvas.shared!, hint);
            case ["tip"]:
                TipsController.showTipForId(10);
                game.Run(0.6f);
                return TipsCanvas.shared!.panel.Object;
        }
        HudSamples.OfferErrand();
        game.Run(0.6f).Tap(Key.F).Run(0.5f);
        if (button == "Get to work")
            return MissionAcceptedScreen.shared!.card.GetAllInChildren<Selectable>().Single().Object;
        game.Tap(Key.F).Run(0.2f);
        // Retry and Cancel mission need a failed mission and Respawn a death. That leaves Continue
        // and Replay, which need the errand completed by visiting two spots, one and two legs to
        // the right of the start.
        if (button is "Retry" or "Cancel mission")
            MissionUpdate.shared!.failMission("Too slow");
        else if (button == "Respawn")
            HudSamples.Die();
        else
            game.Place(start + Vector3.Right * HudSamples.Leg)
                .Run(1.5f)
                .Place(start + Vector3.Right * HudSamples.Leg * 2)
                .RunUntil(() => MissionUpdate.completeShowing);
        game.Run(button == "Respawn" ? 11 : 1);
        return Playtest.FindControl(button)!.Object;
    }

    /// <summary>
    /// The hint must be active as well as carry the name. First throws when none qualifies, so a
    /// conversation that failed to open fails the test here.
    /// </summary>
    SceneObject Hint(ConversationPlayer player, string name)
    {
        game.Run(1.5f);
        return player
            .Object.GetAllInChildren<SpeechButton>()
            .First(hint => hint.Object.Name == name && hint.Object.IsActive)
            .Object;
    }
}
