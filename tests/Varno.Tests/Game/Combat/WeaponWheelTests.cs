/*
 * Drives the weapon wheel through mouse, keys and pad and checks what ends up in the player's
 * belt. Point turns an angle and a radius on the wheel into a mouse position, and Ring gives the
 * wheel being shown. Each test arms its weapons first, opens the wheel, and lets the game run
 * after each press so that the wheel can open or close before it is checked.
 */
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Wheel;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Combat;

public class WeaponWheelTests
{
    static WeaponWheelCanvas Ring => WeaponWheelController.controller!.ring;

    /// <summary>
    /// Degrees run from the top of the screen towards its right, and the radius is in the wheel's
    /// own units, so it is multiplied by the wheel's scale to give screen units. The two frames let
    /// the wheel take in the new pointer position.
    /// </summary>
    static Playtest Point(Playtest game, float degrees, float radius) =>
        game.MoveMouse(Screen.Size / 2 + Vector3.FromYaw(degrees).XZ * radius * Ring.Object.Scale.X).RunFrames(2);

    [Fact]
    public void TheMouseStepsToAWeaponAndAClickChoosesItWithoutAShot()
    {
        using var game = Playtest.InRange();
        game.Arm("pistol77").Arm("pistol").Arm("rifle").Tap(Key.Tab).Run(0.3f);
        Assert.True(GamePauseController.paused);

        // The inner call runs first, so the pointer passes over 340 degrees before it rests at 60.
        // Two pistols were armed, hence the "1 / 2" expected after the step.
        Point(Point(game, 340, 200), 60, 100).Tap(Key.E).Run(0.3f);
        Assert.Equal("1 / 2", Ring.Highlighted!.centre.weaponNumberText.Text);
        game.Fire().Run(0.6f);

        Assert.False(GamePauseController.paused || WeaponWheelCanvas.isShowing);
        Assert.Equal("pistol77", game.AimAt(game.Ahead(10)).Belt.selectedWeapon.weaponName);
        // Neither count may have dropped, which shows that the choosing click did not also fire.
        Assert.Equal((200, 100), (game.Belt.pistolAmmo, game.Belt.rifleAmmo));
    }

    /// <summary>A talk goes on through a fight, and its card, which takes the pointer, may lie under the wheel.</summary>
    [Fact]
    public void AClickChoosesOnTheWheelOverATalksCard()
    {
        using var game = Playtest.InRange();
        game.Arm("pistol").Arm("rifle");
        var talk = InWorldConversationCanvas.shared!;
        var speaker = SceneObject.Create("Speaker");
        speaker.Position = game.Ahead(8);
        talk.showConvoWithPartiesAndActions(new Talk(900).Say(StoryCast.Tycho).End(), speaker, null);
        game.Run(1).Tap(Key.Tab).Run(0.3f);
        var card = talk.leftCard.Object.Require<UiRect>().ScreenCenter;
        // Undoes what Point does, to find the card's centre in wheel terms. A card level with the
        // centre and to its left gives -90, which Repeat turns into 270.
        var degrees = Scalar.Repeat(Scalar.Atan2(card.X - Screen.Size.X / 2, card.Y - Screen.Size.Y / 2), 360);
        var radius = Vector2.Distance(card, Screen.Size / 2) / Ring.Object.Scale.X;
        // If the card's centre lay off the ring, the click would not test the overlap at all, so
        // the layout is checked first.
        Assert.InRange(radius, WeaponWheelCanvas.InnerRadius, WeaponWheelCanvas.OuterRadius);
        Point(game, degrees, radius);
        Assert.True(UiEvents.Current!.IsPointerOverUi);

        // Read before the click, because the click closes the wheel.
        var wanted = Ring.Highlighted!.weaponType;
        game.Tap(Key.Mouse0).Run(0.6f);
        Assert.False(WeaponWheelCanvas.isShowing);
        Assert.Equal(wanted, game.Belt.holsteredWeaponType);
    }

    [Fact]
    public void ItStaysOpenWhenItsKeyIsLetGoSaysHowItClosesAndClosesOnTheNextPress()
    {
        using var game = Playtest.InRange();
        game.Arm("pistol").Hold(Key.Tab).Run(0.5f).Release(Key.Tab).Run(0.5f);

        Assert.True(WeaponWheelCanvas.isShowing);
        var hints = Stage.Find("WheelHints");
        Assert.True(hints != null && CanvasGroup.Over(hints).Alpha > 0.9f);
        Assert.Contains(
            "action_weaponwheel",
            string.Concat(hints.GetAllInChildren<Label>().Select(label => label.Text))
        );

        game.Tap(Key.Tab).Run(0.5f);
        Assert.False(WeaponWheelCanvas.isShowing || GamePauseController.paused);
    }

    [Fact]
    public void ThePadChoosesAClassAndCancellingKeepsASteppedGrenade()
    {
        using var game = Playtest.InRange();
        game.Arm("rpg").Arm("rifle").ArmGrenade(3).Tap(PadButton.Up).Run(0.3f);
        // The stick is pushed fully right and then eased to a slight tilt before South confirms,
        // so the class picked by the push has to outlast the stick's way back.
        game.LeftStick(1, 0)
            .RunFrames(3)
            .LeftStick(0.2f, 0.2f)
            .RunFrames(3)
            .Tap(PadButton.South)
            .LeftStick(0, 0)
            .Run(0.6f);
        Assert.Equal(WeaponType.special, game.Belt.holsteredWeaponType);

        // The right stick goes to full tilt, as 0.6 and 0.8 make a length of 1, and is let go
        // before the bumper steps the grenade from id 3 to id 0. East then cancels the wheel, yet
        // the step must stand.
        game.Tap(PadButton.Up).Run(0.3f).RightStick(0.6f, -0.8f).RunFrames(3).RightStick(0, 0);
        game.Tap(PadButton.RightBumper).Tap(PadButton.East).Run(1);

        Assert.False(WeaponWheelCanvas.isShowing);
        Assert.Equal(0, game.Belt.selectedGrenade.id);
        Assert.Same(game.Belt.selectedGrenade.wheelImage, game.Belt.grenadeButtons[0].picture.Sprite);
    }
}
