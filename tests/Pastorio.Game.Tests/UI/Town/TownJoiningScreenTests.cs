/*
 * Walks a player without a town through founding, searching, applying and, once he is head,
 * accepting a candidate. SignIn logs an account in and refreshes the client's town state, and
 * tests call it again to change player on the same server. The recommended list reaches its screen
 * as a reply parked in ResponseDataContainer beforehand, while candidates are put into the
 * client's Town first. Screens are then driven through their handlers or cell buttons, and results
 * are read from visible rows, the alert's opening data, the request log and the server's player
 * records.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Data.Groups;
using Pastorio.Game.Tests.Net;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The screens of a player without a town against the local server (its seeded towns Sunny Hill and Top
/// Meadow): the name checks of founding, the search, the re-apply countdown, the parked replies of the tab
/// bar, the emblem grid, and the head's candidates.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownJoiningScreenTests : IDisposable
{
    private readonly RoadHarness _road = new(new LocalServerOptions { StarterLevel = 10 }, eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.MainMenu_New);

    public TownJoiningScreenTests()
    {
        SignIn("newcomer");
        // The word list is written first because LoadProhibitData reads it. It holds the single
        // word "bad", which the founding case "b[b]ad" relies on.
        DataFolders.WriteResource("Text/prohibit", DataFolders.Texts([new Language(0, 0, 0, 0, 0, 0, 0, "bad")]));
        TextData.LoadProhibitData();
    }

    public void Dispose() => _road.Dispose();

    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    private static ResponseDataContainer Parked => ResponseDataContainer.Instance!;

    /// <summary>
    /// Closes what the previous player left open, logs in, and fetches the town after GameInfo.Init
    /// so that Town holds this account's data. The log is cleared last, leaving only requests made
    /// afterwards. Signing in again under a known name returns to that player, with the town he has
    /// made.
    /// </summary>
    private int SignIn(string account)
    {
        UI.CloseAllPopup();
        int userNo = _road.LoginAs(account).MemberData!.UserNo;
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        var town = _road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
        _road.Server.ClearReceivedRequests();
        return userNo;
    }

    private T Open<T>(eUIType type) where T : UIBase
    {
        UI.OpenPopup(type);
        _road.Run(0.2f);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>
    /// The reply must be parked before the screen opens, since the screen fills its list from it;
    /// the hand-over tests check when it is dropped again.
    /// </summary>
    private UITownRecommend OpenRecommend()
    {
        Parked.AddData(eProtocol.GetRecommendTown, _road.Call<Response_GetRecommendTown>(new Request_GetRecommendTown())!);
        return Open<UITownRecommend>(eUIType.Town_Recommend);
    }

    private void Settle() => _road.StepUntilIdle();

    /// <summary>
    /// Null when no alert has been opened, which the founding test uses to show that a name passed
    /// every check.
    /// </summary>
    private static string? AlertMessage() => (ScreenProbe.GetOpenData(eUIType.Popup_Alert) as UIPopupAlertData)?._message;

    /// <summary>
    /// Rows are pooled, so inactive ones are left out. The names come in row order and include the
    /// level prefix, as in "Lv.3 Sunny Hill".
    /// </summary>
    private static List<string?> ShownNames(UITownOfferList screen) =>
        [.. screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownApplyItem>()!).Where(r => r.GameObject.ActiveSelf).Select(r => r._contents._name?.Text)];

    /// <summary>
    /// Builds the expected message from the text table, so the tests follow the key and the
    /// inserted value, not a fixed wording.
    /// </summary>
    private static string Popup(int key, int type, object value) => Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, key, type), value);

    /// <summary>
    /// The second row holds the first and last character of each accepted block; the rows after it
    /// lie just outside, such as 33FF before 3400 and D7A4 after D7A3. Names are checked by UTF-16
    /// unit, so a surrogate pair is reported by its first half. The last row mixes neighbours of
    /// the digit and letter ranges, and only the first, '/', is reported.
    /// </summary>
    public static TheoryData<string, char?> NameCharacters => new()
    {
        { "Ab09yz", null },
        { "\u3400\u4DBF\u4E00\u9FFF\u3040\u309F\u30A0\u30FF\uAC00\uD7A3\uF900\uFAFF", null },
        { "ab\u33FFc", '\u33FF' },
        { "ab\u4DC0", '\u4DC0' },
        { "\uA000x", '\uA000' },
        { "\uD7A4", '\uD7A4' },
        { "\uFB00", '\uFB00' },
        { "Sunny Hill", ' ' },
        { "a!b?c", '!' },
        { "\uD83C\uDFE0ab", '\uD83C' },
        { "/0:9@A[Z`a{z", '/' },
    };

    [Theory]
    [MemberData(nameof(NameCharacters))]
    public void A_town_name_holds_ideographs_kana_hangul_digits_and_latin_letters_and_the_first_other_character_is_reported(string name, char? refused) =>
        Assert.Equal(refused, UITownMake.GetProhibitTownName(name));

    /// <summary>
    /// Markup is stripped before the checks: "[b]A[/b]" leaves one letter and is too short, and
    /// "b[b]ad" becomes "bad" and is refused as a word, not for its brackets. Two characters
    /// suffice, as 桜花 shows. "Meadow" passes the name checks and fails on price, as 29 cash is too
    /// little and 50 is enough.
    /// </summary>
    public static TheoryData<string, int, string> FoundingChecks => new()
    {
        // typed name, cash → what opens: "short", "char:<c>", "prohibited", "goods" or "question"
        { "[b]A[/b]", 50, "short" },
        { "桜花", 50, "question" },
        { "Meadow1", 50, "question" },
        { "My Town", 50, "char: " },
        { "b[b]ad", 50, "prohibited" },
        { "Meadow", 29, "goods" },
    };

    [Theory]
    [MemberData(nameof(FoundingChecks))]
    public void Founding_checks_the_length_the_words_the_characters_and_the_price_before_the_question(string typed, int cash, string expected)
    {
        // Gold and level are the same in each case, so the cash alone decides between the goods
        // alert and the question.
        CharInfo.Instance.UpdateCharInfo(new MemberData { Cash = cash, Cash_Free = cash, Gold = 5000, Lv = 10 });
        UITownMake make = Open<UITownMake>(eUIType.Town_Make);
        make._contents!._input!.SetText(typed, notify: true);

        make.OnClickMake();
        _road.Run(0.1f);

        Assert.Equal(expected == "question", UI.IsExistUI(eUIType.Popup_Question));
        string? message = AlertMessage();
        switch (expected)
        {
            case "short":
                Assert.Equal(Popup(TextPopup.InputMoreLetter, 1, 2), message);
                break;
            case "prohibited":
                Assert.Equal(Popup(TextPopup.ProhibitString, 1, "bad"), message);
                break;
            case "goods":
                Assert.NotNull(message);
                break;
            case "question":
                Assert.Null(message);
                break;
            default:
                // The refused character is the last one of the expected text, here the space of
                // "char: ".
                Assert.Equal(Popup(TextPopup.CheckProhibitTownName, 1, expected[^1]), message);
                break;
        }
        // Holds for the passing names too: the question is open but unanswered, and the request
        // waits for its answer.
        Assert.DoesNotContain(eProtocol.MakeTown, _road.Kinds);
    }

    [Fact]
    public void A_search_needs_two_stripped_characters_empties_the_field_and_keeps_the_list_when_nothing_is_found()
    {
        UITownRecommend screen = OpenRecommend();
        Assert.Equal(["Lv.3 Sunny Hill", "Lv.5 Top Meadow"], ShownNames(screen));
        InputField input = screen._contents!._input!;

        // Eight characters typed, but only the S is left once the codes are stripped, so the
        // search button stays off.
        input.SetText("[b]S[/b]", notify: true);
        Assert.False(screen._contents._search!._button!.IsEnabled);
        // Calls the handler although the button is disabled, which shows that it checks the length
        // itself and sends nothing.
        screen.OnClickSearch();
        Settle();
        Assert.Equal(Popup(TextPopup.InputMoreLetter, 1, 2), AlertMessage());
        Assert.DoesNotContain(eProtocol.SearchTown, _road.Kinds);
        // Closing the alert makes sure the next message read comes from the next search.
        UI.ClosePopup(eUIType.Popup_Alert);

        input.SetText("Zzz", notify: true);
        Assert.True(screen._contents._search._button.IsEnabled);
        screen.OnClickSearch();
        Settle();
        Assert.Equal(Popup(TextPopup.CantSearchTown, 1, string.Empty), AlertMessage());
        // Both recommended towns are still listed after the fruitless search, though the input
        // field has been emptied.
        Assert.Equal(2, screen.GetItemCount());
        Assert.Equal(string.Empty, input.Text);
        UI.ClosePopup(eUIType.Popup_Alert);

        // A lower-case part of the name is enough to find Sunny Hill.
        input.SetText("sunny", notify: true);
        screen.OnClickSearch();
        Settle();
        Assert.Equal(["Lv.3 Sunny Hill"], ShownNames(screen));
        Assert.Equal(string.Empty, input.Text);

        // Applying after a search shows the recommended towns of the reply.
        screen.OnClickApply(screen._list[0]);
        Settle();
        Assert.Equal(["Lv.3 Sunny Hill", "Lv.5 Top Meadow"], ShownNames(screen));

        // A reply that carries an empty list does clear the rows, unlike the search for "Zzz"
        // above, which ended in an alert and left them alone.
        screen.OnCompleteSearch(new Response_SearchTown { SearchTownInfo = [] });
        Assert.Empty(ShownNames(screen));
    }

    [Theory]
    [InlineData(5, 1, 5)]
    [InlineData(2, 3, 1)]
    public void The_re_apply_countdown_shows_the_apply_control_once_at_or_below_zero(int remain, int tick, int ticks)
    {
        UITownRecommend screen = OpenRecommend();
        // The time is changed on the list entry, so the rows are set up again to show the
        // countdown in place of the apply control.
        screen._list[0].RemainApplyTime = remain;
        screen.InitWrapContents();
        var row = screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownRecommendItem>()!).First(r => r.GameObject.ActiveSelf);
        var contents = (UIWrapTownRecommendItem_Contents)row._contents;
        Assert.False(contents._apply!.ActiveSelf);
        Assert.True(contents._limit!.GameObject.ActiveSelf);

        for (int i = 0; i < ticks; i++)
        {
            // Checked before each tick, so the apply control may not appear a tick early.
            Assert.False(contents._apply.ActiveSelf);
            screen.OnUpdate(tick);
            row.OnUpdate(tick);
        }

        // Screen and row both receive the tick, yet the time drops only once per turn. It is not
        // held at zero: 5 − 1 × 5 = 0, but 2 − 3 × 1 = −1, and both bring the apply control back.
        Assert.Equal(remain - tick * ticks, screen._list[0].RemainApplyTime);
        Assert.True(contents._apply.ActiveSelf);
        Assert.False(contents._limit.GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_screen_drops_its_parked_reply_when_it_hands_over_or_closes()
    {
        UITownRecommend recommend = OpenRecommend();
        recommend.OnChangeTopTab((int)UITownJoin.eTownCategory.apply);
        // The apply tab needs a reply before it can open, so the change is complete only after
        // settling. The make tab below opens within the call and needs no wait.
        Settle();
        Assert.False(Parked.IsExistResponse(eProtocol.GetRecommendTown));
        Assert.True(Parked.IsExistResponse(eProtocol.GetAppliedTown));
        Assert.False(UI.IsExistUI(eUIType.Town_Recommend));
        UITownApply apply = Assert.IsType<UITownApply>(UI.GetUI(eUIType.Town_Apply));

        apply.OnChangeTopTab((int)UITownJoin.eTownCategory.make);
        Assert.False(Parked.IsExistResponse(eProtocol.GetAppliedTown));
        UITownMake make = Assert.IsType<UITownMake>(UI.GetUI(eUIType.Town_Make));

        make.OnChangeTopTab((int)UITownJoin.eTownCategory.recommend);
        Settle();
        Assert.True(Parked.IsExistResponse(eProtocol.GetRecommendTown));
        Assert.IsType<UITownRecommend>(UI.GetUI(eUIType.Town_Recommend)).OnClickClose();
        Assert.False(Parked.IsExistResponse(eProtocol.GetRecommendTown));
    }

    [Fact]
    public void A_failed_tab_request_leaves_the_screen_and_the_parking_as_they_were()
    {
        UITownRecommend recommend = OpenRecommend();
        // The next fetch of the applied towns fails with this code. The old screen and its parked
        // reply go only once the new reply has arrived, so a failure must leave both in place.
        _road.Server.Faults.FailNext(eProtocol.GetAppliedTown, 999);
        recommend.OnChangeTopTab((int)UITownJoin.eTownCategory.apply);
        Settle();
        Assert.True(UI.IsExistUI(eUIType.Town_Recommend));
        Assert.False(UI.IsExistUI(eUIType.Town_Apply));
        Assert.True(Parked.IsExistResponse(eProtocol.GetRecommendTown));
        Assert.False(Parked.IsExistResponse(eProtocol.GetAppliedTown));
    }

    private static Pastorio.Data.DataForm.TownEmblemData Emblem(int productNo, int type, int level) =>
        new() { ProductNo = productNo, EmblemType = type, LimitTownLv = level, ImageFileName = "town_symbol_01" };

    /// <summary>
    /// Each row holds several cells, and both can be switched off, so the search filters on active
    /// rows and then on active cells.
    /// </summary>
    private static UIWrapTownMakeItem_Contents Cell(UITownMake make, int productNo) =>
        make._wrapList.Where(r => r.GameObject.ActiveSelf).SelectMany(r => r._items).Single(c => c._go!.ActiveSelf && c._data?.ProductNo == productNo);

    [Fact]
    public void The_frame_and_the_symbol_chosen_on_their_tabs_are_both_sent_and_a_locked_cell_ignores_taps()
    {
        // Type 1 entries are the symbols and type 2 the frames. The table has to be in place
        // before the screen opens and picks its defaults, the first of each type: 172001 and
        // 172401.
        DBTableData.InsertDataTable(nameof(Pastorio.Data.DataTable.TownEmblemData), GroupTables.Of<Pastorio.Data.DataTable.TownEmblemData, Pastorio.Data.DataForm.TownEmblemData>(
            Emblem(172001, 1, 1), Emblem(172002, 1, 1), Emblem(172003, 1, 3), Emblem(172004, 1, 1), Emblem(172006, 1, 2), Emblem(172401, 2, 1), Emblem(172403, 2, 1)));
        int userNo = SignIn("founder");
        UITownMake make = Open<UITownMake>(eUIType.Town_Make);
        Assert.Equal((172001, 172401), (make._selectSymbolNo, make._selectFrameNo));

        // This symbol asks for town level 2, so a founder sees it locked, with the 2 in its
        // description, and a tap leaves the choice at 172001.
        UIWrapTownMakeItem_Contents locked = Cell(make, 172006);
        Assert.True(locked._limitLv!.ActiveSelf);
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 15), 2), locked._limitDesc!.Text);
        locked._button!.Click();
        Assert.Equal(172001, make._selectSymbolNo);

        make.OnChangeSubTab((int)UITownMake.eMakeCategory.frame);
        Cell(make, 172403)._button!.Click();
        make.OnChangeSubTab((int)UITownMake.eMakeCategory.mark);
        Cell(make, 172004)._button!.Click();
        Assert.Equal(UIWrapTownMakeItem.SelectedBox, Cell(make, 172004)._back!.SpriteName);
        Assert.Equal(UIWrapTownMakeItem.PlainBox, Cell(make, 172001)._back!.SpriteName);
        // Back to the first tab: the frame chosen there must have survived the choice of a symbol
        // on the other one.
        make.OnChangeSubTab((int)UITownMake.eMakeCategory.frame);
        Assert.Equal(UIWrapTownMakeItem.SelectedBox, Cell(make, 172403)._back!.SpriteName);
        Assert.Equal(UIWrapTownMakeItem.PlainBox, Cell(make, 172401)._back!.SpriteName);

        // Passes the name straight to the sending step, skipping the checks and the question of
        // OnClickMake, which have their own test.
        make.OnMakeTown("Founders");
        Settle();
        // Read from the server's record, so it proves which two numbers were actually sent and
        // that frame and symbol were not swapped.
        TownInfo made = _road.Server.Players.FindByUserNo(userNo)!.Social.Town!.Info;
        Assert.Equal((172403, 172004), (made.FrameProductNo, made.SymbolProductNo));
        Assert.True(Town.IsHead());
        Assert.Equal(Popup(TextPopup.MakeTown, 1, "Founders"), AlertMessage());
        Assert.False(UI.IsExistUI(eUIType.Town_Make));
    }

    private UITownCandidate OpenCandidates()
    {
        // The screen lists what Town holds, so the candidates are fetched and stored before it
        // opens; nothing is parked for it.
        Town.UpdateCandidate(_road.Call<Response_GetTownCandidate>(new Request_GetTownCandidate())!.CandidateInfo);
        return Open<UITownCandidate>(eUIType.Town_Candidate);
    }

    private static List<UIWrapTownCandidateItem> ShownCandidates(UITownCandidate screen) =>
        [.. screen._wrapContent!.Items.Select(t => t.GameObject.GetComponent<UIWrapTownCandidateItem>()!).Where(r => r.GameObject.ActiveSelf)];

    [Fact]
    public void The_head_accepts_the_only_candidate_and_the_row_and_the_badge_go()
    {
        SignIn("head");
        var made = _road.Call<Response_MakeTown>(new Request_MakeTown { TownName = "HeadTown", FrameProductNo = 172401, SymbolProductNo = 172001 })!;
        Town.Update(made.TownInfo, made.ResidentInfo);
        UITownCandidate empty = OpenCandidates();
        Assert.Empty(ShownCandidates(empty));
        Assert.Equal([0, 0, 0], empty.GetSubTabNotiCount());
        empty.OnClickClose();

        // The client has one player at a time: the applicant signs in to apply, then the head
        // signs in again and fetches the new candidate. The town number comes from the reply kept
        // above.
        int applicant = SignIn("applicant");
        _road.Call<Response_ApplyResident>(new Request_ApplyResident { TownNo = made.TownInfo!.TownNo });
        SignIn("head");
        UITownCandidate screen = OpenCandidates();
        UIWrapTownCandidateItem row = Assert.Single(ShownCandidates(screen));
        Assert.Equal([0, 1, 0], screen.GetSubTabNotiCount());
        Assert.True(row._contents._name!.NoMarkup);
        Assert.True(row._contents._okButton!._button!.GameObject.ActiveSelf);

        row._contents._okButton._button.Click();
        Settle();

        Assert.Empty(ShownCandidates(screen));
        Assert.Equal([0, 0, 0], screen.GetSubTabNotiCount());
        // The test fetches nothing after the click, so accepting has itself put the applicant into
        // the client's resident list.
        Assert.Contains(applicant, Town.GetResidentList().ConvertAll(r => r.UserNo));
    }
}
