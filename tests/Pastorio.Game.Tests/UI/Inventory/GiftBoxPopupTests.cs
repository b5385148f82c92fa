/*
 * Checks which goods the gift box popup keeps from its table rows and how its reward rows draw
 * them. The constructor fills the table with five rows for three boxes. A test then either calls
 * the popup's static GetContents or opens the popup through the fixture and reads the row
 * components under its wrap content. xUnit builds a new instance for each test case, so the
 * constructor and Dispose frame them one by one.
 */
using Pastorio.Game.Tests.UI.Progression;
using static Pastorio.Game.Tests.UI.Progression.QuestScreenFixture;

namespace Pastorio.Game.Tests.UI.Inventory;

/// <summary>The gift box popup's kept contents and the reward rows that draw them.</summary>
[Collection(EngineCollection.Name)]
public sealed class GiftBoxPopupTests : IDisposable
{
    private const int AnimalBox = 240001, TownBox = 240002, EmptyBox = 240003;
    private readonly QuestScreenFixture _fx = new();

    /// <summary>
    /// EmptyBox has a table row that carries no product, gold, score or love, so a box can be known
    /// to the table and still keep nothing.
    /// </summary>
    public GiftBoxPopupTests() =>
        Table<Pastorio.Data.DataTable.GiftBoxSubData, Pastorio.Data.DataForm.GiftBoxSubData>(
            new Pastorio.Data.DataForm.GiftBoxSubData { ProductNo = AnimalBox, RewardObjectNo = 10001, RewardAmount = 1 },
            new Pastorio.Data.DataForm.GiftBoxSubData { ProductNo = AnimalBox, RewardGold = 500 },
            new Pastorio.Data.DataForm.GiftBoxSubData { ProductNo = TownBox, RewardTownScore = 30 },
            new Pastorio.Data.DataForm.GiftBoxSubData { ProductNo = TownBox, RewardLove = 2 },
            new Pastorio.Data.DataForm.GiftBoxSubData { ProductNo = EmptyBox });

    public void Dispose()
    {
        UIManager.Instance.CloseAllPopup();
        _fx.Dispose();
    }

    [Theory]
    [InlineData(TownBox, true, "TownScore Love")]
    [InlineData(TownBox, false, "Love")]
    [InlineData(AnimalBox, false, "Product Gold")]
    [InlineData(EmptyBox, true, "")]
    public void The_contents_keep_goods_of_some_kind_and_town_score_only_for_a_town_member(int box, bool member, string kinds) =>
        Assert.Equal(kinds, string.Join(' ', UIPopupUseGiftBox.GetContents(box, member).ConvertAll(g => Utils.GetGoodsType(g).ToString())));

    [Fact]
    public void Two_contents_show_three_rows_the_last_empty_over_the_first_middle_and_last_backgrounds()
    {
        var popup = _fx.Open<UIPopupUseGiftBox>(eUIType.Popup_Use_GiftBox, new UIPopupUseGiftBoxData { _productNo = AnimalBox });

        var rows = new List<(float Y, UIWrapPopupInAppRewardListItem Row)>();
        foreach (Transform item in popup._wrapContent!.Items)
            if (item.GameObject.ActiveSelf && item.GameObject.GetComponent<UIWrapPopupInAppRewardListItem>() is { } row) rows.Add((item.LocalPosition.Y, row));
        // Sorted by height, top row first, so that the indexes below mean places on screen and not
        // places in Items.
        rows.Sort((a, b) => b.Y.CompareTo(a.Y));

        Assert.Equal(["common_base_1", "common_base_2", "common_base_5"], rows.ConvertAll(r => r.Row._backGround!.SpriteName));
        Assert.True(rows[0].Row._item!.ActiveSelf);
        Assert.False(rows[2].Row._item!.ActiveSelf);
        Assert.False(rows[2].Row._caution!.ActiveSelf);
    }

    /// <summary>
    /// The second number is the index of the last row, not a row count, so 1 of 1 is already the
    /// last. Odd and even rows differ here: 2 and 3 in the middle, 4 and 5 at the end.
    /// </summary>
    [Theory]
    [InlineData(0, 2, "common_base_1")]
    [InlineData(1, 2, "common_base_2")]
    [InlineData(1, 1, "common_base_4")]
    [InlineData(2, 4, "common_base_3")]
    [InlineData(2, 2, "common_base_5")]
    public void A_rows_background_marks_the_first_the_middle_and_the_last(int index, int max, string sprite) =>
        Assert.Equal(sprite, UIWrapPopupInAppRewardListItem.GetBackGroundName(index, max));

    [Fact]
    public void A_row_given_a_record_without_goods_shows_its_name_as_a_caution_line()
    {
        var popup = _fx.Open<UIPopupUseGiftBox>(eUIType.Popup_Use_GiftBox, new UIPopupUseGiftBoxData { _productNo = EmptyBox });
        UIWrapPopupInAppRewardListItem row = popup._wrapContent!.Items[0].GameObject.GetComponent<UIWrapPopupInAppRewardListItem>()!;

        // The empty record goes straight to a row, because GetContents leaves such goods out.
        row.Set(new GoodsBase(), "Sold out today", 0, 2);

        Assert.Equal("Sold out today", row._desc!.Text);
        Assert.True(row._caution!.ActiveSelf);
        Assert.False(row._item!.ActiveSelf);
    }
}
