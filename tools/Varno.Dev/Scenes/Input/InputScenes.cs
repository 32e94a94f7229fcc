/*
 * Holds a range for aiming at people around cover, the two control settings pages, and a screen of
 * live pad readings. The range stands on the full level systems, while the other two are a single
 * canvas each. Block and Person give the range its solids and targets, and the layers they set
 * tell walls, low cover and people apart.
 */
using Varno.Content.Characters;
using Varno.Content.Input;
using Varno.Content.Kit;
using Varno.Content.Levels;
using Varno.Content.Screens.Kit;
using Varno.Game.Input.Controls;

namespace Varno.Dev.Scenes.Input;

/// <summary>Scenes for trying the controls. Enter them with "start" or "boot", since they need the platform layer.</summary>
public static class InputScenes
{
    public const string AimRange = "AimRange";
    public const string ControlPages = "ControlPages";
    public const string InputTester = "InputTester";

    /// <summary>A terrace that ends at x = -16, with people in the open, behind cover and behind a house.</summary>
    [Scene(AimRange)]
    static IEnumerable<Template> Range() =>
        [
            .. LevelSystems.All(Vector3.Zero),
            Block("Terrace", new(22, -8, 0), new(76, 8, 120), 0xD9C7A4),
            Block("Quay", new(0, -9, 0), new(200, 1, 200), 0xB5A78E),
            Block("House", new(12, 0, 0), new(4, 7, 8), 0xC9593F),
            Block("NearCover", new(0, 0, -3), new(3, 1.5f, 0.5f), 0x8A93A0).OnLayer(Layer.LowWallCollider),
            Block("FarCover", new(-6, 0, 6), new(3, 1.5f, 3), 0x8A93A0).OnLayer(Layer.LowWallCollider),
            Person("InTheOpen", new(2, 0, 14), 1),
            Person("ByTheHouse", new(12, 0, 7.5f), 2),
            Person("BehindTheHouse", new(18, 0, 0), 3),
        ];

    [Scene(ControlPages)]
    static IEnumerable<Template> Pages()
    {
        // Looks the pages up by name at each click, because only templates exist while the
        // callbacks are being made. The names must match those that the page builders give.
        static void ShowKeys(bool shown)
        {
            // Saves on every switch, in both directions, so that changes on the page being left
            // are kept.
            GameControls.controls.savePreferences();
            Stage.Find("Pages")!.At("Controls").SetActive(!shown);
            Stage.Find("Pages")!.At("KeyBindings").SetActive(shown);
        }

        // Both pages are built at once, and the key bindings start inactive so that only one
        // shows.
        yield return Ui.Canvas(
            "Pages",
            0,
            ControlsPage.Build(() => ShowKeys(false), () => ShowKeys(true)),
            KeyBindingsPage.Build(() => ShowKeys(false)).Inactive()
        );
    }

    /// <summary>
    /// The left label shows what the input manager makes of the pad, the right one the raw inputs,
    /// so the two can be compared. The index 0 overrides the tester's default of 1.
    /// </summary>
    [Scene(InputTester)]
    static IEnumerable<Template> Tester() =>
        [
            Ui.Canvas(
                "Tester",
                0,
                Ui.Block(Theme.Navy).Fill(),
                Ui.Text().FontSize(18).Pin(Anchor.TopLeft, 24, -24).Wide(800).With<PL_InputControllerTester>(),
                Ui.Text()
                    .FontSize(18)
                    .Pin(Anchor.TopRight, 0, -24)
                    .Wide(960)
                    .With(new PL_EngineInputPadTester { m_IndexOfPadToCheck = 0 })
            ),
        ];

    /// <summary>
    /// The foot is the middle of the underside, hence the collider raised by half its height. The
    /// terrace, 8 high from -8, has its top at y = 0, and the quay's top lies 8 metres below it.
    /// Low cover replaces the layer set here by calling OnLayer afterwards.
    /// </summary>
    static Template Block(string name, Vector3 foot, Vector3 size, uint colour) =>
        new Template(name)
            .At(foot)
            .Tagged(Tag.WorldCollider)
            .Model(new MeshBuilder().Paint(Color.Hex(colour)).Block(Vector3.Zero, size).Build())
            .With(new BoxCollider { Center = Vector3.Up * size.Y / 2, Size = size }, Layer.WorldCollider);

    /// <summary>
    /// A centre at half of 2.22 stands the capsule on the ground. The look is an index into
    /// Looks.Civilians.
    /// </summary>
    static Template Person(string name, Vector3 at, int look) =>
        new Template(name)
            .At(at)
            .With(
                new CapsuleCollider
                {
                    Center = Vector3.Up * 1.11f,
                    Height = 2.22f,
                    Radius = 0.6f,
                },
                Layer.Agents
            )
            .Child(People.Extra(Looks.Civilians[look], Moves.Idle));
}
