using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Progress;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.City;

/// <summary>The twelve sights, each a box round a landmark, with the notice of a first visit and the count of progress.</summary>
public static class CitySights
{
    // In the order of their ids, which go into saves.
    static readonly (Vector3 Foot, Vector3 Size)[] Boxes =
    [
        (new(-118, 0, -259), new(9, 26, 9)), // The Old Light
        (new(-128, 0, -120), new(11, 30, 11)), // The Wrong Clock
        (new(79, 0, -27), new(11, 40, 11)), // The Campanile
        (new(0, 0, -44), new(11, 6, 11)), // Commissioner's Fountain
        (new(20, 0, -118), new(26, 30, 9)), // The Big Wheel
        (new(-60, 6, 205), new(15, 28, 15)), // The Quiet Pagoda
        (new(-222, 6, 32), new(9, 45, 9)), // Radio Varno
        (new(230, 3, -14), new(26, 60, 26)), // The Helix
        (new(246, 0, -146), new(8, 36, 32)), // The Three Sisters
        (new(80, 3, 160), new(22, 24, 3)), // The Cathedral Doors
        (new(164, 0, -208), new(30, 22, 10)), // The Long Cranes
        (new(-204, 12, 196), new(8, 3, 8)), // The Summit
    ];

    static readonly Sound Shutter = Synth.Effect(
        "Shutter",
        0.4f,
        [
            Patches.Crack.Play(0, 0.02f),
            Patches.Crack.Play(0, 0.03f, at: 0.09f),
            .. Patches.Bell.Run("G5 D6", 0.1f, at: 0.2f),
        ]
    );

    public static Template All()
    {
        var tourism = new VarnoTourismController { shutter = Speakers.Interface(Shutter) };
        var notice = Chip(
                Icon(Icons.Camera, 44, Theme.Amber),
                Column(Caption("SIGHT_FOUND"), Strong().Out(out tourism.nameText)).Gap(0),
                Note().Out(out tourism.countText)
            )
            .Pin(Anchor.Bottom, 0, 260)
            .AsNotice(out tourism.notice);
        return new Template("Sights")
            .With(tourism, tourism.shutter, new GameProgressHandler())
            .Child(Boxes.Select(Sight))
            .Child(Canvas("SightNotice", sortOrder: 2, notice));
    }

    static Template Sight((Vector3 Foot, Vector3 Size) box, int id) =>
        new Template("Sight")
            .At(box.Foot)
            .Tagged(Tag.VarnoTourist)
            .With(
                new BoxCollider
                {
                    Size = box.Size,
                    Center = Vector3.Up * box.Size.Y / 2,
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            )
            .With(new VarnoTourismTrigger { triggerId = id });
}
