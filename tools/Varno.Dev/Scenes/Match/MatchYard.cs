/*
 * Hands MatchKit.Map the spawn points, four pads and the scenery of a walled square. Everything is
 * measured from the origin: pads 6 metres out, low cover at 11, spawns at 20 and walls at 30. The
 * positions are public so that other code can refer to them instead of repeating the numbers.
 */
using Varno.Content.City;
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Levels;
using Varno.Content.Tactics;
using Varno.Game;
using static Varno.Dev.Scenes.Range.RangeScene;

namespace Varno.Dev.Scenes.Match;

/// <summary>A small walled yard for trying a match out: eight spawn points on a ring, low cover, and a few pads.</summary>
public static class MatchYard
{
    public const string Name = "MatchYard";
    public const float HalfWidth = 30;
    public const float SpawnRing = 20;

    /// <summary>
    /// One spawn every 45 degrees from yaw 0; index 2, at yaw 90, lies 20 metres along x.
    /// </summary>
    public static readonly Vector3[] Spawns =
    [
        .. Enumerable.Range(0, 8).Select(i => Vector3.FromYaw(i * 45) * SpawnRing),
    ];

    public static readonly Vector3 WeaponPad = new(0, 0, 6);
    public static readonly Vector3 SecondWeaponPad = new(0, 0, -6);
    public static readonly Vector3 PistolAmmoPad = new(6, 0, 0);
    public static readonly Vector3 MeleeAmmoPad = new(-6, 0, 0);

    /// <summary>What the melee pad holds, which no loadout changes.</summary>
    public const int MeleeAmmo = 7;

    static readonly Color Paving = Color.Hex(0xD8CCB2);
    static readonly Color Brick = Color.Hex(0xC4704E);
    static readonly Color Slate = Color.Hex(0x6F8CA3);

    [Scene(Name)]
    static IEnumerable<Template> Build() =>
        MatchKit.Map(
            Name,
            Spawns,
            [
                Pads.Weapon("pistol").At(WeaponPad),
                Pads.Weapon("rifle").At(SecondWeaponPad),
                Pads.Ammo(WeaponType.pistol).At(PistolAmmoPad),
                Pads.Ammo(WeaponType.melee, MeleeAmmo).At(MeleeAmmoPad),
            ],
            Scenery()
        );

    static IEnumerable<Template> Scenery()
    {
        yield return Ground();
        foreach (var yaw in new[] { 0, 90, 180, 270 })
        {
            // The extra half metre puts the inner face of a wall 1 thick exactly at HalfWidth. A
            // length of 62 reaches over the corners, 31 to each side, and the walls at yaw 0 and
            // 180 run along x.
            var side = Vector3.FromYaw(yaw);
            yield return Block(
                "Wall",
                side * (HalfWidth + 0.5f),
                yaw % 180 == 0 ? new(62, 4, 1) : new(1, 4, 62),
                Brick
            );
            // The extra 22.5 degrees set each piece between two spawn headings, so that it does
            // not stand straight in front of a spawn.
            var piece = new CoverPiece(Vector3.FromYaw(yaw + 22.5f) * 11, new(4, 1.2f, 1), yaw + 22.5f);
            // Must turn by the yaw given to the piece, or the block and the cover zones built from
            // that piece would not line up.
            yield return Block("LowCover", piece.Foot, piece.Size, Slate)
                .Turned(yaw + 22.5f)
                .OnLayer(Layer.LowWallCollider);
            yield return new Template("Cover").Child(CoverZones.Around(piece));
        }
    }

    static Template Ground()
    {
        var mesh = new MeshBuilder().Paint(Paving).Floor(Vector3.Zero, new(HalfWidth * 2));
        // A box 4 deep, centred at -2, has its top at y = 0, level with the painted floor.
        return Solid(
            "Ground",
            mesh.Build(),
            new BoxCollider { Size = new(HalfWidth * 2, 4, HalfWidth * 2), Center = new(0, -2, 0) }
        );
    }
}
