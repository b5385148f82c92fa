/*
 * Checks the squirrel house's info popup and its forest shop against the small tables of the ship
 * fixture. Each test places house 1 in a given state, opens a popup for it and compares labels,
 * buttons and gauge with values worked out from the table rows. Cancelling and ordering go through
 * the question popup, and the outcome is read from the request then pending on the house.
 */
using Pastorio.Game.Tests.UI.Widgets;
using static Pastorio.Game.Tests.UI.Farm.FarmScreenFixture;
using static Pastorio.Game.Tests.UI.Farm.ShipScreenFixture;

namespace Pastorio.Game.Tests.UI.Farm;

/// <summary>The squirrel house's popup and forest shop on a headless field: the popup by what the house does, the list by the house's level, and the order.</summary>
[Collection(EngineCollection.Name)]
public sealed class SquirrelHouseTests : IDisposable
{
    private readonly ShipScreenFixture _f = new();

    public SquirrelHouseTests()
    {
        WidgetFixtures.LoadTexts((eTextCategory.Info, 80, 5, "Squirrels at work"), (eTextCategory.Popup, 56, 3, "Stop making this?"), (eTextCategory.Popup, 8, 1, "Finish now for {0} bells?"),
            (eTextCategory.CropName, Acorn, 0, "Acorns"));
        // With this setting the growth offer comes to one bell in all three cases of the popup
        // theory.
        CharInfo.Instance._Status.HourPerBell = 60;
        CharInfo.Instance._Goods.Cash_Free = 100;
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The gauge is the total less the interval of 90 seconds, divided by the total: 180 - 90 = 90,
    /// 1800 - 90 = 1710 and 3600 - 90 = 3510.
    /// </summary>
    [Theory]
    [InlineData(0, true, 90f / 180f)]     // an acorn order: the forest row's 3 minutes
    [InlineData(1, false, 1710f / 1800f)] // squirrels of kind 1: their row's 30 minutes
    [InlineData(2, false, 3510f / 3600f)] // kind 2: 60 minutes
    public void The_popup_follows_what_the_house_does(int type, bool forest, float gauge)
    {
        // The product is acorn in every case, so only the type decides: a type other than 0 wins
        // over the stored product.
        _f.House(1, productNo: Acorn, interval: 90, type: type);
        UISquirrelHouseInfo popup = _f.Open<UISquirrelHouseInfo>(eUIType.SquirrelHouseInfo, SquirrelHouseNo, 1);
        UISquirrelHouseInfo_Contents c = popup._contents;
        Assert.Equal(forest, c._cancel._button!.IsEnabled);
        Assert.Equal(forest, c._rewardObject!.ActiveSelf);
        Assert.Equal(!forest, c._collect!.ActiveSelf);
        Assert.Equal(forest ? "Acorns" : "Squirrels at work", c._name!.Text);
        // The last argument compares to three decimal places, since the fill amount is a float.
        Assert.Equal(gauge, c._produceGauge!._image!.FillAmount, 3);
        if (forest) Assert.Equal("+90", c._reward[0]._label!.Text); // the table's reward, no buff
        popup.OnClickGrowth();
        Assert.Equal("Finish now for 1 bells?", Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._message); // still offered
    }

    [Fact]
    public void Cancel_asks_with_the_squirrel_houses_message_and_marks_the_house()
    {
        UnitBuilding_SquirrelHouse house = _f.House(1, productNo: Honey, interval: 600);
        UISquirrelHouseInfo popup = _f.Open<UISquirrelHouseInfo>(eUIType.SquirrelHouseInfo, SquirrelHouseNo, 1);
        // The tap only asks; the house carries its cancel request once the question is confirmed.
        popup.OnClickCancel();
        Assert.Equal("Stop making this?", Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._message);
        Confirm();
        Assert.True(house.IsRequestProtocol(eProtocol.CancelSquirrelHouse));
    }

    /// <summary>
    /// At level 1 honey comes first at 120 gold and 20 minutes; at level 2 only acorn is left, at
    /// that level's 50 gold and 2 minutes.
    /// </summary>
    [Theory]
    [InlineData(1, "35002 35001", "120 40", "20min 3min")]
    [InlineData(2, "35001", "50", "2min")] // the next level's rows: honey has none there
    public void The_forest_list_holds_the_rows_of_the_houses_level_in_shop_order(int level, string products, string prices, string times)
    {
        UnitBuilding_SquirrelHouse house = _f.House(1, level: level);
        UISquirrelHouseShop shop = _f.Open<UISquirrelHouseShop>(eUIType.SquirrelShop, SquirrelHouseNo, 1);
        Assert.Equal(products, string.Join(' ', shop._list.Select(r => r.ProductNo)));
        // The wrap content can hold more row objects than the list has entries, so the rows are
        // sorted from left to right and cut to the list's length before their labels are read.
        var rows = shop._wrapContent!.Items.Select(t => t.GameObject).OrderBy(g => g.Transform.LocalPosition.X).Select(g => g.GetComponent<UIWrapSquirrelShopItem>()!).Take(shop._list.Count).ToList();
        Assert.Equal(prices, string.Join(' ', rows.Select(r => r._contents._price._label!.Text)));
        Assert.Equal(times, string.Join(' ', rows.Select(r => r._contents._interval!.Text)));
        Assert.Equal(level == 1, shop._contents._upgrade._button!.IsEnabled);

        shop.OnClickForest(shop._list[0]);
        Confirm();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.SquirrelShop));
        // Gives 0 when no order is pending, which matches no product, so a missing request fails
        // the comparison as a wrong one would.
        Assert.Equal(shop._list[0].ProductNo, house.IsRequestProtocol(eProtocol.BuyForestProduct) ? house.GetBuyForestNo() : 0);
    }
}
