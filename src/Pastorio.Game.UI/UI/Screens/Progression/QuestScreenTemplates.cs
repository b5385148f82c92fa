/*
 * Assembles the quest list, the quest story, the quest popup and the level-up popup from code.
 * AddDefaults registers one builder for each, and a builder returns the root object with its
 * screen and contents components already wired. Lists are given a row method (BuildQuestRow,
 * BuildLevelUpRow) that produces one row per call. Fixed texts start empty with a TextAddress and
 * are put in a _nonExcuteLabel list, so a label needs both the address and the list entry to be
 * filled. The internal helpers, such as TopTab, Tag and ReKey, take the caption list as a
 * parameter and keep nothing between calls.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the quest list, the quest story, the quest popup and the level-up popup.
/// Fixed captions carry their text address (Info 2802 for the quest list, 2803 for the story, 10021 for the
/// level-up popup) and are filled by the screens.
/// </summary>
public static class QuestScreenTemplates
{
    /// <summary>
    /// QuestHelpTemplates uses this atlas name as well, so a change here also affects the help
    /// popup.
    /// </summary>
    public const string QuestAtlas = "UIQuestAtlas";
    /// <summary>
    /// Types under this key are shared out across the quest list: 0 title, 1 to 4 tabs, 5 empty
    /// text, 6 refresh, 7 and 8 the row buttons, 9 reward, 10 time limit, 11 to 13 the marks. Pick
    /// a free one for a new caption.
    /// </summary>
    public const int QuestCaptions = 2802;
    public const int StoryCaptions = 2803;
    public const int LevelUpCaptions = 10021;
    /// <summary>
    /// The step between quest rows, also used to size them: the row box is 6 lower (130) and its
    /// button 8 lower (128), which leaves the gap between rows.
    /// </summary>
    private const float RowHeight = 136f;
    private static readonly Vector2 QuestWindow = new(1040f, 650f);
    /// <summary>
    /// The visible area of the quest list. At 430 high and 136 per row it shows three full rows and
    /// a strip of the fourth.
    /// </summary>
    private static readonly Vector2 ListClip = new(980f, 430f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Appends the four pairs without checking for entries already there, so calling it twice on
    /// one list registers them twice. Nothing is built until a builder is called.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Quest_New, BuildQuestList));
        defaults.Add((eUIType.Quest_Desc, BuildStory));
        defaults.Add((eUIType.Popup_Quest_Complete, BuildQuestPopup));
        defaults.Add((eUIType.Popup_Level_Up, BuildLevelUp));
    }

    /// <summary>
    /// Sets the address directly on the label and adds the label to the list that was passed in.
    /// The depth of 6 is a default; a caller that puts the caption on a sprite of depth 7 has to
    /// raise it afterwards, as Tag does.
    /// </summary>
    internal static Label Caption(Component parent, string name, int key, int type, float size, Vector2 box, List<Label> captions)
    {
        Label label = UIBuild.Label(parent, name, string.Empty, size, box);
        label.TextAddress = new TextAddress((int)eTextCategory.Info, key, type);
        label.Depth = 6;
        captions.Add(label);
        return label;
    }

    /// <summary>
    /// Lays out the window from top to bottom: the tabs around y 230, the list from 190 down to
    /// -240, and the refresh button around y -285. The list is 430 high and centred on -25, so a
    /// taller clip would run into the tabs or the button.
    /// </summary>
    private static GameObject BuildQuestList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Quest_New", QuestWindow);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIQuestNew_Contents>();
        var screen = frame.GameObject.AddComponent<UIQuestNew>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, QuestCaptions, 0);

        screen._topTab = TopTab(window, contents._nonExcuteLabel);

        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildQuestRow);
        // The parent holds the Panel fetched below, so it is the one to move; the rows inside
        // follow it.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -25f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        // Both _fill and _empty are kept as game objects, so the list and the empty text can each
        // be switched as a whole. They are centred on the same point, (0, -25).
        contents._fill = list.Transform.Parent.GameObject;
        Label empty = Caption(window, "Empty", QuestCaptions, 5, 28f, new Vector2(600f, 60f), contents._nonExcuteLabel).At(0f, -25f);
        empty.Color = Ink;
        contents._empty = empty.GameObject;

        contents._refreshButton = UILayoutKit.Button(window, "RefreshButton", -400f, -285f, UILayoutKit.ButtonSprite2, new Vector2(180f, 52f));
        // UILayoutKit.Button makes the label itself, so the address and the list entry that
        // Caption would supply are added by hand here.
        contents._refreshButton._label!.TextAddress = new TextAddress((int)eTextCategory.Info, QuestCaptions, 6);
        contents._nonExcuteLabel.Add(contents._refreshButton._label);
        // Half the window less 40 puts the button at (480, 285), inside the top right corner. Its
        // "X" is a literal and stays out of the caption list.
        contents._closeButton = UILayoutKit.Button(window, "CloseButton", QuestWindow.X / 2f - 40f, QuestWindow.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        contents._closeButton._label!.Text = "X";
        return frame.GameObject;
    }

    /// <summary>
    /// Creates one quest row and stores its parts in the row's contents component. From left to
    /// right it holds the target picture around x -420, the texts, the two small buttons around x
    /// 185 and the reward box around x 355. Later parts use higher depths so that they stay above
    /// the row's button at depth 1.
    /// </summary>
    private static Component BuildQuestRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapQuestItemNew>();
        // The casts are exact for 136 and 980. A fractional size would be cut off here while
        // UILayoutKit.List still receives the float, and the two would no longer agree.
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        var c = host.GameObject.AddComponent<UIWrapQuestItemNew_Contents>();
        row._contents = c;

        Button box = UIBuild.Button(host, "Box", QuestAtlas, "quest_box_6", new Vector2(ListClip.X - 10f, RowHeight - 8f));
        UISprite boxSprite = box.GetComponent<UISprite>()!;
        boxSprite.Depth = 1;
        c._button = box;
        c._boxBackground = boxSprite;

        // Frame, target and default picture are stacked on (-420, 0) with sizes 112, 92 and 80.
        // The default picture is kept as a game object, so it can be switched separately from the
        // target.
        c._targetBackground = UIBuild.Sprite(host, "TargetBg", QuestAtlas, "quest_sub_4", new Vector2(112f, 112f)).At(-420f, 0f);
        c._targetBackground.Type = SpriteType.Sliced;
        c._targetBackground.Depth = 2;
        c._target = UIBuild.Sprite(host, "Target", QuestAtlas, "quest_target", new Vector2(92f, 92f)).At(-420f, 0f);
        c._target.Depth = 3;
        UISprite defaultTarget = UIBuild.Sprite(host, "DefaultTarget", QuestAtlas, "icon_quest_default", new Vector2(80f, 80f)).At(-420f, 0f);
        defaultTarget.Depth = 3;
        c._defaultTarget = defaultTarget.GameObject;

        c._name = UIBuild.Label(host, "Name", string.Empty, 26f, new Vector2(440f, 34f)).At(-125f, 38f);
        c._name.Alignment = TextAlignment.Left;
        c._name.Depth = 4;
        c._objective = UIBuild.Label(host, "Objective", string.Empty, 20f, new Vector2(440f, 48f)).At(-125f, -2f);
        c._objective.Alignment = TextAlignment.Left;
        c._objective.Overflow = LabelOverflow.ShrinkContent;
        c._objective.Depth = 4;

        GameObject maps = UIBuild.Node(host, "InstallMap");
        maps.Transform.LocalPosition = new Vector3(-330f, -45f, 0f);
        Widget mapHost = maps.AddComponent<Widget>();
        var installMap = maps.AddComponent<UIInstallMap>();
        // Adds six map icons, 28 wide with a step of 32, so they run from 0 to 160 within their
        // node. The sprite, its on name and its off name are appended together and share one
        // index. MapIconsOn and MapIconsOff therefore need at least six entries each, or the
        // indexing throws.
        for (int i = 0; i < 6; i++)
        {
            UISprite icon = UIBuild.Sprite(mapHost, "Map" + i, QuestAtlas, UIWrapQuestItemNew.MapIconsOff[i], new Vector2(28f, 28f)).At(i * 32f, 0f);
            icon.Depth = 4;
            installMap._icons.Add(icon);
            installMap._enable.Add(UIWrapQuestItemNew.MapIconsOn[i]);
            installMap._disable.Add(UIWrapQuestItemNew.MapIconsOff[i]);
        }
        c._installMap = installMap;

        GameObject timeGo = UIBuild.Node(host, "TimeLimit");
        timeGo.Transform.LocalPosition = new Vector3(20f, -45f, 0f);
        Widget timeHost = timeGo.AddComponent<Widget>();
        var timeLimit = timeGo.AddComponent<UITimeLimit>();
        timeLimit._desc = Caption(timeHost, "Caption", QuestCaptions, 10, 18f, new Vector2(100f, 26f), c._nonExcuteLabel).At(-60f, 0f);
        timeLimit._desc.Color = Color.FromBytes(155, 91, 92);
        // Caption has just added this label to the row's list. It is taken out again, so it is
        // reached through timeLimit._desc and not through the row's fixed captions.
        c._nonExcuteLabel.Remove(timeLimit._desc);
        // The three parts are 44 wide with a step of 45, so they sit next to each other without
        // overlapping. The caption ends at x -10 and the first part begins at -7.
        timeLimit._h = TimePart(timeHost, "H", 15f);
        timeLimit._m = TimePart(timeHost, "M", 60f);
        timeLimit._s = TimePart(timeHost, "S", 105f);
        c._timeLimit = timeLimit;

        GameObject desc = UIBuild.Node(host, "Desc");
        Widget descHost = desc.AddComponent<Widget>();
        c._desc = desc;
        c._descButton = SmallButton(descHost, "DescButton", 185f, 30f, "btn_green", 7, c._nonExcuteLabel);
        // The handler is a method of the row made in this call, so a click acts on that row and
        // needs no lookup.
        c._descButton._button!.OnClick.Set(row.OpenDescPopup);
        c._helpButton = SmallButton(host, "HelpButton", 185f, -28f, "btn_blue", 8, c._nonExcuteLabel);

        c._rewardBackground = UIBuild.Sprite(host, "RewardBg", QuestAtlas, "quest_sub_1", new Vector2(210f, 116f)).At(355f, 0f);
        c._rewardBackground.Type = SpriteType.Sliced;
        c._rewardBackground.Depth = 2;
        c._rewardLabel = Caption(host, "RewardCaption", QuestCaptions, 9, 20f, new Vector2(120f, 26f), c._nonExcuteLabel).At(310f, 42f);
        c._rewardLabel.Effect = LabelEffect.Outline;
        c._rewardLabel.Color = Color.White;
        c._rewardButton = SmallButton(host, "RewardButton", 420f, 42f, "btn_yellow", 9, c._nonExcuteLabel, new Vector2(70f, 28f));
        // SmallButton has given the label the address of type 9 and registered it. Both are
        // undone, so that filling the captions does not replace the "?" set here.
        c._rewardButton._label!.TextAddress = null;
        c._rewardButton._label.Text = "?";
        c._nonExcuteLabel.Remove(c._rewardButton._label);
        c._rewardButton._button!.OnClick.Set(row.OpenQuestRewarPopup);
        // Stacks three reward slots at y 24, -4 and -32. Their order in _rewardList is from top to
        // bottom.
        for (int i = 0; i < 3; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(host, "Reward" + i, 300f, 24f - i * 28f, 24f);
            if (slot._label is { } amount)
            {
                amount.FontSize = 20f;
                amount.Color = Ink;
            }
            c._rewardList.Add(slot);
        }

        // Tag gives both marks the same place at the row's upper left, so showing them together
        // would lay one over the other.
        c._complete = Tag(host, "Complete", "tag_green", 11, c._nonExcuteLabel).GameObject;
        c._new = Tag(host, "New", "tag_orange", 12, c._nonExcuteLabel).GameObject;
        UISprite notRead = UIBuild.Sprite(host, "NotRead", UILayoutKit.Atlas, "mark_red", new Vector2(30f, 30f)).At(455f, 48f);
        notRead.Depth = 7;
        Label mark = Caption(notRead, "Mark", QuestCaptions, 13, 20f, new Vector2(30f, 30f), c._nonExcuteLabel);
        mark.Color = Color.White;
        // Caption leaves the label at depth 6, which is below the red mark's 7. Raising it to 8
        // puts the sign in front.
        mark.Depth = 8;
        c._notRead = notRead.GameObject;
        return row;
    }

    /// <summary>
    /// Starts empty, and is not added to a caption list because its text is a running number and
    /// not a fixed caption.
    /// </summary>
    internal static Label TimePart(Widget host, string name, float x)
    {
        Label label = UIBuild.Label(host, name, string.Empty, 20f, new Vector2(44f, 26f)).At(x, 0f);
        label.Depth = 6;
        label.Color = Color.FromBytes(190, 40, 40);
        return label;
    }

    /// <summary>
    /// The four tabs: each a node with its selected look (shown for All) and its unselected look (a button),
    /// both with a caption and a count badge (red on the selected look, grey on the other).
    /// </summary>
    internal static UITab TopTab(UISprite window, List<Label> captions, int tabs = 4, int captionKey = QuestCaptions, float width = 200f, float x = -330f, float y = 230f, int firstType = 1)
    {
        // The defaults suit the quest list. Other callers can pass their own tab count, caption
        // key and first type; the types then run on from firstType, one per tab, and the tabs grow
        // to the right from x.
        GameObject bar = UIBuild.Node(window, "TopTab");
        bar.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = bar.AddComponent<Widget>();
        var tab = bar.AddComponent<UITab>();
        tab._changeTab = true;
        tab._notiCount = true;
        var size = new Vector2(width, 56f);
        for (int i = 0; i < tabs; i++)
        {
            GameObject node = UIBuild.Node(host, "Tab" + i);
            // The step is the tab width plus 20. With the defaults that is 220, which puts the
            // four tabs at -330, -110, 110 and 330, centred in the window.
            node.Transform.LocalPosition = new Vector3(i * (size.X + 20f), 0f, 0f);
            Widget nodeHost = node.AddComponent<Widget>();
            tab._tab.Add(node);
            // Both looks of a tab carry the same caption type, and each registers its own label,
            // so four tabs add eight labels to the list.
            UITab.UITab_Contents select = TabLook(nodeHost, "Select", UILayoutKit.TabOnSprite, firstType + i, size, true, captions, captionKey);
            UITab.UITab_Contents nonSelect = TabLook(nodeHost, "NonSelect", UILayoutKit.TabSprite, firstType + i, size, false, captions, captionKey);
            // Exactly one look of each tab is active: the selected one for tab 0 and the
            // unselected one for the others. Code that changes the tab has to switch both objects
            // to keep this.
            select._go!.SetActive(i == 0);
            nonSelect._go!.SetActive(i != 0);
            // The lists _tab, _select and _nonSelect grow together, so one index addresses the
            // same tab in all three.
            tab._select.Add(select);
            tab._nonSelect.Add(nonSelect);
        }
        return tab;
    }

    /// <summary>
    /// Builds one look of a tab: a button with its caption and a badge node. The selected look gets
    /// depth 5 against 4 for the other and the darker Ink text.
    /// </summary>
    private static UITab.UITab_Contents TabLook(Widget parent, string name, string sprite, int captionType, Vector2 size, bool selected, List<Label> captions, int captionKey)
    {
        Button button = UIBuild.Button(parent, name, UILayoutKit.Atlas, sprite, size);
        UISprite back = button.GetComponent<UISprite>()!;
        back.Depth = selected ? 5 : 4;
        Label label = UIBuild.Label(back, "Label", string.Empty, 24f, size);
        label.TextAddress = new TextAddress((int)eTextCategory.Info, captionKey, captionType);
        label.Depth = 6;
        label.Color = selected ? Ink : Color.FromBytes(110, 100, 90);
        captions.Add(label);
        var badge = UIBuild.Node(back, "NotiCount").AddComponent<UINotiCount>();
        // Places the badge near the upper right corner of the tab; for the 200 by 56 size that is
        // (86, 22), so it follows when a caller passes another width.
        badge.Transform.LocalPosition = new Vector3(size.X / 2f - 14f, size.Y / 2f - 6f, 0f);
        // The red and grey badges are both built at the node's centre and neither is hidden here,
        // so UINotiCount has to choose which one shows.
        badge._red = Badge(badge.GameObject, "Red", "count_0");
        badge._gray = Badge(badge.GameObject, "Gray", "count_1");
        return new UITab.UITab_Contents { _go = button.GameObject, _button = button, _label = label, _sprite = back, _notiCount = badge };
    }

    /// <summary>
    /// Depths 8 and 9 lift the badge and its number above the tab's sprite and caption, which go up
    /// to 6.
    /// </summary>
    private static UINotiCount.NotiInfo Badge(GameObject parent, string name, string sprite)
    {
        GameObject go = UIBuild.Node(parent, name);
        Widget host = go.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(host, "Back", UIBase.GoodsIconAtlas, sprite, new Vector2(34f, 30f));
        back.Depth = 8;
        Label count = UIBuild.Label(host, "Count", string.Empty, 18f, new Vector2(40f, 30f));
        count.Depth = 9;
        count.Color = Color.White;
        return new UINotiCount.NotiInfo { _go = go, _back = back, _count = count };
    }

    /// <summary>
    /// A missing size means 110 by 44. The caption is registered only if the button has a label,
    /// and the button is returned in either case. The address always uses the quest list's key, so
    /// this helper does not suit captions of another key.
    /// </summary>
    private static UIContentsBase.Button SmallButton(Component parent, string name, float x, float y, string sprite, int captionType, List<Label> captions, Vector2? size = null)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, sprite, size ?? new Vector2(110f, 44f));
        if (button._label is { } label)
        {
            label.FontSize = 18f;
            label.TextAddress = new TextAddress((int)eTextCategory.Info, QuestCaptions, captionType);
            captions.Add(label);
        }
        return button;
    }

    /// <summary>Points a tag's caption at another text address (Info key/type).</summary>
    internal static void ReKey(UISprite tag, List<Label> captions, int key, int type)
    {
        // Depends on the child name "Label" that Tag gives its caption. Renaming it there, or
        // passing a sprite that Tag did not make, leaves nothing to find here.
        Label label = tag.GameObject.Find("Label")!.GetComponent<Label>()!;
        label.TextAddress = new TextAddress((int)eTextCategory.Info, key, type);
        // A label already in this list is not added twice. If the tag was built with another list,
        // the label stays in that one too.
        if (!captions.Contains(label)) captions.Add(label);
    }

    /// <summary>
    /// Adds "_badge" to the sprite name, so "tag_green" asks the atlas for "tag_green_badge". The
    /// position is fixed at (-440, 50); a caller that wants another place has to move the returned
    /// sprite.
    /// </summary>
    internal static UISprite Tag(Component parent, string name, string sprite, int captionType, List<Label> captions)
    {
        UISprite tag = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, sprite + "_badge", new Vector2(86f, 30f)).At(-440f, 50f);
        tag.Depth = 7;
        Label caption = Caption(tag, "Label", QuestCaptions, captionType, 18f, new Vector2(86f, 30f), captions);
        caption.Color = Color.White;
        caption.Depth = 8;
        return tag;
    }

    /// <summary>
    /// Uses a full screen panel in place of a popup frame, so it adds its own stretched, blocking
    /// black layer at 45 percent opacity behind the speakers.
    /// </summary>
    private static GameObject BuildStory()
    {
        Panel panel = UILayoutKit.Screen("Quest_Desc");
        UIBuild.Sprite(panel, "Dim", UILayoutKit.Atlas, UILayoutKit.DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.45f));
        GameObject root = UIBuild.Node(panel, "Root");
        Widget host = root.AddComponent<Widget>();
        var contents = panel.GameObject.AddComponent<UIQuestDescript_Contents>();
        var screen = panel.GameObject.AddComponent<UIQuestDescript>();
        screen._contents = contents;
        // The order matters to readers of _direction: index 0 is the left speaker and 1 the right.
        // The sign passed as side mirrors the portrait and the name plate.
        contents._direction.Add(StoryPanel(host, "Left", -1f));
        contents._direction.Add(StoryPanel(host, "Right", 1f));
        contents._nextButton = UILayoutKit.Button(host, "NextButton", 480f, -300f, UILayoutKit.ButtonSprite, new Vector2(180f, 56f));
        contents._nextButton._label!.TextAddress = new TextAddress((int)eTextCategory.Info, StoryCaptions, 0);
        contents._nonExcuteLabel.Add(contents._nextButton._label);
        return panel.GameObject;
    }

    /// <summary>A speaker panel: the portrait on its side, the name plate and the speech box along the bottom.</summary>
    private static UIQuestDescript_Contents.QuestDescript StoryPanel(Widget host, string name, float side)
    {
        // With side -1 the portrait is centred on x -420 and the plate on -400; with 1 they are on
        // 420 and 400. The speech box ignores side, so both speakers' boxes cover the same place.
        GameObject go = UIBuild.Node(host, name);
        Widget panel = go.AddComponent<Widget>();
        UISprite portrait = UIBuild.Sprite(panel, "Char", "UIQuestCharAtlas", "ben_01", new Vector2(260f, 320f)).At(side * 420f, -20f);
        portrait.Depth = 2;
        Label caption = UIBuild.Label(portrait, "Caption", string.Empty, 24f, new Vector2(120f, 40f));
        caption.Depth = 3;
        caption.Color = Ink;
        // The box reaches up to y -165 while the portrait ends at -180, so they overlap by 15.
        // Depth 4 over 2 lets the box cover the portrait's lower edge, and the plate at depth 5
        // lies across the box's top edge.
        UISprite speech = UIBuild.Sprite(panel, "Speech", UILayoutKit.Atlas, "popup_bg", new Vector2(1080f, 170f)).At(0f, -250f);
        speech.Type = SpriteType.Sliced;
        speech.Depth = 4;
        UISprite plate = UIBuild.Sprite(panel, "NamePlate", UILayoutKit.Atlas, "tab_on", new Vector2(200f, 46f)).At(side * 400f, -160f);
        plate.Depth = 5;
        Label charName = UIBuild.Label(plate, "Name", string.Empty, 26f, new Vector2(200f, 46f));
        charName.Depth = 6;
        charName.Color = Ink;
        Label text = UIBuild.Label(speech, "Text", string.Empty, 26f, new Vector2(1000f, 130f)).At(0f, -8f);
        text.Overflow = LabelOverflow.ShrinkContent;
        text.Alignment = TextAlignment.Left;
        text.Depth = 6;
        text.Color = Ink;
        return new UIQuestDescript_Contents.QuestDescript { _go = go, _char = portrait, _charName = charName, _questDesc = text, _charCaption = caption };
    }

    /// <summary>
    /// Title, message and reward slots are only placed and stored here; no fixed caption is
    /// registered for them, so their content has to come from the popup.
    /// </summary>
    private static GameObject BuildQuestPopup()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Quest_Complete", new Vector2(600f, 400f));
        var contents = frame.GameObject.AddComponent<UIPopup_Quest_Complete_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupQuestComplete>();
        popup._contents = contents;
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(540f, 110f), 70f);
        contents._message.Color = Ink;
        for (int i = 0; i < 4; i++)
        {
            // The slots stand in one line at x -210, -80, 50 and 180, and their index in _reward
            // runs from left to right.
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(frame.Window, "Reward" + i, -210f + i * 130f, -40f, 40f);
            if (slot._label is { } amount) amount.Color = Ink;
            contents._reward.Add(slot);
        }
        contents._okButton = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        contents._okButton._button!.OnClick.Set(popup.OnClickOK);
        return frame.GameObject;
    }

    /// <summary>
    /// The popup component holds its own caption list and widgets, with no separate contents
    /// component. Its fixed captions are type 0 for the title, 1 for the line above the cards and 2
    /// for the close button.
    /// </summary>
    private static GameObject BuildLevelUp()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Level_Up", new Vector2(860f, 500f));
        UISprite window = frame.Window;
        var popup = frame.GameObject.AddComponent<UIPopupLevelUp>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Info, LevelUpCaptions, 0);
        popup._level = UIBuild.Label(window, "Level", string.Empty, 44f, new Vector2(300f, 56f)).At(0f, 150f);
        popup._level.Depth = 4;
        popup._level.Color = Color.FromBytes(230, 120, 30);
        Caption(window, "Benefits", LevelUpCaptions, 1, 22f, new Vector2(600f, 30f), popup._nonExcuteLabel).At(0f, 105f).Color = Ink;
        // The list runs sideways with a step of 160, so the 800 wide area shows five cards at
        // once. The same 160 appears as _width in BuildLevelUpRow and has to change with it.
        WrapContent list = UILayoutKit.List(window, new Vector2(800f, 220f), 160f, BuildLevelUpRow, horizontal: true);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -20f, 0f);
        popup._wrapContent = list;
        popup._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        UIContentsBase.Button close = UILayoutKit.BottomButtons(window, 1)[0];
        close._label!.TextAddress = new TextAddress((int)eTextCategory.Info, LevelUpCaptions, 2);
        popup._nonExcuteLabel.Add(close._label);
        popup._closeButton = close._button;
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one reward card, with the row component on the card sprite itself. At 150 wide against
    /// the step of 160, neighbouring cards are 10 apart.
    /// </summary>
    private static Component BuildLevelUpRow(UIParent parent, string name)
    {
        UISprite card = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "popup_box_white", new Vector2(150f, 210f));
        card.Type = SpriteType.Sliced;
        card.Depth = 3;
        var row = card.GameObject.AddComponent<UIWrapPopupLevelUpItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = 160;
        row._height = 210;
        // The tag, picture and icon names set here are starting values; the sprites are stored on
        // the row so that they can be changed for the reward it shows.
        row._tag = UIBuild.Sprite(card, "Tag", UILayoutKit.Atlas, "icon_tag_1", new Vector2(70f, 26f)).At(0f, 88f);
        row._tag.Depth = 4;
        row._image = UIBuild.Sprite(card, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(80f, 80f)).At(0f, 25f);
        row._image.Depth = 4;
        row._amount = UIBuild.Label(card, "Amount", string.Empty, 20f, new Vector2(140f, 30f)).At(0f, -40f);
        // Amount and name shrink to fit their 140 wide boxes, so a long text stays within the 150
        // wide card.
        row._amount.Overflow = LabelOverflow.ShrinkContent;
        row._amount.Depth = 5;
        row._amount.Color = Ink;
        row._name = UIBuild.Label(card, "Name", string.Empty, 20f, new Vector2(140f, 30f)).At(0f, -75f);
        row._name.Overflow = LabelOverflow.ShrinkContent;
        row._name.Depth = 5;
        row._name.Color = Ink;
        return row;
    }
}
