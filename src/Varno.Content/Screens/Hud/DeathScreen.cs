/*
 * Builds the death screen and the object that scores kills and pops up a sign for them. Build
 * creates the controller first, binds the buttons to its methods, fills its fields while the
 * layout is made, and attaches it to the canvas last. The display and the choices inside it both
 * start inactive, and it is for the controller to show them. Kills stands apart from that screen
 * and shares no objects with it.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Hud;
using Varno.Game.Hud.Death;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>The death screen with its tally, and what counts and shows the player's kills.</summary>
public static class DeathScreen
{
    public static Template Build()
    {
        // Made before the layout, because the buttons take its methods and the labels are written
        // into its fields.
        var screen = new DeathScreenController();
        var chooseSpawn = Button("HUD_CHOOSE_SPAWN", screen.respawnFromChoicePressed, Icons.Map).Centered().Wide(400);
        var giveUp = Button("HUD_GIVE_UP", screen.cancelMissionPressed, Icons.Cross).Centered().Wide(400);
        var choices = Row(
                PrimaryButton("HUD_RESPAWN", screen.respawnPressed, Icons.Refresh).Centered().Wide(400),
                chooseSpawn,
                giveUp
            )
            .Pin(Anchor.Bottom, 0, 190)
            .Enter(0, -24)
            .AsPage(back: null);
        // The choices lie inside the display, so they appear only when both are active. The
        // respawn time stands at nearly the same height as the choices, 200 against 190, so the
        // two would overlap if shown together. The sound plays on enable, that is, when the
        // display is activated.
        var display = Group(
                "DeathDisplay",
                Scrim(0.8f)
                    .Colored(Color.Hex(0x3A0410, 0.72f))
                    .Set<Image>(image => image.GradientTo = Theme.Dusk.WithAlpha(0.7f)),
                Column(
                        MissionScreens.Banner("HUD_YOU_DIED", Theme.Red),
                        Strong().FontSize(36).Centered().Literal().Out(out screen.killedByText)
                    )
                    .Across(Anchor.Top, -130),
                Tally(),
                Heading().Pin(Anchor.Bottom, 0, 200).Out(out screen.timeToRespawnText),
                choices
            )
            .With(Speakers.Interface(HudSounds.Died).PlayingOnEnable());
        (screen.display, screen.choices) = (display.Inactive(), choices.Inactive());
        (screen.chooseSpawnButton, screen.cancelMissionButton) = (chooseSpawn, giveUp);
        // The controller sits on the canvas, which stays active, and not on the display that
        // starts hidden.
        return Canvas("DeathScreen", sortOrder: 22, display).With(screen);
    }

    public static Template Kills() =>
        new Template("PlayerKills").With(
            new PlayerScore
            {
                scorePerCivKilled = 5,
                scorePerCopKilled = 15,
                scorePerGangsterKilled = 10,
                scorePerNemesisKilled = 50,
                scorePerMiniLogicKilled = 40,
                scorePerMaxLogicKilled = 100,
            },
            new EnemyKillMarkerController { killPopupTemplate = KillPopup() }
        );

    /// <summary>For text with a player's name in it, whose tags must show as written.</summary>
    public static Template Literal(this Template text) => text.Set<Label>(label => label.RichText = false);

    static Template Tally()
    {
        // The rows start empty, and the template is what a line of the tally is made from. Its
        // value label is handed over by no field and just carries the name "Stat", so keep that
        // name.
        var rows = Column().Named("Rows").Gap(8);
        var tally = new DeathScreenScoreGroup
        {
            scoreLayoutGroup = rows,
            scoreGroupTemplate = Row(Text().FontSize(26).Grow(), Strong().Named("Stat")),
        };
        var total = Row(
            Heading("V77_UI_04_10").FontSize(32).Grow(),
            Heading().Colored(Theme.Amber).Out(out tally.totalScoreComp)
        );
        var sheet = Panel(Caption("HUD_THIS_LIFE"), rows, Divider(), total)
            .Wide(640)
            .Pin(Anchor.Right, -96)
            .Enter(40, 0, delay: 0.3f);
        tally.sheet = sheet;
        return Group("Tally", sheet).With(tally);
    }

    static Template KillPopup()
    {
        const float Life = EnemyKillMarkerController.PopupLife;
        // Swells to 1.35 at 0.12 s, settles at 1 by 0.25 s, and shrinks away over the last 0.2 s
        // while it rises from 2.2 to 3.6. The keys stay in order only while Life is above 0.45 s.
        var pop = new Clip("Pop", Life)
            .Scale("Sign", (0, 0f), (0.12f, 1.35f), (0.25f, 1f), (Life - 0.2f, 1f), (Life, 0f))
            .Move("Sign", (0, Vector3.Up * 2.2f), (Life, Vector3.Up * 3.6f));
        // The animator is on the root and its clip finds "Sign" by name, so the two names must
        // match. The root stays where it is put, and the sign moves within it.
        return new Template("KillPopup")
            .With(new Animator(new StateGraph().State("Pop", pop)), Speakers.Flat(HudSounds.Kill).PlayingOnEnable())
            .Child(new Template("Sign").Child(WorldCanvas("Canvas", 40, Markers.Disc(Icons.Skull, Theme.Red, 56))));
    }
}
