using Varno.Content.Agents;
using Varno.Content.Machines;
using Varno.Content.Screens.Hud;
using Varno.Content.Story;
using Varno.Content.Texts;
using Varno.Dev.Scenes;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Speech;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Overlays;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Popups;
using Varno.Game.World.Prompts;

namespace Varno.Tests.Game.Hud;

public sealed class HudLayoutTests : IDisposable
{
    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    static SceneObject Widget(string name) =>
        Stage.FindAll<UiRect>(includeInactive: true).First(rect => rect.Object.Name == name).Object;

    /// <summary>Somebody on the ground under a point of the screen, given as shares of its width and height.</summary>
    SceneObject StandingAt(string name, float across, float up)
    {
        var ray = MainCameraController.controller!.mainCam.ScreenPointToRay(
            new(Screen.Width * across, Screen.Height * up)
        );
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var one = SceneObject.Create(name);
        one.Position = ray.At(distance);
        return one;
    }

    static bool IsSeen(SceneObject widget) => widget.IsActive && CanvasGroup.Over(widget).Alpha > 0;

    // What the window draws of it: a group over the canvases that the markers lie in once hid them from the groups'
    // sums and from nothing on the screen.
    static bool IsDrawn(SceneObject widget)
    {
        var list = new DrawList();
        UiSystem.Current.Collect(list);
        foreach (var item in list.Items)
            if (item.Alpha > 0 && (item.Graphic.Object == widget || item.Graphic.Object.IsWithin(widget)))
                return true;
        return false;
    }

    static Rect OnScreen(SceneObject widget)
    {
        var rect = widget.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }

    /// <summary>The screen's box round something of that half-width and height standing on a point.</summary>
    static Rect Standing(Vector3 feet, float halfWidth, float height)
    {
        var view = MainCameraController.controller!.mainCam;
        var (low, high) = (
            view.WorldToScreenPoint(feet - view.Object.Right * halfWidth).XY,
            view.WorldToScreenPoint(feet + view.Object.Right * halfWidth + Vector3.Up * height).XY
        );
        return Rect.Between(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    static Rect Figure(SceneObject man) => Standing(man.Position, 0.3f, 1.8f);

    /// <summary>A marker's disc and the point hanging from it.</summary>
    static Rect Whole(GuiMarker marker)
    {
        var (disc, point) = (OnScreen(marker.arrow!), OnScreen(marker.arrow!.Children[0]));
        return Rect.Between(Vector2.Min(disc.Min, point.Min), Vector2.Max(disc.Max, point.Max));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheBannersAtTheTopStackUnderTheRadioWithoutCoveringEachOther(int width, int height)
    {
        Screen.Resize(width, height);
        HudSamples.OfferErrand();
        game.Run(0.6f).Tap(Key.F).Run(0.5f);
        ScreenSamples.Call(0);
        game.Tap(Key.F).Run(0.1f);
        WantedSystem.shared!.addWantedPoints(40);
        Stage.Find<GuardPostClearAnimator>()!.setPostClearedTrigger();
        // The widest objective of the first act, and a tip beside the lane, which a wide banner reached into.
        MissionUpdate.shared!.objectivePopupText.Text = "Pick out Froome in the market: purple suit, white hat";
        TipsController.showTipForId((int)Tip.Run);
        game.Run(1.2f);

        SceneObject[] lane =
        [
            WireChatCanvas.shared!.leftCard.Object,
            Widget("ObjectivePopup"),
            Widget("CopDropGroup"),
            Widget("GuardPostBanner"),
        ];
        Assert.All(lane, widget => Assert.True(IsSeen(widget), $"{widget.Name} shows"));
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var (one, other) in lane.SelectMany((one, i) => lane.Skip(i + 1).Select(other => (one, other))))
            Assert.False(OnScreen(one).Overlaps(OnScreen(other)), $"{one.Name} covers {other.Name}");
        var tip = TipsCanvas.shared!.panel.Object;
        Assert.True(IsSeen(tip));
        Assert.All(
            lane,
            widget => Assert.False(OnScreen(widget).Overlaps(OnScreen(tip)), $"{widget.Name} covers the tip")
        );
        Assert.All(
            lane,
            widget => Assert.True(screen.Contains(OnScreen(widget).Min), $"{widget.Name} is on the screen")
        );
    }

    // At the gala the guests cried out as the patron fell, under the objective's banner: the top of their stack lay
    // under the banner. Cards that a lift would take into the banners hang under the others instead.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void BubblesStackedUpToTheBannersHangUnderTheOthersInstead(int width, int height)
    {
        Screen.Resize(width, height);
        MissionUpdate.shared!.objectivePopup.Show();
        game.Run(0.5f);
        var banner = Widget("ObjectivePopup");
        Assert.True(IsSeen(banner));
        var canvas = PopupDialogCanvas.shared!;
        string[] cries = ["It's him!", "Somebody call the police!", "Mind the canapes!"];
        foreach (var cry in cries)
            canvas.showBubbleForText("", cry, isBlue: true, 5, SceneObject.Create("Guest"), default);
        var bubbles = canvas.activeBubbles.ToList();
        foreach (var bubble in bubbles)
            bubble.Require<DialoguePopup>().transformToFollow = null;
        // Held just under the banner, where one lift would reach it.
        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var (bubble, i) in bubbles.Select((bubble, i) => (bubble, i)))
                bubble.Position = new(Screen.Width / 2f + 10 * i, TopLane.FootOnScreen - 120 + i, 0);
            game.RunFrames(1);
        }

        var rects = bubbles
            .Select(bubble => bubble.Require<DialoguePopup>().card)
            .Select(card => Rect.Between(card.LocalToScreen(card.Rect.Min), card.LocalToScreen(card.Rect.Max)))
            .ToList();
        var under = OnScreen(banner);
        for (var a = 0; a < rects.Count; a++)
        {
            Assert.False(rects[a].Overlaps(under), $"the banner covers bubble {a}");
            for (var b = a + 1; b < rects.Count; b++)
                Assert.False(rects[a].Overlaps(rects[b]), $"bubbles {a} and {b} overlap");
        }
    }

    // At the gala the guests' cries rose from the floor in a stack over the patron as the fight began, and hid him.
    // Bubbles keep clear of the player, of those speaking and of those he is sent against.
    [Theory]
    [InlineData(1280, 720, OnScreenMarkerType.miniTarget)]
    [InlineData(1920, 1080, OnScreenMarkerType.miniTarget)]
    [InlineData(1280, 720, OnScreenMarkerType.mission)]
    public void BubblesKeepClearOfThoseThePlayerHasToSee(int width, int height, OnScreenMarkerType marker)
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var patron = StandingAt("Patron", 0.5f, 0.8f);
        OnScreenMarkerManager.manager!.addMarkerType(marker, patron);
        var canvas = PopupDialogCanvas.shared!;
        // A guest just under him, whose cry stands over his head, and two more in the crowd to either side.
        string[] cries = ["It's him!", "Somebody call the police!", "Mind the canapes!"];
        SceneObject[] guests =
        [
            StandingAt("Guest", 0.5f, 0.75f),
            StandingAt("Guest", 0.25f, 0.75f),
            StandingAt("Guest", 0.75f, 0.75f),
        ];
        foreach (var (cry, guest) in cries.Zip(guests))
            canvas.showBubbleForText("", cry, isBlue: true, 5, guest, default);
        game.Run(1);

        Rect Figure(SceneObject who)
        {
            var (feet, head) = (
                view.WorldToScreenPoint(who.Position - view.Object.Right * 0.3f).XY,
                view.WorldToScreenPoint(who.Position + view.Object.Right * 0.3f + Vector3.Up * 1.8f).XY
            );
            return Rect.Between(Vector2.Min(feet, head), Vector2.Max(feet, head));
        }
        var cards = canvas
            .activeBubbles.Select(bubble => bubble.Require<DialoguePopup>())
            .Select(popup => (popup.transformToFollow!, OnScreen(popup.card.Object)))
            .ToList();
        SceneObject[] toSee = [game.Player.Object, patron, .. guests];
        foreach (var (speaker, card) in cards)
        {
            foreach (var who in toSee.Where(who => who != speaker))
                Assert.False(card.Overlaps(Figure(who)), $"a bubble covers {who.Name} at {Figure(who)}: {card}");
            foreach (var (other, otherCard) in cards.Where(other => other.Item1 != speaker))
                Assert.False(card.Overlaps(otherCard), "two bubbles overlap");
        }
    }

    // Five men crouched one behind another behind Marie's crates had their markers piled into one column over the heads
    // of those further back. Each marker stands clear of every marked man and of the other markers, near its own man,
    // and points at him.
    [Theory]
    [InlineData(1280, 720, 5, 0f, 1.2f, 1, 0.3f, OnScreenMarkerType.miniTarget)] // one behind another, up the screen
    [InlineData(1280, 720, 3, 0.9f, 0f, 1, 0.3f, OnScreenMarkerType.miniTarget)] // side by side
    [InlineData(1920, 1080, 4, 0.6f, 0.8f, 1, 0.3f, OnScreenMarkerType.miniTarget)] // a loose knot
    [InlineData(1280, 720, 2, 0.3f, 0.6f, 1.6f, 0.3f, OnScreenMarkerType.nemesis)] // a pair, with the view drawn back
    [InlineData(1280, 720, 2, 0.3f, 0.6f, 1.6f, 0.6f, OnScreenMarkerType.nemesis)] // the same up the screen
    [InlineData(1280, 720, 3, 0.9f, 0f, 1, 0.62f, OnScreenMarkerType.miniTarget)] // side by side, up the screen
    [InlineData(1280, 720, 1, 0f, 0f, 1.6f, 0.6f, OnScreenMarkerType.nemesis)] // alone, with the view drawn back
    [InlineData(1280, 720, 1, 0f, 0f, 1, 0.4f, OnScreenMarkerType.miniTarget)] // alone
    public void MarkersOverMenCloseTogetherLeaveEachManInSightAndPointAtTheirOwn(
        int width,
        int height,
        int men,
        float across,
        float behind,
        float zoom,
        float upTheScreen,
        OnScreenMarkerType type
    )
    {
        Screen.Resize(width, height);
        var controller = MainCameraController.controller!;
        controller.changeCameraZoomToFactor(zoom);
        var view = controller.mainCam;
        var (right, back) = (Vector3.Normalize(view.Object.Right.Flat), Vector3.Normalize(view.Object.Forward.Flat));
        var first = StandingAt("Spot", 0.35f, upTheScreen).Position - right * (across * (men - 1) / 2);
        var marked = Enumerable
            .Range(0, men)
            .Select(i =>
            {
                var man = SceneObject.Create(Shooters.Armature);
                man.Position = first + right * (across * i) + back * (behind * i);
                var joint = SceneObject.Create("RootJoint", man);
                joint.LocalPosition = Vector3.Up;
                return (Man: man, Marker: OnScreenMarkerManager.manager!.addMarkerType(type, joint));
            })
            .ToList();
        game.RunFrames(3);

        var discs = marked.Select(one => OnScreen(one.Marker.Object.At("Disc"))).ToList();
        foreach (var ((man, marker), disc) in marked.Zip(discs))
        {
            var figure = Figure(man);
            var head = new Vector2(figure.Center.X, figure.Max.Y);
            foreach (var other in marked)
                Assert.False(
                    disc.Overlaps(Figure(other.Man)),
                    $"a marker at {disc} covers a man at {Figure(other.Man)}"
                );
            Assert.Single(discs, other => other.Overlaps(disc));
            var point = OnScreen(marker.arrow!.At("Icon")).Center;
            var (pointing, toHead) = (point - disc.Center, head - disc.Center);
            var followed =
                view.WorldToScreenPoint(marker.worldTransform!.Position + marker.offset).XY
                + disc.Center
                - marker.Position.XY;
            Assert.True(
                Vector2.Angle(pointing, toHead) < 20,
                $"a marker at {disc.Center} points {pointing} from {head}"
            );
            Assert.True(
                toHead.Length() < Vector2.Distance(followed, head) + 3 * disc.Height,
                $"a marker at {disc.Center} stands far from {head}, following {followed}"
            );
            Assert.True(disc.Center.Y > figure.Center.Y, $"a marker at {disc.Center} hangs under {figure}");
            // Nobody else is there to make way for.
            if (men == 1)
                Assert.True(
                    MathF.Abs(disc.Center.X - head.X) < disc.Width / 4,
                    $"a marker at {disc.Center} stands aside of {head}"
                );
        }
    }

    // The wave's objective marker stood on its leader, whose own marker and the others' had gone up clear of him, and
    // hid him whole each time he rose over his crates.
    [Theory]
    [InlineData(1280, 720, 3, 0.9f, 0f)] // side by side
    [InlineData(1280, 720, 4, 0.6f, 0.8f)] // a loose knot
    [InlineData(1920, 1080, 1, 0f, 0f)] // alone
    public void AnObjectivesMarkerOnAMarkedManLeavesEveryMarkedManInSight(
        int width,
        int height,
        int men,
        float across,
        float behind
    )
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var (right, back) = (Vector3.Normalize(view.Object.Right.Flat), Vector3.Normalize(view.Object.Forward.Flat));
        var first = StandingAt("Spot", 0.35f, 0.4f).Position - right * (across * (men - 1) / 2);
        var joints = Enumerable
            .Range(0, men)
            .Select(i =>
            {
                var man = SceneObject.Create(Shooters.Armature);
                man.Position = first + right * (across * i) + back * (behind * i);
                var joint = SceneObject.Create("RootJoint", man);
                joint.LocalPosition = Vector3.Up;
                OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.miniTarget, joint);
                return joint;
            })
            .ToList();
        var objective = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, joints[^1]);
        game.RunFrames(3);

        var disc = OnScreen(objective.arrow.OrNull() ?? objective.Object);
        foreach (var joint in joints)
        {
            var figure = Figure(joint.Parent!);
            Assert.False(disc.Overlaps(figure), $"the objective's marker at {disc} covers a man at {figure}");
        }
    }

    // Siva's "Kill Siva" pin was laid out as a place's: it slid down past his skull and his figure, and stood on the
    // hedge before him, where the player took it for him and shot the hedge. A pin that names a man stands straight over
    // his head, with his own mark beside it.
    [Theory]
    [InlineData(1280, 720, 0.7f, OnScreenMarkerType.nemesis)] // in the top half, where a slide goes down
    [InlineData(1280, 720, 0.3f, OnScreenMarkerType.nemesis)]
    [InlineData(1920, 1080, 0.6f, OnScreenMarkerType.miniTarget)]
    [InlineData(1280, 720, 0.55f, OnScreenMarkerType.protectTarget)]
    [InlineData(1280, 720, 0.65f, null)]
    public void AnObjectivesPinThatNamesAManStandsOverHim(int width, int height, float up, OnScreenMarkerType? ownMark)
    {
        Screen.Resize(width, height);
        var man = SceneObject.Create(Shooters.Armature);
        man.Position = StandingAt("Spot", 0.5f, up).Position;
        var joint = SceneObject.Create("RootJoint", man);
        joint.LocalPosition = Vector3.Up;
        var own = ownMark is { } type ? OnScreenMarkerManager.manager!.addMarkerType(type, joint) : null;
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, man);
        game.RunFrames(3);

        var (figure, disc, whole) = (Figure(man), OnScreen(pin.arrow!), Whole(pin));
        Assert.False(whole.Overlaps(figure), $"the pin at {whole} covers him at {figure}");
        Assert.True(whole.Min.Y > figure.Center.Y, $"the pin at {whole} is not over him at {figure}");
        Assert.True(whole.Min.Y < figure.Max.Y + disc.Height, $"the pin at {whole} stands far over him at {figure}");
        Assert.True(
            MathF.Abs(disc.Center.X - figure.Center.X) < disc.Width / 4,
            $"the pin at {disc} stands aside of him at {figure}"
        );
        if (own == null)
            return;
        var mark = OnScreen(own.arrow.OrNull() ?? own.Object);
        Assert.False(mark.Overlaps(figure) || mark.Overlaps(whole), $"his mark at {mark} covers him or the pin");
    }

    // Laid out as a place's, the spider tank's pin slid down off the player standing by it onto its hull and turret,
    // and hid what the player had to aim at. It stands over the machine as over a man, wherever he stands about it.
    [Theory]
    [InlineData(1280, 720, 4f, 0f)] // behind it, where the pin hangs
    [InlineData(1280, 720, 3f, 2f)]
    [InlineData(1920, 1080, 0f, 4f)] // beside it
    [InlineData(1280, 720, -6f, 0f)] // before it, out of the way
    public void AnObjectivesPinOnASpiderTankStandsOverItsHull(int width, int height, float behind, float aside)
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var (right, back) = (Vector3.Normalize(view.Object.Right.Flat), Vector3.Normalize(view.Object.Forward.Flat));
        var tank = SpiderTank.Template.Instantiate(StandingAt("Spot", 0.5f, 0.45f).Position, Quaternion.Look(-back));
        NetServer.Spawn(tank);
        game.Place(tank.Position + back * behind + right * aside);
        var pin = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, tank);
        game.RunFrames(3);

        // The hull and all it carries as they are drawn, the legs left out.
        var hullBox = Rect.Between(new(float.MaxValue), new(float.MinValue));
        foreach (var part in tank.At(TankBallistics.BodyName).GetAllInChildren<MeshRenderer>())
        {
            if (OnALeg(part.Object) || part.Mesh is not { } mesh)
                continue;
            for (int corner = 0; corner < 8; corner++)
            {
                var (min, max) = (mesh.Bounds.Min, mesh.Bounds.Max);
                var at = new Vector3(
                    corner % 2 == 0 ? min.X : max.X,
                    corner / 2 % 2 == 0 ? min.Y : max.Y,
                    corner < 4 ? min.Z : max.Z
                );
                var seen = view.WorldToScreenPoint(part.Object.PointToWorld(at)).XY;
                hullBox = Rect.Between(Vector2.Min(hullBox.Min, seen), Vector2.Max(hullBox.Max, seen));
            }
        }
        var (disc, whole) = (OnScreen(pin.arrow!), Whole(pin));
        Assert.False(whole.Overlaps(hullBox), $"the pin at {whole} covers the hull at {hullBox}");
        Assert.True(whole.Min.Y > hullBox.Center.Y, $"the pin at {whole} is not over the hull at {hullBox}");
        Assert.True(
            MathF.Abs(disc.Center.X - hullBox.Center.X) < hullBox.Width / 2,
            $"the pin at {disc} stands aside of the hull at {hullBox}"
        );
    }

    static bool OnALeg(SceneObject part)
    {
        for (var at = part; at != null; at = at.Parent)
            if (at.Name.StartsWith("SpiderTank_Leg", StringComparison.Ordinal))
                return true;
        return false;
    }

    // At the delivery's start the objective's marker slid down off the bike's own sign in the screen's top half and
    // hid the yellow bike it was there to show. A marker over a thing with its own sign stands clear of the thing.
    [Theory]
    [InlineData(1280, 720, 0.6f)]
    [InlineData(1920, 1080, 0.6f)]
    [InlineData(1280, 720, 0.75f)]
    [InlineData(1280, 720, 0.4f)]
    public void AnObjectivesMarkerOverAThingWithItsOwnSignLeavesTheThingInSight(int width, int height, float up)
    {
        Screen.Resize(width, height);
        var stand = StandingAt("Stand", 0.5f, up);
        var bike = SceneObject.Create("Bike");
        bike.Position = stand.Position;
        OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.bike, bike);
        var objective = OnScreenMarkerManager.manager!.addMarkerType(OnScreenMarkerType.mission, stand);
        game.RunFrames(3);

        var (thing, marker) = (Standing(stand.Position, 0.9f, 1.2f), Whole(objective));
        Assert.False(marker.Overlaps(thing), $"the objective's marker at {marker} covers the thing at {thing}");
        Assert.InRange(marker.Center.X, thing.Min.X, thing.Max.X);
    }

    // A passer-by at the screen's side spoke, and the words of his bubble ran off the screen; on the delivery those of
    // one by the screen's foot ran off its foot, and those of one at its top off the top.
    [Theory]
    [InlineData(1280, 720, 0.995f, 0.4f)]
    [InlineData(1920, 1080, 0.005f, 0.4f)]
    [InlineData(1280, 720, 0.15f, -0.2f)]
    [InlineData(1920, 1080, 0.6f, -0.3f)]
    [InlineData(1280, 720, 0.5f, 0.97f)]
    [InlineData(1920, 1080, 0.3f, 1.1f)]
    public void ABubbleOverSomebodyAtTheScreensEdgeStaysOnTheScreen(int width, int height, float across, float up)
    {
        Screen.Resize(width, height);
        var speaker = StandingAt("Speaker", across, up);
        PopupDialogCanvas.shared!.showBubbleForText(
            "",
            "That fountain has had more swimmers than the beach.",
            isBlue: true,
            5,
            speaker,
            new(0, 2, 0)
        );
        game.Run(1);

        var card = PopupDialogCanvas.shared.activeBubbles.Single().Require<DialoguePopup>().card.Object;
        var seen = OnScreen(card);
        Assert.True(
            seen.Min.X >= 0 && seen.Max.X <= Screen.Width && seen.Min.Y >= 0 && seen.Max.Y <= Screen.Height,
            $"the bubble runs off the screen: {seen}"
        );
    }

    // On the delivery a passer-by's remark lay over the objective's line. A bubble over somebody under one of the
    // displays at the screen's edges stands clear of it, and on the screen.
    [Theory]
    [InlineData(1280, 720, "objective")]
    [InlineData(1920, 1080, "objective")]
    [InlineData(1280, 720, "juice")]
    [InlineData(1280, 720, "tip")]
    [InlineData(1920, 1080, "clock")]
    public void ABubbleOverSomebodyUnderADisplayStandsClearOfIt(int width, int height, string display)
    {
        Screen.Resize(width, height);
        game.Arm("pistol");
        var update = MissionUpdate.shared!;
        update.objectiveLine.SetActive(true);
        update.currentObjectiveText.Text = "Drop the pizza at the factory gate";
        TipsController.showTipForId((int)Tip.Run);
        CountDownTimer.shared!.showCountDownTimerWithTime(90, null);
        game.Run(1.2f);
        var widget = display switch
        {
            "objective" => update.objectiveLine,
            "juice" => Stage.Find<JuiceBar>()!.Object,
            "tip" => TipsCanvas.shared!.panel.Object,
            _ => CountDownTimer.shared.face,
        };
        Assert.True(IsSeen(widget), $"the {display} shows");
        var under = OnScreen(widget);
        // Somebody whose remark would rise from the display's foot over the middle of it.
        var speaker = StandingAt("Speaker", under.Center.X / Screen.Width, under.Min.Y / Screen.Height);
        PopupDialogCanvas.shared!.showBubbleForText(
            "",
            "Nice coat. Does it come in anything quieter?",
            true,
            5,
            speaker,
            default
        );
        game.Run(1);

        var card = OnScreen(PopupDialogCanvas.shared.activeBubbles.Single().Require<DialoguePopup>().card.Object);
        Assert.False(
            card.Overlaps(OnScreen(widget)),
            $"the bubble at {card} covers the {display} at {OnScreen(widget)}"
        );
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(card.Min), $"the bubble at {card} is off the screen");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ATalkOverASpeakerAtTheTopStaysUnderTheRadioAndTheBanners(int width, int height)
    {
        Screen.Resize(width, height);
        var speaker = StandingAt("Speaker", 0.5f, 0.95f);
        var talk = InWorldConversationCanvas.shared!;
        talk.showConvoWithPartiesAndActions(new Talk(900).Say(StoryCast.Tycho).End(), speaker, null);
        ScreenSamples.Call(0);
        MissionUpdate.shared!.objectivePopup.Show();
        game.Run(1.5f);

        var card = talk.leftCard.Object;
        Assert.True(IsSeen(card));
        foreach (var banner in new[] { WireChatCanvas.shared!.leftCard.Object, Widget("ObjectivePopup") })
            Assert.False(OnScreen(card).Overlaps(OnScreen(banner)), $"the talk covers {banner.Name}");
    }

    /// <summary>
    /// Tiffany's first words over the radio run to four lines while the job's card, with both grades, shows; stepped down,
    /// the card stands over the weapon's and the grenades' panels, whose feet showed under its edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheJobsCardStepsDownUnderALongLineOnTheRadio(int width, int height)
    {
        Screen.Resize(width, height);
        game.Arm("pistol").Run(1);
        Assert.True(IsSeen(Widget("DrawHint")));
        MissionManager.manager!.setMissionWithIdAsActive(21);
        MissionAcceptedScreen.shared!.Show(MissionManager.activeMissionDetails!);
        WireChatCanvas.shared!.Play(
            new Talk(210).Say(StoryCast.Tiffany, SpeakerMood.Sad, 6).Say(StoryCast.Tiffany, SpeakerMood.Normal, 6).End()
        );
        var (card, radio) = (MissionAcceptedScreen.shared.card, WireChatCanvas.shared.leftCard.Object);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var stepped = false;
        for (var frame = 0; frame < 10 * Clock.FramesPerSecond; frame++)
        {
            game.RunFrames(1);
            if (!IsSeen(card) || !IsSeen(radio) || frame < Clock.FramesPerSecond)
                continue;
            Assert.False(OnScreen(card).Overlaps(OnScreen(radio)), $"the radio covers the job's card at frame {frame}");
            Assert.True(screen.Contains(OnScreen(card).Min), "the job's card is on the screen");
            stepped |= card.Require<UiRect>().AnchoredPosition.Y < MissionHud.AboveTheWeapon;
            foreach (var display in MarkerShelter.shown)
                if (!display.Object.IsWithin(card) && OnScreen(display.Object).Overlaps(OnScreen(card)))
                    Assert.False(
                        IsSeen(display.Object) && display.Require<UiRect>().Fade < 1,
                        $"{display.Object.Name} shows round the job's card at frame {frame}"
                    );
        }
        Assert.True(stepped, "the radio's line came down as far as the card");
    }

    // As the view leans toward a low aim the player goes up the screen, and Marie's call hid him in the middle of her
    // waves. A new objective's banner under it is a display of the same kind.
    [Fact]
    public void ACallLetsThePlayerShowThroughWhileTheViewLeansHimUnderIt()
    {
        game.Run(1);
        WireChatCanvas.shared!.Play(new Talk(210).Say(StoryCast.Tiffany, SpeakerMood.Sad, 6).End());
        game.Run(1);
        var card = WireChatCanvas.shared.leftCard.Object;
        var call = MarkerShelter.shown.Single(shown => shown.Object == card || card.IsWithin(shown.Object));
        Assert.Equal(0, call.Require<UiRect>().Fade);

        game.MoveMouse(new(Screen.Width / 2f, 1)).Hold(Key.Mouse1).Run(1.5f);
        var body = MarkerShelter.BodyOnScreen(game.Player.Position)!.Value;
        Assert.True(call.ScreenRect.Overlaps(body), $"the player at {body} is not under the call at {call.ScreenRect}");
        Assert.InRange(call.Require<UiRect>().Fade, 0.5f, 0.9f);

        game.Release(Key.Mouse1).Run(2);
        Assert.Equal(0, call.Require<UiRect>().Fade);
    }

    // After each job the sign of the save came up over half the purse and read as a part of it.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ThePurseGivesWayToTheSignOfASave(int width, int height)
    {
        Screen.Resize(width, height);
        var (purse, signs) = (Widget("Purse"), PLUI_LoadAndSave.Instance!);
        game.Run(1);
        Assert.True(IsSeen(purse) && purse.Require<UiRect>().Fade == 0);

        signs.DisplayUI_Saving();
        game.Run(1);
        Assert.True(OnScreen(signs.m_SavingUI).Overlaps(OnScreen(purse)));
        Assert.Equal(1, purse.Require<UiRect>().Fade);

        signs.HideAllUI();
        game.RunFrames(3);
        Assert.Equal(0, purse.Require<UiRect>().Fade);
    }

    // A card over somebody a step in front of the player, or over a loudhailer above him, would stand on him. Lifted
    // over his head, Tiffany's first words at the flower market stood on the banner of the new objective.
    [Theory]
    [InlineData(1280, 720, 0.42f, false)]
    [InlineData(1280, 720, 0.35f, false)]
    [InlineData(1920, 1080, 0.42f, false)]
    [InlineData(1280, 720, 0.42f, true)]
    [InlineData(1920, 1080, 0.42f, true)]
    public void ATalkBesideThePlayerLeavesHimInSight(int width, int height, float speakerUpTheScreen, bool banner)
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var ray = view.ScreenPointToRay(new(Screen.Width / 2, Screen.Height * speakerUpTheScreen));
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var speaker = SceneObject.Create("Speaker");
        speaker.Position = ray.At(distance);
        InWorldConversationCanvas.shared!.showConvoWithPartiesAndActions(
            new Talk(900).Say(StoryCast.Tycho).End(),
            speaker,
            null
        );
        game.Run(0.5f);
        if (banner)
            MissionUpdate.shared!.objectivePopup.Show();
        game.Run(1);

        var card = InWorldConversationCanvas.shared.leftCard.Object;
        if (banner)
            Assert.False(OnScreen(card).Overlaps(OnScreen(Widget("ObjectivePopup"))), "the talk covers the banner");
        var feet = game.Player.Position;
        var body = Rect.Between(
            view.WorldToScreenPoint(feet - view.Object.Right * 0.7f).XY,
            view.WorldToScreenPoint(feet + view.Object.Right * 0.7f + Vector3.Up * 2.2f).XY
        );
        Assert.True(IsSeen(card));
        Assert.False(OnScreen(card).Overlaps(body), $"the talk at {OnScreen(card)} covers the player at {body}");
    }

    // A sign rises over the player's head to where a banner stacked under the radio stands: the name of a new weapon,
    // and the rounds picked up, whose "+90 RIFLE ROUNDS" stood over the objective's banner in the cathedral. Kept under
    // a lane that reached down to his head, the new weapon's name lay over him; once it has sprung up off his head it
    // goes on past him instead.
    [Theory]
    [InlineData(1280, 720, "new weapon")]
    [InlineData(1920, 1080, "new weapon")]
    [InlineData(1280, 720, "rounds")]
    [InlineData(1920, 1080, "rounds")]
    public void ASignOverThePlayerRisesNoHigherThanTheBanners(int width, int height, string news)
    {
        Screen.Resize(width, height);
        ScreenSamples.Call(0);
        var update = MissionUpdate.shared!;
        update.objectivePopupText.Text = "Pick out Froome in the market: purple suit, white hat";
        update.objectivePopup.Show();
        WantedSystem.shared!.addWantedPoints(40);
        game.Run(0.5f);
        var (belt, at) = (game.Belt, game.Player.Position);
        SceneObject popup;
        if (news == "new weapon")
        {
            var found = belt
                .weaponPickupPopupTemplate.Instantiate(at, Quaternion.Identity)
                .Require<WeaponPickupPopup>();
            found.setDisplayWithTypeAndAmount(WeaponType.rifle, 0);
            popup = found.Object;
        }
        else
        {
            var rounds = belt.ammoPickupPopupTemplate.Instantiate(at, Quaternion.Identity).Require<AmmoPickupPopup>();
            rounds.setDisplayWithTypeAndAmount(WeaponType.rifle, 90);
            popup = rounds.Object;
        }
        var chip = popup.GetAllInChildren<UiRect>().First(rect => rect.Object.Name == "Chip");
        var body = MarkerShelter.BodyOnScreen(at)!.Value;

        SceneObject[] lane = [WireChatCanvas.shared!.leftCard.Object, Widget("ObjectivePopup"), Widget("CopDropGroup")];
        var risen = 0f;
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond && popup.IsActive; frame++)
        {
            game.RunFrames(1);
            if (popup.IsDestroyed || CanvasGroup.Over(chip.Object).Alpha <= 0)
                continue;
            Assert.All(lane, banner => Assert.True(IsSeen(banner), $"{banner.Name} shows"));
            var sign = SeenInTheWorld(chip);
            risen = MathF.Max(risen, sign.Max.Y);
            foreach (var banner in lane)
                Assert.False(sign.Overlaps(OnScreen(banner)), $"{banner.Name} covers the sign at frame {frame}");
            if (frame >= Clock.FramesPerSecond / 4) // once it has sprung up off his head
                Assert.False(sign.Overlaps(body), $"the sign at {sign} lies over the player at {body}, frame {frame}");
        }
        Assert.True(risen > height / 2f, "the sign never rose over the player");
    }

    /// <summary>In screen pixels, a widget on a canvas in the world, as the street's camera sees it.</summary>
    static Rect SeenInTheWorld(UiRect rect)
    {
        var (view, area) = (MainCameraController.controller!.mainCam, rect.Rect);
        Vector2[] corners = [area.Min + rect.Shift, area.Max + rect.Shift];
        var seen = corners.Select(corner => view.WorldToScreenPoint(rect.Object.PointToWorld(new(corner, 0))).XY);
        return Rect.Between(seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void ATalkOverASpeakerInTheTopCornerStepsAsideOfThePurse(int width, int height)
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var ray = view.ScreenPointToRay(new(Screen.Width * 0.93f, Screen.Height * 0.8f));
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var speaker = SceneObject.Create("Speaker");
        speaker.Position = ray.At(distance);
        var talk = InWorldConversationCanvas.shared!;
        talk.showConvoWithPartiesAndActions(new Talk(900).Say(StoryCast.Tycho).End(), speaker, null);
        game.Run(1.5f);

        var (card, purse) = (talk.leftCard.Object, Widget("Purse"));
        Assert.True(IsSeen(card) && IsSeen(purse));
        Assert.False(OnScreen(card).Overlaps(OnScreen(purse)), "the talk covers the purse");
    }

    // Wing's first words, from a little right of the middle, hid the left edge and the name of the job's card.
    [Theory]
    [InlineData(1280, 720, 0.55f)]
    [InlineData(1280, 720, 0.7f)]
    [InlineData(1920, 1080, 0.6f)]
    public void ATalkAsAJobBeginsStepsAsideOfItsCard(int width, int height, float speakerAcross)
    {
        Screen.Resize(width, height);
        var view = MainCameraController.controller!.mainCam;
        var ray = view.ScreenPointToRay(new(Screen.Width * speakerAcross, Screen.Height * 0.55f));
        Assert.True(ray.HitsPlane(game.Player.Position, Vector3.Up, out var distance));
        var speaker = SceneObject.Create("Speaker");
        speaker.Position = ray.At(distance);
        var talk = InWorldConversationCanvas.shared!;
        talk.showConvoWithPartiesAndActions(new Talk(900).Say(StoryCast.Wing).End(), speaker, null);
        MissionManager.manager!.setMissionWithIdAsActive(21);
        MissionAcceptedScreen.shared!.Show(MissionManager.activeMissionDetails!);
        game.Run(1.5f);

        var (card, words) = (MissionAcceptedScreen.shared.card, talk.leftCard.Object);
        Assert.True(IsSeen(card), "the job's card shows");
        Assert.True(IsSeen(words), "the talk shows");
        Assert.False(
            OnScreen(words).Overlaps(OnScreen(card)),
            $"the talk at {OnScreen(words)} covers the card at {OnScreen(card)}"
        );
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(OnScreen(words).Min), "the talk is on the screen");
    }

    // The hint once stood where the objective line stands, and each hid half of the other.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheDrawHintKeepsClearOfTheObjectiveAndTheWeaponDisplays(int width, int height)
    {
        Screen.Resize(width, height);
        game.Arm("pistol");
        var update = MissionUpdate.shared!;
        update.objectiveLine.SetActive(true);
        update.currentObjectiveText.Text = "Pick out the moneylender in the market: purple suit, white hat";
        game.Run(1.2f);

        SceneObject[] corner =
        [
            Widget("DrawHint"),
            Widget("BotRightObjective"),
            Widget("MainWeaponCanvasGroup"),
            Widget("GrenadeCanvasGroup"),
        ];
        Assert.All(corner, widget => Assert.True(IsSeen(widget), $"{widget.Name} shows"));
        foreach (var other in corner.Skip(1))
            Assert.False(OnScreen(corner[0]).Overlaps(OnScreen(other)), $"the hint covers {other.Name}");
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(OnScreen(corner[0]).Min), "the hint is on the screen");
    }

    // At Cutting Corners' corner Tycho's card stood at the foot, the end of "Reach the factory's loading door unseen" ran
    // in under its edge, and the card hid the whole line while he spoke. Beside a card at the foot a long line wraps in
    // the room the card leaves it, and a short one keeps its place.
    [Theory]
    [InlineData(1280, 720, "Reach the factory's loading door unseen")]
    [InlineData(1920, 1080, "Reach the factory's loading door unseen")]
    [InlineData(1280, 720, "Pick out the moneylender in the market: purple suit, white hat")]
    [InlineData(1280, 720, "Meet Tiffany")]
    public void AnObjectiveBesideACallAtTheFootKeepsClearOfItsCard(int width, int height, string objective)
    {
        Screen.Resize(width, height);
        var update = MissionUpdate.shared!;
        var (line, words) = (update.objectiveLine, update.currentObjectiveText);
        line.SetActive(true);
        words.Text = objective;
        game.Run(1);
        var alone = OnScreen(line);

        ObjectiveCompass.shared!.PointAt(StandingAt("Way", 0.5f, 0.8f));
        var radio = WireChatCanvas.shared!;
        radio.PlayOverTheWayAhead(new Talk(291).Say(StoryCast.Tycho, SpeakerMood.Determined, 7).End());
        update.setNewObjective(new MissionObjective(), optionalObjective: false);
        update.objectivePopupText.Text = objective;
        game.Run(1);

        Assert.True(radio.IsLow && update.PopupIsLow, "the call or the banner stands at the top");
        var (beside, card) = (OnScreen(line), OnScreen(radio.leftCard.Object));
        var banner = OnScreen(update.objectivePopup.Object);
        Assert.False(beside.Overlaps(banner), $"the line at {beside} runs under the banner at {banner}");
        Assert.True(IsSeen(line) && line.Require<UiRect>().Fade < 1, "the card hides the line");
        Assert.False(beside.Overlaps(card), $"the line at {beside} runs under the card at {card}");
        Assert.True(words.FitsIn(words.UiRect.Rect), $"\"{objective}\" runs out of its line");
        Assert.Equal((alone.Max.X, alone.Min.Y), (beside.Max.X, beside.Min.Y)); // it keeps its corner, growing up
        if (alone.Min.X > card.Max.X)
            Assert.Equal(alone, beside);

        radio.endButtonPressed();
        game.Run(1);
        Assert.Equal(alone, OnScreen(line));
    }

    [Theory]
    [InlineData("RestrictedAreaWarning", "death")]
    [InlineData("CopDropGroup", "death")]
    [InlineData("Tips", "pause")]
    [InlineData("Marker", "death")]
    [InlineData("Marker", "pause")]
    public void NothingOfThePlayShowsThroughTheScreensOverIt(string widget, string screen)
    {
        PlayerReactions.current!.isInRestrictedArea = true;
        WantedSystem.shared!.addWantedPoints(40);
        TipsController.showTipForId(10);
        game.Run(0.6f);
        var shown = widget switch
        {
            "RestrictedAreaWarning" => Stage.Find<RestrictedAreaWarning>()!.sign,
            "Tips" => TipsCanvas.shared!.panel.Object,
            "Marker" => OnScreenMarkerManager
                .manager!.addMarkerType(OnScreenMarkerType.guardPost, game.Spawn(Agents.Police, game.Ahead(8)).Object)
                .Object,
            _ => Widget(widget),
        };
        Assert.True(IsSeen(shown) && IsDrawn(shown), $"{shown.Name} shows in play");

        if (screen == "death")
            HudSamples.Die();
        else
            game.Tap(Key.Escape);
        game.Run(1.6f);

        Assert.False(IsSeen(shown) && shown.GetInParents<Canvas>()!.Enabled, $"{shown.Name} shows through");
        Assert.False(IsDrawn(shown), $"{shown.Name} is drawn through");
    }

    // Mission 14's reason for being shut ran in one line across the walk chip and the weapon panel. In each language its
    // longest reason wraps between the displays at the screen's foot, every word inside the chip, on the narrowest
    // canvas that a screen gives.
    [Fact]
    public void ALockedPromptsLongestReasonWrapsBetweenTheDisplaysAtTheFoot()
    {
        Screen.Resize(1280, 720);
        game.Arm("pistol").Run(1);
        var prompt = InteractPromptController.controller!;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var language in PL_LocalisationManager.AvailableLanguages)
        {
            PLManager.Current.LocalisationManager.InitialiseForLanguageWithFallbackTo(
                language,
                PL_LocalisationManager.ESupportedLanguages.English
            );
            PLManager.Current.GameSpecific.LoadGameLocalisedStrings();
            var reason = TextResources
                .Read(language)
                .Where(text => text.Id.StartsWith("V77_MISSIONPREQ_", StringComparison.Ordinal))
                .MaxBy(text => text.Text.Length)
                .Text;
            prompt.setLockedText(reason);
            prompt.setLocked();
            prompt.setInteractPromptVisible(true);
            game.Run(0.5f);

            var chip = OnScreen(prompt.lockedGroup);
            Assert.True(
                screen.Contains(chip.Min) && screen.Contains(chip.Max),
                $"{language}: the chip at {chip} is off the screen"
            );
            var words = prompt.reasonLockedText.Require<UiRect>();
            Assert.True(prompt.reasonLockedText.FitsIn(words.Rect), $"{language}: \"{reason}\" spills out of its chip");
            foreach (var display in MarkerShelter.shown)
                Assert.False(
                    IsSeen(display.Object) && OnScreen(display.Object).Overlaps(chip),
                    $"{language}: the reason at {chip} covers {display.Object.Name} at {OnScreen(display.Object)}"
                );
            prompt.setInteractPromptVisible(false);
        }
    }
}
