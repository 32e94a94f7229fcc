using Varno.Content.Sounds;

namespace Varno.Content.Finds;

/// <summary>The lights, sparks and sounds that the things to find and use have in common.</summary>
static class Glimmer
{
    public static readonly Color Bronze = Color.Hex(0xC99A4A);
    public static readonly Color Steel = Color.Hex(0xC4CCD4);

    static readonly Material SeeThrough = new() { Shading = Shading.Unlit, Transparent = true };

    /// <summary>Shows a mesh that was drawn glowing white, in a colour that clips can key.</summary>
    public static Template Light(string name, Mesh mesh, Color color) =>
        new Template(name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Tint = color,
                CastsShadow = false,
            }
        );

    /// <summary>Keys the colour of a <see cref="Light"/>.</summary>
    public static Clip Tint(this Clip clip, string path, params (float Time, Color Color)[] keys) =>
        clip.Key(path, (MeshRenderer light) => light.Tint, keys);

    /// <summary>Sparks that rise from a circle: a burst whenever it is switched on, and a stream.</summary>
    public static Template Sparks(
        string name,
        Color color,
        int burst,
        float rate = 0,
        float radius = 0.8f,
        float speed = 4
    ) =>
        new Template(name)
            .Turned(0, pitch: -90)
            .With(
                new ParticleEmitter
                {
                    Material = SeeThrough,
                    Burst = burst,
                    Rate = rate,
                    Radius = radius,
                    Speed = speed,
                    Spread = burst > 0 ? 35 : 5,
                    Drag = 0.8f,
                    StartSize = 0.35f,
                    StartColor = Color.White,
                    EndColor = color,
                }
            );

    /// <summary>Sounds each time that a clip switches it on.</summary>
    public static Template Cue(string name, Sound sound) =>
        new Template(name).With(Speakers.InWorld(sound).PlayingOnEnable()).Inactive();

    /// <summary>Plays its first clip from the start, and rests while nobody looks.</summary>
    public static ClipPlayer Idling(params Clip[] clips) =>
        new(clips) { PlaysOnEnable = true, WhenUnseen = WhenUnseen.Pause };

    /// <summary>A box that stands on its object, to walk on and to shoot at.</summary>
    public static Template Solid(Vector3 size, string name = "Solid") =>
        new Template(name)
            .Tagged(Tag.WorldCollider)
            .With(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 }, Layer.WorldCollider);

    /// <summary>Gives it a box that only the player sets off, from a little under the ground so that it holds the feet.</summary>
    public static Template Sensing(
        this Template template,
        float width,
        float depth,
        float ahead = 0,
        float height = 3
    ) =>
        template.With(
            new BoxCollider
            {
                Size = new(width, height + 1, depth),
                Center = new(0, (height - 1) / 2, ahead),
                IsTrigger = true,
            },
            Layer.PlayerInteractOnly
        );
}
