/*
 * Builds the search drone's template and the graph that animates it. The root carries physics,
 * navigation and the SearchDrone behaviour, while the clips move only the body beneath it. The
 * graph runs from a resting ball through Pop into Flying, and IntoBall folds it up again.
 */
using Varno.Content.Agents;
using Varno.Content.Sounds;
using Varno.Game;
using Varno.Game.Rivals.Police;

namespace Varno.Content.Police;

/// <summary>The search drone: a ball that unfolds three vanes and rises to head height.</summary>
public static class Drone
{
    /// <summary>
    /// These paths must match the template names in Build, as the clips find their targets by them.
    /// </summary>
    const string Body = "DroneContainer";
    const string Vanes = Body + "/Vanes";

    static readonly Vector3 Resting = Vector3.Up * 0.55f;
    static readonly Vector3 Hovering = Vector3.Up * 2.6f;

    public static Template Template => Assets.Shared(Build);

    static Template Build()
    {
        var icon = EmotionIcons.Marker().At(0, 4, 0);
        // The hum plays on enable, so the Show tracks that reveal the vanes also start it.
        var body = new Template(Body)
            .At(Resting)
            .Model(PoliceModels.DroneCore)
            .Child(
                new Template("Vanes")
                    .Inactive()
                    .Model(PoliceModels.DroneVanes)
                    .With(Speakers.InWorld(PoliceSounds.DroneHum, reach: 40).Looping().PlayingOnEnable())
            );
        // The collider is on the root at Resting, so it stays at 0.55 when the body rises to 2.6.
        // The agent starts disabled.
        return new Template("SearchDrone")
            .OnLayer(Layer.Ragdoll)
            .With(new NetIdentity(), new Engine.Physics.Body(), new SphereCollider { Radius = 0.55f, Center = Resting })
            .With(
                new NavAgent
                {
                    Enabled = false,
                    Speed = 8,
                    Avoids = false,
                    Areas = NavAreas.Walkable,
                },
                new Animator(Graph())
            )
            .With(new SearchDrone { actualDrone = body, emotionAnim = icon.Require<Animator>() })
            .Child(
                body,
                icon,
                PoliceSounds.Cue("Pop", PoliceSounds.DronePop),
                PoliceSounds.Cue("Fold", PoliceSounds.DroneFold)
            );
    }

    static StateGraph Graph()
    {
        var pop = new Clip("Pop", 0.6f)
            .Sounding("Pop", 0, 0.5f)
            .Show(Vanes, (0, true))
            .Eased(Ease.Overshoot)
            .Scale(Vanes, (0, 0.2f), (0.35f, 1))
            .Move(Body, (0, Resting), (0.6f, Hovering));
        // The vanes shrink and vanish at 0.4 seconds, while the body shrinks to 0.6 of its size by
        // 0.6.
        var fold = new Clip("Fold", 0.6f)
            .Sounding("Fold", 0, 0.5f)
            .Show(Vanes, (0, true), (0.4f, false))
            .Scale(Vanes, (0, 1), (0.4f, 0.2f))
            .Scale(Body, (0, 1), (0.6f, 0.6f));
        // Pop ends at Hovering, where Flying begins, so the join is smooth. Lean grows with Speed:
        // about 12.5 degrees at 1, and 25 at 2.
        return new StateGraph()
            .State("Ball")
            .Triggered("Pop", pop)
            .State("Flying", Blend.Along("Speed", (0, Flying(lean: 0)), (2, Flying(lean: 25))))
            .Then("Pop", "Flying")
            .Triggered("IntoBall", fold, fade: 0.1f);
    }

    /// <summary>
    /// The vanes turn a full 360 degrees at a linear rate, so the loop restarts without a jerk.
    /// </summary>
    static Clip Flying(float lean) =>
        new Clip("Flying", 1.4f, loops: true)
            .Move(Body, (0, Hovering), (0.7f, Hovering + Vector3.Up * 0.25f), (1.4f, Hovering))
            .Turn(Body, (0, new(lean, -20, 0)), (0.7f, new(lean, 20, 0)), (1.4f, new(lean, -20, 0)))
            .Eased(Ease.Linear)
            .Turn(Vanes, (0, default), (1.4f, new(0, 360, 0)));
}
