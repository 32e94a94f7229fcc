using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Varno.Engine.Rendering;

/// <summary>
/// Throws sparks, smoke, spray or flames along its object's forward direction, in a burst whenever it is enabled and
/// in a stream while <see cref="Emitting"/>. It never draws from the game's random source.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    const int MostParticles = 256;

    // Lent by a pool, since effects come and go all through a fight.
    [Transient]
    Particle[]? particles;

    [Transient]
    int count;

    [Transient]
    float owed; // particles due but not born yet

    [Transient]
    float reach; // metres from the object to its farthest particle

    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once on being enabled.</summary>
    public int Burst { get; set; }

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>Metres a second at birth.</summary>
    public float Speed { get; set; } = 2;

    /// <summary>The most degrees off forward; 180 throws in all directions.</summary>
    public float Spread { get; set; } = 20;

    /// <summary>Metres from the object within which particles are born.</summary>
    public float Radius { get; set; }

    /// <summary>The fraction by which lifetime, speed and size differ between particles.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>Downward acceleration; negative for smoke.</summary>
    public float Gravity { get; set; }

    /// <summary>The fraction of speed lost a second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees a second. A particle that spins is also born at any angle.</summary>
    public float Spin { get; set; }

    public float StartSize { get; set; } = 0.4f;
    public float EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Particles move with the object instead of staying behind in the world.</summary>
    public bool Attached { get; set; }

    /// <summary>A mesh about a metre across. None faces the camera: the material's texture, or else a plain disc.</summary>
    public Mesh? Shape { get; set; }

    /// <summary>How many pictures lie side by side in the texture.</summary>
    public int Frames { get; set; } = 1;

    /// <summary>Which of them to show, as a fraction from 0 to 1 of the texture's width.</summary>
    public float StartFrame { get; set; }

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override Bounds Bounds => Bounds.Around(Position, new Vector3(2 * (reach + MathF.Max(StartSize, EndSize))));

    /// <summary>What the positions of the particles are measured from.</summary>
    public Vector3 Origin => Attached ? Position : Vector3.Zero;

    /// <summary>Throws particles at the end of this frame, from wherever the object is by then.</summary>
    public void Emit(int amount) => owed += amount;

    protected override void OnEnable()
    {
        base.OnEnable();
        owed = Burst;
    }

    protected override void OnDisable()
    {
        count = 0;
        GiveBack();
        base.OnDisable();
    }

    internal override void Advance(float seconds)
    {
        if (Emitting)
            owed += Rate * seconds;
        for (; owed >= 1; owed--)
            Spawn();

        reach = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles![i];
            particle.Age += particle.AgePerSecond * seconds;
            if (particle.Age >= 1)
                particle = particles[--count];
            else
                Move(ref particle, seconds);
        }
    }

    void Move(ref Particle particle, float seconds)
    {
        particle.Velocity.Y -= Gravity * seconds;
        particle.Velocity *= MathF.Max(0, 1 - Drag * seconds);
        particle.Position += particle.Velocity * seconds;
        particle.Angle += float.DegreesToRadians(Spin) * seconds;
        reach = MathF.Max(reach, Vector3.Distance(Origin + particle.Position, Position));
    }

    void Spawn()
    {
        if (count == MostParticles)
            return;
        if (particles == null || count == particles.Length)
            Grow();
        particles[count++] = new Particle
        {
            Position = Position - Origin + Direction(180) * Radius * Chance(),
            Velocity = Vector3.Transform(Direction(Spread), Rotation) * Varied(Speed),
            AgePerSecond = 1 / Varied(Lifetime),
            Scale = Varied(1),
            Angle = Spin == 0 ? 0 : Chance() * MathF.Tau,
        };
    }

    [MemberNotNull(nameof(particles))]
    void Grow()
    {
        var grown = ArrayPool<Particle>.Shared.Rent(Math.Max(16, count * 2));
        Particles.CopyTo(grown);
        GiveBack();
        particles = grown;
    }

    void GiveBack()
    {
        if (particles != null)
            ArrayPool<Particle>.Shared.Return(particles);
        particles = null;
    }

    float Varied(float value) => value * (1 + Variation * (2 * Chance() - 1));

    static Vector3 Direction(float mostDegreesOffForward)
    {
        float forward = float.Lerp(1, float.CosPi(mostDegreesOffForward / 180), Chance());
        var (sin, cos) = float.SinCosPi(2 * Chance());
        return new Vector3(new Vector2(sin, cos) * MathF.Sqrt(MathF.Max(0, 1 - forward * forward)), forward);
    }

    static float Chance() => RenderWorld.Current.NextChance();
}
