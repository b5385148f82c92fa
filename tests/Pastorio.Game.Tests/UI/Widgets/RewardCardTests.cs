/*
 * Tests the cards that reveal a reward: which backgrounds they take, how they turn over in time,
 * and what a tap on them opens. The constructor replaces the animal and building tables with a few
 * rows whose grades and prices lie around the rarity limits, and the cards look their rewards up
 * there by product number. Time passes only when a test runs the field, so the stages of a card
 * can be checked between two runs. The field also supplies the HUDs in which the goods fly off
 * once a card is open.
 */
using Pastorio.Game.Tests.World;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>The reward cards on a small field (for the goods HUD), on the virtual clock.</summary>
[Collection(EngineCollection.Name)]
public sealed class RewardCardTests : IDisposable
{
    private const int Rare = 10901;
    private const int Grade50 = 10902;
    private const int Common = 10903;
    private const int CashBuilding = 20501;
    private const int GoldBuilding = 20502;
    private const int DearBuilding = 20503;

    private readonly FieldUnitsFixture _field = new();
    private readonly ScreenProbe _screens;

    public RewardCardTests()
    {
        // Installed here and not in an initialiser, so it comes after the field fixture; Dispose
        // takes the two down in the opposite order.
        _screens = ScreenProbe.Install();
        UIManager.Instance.InitManager();
        DBTableData.GetTable<DataTable.AnimalShop>().ReplaceRows([
            new DataForm.AnimalShop { AnimalNo = Rare, Grade = 110 },
            new DataForm.AnimalShop { AnimalNo = Grade50, Grade = 50 },
            new DataForm.AnimalShop { AnimalNo = Common, Grade = 1 },
        ]);
        DBTableData.GetTable<DataTable.BuildingShop>().ReplaceRows([
            Building(CashBuilding, cash: 100, gold: 0),
            Building(GoldBuilding, cash: 0, gold: 999999),
            Building(DearBuilding, cash: 0, gold: 1000000),
        ]);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _field.Dispose();
    }

    /// <summary>
    /// The prices are not on the building row itself but in its detail list, so the row gets one
    /// entry for level 1 to carry them.
    /// </summary>
    private static DataForm.BuildingShop Building(int no, int cash, int gold)
    {
        var row = new DataForm.BuildingShop { BuildingNo = no };
        row.DetailDataList.Add(new DataForm.BuildingDetailData { UpgradeLv = 1, Cash = cash, Gold = gold });
        return row;
    }

    private static UIOpenCard Card() => CardTemplates.BuildOpenCard(new GameObject("Cards"), "Card0");

    /// <summary>
    /// Only the animal of grade 110 changes the back. The front has three steps: luckybag_img_10
    /// for grade 110, a cash price or 1000000 gold; luckybag_img_9 for grade 50; luckybag_img_8 for
    /// the rest. 999999 gold falls just short, and product 0 takes the plainest pair.
    /// </summary>
    [Theory]
    [InlineData(Rare, "luckybag_img_11", "luckybag_img_10")]
    [InlineData(Grade50, "luckybag_img_7", "luckybag_img_9")]
    [InlineData(Common, "luckybag_img_7", "luckybag_img_8")]
    [InlineData(CashBuilding, "luckybag_img_7", "luckybag_img_10")]
    [InlineData(GoldBuilding, "luckybag_img_7", "luckybag_img_8")]
    [InlineData(DearBuilding, "luckybag_img_7", "luckybag_img_10")]
    [InlineData(0, "luckybag_img_7", "luckybag_img_8")]
    public void A_card_s_backgrounds_follow_the_rarity_of_its_reward(int productNo, string back, string fore)
    {
        Assert.Equal((back, fore), (UIOpenCard.GetBackGroundName(productNo), UIOpenCard.GetForeBackGroundName(productNo)));
        // UIFlipImage has its own copies of both methods, and they must give the same names as
        // those of UIOpenCard.
        Assert.Equal((back, fore), (UIFlipImage.GetBackGroundName(productNo), UIFlipImage.GetForeBackGroundName(productNo)));
        // Product 0 has no reward to put on a card, so only the names are checked for it.
        if (productNo == 0) return;
        UIOpenCard card = Card();
        card.Set(10001, new GoodsBase { _productNo = productNo, _amount = 1 }, null);
        Assert.Equal((back, fore), (card._backGround!.SpriteName, card._foreBackground!.SpriteName));
    }

    [Fact]
    public void A_card_without_a_reward_hides_itself_and_never_calls_its_owner()
    {
        UIOpenCard card = Card();
        int calls = 0;
        card.Set(10001, new GoodsBase(), () => calls++);
        // Lets time pass before the checks, so that a callback run late would be counted as well.
        _field.Run(3f, 0.02f);
        Assert.False(card.GameObject.ActiveSelf);
        Assert.False(card._back!.ActiveSelf);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_card_shakes_after_half_a_second_turns_over_and_then_shows_only_eggs_and_town_score_and_tells_its_owner()
    {
        UIOpenCard card = Card();
        int calls = 0;
        card.Set(10001, new GoodsBase { _gold = 500, _egg = 3, _townScore = 2 }, () => calls++);
        Assert.Equal((true, false, false), (card._back!.ActiveSelf, card._fore!.ActiveSelf, card._backAnimation!.ActiveSelf));
        Assert.Equal("+500", card._reward!._label!.Text);
        // 0.4 seconds is still before the shake; the next 0.2 bring the total to 0.6, past the
        // half second.
        _field.Run(0.4f, 0.02f);
        Assert.False(card._backAnimation.ActiveSelf);
        _field.Run(0.2f, 0.02f);
        Assert.True(card._backAnimation.ActiveSelf);
        Assert.Equal(0, calls);

        // The extra 0.05 seconds carries the clock past the end of the animation, so the card has
        // already turned over when it is checked.
        _field.Run(CardTemplates.BackAnimationLength + 0.05f, 0.02f);
        Assert.Equal((false, true, true), (card._back.ActiveSelf, card._fore.ActiveSelf, card._foreAnimation1!.ActiveSelf));
        _field.Run(CardTemplates.ForeAnimationLength + 0.05f, 0.02f);
        Assert.Equal(1, calls);
        Assert.False(card._foreAnimation1.ActiveSelf);

        UIGoods hud = Assert.Single(_field.Huds.FlyingGoods);
        Assert.True(hud._ProductID < 0);
        // The HUD's id is the key to its info. The result holds the 3 eggs and the town score of
        // 2, but 0 gold, although the card itself showed +500.
        HudGoodsResult shown = _field.Huds.GetHudInfo(hud._ProductID)!._goodsResult!;
        Assert.Equal((0, 3, 2), (shown._gold, shown._egg, shown._townScore));
        Assert.False(hud._gold._go!.ActiveSelf);
    }

    [Theory]
    [InlineData(Common, eUIType.Popup_Desc_Animal)]
    [InlineData(CashBuilding, eUIType.Popup_Desc_Building)]
    [InlineData(0, eUIType.None)]
    public void A_tap_on_a_card_opens_the_description_of_an_animal_or_building_only(int productNo, eUIType expected)
    {
        UIOpenCard card = Card();
        // Product 0 is given gold, because a card with no reward at all would hide itself and the
        // tap would prove nothing.
        card.Set(10001, productNo == 0 ? new GoodsBase { _gold = 70 } : new GoodsBase { _productNo = productNo, _amount = 1 }, null);
        card.OnClickProduct();
        // Keeps only the two description popups, so any other open screen cannot disturb the
        // check.
        var opened = ScreenProbe.OpenScreens.Where(s => s.Type is eUIType.Popup_Desc_Animal or eUIType.Popup_Desc_Building).ToList();
        if (expected == eUIType.None)
        {
            Assert.Empty(opened);
            return;
        }
        var data = Assert.IsType<UIPopupDescProductData>(Assert.Single(opened, s => s.Type == expected).Data);
        Assert.Equal(productNo, data._productNo);
        Assert.False(data._button2!._enable);
    }
}
