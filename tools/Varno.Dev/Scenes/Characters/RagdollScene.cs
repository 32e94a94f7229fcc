/*
 * Parades people with ragdoll bodies over a solid ground and gives each a starting push, so that
 * they tumble once physics runs.
 */
using Varno.Content.Characters;
using Varno.Game.Ragdoll;

namespace Varno.Dev.Scenes.Characters;

/// <summary>People on each of the skeletons, knocked over in all directions.</summary>
public static class RagdollScene
{
    /// <summary>
    /// Three skeletons take turns, so twelve gives each of them four victims, a quarter turn apart.
    /// </summary>
    const int Count = 12;

    [Scene("Ragdolls")]
    static IEnumerable<Template> Ragdolls() =>
        [
            .. CharacterScenes.Parade([.. Enumerable.Range(0, Count).Select(Victim)], columns: 4, gap: 4.5f, pitch: 40),
            new Template("Ground").With(new BoxCollider { Center = Vector3.Down, Size = new(200, 2, 200) }),
        ];

    static Template Victim(int number)
    {
        var (skeleton, ragdoll) = (number % 3) switch
        {
            0 => (Skeleton.Standard, (RagdollFactory)new RagdollFactoryGenerated()),
            1 => (Skeleton.Deboned, new RagdollFactoryGeneratedDebone()),
            _ => (Skeleton.BodyGuard, new RagdollFactoryGeneratedDeboneBodyGuard()),
        };
        var victim = new Template("Victim").Child(People.Armature(skeleton, Looks.Civilians[number]));
        ragdoll.CreateRagdollComponents(victim);
        // CreateRagdollComponents has to run first, as this pushes one of its bodies. Victim 3
        // heads for yaw 90, at 10 outward and 10 up.
        ragdoll.allRigidbodies[0].Velocity = Vector3.FromYaw(360f * number / Count).WithY(1) * 10;
        return victim;
    }
}
