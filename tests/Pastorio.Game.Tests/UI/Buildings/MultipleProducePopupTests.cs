/*
 * Opens the multiple-produce reward popup over table rows that each test replaces, then reads the
 * visible items back from its wrap list. The static using brings in Open and Shed from
 * BuildingPopupFixture, and each test holds its own instance of that fixture until Dispose.
 */
using static Pastorio.Game.Tests.UI.Buildings.BuildingPopupFixture;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>The multiple-produce rewards: the building's rows in table order, one item per row running downwards.</summary>
[Collection(EngineCollection.Name)]
public sealed class MultipleProducePopupTests : IDisposable
{
    private const int Other = 20232;
    private readonly BuildingPopupFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private static UIPopupRewardMultipleProduce OpenList(int productNo) =>
        Open<UIPopupRewardMultipleProduce>(eUIType.Popup_Reward_Multiple_Produce, new UIPopupProductInfoData { _productNo = productNo, _productID = 77 });

    /// <summary>
    /// Real indices run 0, -1, -2 down the list, so they are negated to sort from top to bottom.
    /// Hidden items and hidden reward places are left out, as they do not count as shown.
    /// </summary>
    private static List<string> ShownItems(UIPopupRewardMultipleProduce popup) =>
        [.. popup._wrapContent!.Items
            .Where(t => t.GameObject.ActiveSelf)
            .OrderBy(t => popup._wrapContent.RealIndexOf(t) * -1)
            .Select(t => t.GameObject.GetComponent<UIWrapPopupRewardMultipleProduceItem>()!)
            .Select(i => i._level!.Text + " " + string.Join(",", i._rewards.Where(r => r._go!.ActiveSelf).Select(r => r._sprite!.SpriteName + r._label!.Text)))];

    [Fact]
    public void The_rows_of_the_building_are_listed_in_table_order_with_their_goods()
    {
        // Level 2 stands before level 1 with another building's row between them, so sorting by
        // level or failing to filter by building would show up below.
        DBTableData.GetTable<DataTable.BuildingMultipleProduce>().ReplaceRows([
            new DataForm.BuildingMultipleProduce { BuildingNo = Shed, UpgradeLv = 2, Gold = 80, Exp = 10, Cash = 1 },
            new DataForm.BuildingMultipleProduce { BuildingNo = Other, UpgradeLv = 1, Gold = 5 },
            new DataForm.BuildingMultipleProduce { BuildingNo = Shed, UpgradeLv = 1, Love = 2, Coin = 3 },
        ]);
        UIPopupRewardMultipleProduce popup = OpenList(Shed);
        // Two rows take the indices 0 and -1: the lowest is 1 - 2 = -1.
        Assert.Equal((-1, 0), (popup._wrapContent!.MinIndex, popup._wrapContent.MaxIndex));
        Assert.Equal(["2Lv icon_bell_0+1,icon_gold_0+80,icon_exp_0+10", "1Lv icon_heart_0+2,icon_friendship_0+3"], ShownItems(popup));
    }

    [Fact]
    public void A_building_without_rows_shows_one_empty_place_and_no_item()
    {
        DBTableData.GetTable<DataTable.BuildingMultipleProduce>().ReplaceRows([new DataForm.BuildingMultipleProduce { BuildingNo = Other, UpgradeLv = 1, Gold = 5 }]);
        UIPopupRewardMultipleProduce popup = OpenList(Shed);
        // An empty list has the same index range as a list of one, so only the item count of 0 and
        // the null item tell them apart.
        Assert.Equal((0, 0, 0), (popup._wrapContent!.MinIndex, popup._wrapContent.MaxIndex, popup.GetItemCount()));
        Assert.Empty(ShownItems(popup));
        Assert.Null(popup.GetItemByIndex(0));
    }
}
