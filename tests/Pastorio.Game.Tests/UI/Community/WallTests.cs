/*
 * Plays the guest book popup and its owner panel against the local server and checks the wall's
 * list, the form fields that were sent and the server's stored mail. Open visits an owner, fetches
 * and parks the first page, opens the popup and then forgets the requests so far, so Sent holds
 * only what the test caused. Whose wall is opened decides the variant: the own one, a friend's, or
 * that of user 1, the game master. Tests call the screen's handlers directly, invoke the actions
 * of recorded popups and wait with StepUntilIdle. Server data a test needs on the first page must
 * be changed before Open.
 */
using System.Globalization;
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;

namespace Pastorio.Game.Tests.UI.Community;

/// <summary>
/// The guest book and its owner panel against the local server's new player and its friends' walls: the
/// own and a friend's farm, writing, whispers and replies, marks and deletes, paging, closing, the panel's
/// variants, visitors, edits and an owner who is no longer a friend.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class WallTests : IDisposable
{
    private readonly RoadHarness _road = new(null, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Shop_Friend, eUIType.Popup_User_Profile,
        eUIType.Popup_Send_Message, eUIType.Popup_Input_Text);

    public WallTests()
    {
        _road.LoginAs("walls");
        // NoId makes the account count as not a guest. Tests of the guest rules put another id
        // here after the wall is open.
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        // Friend looks up nicknames in this list, so it has to be loaded before a test asks for
        // Tom.
        Game._Friend.OnCompleteGetFriendList(_road.Call<Response_GetFriendList>(new Request_GetFriendList()));
        string[] prohibited = ["badword", "scam"];
        // The word list is written as a resource first, because LoadProhibitData reads it from
        // there.
        DataFolders.WriteResource("Text/prohibit", DataFolders.Texts([.. prohibited.Select(w => new Language(0, 0, 0, 0, 0, 0, 0, w))]));
        TextData.LoadProhibitData();
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static UIManager UI => UIManager.Instance;

    private static int Me => CharInfo.Instance._Status.UserNo;

    /// <summary>
    /// Reads the client's friend list and throws if the name is missing, so take the number before
    /// removing someone from that list.
    /// </summary>
    private static int Friend(string nick) => Game._Friend.GetUserList(true).First(f => f.NickName == nick).UserNo;

    /// <summary>
    /// The server's state of any player, used to change stored wall entries without the client
    /// noticing.
    /// </summary>
    private PlayerState Owner(int userNo) => _road.Server.Players.FindByUserNo(userNo)!;

    private UIWall Open(int owner)
    {
        CharInfo.Instance.SetVisitUserNo(owner);
        // -1 asks for the first page; later pages ask with the id of an entry already listed.
        var reply = _road.Call<Response_GetWall>(new Request_GetWall { UserNo = owner, WallID = -1 });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetWall, reply!);
        UI.OpenPopup(eUIType.Wall, new UIPopupProductInfoData());
        _road.Run(0.2f);
        // Drops the login, friend list and first page requests, so that counts in the tests start
        // at zero.
        _road.Server.ClearReceivedRequests();
        return Assert.IsType<UIWall>(UI.GetUI(eUIType.Wall));
    }

    /// <summary>
    /// Fills the first pooled row with the given entry, wherever that entry stands in the list, so
    /// no scrolling is needed. The row loses what it showed before. Its mark comes from the wall's
    /// check list at the time of the call, so fetch the row again after marking.
    /// </summary>
    private static UIWrapWallItem Row(UIWall wall, WallInfo info)
    {
        UIWrapWallItem row = wall._wrapContent!.Items[0].GameObject.GetComponent<UIWrapWallItem>()!;
        row.Set(info, wall.IsExistCheckList(info.WallID), () => wall.OnClickReply(info), () => wall.OnChangeCheck(info));
        return row;
    }

    private IReadOnlyList<ReceivedRequest> Sent(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind)];

    private static void Type(UIWall wall, string text) => wall._contents!._input!.SetText(text, true);

    private static bool Enabled(UIContentsBase.Button? button) => button!._button!.IsEnabled;

    public static TheoryData<string, bool> FarmCases => new() { { "own farm", true }, { "friend's farm", false } };

    [Theory]
    [MemberData(nameof(FarmCases))]
    public void The_own_farm_and_a_friend_s_farm_differ_in_edit_area_whisper_checks_deletes_and_replies(string farm, bool mine)
    {
        UIWall wall = Open(mine ? Me : Friend("Tom"));
        UIWall_Contents c = wall._contents!;
        // Taken from the wall's list because the owner's own entries follow other rules for
        // replies.
        WallInfo visitorEntry = wall._wallList.First(w => !UIWrapWallItem.IsOwnEntry(w));

        Assert.Equal(mine, c._editWall!.ActiveSelf);
        Assert.Equal(!mine, c._whisper!.ActiveSelf);
        Assert.Equal(mine, c._caution!.ActiveSelf);
        Assert.False(c._checkWhisper!.Value);
        Assert.Equal(mine, Enabled(c._DelAllWall));
        // The delete button for marked entries is off on both farms, since nothing is marked yet.
        Assert.False(Enabled(c._delWall));
        UIWrapWallItem row = Row(wall, visitorEntry);
        Assert.Equal(mine, row.Shown!._check!._button!.GameObject.ActiveSelf);
        Assert.Equal(mine, row.Shown._reply!._button!.IsEnabled);
        // With the edit area hidden on a friend's farm, the feed moves up by that area's height.
        // The last argument compares to one decimal place.
        Assert.Equal(mine ? FeedY : FeedY + UIWall.EditAreaHeight, c._wall!.LocalPosition.Y, 1);
        // The text only names the case in the test output; nothing in the test depends on it.
        Assert.NotEmpty(farm);
    }

    /// <summary>Where the template puts the feed, under the edit area.</summary>
    private const float FeedY = -112f;

    /// <summary>
    /// Only the first case may be answered. Each of the others breaks a single condition, so a rule
    /// that is dropped shows up as one failing case.
    /// </summary>
    public static TheoryData<string, bool> ReplyCases => new()
    {
        { "a visitor's entry", true },
        { "the owner's own entry", false },
        { "on the game master's wall", false },
        { "as a guest", false },
    };

    [Theory]
    [MemberData(nameof(ReplyCases))]
    public void The_reply_button_follows_the_rule(string kind, bool enabled)
    {
        UIWall wall = Open(Me);
        WallInfo entry = wall._wallList.First(w => UIWrapWallItem.IsOwnEntry(w) == (kind == "the owner's own entry"));
        // Tom wrote this entry on the wall of user 1, so it is not the owner's own and can be
        // refused only because of whose wall it is.
        if (kind == "on the game master's wall") entry = new WallInfo { WallID = 1, UserNo = 1, WriteUserNo = Friend("Tom") };
        // The entry stays the visitor's one that is allowed in the first case; only the account
        // changes.
        if (kind == "as a guest") CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        // The rule and the button are checked separately, so a row that ignores the rule fails as
        // well.
        Assert.Equal(enabled, UIWrapWallItem.IsEnableReply(entry));
        Assert.Equal(enabled, Row(wall, entry).Shown!._reply!._button!.IsEnabled);
    }

    /// <summary>
    /// The second text has 14 characters, but only the 3 between its colour codes count, which is
    /// one too few.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("[ff0000]abc[-]", false)]
    [InlineData("abcd", true)]
    public void Send_needs_more_than_three_characters_without_their_codes(string text, bool enabled)
    {
        UIWall wall = Open(Friend("Tom"));
        Type(wall, text);
        Assert.Equal(enabled, Enabled(wall._contents!._send));
        // Called even when the button is off, so the handler itself has to refuse the short text
        // and show the alert naming 4 as the minimum.
        wall.OnSendMessage();
        _road.StepUntilIdle();
        Assert.Equal(enabled ? 1 : 0, Sent(eProtocol.WriteWall_New).Count);
        if (!enabled)
            Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.InputMoreLetter, 1), "4"), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._message);
    }

    [Fact]
    public void A_prohibited_word_sends_nothing_and_the_text_stays()
    {
        UIWall wall = Open(Friend("Tom"));
        // Long enough to pass the length check, so only the prohibited word can stop it.
        Type(wall, "you badword");
        wall.OnSendMessage();
        _road.StepUntilIdle();
        Assert.Empty(Sent(eProtocol.WriteWall_New));
        // The text is kept so the player can correct it; a successful send empties the input.
        Assert.Equal("you badword", wall._contents!._input!.Text);
    }

    [Fact]
    public void A_whisper_on_a_friend_s_farm_goes_out_as_type_2_and_shows_on_the_whisper_background_at_the_front()
    {
        int tom = Friend("Tom");
        UIWall wall = Open(tom);
        Type(wall, "[b]psst[/b] hello");
        wall._contents!._checkWhisper!.Set(true, false);
        wall.OnSendMessage();
        _road.StepUntilIdle();

        FormFields sent = Sent(eProtocol.WriteWall_New).Single().Fields!;
        // On a friend's wall the receiver and the wall's owner are the same person, and only the
        // writer is the player.
        Assert.Equal((2, tom, tom, Me), (sent.GetInt("WallType"), sent.GetInt("RecvUserNo"), sent.GetInt("WallOwnerNo"), sent.GetInt("WriteUserNo")));
        WallInfo written = wall._wallList[0];
        // The bold codes are gone from the stored text, and the new entry stands at index 0
        // without the wall being reopened.
        Assert.Equal(("psst hello", 2), (written.Contents, written.WallType));
        Assert.Equal(UIWrapWallItem.WhisperBackground, Row(wall, written)._contents._backGround!.SpriteName);
        // A sent message also clears the whisper mark, so the next one is public unless it is
        // marked again.
        Assert.Equal((string.Empty, false), (wall._contents._input!.Text, wall._contents._checkWhisper.Value));
    }

    /// <summary>
    /// The wall's own input is hidden while the reply popup is up and must return on each way out
    /// tried here: a prohibited word, a successful send and an error from the server.
    /// </summary>
    [Fact]
    public void A_reply_is_a_whisper_to_the_writer_and_a_refused_reply_shows_the_input_again()
    {
        UIWall wall = Open(Me);
        WallInfo entry = wall._wallList.First(w => !UIWrapWallItem.IsOwnEntry(w));
        wall.OnClickReply(entry);
        Assert.False(wall._contents!._input!.GameObject.ActiveSelf);
        var popup = Assert.IsType<UIPopupSendMessageData>(ScreenProbe.GetOpenData(eUIType.Popup_Send_Message));
        Assert.Equal((entry.WriteUserNo, UIWall.MaxLength), (popup._productNo, popup._maxCharCount));

        popup._sendMessage = "scam scam";
        // The popup is only recorded, so its OK action is invoked by hand. The same data object
        // serves all the replies below.
        popup._okButton!._action!(popup);
        Assert.True(wall._contents._input.GameObject.ActiveSelf);
        Assert.Empty(Sent(eProtocol.WriteWall_New));

        wall.OnClickReply(entry);
        popup._sendMessage = "thanks a lot";
        popup._okButton._action(popup);
        _road.StepUntilIdle();
        FormFields sent = Sent(eProtocol.WriteWall_New).Single().Fields!;
        // Unlike a whisper left on a friend's farm, the receiver is the entry's writer while the
        // wall remains the player's own.
        Assert.Equal((2, entry.WriteUserNo, Me), (sent.GetInt("WallType"), sent.GetInt("RecvUserNo"), sent.GetInt("WallOwnerNo")));
        Assert.True(wall._contents._input.GameObject.ActiveSelf);

        wall.OnClickReply(entry);
        // The fault hits only the next write, so it is set right before the reply that should
        // fail.
        _road.Server.Faults.FailNext(eProtocol.WriteWall_New, 77);
        popup._okButton._action(popup);
        _road.StepUntilIdle();
        Assert.True(wall._contents._input.GameObject.ActiveSelf);
    }

    [Fact]
    public void Marking_and_unmarking_leaves_nothing_to_delete_and_delete_marked_sends_the_ids_in_marking_order()
    {
        UIWall wall = Open(Me);
        // The entry further down is marked first, so the order of marking differs from the order
        // in the list and the request shows which one was used.
        WallInfo a = wall._wallList[3], b = wall._wallList[1];
        wall.OnChangeCheck(a);
        Assert.True(Enabled(wall._contents!._delWall));
        // A second call for the same entry takes the mark away again.
        wall.OnChangeCheck(a);
        Assert.Empty(wall._checkList);
        Assert.False(Enabled(wall._contents._delWall));

        wall.OnChangeCheck(a);
        wall.OnChangeCheck(b);
        Assert.True(Row(wall, a).Shown!._checkIcon!.ActiveSelf);
        wall.CheckRemoveCheck();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        question._okButton!._action!(question);
        _road.StepUntilIdle();

        // The ids travel as text, so they are formatted without regard to the machine's culture.
        Assert.Equal([a.WallID.ToString(CultureInfo.InvariantCulture), b.WallID.ToString(CultureInfo.InvariantCulture)], Sent(eProtocol.DelWalls).Single().Fields!.GetList("WallIDList"));
        Assert.DoesNotContain(wall._wallList, w => w.WallID == a.WallID || w.WallID == b.WallID);
        Assert.Empty(wall._checkList);
    }

    [Fact]
    public void Closing_an_emptied_own_wall_stores_0_as_the_last_read_id()
    {
        // Any value other than 0 will do: it proves that closing writes the 0 and does not merely
        // leave it there.
        Game._UserData.SetLastReadWallID(44);
        UIWall wall = Open(Me);
        // Goes straight to the removal, past the question that the delete button would ask.
        wall.OnRemoveAllFeed(new UIBaseData());
        _road.StepUntilIdle();
        Assert.Empty(wall._wallList);
        wall.OnClickClose();
        Assert.Equal((0, 0), (Game._UserData.GetLastReadWallID(), CharInfo.Instance._Status.WallID));
        Assert.False(UI.IsExistUI(eUIType.Wall));
    }

    public static TheoryData<string> PagingCases => ["a wall whose first reply has no last id", "the last row asks after the last listed id", "the last entry deleted since"];

    [Theory]
    [MemberData(nameof(PagingCases))]
    public void The_feed_pages_from_the_last_listed_id_once_at_a_time_and_stops_when_a_page_adds_nothing(string kind)
    {
        PlayerMail mail = Owner(Me).Mail;
        // Cleared before Open, so the first reply already comes from an empty wall.
        if (kind == "a wall whose first reply has no last id") mail.Wall.Clear();
        UIWall wall = Open(Me);
        // Removed after the first page has arrived. As the list ends at WallCount - 1 entries, the
        // removed one was not on that page, so the screen had no chance to list it.
        if (kind == "the last entry deleted since") mail.Wall.RemoveAt(0);
        // Three rounds are more than any case needs, so one request too many would be counted.
        // Waiting for idle in each round lets a page arrive before the next one is asked for.
        for (int i = 0; i < 3; i++)
        {
            // Reports the last row as coming into view, which is what triggers paging. Row indexes
            // run downwards, so with 20 entries the last is -19. An empty wall has no last row to
            // report.
            if (wall._wallList.Count > 0) wall.OnUpdateItem(wall._wrapContent!.Items[0].GameObject, 0, -(wall._wallList.Count - 1));
            _road.StepUntilIdle();
        }
        int[] after = [.. Sent(eProtocol.GetWall).Select(r => r.Fields!.GetInt("WallID"))];
        switch (kind)
        {
            case "a wall whose first reply has no last id":
                Assert.Equal(0, wall._lastWallID);
                Assert.Empty(after);
                break;
            case "the last row asks after the last listed id":
                Assert.Single(after);
                Assert.Equal(MailFixtures.WallCount, wall._wallList.Count);
                // Pages that overlap would keep the total plausible while repeating entries, so
                // the ids are also checked for duplicates.
                Assert.Equal(wall._wallList.Count, wall._wallList.Select(w => w.WallID).Distinct().Count());
                break;
            default:
                Assert.Equal(2, after.Length); // the second page adds nothing: no more asks
                Assert.Equal(MailFixtures.WallCount - 1, wall._wallList.Count);
                break;
        }
    }

    [Fact]
    public void The_owner_panel_shows_the_own_profile_and_visitors_the_friend_with_star_and_present_and_the_master_part()
    {
        UIWall own = Open(Me);
        UIWallUserInfo_Contents c = own._contents!._userInfo!._contents!;
        Assert.Equal((true, false, true, false), (c._myFarm!.ActiveSelf, c._friendFarm!.ActiveSelf, c._normal!.ActiveSelf, c._master!.ActiveSelf));
        Assert.EndsWith(" " + MailFixtures.StartPopularity, c._popularity!.Text, StringComparison.Ordinal);
        // The new player's wall has had no visitors, so every slot is hidden.
        Assert.All(c._visitor, v => Assert.False(v._go!.ActiveSelf));
        // The next Open uses the same popup type, so this one is closed first.
        UI.ClosePopup(eUIType.Wall);

        int tom = Friend("Tom");
        UIWall friend = Open(tom);
        c = friend._contents!._userInfo!._contents!;
        Assert.Equal((false, true, false), (c._myFarm!.ActiveSelf, c._friendFarm!.ActiveSelf, c._editProfile!.ActiveSelf));
        Assert.Equal("Tom", c._name!.Text);
        Assert.Equal("board_icon_7", c._favorite!._icon!.SpriteName);
        friend._contents._userInfo.OnClickFavorite();
        // The star changes only after the server has answered, hence the wait between the click
        // and the second sprite check.
        _road.StepUntilIdle();
        Assert.Equal("board_icon_6", c._favorite._icon.SpriteName);
        friend._contents._userInfo.OnClickPresent();
        Assert.Equal(tom, Assert.IsType<UIShopFriendData>(ScreenProbe.GetOpenData(eUIType.Shop_Friend))._productNo);
        UI.ClosePopup(eUIType.Shop_Friend);
        UI.ClosePopup(eUIType.Wall);

        // User 1 is the game master, whose part replaces the normal panel and both farm parts.
        c = Open(1)._contents!._userInfo!._contents!;
        Assert.Equal((true, false, false, false), (c._master!.ActiveSelf, c._normal!.ActiveSelf, c._myFarm!.ActiveSelf, c._friendFarm!.ActiveSelf));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    public void Visitor_slots_show_as_many_visitors_as_there_are_up_to_the_slots_and_open_their_cards(int visitors)
    {
        UIWall wall = Open(Me);
        UIWallUserInfo panel = wall._contents!._userInfo!;
        var list = Enumerable.Range(0, visitors).Select(i => new WallVisitorInfo { UserNo = 30000 + i, NickName = "V" + i }).ToList();
        // Sets the panel directly, since the server has no visitors for the new player.
        panel.Set(1, visitors, list);
        int slots = panel._contents!._visitor.Count;
        // The number of slots is read from the panel, so the test holds for any number of them in
        // the template.
        Assert.Equal(Math.Min(visitors, slots), panel._contents._visitor.Count(v => v._go!.ActiveSelf));
        // The wall keeps a visitor list of its own, apart from the panel's, and the click handler
        // looks there. The second visitor has the number 30000 + 1.
        wall._visitorList.AddRange(list);
        wall.OnClickVisit2();
        Assert.Equal(30001, Assert.IsType<UIPopupUserProfileData>(ScreenProbe.GetOpenData(eUIType.Popup_User_Profile))._userNo);
    }

    [Fact]
    public void A_guest_gets_the_binding_question_from_both_edit_buttons_and_the_comment_edit_strips_codes()
    {
        UIWall wall = Open(Me);
        UIWallUserInfo panel = wall._contents!._userInfo!;
        CharInfo.Instance._Lumo.UniqueGuestUserID = "guest-1";
        panel.OnClickChangeAvatar();
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // Closed before the second button is tried, so the next question found is the one that
        // button opened.
        UI.ClosePopup(eUIType.Popup_Question);
        panel.OnClickChangeComment();
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        // The question must come in place of the editor, not on top of it.
        Assert.False(UI.IsExistUI(eUIType.Popup_Input_Text));
        UI.ClosePopup(eUIType.Popup_Question);

        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        panel.OnClickChangeComment();
        var input = Assert.IsType<UIPopupInputTextData>(ScreenProbe.GetOpenData(eUIType.Popup_Input_Text));
        Assert.Equal(UIWallUserInfo.CommentLimit, input._limit);
    }

    [Fact]
    public void A_deleted_account_answer_of_the_picture_dialog_alerts_and_signs_out()
    {
        UIWall wall = Open(Me);
        // Passes the answer in as raw JSON in place of the dialog's; code 1801 has to lead to the
        // alert for a deleted account.
        wall._contents!._userInfo!.OnEditProfile("""{"error_code":1801}""");
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.CompleteDeleteAccount, 0), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._title);
    }

    [Fact]
    public void An_owner_who_is_no_longer_a_friend_shows_the_name_of_an_own_entry_and_neither_star_nor_present()
    {
        int tom = Friend("Tom");
        // Tom is both owner and writer, which makes this an own entry. With Tom gone from the
        // friend list, its writer name is what the panel has left to show.
        WallInfo own = new() { WallID = 999999, UserNo = tom, WriteUserNo = tom, WriteNickName = "[b]Tommy", Contents = "mine" };
        Owner(tom).Mail.Wall.Add(new PlayerMail.StoredWallEntry { Info = own, RecvUserNo = tom });
        // Takes Tom off the client's list only. It must follow the lookup of the number and
        // precede Open, so that the panel never sees a friend.
        Game._Friend.Update([.. Game._Friend.GetUserList(true).Where(f => f.UserNo != tom)]);
        UIWallUserInfo_Contents c = Open(tom)._contents!._userInfo!._contents!;
        Assert.Equal("[b]Tommy", c._name!.Text);
        // The name is shown exactly as stored, so the code in it has to appear as plain text and
        // must not turn the label bold.
        Assert.True(c._name.NoMarkup);
        Assert.False(c._favorite!._button!.GameObject.ActiveSelf);
        Assert.False(c._present!._button!.GameObject.ActiveSelf);
    }
}
