/*
 * Runs the present box and send screens headless against a local server, with time moved on by the
 * tests through Run and StepUntilIdle. The constructor logs in and fills the client singletons;
 * Open or OpenSend then shows a screen, and a test calls its handlers directly, as a tap or scroll
 * would. Popups are checked through the data they were opened with, and Answer plays the player's
 * reply to a question. Results are compared across the screen's own list, the client's inventory
 * and goods, and the requests the server received. Since these singletons are process-wide, the
 * class belongs to a shared xUnit collection, whose tests do not run in parallel.
 */
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The present box and the send tab against the local server's new player (21 presents: the game master's,
/// a gift box, one expiring a minute after the first login, one with goods and an item): paging, taking
/// one, a gift box and all, the countdown on the virtual clock, taps on taken presents, and the send grid.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class PresentBoxTests : IDisposable
{
    /// <summary>
    /// The listed screens are checked by the data passed to them or by the menu's icons, whereas
    /// Present_Take and Present_Send are not listed and come back from GetUI as their real classes.
    /// </summary>
    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Shop_Friend, eUIType.Popup_User_Profile,
        eUIType.Popup_Use_GiftBox, eUIType.Popup_Get_Reward, eUIType.MainMenu_New);

    /// <summary>
    /// xUnit builds a new instance for every test case, so each starts from a fresh login. NoId
    /// makes the account count as bound; with a guest id, a tap in the send grid leads to the
    /// binding question instead of the shop. The friend list is fetched here because OpenSend
    /// without arguments relies on it.
    /// </summary>
    public PresentBoxTests()
    {
        _road.LoginAs("presents");
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        Game._Friend.OnCompleteGetFriendList(_road.Call<Response_GetFriendList>(new Request_GetFriendList()));
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// This is the server's mailbox, not the client's copy: editing it after Open changes what the
    /// next page returns but leaves the presents already listed on the screen untouched.
    /// </summary>
    private PlayerMail Mail => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!.Mail;

    /// <summary>
    /// The first page has to be parked in ResponseDataContainer before the popup opens, because the
    /// screen takes its initial list from there. Clearing the request log last keeps this page 1
    /// request out of it, so PagesAsked reports just the pages the screen itself asks for.
    /// </summary>
    private UIPresentTake Open()
    {
        var reply = _road.Call<Response_GetPresentBox>(new Request_GetPresentBox { UserNo = CharInfo.Instance._Status.UserNo, PageNo = 1, PagePerCount = 9 });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetPresentBox, reply!);
        UI.OpenPopup(eUIType.Present_Take);
        _road.Run(0.2f);
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UIPresentTake>(UI.GetUI(eUIType.Present_Take));
    }

    /// <summary>The list draws the row of the present at that index, as when it scrolls there.</summary>
    private static void DrawRow(UIPresentTake box, int index) => box.OnUpdateItem(box._wrapList[0].GameObject, 0, -index);

    /// <summary>
    /// Drawing the last row is what triggers paging. Stepping until idle lets the reply arrive and
    /// be merged, so a following call sees the longer list and draws its new last row.
    /// </summary>
    private void DrawLastRow(UIPresentTake box)
    {
        DrawRow(box, box._list.Count - 1);
        _road.StepUntilIdle();
    }

    private int[] PagesAsked() => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == eProtocol.GetPresentBox).Select(r => r.Fields!.GetInt("PageNo"))];

    private static PresentInfo Find(UIPresentTake box, Func<PresentInfo, bool> match) => box._list.First(match);

    /// <summary>
    /// Binds the first pooled row to the given present, so a test can inspect its widgets wherever
    /// the present stands in the list. The row stays bound afterwards and follows later ticks.
    /// </summary>
    private UIWrapPresentTakeItem RowOf(UIPresentTake box, int presentId)
    {
        UIWrapPresentTakeItem row = box._wrapList[0];
        row.Set(box.GetItem(presentId), null);
        return row;
    }

    /// <summary>
    /// The data is read before the popup closes, and the popup closes before the action runs, so
    /// that a popup opened by the action is not the one closed here. With ok false the question
    /// just closes and no action runs.
    /// </summary>
    private static void Answer(bool ok = true)
    {
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        UI.ClosePopup(eUIType.Popup_Question);
        if (ok) question._okButton!._action!(question);
    }

    private static List<GoodsBase> Rewards() => Assert.IsType<UIPopupRewardListData>(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward))._rewards!;

    private static int Held(int productNo) => Game._Inventory.GetInventoryItem(productNo)?.Amount ?? 0;

    /// <summary>
    /// These strings select the arms of the switch below and must match its labels exactly: there
    /// is no default arm, so an unmatched string would pass without asserting anything.
    /// </summary>
    public static TheoryData<string> PagingCases => ["first page holds the last id", "the last row asks for page 2", "an overlapping page adds no present twice", "a redraw while a page is out", "the last present gone"];

    [Theory]
    [MemberData(nameof(PagingCases))]
    public void Paging_asks_one_page_at_a_time_adds_only_new_presents_and_stops_once_a_page_adds_nothing(string kind)
    {
        // The mailbox must shrink before Open, since the first page is fetched there. Five
        // presents fit into a page of nine, so the last id is already known and no second page is
        // due.
        if (kind == "first page holds the last id") Mail.Presents.RemoveRange(0, Mail.Presents.Count - 5);
        UIPresentTake box = Open();
        int firstCount = box._list.Count;
        switch (kind)
        {
            case "first page holds the last id":
                DrawLastRow(box);
                Assert.Empty(PagesAsked());
                break;
            case "the last row asks for page 2":
                // The row before the last must not trigger a request; the last one must. Page 2
                // then brings the list from 9 to 18 presents.
                DrawRow(box, firstCount - 2);
                _road.StepUntilIdle();
                Assert.Empty(PagesAsked());
                DrawLastRow(box);
                Assert.Equal([2], PagesAsked());
                Assert.Equal(9, _road.Server.ReceivedRequests.Single().Fields!.GetInt("PagePerCount"));
                Assert.Equal((18, 2), (box._list.Count, box._page));
                break;
            case "an overlapping page adds no present twice":
                // The new present pushes the ninth one of page 1 onto page 2. That page therefore
                // repeats one present, and 9 + 9 - 1 leaves 17.
                MailFixtures.Add(Mail, new PresentInfo { SendUserNo = 1, Gold = 1 }, 0, 0); // the box's pages shift by one
                DrawLastRow(box);
                Assert.Equal(17, box._list.Count);
                Assert.Equal(box._list.Count, box._list.Select(p => p.PresentIDX).Distinct().Count());
                break;
            case "a redraw while a page is out":
                // Holding the reply keeps page 2 outstanding while the same row is drawn again.
                // The second draw must send nothing, otherwise PagesAsked would hold two entries.
                HeldReply held = _road.HoldNextReply(eProtocol.GetPresentBox);
                DrawRow(box, firstCount - 1);
                _road.Run(0.1f);
                DrawRow(box, firstCount - 1);
                held.Release();
                _road.StepUntilIdle();
                Assert.Equal([2], PagesAsked());
                Assert.Equal((18, 2), (box._list.Count, box._page));
                break;
            case "the last present gone":
                // With the known last id gone, the screen can never reach it and has to stop on a
                // page that adds nothing. Of 20 remaining presents, page 2 brings the list to 18,
                // page 3 to 20 and page 4 adds none, so the fourth and fifth draws send no
                // request.
                Mail.Presents[0].Info.GetItem = 0; // the oldest, the first page's last id, taken elsewhere
                for (int i = 0; i < 5; i++) DrawLastRow(box);
                Assert.Equal([2, 3, 4], PagesAsked()); // page 4 adds nothing: no more asks
                Assert.Equal(20, box._list.Count);
                break;
        }
    }

    [Fact]
    public void Taking_a_present_marks_it_lists_its_goods_and_item_and_puts_the_item_into_the_inventory()
    {
        UIPresentTake box = Open();
        PresentInfo both = Find(box, p => p.ObjectNo == MailFixtures.ItemNo);
        int held = Held(MailFixtures.ItemNo);
        long gold = CharInfo.Instance._Goods.Gold;

        box.OnClickPresent(both.PresentIDX);
        Assert.Equal(both.PresentIDX, Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question))._productNo);
        Answer();
        _road.StepUntilIdle();

        // GetItem is 1 while a present waits and 0 once it is taken. The same object stays in the
        // list, so the reference found before the tap shows the change.
        Assert.Equal(0, both.GetItem);
        Assert.True(RowOf(box, both.PresentIDX)._contents._getReward!.ActiveSelf);
        // Adding gold and amount gives one comparable number per reward: the goods entry reads (0,
        // 300) and the item entry (ItemNo, 2). Sorting by product number makes the check
        // independent of display order.
        Assert.Equal([(0, 300), (MailFixtures.ItemNo, 2)], Rewards().Select(g => (g._productNo, g._gold + g._amount)).OrderBy(g => g.Item1));
        Assert.Equal(held + 2, Held(MailFixtures.ItemNo));
        Assert.Equal(gold + 300, CharInfo.Instance._Goods.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_box_is_taken_then_opened_its_rewards_listed_the_town_score_only_for_a_town_member(bool townMember)
    {
        // Membership has to be set before the box is opened, as the town score is listed among the
        // rewards just for a player who has a town.
        if (townMember) Game._Town.Update(new TownInfo { TownNo = 4 });
        UIPresentTake box = Open();
        PresentInfo gift = Find(box, p => Utils.IsGiftBox(p.ObjectNo));

        box.OnClickPresent(gift.PresentIDX);
        var contents = Assert.IsType<UIPopupUseGiftBoxData>(ScreenProbe.GetOpenData(eUIType.Popup_Use_GiftBox));
        Assert.Equal((gift.ObjectNo, gift.PresentIDX, 1), (contents._productNo, contents._productID, contents._productAmount));
        contents._useButton!._action!(contents);
        Answer();
        _road.StepUntilIdle();

        // Opening takes two requests in this order: the box first moves into the inventory, then
        // it is used up there, which is why none is held at the end.
        Assert.Equal([eProtocol.GetPresent, eProtocol.UseGiftBox], _road.Kinds.TakeLast(2));
        Assert.Equal(0, gift.GetItem);
        List<GoodsBase> rewards = Rewards();
        Assert.Contains(rewards, g => g._love == 30);
        Assert.Equal(townMember, rewards.Exists(g => g._townScore > 0));
        Assert.Equal(0, Held(MailFixtures.GiftBoxNo));
    }

    [Fact]
    public void Take_all_replaces_the_list_lists_the_items_before_the_goods_and_fills_the_inventory()
    {
        UIPresentTake box = Open();
        box.OnClickTakeAllPresent();
        Answer();
        _road.StepUntilIdle();

        Assert.Empty(box._list);
        Assert.False(box._contents!._takeAll!._button!.IsEnabled);
        List<GoodsBase> rewards = Rewards();
        // The two items are sorted before comparing, so their order between themselves is free;
        // what counts is that both precede the goods, whose product number is 0. The gift box is
        // stored unopened.
        Assert.Equal([MailFixtures.ItemNo, MailFixtures.GiftBoxNo], rewards.Take(2).Select(g => g._productNo).Order());
        Assert.All(rewards.Skip(2), g => Assert.Equal(0, g._productNo));
        Assert.Contains(rewards, g => g._gold > 0);
        Assert.Equal((2, 1), (Held(MailFixtures.ItemNo), Held(MailFixtures.GiftBoxNo)));
    }

    [Fact]
    public void The_take_all_button_goes_off_with_the_last_single_take_and_a_failed_take_changes_nothing()
    {
        // A single present is left, so the button's state depends on this one take.
        Mail.Presents.RemoveRange(0, Mail.Presents.Count - 1);
        UIPresentTake box = Open();
        PresentInfo last = Assert.Single(box._list);
        Assert.True(box._contents!._takeAll!._button!.IsEnabled);

        // The fault hits one request only, so the same tap can succeed afterwards. After the
        // failure the present still waits, the button stays on and no reward popup appears.
        _road.Server.Faults.FailNext(eProtocol.GetPresent, 77);
        box.OnClickPresent(last.PresentIDX);
        Answer();
        _road.StepUntilIdle();
        Assert.Equal(1, last.GetItem);
        Assert.True(box._contents._takeAll._button.IsEnabled);
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));

        box.OnClickPresent(last.PresentIDX);
        Answer();
        _road.StepUntilIdle();
        Assert.Equal(0, last.GetItem);
        Assert.False(box._contents._takeAll._button.IsEnabled);
    }

    [Fact]
    public void A_failed_opening_leaves_the_taken_gift_box_in_the_inventory()
    {
        UIPresentTake box = Open();
        PresentInfo gift = Find(box, p => Utils.IsGiftBox(p.ObjectNo));
        // Taking succeeds and just the opening fails. The present is therefore marked as taken
        // while its box remains in the inventory, and no rewards are listed. OnTakeGiftBox is
        // called directly to skip the contents popup and the question.
        _road.Server.Faults.FailNext(eProtocol.UseGiftBox, 77);
        box.OnTakeGiftBox(new UIBaseData { _productNo = gift.ObjectNo, _productID = gift.PresentIDX });
        _road.StepUntilIdle();

        Assert.Equal(0, gift.GetItem);
        Assert.Equal(1, Held(MailFixtures.GiftBoxNo));
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Get_Reward));
    }

    [Fact]
    public void A_present_with_a_second_left_counts_down_expires_on_the_next_tick_and_then_ignores_taps_while_no_expiry_never_changes()
    {
        UIPresentTake box = Open();
        PresentInfo counting = Find(box, p => p.GiftBoxRemainSecond > 0);
        PresentInfo lasting = Find(box, p => p.GiftBoxRemainSecond == -1);
        // Setting the remaining time to 1 before binding the row puts expiry on the very next
        // tick: 1.2 seconds contain that tick and bring it to 0. Three more seconds must leave it
        // at 0, because -1 means no expiry.
        counting.GiftBoxRemainSecond = 1;
        UIWrapPresentTakeItem row = RowOf(box, counting.PresentIDX);
        Assert.True(row._contents._limit!.GameObject.ActiveSelf);
        Assert.False(row._contents._expired!.ActiveSelf);

        _road.Run(1.2f);
        Assert.Equal(0, counting.GiftBoxRemainSecond);
        Assert.True(row._contents._expired.ActiveSelf);
        Assert.False(row._contents._limit.GameObject.ActiveSelf);
        _road.Run(3f);
        Assert.Equal((0, -1), (counting.GiftBoxRemainSecond, lasting.GiftBoxRemainSecond));

        box.OnClickPresent(counting.PresentIDX);
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
    }

    [Fact]
    public void A_taken_present_s_tap_shows_a_player_s_card_and_does_nothing_for_the_game_master()
    {
        UIPresentTake box = Open();
        // User number 1 is the game master, higher numbers are players. The gift box is left out
        // because tapping it leads to a popup of its own.
        PresentInfo master = Find(box, p => p.SendUserNo == 1 && !Utils.IsGiftBox(p.ObjectNo));
        PresentInfo friend = Find(box, p => p.SendUserNo > 1);
        master.GetItem = 0;
        friend.GetItem = 0;

        box.OnClickPresent(master.PresentIDX);
        Assert.False(UI.IsExistUI(eUIType.Popup_User_Profile));
        box.OnClickPresent(friend.PresentIDX);
        var card = Assert.IsType<UIPopupUserProfileData>(ScreenProbe.GetOpenData(eUIType.Popup_User_Profile));
        Assert.Equal((friend.SendUserNo, friend.NickName), (card._userNo, card._nickName));
    }

    [Fact]
    public void Other_players_names_and_reasons_are_drawn_as_typed()
    {
        UIPresentTake box = Open();
        // A square bracket starts a markup code in labels, so a reason containing one shows
        // whether the text is drawn literally.
        PresentInfo marked = Find(box, p => p.Reason?.Contains('[', StringComparison.Ordinal) == true);
        UIWrapPresentTakeItem row = RowOf(box, marked.PresentIDX);
        Assert.True(row._contents._message!.NoMarkup);
        Assert.True(row._contents._nickName!.NoMarkup);
        Assert.Equal(marked.Reason, row._contents._message.Text);
    }

    [Fact]
    public void Closing_sets_the_menu_mark_from_the_status_and_drops_the_parked_page()
    {
        UI.OpenPopup(eUIType.MainMenu_New);
        UIPresentTake box = Open();
        // The menu must be open already for its icon to be updated, and the mark comes from this
        // status value, not from the presents still listed.
        CharInfo.Instance._Status.Present = 1;
        box.OnClickClose();
        Assert.True(_road.Screens.MainMenuNewIcons[eMainMenuType.Giftbox]);
        Assert.Null(ResponseDataContainer.Instance!.GetData<Response_GetPresentBox>(eProtocol.GetPresentBox));
        Assert.False(UI.IsExistUI(eUIType.Present_Take));
    }

    /// <summary>
    /// Given friends replace the current list before the popup reads it; without any, the list
    /// loaded by the constructor is shown.
    /// </summary>
    private UIPresentSend OpenSend(params FriendInfo[] friends)
    {
        if (friends.Length > 0) Game._Friend.Update([.. friends]);
        UI.OpenPopup(eUIType.Present_Send);
        _road.Run(0.1f);
        return Assert.IsType<UIPresentSend>(UI.GetUI(eUIType.Present_Send));
    }

    /// <summary>
    /// Counts the visible cells in each row. Rows are sorted by object name because the order of
    /// Items need not be the order on screen.
    /// </summary>
    private static int[] HoldersShown(UIPresentSend send) =>
        [.. send._wrapContent!.Items.OrderBy(t => t.GameObject.Name).Select(t => t.GameObject.GetComponent<UIWrapPresentSendItem>()!._items.Count(i => i._go!.ActiveSelf))];

    [Fact]
    public void Four_friends_fill_two_rows_favourite_first_without_game_masters()
    {
        UIPresentSend send = OpenSend(
            new FriendInfo { UserNo = 1, NickName = "gm" },
            new FriendInfo { UserNo = 20001, NickName = "[ff0000]Ann", Likeability = 5 },
            new FriendInfo { UserNo = 20002, NickName = "Bo", Likeability = 50 },
            new FriendInfo { UserNo = 20003, NickName = "Cy", Favorite = 1 },
            new FriendInfo { UserNo = 20004, NickName = "Di", Likeability = 9 });

        // The favourite leads despite having no likeability, then the others follow by likeability
        // 50, 9, 5; user 1 is dropped as a game master. Three cells per row give 3 + 1, and since
        // rows are numbered downwards from 0, the second has index -1.
        Assert.Equal([20003, 20002, 20004, 20001], send._list.Select(f => f.UserNo));
        Assert.Equal(-1, send._wrapContent!.MinIndex);
        Assert.Equal([3, 1], HoldersShown(send).Take(2));
        Assert.All(HoldersShown(send).Skip(2), n => Assert.Equal(0, n));
        UIWrapPresentSendItem_Contents first = send._wrapContent.Items.OrderBy(t => t.GameObject.Name).First().GameObject.GetComponent<UIWrapPresentSendItem>()!._items[0];
        Assert.Equal(("Cy", "Lv.0"), (first._nickname!.Text, first._lv!.Text));
    }

    [Fact]
    public void A_tap_opens_the_friend_shop_a_guest_gets_the_binding_question_and_the_way_back_stays_on_a_failed_page()
    {
        UIPresentSend send = OpenSend();
        int friend = send._list[0].UserNo;
        send.OnClickItem(friend);
        Assert.Equal(friend, Assert.IsType<UIShopFriendData>(ScreenProbe.GetOpenData(eUIType.Shop_Friend))._productNo);
        UI.ClosePopup(eUIType.Shop_Friend);

        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        send.OnClickItem(friend);
        Assert.False(UI.IsExistUI(eUIType.Shop_Friend));
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        UI.ClosePopup(eUIType.Popup_Question);

        // The tab asks for the first present page and switches once it has arrived. A failed reply
        // therefore leaves the send screen open, and a second try, after the alert is closed,
        // replaces it with a box of nine presents.
        _road.Server.Faults.FailNext(eProtocol.GetPresentBox, 77);
        send.OnChangeTopTab(0);
        _road.StepUntilIdle();
        Assert.True(UI.IsExistUI(eUIType.Present_Send));
        Assert.False(UI.IsExistUI(eUIType.Present_Take));
        UI.ClosePopup(eUIType.Popup_Alert);

        send.OnChangeTopTab(0);
        _road.StepUntilIdle();
        _road.Run(0.1f);
        Assert.False(UI.IsExistUI(eUIType.Present_Send));
        Assert.Equal(9, Assert.IsType<UIPresentTake>(UI.GetUI(eUIType.Present_Take))._list.Count);
    }
}
