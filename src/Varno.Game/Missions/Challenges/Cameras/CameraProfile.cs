namespace Varno.Game.Missions.Challenges.Cameras;

/// <summary>How a camera bot looks: searching, or having just seen the player.</summary>
public sealed class CameraProfile
{
    public Color lightColor = Color.White;
    public Material? headMaterial;
}

/// <summary>One turn of a camera bot's looping timeline, and the hold after it.</summary>
public sealed class CameraRotationKeyFrame
{
    static readonly Curve Steady = Curve.Linear((0, 0), (1, 1));

    public Quaternion rotationToFace = Quaternion.Identity; // local
    public float timeToReach; // seconds
    public float pauseAtKeyFrame; // seconds
    public Curve curveToGetThere = Steady;
}
