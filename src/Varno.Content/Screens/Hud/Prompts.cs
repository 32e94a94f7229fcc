using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.World.Prompts;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>The use prompt, the tip panel and the zones that ask for tips.</summary>
public static class Prompts
{
    /// <summary>A box, standing on its position, in which a tip shows.</summary>
    public static Template TipZone(Tip tip, Vector3 size) =>
        new Template($"Tip{tip}")
            .With(
                new BoxCollider
                {
                    Size = size,
                    Center = Vector3.Up * (size.Y / 2 - 0.5f),
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            )
            .With(new TipTrigger { tipToShow = (int)tip });

    /// <summary>
    /// Canvas units: the room that the walk chip and the weapon panel leave between them at the foot of a 16:9 screen,
    /// the narrowest canvas that any screen gives.
    /// </summary>
    const float PromptWidth = 820;

    public static Template UsePrompt()
    {
        var ui = new InteractPromptController();
        var details = Card(
                Caption("HUD_JOB_ON_OFFER"),
                Heading().Named("MissionName_Text").FontSize(36).Out(out ui.missionNameText),
                Text().Named("MissionDetails_Text").FontSize(25).Out(out ui.missionDetailsText)
            )
            .Named("MiniMissionDetailsGroup")
            .Wide(680);
        var use = Chip(Strong(IUseOffer.PlainUse).FontSize(32).Colored(Theme.Cream).Out(out ui.useText))
            .Named("UseGroup")
            .Pad((26, 12));
        var locked = Chip(Icon(Icons.Lock, 32, Theme.Red), Strong().Named("Locked_Text").Out(out ui.reasonLockedText))
            .Named("LockedGroup");
        // A long reason for a lock wraps rather than running over the displays in the corners.
        var prompt = Column(details.Inactive(), use, locked.Inactive())
            .Stretched(false)
            .Centered()
            .Pin(Anchor.Bottom, 0, 110)
            .Wide(PromptWidth)
            .Enter(0, -20);
        (ui.prompt, ui.detailsGroup, ui.useGroup, ui.lockedGroup) = (prompt.Inactive(), details, use, locked);
        return Group("InteractPrompt", prompt).Fading().With(ui, new HiddenUnderScreens());
    }

    const float TipBelowTheMiddle = -60; // canvas units from the middle of the screen's height

    public static Template Tips()
    {
        // Under the middle of the left side: higher up, a banner at the top with a long objective reached into it.
        var ui = new TipsCanvas
        {
            gamepadPosition = new(Theme.ScreenMargin, TipBelowTheMiddle),
            touchPosition = new(Theme.ScreenMargin, 230),
        };
        var panel = Card(
                Row(Icon(Icons.Info, 26, Theme.Teal), Caption("HUD_TIP").Colored(Theme.Teal)).Gap(10),
                Text().Named("Tip").Out(out ui.text)
            )
            .Wide(500)
            .Pin(Anchor.Left, ui.gamepadPosition.X, ui.gamepadPosition.Y)
            .Set<Image>(image => image.TakesPointer = true)
            .With<DismissTip>()
            .With<MarkerShelter>()
            .Enter(-40, 0)
            .Out(out ui.panel);
        var hint = Chip(Strong("HUD_DRAG_TO_MOVE")).Pin(Anchor.BottomLeft, 110, 440).With<DisableOnLeftThumbstick>();
        ui.moveTutorialElements = hint.Inactive();
        return Group("Tips", panel.Inactive(), hint).Fading().With(ui, new HiddenUnderScreens());
    }

    static Template Card(params IEnumerable<Template> lines) =>
        Panel(lines).Gap(8).Pad((28, 22)).Set<Image>(image => (image.TakesPointer, image.Shadow) = (false, 14));
}
