/*
 * Builds the shop page from kit templates and wires a ShopCanvas to them. Build makes the screen
 * object first, because the helpers store the controls they create in it, in its details panel or
 * in a GoodsView, largely through out arguments. The list row, the details panel and the purchase
 * confirmation have separate GoodsViews but fill them through the same helpers, so a change to
 * Picture or Price shows in all three.
 */
using Varno.Content.Combat;
using Varno.Content.Screens.Kit;
using Varno.Game.Hud.Shop;
using static Varno.Content.Screens.Kit.ListPages;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Shops;

/// <summary>The list of a shop's goods.</summary>
public static class ShopScreen
{
    public static Template Build()
    {
        // Signs and colours are paired by position, so both lists must keep the same order; Zip
        // stops at the shorter one.
        var screen = new ShopCanvas
        {
            shopListItemTemplate = GoodsRow(),
            detailsPanel = new(),
            ammoSprites = [.. WeaponClasses.Signs.Zip(WeaponClasses.Colors, AmmoPicture)],
        };
        var funds = Chip(Caption("SHOP_FUNDS"), Figure(Icons.Coin, Theme.Amber, 42, out screen.playerFunds));
        // The button is laid out by the page, outside the details template, yet the details panel
        // holds the reference to it.
        var buy = PrimaryButton("SHOP_BUY", screen.buyButtonPressed, Icons.Bag)
            .Centered()
            .Out(out screen.detailsPanel.buyButton);
        var canvas = ListPages.Build(
            screen,
            "ShopWrapper",
            default,
            funds,
            Details(screen.detailsPanel),
            buy,
            Confirmation(screen)
        );
        // ListPages.Build makes the title itself, so it can be reached only afterwards, by path;
        // renaming a part on that path breaks the lookup.
        canvas.Part("InterfaceGroup/Header/Title").Out(out screen.title);
        return canvas;
    }

    /// <summary>
    /// Copies the layers before colouring them, so the sign kept in WeaponClasses stays as it was.
    /// </summary>
    static Sprite AmmoPicture(Sprite sign, Color color) =>
        new(sign.Size, [.. sign.Layers.Select(layer => layer with { Color = color })]);

    /// <summary>
    /// Makes a new view per call, because the helpers overwrite its fields: a view used in two
    /// places would keep only the controls built last.
    /// </summary>
    static GoodsView NewView() => new() { affordable = Theme.Cream, tooExpensive = Color.Hex(0xFF5C66) };

    static Template Picture(GoodsView view, float width, float height) =>
        Icon(null, height, Color.White).Wide(width).Out(out view.picture);

    static Template Price(GoodsView view, float size)
    {
        // The view gets the cost text and also the whole price and badge around it, both of which
        // sit in the row.
        var (price, owned) = (Figure(Icons.Coin, Theme.Amber, size, out view.cost), Badge("SHOP_OWNED", Theme.Teal));
        (view.price, view.owned) = (price, owned);
        return Row(price, owned);
    }

    static Template Line(GoodsView view) =>
        Row(Picture(view, 128, 60), Strong().OneLine().Grow().Out(out view.itemName), Price(view, 28)).Gap(22);

    static Template GoodsRow()
    {
        var view = NewView();
        return Entry(new ShopListItem(), Line(view).Grow()).With(view);
    }

    static Template Details(ShopDetailsPanel panel)
    {
        var view = panel.view = NewView();
        var stats = Column(
            Stat("SHOP_FIRE_RATE", Theme.Amber, out panel.fireRate),
            Stat("SHOP_BULLET_SPEED", Theme.Teal, out panel.bulletSpeed),
            Stat("SHOP_LOUDNESS", Theme.Red, out panel.loudness)
        );
        var carried = Row(Caption("SHOP_CARRIED"), Strong().Out(out panel.carried));
        var dear = Badge("SHOP_TOO_DEAR", Color.Hex(0xFF5C66));
        (panel.statsGroup, panel.carriedGroup, panel.tooExpensive) = (stats, carried, dear);
        return Column(
                Inset(Row(Picture(view, 440, 200)).Centered()),
                Row(Heading().OneLine().Grow().Out(out view.itemName), Price(view, 42)),
                Text().FontSize(26).Out(out panel.description),
                stats,
                carried,
                Row(dear)
            )
            .Gap(18)
            .With(panel, view);
    }

    static Template Stat(Words name, Color color, out Image fill)
    {
        var bar = Bar(color).Grow();
        // The filled part is found by its name within the bar, and must carry an Image.
        fill = bar.At("Fill").Require<Image>();
        return Row(Note(name).Wide(200), bar);
    }

    static Template Confirmation(ShopCanvas screen)
    {
        // Cancelling and leaving the page both run screen.Back; only the confirm button runs
        // AcceptPressed.
        var view = screen.warningView = NewView();
        return Modal(
                "SHOP_CONFIRM_TITLE",
                Inset(Line(view)).With(view),
                Row(Note("SHOP_FUNDS").Grow(), Figure(Icons.Coin, Theme.Amber, 28, out screen.warningFundsText))
                    .Pad((24, 0)),
                ButtonRow(
                    PrimaryButton("SHOP_CONFIRM", screen.AcceptPressed, Icons.Check).First(),
                    Button("ID_CANCEL", screen.Back)
                )
            )
            .AsPage(screen.Back, isModal: true);
    }
}
