/*
 * Checks which rows the level-up popup builds and what each one draws. The constructor registers
 * the texts and a small level table, and Open then sets the player's level and the shop list
 * before it opens the popup, since the rows are made from both. Tests read the popup's own list
 * for kinds and order, and the sorted visible rows for texts and sprites.
 */
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Progression;

/// <summary>The level-up popup's rows from the player's record, the level table and the shop list.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelUpPopupTests : IDisposable
{
    private readonly QuestScreenFixture _fx = new();

    public LevelUpPopupTests()
    {
        Texts(
            Text(eTextCategory.Info, 90, 0, "Max love {0}"), Text(eTextCategory.Info, 90, 1, "Love refilled"), Text(eTextCategory.Info, 90, 2, "Unlocked"),
            Text(eTextCategory.AnimalName, 10002, 0, "Cow"), Text(eTextCategory.CropName, 33102, 0, "Wheat"));
        // Level 5 has two kinds of goods, level 6 has love only, and level 7 is left out for the
        // test without a row.
        Table<Pastorio.Data.DataTable.MemberLvUpData, Pastorio.Data.DataForm.MemberLvUpData>(
            new() { Lv = 5, Gold = 500, Cash = 5 }, new() { Lv = 6, Love = 2 });
    }

    public void Dispose() => _fx.Dispose();

    private UIPopupLevelUp Open(int level, params int[] unlocks)
    {
        CharInfo.Instance.UpdateCharInfo(new MemberData { Lv = level, MaxLove = 30, MaxLvExp = 100 });
        // One product a level below and, further down, one a level above surround the unlocks;
        // neither may appear, as only an exact match of LimitLv counts.
        var shop = new List<ShopProductInfo> { new() { ProductNo = 10001, LimitLv = level - 1 } };
        foreach (int no in unlocks) shop.Add(new ShopProductInfo { ProductNo = no, LimitLv = level });
        shop.Add(new ShopProductInfo { ProductNo = 10003, LimitLv = level + 1 });
        GameInfo.Instance!._Shop.SetList(shop);
        UIManager.Instance.CloseAllPopup();
        return _fx.Open<UIPopupLevelUp>(eUIType.Popup_Level_Up, null);
    }

    private static List<UIWrapPopupLevelUpItem> Rows(UIPopupLevelUp popup)
    {
        var rows = new List<(float X, UIWrapPopupLevelUpItem Row)>();
        foreach (var item in popup._wrapContent!.Items)
            if (item.GameObject.ActiveSelf && item.GameObject.GetComponent<UIWrapPopupLevelUpItem>() is { } row) rows.Add((item.LocalPosition.X, row));
        // The list runs sideways, so X gives the reading order.
        rows.Sort((a, b) => a.X.CompareTo(b.X));
        return rows.ConvertAll(r => r.Row);
    }

    /// <summary>
    /// The unlocks are deliberately not in number order, so sorting them by number would fail the
    /// test.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "MaxLove FullLove Goods")]
    [InlineData(new[] { 33102, 10002, 20201, 33101 }, "MaxLove FullLove Goods Unlock:33102 Unlock:10002 Unlock:20201 Unlock:33101")]
    public void The_rows_are_the_love_rows_the_goods_and_each_unlock_in_shop_order(int[] unlocks, string expected)
    {
        UIPopupLevelUp popup = Open(5, unlocks);

        Assert.Equal(expected, string.Join(' ', popup._itemList.Select(r => r._type + (r._type == UIPopupLevelUp.eLevelUpRewardType.Unlock ? ":" + r._reward._productNo : string.Empty))));
        Assert.Equal("5Lv", popup._level!.Text);
        Assert.All(popup._itemList, r => Assert.Equal(r._type == UIPopupLevelUp.eLevelUpRewardType.Unlock ? UIPopupLevelUp.eLevelUpTagType.Unlock : UIPopupLevelUp.eLevelUpTagType.Reward, r._tag));
    }

    [Fact]
    public void The_rows_read_max_love_after_the_rise_the_refill_the_first_goods_kind_and_the_unlocked_product()
    {
        UIPopupLevelUp popup = Open(5, 10002);

        List<UIWrapPopupLevelUpItem> rows = Rows(popup);
        // The level 5 row holds both 500 gold and 5 cash, but the goods row shows only the cash,
        // +5. The fourth row is compared by name, the others by image.
        Assert.Equal(
            ["Max love 30|icon_heart_0|icon_tag_1", "Love refilled|icon_heart_0|icon_tag_1", "+5|icon_bell_0|icon_tag_1", "Unlocked|Cow|icon_tag_2"],
            rows.Take(4).Select((r, i) => r._amount!.Text + "|" + (i == 3 ? r._name!.Text : r._image!.SpriteName) + "|" + r._tag!.SpriteName));
    }

    [Fact]
    public void A_level_without_a_table_row_gives_a_goods_row_that_draws_nothing()
    {
        UIPopupLevelUp popup = Open(7);

        // Index 2 follows the two love rows. The goods row is kept even when the table has nothing
        // for the level.
        UIPopupLevelUp.LevelUpRewardInfo goods = popup._itemList[2];
        Assert.Equal(eGoodsType.None, Utils.GetGoodsType(goods._reward));
        UIWrapPopupLevelUpItem row = Rows(popup)[2];
        // Texts are emptied and the image is switched off, so nothing is drawn in its place.
        Assert.Equal((string.Empty, string.Empty, false), (row._amount!.Text, row._name!.Text, row._image!.Enabled));
    }
}
