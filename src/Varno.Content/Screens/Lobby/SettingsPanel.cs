/*
 * Builds the modal editor for the match settings and stores its controls in the
 * MultiplayerGameSettings and MultiplayerMapMenu passed in, whose methods handle the clicks and
 * slider changes. Build creates the slider arrays first, then the three tabs, whose sliders come
 * from Amounts and Match by way of Amount. The ammo sliders, their limits in MostAmmo and the
 * names in PreviewPanel.AmmoNames share one index, so a change to one list needs the same change
 * in the others.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Multiplayer.Settings;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Lobby;

/// <summary>The host's editor of the match settings, in three tabs, over the lobby room.</summary>
public static class SettingsPanel
{
    /// <summary>The greatest pick-up or starting amount of each class, in the order of the preview's names.</summary>
    static readonly int[] MostAmmo = [200, 300, 60, 30, 20];

    const int MostKills = 50;
    const int FewestPlayers = 2;
    const int MostPlayers = 8;
    const float ListWidth = 640;
    const float NameShare = 1.4f; // of a slider's row, against its track's 1
    const int MostCivilians = 150;

    public static Template Build(MultiplayerGameSettings settings, MultiplayerMapMenu picker)
    {
        settings.weaponToggleTemplate = WeaponToggle();
        var loadout = List().Grow();
        var pads = List().Grow();
        (settings.loadoutListParent, settings.pickupsListParent) = (loadout.At("Content"), pads.At("Content"));
        // Amounts writes into these arrays by index, so they must exist at full length before the
        // tabs are built.
        settings.dropSliders = new Slider[MostAmmo.Length];
        settings.ammoSliders = new Slider[MostAmmo.Length];
        // The pick-ups tab holds only the amounts of ammo. The weapon list behind
        // settings.pickupsListParent sits in the match tab, beside the map.
        var tabs = Tabs(
            ("MP_SETTINGS_PICKUPS", Page(Note("MP_SETTINGS_PICKUPS_ABOUT"), Amounts(settings, settings.dropSliders))),
            (
                "MP_SETTINGS_LOADOUT",
                Page(
                    Note("MP_SETTINGS_LOADOUT_ABOUT"),
                    Row(Amounts(settings, settings.ammoSliders).Grow(), Column(loadout).Wide(ListWidth))
                        .Gap(24)
                        .Stretched()
                        .Grow()
                )
            ),
            ("MP_SETTINGS_MATCH", Page(Row(Match(settings, picker).Grow(), Pads(pads)).Gap(24).Stretched().Grow()))
        );
        // Collected from the finished bar, so a tab added above joins the array without further
        // work. Inactive toggles are counted too.
        settings.tabs = [.. tabs.At("TabBar").GetAllInChildren<Toggle>(includeInactive: true)];
        var panel = Panel(
                Header("MP_SETTINGS_TITLE", Badge(Plain("-"), Theme.Amber).Out(out settings.gameTypeText)),
                tabs.Grow(),
                ButtonRow(
                        PrimaryButton("MP_SETTINGS_SAVE", settings.saveMatchSettingsPressed, Icons.Save),
                        Button("ID_CANCEL", settings.cancelMatchSettingsPressed, Icons.Back)
                    )
                    .Wide(720)
                    .Centered()
            )
            .Gap(20)
            .Fill(new(120, 60, 120, 60));
        // Going back from the page runs the same handler as the Cancel button.
        var editor = Group("Editor", Scrim(0.85f), panel).AsPage(settings.cancelMatchSettingsPressed, isModal: true);
        settings.editor = editor;
        return editor;
    }

    /// <summary>A tab's page, which the tabs show one at a time.</summary>
    static Template Page(params IEnumerable<Template> content) => Column(content).Named("TabPage").Gap(16).Grow();

    /// <summary>
    /// Each name's position picks both its limit and its slot: index 2, MP_AMMO_SNIPER, gets a
    /// slider from 0 to 60, stored in sliders[2]. A name without an entry in MostAmmo would throw
    /// an index error here.
    /// </summary>
    static Template Amounts(MultiplayerGameSettings settings, Slider[] sliders) =>
        Column(
            PreviewPanel.AmmoNames.Select(
                (name, index) => Amount(name, MostAmmo[index], out sliders[index], settings.ammoSliderChanged)
            )
        );

    /// <summary>
    /// Makes a whole-number slider from 0 to most, starting at 0. Callers that need another minimum
    /// or start set it on the result, as Match does.
    /// </summary>
    static Template Amount(Words name, int most, out Slider slider, Action<Slider> changed)
    {
        var widget = Slider(name, 0, most, 0, unit: "").Out(out slider);
        // With 1.4 for the name and 1 for the track, the name takes 1.4 / 2.4, about 58 percent,
        // of the width they share.
        widget.At("Text").Require<UiRect>().Grow = NameShare;
        // A lambda can't capture an out parameter, hence the copy. Passing the slider to the
        // handler lets one method serve several sliders, as ammoSliderChanged does for both sets
        // of ammo.
        var control = slider;
        (slider.WholeNumbers, slider.Changed) = (true, _ => changed(control));
        return widget;
    }

    /// <summary>
    /// Kills run from 1 to 50, players from 2 to 8 with 8 at the start, and civilians from 0 to
    /// 150.
    /// </summary>
    static Template Match(MultiplayerGameSettings settings, MultiplayerMapMenu picker)
    {
        var picture = Block(Theme.Well, Theme.ControlRadius)
            .Tall(220)
            .With<Mask>()
            .Child(Icon(null, 220, Color.White).Named("MapImage").Pin(Anchor.Center).Out(out picker.mapImage));
        return Column(
            Amount("MP_SETTINGS_KILLS", MostKills, out settings.killsNeededSlider, settings.killLimitSliderChanged)
                .Set<Slider>(slider => slider.Min = 1),
            Amount("MP_SETTINGS_PLAYERS", MostPlayers, out settings.maxPlayersSlider, settings.playerMaxSliderChanged)
                .Set<Slider>(slider => (slider.Min, slider.Value) = (FewestPlayers, MostPlayers)),
            Amount("MP_SETTINGS_CROWD", MostCivilians, out settings.civCountSlider, settings.agentCountSliderChanged),
            Caption("MP_SETTINGS_MAP"),
            Row(
                picture.Wide(390),
                Column(
                        Strong().FontSize(30).Out(out picker.mapNameText),
                        Button("MP_SETTINGS_NEXT_MAP", picker.nextPressed, Icons.ChevronRight)
                    )
                    .Grow()
            )
        );
    }

    static Template Pads(Template list) => Column(Note("MP_SETTINGS_PADS_ABOUT"), list).Gap(12).Wide(ListWidth);

    /// <summary>A weapon of a list, marked while it is in the list.</summary>
    static Template WeaponToggle()
    {
        // The component keeps direct references to the row's mark, picture, name and button. The
        // mark starts hidden, so a fresh row looks unselected.
        var toggle = new WeaponSelectionToggle();
        var mark = Icon(Icons.Check, 30, Theme.Teal).Named("Selected").Inactive();
        toggle.selectedMark = mark;
        return ListRow(
                toggle.toggleSelected,
                Row(
                        Icon(null, 40).Named("Image_Weapon").Wide(72).Out(out toggle.weaponImage),
                        Text().Named("Text_WeaponName").FontSize(24).OneLine().Grow().Out(out toggle.weaponNameText)
                    )
                    .Named("WeaponDetails")
                    .Grow(),
                mark
            )
            .Named("WeaponToggle")
            .Pad((18, 8))
            .Out(out toggle.button)
            .With(toggle);
    }
}
