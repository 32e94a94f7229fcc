namespace Varno.Game.World.Machinery;

/// <summary>Spins a decoration about the upright, even while the game is paused.</summary>
public sealed class SpinAtSpeed : Behaviour
{
    public float spinSpeed = 1; // degrees a frame

    protected override void OnFrame() => Object.Angles = new(0, Object.Angles.Y + spinSpeed, 0);
}
