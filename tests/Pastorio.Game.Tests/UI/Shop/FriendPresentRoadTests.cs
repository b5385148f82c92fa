/*
 * Plays the friend shop from end to end: a player signs in to the local server, opens the shop for
 * one friend, picks an amount, confirms and sees the alert. The constructor signs in and loads the
 * product and friend lists, which the page needs before Open can show it. The tests then compare
 * the client's state, the server's state and the kinds of request sent, so a change made on one
 * side only is caught.
 */
namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>A new player sends presents from the friend shop against the local server, over the sample tables and texts.</summary>
[Collection(EngineCollection.Name)]
public sealed class FriendPresentRoadTests : IDisposable
{
    private const int Flowers = 1000101;
    private const int Cake = 1000102;

    private readonly HeadlessGame _game = new();
    private readonly ScreenProbe _screens;

    public FriendPresentRoadTests()
    {
        // The screens are set up before the login, and Dispose releases them before the game they
        // were opened on.
        _screens = ShopRoad.OpenScreens(_game);
        _game.LoginAs("giver");
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId; // signed in with an account, not as a guest
        GameInfo.Instance!._Shop.SetList(_game.Call<Response_GetProductInfo>(new Request_GetProductInfo())!.ProductInfo);
        GameInfo.Instance._Friend.Update(_game.Call<Response_GetFriendList>(new Request_GetFriendList())!.Friends);
    }

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    private static FriendInfo Friend(string nick) => GameInfo.Instance!._Friend.GetUserList(true).Single(f => f.NickName == nick);

    private UIShop_Friend Open(string nick)
    {
        // For this shop _productNo carries the friend's user number, not a product, so Friend must
        // find the nickname in the loaded list first.
        UI.OpenPopup(eUIType.Shop_Friend, new UIShopFriendData { _productNo = Friend(nick).UserNo });
        _game.Run(0.2f);
        return Assert.IsType<UIShop_Friend>(UI.GetUI(eUIType.Shop_Friend));
    }

    /// <summary>
    /// Cells are reused, so inactive ones are skipped before their _info is read. First throws when
    /// the product is not on display.
    /// </summary>
    private static UIWrapShopItem_Contents Cell(UIShop page, int productNo) =>
        page._wrapContent!.Items.SelectMany(t => t.GameObject.GetComponent<UIWrapShopItem>()!._items).First(c => c.GameObject.ActiveSelf && c._info!._productInfo.ProductNo == productNo);

    [Fact]
    public void Two_cakes_for_a_close_friend_cost_six_bells_raise_his_likeability_here_and_on_the_server_and_end_with_the_alert()
    {
        UIShop_Friend page = Open("Tom");
        Assert.Equal(eBuyType.Enable, Cell(page, Cake)._info!._buyType);

        Cell(page, Cake)._button!.Click();
        _game.StepUntil(() => UI.IsExistUI(eUIType.Popup_Select_Present_Amount));
        var picker = Assert.IsType<UIPopupSelectPresentAmount>(UI.GetUI(eUIType.Popup_Select_Present_Amount));
        // 50 divided by 3 is 16 with 2 left over, and the maximum is rounded down.
        Assert.Equal(16, ((UIPopupSelectAmountData)ScreenProbe.DataOf(picker)!)._maxAmount); // 50 bells at 3 each
        // One press raises the amount from 1 to 2. Two cakes add 100, so each is worth 50.
        picker.OnClickAmountUp();
        Assert.Equal("+100", picker._likeAbility!._label!.Text);
        picker.OnClickSelect();

        var question = Assert.IsType<UIPopupQuestion>(UI.GetUI(eUIType.Popup_Question));
        Assert.Equal("Send this present to Tom?", question._contents!._message!.Text);
        question._contents._okButton!._button!.Click();
        _game.StepUntil(() => UI.IsExistUI(eUIType.Popup_Alert));

        var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        Assert.Equal(("Present Sent", "Your present was sent to Tom."), (alert._title, alert._message));
        // The gain of 100 brings Tom from 120 to 220, and the next check expects the same figure
        // in the server's record.
        Assert.Equal(220, Friend("Tom").Likeability);
        Assert.Equal(220, _game.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!.Social.Friends.Single(f => f.NickName == "Tom").Likeability);
        // Two cakes at 3 each take 6 from 50.
        Assert.Equal(44, CharInfo.Instance._Goods.Cash);
        // The comparison is ordered: PresentStart has to come before the purchase, and each is
        // sent once.
        Assert.Equal([eProtocol.PresentStart, eProtocol.BuyLikeabilityProduct], _game.Kinds.Where(k => k is eProtocol.PresentStart or eProtocol.BuyLikeabilityProduct));
        Assert.Equal(eBuyType.Enable, Cell(page, Cake)._info!._buyType);
    }

    [Fact]
    public void A_friend_still_at_zero_sees_the_cake_locked_by_friendship_and_a_tap_on_it_sends_nothing()
    {
        UIShop_Friend page = Open("Rosa");
        UIWrapShopItem_Contents cake = Cell(page, Cake);
        // The price label holds markup, so it is stripped before the comparison; a locked product
        // shows the friendship it needs there in place of a price.
        Assert.Equal((eBuyType.Not_Enough_Friend_Like, "Friendship 100"), (cake._info!._buyType, Pastorio.Engine.UI.Markup.Strip(cake._priceText!.Text)));
        Assert.Equal(eBuyType.Enable, Cell(page, Flowers)._info!._buyType);

        cake._button!.Click();
        // Half a second gives a request or a popup time to appear, so the two negative checks
        // below mean something.
        _game.Run(0.5f);

        Assert.DoesNotContain(eProtocol.PresentStart, _game.Kinds);
        Assert.False(UI.IsExistUI(eUIType.Popup_Select_Present_Amount));
    }
}
