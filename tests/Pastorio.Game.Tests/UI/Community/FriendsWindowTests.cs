/*
 * Runs the friends window and its popups as real client code against an in-process server. The
 * constructor logs in and loads friends, followers and blocked users into the GameInfo singletons,
 * and each test then opens a screen through UIManager and reads its widgets directly. Server
 * replies and popups need time to arrive, so a step of simulated time (Run or StepUntilIdle) goes
 * between an action and the checks on it. Because the client state is held in singletons, the
 * class sits in the engine collection, where xUnit runs tests one after another, and Dispose
 * releases the harness.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The friends window against the local server's new player: the entry list, the remove rule, favourites,
/// removing and blocking, the profile card, the search, the blocked tab, the visit and other players' text.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FriendsWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, theory rows included, so no
    /// case sees the logins or requests of another.
    /// </summary>
    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Shop_Friend);

    /// <summary>
    /// The order matters: the login supplies the user number used at the end, and GameInfo.Init
    /// runs before the friend and block lists are filled from replies.
    /// </summary>
    public FriendsWindowTests()
    {
        _road.LoginAs("social");
        // With NoId the account counts as bound, so the card buttons act normally. The guest test
        // overwrites this value to get the binding question instead.
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        Friends.OnCompleteGetFriendList(_road.Call<Response_GetFriendList>(new Request_GetFriendList()));
        var followers = _road.Call<Response_GetFollower_New>(new Request_GetFollower_New())!;
        Friends.UpdateRecommend(followers.RecommandList);
        Friends.UpdateFollower(followers.FollowerList);
        Blocks.Update(_road.Call<Response_GetBlockUserList>(new Request_GetBlockUserList())!.BlockUserList);
        // The player starts on their own farm. If a friend's farm were on show, the remove rule
        // would refuse that friend and change the outcome of the edit mode tests.
        CharInfo.Instance.SetVisitInfo(CharInfo.Instance._Status.UserNo, eMapType.Farm);
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
    }

    public void Dispose() => _road.Dispose();

    private static Friend Friends => GameInfo.Instance!._Friend;

    private static Block Blocks => GameInfo.Instance!._Block;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Single makes a missing or doubled nickname fail right here. For that reason tests that
    /// remove a friend read the user number before the removal.
    /// </summary>
    private static FriendInfo Named(string nick) => Friends.GetUserList(true).Single(f => f.NickName == nick);

    /// <summary>
    /// The window is opened without data, and the short run lets its rows be laid out before a test
    /// reads them.
    /// </summary>
    private UISocial_Friend Open()
    {
        UI.OpenPopup(eUIType.Social_Friend);
        _road.Run(0.2f);
        return Assert.IsType<UISocial_Friend>(UI.GetUI(eUIType.Social_Friend));
    }

    /// <summary>
    /// Flattens the rows into their entry holders. Hidden holders are included, so callers that
    /// mean visible entries must filter on ActiveSelf.
    /// </summary>
    private static IEnumerable<UIWrapFriendListItem_Contents> Holders(UISocial list) =>
        list._wrapContent!.Items.SelectMany(t => t.GameObject.GetComponent<UIWrapFriendListItem>()!._items);

    /// <summary>
    /// A ranker who is also a friend has two entries with the same nickname, and rank picks between
    /// them by GroupNo. First throws when no visible holder shows the entry.
    /// </summary>
    private static UIWrapFriendListItem_Contents Holder(UISocial list, string nick, bool rank = false) =>
        Holders(list).First(h => h._go!.ActiveSelf && h._info?.NickName == nick && (h._info.GroupNo > 0) == rank);

    /// <summary>
    /// Turns the list into one comparable string, such as "find,gm,rank:Ivy,Lily". The order of the
    /// checks matters: the find entry is known by user number 0, and a GroupNo above 0 wins over
    /// the game master check.
    /// </summary>
    private static string Kinds(UISocial_Friend screen) =>
        string.Join(",", screen._list.Select(f => f.UserNo == 0 ? "find" : f.GroupNo > 0 ? "rank:" + f.NickName : Utils.IsGameMaster(f.UserNo) ? "gm" : f.NickName));

    [Fact]
    public void The_list_holds_the_find_entry_the_game_master_the_rankers_and_the_friends_favourites_first_with_a_ranker_friend_twice()
    {
        UISocial_Friend screen = Open();

        // Only the head and the tail of the order are pinned, so the friends between Lily and Max
        // may change without breaking this test.
        Assert.StartsWith("find,gm,rank:Ivy,rank:Lily,rank:Otto,Lily,", Kinds(screen), StringComparison.Ordinal);
        Assert.EndsWith(",Max", Kinds(screen), StringComparison.Ordinal); // the quiescent friend last
        // Lily is in the list once as a ranker and once as a favourite friend, and the window
        // keeps both entries.
        Assert.Equal(2, screen._list.Count(f => f.NickName == "Lily"));
        Assert.Equal(UISocial.GetMinRow(screen._list.Count), screen._wrapContent!.MinIndex);
        Assert.Equal("10/10", screen._contents!._visit!.Text);
        Assert.Equal("30/30", screen._contents._help!.Text);
    }

    /// <summary>
    /// Two entries share a row and the row index falls from 0. With 3 entries the rows are 0 and
    /// -1, giving a minimum of -1 and 2 rows; with 9 they run from 0 to -4, giving 5 rows. No
    /// entries still yields one row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(2, -0, 1)]
    [InlineData(3, -1, 2)]
    [InlineData(9, -4, 5)]
    public void Rows_run_from_0_down_and_an_odd_count_hides_the_last_row_s_second_holder(int entries, int minRow, int rows)
    {
        Assert.Equal(minRow, UISocial.GetMinRow(entries));
        Assert.Equal(rows, -UISocial.GetMinRow(entries) + 1);
        // The window adds the find entry itself, so one friend fewer than entries is supplied.
        // Math.Max is needed for the 0 case, because Enumerable.Range throws on a negative count.
        Friends.Update([.. Enumerable.Range(0, Math.Max(0, entries - 1)).Select(i => new FriendInfo { UserNo = 20000 + i, NickName = "F" + i })]);
        Friends.UpdateTopRank([]);
        UISocial_Friend screen = Open();
        // The 0 case still ends with one entry, the find entry, hence the lower bound of 1.
        Assert.Equal(Math.Max(1, entries), screen._list.Count);
        // For 9 entries the 5 rows have 10 holders, so an equal count proves that the spare one is
        // switched off.
        var shown = Holders(screen).Where(h => h._go!.ActiveSelf).ToList();
        Assert.Equal(screen._list.Count, shown.Count);
    }

    [Fact]
    public void No_friends_leaves_the_find_entry_alone_in_row_0()
    {
        // Friends and rankers come from separate lists, and both have to be emptied for the find
        // entry to stand alone.
        Friends.Update([]);
        Friends.UpdateTopRank([]);
        UISocial_Friend screen = Open();
        Assert.Equal("find", Kinds(screen));
        Assert.Equal((0, 0), (screen._wrapContent!.MinIndex, screen._wrapContent.MaxIndex));
        Assert.Single(Holders(screen), h => h._go!.ActiveSelf);
    }

    /// <summary>
    /// The names are keys for the switch in the test below. The last two have no arm of their own
    /// and both fall through to Nora, so the only difference between them is whose farm is on show.
    /// </summary>
    public static TheoryData<string, bool> RemoveCases => new()
    {
        { "favourite", false },
        { "game master", false },
        { "rank entry", false },
        { "find entry", false },
        { "owner of the farm on show", false },
        { "plain friend", true },
    };

    /// <summary>
    /// Checks that the marker and the tap agree: an entry without the remove marker must not open
    /// the remove popup when it is tapped in edit mode either.
    /// </summary>
    [Theory]
    [MemberData(nameof(RemoveCases))]
    public void The_remove_rule_decides_the_marker_and_the_edit_mode_tap(string kind, bool removable)
    {
        UISocial_Friend screen = Open();
        FriendInfo entry = kind switch
        {
            "favourite" => screen._list.First(f => f.NickName == "Lily" && f.GroupNo == 0),
            "game master" => screen._list.First(f => f.UserNo == 1),
            "rank entry" => screen._list.First(f => f.GroupNo > 0),
            "find entry" => screen._list[0],
            _ => screen._list.First(f => f.NickName == "Nora"),
        };
        // Done before edit mode is switched on, so the marker is worked out with Nora as the owner
        // of the farm on show.
        if (kind == "owner of the farm on show") CharInfo.Instance.SetVisitUserNo(entry.UserNo);
        screen.OnClickEdit();
        // Matched by reference because a nickname is not unique: Lily's rank entry and her friend
        // entry would both fit.
        UIWrapFriendListItem_Contents holder = Holders(screen).First(h => ReferenceEquals(h._info, entry));

        Assert.Equal(removable, holder._remove!.ActiveSelf);
        holder._button!.Click();
        _road.Run(0.1f);
        Assert.Equal(removable, UI.IsExistUI(eUIType.Popup_Del_Friend));
    }

    [Fact]
    public void Starring_moves_a_friend_to_the_top_of_the_friends_and_unstarring_moves_it_back()
    {
        UISocial_Friend screen = Open();
        // Skips the find entry (0), the game master (1) and the rankers. Starring reorders only
        // what comes after this index, so it stays valid for the whole test.
        int firstFriend = screen._list.FindIndex(f => f.GroupNo == 0 && f.UserNo > 1);
        Assert.Equal("Lily", screen._list[firstFriend].NickName);

        Holder(screen, "Tom")._setFavorite!.Click();
        // The star takes effect through a request and its reply, so the list is read only after
        // the traffic has settled.
        _road.StepUntilIdle();
        Assert.Equal(1, Named("Tom").Favorite);
        Assert.Equal(["Lily", "Tom"], screen._list.Skip(firstFriend).Take(2).Select(f => f.NickName));
        Assert.Equal("icon_star_1", Holder(screen, "Tom")._favorite!.SpriteName);

        // The holder is looked up again, since after the reorder another holder may be showing
        // Tom.
        Holder(screen, "Tom")._setFavorite!.Click();
        _road.StepUntilIdle();
        Assert.Equal(0, Named("Tom").Favorite);
        Assert.Equal(["Lily", "Nora", "Tom"], screen._list.Skip(firstFriend).Take(3).Select(f => f.NickName)); // back by likeability
        // The filter drops the setup requests. What is left must be exactly one request to set and
        // one to cancel, in that order.
        Assert.Equal([eProtocol.SetFavoriteFriend, eProtocol.CancelFavoriteFriend], _road.Kinds.Where(k => k is eProtocol.SetFavoriteFriend or eProtocol.CancelFavoriteFriend));
    }

    /// <summary>Edit mode, the remove-or-block choice for the friend, then its button <paramref name="button"/> and the question's OK.</summary>
    private void EditAndConfirm(UISocial_Friend screen, string nick, int button)
    {
        // Edit mode may still be on from an earlier call in the same test, and the button is
        // pressed only when it is off.
        if (!screen._editMode) screen.OnClickEdit();
        Holder(screen, nick)._button!.Click();
        _road.Run(0.1f);
        var choice = Assert.IsType<UIPopupDelFriend>(UI.GetUI(eUIType.Popup_Del_Friend));
        (button == 1 ? choice._contents!._button1 : choice._contents!._button2)!._button!.Click();
        _road.Run(0.1f);
        // The OK action is invoked straight from the popup's data and not through a click, so the
        // question has to be closed by hand afterwards. Button 1 of the choice leads to removing,
        // button 2 to blocking.
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);
        UI.ClosePopup(eUIType.Popup_Question);
        _road.StepUntilIdle();
    }

    [Fact]
    public void Removing_and_blocking_in_edit_mode_take_the_friends_off_and_the_blocked_one_shows_on_the_blocked_tab()
    {
        UISocial_Friend screen = Open();
        // Both user numbers are taken while the two are still friends, because Named throws once
        // they are gone.
        int max = Named("Max").UserNo;

        int nora = Named("Nora").UserNo;
        EditAndConfirm(screen, "Nora", 1);
        Assert.Contains(eProtocol.DelFriends, _road.Kinds);
        Assert.False(Friends.IsFriend(nora));
        Assert.DoesNotContain(screen._list, f => f.NickName == "Nora");

        EditAndConfirm(screen, "Max", 2);
        // Blocking does more than fill the block list: Max also has to leave the friends, the
        // followers and the open window.
        Assert.False(Friends.IsFriend(max));
        Assert.DoesNotContain(Friends.GetFollowerList(), f => f.UserNo == max);
        Assert.True(Blocks.IsBlock(max));
        Assert.DoesNotContain(screen._list, f => f.UserNo == max);

        // The blocked tab is opened only after the block, so its list shows that the new entry
        // reached the shared block data.
        UI.ChangePopup(eUIType.Social_Friend, eUIType.Social_Block);
        _road.Run(0.2f);
        var blocked = Assert.IsType<UISocial_Block>(UI.GetUI(eUIType.Social_Block));
        Assert.Contains(blocked._list, b => b.TargetUserNo == max);
    }

    /// <summary>
    /// Covers two ways to end up with nothing to do: a reply that names nobody (empty or null), and
    /// a confirmed removal of someone who is no longer a friend, which must not even send a
    /// request.
    /// </summary>
    [Fact]
    public void An_empty_DelFriendUserNo_and_a_friend_gone_before_the_answer_change_nothing()
    {
        UISocial_Friend screen = Open();
        int count = screen._list.Count;
        screen.OnCompleteDelFriends(new Response_DelFriends { DelFriendUserNo = [] });
        screen.OnCompleteDelFriends(null);
        Assert.Equal(count, screen._list.Count);

        // The constructor's own requests are dropped here, otherwise the empty check on Kinds
        // could not pass.
        _road.Server.ClearReceivedRequests();
        screen.OnDelFriend(new UIPopupQuestionData { _productNo = 987654 });
        _road.StepUntilIdle();
        Assert.Empty(_road.Kinds);
    }

    [Fact]
    public void A_failed_reply_changes_no_list_or_button()
    {
        UISocial_Friend screen = Open();
        string before = Kinds(screen);
        screen.SetFavorite(eProtocol.SetFavoriteFriend, 987654); // no friend: the server refuses
        _road.StepUntilIdle();
        // The second refusal comes from trying to block the player's own user number.
        screen.OnBlock(new UIPopupQuestionData { _productNo = CharInfo.Instance._Status.UserNo });
        _road.StepUntilIdle();
        Assert.Equal(before, Kinds(screen));
        Assert.DoesNotContain(Blocks.GetBlockUserList(), b => b.TargetUserNo == CharInfo.Instance._Status.UserNo);
    }

    /// <summary>
    /// Opens the profile card directly, without going through a list. The onClose action is
    /// attached to the close button, which lets a test see that the card was closed through it;
    /// null attaches no action.
    /// </summary>
    private UIPopupUserProfile Card(int userNo, string nick, string? uid, Action<UIBaseData>? onClose = null)
    {
        UI.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData { _userNo = userNo, _nickName = nick, _zib_uid = uid, _closeButton = new UIPopupButton { _action = onClose } });
        _road.Run(0.2f);
        return Assert.IsType<UIPopupUserProfile>(UI.GetUI(eUIType.Popup_User_Profile));
    }

    [Fact]
    public void Adding_from_a_card_enables_the_gift_button_without_reopening()
    {
        // Quinn is on the server but is not a friend yet, so the card starts with the gift button
        // disabled and the friend button showing text 1 of its entry.
        var quinn = _road.Server.Players.FindByNickName("Quinn")!.Member;
        UIPopupUserProfile card = Card(quinn.UserNo, quinn.NickName!, quinn.zib_uid);
        Assert.False(card._contents!._gift._button!.IsEnabled);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 36, 1), card._contents._friend._label!.Text);

        card._contents._friend._button!.Click();
        _road.StepUntilIdle();

        // The same card instance is read again after the reply. The friend data, the gift button
        // and the label must all have changed, the label from text 1 to text 0.
        Assert.True(Friends.IsFriend(quinn.UserNo));
        Assert.True(card._contents._gift._button.IsEnabled);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 36, 0), card._contents._friend._label.Text);
        Assert.True(UI.IsExistUI(eUIType.Popup_Alert));
    }

    [Fact]
    public void Unblocking_from_the_blocked_tab_leaves_the_user_off_the_tab_once_the_card_closes()
    {
        UI.OpenPopup(eUIType.Social_Block);
        _road.Run(0.2f);
        var tab = Assert.IsType<UISocial_Block>(UI.GetUI(eUIType.Social_Block));
        // Single also checks the starting data: exactly one user is blocked, so index 0 below is
        // certain to be that user.
        BlockUserInfo rex = Assert.Single(tab._list);
        tab.OnClickItem(0);
        _road.Run(0.2f);
        var card = Assert.IsType<UIPopupUserProfile>(UI.GetUI(eUIType.Popup_User_Profile));
        // While the user is blocked the friend button is disabled, and the block button carries
        // its unblocking text.
        Assert.False(card._contents!._friend._button!.IsEnabled);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 36, 4), card._contents._block._label!.Text);

        card._contents._block._button!.Click();
        _road.StepUntilIdle();
        Assert.False(Blocks.IsBlock(rex.TargetUserNo));
        // The tab is checked only after the card has closed and time has run, which is when it
        // must match the changed block data.
        card.OnClickClose();
        _road.Run(0.1f);

        Assert.Empty(tab._list);
        // An empty list is not enough: a holder left active would still draw the old user.
        Assert.DoesNotContain(tab._wrapContent!.Items.SelectMany(t => t.GameObject.GetComponent<UIWrapBlockListItem>()!._items), h => h._go!.ActiveSelf);
    }

    /// <summary>
    /// "Ivy" has 3 characters, so nothing is sent and the popup stays. "Ivyx" is long enough but
    /// unknown. "Ivy " shows that the trailing space counts towards the length and that the search
    /// then does not find Ivy.
    /// </summary>
    [Theory]
    [InlineData("Ivy", false, true)]
    [InlineData("Ivyx", true, false)]
    [InlineData("Ivy ", true, false)]
    public void A_search_of_3_characters_sends_nothing_and_4_finds_a_user_or_ends_in_alert_48(string typed, bool sends, bool stays)
    {
        UISocial_Friend screen = Open();
        // Entry 0 is the find entry, and clicking it opens the search popup, not a profile card or
        // a visit.
        screen.OnClickFriend(screen._list[0]);
        _road.Run(0.2f);
        var find = Assert.IsType<UIPopupFindUserProfile>(UI.GetUI(eUIType.Popup_Find_UserProfile));
        _road.Server.ClearReceivedRequests();
        find._input!.Text = typed;
        find.OnClickOK();
        _road.StepUntilIdle();
        _road.Run(0.1f);

        Assert.Equal(sends, _road.Kinds.Contains(eProtocol.SearchFriends));
        Assert.Equal(stays, UI.IsExistUI(eUIType.Popup_Find_UserProfile));
        // The alert belongs only to a search that reached the server and found nobody; the short
        // input raises no request to answer.
        if (sends)
        {
            var alert = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
            Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CantFindUserProfile, 0), alert._title);
        }
    }

    [Fact]
    public void A_search_of_a_nickname_opens_the_user_s_card()
    {
        UISocial_Friend screen = Open();
        screen.OnClickFriend(screen._list[0]);
        _road.Run(0.2f);
        var find = Assert.IsType<UIPopupFindUserProfile>(UI.GetUI(eUIType.Popup_Find_UserProfile));
        find._input!.Text = "Quinn";
        find.OnClickOK();
        _road.StepUntilIdle();
        _road.Run(0.2f);
        var card = Assert.IsType<UIPopupUserProfile>(UI.GetUI(eUIType.Popup_User_Profile));
        // The card's data is compared, which shows that the found user was passed on from the
        // search reply.
        Assert.Equal("Quinn", card._data!._nickName);
    }

    [Theory]
    [InlineData("friend")]
    [InlineData("gift")]
    [InlineData("block")]
    public void A_guest_gets_the_binding_question_from_each_card_button(string button)
    {
        // Replaces the NoId from the constructor before the card opens, which turns the account
        // into an unbound guest.
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        var quinn = _road.Server.Players.FindByNickName("Quinn")!.Member;
        bool closed = false;
        UIPopupUserProfile card = Card(quinn.UserNo, quinn.NickName!, quinn.zib_uid, _ => closed = true);
        // The gift handler is called directly because Quinn is not a friend and the card's gift
        // button is therefore disabled.
        if (button == "gift") card.OnClickGift();
        else (button == "friend" ? card._contents!._friend : card._contents!._block)._button!.Click();
        _road.Run(0.2f);

        // The flag shows that the card ran its close action and did not merely vanish. After that
        // only the question may follow: no add or block request and no gift shop.
        Assert.True(closed);
        Assert.False(UI.IsExistUI(eUIType.Popup_User_Profile));
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(TextData.GetText(eTextCategory.Popup, 155, 0), question._title);
        Assert.DoesNotContain(_road.Kinds, k => k is eProtocol.AddFriends or eProtocol.SetBlockUser);
        Assert.False(UI.IsExistUI(eUIType.Shop_Friend));
    }

    [Fact]
    public void A_peer_s_nickname_and_comment_with_codes_show_those_characters_on_the_row_and_the_card()
    {
        // The nickname is itself a colour code around an x. If a label parsed it, only the x would
        // remain, so each parsed text must equal the raw one under that label's own NoMarkup
        // setting.
        const string Peer = "[FF0000]x[-]";
        Friends.Update([new FriendInfo { UserNo = 30001, NickName = Peer, Lv = 3, TownName = Peer, zib_uid = "peer" }]);
        UISocial_Friend screen = Open();
        UIWrapFriendListItem_Contents row = Holder(screen, Peer);
        Assert.Equal(Peer + "(Lv.3)", Markup.Parse(row._nickName!.Text, [], row._nickName.NoMarkup));
        Assert.Equal(Peer, Markup.Parse(row._townName!.Text, [], row._townName.NoMarkup));

        UIPopupUserProfile card = Card(30001, Peer, "peer");
        Assert.Equal(Peer, Markup.Parse(card._contents!._name!.Text, [], card._contents._name.NoMarkup));
        // The row may have no comment label at all, which is fine; if there is one, it must not
        // interpret codes.
        Assert.True(row._comment!._label is null || row._comment._label.NoMarkup);
    }

    [Fact]
    public void A_visit_keeps_the_window_and_after_the_load_it_is_registered_hidden_and_shows_outside_edit_mode()
    {
        UISocial_Friend screen = Open();
        screen.OnClickEdit();
        FriendInfo tom = Named("Tom");
        // Notes whose data is current each time a scene load is asked for, so both the number of
        // loads and the moment of the user switch can be checked.
        var loads = new List<int>();
        IGameScenes real = IGameScenes.Current;
        _road.Use<IGameScenes>(new SceneStandIn(real, () => loads.Add(CharInfo.Instance.GetDataUserNo())));

        Holder(screen, "Tom")._button!.Click(); // in edit mode a tap never visits
        Assert.Empty(loads);
        // Closing hides the window and ends edit mode. The reopened window is the same object,
        // which is why screen can go on being used.
        screen.OnClickClose(); // edit mode off, hidden
        UI.OpenPopup(eUIType.Social_Friend);
        Assert.True(screen.GameObject.ActiveSelf);
        screen.OnClickFriend(screen._list.First(f => f.NickName == "Tom"));

        // Exactly one load, and by then the current data user was already Tom.
        Assert.Equal([tom.UserNo], loads);
        Assert.Equal(tom.UserNo, Friends.GetVisitFriendNo());
        Assert.NotSame(UI.UIPool?.Transform, screen.Transform.Parent); // kept across the scene change

        UI.RestoreUI(); // what the field does once the friend's farm has loaded
        // RestoreUI must register the existing window again but leave it hidden, and only the next
        // OpenPopup shows it.
        Assert.Same(screen, UI.GetUI(eUIType.Social_Friend));
        Assert.False(screen.GameObject.ActiveSelf);
        UI.OpenPopup(eUIType.Social_Friend);
        Assert.True(screen.GameObject.ActiveSelf);
        Assert.False(screen._editMode);
        Assert.Equal(TextData.GetText(eTextCategory.Info, 33, 1), screen._contents!._edit!._label!.Text);
    }
}
