/*
 * Adds keyed tracks to a clip. Each public method that takes keys picks the value to key and a
 * function that packs a key into a Vector4, and all of them end in Add, which checks the times and
 * appends the track. They change this clip and return it for chaining, where WithEvent and Named
 * return copies. The easing is read as a track is added, so Eased affects only the calls after it.
 */
using System.Linq.Expressions;

namespace Varno.Engine.Animation;

public sealed partial class Clip
{
    /// <summary>
    /// Starts as the enum's zero value, so another first member in Ease would change every clip
    /// that never calls Eased.
    /// </summary>
    Ease ease;

    /// <summary>Sets the easing of the tracks added from here on. It starts as <see cref="Ease.Smooth"/>.</summary>
    public Clip Eased(Ease how)
    {
        ease = how;
        return this;
    }

    public Clip Move(string path, params (float Time, Vector3 Position)[] keys) =>
        Add(path, KeyedValue.Position, keys, Pack);

    /// <summary>Euler angles, taken literally: from 0 to 720 is two turns.</summary>
    public Clip Turn(string path, params (float Time, Vector3 Degrees)[] keys) =>
        Add(path, KeyedValue.Rotation, keys, Pack, inDegrees: true);

    /// <summary>Turns the short way from key to key.</summary>
    public Clip Rotate(string path, params (float Time, Quaternion Rotation)[] keys)
    {
        // Carried from key to key while Add packs them in order. A quaternion and its negative are
        // the same rotation, so each key takes the sign nearer the one before: (0, 0, 0, -1) after
        // the identity is stored as (0, 0, 0, 1). Without this, blending between the two would go
        // the long way round.
        var previous = Quaternion.Identity;
        return Add(
            path,
            KeyedValue.Rotation,
            keys,
            q => (previous = Quaternion.Dot(previous, q) < 0 ? -q : q).AsVector4()
        );
    }

    public Clip Scale(string path, params (float Time, Vector3 Scale)[] keys) =>
        Add(path, KeyedValue.Scale, keys, Pack);

    /// <summary>
    /// The one number fills all the components, for an even scale.
    /// </summary>
    public Clip Scale(string path, params (float Time, float Scale)[] keys) =>
        Add(path, KeyedValue.Scale, keys, scale => new(scale));

    /// <summary>Activates and deactivates an object.</summary>
    public Clip Show(string path, params (float Time, bool Active)[] keys) =>
        Add(path, KeyedValue.Active, keys, active => new(active ? 1 : 0));

    /// <summary>Enables and disables a component.</summary>
    public Clip Enable<T>(string path, params (float Time, bool Enabled)[] keys)
        where T : Component => Switch(path, (T component) => component.Enabled, keys);

    /// <summary>Steps a member of any type: <c>Switch("Hint", (Label l) => l.Text, (0, "3"), (1, "2"))</c>.</summary>
    public Clip Switch<T, TValue>(
        string path,
        Expression<Func<T, TValue>> member,
        params (float Time, TValue Value)[] keys
    )
        where T : Component => Add(path, KeyedMember<T, TValue>.Discrete(member), keys, KeyedMember<T, TValue>.Number);

    /// <summary>Keys a member of a component: <c>Key("Lens", (Camera c) => c.FieldOfView, (0, 7), (2, 30))</c>.</summary>
    public Clip Key<T>(string path, Expression<Func<T, float>> member, params (float Time, float Value)[] keys)
        where T : Component => Key(path, member, keys, value => new(value), v => v.X);

    public Clip Key<T>(string path, Expression<Func<T, Vector2>> member, params (float Time, Vector2 Value)[] keys)
        where T : Component => Key(path, member, keys, value => new(value, 0, 0), v => new(v.X, v.Y));

    public Clip Key<T>(string path, Expression<Func<T, Vector3>> member, params (float Time, Vector3 Value)[] keys)
        where T : Component => Key(path, member, keys, Pack, v => v.AsVector3());

    public Clip Key<T>(string path, Expression<Func<T, Color>> member, params (float Time, Color Value)[] keys)
        where T : Component => Key(path, member, keys, c => c.ToVector4(), v => new(v.X, v.Y, v.Z, v.W));

    /// <summary>
    /// The pack function serves twice, for the keys here and for reading the member as it stands,
    /// so unpack has to undo it exactly.
    /// </summary>
    Clip Key<T, TValue>(
        string path,
        Expression<Func<T, TValue>> member,
        (float Time, TValue Value)[] keys,
        Func<TValue, Vector4> pack,
        Func<Vector4, TValue> unpack
    )
        where T : Component => Add(path, KeyedMember<T, TValue>.Blended(member, pack, unpack), keys, pack);

    Clip Add<TValue>(
        string path,
        KeyedValue value,
        (float Time, TValue Value)[] keys,
        Func<TValue, Vector4> pack,
        bool inDegrees = false
    )
    {
        // Times are kept as shares of the length, so a key at 1 second of a 4 second clip is
        // stored as 0.25, and Lasting can stretch a clip without touching its tracks. Equal times
        // pass the check below, which allows a jump: 0, 1, 1 is accepted, while 0, 2, 1 or no keys
        // at all throws.
        float[] times = [.. keys.Select(key => key.Time / Length)];
        if (times.Length == 0 || !times.SequenceEqual(times.Order()))
            throw new ArgumentException($"Clip {Name}: \"{path}\" needs keys in order of time.", nameof(keys));
        Vector4[] values = [.. keys.Select(key => pack(key.Value))];
        // A discrete value is a label with nothing between two keys, so it steps whatever easing
        // is set.
        tracks.Add(new(path, value, times, values, value.IsDiscrete ? Ease.Step : ease) { InDegrees = inDegrees });
        return this;
    }

    static Vector4 Pack(Vector3 value) => new(value, 0);
}
