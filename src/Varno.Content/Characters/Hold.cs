using static Varno.Content.Characters.StanceClip;

namespace Varno.Content.Characters;

/// <summary>How one kind of weapon is carried, aimed and used. The clips key only the upper body, or only arms.</summary>
public sealed class Hold
{
    const float SteepestAim = 40; // degrees

    internal Hold(
        string name,
        Stance carry,
        BodyPart[] carryingParts,
        Stance aim,
        params (float Time, Stance Stance)[] attack
    )
    {
        Carry = Still($"{name}Carry", carry, carryingParts);
        Aim = Pitched(pitch => Still($"{name}Aim", aim with { AimPitch = pitch }, UpperBody));
        Attack = Pitched(pitch =>
            Once(
                $"{name}Attack",
                UpperBody,
                [.. attack.Select(key => (key.Time, key.Stance with { AimPitch = pitch }))]
            )
        );
    }

    public Motion Carry { get; }
    public Motion Aim { get; }

    /// <summary>The recoil of a shot, or a swing that connects 0.1 s in. Ends as <see cref="Aim"/>.</summary>
    public Motion Attack { get; }

    /// <summary>A gun that jumps back by some metres, and up, when it fires.</summary>
    internal static Hold Gun(string name, Stance carry, BodyPart[] carryingParts, Stance aim, float kick, float seconds)
    {
        var jolt = Quaternion.Euler(aim.ChestTurn).Inverted * new Vector3(0, kick * 0.35f, -kick);
        var kicked = aim with
        {
            ChestTurn = aim.ChestTurn + new Vector3(-kick * 35, 0, 0),
            LeftHand = aim.LeftHand + jolt,
            RightHand = aim.RightHand + jolt,
            Grip = aim.Grip + new Vector3(-kick * 80, 0, 0),
        };
        return new(name, carry, carryingParts, aim, (0, aim), (0.035f, kicked), (seconds, aim));
    }

    // The parameter is the aim's angle from straight up; 0 means that there is no aim.
    static Blend Pitched(Func<float, Clip> clip)
    {
        var level = clip(0);
        return Blend.Along(
            WeaponMoves.AimAngle,
            (0, level),
            (10, clip(-SteepestAim)),
            (90 - SteepestAim, clip(-SteepestAim)),
            (90, level),
            (90 + SteepestAim, clip(SteepestAim))
        );
    }
}
