/*
 * Supplies builders for four town popups, which AddDefaults registers under their types and which
 * run only when called. Each starts from a popup frame, adds the components, fills their fields
 * with the widgets it creates and returns the frame's GameObject. The mission information and the
 * score list share Row, which builds the common row and leaves it to a callback to store the parts
 * in the row type's own fields. Texts and amounts that depend on data are left for the popup
 * classes to set.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of the town popups (package ui_town_new): a resident's profile card, the
/// mission information, the town score list and the level-up confirmation.
/// </summary>
public static class TownPopupTemplates
{
    /// <summary>
    /// The pitch of both lists and the _height of their rows. The visible row is smaller: its host
    /// is 52 high and its background 50, which keeps neighbouring rows apart.
    /// </summary>
    private const float ListRowHeight = 56f;

    /// <summary>The length of the mission information's gauge, along which the reward icons sit.</summary>
    public const int MissionGaugeLength = 640;

    /// <summary>
    /// Stores delegates only. The order of the entries follows the calls, existing entries stay,
    /// and a null list throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Town_User_Profile, BuildUserProfile));
        defaults.Add((eUIType.Popup_Town_Mission_Info, BuildMissionInfo));
        defaults.Add((eUIType.Popup_Town_Score_List, BuildScoreList));
        defaults.Add((eUIType.Popup_LevelUp_Town, BuildLevelUp));
    }

    /// <summary>
    /// Frame, contents and popup component all come from the shared profile card; only the town
    /// head icon is added, so changes to the card itself belong in CommunityPopupTemplates.
    /// </summary>
    private static GameObject BuildUserProfile()
    {
        (UILayoutKit.PopupFrame frame, UIPopup_Town_User_Profile_Contents c) =
            CommunityPopupTemplates.ProfileCard<UIPopup_Town_User_Profile_Contents, UIPopupTownUserProfile>("Popup_Town_User_Profile", new Vector2(560f, 420f));
        c._townHead = CommunityPopupTemplates.Icon(frame.Window, "TownHead", 170f, "btn_purple");
        return frame.GameObject;
    }

    /// <summary>
    /// The upper half holds two panels in the same place, the lower half a tabbed list of missions
    /// with their points.
    /// </summary>
    private static GameObject BuildMissionInfo()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Town_Mission_Info", new Vector2(860f, 620f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopupTownMissionInfo_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupTownMissionInfo>();
        popup._contents = c;
        c._title = frame.Title;
        // Both panels are built at the same position and start hidden, so just one should be shown
        // at a time or their gauges overlap.
        c._individual = MissionPanel(window, "Individual");
        c._town = MissionPanel(window, "Town");
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "PointsCaption", 0f, 20f, 22f, 400f, eTextCategory.Info, TextInfo.TownMissionInfo, 2);
        popup._topTab = QuestScreenTemplates.TopTab(window, c._nonExcuteLabel, tabs: 3, captionKey: TextInfo.TownMissionInfo, width: 180f, x: -200f, y: -25f, firstType: 3);
        // A row's parts go into a new contents object here, while the score list writes to the row
        // itself; the callback is what lets one Row serve both.
        WrapContent list = UILayoutKit.List(window, new Vector2(760f, 220f), ListRowHeight, (p, n) => Row<UIWrapTownMissionItem>(p, n, 760f, static (item, d, pt, b) => item._contents = new UIWrapTownMissionItem_Contents { _missionName = d, _missionPoint = pt, _backGround = b }));
        // The parent node carries the Panel read two lines below, so it is the one to place, not
        // the list.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -175f, 0f);
        popup._wrapContent = list;
        popup._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        // The button is 48 wide and centred 36 in from the right and top edges, leaving 12 free:
        // for a window 860 by 620 the centre is at 394, 274.
        c._close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        c._close._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>A ladder's panel: the score above a gauge with one reward icon per step along it; hidden until chosen.</summary>
    private static UIPopupTownMissionInfo_Contents.UIMissionInfo MissionPanel(UISprite window, string name)
    {
        GameObject go = UIBuild.Node(window, name);
        go.Transform.LocalPosition = new Vector3(0f, 150f, 0f);
        Widget host = go.AddComponent<Widget>();
        var panel = new UIPopupTownMissionInfo_Contents.UIMissionInfo { _go = go };
        panel._point = UIBuild.Label(host, "Point", string.Empty, 24f, new Vector2(600f, 34f)).At(0f, 80f);
        panel._point.Color = UILayoutKit.Ink;
        panel._point.Depth = 5;
        panel._gaugeBar = AnimalInfoTemplates.Gauge(host, "Gauge", 0f, 0f, MissionGaugeLength);
        GameObject rewards = UIBuild.Node(host, "Rewards");
        // Moves the origin to the gauge's left end, so an icon's x is its distance along the
        // gauge. With a length of 640 the node is at -320, and an icon at x 320 stands at the
        // gauge's middle.
        rewards.Transform.LocalPosition = new Vector3(-MissionGaugeLength / 2f, 0f, 0f);
        Widget rewardHost = rewards.AddComponent<Widget>();
        // All six icons start at the left end, on top of each other; with fixPosition false and
        // the gauge's length they are meant to be spread out once the rewards are known.
        for (int i = 0; i < 6; i++) panel._rewards.Add(TownTemplates.RewardIcon(rewardHost, "Reward" + i, 0f, 0f, fixPosition: false, MissionGaugeLength));
        go.SetActive(false);
        return panel;
    }

    /// <summary>A list row: a background across it, a description on the left and the points on the right.</summary>
    private static Component Row<T>(UIParent parent, string name, float width, Action<T, Label, Label, UISprite> bind) where T : UIWrapItem, new()
    {
        // 4 less than the pitch, so rows of 52 repeat every 56.
        Widget host = UIBuild.Widget(parent, name, new Vector2(width, ListRowHeight - 4f));
        var item = host.GameObject.AddComponent<T>();
        // The wrap item is told the full pitch, not the host's smaller height; it has to agree
        // with the pitch passed to the list.
        item._height = (int)ListRowHeight;
        item._width = (int)width;
        UISprite back = TownLayoutKit.RowBackground(host, new Vector2(width - 10f, ListRowHeight - 6f));
        Label desc = UILayoutKit.InkText(host, "Desc", -width / 4f, 0f, 20f, width / 2f + 60f);
        Label point = UILayoutKit.InkText(host, "Point", width / 2f - 100f, 0f, 20f, 160f);
        // Runs last, when all three parts exist. The callbacks are static and get everything as
        // arguments, so rows share no captured state.
        bind(item, desc, point, back);
        return item;
    }

    /// <summary>
    /// There is no separate contents component here: the popup itself holds the caption list, the
    /// list and the close button. The viewport of 400 shows about seven rows of 56.
    /// </summary>
    private static GameObject BuildScoreList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Town_Score_List", new Vector2(700f, 560f));
        UISprite window = frame.Window;
        var popup = frame.GameObject.AddComponent<UIPopupTownScoreList>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Info, TextInfo.TownScoreListDesc, 0);
        WrapContent list = UILayoutKit.List(window, new Vector2(620f, 400f), ListRowHeight, (p, n) => Row<UIWrapTownScoreListItem>(p, n, 620f, static (item, d, pt, b) => (item._desc, item._point, item._backGround) = (d, pt, b)));
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        popup._wrapContent = list;
        popup._close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        popup._close._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>
    /// The name, the score and the resident count are left to be filled in; the icons and colours
    /// are fixed here.
    /// </summary>
    private static GameObject BuildLevelUp()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_LevelUp_Town", new Vector2(600f, 460f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_LevelUp_Town_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupLevelUpTown>();
        popup._contents = c;
        c._emblem = TownLayoutKit.Emblem(window, "Emblem", 0f, 110f, 100f);
        c._name = UILayoutKit.InkText(window, "Name", 0f, 35f, 28f, 480f);
        c._point = UILayoutKit.GoodsRow(window, "Point", -60f, -15f, 32f);
        c._point._sprite!.SpriteName = "icon_townScore_0";
        c._point._label!.Color = UILayoutKit.Ink;
        c._resident = UILayoutKit.GoodsRow(window, "Resident", -60f, -65f, 32f);
        c._resident._sprite!.SpriteName = "icon_resident_0";
        c._resident._label!.Color = UILayoutKit.Ink;
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        c._button1 = buttons[0];
        c._button2 = buttons[1];
        // Only the second button gets its caption here; the first one's label is not entered in
        // _nonExcuteLabel.
        UILayoutKit.Caption(c._nonExcuteLabel, c._button2._label!, eTextCategory.Info, TextInfo.ButtonName, 1);
        return frame.GameObject;
    }
}
