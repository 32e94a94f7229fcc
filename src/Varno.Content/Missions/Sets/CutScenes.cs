using Varno.Content.City;
using Varno.Content.Levels;
using Varno.Content.Missions.Opening;
using Varno.Content.Missions.Race;
using Varno.Content.Story;
using Varno.Game.Player.Cameras;

namespace Varno.Content.Missions.Sets;

/// <summary>What the cut-scene camera plays in the city, each under the trigger that starts it.</summary>
public static class CutScenes
{
    const float LapSeconds = 48;
    const int KeysPerLap = 48;
    const float LapRadius = 62;
    const float LapHeight = 34;

    static readonly Vector3 LapCentre = new(0, 0, -14);

    public static StateGraph City =>
        field ??= new StateGraph()
            .Triggered("reset")
            .Triggered("openingScene", Opening())
            .Triggered("carRideScene", CarRide())
            .Triggered("killNoDeathExposition", Exposition())
            .Triggered("factoryDestroy", FactoryBlast())
            .Triggered("protocol77Intro", TowerLift())
            .Triggered("raceIntro", RaceFlight())
            .Triggered("endZoom", EndZoom());

    /// <summary>The cab's flight round the Grand Basin, which the camera keeps up with.</summary>
    internal static Clip CabLap() =>
        new Clip("Lap", LapSeconds, loops: true)
            .Eased(Ease.Linear)
            .Move("Vehicle", Lap(bearing => OnLap(bearing, 0, 0)))
            .Turn("Vehicle", Lap(bearing => new(0, bearing + 90, -8)));

    // Close on the player at the door, then back until the drop ship is in the picture.
    static Clip Opening()
    {
        var (door, yard) = (Places.OutsideApartment.Position, Places.OutsideApartment.Offset(-6, 7, up: 7));
        return Lens(new Clip("Opening", 3.6f), CameraRig.FieldOfView)
            .Move("Focus", (0.8f, door + Vector3.Up), (2.8f, yard))
            .Move("Camera", (0.8f, Eye(door, 285, 20, 140)), (3.6f, Eye(yard, 310, 28, 290)))
            .WithEndEvent(nameof(CinematicCamera.openingCinematicFinished));
    }

    static Clip CarRide() =>
        Lens(new Clip("CarRide", LapSeconds, loops: true), fieldOfView: 34)
            .Eased(Ease.Linear)
            .Move("Camera", Lap(bearing => OnLap(bearing + 7, outward: 18, up: 11)));

    static Clip Exposition()
    {
        var scene = FirstHit.Exposition.Position;
        return Lens(new Clip("Exposition", 16), CameraRig.FieldOfView)
            .Move("Camera", (0, Eye(scene, 176, 38, 170)), (16, Eye(scene, 186, 34, 125)));
    }

    // From across the yard, drawing back as the blasts run along the roof.
    static Clip FactoryBlast()
    {
        var roof = Places.Factory.Position + Vector3.Up * 6;
        return Lens(new Clip("FactoryBlast", SetPieces.FactoryBlastTime), CameraRig.FieldOfView)
            .Aim((0, roof, 215, 30, 430), (SetPieces.FactoryBlastTime, roof, 235, 36, 580));
    }

    // Down onto the hatch, which opens once the camera has settled, and out again with the aerial up.
    static Clip TowerLift()
    {
        const float Settled = 2.5f; // seconds
        const float Length = 7.5f; // seconds
        var mast = Places.RadioTower.Position + Vector3.Up * 4;
        return Lens(new Clip("TowerLift", Length), CameraRig.FieldOfView)
            .Aim((0, mast, 100, 30, 420), (Settled, mast, 120, 42, 260), (Length, mast, 150, 38, 340))
            .WithEvent(Settled, nameof(CinematicCamera.radioAnimStartTowerLift))
            .WithEndEvent(nameof(CinematicCamera.radioTowerAnimFinished));
    }

    // High over the grid as the track falls into place, then down the south straight toward the first corner.
    static Clip RaceFlight()
    {
        var length = RaceTrack.DropTime + 1;
        var (grid, straight) = (RaceTrack.Line.Offset(0, 20), RaceTrack.Line.Offset(0, 90));
        return Lens(new Clip("RaceFlight", length), CameraRig.FieldOfView)
            .Aim(
                (0, grid, 200, 48, 620),
                (RaceTrack.DropTime, straight, 250, 34, 420),
                (length, straight, 255, 33, 400)
            );
    }

    // Up off the cathedral's steps and out over the roofs toward the harbour, until the credits cover it.
    static Clip EndZoom()
    {
        var (steps, harbour) = (
            Places.CathedralSquare.Position,
            Vector3.Mix(Places.CathedralSquare.Position, LapCentre, 0.6f)
        );
        var length = EndCredits.CityShotSeconds;
        return Lens(new Clip("EndZoom", length), CameraRig.FieldOfView)
            .Aim((0, steps, 200, 26, 420), (length * 0.5f, steps, 225, 32, 520), (length, harbour, 250, 36, 620));
    }

    internal static Clip Lens(Clip clip, float fieldOfView) =>
        clip.Key("Camera", (Camera lens) => lens.FieldOfView, (0, fieldOfView))
            .Key("Camera", (Camera lens) => lens.NearPlane, (0, fieldOfView > CameraRig.FieldOfView ? 4 : 80));

    /// <summary>Keys the camera to look at a point from a heading, pitch and distance at each time.</summary>
    internal static Clip Aim(
        this Clip clip,
        params (float Time, Vector3 Point, float Heading, float Pitch, float Distance)[] keys
    ) =>
        clip.Move("Camera", [.. keys.Select(key => (key.Time, Eye(key.Point, key.Heading, key.Pitch, key.Distance)))])
            .Turn("Camera", [.. keys.Select(key => (key.Time, new Vector3(key.Pitch, key.Heading, 0)))]);

    /// <summary>Where a camera stands that looks at a point along a heading, pitched down by some degrees.</summary>
    static Vector3 Eye(Vector3 point, float heading, float pitch, float distance) =>
        point + Quaternion.Euler(pitch, heading, 0) * Vector3.Back * distance;

    static Vector3 OnLap(float bearing, float outward, float up) =>
        LapCentre + Vector3.FromYaw(bearing) * (LapRadius + outward) + Vector3.Up * (LapHeight + up);

    static (float, Vector3)[] Lap(Func<float, Vector3> atBearing) =>
        [
            .. Enumerable
                .Range(0, KeysPerLap + 1)
                .Select(i => (LapSeconds * i / KeysPerLap, atBearing(170 + 360f * i / KeysPerLap))),
        ];
}
