/*
 * Runs cooking and toy making from the screen to the local server and back, with real replies
 * changing the client's state. The constructor logs in a new player and fetches the member,
 * inventory, mastery and advert chances, so both sides start out equal. Tests then change the
 * server's player, call SyncMember when the client should know of it, and open a screen. Settle
 * lets the traffic finish and returns the kinds of request sent, and the checks compare the
 * server's stock with the client's.
 */
using Pastorio.Game.Tests.Platform;
using Pastorio.Game.Tests.UI.Shop;
using Pastorio.Modules;
using static Pastorio.State.Adverts.ADRewardInfo;

namespace Pastorio.Game.Tests.UI.Production;

/// <summary>A new player cooking and making toys against the local server, with the stand-in advert SDK playing adverts at once.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProductionRoadTests : IDisposable
{
    private const int Flour = 100001, Sugar = 100002, Cinnamon = 101001, ApplePie = 110016;

    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;
    private readonly StandInModules _modules;
    private readonly PlayerState _player;

    public ProductionRoadTests()
    {
        _screens = ShopRoad.OpenScreens(_game);
        _modules = StandInModules.Install(_game.Host, new StandInOptions { AdvertMode = AdvertModes.Immediate }, new ScriptedViews());
        Response_Login login = _game.LoginAs("cook");
        _player = _game.Server.Players.FindByUserNo(login.MemberData!.UserNo)!;
        SyncMember();
        // The inventory, mastery and advert chances come through real requests, so the client
        // holds what the server would send and not values made up by the test.
        Game._Inventory.Init(_game.Call<Response_GetInventory>(new Request_GetInventory())!.InventoryData);
        Game._CookingMastery.Update(_game.Call<Response_GetCookingMastery>(new Request_GetCookingMastery())!.CookingMasteryData);
        Game._ADChance.Init(_game.Call<Response_GetADProgramChance>(new Request_GetADProgramChance())!.MemberADChance);
        RewardedAdManager.Instance!.Init();
        _game.Run(0.2f);
    }

    public void Dispose()
    {
        _modules.Dispose();
        _screens.Dispose();
        _game.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    /// <summary>
    /// Null when no reward popup has been opened, which is how the refused cooking is recognised.
    /// </summary>
    private static UIPopupRewardListData? Rewards => ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward) as UIPopupRewardListData;

    /// <summary>
    /// Copies the server's member to the client through JSON. Without this call, a change to
    /// _player stays unknown to the client, and a test can use that gap on purpose.
    /// </summary>
    private void SyncMember() => CharInfo.Instance.UpdateCharInfo(ProtocolJson.Deserialize<MemberData>(ProtocolJson.Serialize(_player.Member)));

    /// <summary>
    /// Adds up the stacks, since one product may lie in several; a product that is not held gives
    /// 0.
    /// </summary>
    private int ServerHeld(int productNo) => _player.Farm.Inventory.Where(e => e.ProductNo == productNo).Sum(e => e.Amount);

    /// <summary>
    /// Returns a new list, so requests sent later do not change a result already taken.
    /// </summary>
    private List<eProtocol> Settle()
    {
        _game.Run(0.5f);
        _game.StepUntilIdle();
        _game.Run(0.2f);
        return [.. _game.Kinds];
    }

    private UICook OpenCook()
    {
        UIManager.Instance.OpenPopup(eUIType.Cook_New);
        _game.Run(0.3f);
        return Assert.IsType<UICook>(UIManager.Instance.GetUI(eUIType.Cook_New));
    }

    /// <summary>Three apple pies with cinnamon, up to the question's OK.</summary>
    private UICook ConfirmThreePies()
    {
        UICook cook = OpenCook();
        // The recipe comes first because choosing one resets the spice and the amount. The other
        // way round, the cinnamon and the 3 would be lost.
        cook.OnClickCook(1);
        cook.OnSelectSpice(new UIPopupSelectCookSpiceData { _selectSpiceNo = Cinnamon, _makeAmount = 3 });
        // Cleared just before the cooking starts, so the log holds only what follows from it.
        _game.Server.ClearReceivedRequests();
        cook.OnClickMakeCook();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);
        UIManager.Instance.ClosePopup(eUIType.Popup_Question);
        return cook;
    }

    [Fact]
    public void Cooking_sends_one_request_when_the_pot_ends_and_the_dishes_mastery_and_reward_follow()
    {
        (int flour, int sugar, int pies) = (ServerHeld(Flour), ServerHeld(Sugar), ServerHeld(ApplePie));
        UICook cook = ConfirmThreePies();
        Assert.True(cook._contents._animation!.GameObject.ActiveSelf);
        _game.Run(0.3f);
        Assert.Empty(_game.Kinds); // nothing leaves on OK

        // The two waits together outlast the pot's animation. Their lists are joined, so exactly
        // one cooking request may appear over the whole time.
        Assert.Equal([eProtocol.Cook_New], Settle().Concat(Settle()).ToList());
        FormFields sent = _game.Server.ReceivedRequests.Single().Fields!;
        Assert.Equal(("1", "100001", "100002", "101001", "3"),
            (sent.GetString("RecipeNo"), sent.GetString("IngredientNo1"), sent.GetString("IngredientNo2"), sent.GetString("SpiceNo"), sent.GetString("Amount")));
        Assert.False(cook._contents._animation.GameObject.ActiveSelf);

        // Three pies take 3 x 2 flour and 3 x 1 sugar. The next check expects the same numbers on
        // the client, and the three cinnamon used up.
        Assert.Equal((flour - 6, sugar - 3, pies + 3), (ServerHeld(Flour), ServerHeld(Sugar), ServerHeld(ApplePie)));
        Assert.Equal((flour - 6, sugar - 3, pies + 3, 0), (Game._Inventory.GetInvenItemAmount(Flour), Game._Inventory.GetInvenItemAmount(Sugar), Game._Inventory.GetInvenItemAmount(ApplePie), Game._Inventory.GetInvenItemAmount(Cinnamon)));
        // One point of mastery for each dish: three pies give 3.
        Assert.Equal(3, Game._CookingMastery.GetMastery(ApplePie)!.CurLvExp);
        Assert.Equal((ApplePie, 3), (Rewards!._rewards![0]._productNo, Rewards._rewards[0]._amount));
        // Success clears the spice and puts the amount back to 1; a refusal must leave both alone.
        Assert.Equal((0, 1), (cook._spiceNo, cook._makeCookCount));
    }

    [Fact]
    public void A_refused_cooking_keeps_the_amount_and_the_spice()
    {
        // Only the server loses the cinnamon, so the client's own checks pass and the refusal has
        // to come from the server.
        _player.Farm.Inventory.RemoveAll(e => e.ProductNo == Cinnamon); // the client still counts three
        UICook cook = ConfirmThreePies();

        Assert.Equal([eProtocol.Cook_New], Settle().Concat(Settle()).ToList());
        Assert.Equal((Cinnamon, 3), (cook._spiceNo, cook._makeCookCount));
        // The client takes ingredients away only after a successful reply, so its count of three
        // stands.
        Assert.Equal(3, Game._Inventory.GetInvenItemAmount(Cinnamon));
        Assert.Null(Rewards);
    }

    private UIToyFactory OpenFactory()
    {
        // The factory screen reads this parked reply when it opens, so it must be added first. The
        // request that fetched it is cleared from the log below.
        ResponseDataContainer.Instance!.AddData(eProtocol.GetToyFactory, _game.Call<Response_GetToyFactory>(new Request_GetToyFactory())!);
        UIManager.Instance.OpenPopup(eUIType.ToyFactory);
        _game.Run(0.3f);
        _game.Server.ClearReceivedRequests();
        return Assert.IsType<UIToyFactory>(UIManager.Instance.GetUI(eUIType.ToyFactory));
    }

    private static List<string> Backgrounds(UIToyFactory factory) => factory._contents._items.ConvertAll(s => s._background!.SpriteName);

    [Fact]
    public void The_toy_slots_show_their_grades_and_open_the_building_or_animal_description_with_the_second_button_disabled()
    {
        UIToyFactory factory = OpenFactory();
        Assert.Equal([UIToyFactory.SpecialSprite, UIToyFactory.NormalSprite, UIToyFactory.NormalSprite, UIToyFactory.NormalSprite], Backgrounds(factory));

        // Slot 2 holds a building and slot 0 an animal, so the two clicks cover both kinds of
        // description popup.
        factory.OnClickItem(factory._itemList[2]); // the toy drum
        var building = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Building));
        Assert.Equal((20273, false), (building._productNo, building._button2!._enable));
        UIManager.Instance.ClosePopup(eUIType.Popup_Desc_Building);

        factory.OnClickItem(factory._itemList[0]);
        var animal = Assert.IsType<UIPopupDescProductData>(ScreenProbe.GetOpenData(eUIType.Popup_Desc_Animal));
        Assert.Equal((10102, false), (animal._productNo, animal._button2!._enable));
    }

    [Fact]
    public void Renewing_for_premium_currency_sends_169_and_shows_the_new_list()
    {
        // Free and total are kept equal with nothing paid, so the total remains the sum of its two
        // parts.
        _player.Member.Cash_Free = _player.Member.Cash = 1000;
        _player.Member.Cash_Paid = 0;
        SyncMember();
        UIToyFactory factory = OpenFactory();

        factory.OnCheckRefresh();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);

        Assert.Equal([eProtocol.UpdateToyFactory], Settle());
        // The first slot held 10102 at opening, so a different number proves that the new list is
        // shown.
        Assert.Equal(20271, factory._itemList[0].ProductNo);
        Assert.True(_player.Member.Cash < 1000);
        // The exact price is left open. What counts is that the server charged something and that
        // the client shows the same balance.
        Assert.Equal(_player.Member.Cash, CharInfo.Instance._Goods.Cash);
    }

    [Theory]
    [InlineData(eResult.Success, true)]
    [InlineData(eResult.Close, false)]
    [InlineData(eResult.FailToLoad, false)]
    [InlineData(eResult.FailToShow, false)]
    public void Renewing_by_advert_sends_261_only_after_an_advert_watched_to_the_end(eResult result, bool sends)
    {
        UIToyFactory factory = OpenFactory();
        factory.OnCompleteAD(new ADRewardInfo { _rewardNo = (int)ADChance.eADType.Toy_Factory_Refresh, _result = result });
        Assert.Equal(sends ? [eProtocol.AdChanceToyFactory] : [], Settle());
        // For a closed or failed advert the list must still start with 10102, and nothing may have
        // been sent.
        Assert.Equal(sends ? 20271 : 10102, factory._itemList[0].ProductNo);
    }

    [Fact]
    public void The_stand_in_advert_renews_the_list_through_the_advert_offer()
    {
        UIToyFactory factory = OpenFactory();
        factory.OnClickRefreshAD();
        var offer = Assert.IsType<UIPopupADChanceData>(ScreenProbe.GetOpenData(eUIType.Popup_Use_AD));
        Assert.Equal(ADChance.eADType.Toy_Factory_Refresh, offer._type);
        factory.OnPlayAD(offer);
        _game.Run(2.5f);
        Assert.Equal([eProtocol.AdChanceToyFactory], Settle());
        // One use of the advert chance has been counted on the client.
        Assert.Equal(1, Game._ADChance.GetInfo(ADChance.eADType.Toy_Factory_Refresh)!.ActionCount);
    }

    [Fact]
    public void A_make_adds_the_toy_marked_new_shows_it_and_the_price_colours_follow_within_a_second()
    {
        // Love matches the price of 10 exactly and gold is well above 500, so one toy uses up the
        // love and leaves gold to spare.
        _player.Member.Love = 10;
        _player.Member.Gold = 5000;
        SyncMember();
        UIToyFactory factory = OpenFactory();
        Assert.Equal(("10", "500"), (factory._contents._love!.Text, factory._contents._gold!.Text));
        Assert.True(factory._contents._make._button!.IsEnabled);

        factory.OnMakeToy(new UIBaseData());

        Assert.Equal([eProtocol.ToyMaker_New], Settle());
        // The test does not fix which toy is made, so it is read from the reward and then checked
        // against the factory's list and both inventories.
        int toy = Rewards!._rewards![0]._productNo;
        Assert.Contains(toy, factory._itemList.Select(t => t.ProductNo));
        Assert.True(Game._Inventory.GetInventoryItem(toy)!.IsNew);
        Assert.Equal(Game._Inventory.GetInvenItemAmount(toy), ServerHeld(toy));
        // Just over a second, enough for the prices to be coloured again. Love is now short and
        // gets the markup, while gold still covers 500 and stays plain.
        _game.Run(1.1f);
        Assert.Equal("[c][bb3612]10[-][/c]", factory._contents._love.Text); // no love left
        Assert.Equal("500", factory._contents._gold.Text);
        Assert.True(factory._contents._make._button.IsEnabled); // set once, at opening
    }

    [Fact]
    public void At_no_time_left_the_countdown_stays_at_zero_the_price_is_1_and_closing_forgets_the_parked_reply()
    {
        UIToyFactory factory = OpenFactory();
        factory._info!.UpdateDate = 0;
        // Long enough for two one-second ticks, either of which would push the countdown below
        // zero if it did not stop there.
        _game.Run(2.2f);
        Assert.Equal(0, factory._info.UpdateDate);
        Assert.Equal("1", factory._contents._refresh!._cost!.Text);
        Assert.Empty(_game.Kinds);

        factory.OnClickClose();
        // With the parked reply gone, old data cannot be shown again; the next opening needs a
        // newly fetched reply, as OpenFactory provides.
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_GetToyFactory>(eProtocol.GetToyFactory));
        Assert.Null(UIManager.Instance.GetUI(eUIType.ToyFactory));
    }
}
