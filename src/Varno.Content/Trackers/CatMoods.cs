using Varno.Content.Agents;
using Varno.Game.Rivals.Trackers;

namespace Varno.Content.Trackers;

/// <summary>
/// The badge over a tracker animal: a heart that shows for a moment when it is at ease, a question mark while it
/// searches, an amber eye when it has found its nemesis and a blue alarm when it bolts.
/// </summary>
static class CatMoods
{
    const string Facing = "Facing";
    const string Badge = Facing + "/Badge";
    const string Picture = Badge + "/Picture";
    const float Size = 0.75f;
    const float Lift = 0.6f; // up the screen, so that it clears the ears from any pitch

    static readonly StateGraph Graph = NewGraph();

    /// <summary>Has the triggers "Chill", "Scanning", "Spotting" and "Scared".</summary>
    public static Template Marker(float height) =>
        new Template(TrackaCatEmotions.MarkerName)
            .At(0, height, 0)
            .With(new Animator(Graph))
            .Child(EmotionIcons.FacingBadge(EmotionBadges.Content, Size, Lift));

    static StateGraph NewGraph() =>
        new StateGraph()
            .State("Calm", new Clip("Calm", 0.1f).Show(Facing, (0, false)))
            .Triggered(
                "Chill",
                Showing("Chill", 2, EmotionBadges.Content)
                    .Scale(Badge, (0, 0.2f), (0.15f, 1.25f), (0.4f, 1f), (1.7f, 1f), (2, 0f))
            )
            .Then("Chill", "Calm")
            .Triggered("Scanning", Pop("Scanning", EmotionBadges.Scanning))
            .State(
                "Searching",
                new Clip("Searching", 1.2f, loops: true).Turn(
                    Badge,
                    (0, new(0, 0, -14)),
                    (0.6f, new(0, 0, 14)),
                    (1.2f, new(0, 0, -14))
                )
            )
            .Then("Scanning", "Searching", 0.2f)
            .Triggered("Spotting", Pop("Spotting", EmotionBadges.Found, swell: 1.7f))
            .Triggered("Scared", Shaking());

    static Clip Pop(string mood, Mesh badge, float swell = 1.3f) =>
        Showing(mood, 0.4f, badge).Scale(Badge, (0, 0.2f), (0.1f, swell), (0.4f, 1f));

    static Clip Shaking() =>
        new Clip("Scared", 0.3f, loops: true)
            .Show(Facing, (0, true))
            .Switch(Picture, (MeshRenderer picture) => picture.Mesh, (0, EmotionBadges.Scared))
            .Scale(Badge, (0, 1.1f))
            .Turn(Badge, (0, new(0, 0, -10)), (0.15f, new(0, 0, 10)), (0.3f, new(0, 0, -10)));

    static Clip Showing(string mood, float seconds, Mesh badge) =>
        new Clip(mood, seconds)
            .Show(Facing, (0, true))
            .Turn(Badge, (0, Vector3.Zero))
            .Switch(Picture, (MeshRenderer picture) => picture.Mesh, (0, badge));
}
