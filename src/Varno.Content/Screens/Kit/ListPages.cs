using Varno.Game.Hud.Lists;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Kit;

/// <summary>The layout of a <see cref="ListScreen"/>: rows on the left, and a card about one of them on the right.</summary>
public static class ListPages
{
    const int SortOrder = 21; // over the card of a mission just accepted
    const float TitleRoom = 1180; // from the title's stroke to short of the corner's chip

    /// <param name="corner">Stands across from the title.</param>
    /// <param name="details">Scrolls inside the card.</param>
    /// <param name="footer">Stays in view under the details. The rows do for the keys and the pad what it offers.</param>
    /// <param name="warning">A modal page.</param>
    public static Template Build(
        ListScreen screen,
        string name,
        Words title,
        Template corner,
        Template details,
        Template footer,
        Template warning
    )
    {
        var leave = Button("ID_BACK", screen.Back, Icons.Back).Centered().Wide(240);
        var actions = Row(leave, footer.Grow());
        foreach (var control in actions.GetAllInChildren<Selectable>())
            control.Navigable = false;
        var list = List().Out(out screen.listScroll).Wide(820);
        var card = Panel(List(details).Out(out screen.detailsScroll).Grow(), Divider(), actions).Gap(20).Grow();
        var page = Page(title, Row(list, card).Gap(20).Stretched().Grow())
            .Named("InterfaceGroup")
            .Child(corner.Pin(Anchor.TopRight, -96, -62))
            .AsPage(screen.Back)
            .Out(out screen.page)
            .Out(out screen.interfaceGroup);
        // A long title shrinks to stay clear of the corner's chip, which it ran under in Spanish and Italian.
        var heading = page.At("Header/Title");
        heading.Require<UiRect>().Size = heading.Require<UiRect>().Size with { X = TitleRoom };
        (heading.Require<Label>().Wrap, heading.Require<Label>().ShrinkToFit) = (false, true);
        screen.warningGroup = warning.Named("WarningGroup").Inactive();
        return Canvas(name, SortOrder, page.Inactive(), warning).With(screen);
    }

    /// <summary>A row, with the bar that marks it while its details show.</summary>
    public static Template Entry(ListScreenRow row, params IEnumerable<Template> content)
    {
        var mark = Block(Theme.Amber, Theme.Round).Named("Mark").Sized(7, 56).Pin(Anchor.Left, 8).Floating();
        row.mark = mark.Inactive();
        return ListRow(null, [.. content, mark]).With(row, new UiRelay());
    }

    /// <summary>A number behind its icon.</summary>
    public static Template Figure(Sprite icon, Color color, float size, out Label amount) =>
        Row(Icon(icon, size * 0.9f, color), Strong().FontSize(size).Out(out amount)).Gap(8);
}
