using Varno.Game.AI.Cover;
using Varno.Game.Weapons;

namespace Varno.Dev.Playing.Bots;

// Shooting from behind low cover: ducked between bursts, from one piece to the next as the threat moves.
public sealed partial class Bot
{
    const int BurstFrames = 60;
    const int DuckFrames = 60;
    const int FramesToGiveUpCover = 180;

    // Metres.
    const float CoverReach = 14;
    const float NearestThreatToCover = 5;
    const float InCover = 1.2f;

    const float CoverFacing = 50; // degrees either side of the side that a zone shelters

    /// <summary>Whether it fights gunmen from cover where there is cover near, as a player who has learnt that it pays does.</summary>
    public bool TakesCover { get; set; }

    List<CoverZone> nearZones = [];
    int zonesFoundAt = -FramesBetweenPlans;
    CoverZone? cover;
    SceneObject? coverThreat;
    int threatSeenAt;
    bool wantsToDuck;

    /// <summary>
    /// The one it is taking cover from, though out of its sight for now: it sees the move through rather than turn
    /// back at each glimpse, but gives the cover up to one who stays hidden, and goes after them.
    /// </summary>
    SceneObject? ThreatFromCover(SceneObject? inSight)
    {
        if (inSight != null)
        {
            (coverThreat, threatSeenAt) = (inSight, Clock.Frame);
            return inSight;
        }
        if (!TakesCover || cover == null || coverThreat == null || !IsAlive(coverThreat))
            return null;
        if (Clock.Frame - threatSeenAt > FramesToGiveUpCover || !Hunters.Contains(coverThreat))
        {
            (cover, coverThreat) = (null, null);
            return null;
        }
        return coverThreat;
    }

    /// <returns>Whether it fought from cover, or ran for some.</returns>
    bool FightFromCover(SceneObject threat)
    {
        if (
            !TakesCover
            || IsAtAStandoff
            || InHand is WeaponType.melee or WeaponType.unarmed
            || IsMachine(threat)
            || ShelterFrom(threat).OrNull() is not { } zone
        )
            return false;
        // A launcher readied for a strike goes back on the belt before anyone near is fired at.
        if (WeaponFor(threat) is var wanted && wanted != InHand)
        {
            Choose(wanted);
            return true;
        }
        var spot = OnTheMesh(zone.Position);
        if ((spot - Player.Position).Flat.Length() > InCover)
        {
            // Bullets fly while it runs for it, and its own do too.
            HeadFor(spot);
            FireAt(threat);
            return true;
        }
        Stand();
        wantsToDuck = true;
        if (Clock.Frame % (BurstFrames + DuckFrames) < BurstFrames)
            Shoot(threat);
        else
            Aim(ChestOf(threat));
        return true;
    }

    /// <summary>The zone it has, while that still shelters it, or else the nearest low one that does.</summary>
    CoverZone? ShelterFrom(SceneObject threat)
    {
        LookForCover();
        if (cover != null && Shelters(cover, threat))
            return cover;
        cover = nearZones.Where(zone => zone != null && Shelters(zone, threat)).MinBy(zone => DistanceTo(zone.Object));
        return cover;
    }

    void LookForCover()
    {
        if (Math.Abs(Clock.Frame - zonesFoundAt) >= FramesBetweenPlans)
            (nearZones, zonesFoundAt) = (LowCoverAbout(Player.Position), Clock.Frame);
    }

    static List<CoverZone> LowCoverAbout(Vector3 place) =>
        Stage
            .FindAll<CoverZone>()
            .Where(zone => zone.isCrouchCover && Vector3.Distance(zone.Position, place) < CoverReach)
            .ToList();

    bool Shelters(CoverZone zone, SceneObject threat) => Shelters(zone, threat.Position);

    bool Shelters(CoverZone zone, Vector3 threat)
    {
        var apart = Vector3.Distance(zone.Position, threat);
        return zone.Faces(threat, CoverFacing)
            && apart > NearestThreatToCover
            && apart < ReachOf(InHand)
            && !IsInABlast(zone.Position);
    }

    /// <summary>Ducks or stands by the crouch key, which toggles.</summary>
    void KeepLow()
    {
        if (!TakesCover)
            return;
        var press = Player.crouching != wantsToDuck && !Devices.Keyboard.IsHeld(Key.C);
        Devices.Keyboard.Feed(Key.C, press);
        wantsToDuck = false;
    }
}
