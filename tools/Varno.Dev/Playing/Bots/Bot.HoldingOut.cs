using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Wanted;

namespace Varno.Dev.Playing.Bots;

// Making a stand against the police: one team after another, from the same cover.
public sealed partial class Bot
{
    const float WaitingDistance = 16; // metres from where the team lands
    const float HoldingPatience = 30; // seconds with nobody falling before it goes round to them

    // Seconds with hunters about and none in sight before it goes after them: a team's leader lets go of a player
    // he has not seen for 25, which ends the stand.
    const float UnseenPatience = 15;

    int lastSeenHunterAt;
    int waitedAt;
    int huntersLeft;
    int lastFellAt;
    bool isHoldingOut;
    bool keepsThePoliceComing;
    DropShipScript? shipSheltered;
    List<CoverZone> postZones = [];

    /// <summary>
    /// Holds a post until the wanted level reaches the one given: fights each team from the cover about the post,
    /// waits there for the next, and goes after a team only when it keeps out of sight. A fall ends the stand. Should
    /// the police give it up, their stars gone, it stirs them up again about the post, as a player who wants them does.
    /// </summary>
    public Bot HoldOut(Vector3 post, int wanted, float seconds = UsualPatience)
    {
        var wasKeepingThemComing = keepsThePoliceComing;
        keepsThePoliceComing = true;
        try
        {
            return HoldOut(post, () => (WantedSystem.shared.OrNull()?.currentThresholdIndex ?? 0) >= wanted, seconds);
        }
        finally
        {
            keepsThePoliceComing = wasKeepingThemComing;
        }
    }

    /// <summary>Holds the post until something is so.</summary>
    public Bot HoldOut(Vector3 post, Func<bool> isDone, float seconds)
    {
        var (wasTakingCover, deaths, began) = (TakesCover, Deaths, Clock.Time);
        var (stood, level) = (Player.Position, 0);
        (TakesCover, isHoldingOut) = (true, true);
        (lastSeenHunterAt, lastFellAt) = (Clock.Frame, Clock.Frame);
        try
        {
            return Play(
                () =>
                {
                    if (Deaths != deaths)
                        throw new PlaytestException(
                            $"The bot went down at level {level}, at {stood}, {Clock.Time - began:0} s into the stand."
                        );
                    if (Hunters.Count() is var left && left != huntersLeft)
                        (huntersLeft, lastFellAt) = (left, Clock.Frame);
                    if (!Player.isRagdolling)
                        (stood, level) = (Player.Position, WantedSystem.shared.OrNull()?.currentThresholdIndex ?? 0);
                    return isDone();
                },
                () => WaitAtThePost(post),
                seconds
            );
        }
        catch (PlaytestException stuck) when (Deaths == deaths)
        {
            throw new PlaytestException($"{stuck.Message} The stand had reached level {level}.");
        }
        finally
        {
            (TakesCover, isHoldingOut) = (wasTakingCover, false);
        }
    }

    /// <summary>
    /// The police's men and their machines. A gang's gunman hunts the player from his own spot, and his giving up ends
    /// nothing; gone up to round his corner, he fires first, from a few metres.
    /// </summary>
    static bool IsPolice(SceneObject hunter) =>
        hunter.Get<AgentEnforcerBallistics>() is not { } brain || brain.faction.faction == Faction.Police;

    /// <summary>
    /// Nobody has fallen for a long while: two sides ducked behind their walls, taking turns to fire at each other's,
    /// get no further, so it goes round to them.
    /// </summary>
    bool IsAtAStandoff => isHoldingOut && HasPassed(lastFellAt, (int)(HoldingPatience * Clock.FramesPerSecond));

    void WaitAtThePost(Vector3 post)
    {
        // The errand runs only on turns with nobody to shoot at, so a turn missed is one it fought.
        if (Clock.Frame - waitedAt > 1 || !Hunters.Any())
            lastSeenHunterAt = Clock.Frame;
        try
        {
            WaitOrGoRound(post);
        }
        finally
        {
            // A turn of its own that chose on the wheel ran frames meanwhile, which were no fight: counted as one, the
            // launcher put away to go after a team out of sight started the patience again, and it never went.
            waitedAt = Clock.Frame;
        }
    }

    void WaitOrGoRound(Vector3 post)
    {
        // A machine is lobbed at from behind the wall whether or not the bot could see it over the top standing.
        if (Nearest(HuntingMachines).OrNull() is { } machine && LobAtAMachine(machine))
        {
            lastSeenHunterAt = Clock.Frame;
            return;
        }
        // One who crouches behind the same wall only waits to stand up and fire at point-blank range. Only the police
        // are gone round to: a gang's gunman keeps to his own corner about the square, and is no part of the stand.
        var nearest = Nearest(
            Hunters.Where(hunter => !IsHeldOff(hunter) && (IsPolice(hunter) || DistanceTo(hunter) < CloseEnough))
        );
        if (
            nearest != null
            && (
                HasPassed(lastSeenHunterAt, (int)(UnseenPatience * Clock.FramesPerSecond))
                || IsAtAStandoff
                || DistanceTo(nearest) < CloseEnough
            )
        )
            Attack(nearest);
        else if (keepsThePoliceComing && WantedSystem.shared.OrNull() is { isWanted: false })
            RunAmok(post);
        else if (ShelterFromTheDrop(post).OrNull() is { } zone)
            WaitBehind(zone);
        else if (nearest != null && cover.OrNull() is { } held)
            WaitBehind(held);
        else if (!HasReached(post))
            HeadFor(post);
        else
            Stand();
    }

    /// <summary>
    /// The low cover about the post that faces where the coming ship sets its team down, far enough off that they
    /// have to cross open ground to it, and near enough to shoot them as they do.
    /// </summary>
    CoverZone? ShelterFromTheDrop(Vector3 post)
    {
        if (DropShipManager.manager.OrNull()?.currentShip.OrNull() is not { } ship)
            return null;
        var landing = ship.Object.Root.Position;
        if (ship != shipSheltered)
            (shipSheltered, postZones) = (ship, LowCoverAbout(post));
        return postZones
            .Where(zone =>
                zone != null
                && Shelters(zone, landing)
                && Vector3.Distance(zone.Position, landing) > DropShipManager.ClearOfTarget
            )
            .MinBy(zone => Math.Abs(Vector3.Distance(zone.Position, landing) - WaitingDistance));
    }

    /// <summary>
    /// A machine turns faster than anyone can run round it and never misses a man who stands, crouched behind a low
    /// wall or not, but it fires where he is and not where he will be: so with one firing on it, the bot keeps running
    /// across its line, whatever else it does.
    /// </summary>
    void WeaveUnderAMachine()
    {
        if (
            !isHoldingOut
            || IsLobbingAtAMachine
            || Nearest(HuntingMachines.Where(IsInSightOf)).OrNull() is not { } machine
        )
            return;
        wantsToDuck = false;
        Circle(machine);
    }

    bool IsInSightOf(SceneObject machine) =>
        !Cast.Line(
            Player.Position + Vector3.Up * ChestHeight,
            ChestOf(machine),
            out _,
            AgentEnforcerBallistics.worldColliderAndLowWallLayerMask,
            triggers: false
        );

    void WaitBehind(CoverZone zone)
    {
        var spot = OnTheMesh(zone.Position);
        if ((spot - Player.Position).Flat.Length() > InCover)
            HeadFor(spot);
        else
        {
            Stand();
            wantsToDuck = true;
        }
    }
}
