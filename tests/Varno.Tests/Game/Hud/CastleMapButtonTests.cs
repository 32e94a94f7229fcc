/*
 * Drives the expansion's map with simulated pad presses, a new playtest for each case, and checks
 * where the map camera ends up, whether the castles own the direction pad, and which place the
 * side bar names. The pad tests begin with MapOpenByPad; Map and CastlesOwnThePad then read the
 * running game's static state, so they are only meaningful after it.
 */
using Varno.Content.Expansion;
using Varno.Game.Hud.Map;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Menus;

namespace Varno.Tests.Game.Hud;

/// <summary>The map's castle buttons in the expansion: the direction pad flies to a castle, and who owns the pad when.</summary>
public sealed class CastleMapButtonTests
{
    static MapCameraController Map => MapCameraController.controller!;
    static bool CastlesOwnThePad => PLUI_InputModule.Current!.m_ShouldIgnoreDpadControls;

    static Playtest MapOpenByPad()
    {
        var game = new Playtest().Start(CastleScene.Name);
        return game.Tap(PadButton.Select).Run(1.5f);
    }

    /// <summary>
    /// Chords must still settle on one castle: Left wins over Up, and Up over Right, so Left with
    /// Up expects Combat.
    /// </summary>
    public static TheoryData<PadButton[], string> Presses =>
        new()
        {
            { [PadButton.Left], "Combat" },
            { [PadButton.Up], "Parkour" },
            { [PadButton.Right], "Stealth" },
            { [PadButton.Left, PadButton.Up], "Combat" },
            { [PadButton.Up, PadButton.Right], "Parkour" },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheDirectionPadFliesToTheCastleItPointsTo(PadButton[] together, string castle)
    {
        using var game = MapOpenByPad();
        game.Hold(together).RunFrames(2).Release(together).Run(1.5f);

        var view = Stage.Find($"CastleViews/{castle}")!.Position;
        // Heights are flattened out, since the camera hangs above the castle's view point; only
        // the ground distance must be under 1.
        Assert.True(Vector3.Distance(Map.Position.Flat, view.Flat) < 1, $"{Map.Position} is not over {view}");
    }

    [Fact]
    public void AWarningOrThePauseMenuTakesThePadBackAndNeitherLetsItFly()
    {
        using var game = MapOpenByPad();
        Assert.True(CastlesOwnThePad);
        var opened = Map.Position;

        MapCanvas.shared!.restartMissionPressed();
        Assert.False(CastlesOwnThePad);
        // Left would fly to Combat if the castles still had the pad, so an unchanged position
        // proves the press was ignored.
        game.Tap(PadButton.Left).Run(1.5f);
        Assert.Equal(opened, Map.Position);
        MapCanvas.shared.DismissWarnings();
        Assert.True(CastlesOwnThePad);

        game.Tap(PadButton.Start).Run(0.5f);
        Assert.False(CastlesOwnThePad);
        game.Tap(PadButton.Start).Run(0.5f);
        Assert.True(CastlesOwnThePad);

        // Closing the map must also give the pad back.
        game.Tap(PadButton.Select).Run(1.5f);
        Assert.False(MapCameraController.isShowing);
        Assert.False(CastlesOwnThePad);
    }

    /// <summary>
    /// Ground x and z; the Iron Keep and Brovanti's Isle share z 46, so x alone tells them apart.
    /// </summary>
    public static TheoryData<float, float, string> Places =>
        new()
        {
            { 0, 26, "The Court" },
            { 0, 84, "The Court" },
            { -95, 46, "The Iron Keep" },
            { 95, 42, "The Hush" },
            { 0, 140, "The Spires" },
            { -34, 46, "Brovanti's Isle" },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheSideBarNamesWhereThePlayerStands(float x, float z, string name)
    {
        using var game = new Playtest().Start(CastleScene.Name);
        game.Place(new(x, 0, z)).Tap(PadButton.Select).Run(1.5f);

        Assert.Equal(name, Stage.Find<DetailsSideBar>()!.placeText.Text);
    }
}
