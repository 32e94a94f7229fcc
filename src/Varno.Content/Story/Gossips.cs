using Varno.Content.Characters;
using Varno.Content.City;
using Varno.Game.Missions.Conversations;

namespace Varno.Content.Story;

/// <summary>People who stand on their doorsteps all day, and have something to say to anyone who passes.</summary>
public static class Gossips
{
    /// <summary>Metres between two of them, at least.</summary>
    const float Spacing = 55;
    const float Earshot = 7;

    public static Template All()
    {
        List<Place> steps = [];
        foreach (var step in CityPlan.Layout.Doorsteps)
            if (steps.TrueForAll(other => Vector3.Distance(other.Position, step.Position) > Spacing))
                steps.Add(step);
        return new Template("Gossips").Child(steps.Select(Gossip));
    }

    static Template Gossip(Place step, int index) =>
        new Template("Gossip")
            .At(step)
            .Child(
                People.Extra(Looks.Civilians[index * 7 % Looks.Civilians.Count], Moves.Idle, headStart: index),
                out var body
            )
            .With(new SphereCollider { Radius = Earshot, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With(new DialogPopupTrigger { defaultTransformToFollow = body, isBlue = index % 2 == 0 });
}
