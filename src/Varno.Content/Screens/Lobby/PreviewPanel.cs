/*
 * Lays out the summary of the match and fills the fields of the preview it is given, so that later
 * updates have labels, an image and list parents to write to. Build makes two ammo columns through
 * Amounts, one for starting amounts and one for pick-ups, and sets WeaponRow as the pattern for
 * the weapons listed under them. AmmoNames fixes the number and order of the ammo labels in both
 * columns.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Settings;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Lobby;

/// <summary>The settings of the match about to be played, as every member sees them.</summary>
public static class PreviewPanel
{
    /// <summary>The amounts' names, in the order of <see cref="MultiplayerGameSettings.AmmoClasses"/>.</summary>
    public static readonly string[] AmmoNames =
    [
        "MP_AMMO_PISTOL",
        "MP_AMMO_RIFLE",
        "MP_AMMO_SNIPER",
        "MP_AMMO_SPECIAL",
        "MP_AMMO_GRENADE",
    ];

    public static Template Build(MultiplayerGamePreview preview)
    {
        preview.weaponListItem = WeaponRow();
        // The mask clips the map's image to the 180-high well. The image starts with no sprite,
        // and preview.mapImage is the handle for setting one.
        var picture = Block(Theme.Well, Theme.ControlRadius)
            .Tall(180)
            .With<Mask>()
            .Child(Icon(null, 180, Color.White).Named("MapImage").Pin(Anchor.Center).Out(out preview.mapImage));
        var (starting, startingList) = Amounts("MP_PREVIEW_STARTING", out preview.startingAmmoTexts);
        var (pickups, pickupList) = Amounts("MP_PREVIEW_PICKUPS", out preview.pickupAmmoTexts);
        (preview.startingWeaponsParent, preview.spawnWeaponParent) = (startingList, pickupList);
        return Panel(
                Header("MP_PREVIEW_MATCH", Badge(Plain("-"), Theme.Amber).Out(out preview.gameType)),
                picture,
                Row(
                    Strong().Grow().OneLine().Out(out preview.mapName),
                    Figure("MP_PREVIEW_KILLS", out preview.killLimit),
                    Figure("MP_PREVIEW_CROWD", out preview.civCount)
                ),
                Divider(),
                Row(starting.Grow(), pickups.Grow()).Gap(24).Stretched().Grow()
            )
            .Gap(16);
    }

    static Template Figure(Words name, out Label amount) =>
        Row(Note(name), Strong().FontSize(30).Out(out amount)).Gap(8);

    /// <summary>A caption, the five amounts, and a list for the weapons, which it hands back.</summary>
    static (Template Column, SceneObject List) Amounts(Words title, out Label[] amounts)
    {
        // A lambda can't capture an out parameter, so the labels go through this local array.
        // Select is lazy: the slots are still null when amounts is assigned and are filled when
        // the spread below runs the lambdas, which works because both names refer to the same
        // array.
        var texts = new Label[AmmoNames.Length];
        var figures = AmmoNames.Select(
            (name, index) => Row(Note(name).Grow().OneLine(), Strong().Out(out texts[index])).Gap(8)
        );
        amounts = texts;
        var list = List().Grow();
        return (Ui.Column([Caption(title), .. figures, list]).Gap(6), list.At("Content"));
    }

    /// <summary>A weapon's picture and name, as the preview and the editor show them.</summary>
    public static Template WeaponRow() =>
        Ui.Column(
                Row(
                        Icon(null, 32).Named("Image_Weapon").Wide(56),
                        Text().Named("Text_WeaponName").FontSize(21).OneLine().Grow()
                    )
                    .Named("WeaponDetails")
            )
            .Named("WeaponRow");
}
