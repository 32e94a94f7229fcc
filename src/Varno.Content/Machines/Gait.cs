namespace Varno.Content.Machines;

/// <summary>
/// How a four-legged machine walks: a trot, in which each diagonal pair plants its feet while the other swings. A
/// planted foot sweeps back as fast as the body goes forward, so it stays where it is on the ground.
/// </summary>
sealed record Gait(string Prefix, float ThighRest, float KneeRest, float Sweep, float Lift, float Seconds)
{
    public const string Hip = "Hip";
    public const string Knee = Hip + "/Knee";

    /// <summary>The legs' mount names, with +1 for a right leg, and whether it swings in the first half.</summary>
    public static readonly (string Name, float Side, bool SwingsFirst)[] Legs =
    [
        ("Leg_FR", 1, false),
        ("Leg_BL", -1, false),
        ("Leg_FL", -1, true),
        ("Leg_BR", 1, true),
    ];

    /// <summary>Metres a second at which the feet stay put, for a foot that far from its hip.</summary>
    public float Speed(float reach) => 4 * reach * MathF.Sin(Sweep * MathF.PI / 180) * 0.7f / Seconds;

    public Clip Walk()
    {
        var clip = new Clip("Walk", Seconds, loops: true).Eased(Ease.Linear);
        foreach (var (name, side, swingsFirst) in Legs)
        {
            var (hip, knee) = ($"{Prefix}{name}/{Hip}", $"{Prefix}{name}/{Knee}");
            var (ahead, behind) = (new Vector3(ThighRest, -side * Sweep, 0), new Vector3(ThighRest, side * Sweep, 0));
            var raised = new Vector3(ThighRest - Lift, 0, 0);
            var (half, quarter) = (Seconds / 2, Seconds / 4);
            if (swingsFirst)
            {
                clip.Turn(hip, (0, behind), (quarter, raised), (half, ahead), (Seconds, behind));
                clip.Turn(knee, (0, Bent(0)), (quarter, Bent(Lift)), (half, Bent(0)), (Seconds, Bent(0)));
            }
            else
            {
                clip.Turn(hip, (0, ahead), (half, behind), (half + quarter, raised), (Seconds, ahead));
                clip.Turn(knee, (0, Bent(0)), (half, Bent(0)), (half + quarter, Bent(Lift)), (Seconds, Bent(0)));
            }
        }
        return clip;
    }

    /// <summary>All four legs at rest, with a slow sway of the body's weight from side to side.</summary>
    public Clip Stand()
    {
        var clip = new Clip("Stand", 3, loops: true);
        foreach (var (name, side, _) in Legs)
        {
            clip.Turn($"{Prefix}{name}/{Hip}", (0, Rest), (1.5f, Rest + new Vector3(side * 2, 0, 0)), (3, Rest));
            clip.Turn($"{Prefix}{name}/{Knee}", (0, Bent(0)));
        }
        return clip;
    }

    /// <summary>All four legs drawn in by that many degrees and out again, for a jump or a landing.</summary>
    public Clip Crouch(string name, float seconds, float depth)
    {
        var clip = new Clip(name, seconds);
        var (thigh, knee) = (Rest + new Vector3(-depth, 0, 0), Bent(depth * 1.6f));
        foreach (var (leg, _, _) in Legs)
        {
            clip.Turn($"{Prefix}{leg}/{Hip}", (0, Rest), (seconds / 2, thigh), (seconds, Rest));
            clip.Turn($"{Prefix}{leg}/{Knee}", (0, Bent(0)), (seconds / 2, knee), (seconds, Bent(0)));
        }
        return clip;
    }

    /// <summary>All four legs drawn in and held there, for a fall.</summary>
    public Clip Tuck(string name, float seconds, float depth)
    {
        var clip = new Clip(name, seconds);
        foreach (var (leg, _, _) in Legs)
        {
            clip.Turn($"{Prefix}{leg}/{Hip}", (0, Rest), (seconds, Rest + new Vector3(-depth, 0, 0)));
            clip.Turn($"{Prefix}{leg}/{Knee}", (0, Bent(0)), (seconds, Bent(depth * 1.6f)));
        }
        return clip;
    }

    /// <summary>The legs give way.</summary>
    public Clip Collapse(Clip clip, float seconds)
    {
        foreach (var (leg, side, _) in Legs)
        {
            clip.Turn($"{Prefix}{leg}/{Hip}", (0, Rest), (seconds, new(ThighRest + 40, side * 12, side * 10)));
            clip.Turn($"{Prefix}{leg}/{Knee}", (0, Bent(0)), (seconds, Bent(-50)));
        }
        return clip;
    }

    Vector3 Rest => new(ThighRest, 0, 0);

    Vector3 Bent(float more) => new(KneeRest + more, 0, 0);
}
