/*
 * Exercises UI widgets that react to taps, keys and time, each put together by hand from bare game
 * objects whose internal fields a test fills in before calling the widget. xUnit makes a new
 * instance of the class for each test, so the constructor and Dispose bracket every single case.
 * The tests reach shared state through singletons such as UIManager, DeviceInfo and GameInfo, so
 * texts, options and advert chances are loaded before the widget is used. Results are read from
 * active flags, label texts, callback logs, the screens the probe recorded and the addresses the
 * host was asked to open.
 */
using Pastorio.Engine.UI;
using EngineInput = Pastorio.Engine.Inputs.Input;

namespace Pastorio.Game.Tests.UI.Widgets;

/// <summary>The widgets that act: tabs, the push switch, the probability link, the back key, the help button, the advert button, following.</summary>
[Collection(EngineCollection.Name)]
public sealed class ActingWidgetTests : IDisposable
{
    private readonly ScreensGame _game = new();
    /// <summary>
    /// Names the popups whose opening the tests read back. Field initialisers run in order and
    /// before the constructor body, so the game exists by the time the probe is installed.
    /// </summary>
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.Popup_Alert, eUIType.Popup_Help, eUIType.Popup_Exit);

    public ActingWidgetTests()
    {
        _game.Host.SetScreenSize(1280, 720);
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
    }

    /// <summary>
    /// Undoes the set-up in reverse: the probe goes first, while the game it was installed on is
    /// still there.
    /// </summary>
    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Builds a bar with two parallel lists, where index i in both stands for tab i: one entry for
    /// its selected look, one for its unselected look. Setup has not run yet, so the caller still
    /// chooses the first tab and the action.
    /// </summary>
    private static UITab Tabs(int count, bool changeTab, List<string> log)
    {
        var go = new GameObject("Tabs");
        var tab = go.AddComponent<UITab>();
        tab._changeTab = changeTab;
        tab._notiCount = true;
        foreach (var (list, look) in new[] { (tab._select, "on"), (tab._nonSelect, "off") })
        {
            for (int i = 0; i < count; i++)
            {
                GameObject entry = WidgetFixtures.Node(look + i, go);
                entry.SetActive((look == "on") == (i == 0)); // the template shows tab 0 selected
                var button = entry.AddComponent<Engine.UI.Button>();
                // The loop variable i is shared by all the lambdas of this loop; without the copy
                // they would all log its final value.
                int n = i;
                // Attached before Setup, so the log shows whether Setup keeps listeners that were
                // already on the button, and in which order they run.
                button.OnClick.Add(() => log.Add("template " + look + n));
                list.Add(new UITab.UITab_Contents { _go = entry, _button = button, _label = entry.AddComponent<Label>(), _notiCount = WidgetFixtures.NotiCount(entry) });
            }
        }
        return tab;
    }

    /// <summary>
    /// Selected looks come first, then the unselected ones. With three tabs and tab 1 current this
    /// gives false, true, false, then true, false, true.
    /// </summary>
    private static bool[] Looks(UITab tab) => [.. tab._select.Select(e => e._go!.ActiveSelf), .. tab._nonSelect.Select(e => e._go!.ActiveSelf)];

    [Fact]
    public void A_tap_on_the_current_tab_runs_nothing_and_a_tap_on_another_switches_the_looks_and_tells_the_owner()
    {
        var log = new List<string>();
        UITab tab = Tabs(3, changeTab: true, log);
        // Setup moves the looks to tab 1 but does not run the action: the log checked after the
        // next click holds no "action 1".
        tab.Setup(n => log.Add("action " + n), 1);
        Assert.Equal([false, true, false, true, false, true], Looks(tab)); // from tab 0 to tab 1

        tab._select[1]._button!.Click();
        Assert.Equal(["template on1"], log); // the template's own callback stays; the current tab does nothing
        // Calling the method directly follows the same rule as the tap: the tab that is already
        // current is ignored.
        tab.OnChangeTab(1);
        Assert.Equal(["template on1"], log);

        // The template's listener runs before the owner's action, and _prevTabNo then holds 2,
        // which makes tab 2 the one whose next tap is ignored.
        tab._nonSelect[2]._button!.Click();
        Assert.Equal(["template on1", "template off2", "action 2"], log);
        Assert.Equal(2, tab._prevTabNo);
        Assert.Equal([false, false, true, true, true, false], Looks(tab));
    }

    /// <summary>
    /// With _changeTab false the action still runs with the new number, but the looks stay as they
    /// were for tab 0: true, false, then false, true.
    /// </summary>
    [Fact]
    public void A_bar_that_leaves_the_looks_to_its_owner_only_reports_the_tab_and_its_badges_are_red_when_selected()
    {
        var log = new List<string>();
        UITab tab = Tabs(2, changeTab: false, log);
        tab.Setup(n => log.Add("action " + n), 0);
        tab.OnChangeTab(1);
        Assert.Equal(["action 1"], log);
        Assert.Equal([true, false, false, true], Looks(tab));

        // Counts are matched to tabs by index. Tab 1 gets 4, shown red in its selected entry and
        // gray in its unselected one, even though that selected entry is itself hidden here; tab 0
        // gets 0 and shows no red badge.
        tab.SetNotiCount([0, 4]);
        Assert.Equal((true, false), (tab._select[1]._notiCount!._red._go!.ActiveSelf, tab._select[1]._notiCount!._gray._go!.ActiveSelf));
        Assert.Equal((false, true), (tab._nonSelect[1]._notiCount!._red._go!.ActiveSelf, tab._nonSelect[1]._notiCount!._gray._go!.ActiveSelf));
        Assert.False(tab._select[0]._notiCount!._red._go!.ActiveSelf);
    }

    private static UIPushButton Push()
    {
        var go = new GameObject("Push");
        var push = go.AddComponent<UIPushButton>();
        push._on = WidgetFixtures.Node("On", go);
        push._off = WidgetFixtures.Node("Off", go);
        return push;
    }

    /// <summary>
    /// The switch starts at true. With notices on, one press turns it to false, swaps the two nodes
    /// and passes false to the callback. With notices off, the value stays true, the callback is
    /// not run and an alert opens instead.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_push_switch_flips_only_while_game_notices_are_on_and_says_why_otherwise(bool noticesOn)
    {
        // The alert takes its title from this text, so it has to be loaded before the press.
        WidgetFixtures.LoadTexts((eTextCategory.Popup, UIPushButton.PushOffAlert, 0, "Notices Off"));
        DeviceInfo.Instance!._Option.SaveOption(ePrefsKey.Push_Game, noticesOn);
        UIPushButton push = Push();
        var seen = new List<bool>();
        push.Set(true, seen.Add);

        push.OnClickPush();

        Assert.Equal(!noticesOn, push._value);
        Assert.Equal((!noticesOn, noticesOn), (push._on!.ActiveSelf, push._off!.ActiveSelf));
        Assert.Equal(noticesOn ? [false] : [], seen);
        var alert = ScreenProbe.GetOpenData(eUIType.Popup_Alert);
        // The null-conditional lets one line cover both cases: when no alert was opened there is
        // no data, and the title compares equal to null.
        Assert.Equal(noticesOn ? null : "Notices Off", alert?._title);
    }

    /// <summary>
    /// The address comes from a game text, so each row loads a different one. Only the https row
    /// may reach the host; a file path or a program name must leave the list of opened addresses
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/odds", "https://example.com/odds?v=")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("calc.exe", null)]
    public void The_probability_link_opens_only_a_web_address(string address, string? opened)
    {
        WidgetFixtures.LoadTexts((eTextCategory.Info, 1001, 0, address), (eTextCategory.Info, 5, 20, "View the odds"));
        var go = new GameObject("Probability");
        var link = go.AddComponent<UIProbability>();
        link._text = WidgetFixtures.Node("Text", go).AddComponent<Label>();
        // The label is assigned after the component was added, so the object is switched off and
        // on again to make the widget fill it.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("View the odds", link._text.Text);

        link.OnClick();

        if (opened is null) Assert.Empty(_game.Host.OpenedUrls);
        else Assert.StartsWith(opened + TimeHelper.GetTimeStamp().ToString(System.Globalization.CultureInfo.InvariantCulture)[..6], Assert.Single(_game.Host.OpenedUrls).AbsoluteUri);
    }

    /// <summary>
    /// One tap of Escape has two effects here: the open alert closes, and the opening of the exit
    /// popup shows up in the probe's events. The key is only injected, so the host must run before
    /// either can be seen.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_message_popups_and_asks_for_the_exit_popup_in_any_scene()
    {
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData { _title = "open" });
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        EngineInput.Inject.KeyTap(KeyCode.Escape);
        _game.Host.Run(3);
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        Assert.Contains(("open", eUIType.Popup_Exit), _screens.Events);
    }

    /// <summary>
    /// The key number travels in _productNo of the popup data. The button data must exist although
    /// its action is null.
    /// </summary>
    [Fact]
    public void The_help_button_opens_the_help_texts_of_its_key()
    {
        var help = new GameObject("Help").AddComponent<UIHelpButton>();
        help.keyNo = 42;
        help.OnClickHelp();
        var data = Assert.IsType<UIPopupAlertData>(ScreenProbe.GetOpenData(eUIType.Popup_Help));
        Assert.Equal(42, data._productNo);
        Assert.NotNull(data._button);
        Assert.Null(data._button._action);
    }

    /// <summary>
    /// A chance is left while the watched count is below the allowed one: 0 of 1 shows the advert
    /// node, 1 of 1 shows the goods node. The cost is written in both cases, without a thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    public void The_advert_button_offers_the_advert_while_a_chance_is_left(int watched, int allowed, bool advert)
    {
        GameInfo.Instance!._ADChance.Init([new ADChanceInfo { ActionType = (int)ADChance.eADType.TradeShip_Refresh, ActionCount = watched, MaxCount = allowed }]);
        var go = new GameObject("Refresh");
        var button = go.AddComponent<UIADChanceButton>();
        button._type = ADChance.eADType.TradeShip_Refresh;
        button._ad = WidgetFixtures.Node("AD", go);
        button._goods = WidgetFixtures.Node("Goods", go);
        button._cost = WidgetFixtures.Node("Cost", go).AddComponent<Label>();
        button.Set(1500);
        Assert.Equal((advert, !advert, "1500"), (button._ad.ActiveSelf, button._goods.ActiveSelf, button._cost.Text));
    }

    /// <summary>
    /// The follower's place is the target's position plus the offset: (5, 1, 0) + (0, 2, 0) = (5,
    /// 3, 0). It is read only after a step, since moving the target alone is not what moves the
    /// follower. After RemoveTarget it stays where it last was.
    /// </summary>
    [Fact]
    public void A_follower_keeps_to_its_target_after_the_updates_until_the_target_is_removed()
    {
        var target = new GameObject("Target");
        var follower = new GameObject("Follower").AddComponent<UIFollowTarget>();
        follower.Setup(target.Transform, null, null, new Vector3(0f, 2f, 0f), false);
        target.Transform.Position = new Vector3(5f, 1f, 0f);
        _game.Host.Step(1f / 60f);
        Assert.Equal(new Vector3(5f, 3f, 0f), follower.Transform.Position);

        follower.RemoveTarget();
        target.Transform.Position = new Vector3(-9f, -9f, 0f);
        _game.Host.Step(1f / 60f);
        Assert.Equal(new Vector3(5f, 3f, 0f), follower.Transform.Position);
    }
}
