/*
 * Builds the season pass screens in code and registers each builder under its UI type, so a
 * screen's objects exist only once its builder is called. The step, mission and stamp builders all
 * start from Tab, which makes the shared window and hands back its parts; each builder then stores
 * those parts in its own contents component and adds its body. The step and mission bodies are
 * lists that get a row builder as a callback, while the stamp body is a fixed grid of cells.
 * Labels with fixed text are collected in _nonExcuteLabel lists through UILayoutKit.Caption.
 * Positions are offsets from the centre of the parent.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Market;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the season pass window (package ui_season_pass): the step ladder, the
/// missions and the stamp book, each with the three tabs (Info 66), the title, the countdown and the close
/// button; and the pass description (package ui_popup_240310). A claimable step's button is lit, locked and
/// claimed ones are greyed, and claimed rewards carry a green tick; the random row sits on its own box.
/// </summary>
public static class SeasonPassTemplates
{
    /// <summary>The captions of these screens (Info 67): countdowns, buttons, the description.</summary>
    public const int Captions = TextInfo.SeasonPassLimitTime;
    /// <summary>
    /// Each number goes to UILayoutKit.Caption along with Captions to pick one text of that entry.
    /// Renumbering them changes the text a label asks for, so the order must keep matching the
    /// texts.
    /// </summary>
    public const int CaptionSeasonEnds = 0, CaptionMissionsRenew = 1, CaptionClaim = 2, CaptionGetPass = 3, CaptionRandom = 4,
        CaptionPassRewards = 5, CaptionCollectAll = 6, CaptionDescTitle = 7, CaptionDescMessage = 8, CaptionDescButton = 9;

    /// <summary>
    /// Each height is used twice, as the pitch given to UILayoutKit.List and as the _height of the
    /// row, and the two must agree. Keep them whole numbers, since the rows cast them to int and a
    /// fraction would be cut off there only.
    /// </summary>
    private const float StepRowHeight = 104f, MissionRowHeight = 150f;
    /// <summary>
    /// Half of this size gives the window edges, x from -540 to 540 and y from -330 to 330. Header
    /// parts are placed relative to it, but the list and stamp positions are plain numbers that
    /// need adjusting by hand if it changes.
    /// </summary>
    private static readonly Vector2 Window = new(1080f, 660f);
    private static readonly Vector2 ListClip = new(1020f, 450f);

    /// <summary>
    /// Appends to the caller's list in place and throws on null. The entries are method references,
    /// so nothing is built here, and each later call of one builds a new object tree. A second call
    /// with the same list would add the same four types again.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.SeasonPass_Step, BuildStep));
        defaults.Add((eUIType.SeasonPass_Mission_New, BuildMission));
        defaults.Add((eUIType.SeasonPass_Stamp, BuildStamp));
        defaults.Add((eUIType.Popup_Desc_SeasonPass, BuildDesc));
    }

    /// <summary>The frame every tab shares: window, tabs at the top left, the title at the top right, the countdown under it and the close button.</summary>
    private static (UILayoutKit.PopupFrame Frame, TScreen Screen, TContents Contents, Label Title, UITimeLimit Limit, Button Close) Tab<TScreen, TContents>(
        string name, UISeasonPass.eSeasonPassCategory category, List<Label> captions, int countdownCaption)
        where TScreen : UISeasonPass, new()
        where TContents : UIContentsBase, new()
    {
        // The contents and the screen go on the same GameObject as the popup frame, which is why
        // the builders can return frame.GameObject as the finished template.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        var contents = frame.GameObject.AddComponent<TContents>();
        var screen = frame.GameObject.AddComponent<TScreen>();
        screen._category = category;
        // Lower-case window is the sprite that parents the parts; upper-case Window is the size
        // used for their positions.
        UISprite window = frame.Window;
        // With the present size the tab bar is placed at x -440, y 290.
        screen._topTab = ShopTabBar.Build(window, "TopTab", TextInfo.SeasonPassTabName, 3, new Vector2(150f, 50f), -Window.X / 2f + 100f, Window.Y / 2f - 40f);
        Label title = frame.Title;
        title.Color = UILayoutKit.Ink;
        title.Width = 360f;
        title.Transform.LocalPosition = new Vector3(250f, Window.Y / 2f - 36f, 0f);
        // The caption lands in the caller's temporary list, because the builder merges it into its
        // own contents only after Tab returns.
        UILayoutKit.Caption(captions, UILayoutKit.InkText(window, "LimitCaption", 150f, Window.Y / 2f - 84f, 18f, 180f), eTextCategory.Info, Captions, countdownCaption);
        UITimeLimit limit = MarketTemplates.Countdown(window, "Limit", 320f, Window.Y / 2f - 84f, 18f);
        UIContentsBase.Button close = MarketTemplates.Close(window);
        return (frame, screen, contents, title, limit, close._button!);
    }

    private static UIContentsBase.Button CaptionedButton(Component parent, string name, float x, float y, string sprite, Vector2 size, List<Label> captions, int caption)
    {
        // The button's own label serves as the caption here, unlike CoinButton, which keeps that
        // label for the price and adds a second one.
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, sprite, size);
        UILayoutKit.Caption(captions, button._label!, eTextCategory.Info, Captions, caption);
        button._label!.FontSize = 20f;
        return button;
    }

    private static GameObject BuildStep()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UISeasonPassStep screen, UISeasonPassStep_Contents c, Label title, UITimeLimit limit, Button close) =
            Tab<UISeasonPassStep, UISeasonPassStep_Contents>("SeasonPass_Step", UISeasonPass.eSeasonPassCategory.step, captions, CaptionSeasonEnds);
        screen._contents = c;
        (c._title, c._limit, c._close) = (title, limit, close);
        // Takes over what Tab collected. Captions added from here on go straight into
        // _nonExcuteLabel, as the temporary list is not read again.
        c._nonExcuteLabel.AddRange(captions);
        UILayoutKit.Caption(c._nonExcuteLabel, UILayoutKit.InkText(frame.Window, "PassCaption", 10f, Window.Y / 2f - 120f, 18f, 360f), eTextCategory.Info, Captions, CaptionPassRewards);
        // BuildStepRow is passed as the row factory, so how many rows are made is up to
        // UILayoutKit.List.
        WrapContent list = UILayoutKit.List(frame.Window, ListClip, StepRowHeight, BuildStepRow);
        // The parent holds the clipping Panel, so moving it shifts the clip area and the rows
        // together. Moving the list itself would slide the rows inside an unmoved clip.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -70f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    private static Component BuildStepRow(UIParent parent, string name)
    {
        // The widget is 4 units shorter than the pitch, 100 against 104, which leaves a gap
        // between rows. _height below must hold the full pitch, not this size.
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, StepRowHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapSeasonPassStepItem>();
        row._height = (int)StepRowHeight;
        row._width = (int)ListClip.X;
        // The contents object is read from the row rather than assigned, so it must already exist
        // once AddComponent returns.
        UIWrapSeasonPassStepItem_Contents c = row._contents;
        c._backGround = UIBuild.Sprite(host, "BackGround", UILayoutKit.Atlas, UIWrapSeasonPassStepItem.OtherBack, new Vector2(ListClip.X - 8f, StepRowHeight - 6f));
        c._backGround.Type = SpriteType.Sliced;
        c._backGround.Depth = 1;
        // 104 / 2 - 2 gives y 50, which is the top edge of the 100-high row widget.
        UISprite line = UIBuild.Sprite(host, "Line", UILayoutKit.Atlas, "line_0", new Vector2(ListClip.X - 60f, 3f)).At(0f, StepRowHeight / 2f - 2f);
        line.Depth = 2;
        line.Color = Color.FromBytes(190, 160, 120);
        c._line = line.GameObject;
        c._step = UILayoutKit.InkText(host, "Step", -ListClip.X / 2f + 50f, 0f, 34f, 70f);

        // The fixed and random parts share one row and are both left active here. Claim and
        // RandomButton both sit at x 300, so the two parts overlap unless one of them is hidden
        // through _fixed or _random.
        GameObject stepPart = UIBuild.Node(host, "Fixed");
        Widget stepHost = stepPart.AddComponent<Widget>();
        c._fixed = stepPart;
        c._reward = RewardSlot(stepHost, "Reward", -330f);
        // The slots land at x -110, 10 and 130. Their frames are 104 wide, so a step of 120 leaves
        // 16 between them, and the last ends at 182, clear of the Claim button that starts at 225.
        for (int i = 0; i < 3; i++) c._spcialRewards.Add(RewardSlot(stepHost, "Special" + i, -110f + i * 120f));
        c._normal = CoinButton(stepHost, "Claim", 300f, "btn_green", c._nonExcuteLabel, CaptionClaim);
        c._spcial = CaptionedButton(stepHost, "GetPass", 440f, 0f, "btn_orange", new Vector2(110f, 56f), c._nonExcuteLabel, CaptionGetPass);

        GameObject randomPart = UIBuild.Node(host, "Random");
        Widget randomHost = randomPart.AddComponent<Widget>();
        c._random = randomPart;
        UILayoutKit.Caption(c._nonExcuteLabel, UILayoutKit.InkText(randomHost, "RandomCaption", -140f, 0f, 26f, 420f), eTextCategory.Info, Captions, CaptionRandom);
        c._additional = CoinButton(randomHost, "RandomButton", 300f, "btn_blue", c._nonExcuteLabel, CaptionRandom);
        return row;
    }

    /// <summary>A reward slot: its frame (a button opening the reward's card), the picture, the amount and the claimed tick.</summary>
    private static UIWrapSeasonPassStepItem.SeasonPassStepRewardInfo RewardSlot(Widget parent, string name, float x)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Widget host = go.AddComponent<Widget>();
        Button frame = UIBuild.Button(host, "Back", UILayoutKit.Atlas, UIWrapSeasonPassStepItem.StepFrame, new Vector2(104f, 88f));
        // The button and its background sprite live on one GameObject, so _back restyles the very
        // frame that _button makes clickable.
        UISprite back = frame.GameObject.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        UISprite image = UILayoutKit.Picture(host, "Image", 0f, 10f, 50f);
        Label amount = UILayoutKit.InkText(host, "Amount", 0f, -28f, 18f, 96f);
        GameObject take = TakenMark(host, "Take", 34f, 26f);
        // Starts hidden, so a slot shows no tick until _take is activated.
        take.SetActive(false);
        return new UIWrapSeasonPassStepItem.SeasonPassStepRewardInfo { _go = go, _back = back, _image = image, _amount = amount, _take = take, _button = frame };
    }

    /// <summary>The green tick a claimed reward or a paid mission carries.</summary>
    private static GameObject TakenMark(Component parent, string name, float x, float y)
    {
        UISprite tag = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, "tag_green", new Vector2(40f, 36f)).At(x, y);
        tag.Depth = 7;
        // The tick is a child of the tag, so switching the returned object on or off affects both.
        // Depths 7 and 8 keep the tick above its tag and both above the frame at depth 3.
        Label tick = UIBuild.Label(tag, "Tick", "\u2713", 26f, new Vector2(40f, 36f));
        tick.Depth = 8;
        tick.Color = Color.White;
        return tag.GameObject;
    }

    /// <summary>A button with its caption above the season-coin price.</summary>
    private static UIContentsBase.Button CoinButton(Widget parent, string name, float x, string sprite, List<Label> captions, int caption)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, 0f, sprite, new Vector2(150f, 72f));
        // The button's own label becomes the price, moved right and down to make room for the coin
        // at x -40. It is not added to captions, so its text has to be set elsewhere.
        Label label = button._label!;
        label.FontSize = 22f;
        label.Transform.LocalPosition = new Vector3(14f, -12f, 0f);
        UISprite coin = UILayoutKit.Picture(button._button!, "Coin", -40f, -12f, 26f);
        coin.SpriteName = "icon_gold_0";
        coin.Depth = 6;
        // This extra label carries the fixed text and is the one registered in captions. At y 16
        // and 24 high it stays in the upper half of the 72-high button.
        Label head = UIBuild.Label(button._button!, "Caption", string.Empty, 18f, new Vector2(140f, 24f)).At(0f, 16f);
        head.Depth = 6;
        UILayoutKit.Caption(captions, head, eTextCategory.Info, Captions, caption);
        return button;
    }

    private static GameObject BuildMission()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UISeasonPassMission screen, UISeasonPassMission_Contents c, Label title, UITimeLimit limit, Button close) =
            Tab<UISeasonPassMission, UISeasonPassMission_Contents>("SeasonPass_Mission_New", UISeasonPass.eSeasonPassCategory.mission, captions, CaptionMissionsRenew);
        screen._contents = c;
        (c._title, c._limit, c._close) = (title, limit, close);
        c._nonExcuteLabel.AddRange(captions);
        c._coinLabel = UILayoutKit.InkText(frame.Window, "CoinLabel", -250f, Window.Y / 2f - 110f, 22f, 460f);
        c._takeAll = CaptionedButton(frame.Window, "TakeAll", 380f, Window.Y / 2f - 124f, "btn_green", new Vector2(180f, 52f), c._nonExcuteLabel, CaptionCollectAll);
        // The clip is 20 shorter than on the step tab and its parent sits 10 lower, so the top
        // drops by 20 to clear the Collect All button while the bottom edge stays at -295 on both
        // tabs.
        WrapContent list = UILayoutKit.List(frame.Window, new Vector2(ListClip.X, ListClip.Y - 20f), MissionRowHeight, BuildMissionRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -80f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>A mission kind's row: its name on the left and room for four missions.</summary>
    private static Component BuildMissionRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, MissionRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapSeasonPassMissionItem>();
        row._height = (int)MissionRowHeight;
        row._width = (int)ListClip.X;
        UISprite back = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "common_base_2", new Vector2(ListClip.X - 8f, MissionRowHeight - 8f));
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        row._title = UILayoutKit.InkText(host, "Title", -ListClip.X / 2f + 110f, 0f, 22f, 200f);
        // The missions land at x -210, -10, 190 and 390. At 184 wide they leave 16 between them,
        // and the last ends at 482, inside the row's right edge at 510. A fifth would start beyond
        // that edge.
        for (int i = 0; i < 4; i++) row._rewards.Add(MissionWidget(host, "Mission" + i, -210f + i * 200f));
        return row;
    }

    private static UISeasonPassMissionRewardItem MissionWidget(Widget parent, string name, float x)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Widget host = go.AddComponent<Widget>();
        var item = go.AddComponent<UISeasonPassMissionRewardItem>();
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, UISeasonPassMissionRewardItem.OpenGauge, new Vector2(184f, 126f));
        // As in RewardSlot, the sprite comes from the button's own GameObject, so _back and
        // _button refer to the same object.
        UISprite gauge = button.GameObject.GetComponent<UISprite>()!;
        gauge.Type = SpriteType.Sliced;
        gauge.Depth = 3;
        (item._button, item._back) = (button, gauge);
        UISprite coin = UILayoutKit.Picture(host, "Coin", -40f, 22f, 36f);
        coin.SpriteName = "icon_gold_0";
        item._amount = UILayoutKit.InkText(host, "Amount", 24f, 22f, 24f, 96f);
        item._actionCount = UILayoutKit.InkText(host, "Progress", 0f, -18f, 20f, 150f);
        UISprite complete = UIBuild.Sprite(host, "Complete", UILayoutKit.Atlas, "tag_orange", new Vector2(120f, 30f)).At(0f, -48f);
        complete.Depth = 6;
        // Parented to the tag, so hiding _complete hides the text with it.
        Label completeText = UILayoutKit.InkText(complete, "Label", 0f, 0f, 16f, 116f);
        completeText.Depth = 7;
        completeText.Color = Color.White;
        // Registered in the mission item's own list, not in the row's or the page's, so each item
        // looks after its own caption.
        UILayoutKit.Caption(item._nonExcuteLabel, completeText, eTextCategory.Info, Captions, CaptionClaim);
        item._complete = complete.GameObject;
        item._getReward = TakenMark(host, "GetReward", 64f, 40f);
        return item;
    }

    private static GameObject BuildStamp()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UISeasonPassStamp screen, UISeasonPassStamp_Contents c, Label title, UITimeLimit limit, Button close) =
            Tab<UISeasonPassStamp, UISeasonPassStamp_Contents>("SeasonPass_Stamp", UISeasonPass.eSeasonPassCategory.stamp, captions, CaptionSeasonEnds);
        screen._contents = c;
        (c._title, c._limit, c._close) = (title, limit, close);
        c._nonExcuteLabel.AddRange(captions);
        // Cells are created once for a single page, and their order in c.stamps is the reading
        // order, left to right and then down.
        for (int i = 0; i < UISeasonPassStamp._pagePerStamp; i++)
        {
            // The remainder picks one of four columns and the integer division picks the row: i =
            // 5 gives column 1, row 1, so x -110 and y -150. A third row would be centred at y
            // -380, below the window's bottom edge at -330, so this layout holds eight cells at
            // most.
            float x = -330f + (i % 4) * 220f, y = 80f - (i / 4) * 230f;
            GameObject go = UIBuild.Node(frame.Window, "Stamp" + i);
            go.Transform.LocalPosition = new Vector3(x, y, 0f);
            Widget host = go.AddComponent<Widget>();
            var cell = go.AddComponent<UISeasonPassStampItem>();
            UISprite box = UIBuild.Sprite(host, "Box", UILayoutKit.Atlas, "sub_box_0", new Vector2(190f, 200f));
            box.Type = SpriteType.Sliced;
            box.Depth = 2;
            cell._stamp = UIBuild.Sprite(host, "Stamp", UILayoutKit.Atlas, "spass_stamp_1", new Vector2(120f, 120f)).At(0f, 16f);
            cell._stamp.Depth = 4;
            cell._date = UILayoutKit.InkText(host, "Date", 0f, -74f, 18f, 170f);
            c.stamps.Add(cell);
        }
        c._left = UILayoutKit.Button(frame.Window, "Left", -90f, -Window.Y / 2f + 44f, "btn_arrow_left", new Vector2(56f, 56f))._button;
        c._page = UILayoutKit.InkText(frame.Window, "Page", 0f, -Window.Y / 2f + 44f, 24f, 80f);
        c._right = UILayoutKit.Button(frame.Window, "Right", 90f, -Window.Y / 2f + 44f, "btn_arrow_right", new Vector2(56f, 56f))._button;
        // Only _button was kept from the result, so the label is looked up by its child name. This
        // relies on UILayoutKit.Button naming that child "Label"; otherwise the lookup fails while
        // the template is being built.
        c._left!.GameObject.Find("Label")!.GetComponent<Label>()!.Text = "<";
        c._right!.GameObject.Find("Label")!.GetComponent<Label>()!.Text = ">";
        return frame.GameObject;
    }

    private static GameObject BuildDesc()
    {
        // Built straight from the popup frame rather than through Tab, so it has no category, tab
        // bar or countdown, and its captions go directly into the contents list.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Desc_SeasonPass", new Vector2(620f, 380f));
        var contents = frame.GameObject.AddComponent<UIPopupDescSeasonPass_Contents>();
        var screen = frame.GameObject.AddComponent<UIPopupDescSeasonPass>();
        screen._contents = contents;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Captions, CaptionDescTitle);
        Label message = UILayoutKit.Message(frame.Window, "Message", new Vector2(540f, 160f), 20f);
        message.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(contents._nonExcuteLabel, message, eTextCategory.Info, Captions, CaptionDescMessage);
        // Asks for a single bottom button and takes the first and only entry of the result.
        UIContentsBase.Button button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        UILayoutKit.Caption(contents._nonExcuteLabel, button._label!, eTextCategory.Info, Captions, CaptionDescButton);
        contents._button = button._button;
        contents._close = MarketTemplates.Close(frame.Window)._button;
        return frame.GameObject;
    }
}
