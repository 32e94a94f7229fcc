using Varno.Content.Screens.Kit;
using Varno.Game.Input.Controls;
using Varno.Game.Input.OnScreen;
using Varno.Game.Input.Prompts;
using Varno.Game.Platform.Pads;

namespace Varno.Content.Input;

/// <summary>What the controls need in the world.</summary>
public static class InputSystems
{
    public static Template ForTheRun() =>
        new Template(nameof(GameControls))
            .With<GameControls>()
            .With<KeyLocking>()
            .With(new PLI_ControllerInputDefinitionManager { m_asControllerInputDefinitions = ControllerTable.All() })
            .With(
                new QuadManager { activeStyleSheet = Glyphs.Sheet },
                new TouchControllerStyle { Style = TouchControls.Style() }
            );

    /// <summary>Every scene in which the player moves and aims has one.</summary>
    public static Template ForALevel() => new Template("Input").Child(AimCursors.Build(), TouchControls.Build());
}
