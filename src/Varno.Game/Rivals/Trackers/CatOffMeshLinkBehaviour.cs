/*
 * Starts a half-second turn and the jump animation as the cat enters a link, and the landing
 * animation as it leaves.
 */
using Varno.Game.AI.JumpLinks;

namespace Varno.Game.Rivals.Trackers;

/// <summary>Turns the cat toward the far end of a jump link, and plays its leap and landing.</summary>
public sealed class CatOffMeshLinkBehaviour : CustomOffMeshLinkBehaviour
{
    const float TurnSeconds = 0.5f;

    public Animator anim { get; private set; } = null!;

    protected override void OnCreate() => anim = Require<Animator>();

    protected override void offMeshLinkStarted()
    {
        if (data.Link != null)
        {
            // Without the height difference the cat stays level instead of pitching up or down
            // toward the far end.
            var across = (data.End - data.Start) with { Y = 0 };
            Run(TurnTo(Quaternion.Look(across, Vector3.UnitY)));
        }
        anim.SetTrigger("jump");
    }

    protected override void offMeshLinkFinished() => anim.SetTrigger("land");

    IEnumerator TurnTo(Quaternion facing)
    {
        for (float elapsed = 0; elapsed < TurnSeconds; elapsed += Clock.Delta)
        {
            // Mixes from the rotation reached so far, not from the first one: at 0.25 seconds it
            // covers half of the angle still left.
            Rotation = Quaternion.Mix(Rotation, facing, elapsed / TurnSeconds);
            yield return null;
        }
    }
}
