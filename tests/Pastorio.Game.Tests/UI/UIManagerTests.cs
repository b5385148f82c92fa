/*
 * Checks the manager that opens, hides, stacks and queues screens, mostly with probe screens so
 * that its own rules show and not those of a real screen. Tests act through UIManager.Instance and
 * read back its UIList, its two queues, the record a screen was opened with, and panel depths. The
 * queues move only as the host is stepped, and the tests of them call InitManager first. The
 * manager, the map type and StepScreen's log are static, so a test sets the values it depends on.
 */
using Pastorio.Engine.UI;

namespace Pastorio.Game.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which the shared static engine and manager
/// need.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class UIManagerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised from top to bottom, so the game is up before the probe is installed
    /// on it; Dispose undoes them in the opposite order.
    /// </summary>
    private readonly ScreensGame _game = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.Popup_Level_Up, eUIType.Popup_Get_New_Animal, eUIType.Popup_Complete_Collection, eUIType.Social_Friend, eUIType.Popup_Buy_Surprise_Package, eUIType.Wall); // the queue tests read the level-up record and keep the surprise offer open without an offer; the notices stay until closed; the kept-screen tests read the friend list's record; the stacking tests use the wall as a plain screen

    public void Dispose()
    {
        _screens.Dispose();
        _game.Dispose();
    }

    private static UIManager UI => UIManager.Instance;

    /// <summary>
    /// The open kinds in UIList order, joined by commas, with a mark on those that are open but not
    /// active. Nothing open gives an empty text.
    /// </summary>
    private static string Open() => string.Join(",", UI.UIList.Select(i => i._base._Type + (i._base.GameObject.ActiveSelf ? "" : "(hidden)")));

    /// <summary>Each step is an operation on a kind: open, hide, close, change (from the kind before the arrow).</summary>
    [Theory]
    [InlineData("open Wall; open Wall", "Wall")]                                          // one per kind
    [InlineData("open Wall; hide Wall", "Wall(hidden)")]                                  // hidden stays open
    [InlineData("open Wall; hide Wall; open Wall", "Wall(hidden)")]                       // not a kept kind: nothing re-shows it
    [InlineData("open Social_Friend; hide Social_Friend; open Social_Friend", "Social_Friend")]
    [InlineData("open Town_Shop; hide Town_Shop; open Town_Lobby", "Town_Shop")]          // the lobby re-shows the kept town shop
    [InlineData("open Shop_Animal; hide Shop_Animal; open Shop_Animal_Hatch", "Shop_Animal_Hatch")]
    [InlineData("open Shop_Animal; open Shop_Building; hide Shop_Animal; hide Shop_Building; open Shop_Recommend", "Shop_Animal,Shop_Building(hidden)")]
    [InlineData("open Inventory_Animal; hide Inventory_Animal; open Inventory_All", "Inventory_Animal")]
    [InlineData("open Inventory_Building_Beach; hide Inventory_Building_Beach; open Inventory_All", "Inventory_Building_Beach")]
    [InlineData("open Wall; change Wall>Market", "Market")]
    [InlineData("change None>Market", "Market")]
    [InlineData("close Wall; open Wall; close Wall; close Wall", "")]
    [InlineData("open Wall; open Market; open BottomBar; closeall", "BottomBar")]
    [InlineData("open Popup; open Popup_Alert; open Popup_Maintenance; open Wall; closemessages", "Popup,Wall")]
    public void Open_hide_reshow_change_and_close(string steps, string expected)
    {
        // The beach row needs this: which building inventory is brought back depends on the map
        // being visited.
        CharInfo.Instance.SetVisitMapType(eMapType.Beach);
        foreach (string step in steps.Split(';', StringSplitOptions.TrimEntries))
        {
            // A step is a word and its kinds, as in "change Wall>Market". "closeall" and
            // "closemessages" have no second part, and a word the switch does not know is passed
            // over silently, so check the spelling in new rows.
            string[] parts = step.Split(' ');
            switch (parts[0])
            {
                case "open": UI.OpenPopup(Enum.Parse<eUIType>(parts[1])); break;
                case "hide": UI.HidePopup(Enum.Parse<eUIType>(parts[1])); break;
                case "close": UI.ClosePopup(Enum.Parse<eUIType>(parts[1])); break;
                case "change":
                    string[] kinds = parts[1].Split('>');
                    UI.ChangePopup(Enum.Parse<eUIType>(kinds[0]), Enum.Parse<eUIType>(kinds[1]));
                    break;
                case "closeall": UI.CloseAllPopup(); break;
                case "closemessages": UI.CloseAllMessagePopup(); break;
            }
        }
        // Compares order and hidden marks too. With two hidden shops, opening a third shop kind
        // re-shows only the first: "Shop_Animal,Shop_Building(hidden)", and the kind asked for is
        // not added.
        Assert.Equal(expected, Open());
    }

    [Fact]
    public void Opening_a_kind_that_is_open_keeps_its_first_record_and_a_kept_screen_refreshes_instead_of_setting_up()
    {
        var first = new UIBaseData { _productNo = 1 };
        UI.OpenPopup(eUIType.Social_Friend, first);
        UI.OpenPopup(eUIType.Social_Friend, new UIBaseData { _productNo = 2 });
        // The second call found the screen open, so its record was dropped and the very first
        // object is still in use.
        Assert.Same(first, ScreenProbe.GetOpenData(eUIType.Social_Friend));
        UI.HidePopup(eUIType.Social_Friend);
        // Cleared after the first opening, so whatever is logged from here on can only come from
        // the re-show.
        _screens.Events.Clear();
        UI.OpenPopup(eUIType.Social_Friend, new UIBaseData());
        Assert.Empty(_screens.Events); // re-shown, not set up again
        Assert.True(UI.GetUI(eUIType.Social_Friend)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_map_closes_its_sequence_shop_whenever_another_kind_opens_but_the_busy_popup()
    {
        // The sequence shop belongs to a map; on the farm it is the seed shop.
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        UI.OpenPopup(eUIType.SequenceSeedShop);
        // Connect is the busy popup, which comes and goes with network calls; if it closed the
        // shop, a call made from the shop would shut it.
        UI.OpenPopup(eUIType.Connect);
        Assert.True(UI.IsExistUI(eUIType.SequenceSeedShop));
        UI.OpenPopup(eUIType.Wall);
        Assert.False(UI.IsExistUI(eUIType.SequenceSeedShop));
    }

    /// <summary>
    /// A screen that writes down each set-up step as the manager calls it. The manager makes the
    /// instances, so the test reaches them through static members, which have to be cleared by
    /// whoever uses them.
    /// </summary>
    private sealed class StepScreen : UIBase
    {
        public static readonly List<string> Log = [];
        /// <summary>
        /// Runs inside SetUIProperty, which lets a test act while the manager is halfway through
        /// opening a screen.
        /// </summary>
        public static Action<eUIType>? DuringSetup;

        public override void SetupData(eUIType type, UIBaseData? baseData)
        {
            // The base call comes first; the later steps get no type argument and log _Type
            // instead.
            base.SetupData(type, baseData);
            Log.Add(type + ".SetupData");
        }

        public override void SetUIProperty()
        {
            // Logged before the hook runs, so the outer screen's entry stands ahead of those of a
            // popup opened from the hook.
            Log.Add(_Type + ".SetUIProperty");
            DuringSetup?.Invoke(_Type);
        }

        public override void SetupTouchEvent() => Log.Add(_Type + ".SetupTouchEvent");

        public override void PlaySound() => Log.Add(_Type + ".PlaySound");

        public override void OpenAnimation() => Log.Add(_Type + ".OpenAnimation");
    }

    /// <summary>
    /// The smallest screen the test needs: a panel, whose depth is read later, one sprite, and the
    /// logging component on the same object.
    /// </summary>
    private static GameObject BuildStepScreen()
    {
        Panel panel = UILayoutKit.Screen("Step");
        UIBuild.Sprite(panel, "Background", UILayoutKit.Atlas, "bg", new System.Numerics.Vector2(100f, 100f));
        panel.GameObject.AddComponent<StepScreen>();
        return panel.GameObject;
    }

    [Fact]
    public void The_five_set_up_steps_run_in_order_before_open_returns_and_an_inner_popup_registers_first_and_draws_above()
    {
        _screens.Use(eUIType.Wall, BuildStepScreen);
        _screens.Use(eUIType.Market, BuildStepScreen);
        StepScreen.Log.Clear();
        StepScreen.DuringSetup = type =>
        {
            // Only the wall opens another kind; without the check the market's own set-up would
            // try to open the market again.
            if (type == eUIType.Wall) UI.OpenPopup(eUIType.Market);
        };
        try
        {
            UI.OpenPopup(eUIType.Wall);
        }
        finally
        {
            // Reset even when opening throws, or the static hook would act in later tests.
            StepScreen.DuringSetup = null;
        }
        // The market's five steps run whole between the wall's second and third, so opening is a
        // plain nested call and nothing is put off to a later frame.
        Assert.Equal(
            ["Wall.SetupData", "Wall.SetUIProperty", "Market.SetupData", "Market.SetUIProperty", "Market.SetupTouchEvent", "Market.PlaySound",
             "Market.OpenAnimation", "Wall.SetupTouchEvent", "Wall.PlaySound", "Wall.OpenAnimation"],
            StepScreen.Log);
        // The inner popup is in the list first although the outer was asked for first, so list
        // order does not give drawing order; the depths below do.
        Assert.Equal("Market,Wall", Open());
        int wall = UI.GetUI(eUIType.Wall)!.GameObject.GetComponent<Panel>()!.Depth;
        int market = UI.GetUI(eUIType.Market)!.GameObject.GetComponent<Panel>()!.Depth;
        Assert.True(market > wall, $"the inner popup draws at {market}, the outer at {wall}");
    }

    [Theory]
    [InlineData(eUIType.Wall, UIDepth.Stacked)]
    [InlineData(eUIType.BottomBar, UIDepth.Menus)]
    [InlineData(eUIType.Connect, UIDepth.Busy)]
    [InlineData(eUIType.BlockTouch, UIDepth.Busy)]
    [InlineData(eUIType.Popup_Maintenance, UIDepth.Maintenance)]
    [InlineData(eUIType.Marquee_Label, UIDepth.Marquee)]
    [InlineData(eUIType.FPSDisplay, UIDepth.FrameRate)]
    public void Each_kind_draws_in_its_band_above_the_stacked_screens(eUIType type, int band)
    {
        // Takes the lowest stacked place, so the kind under test is opened over something.
        UI.OpenPopup(eUIType.Popup_Alert, new UIPopupAlertData());
        UI.OpenPopup(type);
        // A second stacked screen goes one StackStep above the first; a kind with a band of its
        // own gets exactly that band, whatever is open.
        Assert.Equal(band == UIDepth.Stacked ? UIDepth.Stacked + UIDepth.StackStep : band, UI.GetUI(type)!.Depth);
        Assert.Equal(UIDepth.Stacked, UI.GetUI(eUIType.Popup_Alert)!.GameObject.GetComponent<Panel>()!.Depth);
    }

    [Fact]
    public void A_kind_whose_package_or_template_is_missing_opens_nothing()
    {
        // Takes away the probe's templates for this test. The class's Dispose calls it again at
        // the end, so it has to bear a second call.
        _screens.Dispose();
        using var packagesOnly = ScreenProbe.PackagesOnly();
        UI.OpenPopup(eUIType.Wall); // no template of its own
        Assert.False(UI.IsExistUI(eUIType.Wall));
        // The counterpart: with package and template in place the same set-up does open a kind, so
        // the refusal above is not due to the set-up.
        UI.OpenPopup_Alert(new UIPopupAlertData());
        Assert.True(UI.IsExistUI(eUIType.Popup_Alert));

        // "ui_etc" is the package Connect is loaded from; deleting the file leaves the template
        // registered but its package gone.
        File.Delete(Path.Combine(Application.PersistentDataPath, "Data", "ui_etc"));
        UI.OpenPopup(eUIType.Connect); // registered template, but no package file
        Assert.False(UI.IsExistUI(eUIType.Connect));
    }

    [Fact]
    public void A_screen_given_a_record_of_another_class_logs_and_closes()
    {
        var warnings = new List<string>();
        // Keeps warnings only, so other log lines do not upset the count of two.
        void Capture(LogLevel level, string line) { if (level == LogLevel.Warning) warnings.Add(line); }
        Log.MessageLogged += Capture;
        try
        {
            UI.OpenPopup(eUIType.Popup_Alert, new UIPopupQuestionData());
            // No record at all counts as a wrong one for a screen that needs its own class, and
            // makes the second warning.
            UI.OpenPopup(eUIType.Popup_Question);
        }
        finally
        {
            // The event is static; a handler left on it would go on collecting in later tests.
            Log.MessageLogged -= Capture;
        }
        Assert.Equal("", Open());
        Assert.Equal(2, warnings.Count);
        Assert.Contains("UIPopupAlertData", warnings[0], StringComparison.Ordinal);
        // One frame passes before the scene is searched, so an object marked for removal has gone.
        _game.Host.Step(1f / 60f);
        Assert.Null(GameObject.FindInScene("Popup_Alert"));
    }

    [Fact]
    public void Notices_wait_for_the_one_showing_and_open_one_per_second_each_after_the_last_closed()
    {
        UI.InitManager();
        UI.OpenPopup(eUIType.Popup_Get_New_Animal);
        // The kind to open is taken from the record's _type, and the titles tell the two apart
        // later.
        UI.OpenPopup_Non_Function(new UIPopupNonFunctionData { _type = eUIType.Popup_Complete_Collection, _title = "a" });
        UI.OpenPopup_Non_Function(new UIPopupNonFunctionData { _type = eUIType.Popup_Complete_Collection, _title = "b" });
        // 130 frames at 1/60 are about 2.2 seconds, room for two openings at one per second, so a
        // full queue shows that it is really held back.
        _game.Host.Run(130, 1f / 60f);
        Assert.Equal(2, UI.NonFunctionList.Count); // held back by the new-animal notice
        UI.ClosePopup(eUIType.Popup_Get_New_Animal);
        // 65 frames are about 1.08 seconds, just enough for one opening and too few for two.
        _game.Host.Run(65, 1f / 60f);
        Assert.Equal("a", ScreenProbe.GetOpenData(eUIType.Popup_Complete_Collection)!._title);
        _game.Host.Run(130, 1f / 60f);
        Assert.Single(UI.NonFunctionList); // "b" waits while "a" shows
        UI.ClosePopup(eUIType.Popup_Complete_Collection);
        _game.Host.Run(65, 1f / 60f);
        Assert.Equal("b", ScreenProbe.GetOpenData(eUIType.Popup_Complete_Collection)!._title);
        Assert.Empty(UI.NonFunctionList);
    }

    [Fact]
    public void The_wait_queue_opens_when_no_shown_popup_is_in_the_way_and_a_requeued_kind_moves_back_with_its_newer_record()
    {
        UI.InitManager();
        // The bottom bar stays open throughout and does not hold up the queue; only the wall does.
        UI.OpenPopup(eUIType.BottomBar);
        UI.OpenPopup(eUIType.Wall);
        var newer = new UIBaseData { _productNo = 2 };
        UI.OpenPopup_Wait(eUIType.Popup_Level_Up, new UIBaseData { _productNo = 1 });
        UI.OpenPopup_Wait(eUIType.Popup_Buy_Surprise_Package);
        // Queuing a kind again leaves one entry: it loses its place at the front and takes the
        // newer record.
        UI.OpenPopup_Wait(eUIType.Popup_Level_Up, newer);
        Assert.Equal([eUIType.Popup_Buy_Surprise_Package, eUIType.Popup_Level_Up], UI.WaitPopupList.Select(w => w._type));
        _game.Host.Run(130, 1f / 60f);
        Assert.Equal(2, UI.WaitPopupList.Count); // the shown wall is in the way
        UI.HidePopup(eUIType.Wall); // a hidden screen is not
        _game.Host.Run(65, 1f / 60f);
        Assert.True(UI.IsExistUI(eUIType.Popup_Buy_Surprise_Package));
        // Over two seconds pass, yet the level-up stays queued, since the popup opened from the
        // queue is now itself in the way.
        _game.Host.Run(130, 1f / 60f);
        Assert.False(UI.IsExistUI(eUIType.Popup_Level_Up));
        UI.ClosePopup(eUIType.Popup_Buy_Surprise_Package);
        _game.Host.Run(65, 1f / 60f);
        // The same object as in the second request, so the record of the first was not kept or
        // merged.
        Assert.Same(newer, ScreenProbe.GetOpenData(eUIType.Popup_Level_Up));
    }

    [Fact]
    public void A_kept_friend_list_crosses_the_scene_change_and_comes_back_hidden_and_registered()
    {
        // Each load builds a new screen layer, so a screen that is to outlive the scene must be
        // carried over by the manager.
        SceneManager.Register("Field", () => new DelegateScene(() => ScreenLayer.Create()));
        SceneManager.Load("Field");
        // The load takes effect in this step, so InitManager is called after it and finds the new
        // scene's layer.
        _game.Host.Step(1f / 60f);
        UI.InitManager();
        UI.OpenPopup(eUIType.Social_Friend, new UIBaseData { _productNo = 9 });
        // Must come before the next load, while the old scene and its screens still exist.
        UI.SaveUI();
        SceneManager.Load("Field");
        _game.Host.Step(1f / 60f);
        UI.InitManager();
        // After InitManager the list is known to the manager only as a saved screen; RestoreUI is
        // what registers it again.
        Assert.False(UI.IsExistUI(eUIType.Social_Friend));
        UI.RestoreUI();
        Assert.True(UI.IsEnableActiveSaveUI(eUIType.Social_Friend));
        // It waits under the pool's transform, so it is registered without being drawn.
        Assert.Same(UI.UIPool!.Transform, UI.GetUI(eUIType.Social_Friend)!.Transform.Parent);
        UI.OpenPopup(eUIType.Social_Friend);
        // Opened without a record, it still holds the 9 from before the scene change, so it is the
        // carried screen and not a new one.
        Assert.Equal(9, ScreenProbe.GetOpenData(eUIType.Social_Friend)!._productNo);
        // ActiveInHierarchy needs its parents active as well, so being switched on under an
        // inactive parent would not pass.
        Assert.True(UI.GetUI(eUIType.Social_Friend)!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Kinds can share both names: BlockTouch is loaded from Connect's package and template. The
    /// other rows name their template after themselves, while the package name covers a group, as
    /// "ui_shop_new" does for the hatch shop.
    /// </summary>
    [Theory]
    [InlineData(eUIType.BlockTouch, "ui_etc", "Connect")]
    [InlineData(eUIType.Connect, "ui_etc", "Connect")]
    [InlineData(eUIType.Popup_Maintenance, "ui_maintenance", "Popup_Maintenance")]
    [InlineData(eUIType.Shop_Animal_Hatch, "ui_shop_new", "Shop_Animal_Hatch")]
    [InlineData(eUIType.Achievement, "ui_achievement", "Achievement")]
    public void A_kind_names_its_package_by_its_group_and_its_template_by_itself(eUIType type, string package, string template) =>
        Assert.Equal((package, template), (UIManager.GetUIBundleName(type), UIManager.GetUIAssetName(type)));

    /// <summary>
    /// A map without a building inventory gives None rather than falling back to the farm's, so
    /// callers must be ready for it.
    /// </summary>
    [Theory]
    [InlineData(eMapType.Farm, eUIType.Inventory_Building_Farm)]
    [InlineData(eMapType.Valley, eUIType.Inventory_Building_Valley)]
    [InlineData(eMapType.Turtle, eUIType.Inventory_Building_Turtle)]
    [InlineData(eMapType.None, eUIType.None)]
    public void The_building_inventory_follows_the_map_on_show(eMapType map, eUIType expected)
    {
        CharInfo.Instance.SetVisitMapType(map);
        Assert.Equal(expected, UIManager.GetInvenUITypeByMapType());
    }
}
