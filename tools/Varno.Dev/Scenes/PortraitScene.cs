/*
 * Lays out a single canvas as a grid, with a row for each speaker in StoryCast.All and a glyph for
 * each SpeakerMood value, so that a speaker or mood added there turns up here without a change.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;

namespace Varno.Dev.Scenes;

/// <summary>Every speaker in every mood.</summary>
static class PortraitScene
{
    [Scene("Portraits")]
    static IEnumerable<Template> Build() =>
        [
            Ui.Canvas(
                "Portraits",
                0,
                Ui.Block(Theme.Slate).Fill(),
                Ui.Column(
                        StoryCast.All.Select(speaker =>
                            Ui.Row(Enum.GetValues<SpeakerMood>().Select(mood => Ui.Glyph(speaker.Portrait(mood), 102)))
                                .Gap(2)
                        )
                    )
                    .Pin(Anchor.Center)
            ),
        ];
}
