namespace Varno.Content.Characters;

/// <summary>A physique: half widths in metres, and the thickness of the limbs as a factor. The joints never move.</summary>
public sealed record Build(string Name, float Shoulders, float Waist, float Hips, float Limbs)
{
    public static readonly Build Average = new("Average", 0.3f, 0.22f, 0.25f, 1);
    public static readonly Build Slim = new("Slim", 0.275f, 0.185f, 0.23f, 0.86f);
    public static readonly Build Slender = new("Slender", 0.26f, 0.165f, 0.255f, 0.84f)
    {
        Bust = 0.03f,
        IsBeardless = true,
    };
    public static readonly Build Curvy = new("Curvy", 0.275f, 0.2f, 0.29f, 0.97f) { Bust = 0.045f, IsBeardless = true };
    public static readonly Build Athletic = new("Athletic", 0.335f, 0.225f, 0.245f, 1.14f) { Bust = 0.015f };
    public static readonly Build Stout = new("Stout", 0.31f, 0.3f, 0.29f, 1.12f) { Belly = 0.05f };
    public static readonly Build Burly = new("Burly", 0.37f, 0.27f, 0.275f, 1.32f) { Bust = 0.025f };

    public static readonly Build[] All = [Average, Slender, Athletic, Curvy, Stout, Slim, Burly];

    /// <summary>How far the chest stands forward.</summary>
    public float Bust { get; init; }
    public float Belly { get; init; }
    public bool IsBeardless { get; init; }
}
