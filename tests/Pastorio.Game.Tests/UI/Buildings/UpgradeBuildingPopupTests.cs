/*
 * Opens the upgrade offer for one shed on a small field and compares what its widgets show with
 * level rows that each test writes itself. A test defines the rows with Building and Level, sets
 * the player's goods and level with Hold, and then opens the popup through OpenOffer, which places
 * the shed if needed. The next level may have two rows: one with a gold price, which feeds the
 * second button, and one with premium currency, love or coins, which feeds the first. The last
 * test goes on to the completion popup for the same shed.
 */
using static Pastorio.Game.Tests.UI.Buildings.BuildingPopupFixture;

namespace Pastorio.Game.Tests.UI.Buildings;

/// <summary>The upgrade offer's prices and sections, and the completion popup, on a building placed on a small field.</summary>
[Collection(EngineCollection.Name)]
public sealed class UpgradeBuildingPopupTests : IDisposable
{
    private const int ShedID = 901;
    private readonly BuildingPopupFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The shed is placed at the first call and found again later, so a test may open the offer
    /// twice without a second building under the same ID. A caller that passes its own data must
    /// fill in both the product and the building ID, as the default does.
    /// </summary>
    private UIPopupUpgradeBuilding OpenOffer(UIPopupSelectGoodsData? data = null)
    {
        if (Units.FindBuilding(ShedID) is null) _fx.Field.Building(ShedID, Shed, 30, 30);
        return Open<UIPopupUpgradeBuilding>(eUIType.Popup_Upgrade_Building, data ?? new UIPopupSelectGoodsData { _productNo = Shed, _productID = ShedID });
    }

    private static UnitManager Units => UnitManager.Instance;

    /// <summary>
    /// Overwrites all of these goods and the level, so an omitted argument means zero held, or
    /// level 1, and nothing is left from an earlier setting.
    /// </summary>
    private static void Hold(int cash = 0, int love = 0, int coin = 0, long gold = 0, int lv = 1)
    {
        UserGoods goods = CharInfo.Instance._Goods;
        // Integer division leaves the remainder to the free part, so the two add up to the amount
        // asked for: 1500 becomes 500 paid and 1000 free, and 5 becomes 1 and 4.
        goods.Cash_Paid = cash / 3;
        goods.Cash_Free = cash - cash / 3; // the premium currency counts free and paid together
        goods.Love = love;
        goods.Coin = coin;
        goods.Gold = gold;
        CharInfo.Instance._Status.Lv = lv;
    }

    /// <summary>
    /// Reads the three things a player sees on a price button from its widgets as one tuple, so a
    /// failed comparison reports icon, label and state together.
    /// </summary>
    private static (string Icon, string Label, bool Enabled) Look(UIContentsBase.IconButton? button) =>
        (button!._icon!.SpriteName, button._label!.Text, button._button!.IsEnabled);

    /// <summary>
    /// The amounts lie on both sides of the limit: 1,499 held against 1,500 disables the button and
    /// exactly 1,500 enables it. The row priced 10, 30 and 20 holds premium currency alone, so its
    /// enabled button also shows that love and coins are not charged on top.
    /// </summary>
    [Theory]
    [InlineData(1500, 0, 0, 1499, 0, 0, "icon_bell_0", "1,500", false)]
    [InlineData(1500, 0, 0, 1500, 0, 0, "icon_bell_0", "1,500", true)]
    [InlineData(10, 30, 20, 10, 0, 0, "icon_bell_0", "10", true)] // premium currency before love and coins
    [InlineData(0, 30, 20, 0, 30, 0, "icon_heart_0", "30", true)]
    [InlineData(0, 30, 0, 0, 29, 0, "icon_heart_0", "30", false)]
    [InlineData(0, 0, 2000, 0, 0, 1999, "icon_friendship_0", "2,000", false)]
    [InlineData(0, 0, 2000, 0, 0, 2000, "icon_friendship_0", "2,000", true)]
    [InlineData(0, 0, 0, 9999, 9999, 9999, "icon_sheep", "Sold Out", false)]
    public void The_first_price_is_premium_currency_else_love_else_coins_enabled_when_held(int cash, int love, int coin, int heldCash, int heldLove, int heldCoin, string icon, string label, bool enabled)
    {
        Building(UnitFunctionNo.produce_gold, Level(1, gold: 100), Level(2, gold: 500), Level(2, cash: cash, love: love, coin: coin));
        // Gold and level are far above what the rows ask, so the first button's state can depend
        // on nothing but its own currency.
        Hold(heldCash, heldLove, heldCoin, gold: 1_000_000, lv: 50);
        Assert.Equal((icon, label, enabled), Look(OpenOffer()._contents!._button1));
    }

    /// <summary>
    /// Each case passes the checks before the one it tests. At level 29 against a limit of 30 the
    /// label names the level despite 99,999 gold; at level 30 the price appears, and 4,999 against
    /// 5,000 still disables the button.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 29, 99_999, "icon_sheep", "Sold Out", false)] // no gold row
    [InlineData(true, 5000, 30, 29, 99_999, "icon_gold_0", "From Lv.30", false)] // the level first, whatever the gold
    [InlineData(true, 5000, 30, 30, 4999, "icon_gold_0", "5,000", false)]
    [InlineData(true, 5000, 30, 30, 5000, "icon_gold_0", "5,000", true)]
    public void The_gold_price_needs_its_row_then_its_level_then_the_gold(bool goldRow, int gold, int limit, int lv, int heldGold, string icon, string label, bool enabled)
    {
        var levels = new List<DataForm.BuildingDetailData> { Level(1, gold: 100), Level(2, cash: 5) };
        if (goldRow) levels.Add(Level(2, gold: gold, limit: limit));
        Building(UnitFunctionNo.produce_gold, [.. levels]);
        Hold(cash: 5, gold: heldGold, lv: lv);
        UIPopupUpgradeBuilding popup = OpenOffer();
        Assert.Equal((icon, label, enabled), Look(popup._contents!._button2));
        // The premium price of 5 is held exactly in each case, so a missing gold row, a low level
        // or too little gold must leave the first button usable.
        Assert.Equal(("icon_bell_0", true), (Look(popup._contents._button1).Icon, Look(popup._contents._button1).Enabled));
    }

    /// <summary>
    /// The actions copy the goods type at the moment they run. Had the popup written its choice
    /// after calling them, the list would hold None.
    /// </summary>
    [Theory]
    [InlineData(1, eGoodsType.Cash)]
    [InlineData(2, eGoodsType.Gold)]
    public void A_price_button_writes_its_way_into_the_record_before_its_action_and_closes(int button, eGoodsType expected)
    {
        Building(UnitFunctionNo.produce_gold, Level(1, gold: 100), Level(2, gold: 500), Level(2, cash: 5));
        Hold(cash: 5, gold: 500, lv: 10);
        var seen = new List<(int Button, eGoodsType Type)>();
        var data = new UIPopupSelectGoodsData { _productNo = Shed, _productID = ShedID, _selectGoodsType = eGoodsType.None };
        data._button1 = new UIPopupButton { _action = d => seen.Add((1, ((UIPopupSelectGoodsData)d)._selectGoodsType)) };
        data._button2 = new UIPopupButton { _action = d => seen.Add((2, ((UIPopupSelectGoodsData)d)._selectGoodsType)) };
        UIPopupUpgradeBuilding popup = OpenOffer(data);

        (button == 1 ? popup._contents!._button1 : popup._contents!._button2)!._button!.Click();

        // Comparing the whole list also shows that the click ran one action, once, and left the
        // other button's action alone.
        Assert.Equal([(button, expected)], seen);
        Assert.False(Manager.IsExistUI(eUIType.Popup_Upgrade_Building));
    }

    /// <summary>Level 1 with value 18 and time 10; level 2 without gold: value 20, time 8; the gold row of level 2 carries 99 and 77, which no section reads.</summary>
    [Theory]
    [InlineData(UnitFunctionNo.home, "UpgradeSize", "Size 18>20", "Grew", false)]
    [InlineData(UnitFunctionNo.ship_gold, "UpgradeSize", "Catch 18>20", "More", false)]
    [InlineData(UnitFunctionNo.ship_town, "UpgradeSize", "Catch 18>20", "More", false)]
    [InlineData(UnitFunctionNo.rest_room_town, "UpgradeSize", "Rest 10>8", "Sooner", false)]
    [InlineData(UnitFunctionNo.squirrel_house, "UpgradeSize", "Squirrels", "More", false)]
    [InlineData(UnitFunctionNo.produce_random_product, "UpgradeRandomProduce", "Every 8 min", "Sooner", false)]
    [InlineData(UnitFunctionNo.produce_multiple, "UpgradeRandomProduce", "Every 8 min", "", true)]
    [InlineData(UnitFunctionNo.produce_gold, "UpgradeProduce", "Every 8 min|+20", "", true)]
    [InlineData(30, "UpgradeProduce", "Every 8 min|+20", "", true)] // zoo gold producer
    [InlineData(UnitFunctionNo.produce_random_love_gold, "UpgradeProduce", "Every 8 min|+3~6", "", true)]
    public void The_offer_shows_the_section_of_its_kind_and_the_completion_says_what_improved(int function, string section, string text, string completion, bool largerPicture)
    {
        // The two level 2 rows differ in each value, so a section reading the wrong one shows it:
        // the random love and gold producer must read +3~6 from the second row, not +50~90 from
        // the gold row.
        Building(function, Level(1, gold: 100, passive: 18, time: 10), Level(2, gold: 500, passive: 99, time: 77, min: 50, max: 90), Level(2, cash: 5, passive: 20, time: 8, min: 3, max: 6));
        UIPopup_Upgrade_Building_Contents c = OpenOffer()._contents!;

        GameObject?[] sections = [c._upgradeSize, c._upgradeProduce, c._upgradeRandomProduce];
        Assert.Equal([section], sections.Where(s => s!.ActiveSelf).Select(s => s!.Name));
        // Joins the visible texts of the active section with bars. In the produce section the
        // goods entries that are switched off are left out, which gives "Shed Lv.2|Every 8
        // min|+20" for a gold producer.
        string shown = section switch
        {
            "UpgradeSize" => c._sizeName!.Text + "|" + c._sizeDesc!.Text,
            "UpgradeRandomProduce" => c._randomProduceName!.Text + "|" + c._randomProduceTime!.Text,
            _ => c._produceName!.Text + "|" + c._produceTime!.Text + "|" + string.Join(",", c._produceGoods.Where(g => g._go!.ActiveSelf).Select(g => g._label!.Text)),
        };
        Assert.Equal("Shed Lv.2|" + text, shown);

        Manager.ClosePopup(eUIType.Popup_Upgrade_Building);
        // Raises the level by hand in place of a real upgrade, before the completion popup opens
        // and shows it as "2Lv".
        Units.FindBuilding(ShedID)!._Level = 2;
        var done = Open<UIPopupCompleteUpgradeBuilding>(eUIType.Popup_Complete_Upgrade_Building, new UIPopupProductInfoData { _productNo = Shed, _productID = ShedID });
        Assert.Equal(("2Lv", completion), (done._contents!._level!.Text, done._contents._currBuilding!._label!.Text));
        float side = UIPopupCompleteUpgradeBuilding.DefaultPictureSize;
        // The kinds with an empty completion text are the ones whose new picture gets the default
        // square size; the previous picture must not have it for any kind.
        Assert.Equal(largerPicture, done._contents._currBuilding._sprite!.Size == new Vector2(side, side));
        Assert.NotEqual(new Vector2(side, side), done._contents._prevBuilding!._sprite!.Size);
    }
}
