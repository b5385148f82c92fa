/*
 * Builds the achievement screen's object tree in code and wires its widgets into the components
 * that drive it. AddDefaults registers BuildBook as the factory for the screen kind; BuildBook
 * creates the popup frame, attaches the contents and the screen, and hands BuildRow to the list,
 * which uses it to make rows. Labels with fixed captions are collected in the _nonExcuteLabel
 * lists, while labels for changing values start empty and are only stored in a field.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built template of the achievement book (package ui_achievement): five tabs (captions Info 16),
/// the summary (captions Info 15), the list of rows and the exit button. Rows waiting for their claim are
/// drawn on a red box with a "claim" tag, claimed rows on a grey box with the completed tag and date.
/// </summary>
public static class AchievementTemplates
{
    /// <summary>
    /// Text number shared by the book and its rows: index 0 is the title, 1 the score caption, 2
    /// the time limit caption, 3 the claim tag and 4 the completed tag.
    /// </summary>
    public const int Captions = TextInfo.Achievement;
    /// <summary>
    /// Distance from one row to the next. The 400 high clip therefore shows three whole rows and a
    /// third of a fourth.
    /// </summary>
    private const float RowHeight = 120f;
    private static readonly Vector2 Window = new(1040f, 650f);
    private static readonly Vector2 ListClip = new(980f, 400f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // The method itself is stored, not its result, so nothing is built until the factory is
        // invoked.
        defaults.Add((eUIType.Achievement, BuildBook));
    }

    private static GameObject BuildBook()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Achievement", Window);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIAchievement_Contents>();
        var screen = frame.GameObject.AddComponent<UIAchievement>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, 0);
        screen._topTab = QuestScreenTemplates.TopTab(window, contents._nonExcuteLabel, 5, TextInfo.AchievementTopTabName, 180f, -380f, 230f, 0);

        contents._rate = Text(window, "Rate", 20f, new Vector2(300f, 28f), -320f, 185f);
        contents._gauge = AnimalInfoTemplates.Gauge(window, "Gauge", -60f, 185f, 200f);
        QuestScreenTemplates.Caption(window, "ScoreCaption", Captions, 1, 20f, new Vector2(100f, 28f), contents._nonExcuteLabel).At(130f, 185f).Color = Ink;
        contents._score = Text(window, "Score", 20f, new Vector2(140f, 28f), 230f, 185f);

        GameObject timeGo = UIBuild.Node(window, "TimeLimit");
        timeGo.Transform.LocalPosition = new Vector3(380f, 185f, 0f);
        // The node needs a widget of its own because the caption and the time parts below are
        // built with it as their parent.
        Widget timeHost = timeGo.AddComponent<Widget>();
        var timeLimit = timeGo.AddComponent<UITimeLimit>();
        timeLimit._desc = QuestScreenTemplates.Caption(timeHost, "Caption", Captions, 2, 18f, new Vector2(100f, 26f), contents._nonExcuteLabel).At(-60f, 0f);
        timeLimit._desc.Color = Color.FromBytes(155, 91, 92);
        // The caption was created with the shared list, so it is taken out again here; from then
        // on only the time limit's _desc refers to it.
        contents._nonExcuteLabel.Remove(timeLimit._desc);
        timeLimit._h = QuestScreenTemplates.TimePart(timeHost, "H", 15f);
        timeLimit._m = QuestScreenTemplates.TimePart(timeHost, "M", 60f);
        timeLimit._s = QuestScreenTemplates.TimePart(timeHost, "S", 105f);
        contents._timeLimit = timeLimit;

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildRow);
        // The list sits under a parent that also carries the panel, so moving the parent shifts
        // the clip and the rows together.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        // Places the button 40 units in from the top right corner: 1040 / 2 - 40 = 480 and 650 / 2
        // - 40 = 285.
        contents._exitButton = UILayoutKit.Button(window, "ExitButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        contents._exitButton._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>
    /// Makes a label for a changing value: it starts empty, and a text too long for the box is
    /// shrunk to fit.
    /// </summary>
    private static Label Text(Component parent, string name, float size, Vector2 box, float x, float y)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box).At(x, y);
        label.Depth = 6;
        label.Color = Ink;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    private static Component BuildRow(UIParent parent, string name)
    {
        // The row is 6 units lower than the row distance, 114 against 120, which leaves a gap
        // between neighbours.
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapAchievementItemList>();
        // The row reports the full 120, not the 114 of its widget, so that it agrees with the
        // distance given to the list.
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        var c = host.GameObject.AddComponent<UIWrapAchievementItemList_Contents>();
        row._contents = c;

        Button box = UIBuild.Button(host, "Box", QuestScreenTemplates.QuestAtlas, UIWrapAchievementItemList.OpenBox, new Vector2(ListClip.X - 10f, RowHeight - 8f));
        UISprite boxSprite = box.GetComponent<UISprite>()!;
        boxSprite.Type = SpriteType.Sliced;
        // Depths rise from the box at 1 through the icon at 3 and its number at 4 to the texts at
        // 6, so the box stays behind them.
        boxSprite.Depth = 1;
        c._button = box;
        c._background = boxSprite;

        c._icon = UIBuild.Sprite(host, "Icon", "UIAchievementAtlas", "icon_0", new Vector2(70f, 70f)).At(-420f, 0f);
        c._icon.Depth = 3;
        // Shares the icon's position and is drawn over it by its higher depth.
        c._iconNo = UIBuild.Label(host, "IconNo", string.Empty, 22f, new Vector2(60f, 30f)).At(-420f, 0f);
        c._iconNo.Depth = 4;
        c._iconNo.Color = Ink;

        c._name = Text(host, "Name", 24f, new Vector2(380f, 32f), -160f, 30f);
        c._name.Alignment = TextAlignment.Left;
        c._desc = Text(host, "Desc", 18f, new Vector2(380f, 28f), -160f, 0f);
        c._desc.Alignment = TextAlignment.Left;
        c._gauge = AnimalInfoTemplates.Gauge(host, "Gauge", -230f, -32f, 240f);
        c._progress = Text(host, "Progress", 18f, new Vector2(120f, 26f), -40f, -32f);
        QuestScreenTemplates.Caption(host, "ScoreCaption", Captions, 1, 16f, new Vector2(80f, 22f), c._nonExcuteLabel).At(80f, 30f).Color = Ink;
        c._score = Text(host, "Score", 22f, new Vector2(80f, 28f), 80f, 0f);

        for (int i = 0; i < 3; i++)
        {
            // The three reward slots stand under each other at heights 30, 0 and -30, and join
            // _rewardList in that order.
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(host, "Reward" + i, 180f, 30f - i * 30f, 26f);
            if (slot._label is { } amount)
            {
                amount.FontSize = 18f;
                amount.Color = Ink;
            }
            c._rewardList.Add(slot);
        }

        // Both tags are built at the same x on every row, since a row is reused for achievements
        // in different states.
        UISprite claim = QuestScreenTemplates.Tag(host, "GetReward", "tag_orange", 3, c._nonExcuteLabel);
        QuestScreenTemplates.ReKey(claim, c._nonExcuteLabel, Captions, 3);
        claim.Transform.LocalPosition = new Vector3(410f, 0f, 0f);
        c._getReward = claim.GameObject;
        // This tag sits 16 higher than the claim tag to make room for the date below it.
        UISprite done = QuestScreenTemplates.Tag(host, "Complete", "tag_green", 4, c._nonExcuteLabel);
        QuestScreenTemplates.ReKey(done, c._nonExcuteLabel, Captions, 4);
        done.Transform.LocalPosition = new Vector3(410f, 16f, 0f);
        c._complete = done.GameObject;
        // The date is a child of the tag, so it moves and hides with it; its -32 puts it at -16 in
        // the row.
        c._completeDate = Text(done, "Date", 16f, new Vector2(120f, 24f), 0f, -32f);
        return row;
    }
}
