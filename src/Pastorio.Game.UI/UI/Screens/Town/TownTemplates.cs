/*
 * Builds the town lobby in code: widgets are created, placed and styled here, and their references
 * are stored in the fields of the screen, contents and row components. AddDefaults registers
 * BuildLobby under the lobby's UI type, and nothing is built until that function is invoked.
 * BuildLobby makes the window first, then fills it through Box, MissionPanel, RewardIcon and
 * TimeLimit, while BuildResidentRow is handed to the list as its row factory. Fixed captions are
 * gathered in the contents' _nonExcuteLabel list, so each helper that makes one needs that list.
 * Names, scores and similar live values are left for other code to fill in.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built template of the town lobby (package ui_town_new): the top tabs, on the left the town's
/// header, the attendance and the two mission panels over the weekly countdown, on the right the resident
/// list with its edit button.
/// </summary>
public static class TownTemplates
{
    /// <summary>The lobby's own caption types of Info 49 beyond the founding date.</summary>
    public const int HeadCaption = 1;
    /// <summary>
    /// These numbers pick entries of the TextInfo.TownLobby text type, so they follow the text data
    /// and cannot be renumbered here alone.
    /// </summary>
    public const int ResidentsCaption = 2;
    public const int EditCaption = 4;
    public const int WeeklyMissionsCaption = 6;
    public const int ResetsInCaption = 7;
    public const int IndividualCaption = 8;
    public const int TownCaption = 9;
    public const int NewJoinCaption = 12;

    /// <summary>
    /// The pitch of the resident list. The row's widget is 4 units lower (80) and its button 6
    /// lower (78), which leaves a gap between neighbours.
    /// </summary>
    private const float RowHeight = 84f;
    /// <summary>
    /// Width and height handed to the list for its visible area. At 84 a row, 470 shows about five
    /// and a half rows, and the row widths are derived from X.
    /// </summary>
    private static readonly Vector2 ListClip = new(600f, 470f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        // Fails at registration when the list is missing. The entry added next holds the method
        // itself, so each invocation builds a fresh lobby object.
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Town_Lobby, BuildLobby));
    }

    private static GameObject BuildLobby()
    {
        // Screen receives this list before the contents component exists. Its labels are copied
        // over by the AddRange below; a label added to this local list after that point would not
        // reach the contents, so later captions go straight into c._nonExcuteLabel.
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownLobby lobby) = TownLayoutKit.Screen<UITownLobby>("Town_Lobby", UITown.eTownCategory.lobby, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        // The contents component sits on the same GameObject as the screen's frame, and the lobby
        // gets its reference before the sections are filled.
        var c = frame.GameObject.AddComponent<UITownLobby_Contents>();
        c._nonExcuteLabel.AddRange(captions);
        lobby._contents = c;

        // the header
        UISprite header = Box(window, "Header", -300f, 160f, new Vector2(540f, 200f));
        c._emblem = TownLayoutKit.Emblem(header, "Emblem", -200f, 30f, 96f);
        c._townName = UILayoutKit.InkText(header, "TownName", 60f, 70f, 30f, 380f);
        TownLayoutKit.Caption(header, c._nonExcuteLabel, "HeadCaption", -20f, 30f, 20f, 120f, eTextCategory.Info, TextInfo.TownLobby, HeadCaption);
        c._headName = UILayoutKit.InkText(header, "HeadName", 130f, 30f, 22f, 200f);
        c._regDate = UILayoutKit.InkText(header, "RegDate", 60f, -5f, 18f, 380f);
        c._totalScore = UILayoutKit.GoodsRow(header, "TotalScore", 20f, -40f, 32f);
        // The forgiving operators rely on GoodsRow having set both its sprite and its label; a row
        // without either would throw here, while the lobby is being built.
        c._totalScore._sprite!.SpriteName = "icon_townScore_0";
        c._totalScore._label!.Color = UILayoutKit.Ink;
        c._slogan = UILayoutKit.InkText(header, "Slogan", 0f, -78f, 20f, 500f);

        // the attendance
        c._attendance = UILayoutKit.Button(window, "Attendance", -400f, 20f, "btn_green", new Vector2(300f, 60f));
        c._attendance._label!.FontSize = 20f;
        // The field keeps the caption's GameObject rather than its Label, so the mark can be
        // switched as a whole; the next line therefore fetches the Label again to colour it, in
        // the same green as the tick of a reward icon.
        c._takeAttendanceReward = TownLayoutKit.Caption(window, c._nonExcuteLabel, "AttendanceTaken", -185f, 20f, 18f, 120f, eTextCategory.Info, TextInfo.TownAttendance, 1).GameObject;
        c._takeAttendanceReward.GetComponent<Label>()!.Color = Color.FromBytes(0x57, 0x9A, 0x40);
        c._attendanceInfo = UILayoutKit.Button(window, "AttendanceInfo", -70f, 20f, "btn_blue", new Vector2(48f, 48f));
        c._attendanceInfo._label!.Text = "?";
        // An empty node without a widget: it only marks a position, at the attendance button's x
        // and 40 units above it.
        c._hudPoint = UIBuild.Node(window, "HudPoint");
        c._hudPoint.Transform.LocalPosition = new Vector3(-400f, 60f, 0f);

        // the missions
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "MissionsCaption", -300f, -40f, 22f, 300f, eTextCategory.Info, TextInfo.TownLobby, WeeklyMissionsCaption);
        // Both panels are 100 high and their positions differ by 115, so 15 units stay free
        // between them. A taller panel needs a new offset here and for the captions below.
        c._individualMissionInfo = MissionPanel(window, "IndividualMission", -110f, IndividualCaption, c._nonExcuteLabel);
        c._townMissionInfo = MissionPanel(window, "TownMission", -225f, TownCaption, c._nonExcuteLabel);
        // Only the town panel gets this notice. It has to follow the MissionPanel call above,
        // which creates the object that holds the field, and it hangs on the window, not on the
        // panel's box.
        c._townMissionInfo._newJoinTown = TownLayoutKit.Caption(window, c._nonExcuteLabel, "NewJoinTown", -300f, -272f, 16f, 500f, eTextCategory.Info, TextInfo.TownLobby, NewJoinCaption).GameObject;
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "ResetsInCaption", -470f, -305f, 18f, 140f, eTextCategory.Info, TextInfo.TownLobby, ResetsInCaption);
        c._townMissionLimit = TimeLimit(window, -330f, -305f);

        // the residents
        TownLayoutKit.Caption(window, c._nonExcuteLabel, "ResidentsCaption", 110f, 245f, 24f, 160f, eTextCategory.Info, TextInfo.TownLobby, ResidentsCaption);
        c._residentCount = UILayoutKit.InkText(window, "ResidentCount", 230f, 245f, 22f, 120f);
        c._edit = UILayoutKit.Button(window, "Edit", 480f, 245f, "btn_orange", new Vector2(130f, 48f));
        // Uses the label the button already has instead of creating one, and enters it among the
        // fixed captions.
        UILayoutKit.Caption(c._nonExcuteLabel, c._edit._label!, eTextCategory.Info, TextInfo.TownLobby, EditCaption);
        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildResidentRow);
        // The list's parent is moved, not the list itself, because the parent carries the Panel
        // fetched below; the clipping area and the rows thus shift together.
        list.Transform.Parent!.LocalPosition = new Vector3(270f, -45f, 0f);
        lobby._wrapContent = list;
        lobby._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>
    /// The shared background of the header and the mission panels. Slicing lets one sprite serve
    /// heights of 200 and 100 without stretching its border, and depth 2 leaves room for the
    /// contents above it.
    /// </summary>
    private static UISprite Box(Component parent, string name, float x, float y, Vector2 size)
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "sub_box_0", size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        return box;
    }

    /// <summary>A mission panel: caption, step, info button, gauge with its score, the reward icons at one place with the reward button under them.</summary>
    private static UITownLobby_Contents.TownMissionInfo MissionPanel(UISprite window, string name, float y, int caption, List<Label> captions)
    {
        // A plain object, not a component: it only groups the references of one panel, and the
        // caller must store it in the contents.
        var panel = new UITownLobby_Contents.TownMissionInfo();
        UISprite box = Box(window, name, -300f, y, new Vector2(540f, 100f));
        TownLayoutKit.Caption(box, captions, "Caption", -190f, 25f, 20f, 140f, eTextCategory.Info, TextInfo.TownLobby, caption);
        panel._level = UILayoutKit.InkText(box, "Level", -40f, 25f, 20f, 140f);
        panel._info = UILayoutKit.Button(box, "Info", 60f, 25f, "btn_blue", new Vector2(40f, 40f));
        panel._info._label!.Text = "i";
        panel._progress = AnimalInfoTemplates.Gauge(box, "Gauge", -80f, -20f, 340f);
        panel._point = UILayoutKit.InkText(box, "Point", -80f, -20f, 16f, 200f);
        // The score shares the gauge's position, so its depth is raised to keep it readable over
        // the bar.
        panel._point.Depth = 6;
        panel._reward = UILayoutKit.Button(box, "Reward", 190f, 0f, "btn_clear", new Vector2(130f, 90f));
        // Alpha 0 hides the button's own face while its 130 by 90 area stays, so the reward icon
        // at the same place is what the player sees.
        panel._reward._button!.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f));
        // Reward0 to Reward2 lie on the same spot and all start inactive, so showing more than one
        // at a time would overlap them. They carry no goal point label.
        for (int i = 0; i < 3; i++) panel._rewards.Add(RewardIcon(box, "Reward" + i, 190f, 0f, fixPosition: true, 0, withPoint: false));
        return panel;
    }

    /// <summary>
    /// A reward icon: the product picture on a lit (reachable) or grey face, the goal point above, the amount
    /// below, the taken mark over it, and an attention pulse.
    /// </summary>
    internal static UITownMissionReward RewardIcon(Component parent, string name, float x, float y, bool fixPosition, int length, bool withPoint = true)
    {
        GameObject node = UIBuild.Node(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The parts below hang on this widget, which shares the node with the icon component and
        // the pulse.
        Widget host = node.AddComponent<Widget>();
        var icon = node.AddComponent<UITownMissionReward>();
        icon._fixPosition = fixPosition;
        icon._length = length;
        // Both faces have the same size, place and depth, and neither is switched off here; the
        // component keeps their GameObjects to choose between them. Depths then rise from picture
        // (6) to labels (7) and tick (8).
        UISprite enable = UIBuild.Sprite(host, "Enable", UILayoutKit.Atlas, "sub_box_yellow", new Vector2(64f, 64f));
        enable.Depth = 5;
        icon._enable = enable.GameObject;
        UISprite disable = UIBuild.Sprite(host, "Disable", UILayoutKit.Atlas, "sub_box_gray", new Vector2(64f, 64f));
        disable.Depth = 5;
        icon._disable = disable.GameObject;
        icon._icon = UILayoutKit.Picture(host, "Icon", 0f, 6f, 44f);
        icon._icon.Depth = 6;
        // Without a point the label is not created and _pointLabel is not assigned, as for the
        // mission panels' icons.
        if (withPoint)
        {
            icon._pointLabel = UIBuild.Label(host, "Point", string.Empty, 16f, new Vector2(90f, 22f)).At(0f, 44f);
            icon._pointLabel.Depth = 7;
        }
        icon._amountLabel = UIBuild.Label(host, "Amount", string.Empty, 15f, new Vector2(60f, 20f)).At(14f, -22f);
        icon._amountLabel.Color = UILayoutKit.Ink;
        icon._amountLabel.Depth = 7;
        Label take = UIBuild.Label(host, "Take", "✔", 40f, new Vector2(64f, 64f));
        take.Color = Color.FromBytes(0x57, 0x9A, 0x40);
        take.Depth = 8;
        icon._take = take.GameObject;
        // Placed on the node, the tween scales the whole icon: the 64 unit faces swell to about 69
        // and shrink back, 0.6 each way.
        var pulse = node.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.08f, 1.08f, 1f);
        pulse.Duration = 0.6f;
        pulse.Style = TweenStyle.PingPong;
        icon._tween = pulse;
        // Built hidden; whoever fills the icon has to activate the node.
        node.SetActive(false);
        return icon;
    }

    /// <summary>A countdown of three labels in a row.</summary>
    internal static UITimeLimit TimeLimit(Component parent, float x, float y)
    {
        // Each label is 60 wide and 60 further right than the one before, so the row takes 180
        // units from the first label to the end of the last.
        GameObject node = UIBuild.Node(parent, "TimeLimit");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var limit = node.AddComponent<UITimeLimit>();
        limit._h = UILayoutKit.InkText(host, "H", 0f, 0f, 20f, 60f);
        limit._m = UILayoutKit.InkText(host, "M", 60f, 0f, 20f, 60f);
        limit._s = UILayoutKit.InkText(host, "S", 120f, 0f, 20f, 60f);
        return limit;
    }

    /// <summary>A resident row: background, avatar, head mark, level, name, last login, weekly score, rest level, join date, the edit tag and the row button.</summary>
    private static Component BuildResidentRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapTownResidentItem>();
        // The row is told the full pitch and list width, 84 by 600, not its smaller drawn size.
        // The casts drop fractions, so a RowHeight of 84.5 would give 84 here while the list uses
        // 84.5.
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        // The row brings its own contents object, which is filled in place; the lobby's contents
        // are a component added by hand.
        UIWrapTownResidentItem_Contents c = row._contents;
        // One sprite serves as button face and row background, so it is stored under both fields.
        // Depth 1 keeps it behind the other parts.
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, TownLayoutKit.EvenRowSprite, new Vector2(ListClip.X - 10f, RowHeight - 6f));
        UISprite back = button.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        c._button = button;
        c._backGround = back;
        c._avatar = TownLayoutKit.Avatar(host, -250f, 0f, 60f);
        // Starts with the ordinary resident's mark, offset to the avatar's upper right and raised
        // to depth 6.
        c._headMark = UIBuild.Sprite(host, "HeadMark", UILayoutKit.Atlas, UIWrapTownResidentItem.ResidentMark, new Vector2(26f, 26f)).At(-220f, 24f);
        c._headMark.Depth = 6;
        c._lv = UILayoutKit.InkText(host, "Lv", -160f, 14f, 18f, 70f);
        c._name = UILayoutKit.InkText(host, "Name", -30f, 14f, 22f, 180f);
        c._lastLogin = UILayoutKit.InkText(host, "LastLogin", -90f, -18f, 16f, 150f);
        c._date = UILayoutKit.InkText(host, "Date", 20f, -20f, 14f, 100f);
        c._townScore = UILayoutKit.GoodsRow(host, "TownScore", 95f, 0f, 28f);
        c._townScore._sprite!.SpriteName = "icon_townScore_0";
        c._townScore._label!.Color = UILayoutKit.Ink;
        c._point = UILayoutKit.InkText(host, "Point", 120f, -26f, 14f, 90f);
        // The label exists from the start but stays hidden until other code activates it.
        c._point.GameObject.SetActive(false);
        c._restLv = UILayoutKit.InkText(host, "RestLv", 212f, 0f, 18f, 50f);
        // The tag is a sprite with a label and has no button of its own; _info keeps its
        // GameObject, so sprite and label are shown or hidden together.
        UISprite edit = UIBuild.Sprite(host, "Info", UILayoutKit.Atlas, "btn_red", new Vector2(44f, 44f)).At(262f, 0f);
        edit.Depth = 6;
        Label mark = UIBuild.Label(edit, "Label", "!", 26f, new Vector2(44f, 44f));
        mark.Color = Color.White;
        mark.Depth = 7;
        c._info = edit.GameObject;
        return row;
    }
}
