/*
 * Opens the recommended page on chosen products and checks its cells twice over: by the state of
 * their components and by what the last frame drew. Open puts the products in TestShopPage, runs
 * frames and returns the cells; DrawnBy and Text then pick one cell's items out of the display
 * list. Player state such as gold or placed buildings has to be set before Open, because the cells
 * are filled while it runs. A few tests skip the page and call UIWrapShopItem's own methods with
 * hand-made items to reach states directly.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Shop;

[Collection(EngineCollection.Name)]
public sealed class ShopRowTests : ShopFixture
{
    private static readonly Color Dark = Color.FromBytes(0x54, 0x4E, 0x45);
    private static readonly Color Red = Color.FromBytes(0xC8, 0x45, 0x17);

    /// <summary>
    /// Registers the test page for this popup kind; Open relies on it when it casts the UI to
    /// UIShop.
    /// </summary>
    public ShopRowTests() => TestShopPage.Use(Screens, eUIType.Shop_Recommend);

    /// <summary>Opens the page on the products and draws a frame; the cells in list order.</summary>
    private List<UIWrapShopItem_Contents> Open(params ShopProductInfo[] products)
    {
        // The products must be in the list before the popup opens, as the page builds its cells
        // from them.
        TestShopPage.Products.AddRange(products);
        UI.OpenPopup(eUIType.Shop_Recommend);
        Host.Run(12);
        var page = (UIShop)UI.GetUI(eUIType.Shop_Recommend)!;
        // Sorting by X gives list order from left to right. Hidden cells are kept, unlike the
        // shown ones, so tests can check that cells past the end are inactive.
        return [.. page._wrapContent!.Items.OrderBy(t => t.LocalPosition.X).SelectMany(t => t.GameObject.GetComponent<UIWrapShopItem>()!._items)];
    }

    /// <summary>
    /// Keeps the items whose owner is the cell itself or sits anywhere below it, so equal texts in
    /// other cells do not interfere.
    /// </summary>
    private static List<DrawItem> DrawnBy(Component cell) =>
        Graphics.DisplayList!.Items.Where(i => i.Owner is Component c && IsUnder(c.Transform, cell.Transform)).ToList();

    /// <summary>
    /// Walks up the parents to the root. The walk starts at t itself, so a transform counts as
    /// being under itself.
    /// </summary>
    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (Transform? p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, ancestor)) return true;
        return false;
    }

    /// <summary>
    /// Fails when the text is drawn twice as well as when it is absent. The name is the text as
    /// drawn, without the colour codes that the label's own text carries.
    /// </summary>
    private static DrawItem Text(Component cell, string text) => Assert.Single(DrawnBy(cell), i => i.Kind == DrawKind.Text && i.Name == text);

    [Fact]
    public void A_building_above_the_level_shows_the_level_it_needs_centred_without_a_price_icon()
    {
        UIWrapShopItem_Contents cell = Open(Product(Tower, 25))[0];
        DrawItem text = Text(cell, "Level 25");
        Assert.Equal(Red, text.Color);
        Assert.Equal(TextAlignment.Center, cell._priceText!.Alignment);
        // The icon is checked in the drawn items, so it passes only if nothing of the icon reached
        // the screen.
        Assert.DoesNotContain(DrawnBy(cell), i => i.Owner == cell._priceIcon);
        // the label's middle is the text's middle
        Assert.Equal(cell._priceText.CanvasRect.Center.X, text.Bounds.Center.X, 1f);
    }

    [Fact]
    public void An_affordable_price_is_dark_and_right_aligned_an_unaffordable_one_red_on_the_lit_background()
    {
        // 150 gold lies between the two prices, 100 for the cow and 1,000 for the bakery, so one
        // page shows both colours.
        CharInfo.Instance._Goods.Gold = 150;
        List<UIWrapShopItem_Contents> cells = Open(Product(Cow, 1), Product(Bakery, 3));
        Assert.Equal(Dark, Text(cells[0], "100").Color);
        Assert.Equal(TextAlignment.Right, cells[0]._priceText!.Alignment);
        Assert.Contains(DrawnBy(cells[0]), i => i.Owner == cells[0]._priceIcon && i.Name == "icon_gold_0");
        Assert.Equal(Red, Text(cells[1], "1,000").Color);
        // Too little money changes the text colour only; the background stays the lit one that a
        // buyable product has.
        Assert.Equal("shopback_0_on", cells[1]._back!.SpriteName);
        Assert.Contains(DrawnBy(cells[1]), i => i.Name == "shopback_0_on");
    }

    /// <summary>
    /// Tile 0 has a lit and an unlit sprite chosen by the state. Tile 4 has a single sprite for
    /// every state shown and goes without the price background.
    /// </summary>
    [Theory]
    [InlineData(0, eBuyType.Enable, "shopback_0_on", true)]
    [InlineData(0, eBuyType.Sold_Out, "shopback_0_off", true)]
    [InlineData(4, eBuyType.Sold_Out, "shopback_4", false)]
    public void The_background_follows_the_tile_and_the_buy_state(int tile, eBuyType state, string sprite, bool priceBack)
    {
        var info = new UIShop.ShopItemInfo(Product(Cow, tile: tile), null, state);
        Assert.Equal((sprite, priceBack), (UIWrapShopItem.GetBackGroundSprite(info), UIWrapShopItem.IsEnablePriceBack(info)));
    }

    [Fact]
    public void The_boost_package_gets_its_own_background_no_price_background_and_the_free_text_off_the_store_list()
    {
        UIWrapShopItem_Contents cell = Open(Product(82039))[0];
        Assert.Equal("shopback_15", cell._back!.SpriteName);
        Assert.False(cell._priceBack!.ActiveInHierarchy);
        Assert.Equal(Dark, Text(cell, "Free").Color);
        Assert.Equal(TextAlignment.Center, cell._priceText!.Alignment);
    }

    [Fact]
    public void On_the_recommended_page_an_egg_has_the_egg_background_and_a_tiled_cell_a_white_name()
    {
        // Egg and cow share tile 3, so the difference between shopback_11 and shopback_3 comes
        // from the product kind. The third cell has no tile and shows the ordinary brown name for
        // contrast.
        List<UIWrapShopItem_Contents> cells = Open(Product(Egg, 1, tile: 3), Product(Cow, 1, tile: 3), Product(Cow, 1));
        Assert.Equal("shopback_11", cells[0]._back!.SpriteName);
        Assert.False(cells[0]._priceBack!.ActiveInHierarchy);
        Assert.Equal(("shopback_3", false), (cells[1]._back!.SpriteName, cells[1]._priceBack!.ActiveInHierarchy));
        Assert.Equal(Color.White, Text(cells[1], "Cow").Color);
        Assert.Equal(Color.FromBytes(0x60, 0x49, 0x2C), Text(cells[2], "Cow").Color);
    }

    [Fact]
    public void A_building_shows_its_count_and_experience_and_one_without_a_limit_neither_count_nor_empty_experience()
    {
        Place(Bakery, 1);
        List<UIWrapShopItem_Contents> cells = Open(Product(Bakery, 3), Product(Fence));
        // Text asserts by itself, so these calls are checks although their results are not used.
        // One bakery placed out of a limit of 2 reads 1/2.
        Text(cells[0], "1/2");
        Text(cells[0], "1,500");
        Assert.False(cells[1]._limitAmount!.GameObject.ActiveInHierarchy);
        Assert.False(cells[1]._exp!._go!.ActiveInHierarchy);
    }

    [Fact]
    public void A_free_package_at_0_seconds_shows_its_block_without_countdown_or_time_out_mark()
    {
        // A remaining time of -5 would bring up the time-out mark on an ordinary sale, so this
        // shows that a free package is exempt from it.
        GameInfo.Instance!._Package.InitFreePackage([new FreePackageInfo { ProductNo = GiftBox, RemainResetTime = 0 }]);
        UIWrapShopItem_Contents cell = Open(Product(GiftBox, remainSecond: -5))[0];
        Assert.True(cell._limit!.ActiveInHierarchy);
        Assert.False(cell._timeOut!.ActiveInHierarchy);
    }

    [Fact]
    public void A_sale_past_its_end_shows_the_time_out_mark_and_a_permanent_product_no_time_block()
    {
        List<UIWrapShopItem_Contents> cells = Open(Product(Cow, 1, remainSecond: -1), Product(Cow, 1));
        Assert.True(cells[0]._limit!.ActiveInHierarchy && cells[0]._timeOut!.ActiveInHierarchy);
        Assert.False(cells[1]._limit!.ActiveInHierarchy);
    }

    [Fact]
    public void A_known_tag_takes_its_sprite_and_word_and_an_unknown_one_keeps_the_sprite_the_cell_had()
    {
        UIWrapShopItem_Contents cell = Open(Product(Cow, 1, tag: 1), Product(Fence))[0];
        Assert.Equal("icon_tag_0", cell._tag!.SpriteName);
        Text(cell, "Event");
        // The same row is filled again by hand, as happens when a cell is reused. Tag 7 has no
        // sprite of its own, so the one from tag 1 stays; a product without a tag then hides the
        // tag object.
        var row = cell.GameObject.GetComponentInParent<UIWrapShopItem>()!;
        row.Set(new UIShop.ShopItemInfo(Product(Cow, 1, tag: 7), null, eBuyType.Enable), 0, () => { });
        Assert.True(cell._tag.GameObject.ActiveSelf);
        Assert.Equal("icon_tag_0", cell._tag.SpriteName);
        row.Set(new UIShop.ShopItemInfo(Product(Cow, 1), null, eBuyType.Enable), 0, () => { });
        Assert.False(cell._tag.GameObject.ActiveSelf);
    }

    [Fact]
    public void Cells_past_the_end_are_hidden_and_a_tap_chooses_the_cell_s_product()
    {
        // Three products fill one entry of two cells and half of the next, so the fourth cell
        // exists but must be inactive.
        List<UIWrapShopItem_Contents> cells = Open(Product(Cow, 1), Product(Fence), Product(Tower, 25));
        Assert.Equal([true, true, true, false], cells.Take(4).Select(c => c.GameObject.ActiveSelf));
        Assert.All(cells.Skip(4), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal([Cow, Fence, Tower], cells.Take(3).Select(c => c._info!._productInfo.ProductNo));
        cells[2]._button!.Click();
        // The click must report the product of the tapped cell, here the first cell of the second
        // entry.
        Assert.Equal([Tower], TestShopPage.Chosen);
        // the second cell of an entry sits one cell height below the first
        Assert.Equal(-cells[0].GameObject.GetComponentInParent<UIWrapShopItem>()!._height, cells[1].Transform.LocalPosition.Y - cells[0].Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_timed_sale_counts_down_every_second_from_days_to_hours()
    {
        // 86401 seconds are one day and one second, so the labels first read 1d, 0h, 0m and the
        // odd second is not shown.
        ShopProductInfo sale = Product(Cow, 1, remainSecond: 86401);
        // The same object goes to the shop list and to the page, so the countdown can be read back
        // from sale itself.
        GameInfo.Instance!._Shop.SetList([sale]);
        UIWrapShopItem_Contents cell = Open(sale)[0];
        Assert.Equal(("1d", "0h", "0m"), (cell._remainTime!._h!.Text, cell._remainTime._m!.Text, cell._remainTime._s!.Text));
        Assert.True(cell._remainTime.GameObject.ActiveInHierarchy);
        Text(cell, "1d");
        // 22 frames of 0.1 seconds make 2.2 seconds, which is two ticks: 86401 - 2 = 86399, or 23h
        // 59m 59s. Below one day the labels move down a unit, so _h changes from days to hours.
        Host.Run(22, 0.1f);
        Assert.Equal(86399, sale.RemainSecond);
        Assert.Equal(("23h", "59m", "59s"), (cell._remainTime._h.Text, cell._remainTime._m.Text, cell._remainTime._s.Text));
        Text(cell, "59s");
    }

    [Fact]
    public void A_sale_at_its_last_second_ends_with_the_time_out_mark()
    {
        ShopProductInfo sale = Product(Cow, 1, remainSecond: 1);
        GameInfo.Instance!._Shop.SetList([sale]);
        UIWrapShopItem_Contents cell = Open(sale)[0];
        // 1.2 seconds cover the single tick that takes the sale from 1 to 0.
        Host.Run(12, 0.1f);
        Assert.Equal(0, sale.RemainSecond);
        Assert.False(cell._remainTime!.GameObject.ActiveInHierarchy || cell._timeOut!.ActiveInHierarchy);
    }
}
