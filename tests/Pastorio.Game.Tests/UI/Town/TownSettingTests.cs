/*
 * Drives the real settings and emblem screens through their buttons and handlers, then checks both
 * ends of the wire: the client's copy in Town and the server's own record in ServerInfo. SignIn
 * builds the world in a fixed order (tables, texts, login, town, main menu) and clears the request
 * log, so Received holds just what a test caused. Open brings up a screen, Enter and Press answer
 * popups, and the road is then stepped until the calls have landed. Client state sits in static
 * instances, so one road must be disposed before another is signed in.
 */
using Pastorio.Engine.UI;
using Pastorio.Game.Tests.Data;
using Pastorio.Game.Tests.Net;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.Game.Tests.UI.Town;

/// <summary>
/// The town's settings and emblem against the local server's starter head (his town "Clover", level 2, over
/// the sample tables): the three texts through the real text input, the level-up and its top, the emblem's
/// price, locks, change and the main menu's icon; and what a resident of Sunny Hill is shown and may do.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class TownSettingTests : IDisposable
{
    /// <summary>
    /// Not readonly: the resident test disposes the head's road and puts its own here, and Dispose
    /// then ends whichever road is current.
    /// </summary>
    private RoadHarness _road;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row also starts from a fresh
    /// server and a fresh sign-in.
    /// </summary>
    public TownSettingTests() => _road = SignIn(StarterTownRole.Head);

    public void Dispose() => _road.Dispose();

    /// <summary>A player of the role, with his town, the sample tables and texts, two prohibited words and the main menu open.</summary>
    private static RoadHarness SignIn(StarterTownRole role)
    {
        // The listed kinds are those whose records are read through ScreenProbe or whose presence
        // alone matters. Kinds the tests cast to their real screen class, such as Town_Setting or
        // Popup_Input_Text, stay off the list.
        var road = new RoadHarness(new LocalServerOptions { StarterTown = role, StarterLevel = 10 },
            eUIType.Popup_Alert, eUIType.Popup_Question, eUIType.Town_Candidate, eUIType.Town_Board, eUIType.Town_Shop);
        var built = SampleContent.BuildForHost(writeArt: false);
        foreach (var table in built.Tables) DBTableData.LoadDataTable(table);
        TextData.LoadTextData(eLanguageType.en);
        // The word list has to be on disk before LoadProhibitData reads it; the prohibited-word
        // test relies on "badword" being in it.
        DataFolders.WriteResource("Text/prohibit", DataFolders.Texts([new Language(0, 0, 0, 0, 0, 0, 0, "badword")]));
        TextData.LoadProhibitData();
        road.LoginAs(role == StarterTownRole.Head ? "head" : "resident");
        CharInfo.Instance._Lumo.UniqueGuestUserID = LumoLoginInfo.NoId;
        GameInfo.Instance!.Init();
        // Fetches the town from the server and applies it to the client state, so both sides agree
        // before a test changes one of them.
        var town = road.Call<Response_GetTown>(new Request_GetTown())!;
        Town.Update(town.TownInfo, town.ResidentInfo);
        UIManager.Instance.OpenPopup(eUIType.MainMenu_New);
        // Drops the requests made while signing in; otherwise the Assert.Single and Assert.Empty
        // checks on Received would count them too.
        road.Server.ClearReceivedRequests();
        return road;
    }

    /// <summary>
    /// The client's copy, which the screens draw from. Changing it does not touch ServerInfo, and
    /// some tests use that to set up a state on the client alone.
    /// </summary>
    private static TownState Town => GameInfo.Instance!._Town;

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// Looked up afresh on each read, so it shows the server's state at that moment. It throws when
    /// the signed-in player has no town.
    /// </summary>
    private TownInfo ServerInfo => _road.Server.Players.FindByUserNo(CharInfo.Instance._Status.UserNo)!.Social.Town!.Info;

    /// <summary>
    /// A snapshot in order of arrival, taken at the call: ask for it after the road has gone idle,
    /// or a request still on its way is missed.
    /// </summary>
    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    /// <summary>
    /// Runs the road briefly so the screen can settle before it is used. IsType wants the exact
    /// class, so a kind that did not open, or opened as something else, fails here and not later in
    /// the test.
    /// </summary>
    private T Open<T>(eUIType type) where T : UIBase
    {
        UI.OpenPopup(type);
        _road.Run(0.2f);
        return Assert.IsType<T>(UI.GetUI(type));
    }

    /// <summary>Types into the open text input as a player would and presses OK; the road finishes its calls.</summary>
    private string Enter(string typed)
    {
        // The edit button must have been clicked first, since this popup is what that click opens.
        var input = Assert.IsType<UIPopupInputText>(UI.GetUI(eUIType.Popup_Input_Text));
        input._contents!._input!.Insert(typed);
        // Read before OK is pressed, so the caller gets what the input's limit let through, not
        // what later handling made of it.
        string kept = input._contents._input.Text;
        input.OnClickOK();
        // Waits for the request and its answer, then gives the screen a moment to redraw its
        // label.
        _road.StepUntilIdle();
        _road.Run(0.1f);
        return kept;
    }

    /// <summary>
    /// Runs the button's action directly. It neither closes the popup nor looks at whether the
    /// button is enabled, so a caller that needs the popup gone closes it itself.
    /// </summary>
    private static void Press(UIPopupButton? button, UIBaseData data) => button!._action!(data);

    /// <summary>
    /// Each row gives the name Field understands, the most characters the input takes, the request
    /// kind and the form field that carries the text.
    /// </summary>
    public static TheoryData<string, int, eProtocol, string> Texts => new()
    {
        { "slogan", 60, eProtocol.SetTownSlogan, "Slogan" },
        { "intro", 30, eProtocol.SetTownIntro, "Intro" },
        { "notice", 30, eProtocol.SetTownNotice, "Notice" },
    };

    /// <summary>
    /// Any name but "slogan" and "intro" falls through to the notice. Stored is a function and not
    /// a value because the server's text changes between the two edits of one test and must be read
    /// at each check.
    /// </summary>
    private static (Pastorio.Engine.UI.Button Edit, Label Shown, Func<TownInfo, string?> Stored) Field(UITownSetting screen, string text) => text switch
    {
        "slogan" => (screen._contents!._sloganButton._button!, screen._contents._slogan!, static t => t.Slogan),
        "intro" => (screen._contents!._introButton._button!, screen._contents._intro!, static t => t.Intro),
        _ => (screen._contents!._noticeButton._button!, screen._contents._notice!, static t => t.Notice),
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_takes_its_limit_and_not_one_more_and_goes_to_the_server_without_its_codes(string text, int limit, eProtocol kind, string fieldName)
    {
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);
        var (edit, shown, stored) = Field(screen, text);

        edit.Click();
        // Types one character too many: for the slogan 61 go in and 60 are kept.
        Assert.Equal(new string('w', limit), Enter(new string('w', limit + 1)));
        // The form value travels escaped, so it is unescaped before comparing. Single also proves
        // that one edit makes one request.
        Assert.Equal(new string('w', limit), Uri.UnescapeDataString(Assert.Single(Received(kind)).GetString(fieldName)!));
        Assert.Equal(new string('w', limit), stored(ServerInfo));
        Assert.Equal(new string('w', limit), shown.Text);

        edit.Click();
        // The code "[b]" must be dropped while "&" and "%" survive the escaping. The result holds
        // this text alone, so the input may not start with the earlier one still in it.
        Enter("[b]bold & 50%");
        Assert.Equal("bold & 50%", stored(ServerInfo));
        Assert.Equal("bold & 50%", shown.Text);
    }

    [Fact]
    public void A_prohibited_word_stops_the_edit_with_its_alert_and_an_empty_text_is_sent()
    {
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);
        screen._contents!._sloganButton._button!.Click();
        // The word is found inside a longer sentence, not just when it is the whole text.
        Enter("a badword here");
        Assert.NotNull(ScreenProbe.GetOpenData(eUIType.Popup_Alert));
        // The stop comes before the network: no request leaves, and the server keeps its starting
        // slogan.
        Assert.Empty(Received(eProtocol.SetTownSlogan));
        Assert.Equal("Grow together", ServerInfo.Slogan);

        UI.ClosePopup(eUIType.Popup_Alert);
        screen._contents._sloganButton._button.Click();
        Enter(string.Empty);
        // An empty text is a valid edit that clears the slogan; the field must be present in the
        // form and empty, not left out.
        Assert.Equal(string.Empty, Assert.Single(Received(eProtocol.SetTownSlogan)).GetString("Slogan"));
        Assert.Equal(string.Empty, ServerInfo.Slogan);
        Assert.Equal(string.Empty, screen._contents._slogan!.Text);
    }

    [Fact]
    public void The_card_draws_what_other_players_wrote_as_plain_text()
    {
        // Writes to the server's record directly, because the edit path would have stripped the
        // codes before they got there.
        ServerInfo.Intro = "[ff0000]red[-]";
        Town.Update(_road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo);
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);

        Label intro = screen._contents!._intro!;
        // NoMarkup keeps the brackets as characters. Without it a name or intro written by another
        // player could colour or restyle the card.
        Assert.True(intro.NoMarkup && screen._contents._name!.NoMarkup && screen._contents._headName!.NoMarkup);
        Assert.Equal("[ff0000]red[-]", intro.Text);
        Assert.Equal("Lv.2 Clover", screen._contents._name.Text);
    }

    [Fact]
    public void The_level_up_shows_exactly_its_score_in_green_is_confirmed_twice_and_raises_the_town()
    {
        // Spendable score is total minus used, so this leaves exactly 3,000: the boundary where
        // having as much as the price must count as enough.
        ServerInfo.TownTotalScore = ServerInfo.TownUseScore + 3000; // level 3 costs 3,000
        Town.Update(_road.Call<Response_GetTown>(new Request_GetTown())!.TownInfo);
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);
        UITownSetting_Contents c = screen._contents!;
        // Score held against score needed, the held part in the colour for "enough"; the resident
        // line below shows the step from 25 to 30 in the same colour.
        Assert.Equal("[c][579A40]3,000[-][/c]/3,000", c._needScore!._label!.Text);
        Assert.Equal("25 -> [c][579A40]30[-][/c]", c._resident!._label!.Text);
        Assert.Equal("Lv.3", c._nextLv!.Text);
        Assert.True(c._levelUpGroup!.ActiveSelf && !c._maxLevelGroup!.ActiveSelf);

        c._levelUpButton._button!.Click();
        _road.Run(0.2f);
        var popup = Assert.IsType<UIPopupLevelUpTown>(UI.GetUI(eUIType.Popup_LevelUp_Town));
        // The first confirmation only opens the question. The request may not leave until that is
        // accepted too, which the empty Received check pins down.
        popup.OnClickButton1();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Equal(Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, TextPopup.CheckLevelUpTown, 1), "3,000", "3"), question._message);
        Assert.Empty(Received(eProtocol.TownLvUp));
        Press(question._okButton, question);
        _road.StepUntilIdle();

        Assert.Equal((3, 30), (ServerInfo.Lv, ServerInfo.MaxResidentCount));
        Assert.Equal("Lv.3 Clover", c._name!.Text);
        // All 3,000 were spent, so the label drops to 0, and the next level's price of 6,000 now
        // stands against a 0 in the colour for "short".
        Assert.Equal("0", c._townScore!.Text);
        Assert.Equal("[c][bb3612]0[-][/c]/6,000", c._needScore._label.Text);
    }

    [Fact]
    public void At_the_top_level_the_level_up_group_gives_way_and_its_button_is_disabled()
    {
        // Set on the client's copy alone, which is enough because the screen reads its level from
        // there; 6 is the last level in the sample tables.
        Town.GetTownInfo()!.Lv = 6;
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);

        Assert.False(screen._contents!._levelUpGroup!.ActiveSelf);
        Assert.True(screen._contents._maxLevelGroup!.ActiveSelf);
        Assert.False(screen._contents._levelUpButton._button!.IsEnabled);
        // Calls the handler past the disabled button, so the handler itself must refuse at the top
        // level.
        screen.OnClickLevelUpTown();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.Popup_LevelUp_Town));
    }

    [Fact]
    public void The_setting_tab_opens_the_settings_and_the_sub_tabs_lead_to_the_candidates_and_the_emblem()
    {
        UITownLobby lobby = Open<UITownLobby>(eUIType.Town_Lobby);
        // The lobby passes the choice on to the screen behind the tab, and from there each
        // screen's sub tabs open the next screen and close their own.
        lobby.OnChangeTopTab((int)UITown.eTownCategory.setting);
        _road.Run(0.2f);
        UITownSetting screen = Assert.IsType<UITownSetting>(UI.GetUI(eUIType.Town_Setting));

        screen.OnChangeSubTab((int)UITownSetting.eSubCategory.emblem);
        _road.Run(0.2f);
        UITownChangeEmblem emblem = Assert.IsType<UITownChangeEmblem>(UI.GetUI(eUIType.Town_Change_Emblem));
        Assert.False(UI.IsExistUI(eUIType.Town_Setting));
        // Each screen numbers its sub tabs with its own enum, so the value must come from the
        // screen that is being asked.
        emblem.OnChangeSubTab((int)UITownChangeEmblem.eSubCategory.candidate);
        _road.Run(0.2f);
        Assert.True(UI.IsExistUI(eUIType.Town_Candidate));
        Assert.False(UI.IsExistUI(eUIType.Town_Change_Emblem));
    }

    /// <summary>
    /// Looks only at active rows and cells, so data left in inactive ones cannot match. Single
    /// fails when the product is not drawn or is drawn twice, so a product must be in view to be
    /// found.
    /// </summary>
    private static UIWrapTownChangeEmblemItem_Contents Cell(UITownChangeEmblem screen, int productNo) =>
        screen._wrapList.Where(r => r.GameObject.ActiveSelf).SelectMany(r => r._items).Single(c => c._go!.ActiveSelf && c._data?.ProductNo == productNo);

    [Fact]
    public void The_emblem_grid_lists_symbols_and_frames_marks_the_town_s_own_and_locks_what_its_level_does_not_reach()
    {
        UITownChangeEmblem screen = Open<UITownChangeEmblem>(eUIType.Town_Change_Emblem);

        // Compares sequences, so the grid must keep the table's order as well as its contents.
        Assert.Equal(DBTableData.GetTable<DataTable.TownEmblemData>().GetList().Select(e => e.ProductNo), screen._list.Select(e => e.ProductNo));
        // The starter town wears symbol 172002 and frame 172401; the grid marks one of each kind
        // as in use.
        Assert.True(Cell(screen, 172002)._use!.ActiveSelf && Cell(screen, 172401)._use!.ActiveSelf);
        Assert.False(Cell(screen, 172001)._use!.ActiveSelf);
        Assert.Equal(UIWrapTownChangeEmblemItem.SelectedBox, Cell(screen, 172002)._back!.SpriteName);
        UIWrapTownChangeEmblemItem_Contents locked = Cell(screen, 172003); // town level 3
        Assert.True(locked._limitLv!.ActiveSelf);
        Assert.Equal("Town level 3", locked._limitDesc!.Text);
        Assert.False(Cell(screen, 172006)._limitLv!.ActiveSelf); // level 2: open

        locked._button!.Click();
        // A click on a locked cell leaves the choice on the town's own symbol, so there is still
        // nothing to pay.
        Assert.Equal((172002, "0"), (screen._symbolNo, screen._contents!._price!._label!.Text));
    }

    [Fact]
    public void The_price_counts_only_the_parts_changed_and_the_change_does_nothing_at_0_or_when_short()
    {
        UITownChangeEmblem screen = Open<UITownChangeEmblem>(eUIType.Town_Change_Emblem);
        // Choosing the parts the town already wears is no change: the price stays 0 and the change
        // button asks nothing.
        Cell(screen, 172002)._button!.Click();
        Cell(screen, 172401)._button!.Click();
        Assert.Equal(0, screen.GetPrice());
        screen._contents!._changeButton._button!.Click();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));

        Cell(screen, 172006)._button!.Click(); // 50, the frame kept
        Assert.Equal((50, "50"), (screen.GetPrice(), screen._contents._price!._label!.Text));
        Cell(screen, 172404)._button!.Click(); // and a frame of 50
        Assert.Equal(100, screen.GetPrice());
        // Frames have a selection of their own: the box moves from the old frame to the new one
        // while the chosen symbol stays.
        Assert.Equal(UIWrapTownChangeEmblemItem.SelectedBox, Cell(screen, 172404)._back!.SpriteName);
        Assert.Equal(UIWrapTownChangeEmblemItem.PlainBox, Cell(screen, 172401)._back!.SpriteName);

        // Leaves total - (total - 99) = 99 to spend, one short of the price of 100.
        Town.GetTownInfo()!.TownUseScore = Town.GetTownInfo()!.TownTotalScore - 99;
        // The score was changed behind the screen's back, so the price and button must be redrawn
        // by hand.
        screen.SetButton();
        Assert.Equal("[c][bb3612]100[-][/c]", screen._contents._price._label.Text);
        screen._contents._changeButton._button!.Click();
        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.Empty(Received(eProtocol.ChangeTownLogo));
    }

    [Fact]
    public void After_a_change_the_in_use_marks_move_the_score_is_spent_and_the_main_menu_shows_the_new_symbol()
    {
        UITownChangeEmblem screen = Open<UITownChangeEmblem>(eUIType.Town_Change_Emblem);
        // Taken before the purchase, as the later check needs the score from which 50 is spent.
        int spendable = Town.GetTownScore();
        Cell(screen, 172006)._button!.Click();
        screen._contents!._changeButton._button!.Click();
        var question = Assert.IsType<UIPopupQuestionData>(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Press(question._okButton, question);
        _road.StepUntilIdle();

        FormFields sent = Assert.Single(Received(eProtocol.ChangeTownLogo));
        // The request carries the whole emblem, so the unchanged frame is sent along with the new
        // symbol.
        Assert.Equal((172006, 172401, 0), (sent.GetInt("SymbolProductNo"), sent.GetInt("FrameProductNo"), sent.GetInt("PatternProductNo")));
        Assert.Equal((172006, spendable - 50), (ServerInfo.SymbolProductNo, Town.GetTownScore()));
        Assert.True(Cell(screen, 172006)._use!.ActiveSelf);
        Assert.False(Cell(screen, 172002)._use!.ActiveSelf);
        // The new symbol is now the town's own, so the same choice costs nothing any more.
        Assert.Equal("0", screen._contents._price!._label!.Text);
        Assert.Equal(TextData.GetText(eTextCategory.Popup, TextPopup.ChangeTownEmblem, 0), Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Alert))._title);
        // The menu has been open since SignIn and is not reopened, so its icon must have been
        // refreshed by the change itself.
        var menu = Assert.IsType<UIMainMenu>(UI.GetUI(eUIType.MainMenu_New));
        Assert.Equal("town_symbol_06", menu.GetMenuIconInfo(eMainMenuType.Town)!._icon!.SpriteName);
    }

    [Fact]
    public void A_resident_sees_the_card_but_the_edits_level_up_and_emblem_change_are_hidden_and_do_nothing()
    {
        // The constructor has already signed in the head. That road goes first, because the new
        // sign-in fills the same static client state.
        _road.Dispose();
        _road = SignIn(StarterTownRole.Resident);
        UITownSetting screen = Open<UITownSetting>(eUIType.Town_Setting);
        UITownSetting_Contents c = screen._contents!;

        Assert.Equal("Lv." + Town.GetTownInfo()!.Lv + " " + StarterTowns.ResidentTownName, c._name!.Text);
        // ActiveInHierarchy also covers a button hidden through its parent, where ActiveSelf could
        // still be true.
        Assert.False(c._sloganButton._button!.GameObject.ActiveInHierarchy || c._introButton._button!.GameObject.ActiveInHierarchy || c._levelUpButton._button!.GameObject.ActiveInHierarchy);
        // The handlers, and below them the callbacks that normally follow a popup's OK, are called
        // directly: hiding the buttons is not enough, each step must check the role.
        screen.OnClickChangeSlogan();
        screen.OnClickLevelUpTown();
        _road.Run(0.2f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Input_Text) || UI.IsExistUI(eUIType.Popup_LevelUp_Town));
        screen.OnChangeIntro(new UIPopupInputTextData { _text = "ours now" });
        screen.OnLevelUpTown();

        UITownChangeEmblem emblem = Open<UITownChangeEmblem>(eUIType.Town_Change_Emblem);
        Assert.False(emblem._contents!._changeButton._button!.GameObject.ActiveInHierarchy);
        emblem._symbolNo = 172001;
        emblem.OnClickChangeEmblem();
        emblem.OnChangeEmblem();
        // Lets any request that was made reach the server, so its absence from Kinds means
        // something.
        _road.StepUntilIdle();

        Assert.Null(ScreenProbe.GetOpenData(eUIType.Popup_Question));
        Assert.DoesNotContain(_road.Kinds, k => k is eProtocol.SetTownIntro or eProtocol.TownLvUp or eProtocol.ChangeTownLogo);
    }
}
