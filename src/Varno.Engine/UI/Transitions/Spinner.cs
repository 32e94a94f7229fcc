/*
 * Sets the rotation afresh each late frame from the clock, keeping only the turn's fraction: 2.25
 * turns give -90 degrees.
 */
namespace Varno.Engine.UI.Transitions;

/// <summary>Turns its object clockwise in real time.</summary>
public sealed class Spinner : Behaviour
{
    public float TurnsPerSecond = 1;

    protected override void OnLateFrame() =>
        Object.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            -MathF.Tau * (Clock.RealTime * TurnsPerSecond % 1)
        );
}
