using Varno.Game.AI.Cover;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;

namespace Varno.Dev.Playing.Bots;

// Lobbing grenades at a machine from behind a low wall.
public sealed partial class Bot
{
    const float LobReach = 22; // metres
    const float LobMargin = 2; // metres beyond a grenade's blast
    const float LobHold = 0.25f; // seconds on the button: an arc that rises well over the wall and comes down in about 2.5 s
    const int FramesBetweenLobs = 90;
    const float CrouchedAim = 0.6f; // metres above the feet at which a machine's gun lays on a crouched man
    const float BeyondTheShield = 1.5f; // metres behind a shield-bearer that a grenade is lobbed to

    int lobbedAt = -FramesBetweenLobs;
    int lobbingTurn = -1;

    /// <summary>
    /// A machine's gun has no line over a low wall to one crouched behind it, and throwing does not raise him as firing
    /// does: at a stand, with grenades on the belt, the bot ducks behind the wall between it and the machine and lobs
    /// them over, and each burst costs the machine a life, as a rocket's does.
    /// </summary>
    /// <returns>Whether the lobbing took this turn.</returns>
    bool LobAtAMachine(SceneObject threat)
    {
        if (
            !isHoldingOut
            || !IsMachine(threat)
            || IsCutDownAtAStand(threat)
            || game.Belt.grenadeAmmo <= 0
            || DistanceTo(threat) is var distance
                && (distance < GrenadeLife.BlastRadius + LobMargin || distance > LobReach)
            || WallFrom(threat).OrNull() is not { } zone
        )
            return false;
        lobbingTurn = Clock.Frame;
        var spot = OnTheMesh(zone.Position);
        if ((spot - Player.Position).Flat.Length() > InCover)
        {
            HeadFor(spot);
            return true;
        }
        Stand();
        wantsToDuck = true;
        if (Player.crouching)
            LobWhenReady(threat.Position);
        return true;
    }

    /// <summary>
    /// With no rocket left for a shield-bearer, a grenade lobbed over his shield to come down behind him bursts where the
    /// shield shelters nobody, and the rifle's rounds would only glance off its face. Ducked behind the wall that faces
    /// him, if one near does, since throwing does not raise the bot as firing does.
    /// </summary>
    /// <returns>Whether the lobbing took this turn.</returns>
    bool LobAtAShield(SceneObject bearer)
    {
        if (
            !isHoldingOut
            || IsLoaded(WeaponType.special)
            || !IsBehindAShield(bearer)
            || game.Belt.grenadeAmmo <= 0
            || DistanceTo(bearer) is var distance
                && (distance < GrenadeLife.BlastRadius + LobMargin || distance > LobReach)
        )
            return false;
        var beyond = bearer.Position + (bearer.Position - Player.Position).Flat.Normalized * BeyondTheShield;
        if (ShelterFrom(bearer).OrNull() is { } zone && OnTheMesh(zone.Position) is var spot)
        {
            if ((spot - Player.Position).Flat.Length() > InCover)
            {
                HeadFor(spot);
                return true;
            }
            wantsToDuck = true;
        }
        Stand();
        LobWhenReady(beyond);
        return true;
    }

    void LobWhenReady(Vector3 ground)
    {
        lobbedAt = Math.Min(lobbedAt, Clock.Frame); // a relaunched game starts its clock again
        if (Clock.Frame - lobbedAt < FramesBetweenLobs)
            return;
        Lob(ground);
        lobbedAt = Clock.Frame;
    }

    /// <summary>
    /// The low cover near that stands between the bot and the machine, the nearest first. Cover is marked for men,
    /// whose eyes stand higher than a machine's gun, so only a spot where the machine's own line to a crouched man is
    /// cut will do.
    /// </summary>
    CoverZone? WallFrom(SceneObject machine)
    {
        LookForCover();
        var gun = machine.Get<MiniTankBallistics>().OrNull()?.visionNub.Position ?? ChestOf(machine);
        return nearZones
            .Where(zone =>
                zone != null
                && Shelters(zone, machine)
                && DistanceTo(zone.Object) < CoverReach / 2
                && Cast.Line(
                    gun,
                    OnTheMesh(zone.Position) + Vector3.Up * CrouchedAim,
                    out _,
                    WeaponLayers.Walls,
                    triggers: false
                )
            )
            .MinBy(zone => DistanceTo(zone.Object));
    }

    /// <summary>
    /// While a machine hunts it, the wall between them comes before a shot at any gunman: a man often misses one crouched
    /// behind a low wall, and the machine never misses one who stands up to fire. Only a man who has closed in is met.
    /// </summary>
    /// <returns>The machine, if the lobbing took this turn.</returns>
    SceneObject? MachineLobbedAt()
    {
        if (
            !isHoldingOut
            || Nearest(HuntingMachines).OrNull() is not { } machine
            || Hunters.Any(hunter => !IsMachine(hunter) && IsAlive(hunter) && DistanceTo(hunter) < CloseEnough)
        )
            return null;
        return LobAtAMachine(machine) ? machine : null;
    }

    // The button is held with the mouse kept over the ground where it is to come down, and let go.
    void Lob(Vector3 ground)
    {
        game.Release(Key.Mouse0, Key.Mouse1);
        game.Hold(Key.Mouse2);
        for (var frame = 0; frame < LobHold * Clock.FramesPerSecond; frame++)
        {
            Point(ground);
            game.RunFrames(1);
        }
        game.Release(Key.Mouse2).RunFrames(2);
    }

    /// <summary>A machine that the bot lobs at from its wall is left to the grenades, not run round.</summary>
    bool IsLobbingAtAMachine => lobbingTurn == Clock.Frame;
}
