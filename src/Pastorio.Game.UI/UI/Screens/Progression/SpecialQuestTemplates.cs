/*
 * Builds in code the objects for the special quest screen, its list rows and its help popup, and
 * stores their widgets in the fields of the screen, row and contents components. AddDefaults hands
 * over the two top-level builders as delegates, so registering builds nothing. BuildScreen in turn
 * passes BuildRow to the list as its row factory, and the three builders share Text for labels
 * that start empty. Labels with a fixed caption are created together with a _nonExcuteLabel list,
 * one on the screen's contents and one on each row's.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the special quests (package ui_quest_new) and their help popup (package
/// ui_popup_240310). Captions are Info 24; rows waiting for their reward are drawn on a red box with a tag,
/// taken rows on a grey box, and the chapter reward button greys while it cannot be pressed.
/// </summary>
public static class SpecialQuestTemplates
{
    public const int Captions = TextInfo.SpecialQuest;
    public const int ChapterTabs = 5;
    public const int HelpLines = 3;
    /// <summary>
    /// Step between rows, from which the row parts are sized: the host is 104 high, the box 102 and
    /// the tomorrow cover 94, so neighbouring rows keep a gap of 6.
    /// </summary>
    private const float RowHeight = 110f;
    private static readonly Vector2 Window = new(1040f, 650f);
    private static readonly Vector2 ListClip = new(700f, 420f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Appends without looking for existing entries, so a second call on the same list adds both
    /// kinds again. A null list throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.SpecialQuest, BuildScreen));
        defaults.Add((eUIType.Popup_SpecialQuest_Help, BuildHelp));
    }

    /// <summary>
    /// Depth 6 and the ink colour are only starting values; a caller that needs others sets them on
    /// the returned label, as BuildRow does for the tomorrow text. Shrinking overflow lets a long
    /// text fit the given box.
    /// </summary>
    private static Label Text(Component parent, string name, float size, Vector2 box, float x, float y)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box).At(x, y);
        label.Depth = 6;
        label.Color = Ink;
        label.Overflow = LabelOverflow.ShrinkContent;
        return label;
    }

    private static GameObject BuildScreen()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("SpecialQuest", Window);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UISpecialQuest_Contents>();
        var screen = frame.GameObject.AddComponent<UISpecialQuest>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, 0);
        screen._topTab = QuestScreenTemplates.TopTab(window, contents._nonExcuteLabel, ChapterTabs, Captions, 150f, -400f, 230f);
        // Selected and unselected looks carry separate labels, so both sets are walked. Removing
        // inside the loop is allowed because it walks the tab's looks and not _nonExcuteLabel
        // itself.
        foreach (UITab.UITab_Contents look in screen._topTab._select.Concat(screen._topTab._nonSelect))
        {
            if (look._label is not { } label) continue;
            label.TextAddress = null; // the chapter numbers are drawn by the screen
            contents._nonExcuteLabel.Remove(label);
        }

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildRow);
        // The list's parent is moved, not the list, because the parent is the object whose Panel
        // is stored below; the rows move along with it. With centred boxes the list covers x -500
        // to 200 and the chapter box 215 to 495, which leaves 15 between them.
        list.Transform.Parent!.LocalPosition = new Vector3(-150f, -40f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        UISprite side = UIBuild.Sprite(window, "ChapterBox", QuestScreenTemplates.QuestAtlas, "quest_sub_1", new Vector2(280f, 420f)).At(355f, -40f);
        side.Type = SpriteType.Sliced;
        side.Depth = 2;
        QuestScreenTemplates.Caption(side, "RewardCaption", Captions, 4, 22f, new Vector2(240f, 30f), contents._nonExcuteLabel).At(0f, 170f).Color = Ink;
        contents._rewardImage = UIBuild.Sprite(side, "RewardImage", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(110f, 110f)).At(0f, 80f);
        contents._rewardImage.Depth = 4;
        contents._rewardName = Text(side, "RewardName", 22f, new Vector2(240f, 30f), 0f, 5f);
        // Tag is given no caption number, so ReKey must follow it to tie the label to entry 6 of
        // this screen's captions. The contents keep the game object rather than the sprite, so
        // switching it takes the caption along.
        UISprite taken = QuestScreenTemplates.Tag(side, "Reward", "tag_green", 6, contents._nonExcuteLabel);
        QuestScreenTemplates.ReKey(taken, contents._nonExcuteLabel, Captions, 6);
        taken.Transform.LocalPosition = new Vector3(0f, 130f, 0f);
        contents._reward = taken.GameObject;
        contents._progress = Pastorio.UI.Screens.Animals.Info.AnimalInfoTemplates.Gauge(side, "Progress", 0f, -40f, 220f);
        contents._rate = Text(side, "Rate", 22f, new Vector2(200f, 30f), 0f, -70f);
        contents._getReward = UILayoutKit.Button(side, "GetReward", 0f, -130f, "btn_yellow", new Vector2(200f, 56f));
        UILayoutKit.Caption(contents._nonExcuteLabel, contents._getReward._label!, eTextCategory.Info, Captions, 5);

        GameObject timeGo = UIBuild.Node(side, "LimitTime");
        timeGo.Transform.LocalPosition = new Vector3(-20f, -185f, 0f);
        Widget timeHost = timeGo.AddComponent<Widget>();
        var timeLimit = timeGo.AddComponent<UITimeLimit>();
        timeLimit._desc = QuestScreenTemplates.Caption(timeHost, "Caption", Captions, 8, 18f, new Vector2(100f, 26f), contents._nonExcuteLabel).At(-60f, 0f);
        // Caption was handed the list, so the label is taken out again afterwards; the countdown
        // keeps its own reference in _desc and the label is not handled with the fixed captions.
        contents._nonExcuteLabel.Remove(timeLimit._desc);
        timeLimit._h = QuestScreenTemplates.TimePart(timeHost, "H", 15f);
        timeLimit._m = QuestScreenTemplates.TimePart(timeHost, "M", 60f);
        timeLimit._s = QuestScreenTemplates.TimePart(timeHost, "S", 105f);
        contents._limitTime = timeLimit;

        // Positions count from the window's centre, so half the size less 40 puts the button at
        // (480, 285), inside the top right corner. It follows when Window changes.
        contents._closeButton = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        contents._closeButton._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>
    /// Row factory for the list: builds one row under the given parent and returns its row
    /// component. It sets only starting looks and takes no quest data.
    /// </summary>
    private static Component BuildRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapSpecialQuestItem>();
        // The row reports the full step of 110, not the 104 of its host. The casts drop any
        // fraction, so keep both constants whole.
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        var c = host.GameObject.AddComponent<UIWrapSpecialQuestItem_Contents>();
        row._contents = c;
        Button box = UIBuild.Button(host, "Box", QuestScreenTemplates.QuestAtlas, UIWrapAchievementItemList.OpenBox, new Vector2(ListClip.X - 10f, RowHeight - 8f));
        // The sprite must sit on the button's own object, or the next line throws. The same sprite
        // then serves as _background, so changing the background redraws the box that is tapped.
        UISprite boxSprite = box.GetComponent<UISprite>()!;
        boxSprite.Type = SpriteType.Sliced;
        boxSprite.Depth = 1;
        c._quest = box;
        c._background = boxSprite;
        c._questDesc = Text(host, "Desc", 22f, new Vector2(380f, 30f), -120f, 20f);
        c._questDesc.Alignment = TextAlignment.Left;
        c._questProgress = Text(host, "Progress", 20f, new Vector2(120f, 28f), -250f, -22f);
        GameObject rewardGo = UIBuild.Node(host, "Reward");
        rewardGo.Transform.LocalPosition = new Vector3(160f, 0f, 0f);
        Widget rewardHost = rewardGo.AddComponent<Widget>();
        c._rewardImage = UIBuild.Sprite(rewardHost, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(40f, 40f)).At(-30f, 0f);
        c._rewardImage.Depth = 4;
        c._rewardGoods = Text(rewardHost, "Amount", 20f, new Vector2(90f, 28f), 35f, 0f);
        c._info = UILayoutKit.Button(host, "Info", 290f, 0f, "btn_blue", new Vector2(70f, 40f));
        c._info._label!.Text = "?";

        // This tag and the GetReward tag below take the same place, (290, 30), so they cover each
        // other if both are active. Nothing in this method switches either off.
        UISprite complete = QuestScreenTemplates.Tag(host, "Complete", "tag_orange", 7, c._nonExcuteLabel);
        QuestScreenTemplates.ReKey(complete, c._nonExcuteLabel, Captions, 7);
        complete.Transform.LocalPosition = new Vector3(290f, 30f, 0f);
        c._complete = complete.GameObject;
        UISprite got = QuestScreenTemplates.Tag(host, "GetReward", "tag_green", 6, c._nonExcuteLabel);
        QuestScreenTemplates.ReKey(got, c._nonExcuteLabel, Captions, 6);
        got.Transform.LocalPosition = new Vector3(290f, 30f, 0f);
        c._getReward = got.GameObject;
        // The cover has depth 7 to lie over the row's labels at 6, and its alpha of 0.55 lets them
        // show through. Its own text is raised to 8, since the 6 given by Text would put it under
        // the cover.
        UISprite tomorrow = UIBuild.Sprite(host, "Tomorrow", UILayoutKit.Atlas, "popup_box_white", new Vector2(ListClip.X - 20f, RowHeight - 16f));
        tomorrow.Type = SpriteType.Sliced;
        tomorrow.Depth = 7;
        tomorrow.Colored(new Color(0.2f, 0.2f, 0.2f, 0.55f));
        c._tomorrowDesc = Text(tomorrow, "Desc", 24f, new Vector2(500f, 40f), 0f, 0f);
        c._tomorrowDesc.Depth = 8;
        c._tomorrowDesc.Color = Color.White;
        c._tomorrow = tomorrow.GameObject;
        return row;
    }

    private static GameObject BuildHelp()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_SpecialQuest_Help", new Vector2(600f, 420f));
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIPopup_SpecialQuest_Help_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupSpecialQuestHelp>();
        popup._contents = contents;
        // The title is passed on as a bare label, without the CaptionTitle call that BuildScreen
        // makes, so no text number is tied to it here.
        contents._title = frame.Title;
        contents._targetImage = UIBuild.Sprite(window, "Target", QuestScreenTemplates.QuestAtlas, "quest_target", new Vector2(110f, 110f)).At(-200f, 30f);
        contents._targetImage.Depth = 3;
        for (int i = 0; i < HelpLines; i++)
        {
            // Lines go downward 60 apart, at y 90, 30 and -30; with boxes 50 high that leaves 10
            // between them. They are added in the same order, so index 0 of _messageList is the
            // top line.
            Label line = Text(window, "Message" + i, 21f, new Vector2(360f, 50f), 70f, 90f - i * 60f);
            line.Alignment = TextAlignment.Left;
            contents._messageList.Add(line);
        }
        contents._button = UILayoutKit.BottomButtons(window, 1)[0];
        return frame.GameObject;
    }
}
