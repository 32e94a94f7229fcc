/*
 * Steers a figure from the keyboard and keeps a distant camera trained on it, all within one
 * OnFrame. The heading is shared by both: it turns the walking keys and the camera alike, so W
 * leads up the screen from any side. Whoever builds the figure must set camera and sparks.
 */
namespace Varno.Dev.Scenes.Showcase;

/// <summary>Walks a figure about, through walls and all, with the game's long lens on it.</summary>
sealed class ShowcaseControls : Behaviour
{
    const float Speed = 9;
    const float CameraDistance = 380;
    const float SparkDistance = 300; // in front of the roofs

    public Camera camera = null!;
    public ParticleEmitter sparks = null!;
    float heading = 45;

    protected override void OnFrame()
    {
        var keys = Devices.Keyboard;
        heading += (keys.WentDown(Key.E) ? 45 : 0) - (keys.WentDown(Key.Q) ? 45 : 0);
        var step = Quaternion.Euler(0, heading, 0) * new Vector3(Axis(Key.A, Key.D), 0, Axis(Key.S, Key.W));
        // Normalizing keeps a diagonal, with two keys held, no faster than a straight walk.
        Position += step.Normalized * Speed * Clock.Delta;
        if (!step.IsNearZero)
            Object.Forward = step;
        if (keys.WentDown(Key.Mouse0))
        {
            sparks.Position = camera.ScreenToWorldPoint(new(Devices.Mouse.Position, SparkDistance));
            sparks.Emit(80);
        }
        if (keys.WentDown(Key.Escape))
            Host.Quit();

        // Comes after the walk, to follow this frame's position, and before the next line, which
        // reads the new forward direction.
        camera.Rotation = Quaternion.Euler(35, heading, 0);
        camera.Position = Position - camera.Object.Forward * CameraDistance;
    }

    static float Axis(Key less, Key more) =>
        (Devices.Keyboard.IsHeld(more) ? 1 : 0) - (Devices.Keyboard.IsHeld(less) ? 1 : 0);
}
