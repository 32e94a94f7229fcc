/*
 * Builds each line-up as an array of animated people and hands it to Parade, which sets them out
 * row by row and then adds a floor and a main camera framed to fit. The crowd places its walkers
 * by seeded dice instead and asks Studio for a fixed view. Playing wraps an armature in an
 * animator that repeats the motions it is given. The order of an array decides who stands where,
 * so it has to agree with the column count passed along.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Dev.Scenes.Showcase;
using Varno.Game.Characters;

namespace Varno.Dev.Scenes.Characters;

/// <summary>Line-ups of the people and of what they can do, on a bare floor.</summary>
public static class CharacterScenes
{
    const float CameraDistance = 380;

    [Scene("FactionLineUp")]
    static IEnumerable<Template> Factions()
    {
        // Drops the enum's lowest value. Each of the others needs at least two looks, since the
        // rows below take the first and the second.
        var factions = Enum.GetValues<Faction>()[1..];
        Template[] front =
        [
            Playing(People.PlayerArmature(), Skeleton.Standard, Moves.Idle),
            .. factions.Select(faction => People.Extra(Looks.Of(faction)[0], Moves.Idle)),
        ];
        Template[] back =
        [
            People.Extra(Looks.ResponseTeam, Moves.Idle, Build.Athletic),
            .. factions.Select(faction => People.Extra(Looks.Of(faction)[1], Moves.Idle, Build.Burly)),
        ];
        // Both rows hold one person more than there are factions, so a column count of
        // front.Length puts the two looks of a faction in one column.
        return Parade([.. front, .. back], columns: front.Length, gap: 1.5f);
    }

    [Scene("CivilianLineUp")]
    static IEnumerable<Template> Civilians() =>
        Parade(
            [
                .. Looks.Civilians.Select(
                    (look, i) => People.Extra(look, Moves.LongIdle, Build.All[i % Build.All.Length])
                ),
            ],
            columns: 16,
            gap: 1.5f
        );

    [Scene("MoveLineUp")]
    static IEnumerable<Template> AllMoves()
    {
        Clip[] clips =
        [
            Moves.Idle,
            Moves.Walk,
            Moves.Stride,
            Moves.Jog,
            Moves.Run,
            Moves.PanicRun,
            Moves.CrouchIdle,
            Moves.CrouchWalk,
            Moves.CrouchRun,
            Moves.Jump,
            Moves.Fall,
            Moves.Land,
            Moves.Ride,
            Moves.GetUpFront,
            Moves.GetUpBack,
            Moves.Cower,
            .. Pastimes.All,
        ];
        // Each clip borrows the civilian look of the same index, so a list longer than
        // Looks.Civilians throws here.
        return Parade(
            [
                .. clips.Select(
                    (clip, i) =>
                        Playing(People.Armature(Skeleton.BodyGuard, Looks.Civilians[i]), Skeleton.BodyGuard, clip)
                ),
            ],
            columns: 9,
            gap: 2.2f
        );
    }

    /// <summary>Every hold in a column: carried, aimed and used, with a bar for the weapon.</summary>
    [Scene("HoldLineUp")]
    static IEnumerable<Template> Holds()
    {
        Hold[] holds =
        [
            WeaponMoves.Unarmed,
            WeaponMoves.Blade,
            WeaponMoves.Shield,
            WeaponMoves.Pistol,
            WeaponMoves.Rifle,
            WeaponMoves.Sniper,
            WeaponMoves.Heavy,
            WeaponMoves.Launcher,
            WeaponMoves.Bow,
        ];
        // Carries come first, then aims, then attacks. With nine holds the blade lands at 1, 10
        // and 19, which are all column 1 when the columns equal the holds.
        var motions = holds
            .Select(hold => hold.Carry)
            .Concat(holds.Select(hold => hold.Aim))
            .Concat(holds.Select(hold => hold.Attack));
        return Parade(
            [.. motions.Select(motion => Playing(Armed(), Skeleton.Standard, Moves.Idle, motion))],
            holds.Length,
            gap: 2
        );
    }

    /// <summary>The player and two of every faction among a hundred walkers, through the game's own lens.</summary>
    [Scene("Crowd")]
    static IEnumerable<Template> Crowd()
    {
        // The fixed seed gives the same crowd on each build. Every draw moves the dice on, so
        // adding or reordering one changes all the walkers after it.
        var dice = new Dice(3);
        // The armed looks lead the sequence, so the cut at a hundred falls on whatever comes last.
        var armed = Enum.GetValues<Faction>()[1..].SelectMany(faction => Looks.Of(faction).Take(2));
        foreach (var look in armed.Concat(Looks.Civilians).Concat(Looks.Civilians).Take(100))
        {
            var route = new Stroller
            {
                radius = dice.Range(4f, 30f),
                angle = dice.Range(0f, 360f),
                speed = dice.Pick([-1, 1]) * Gait.Walk.Speed,
            };
            yield return People.Extra(look, Moves.Walk, dice.Pick(Build.All), headStart: dice.Value()).With(route);
        }
        yield return Playing(People.PlayerArmature(), Skeleton.Standard, Moves.Idle).Turned(200);
        // From 380 metres, 7 degrees show about 46.5 metres from bottom to top: 2 × 380 × tan
        // 3.5°.
        yield return Studio(fieldOfView: 7, pitch: 35);
    }

    /// <summary>
    /// Hangs the bar under the right hand's own part, so that it follows the hand through every
    /// motion.
    /// </summary>
    public static Template Armed()
    {
        var bar = new MeshBuilder()
            .Paint(Color.Hex(0x30343C))
            .Box(new(0, 0.08f, 0.25f), new(0.07f, 0.1f, 0.8f))
            .Box(Vector3.Zero, new(0.06f, 0.2f, 0.08f));
        var armature = People.PlayerArmature();
        armature.Part(Skeleton.Standard.PathOf(BodyPart.RightHand)).Child(new Template("Bar").Model(bar.Build()));
        return armature;
    }

    /// <summary>Plays each motion over and over on a layer of its own.</summary>
    static Template Playing(Template armature, Skeleton skeleton, params Motion[] layers)
    {
        var graph = new StateGraph();
        // The only way out of each state leads back into it, so a motion that ends starts again.
        foreach (var motion in layers)
            graph.Layer().State("Playing", motion).Go("Playing", "Playing", 0, When.Past(2));
        return armature.With(new Animator(graph) { Rig = skeleton.Rig });
    }

    public static IEnumerable<Template> Parade(
        Template[] people,
        int columns,
        float gap,
        float facing = 155,
        float pitch = 28
    )
    {
        const float RowGap = 5.6f;
        // Rounds up, so that a last row that is only partly filled still counts: 27 people in 9
        // columns make 3 rows, 28 make 4.
        var rows = (people.Length + columns - 1) / columns;
        foreach (var (i, person) in people.Index())
            yield return person
                .At((i % columns - (columns - 1) / 2f) * gap, 0, ((rows - 1) / 2f - i / columns) * RowGap)
                .Turned(facing);

        // Takes the larger of two needs: the width turned into a height at 16:9, and the depth of
        // the rows as the pitch foreshortens it. Nine columns at a gap of 2 need 9.5 × 2 × 9 / 16
        // = 10.7 metres; their three rows need only about 8.9.
        var viewHeight = MathF.Max((columns + 0.5f) * gap * 9 / 16, rows * RowGap * Scalar.Sin(pitch) + 1);
        yield return Studio(Scalar.Atan2(viewHeight, CameraDistance), pitch);
    }

    static Template Studio(float fieldOfView, float pitch)
    {
        var floor = new MeshBuilder().Paint(Color.Hex(0xE6D8BE)).Floor(Vector3.Zero, new(200));
        // The clip planes bracket the 380 metres to the subject; whatever comes nearer than 200 or
        // goes beyond 800 is cut off.
        var camera = new Camera
        {
            IsMain = true,
            FieldOfView = fieldOfView,
            NearPlane = 200,
            FarPlane = 800,
        };
        // Backs away along the same pitch that the camera is turned by, which keeps a point 1.1
        // metres above the origin in the middle of the picture.
        var eye = Vector3.Up * 1.1f + Quaternion.Euler(pitch, 0, 0) * Vector3.Back * CameraDistance;
        return new Template("Studio")
            .Model(floor.Build())
            .Child(new Template("Camera").With(camera).Turned(0, pitch).At(eye));
    }
}
