using Varno.Game.Crowd.Civilians;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Stirring the police up in one go, as a player who wants them does: a rocket into the thickest knot of passers-by
// about the post, then the gun on whoever is left near it, until a team is on its way. Killed one by one while the bot
// runs after each, they are not enough: the wanted level falls a point a second between them, and no ship comes.
public sealed partial class Bot
{
    const float RampageReach = 25; // metres from the post within which the bot goes after passers-by
    const float KnotReach = BlastReach - 1.5f; // metres from the one aimed at that a rocket surely takes
    const int KnotWorthARocket = 3; // passers-by
    const int RocketsKeptForTheStand = 8;

    int knotSpotFoundAt = -FramesBetweenPlans;

    /// <summary>Kills passers-by about a post, a rocket into the thickest knot of them first, until the police send a team.</summary>
    public Bot Rampage(Vector3 post, float seconds = UsualPatience) =>
        Play(() => WantedSystem.shared.OrNull() is { currentThresholdIndex: >= 1 }, () => RunAmok(post), seconds);

    void RunAmok(Vector3 post)
    {
        var near = PassersBy(post);
        if (
            near.Count > 0
            && IsLoaded(WeaponType.special)
            && game.Belt.getAmmoOfType(WeaponType.special) > RocketsKeptForTheStand
        )
        {
            var (knot, count) = near.Select(one => one.Position)
                .Select(one => (one, near.Count(other => Vector3.Distance(one, other.Position) < KnotReach)))
                .MaxBy(knot => knot.Item2);
            if (count >= KnotWorthARocket && IsClearToStrike(knot))
            {
                FireARocketAt(knot);
                return;
            }
            // From here a wall or a post is in the way, or they are too near: it goes where it has a clear shot.
            if (count >= KnotWorthARocket && KnotStrikeSpot(knot) is { } spot)
            {
                HeadFor(spot);
                return;
            }
        }
        if (Nearest(near).OrNull() is { } victim)
            Provoke(victim);
        else if (!HasReached(post))
            HeadFor(post);
        else
            Stand();
    }

    Vector3? KnotStrikeSpot(Vector3 knot)
    {
        if (HasPassed(knotSpotFoundAt, FramesBetweenPlans) || Vector3.Distance(knot, strikeFor) > KnotReach)
            (strikeFor, strikeFrom, knotSpotFoundAt) = (knot, StrikeSpotFor(knot), Clock.Frame);
        return strikeFrom;
    }

    List<SceneObject> PassersBy(Vector3 post) =>
        [
            .. Stage
                .FindAll<AgentPathing>()
                .Where(pathing => pathing is not TargetPathing && pathing.IsRunning && !pathing.IsDown)
                .Select(pathing => pathing.Object)
                .Where(body => Vector3.Distance(body.Position, post) < RampageReach),
        ];
}
