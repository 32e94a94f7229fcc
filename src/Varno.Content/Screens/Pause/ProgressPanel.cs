/*
 * Builds the progress panel of the escape menu and the three pages of detail behind it. The panel
 * and the two checklists share one AchievementsMenu: Build fills its labels and groups, while
 * Grades and Sights each fill one of its lists, so all three must be given the same object. The
 * achievements page stands apart, with a component of its own. No count is worked out here: the
 * labels and row patterns are handed to the components that fill them.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Progress;
using Varno.Game.Session.Pause;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Pause;

/// <summary>The counts of what the player has done and found, and the lists of grades and sights.</summary>
public static class ProgressPanel
{
    /// <summary>
    /// Each Stat writes its label straight into a field of the page through an out argument, so a
    /// new count needs a field there, as C# does not allow a property in that place.
    /// </summary>
    public static Template Build(AchievementsMenu page, EscapeMenuButtonInterface menu)
    {
        var city = Column(
            Caption("PROGRESS_MISSIONS"),
            Grid(
                3,
                Stat(Icons.Flag, "PROGRESS_STORY", out page.mainMissionsText),
                Stat(Icons.Terminal, "PROGRESS_SIDE", out page.sideMissionsText),
                Stat(Icons.Shield, "PROGRESS_POSTS", out page.guardPostsText),
                Stat(Icons.Eye, "PROGRESS_NINJA", out page.ninjaText),
                Stat(Icons.Skull, "PROGRESS_RONIN", out page.roninText),
                Stat(Icons.Star, "PROGRESS_RONINJA", out page.roninjaText)
            ),
            Caption("PROGRESS_COLLECTION"),
            Grid(
                4,
                Stat(Icons.Crosshair, "PROGRESS_WEAPONS", out page.weaponsText),
                Stat(Icons.Diamond, "PROGRESS_SKINS", out page.skinsText),
                Stat(Icons.Shirt, "PROGRESS_COATS", out page.coatsText),
                Stat(Icons.Cat, "PROGRESS_CATS", out page.catsText)
            ),
            Grid(
                3,
                Stat(Icons.Coin, "PROGRESS_CASH", out page.cashPickupsText),
                Stat(Icons.Lock, "PROGRESS_DOORS", out page.secretDoorText),
                Stat(Icons.Camera, "PROGRESS_SIGHTS", out page.varnoTourismText)
            )
        );
        var medals = Grid(
            2,
            Stat(Icons.Trophy, "PROGRESS_MEDALS", out page.totalMedals),
            Stat(Icons.Medal, "PROGRESS_GOLD", out page.goldMedals),
            Stat(Icons.Medal, "PROGRESS_SILVER", out page.silverMedals),
            Stat(Icons.Medal, "PROGRESS_BRONZE", out page.bronzeMedals)
        );
        // Kept in variables because the two buttons stand in the button row and also belong to
        // nonMedalsObjects, with the city's counts. The medals form the other group, so the page
        // can show one group without the other.
        var grades = Button("PROGRESS_GRADES", menu.roninjaListToggled, Icons.Star);
        var sights = Button("PROGRESS_SIGHTS", menu.tourismListToggled, Icons.Camera);
        (page.nonMedalsObjects, page.medalsObjects) = ([city, grades, sights], [medals]);
        // The erase button is made in place and belongs to neither group, so switching the groups
        // leaves it alone.
        var buttons = ButtonRow(grades, sights, Button("PAUSE_ERASE", menu.clearPressed, Icons.Trash));
        return Panel(Header("PROGRESS_TITLE"), city, medals, buttons.Pad(new(0, 16, 0, 0))).With(page);
    }

    /// <summary>
    /// The three marks use the icons of the ninja, ronin and roninja counts above, in the same
    /// order. The list is stored in the page as a side effect of building this one.
    /// </summary>
    public static Template Grades(AchievementsMenu page, Action back) =>
        Checklist("PROGRESS_GRADES", out page.roninjaList, back, Icons.Eye, Icons.Skull, Icons.Star);

    public static Template Sights(AchievementsMenu page, Action back) =>
        Checklist("PROGRESS_SIGHTS", out page.tourismList, back, Icons.Camera);

    /// <summary>Every achievement, with its mark once earned and its count until then.</summary>
    public static Template Achievements(Action back)
    {
        var list = List().Grow();
        // The item template is a pattern that is not placed on the page itself. Its parts are
        // handed over by name only, so a renamed part must be renamed wherever the list looks for
        // it.
        var page = new AchievementsList
        {
            itemTemplate = ListRow(
                null,
                Mark(Icons.Trophy).Named("Mark"),
                Column(Strong().Named("Title").OneLine(), Note().Named("About")).Named("Words").Gap(2).Grow(),
                Strong().Named("Progress").OneLine().Colored(Theme.Teal)
            ),
            listParent = list.At("Content"),
        };
        // Comes after the page component, since the label is written into one of its fields.
        var earned = Row(Note("ACHIEVEMENTS_EARNED").OneLine(), Strong().OneLine().Out(out page.earnedText));
        return Menus
            .SubPage("ACHIEVEMENTS_TITLE", back, Row(Text("ACHIEVEMENTS_ABOUT").Grow(), earned), Panel(list).Grow())
            .With(page);
    }

    /// <summary>
    /// The count shows a dash until something writes to the label.
    /// </summary>
    static Template Stat(Sprite icon, Words name, out Label count) =>
        Inset(
                Row(
                    Icon(icon, 40, Theme.Teal),
                    Column(Note(name).OneLine(), Strong(Plain("–")).FontSize(32).OneLine().Out(out count)).Gap(0).Grow()
                )
            )
            .Pad((20, 12));

    /// <summary>
    /// The title's id also gives the id of the text below it: "PROGRESS_GRADES" leads to
    /// "PROGRESS_GRADES_ABOUT", and both must exist.
    /// </summary>
    static Template Checklist(string titleId, out ChecklistView view, Action back, params Sprite[] marks)
    {
        var list = List().Grow();
        // Placed on the list itself and not in its "Content", where the rows go, so it stays apart
        // from them and can be switched as the empty note.
        var note = Note("PROGRESS_LIST_EMPTY").Pin(Anchor.Center);
        view = new ChecklistView
        {
            itemTemplate = ListRow(null, Strong().Named("Name").Grow(), Row(marks.Select(Mark)).Named("Marks")),
            listParent = list.At("Content"),
            emptyNote = note,
        };
        return Menus.SubPage(titleId, back, Text($"{titleId}_ABOUT"), Panel(list.Child(note)).Grow()).With(view);
    }

    /// <summary>
    /// Lays an amber icon named "Earned" over a dim one of the same size. Hiding the child leaves
    /// the dim icon, so the row keeps its width whether the mark is earned or not.
    /// </summary>
    static Template Mark(Sprite icon) =>
        Icon(icon, 36, Theme.Muted.WithAlpha(0.3f))
            .Child(Icon(icon, 36, Theme.Amber).Named("Earned").Pin(Anchor.Center));
}
