/*
 * Registers builders that assemble the event screens and popups as trees of game objects in code.
 * AddDefaults only hands out the builder methods; a tree comes into being when one of them is
 * called. The lobby, lucky bag and breeding builders start from Tab, which makes the common frame,
 * and then fill the returned contents component with their own widgets. The prize list and the
 * count choice start from UILayoutKit.Popup directly. Builders wire parts by assigning fields on
 * the screen and contents components, and they collect fixed captions in _nonExcuteLabel lists, so
 * a new fixed caption has to be added to such a list too.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Market;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The code-built templates of the event window (package ui_event): the lobby with its labelled banners,
/// the special lucky bag with its missions, the breeding event with its animals and their parents, each with
/// the three tabs (Info 61) and the close button; the lucky bag's prize list, framed gold, silver or plain;
/// and the count choice (package ui_popup_240310).
/// </summary>
public static class EventTemplates
{
    /// <summary>
    /// Tab and the builders derive edge positions from half of this size, so the edges are at x
    /// ±540 and y ±330. Sizes such as the 900 wide banners and the 960 wide mission area are plain
    /// numbers and do not follow a change here.
    /// </summary>
    private static readonly Vector2 Window = new(1080f, 660f);

    /// <summary>
    /// Appends to the caller's list and builds nothing yet. Existing entries are neither checked
    /// nor replaced, so a second call on the same list adds the five pairs again. A null list
    /// throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Event_Lobby, BuildLobby));
        defaults.Add((eUIType.Event_LuckyBag, BuildLuckyBag));
        defaults.Add((eUIType.Event_Breed, BuildBreed));
        defaults.Add((eUIType.Popup_LuckyBag_Reward_List, BuildRewardList));
        defaults.Add((eUIType.Popup_Select_Event_LuckyBag, BuildSelect));
    }

    /// <summary>
    /// Creates the ink label first and then passes it to UILayoutKit.Caption together with the list
    /// and its Info address (key, type). The list decides which component owns the caption, so pass
    /// the one that belongs to the screen being built.
    /// </summary>
    private static Label Caption(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int key, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, key, type);

    /// <summary>The frame every tab shares: window, title (Info 60/0), tabs at the top left and the close button.</summary>
    private static (UILayoutKit.PopupFrame Frame, TScreen Screen, TContents Contents, Button Close, List<Label> Captions) Tab<TScreen, TContents>(string name, UIEvent.eEventCategory category)
        where TScreen : UIEvent, new()
        where TContents : UIContentsBase, new()
    {
        // Holds the captions made before the caller has its typed contents. It is returned, and
        // each tab builder copies it into its own _nonExcuteLabel; a new tab builder that skips
        // that copy leaves the title out of the contents' list.
        var captions = new List<Label>();
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        var contents = frame.GameObject.AddComponent<TContents>();
        var screen = frame.GameObject.AddComponent<TScreen>();
        screen._category = category;
        // With the 1080 by 660 window the bar starts at x -540 + 110 = -430 and y 330 - 40 = 290.
        // The title below uses the same y of 290, so both stand on one line.
        screen._topTab = ShopTabBar.Build(frame.Window, "TopTab", TextInfo.EventTopTabName, 3, new Vector2(160f, 50f), -Window.X / 2f + 110f, Window.Y / 2f - 40f);
        frame.Title.Color = UILayoutKit.Ink;
        // At 300 wide and centred on x 300 the title covers 150 to 450, which keeps it to the
        // right half, away from the tabs that begin at the left.
        frame.Title.Width = 300f;
        frame.Title.Transform.LocalPosition = new Vector3(300f, Window.Y / 2f - 40f, 0f);
        frame.CaptionTitle(captions, eTextCategory.Info, TextInfo.EventLobby, 0);
        return (frame, screen, contents, MarketTemplates.Close(frame.Window)._button!, captions);
    }

    /// <summary>
    /// The banners' caption types come in pairs, name then line: 1 and 2 for the notice, 3 and 4
    /// for the lucky bag, 5 and 6 for breeding. Type 0 is the window title from Tab, so a fourth
    /// banner would start at 7.
    /// </summary>
    private static GameObject BuildLobby()
    {
        var (frame, screen, c, close, captions) = Tab<UIEventLobby, UIEventLobby_Contents>("Event_Lobby", UIEvent.eEventCategory.lobby);
        (screen._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        GameObject grid = UIBuild.Node(frame.Window, "Banners");
        grid.Transform.LocalPosition = new Vector3(-450f, 200f, 0f); // the table lays the banners out from its top left corner
        var table = grid.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0f, 12f);
        // The order on screen comes from the node names, which is why the banners are named with
        // the prefixes 0_, 1_ and 2_. A new banner needs a prefix that sorts into its intended
        // place.
        table.SortByName = true;
        // Banner takes a Widget as its parent, so the table's node gets one of its own. The
        // banners then become children of the node that the table arranges.
        Widget host = grid.AddComponent<Widget>();
        c._grid = table;
        c._notice = Banner(host, "0_Notice", "banner_blue", c._nonExcuteLabel, 1);
        c._luckyBag = Banner(host, "1_LuckyBag", "banner_orange", c._nonExcuteLabel, 3);
        c._breed = Banner(host, "2_Breed", "banner_green", c._nonExcuteLabel, 5);
        return frame.GameObject;
    }

    /// <summary>A wide banner button with its name (Info 60/type) and its line below (Info 60/type + 1).</summary>
    private static Button Banner(Widget parent, string name, string sprite, List<Label> captions, int type)
    {
        Button banner = UIBuild.Button(parent, name, UILayoutKit.Atlas, sprite, new Vector2(900f, 130f), string.Empty);
        // The button and its background picture share one game object, so the sprite is fetched
        // from there to set its slicing and depth. Both text lines use depth 5 to stay above the
        // background's 3.
        UISprite back = banner.GameObject.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        Label title = UIBuild.Label(banner, "Name", string.Empty, 32f, new Vector2(820f, 44f)).At(0f, 22f);
        title.Depth = 5;
        UILayoutKit.Caption(captions, title, eTextCategory.Info, TextInfo.EventLobby, type);
        Label line = UIBuild.Label(banner, "Line", string.Empty, 20f, new Vector2(820f, 30f)).At(0f, -26f);
        line.Depth = 5;
        UILayoutKit.Caption(captions, line, eTextCategory.Info, TextInfo.EventLobby, type + 1);
        return banner;
    }

    /// <summary>
    /// Captions use types 2, 4, 5 and 6 of the lucky bag key here. BuildSelect and BuildRewardList
    /// take further types of the same key (6 to 9, and 10), so check those builders before giving a
    /// type a new meaning.
    /// </summary>
    private static GameObject BuildLuckyBag()
    {
        var (frame, screen, c, close, captions) = Tab<UIEventLuckyBag, UIEventLuckyBag_Contents>("Event_LuckyBag", UIEvent.eEventCategory.luckyBag);
        (screen._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        const int Key = TextInfo.EventLuckyBag;
        Caption(window, c._nonExcuteLabel, "LimitCaption", -380f, 220f, 20f, 140f, Key, 2);
        // The countdown stands beside its caption on the same y of 220; only the caption is a
        // fixed text and goes into the caption list.
        c._limit = MarketTemplates.Countdown(window, "Limit", -220f, 220f);
        Caption(window, c._nonExcuteLabel, "CoinCaption", 120f, 220f, 20f, 160f, Key, 6);
        c._eventCoin = UILayoutKit.GoodsRow(window, "EventCoin", 230f, 220f, 40f);
        // The label of a goods row can be null, so the colour is set only when there is one.
        if (c._eventCoin._label is { } coins) coins.Color = UILayoutKit.Ink;
        c._result = UILayoutKit.InkText(window, "Result", 0f, 170f, 24f, 500f);
        // Two panels are prepared, one with two missions and one with three, both at (0, -20).
        // They occupy the same area, so only one of them can be shown at a time without overlap.
        c._mission2 = MissionPanel(window, "Mission2", 2);
        c._mission3 = MissionPanel(window, "Mission3", 3);
        // Both bottom buttons sit at y -330 + 60 = -270 and mirror each other at x -140 and 140.
        UIContentsBase.Button open = UILayoutKit.Button(window, "Open", -140f, -Window.Y / 2f + 60f, "btn_orange");
        UILayoutKit.Caption(c._nonExcuteLabel, open._label!, eTextCategory.Info, Key, 4);
        c._open = open._button;
        UIContentsBase.Button prizes = UILayoutKit.Button(window, "Prizes", 140f, -Window.Y / 2f + 60f, "btn_blue");
        UILayoutKit.Caption(c._nonExcuteLabel, prizes._label!, eTextCategory.Info, Key, 5);
        c._itemList = prizes._button;
        return frame.GameObject;
    }

    /// <summary>
    /// Splits a 960 wide area evenly into count columns and adds one mission per column, left to
    /// right, so the index in _missions is also the column. Count must be above zero, as it divides
    /// the width.
    /// </summary>
    private static UIEventLuckyBag_Contents.LuckyBagMission MissionPanel(UISprite window, string name, int count)
    {
        GameObject go = UIBuild.Node(window, name);
        go.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        Widget host = go.AddComponent<Widget>();
        var panel = new UIEventLuckyBag_Contents.LuckyBagMission { _go = go };
        float width = 960f / count;
        // The column centre is -480 plus the column width times (i + 0.5), and 20 is taken off as
        // the gap. For two missions the columns are 480 wide, with centres at -240 and 240 and
        // boxes of 460; for three they are 320 wide, with centres at -320, 0 and 320 and boxes of
        // 300.
        for (int i = 0; i < count; i++) panel._missions.Add(MissionWidget(host, "Mission" + i, -480f + width * (i + 0.5f), width - 20f));
        // The panel leaves here hidden, after its children are complete. It stays so until
        // something activates the _go stored in the mission panel.
        go.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Texts are given the box width less 20, so they keep a margin of 10 on each side in both the
    /// two and the three column panels.
    /// </summary>
    private static UIEventLuckyBag_Contents.MissionInfo MissionWidget(Widget parent, string name, float x, float width)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Widget host = go.AddComponent<Widget>();
        UISprite box = UIBuild.Sprite(host, "Box", UILayoutKit.Atlas, "sub_box_0", new Vector2(width, 250f));
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        var mission = new UIEventLuckyBag_Contents.MissionInfo { _go = go };
        mission._name = UILayoutKit.InkText(host, "Name", 0f, 90f, 22f, width - 20f);
        GameObject targets = UIBuild.Node(host, "Targets");
        targets.Transform.LocalPosition = new Vector3(-70f, 20f, 0f);
        var grid = targets.AddComponent<Table>();
        grid.Columns = 3;
        grid.Padding = new Vector2(10f, 0f);
        grid.SortByName = true;
        Widget targetHost = targets.AddComponent<Widget>();
        // The three pictures are all created at (0, 0) because the table places them. It sorts by
        // name, so the leading digit keeps their order equal to the index in _targets.
        for (int i = 0; i < 3; i++) mission._targets.Add(UILayoutKit.Picture(targetHost, i + "_Target", 0f, 0f, 60f));
        mission._grid = grid;
        mission._actionCount = UILayoutKit.InkText(host, "Progress", 0f, -50f, 24f, width - 20f);
        mission._completeCount = UILayoutKit.InkText(host, "Complete", 0f, -90f, 18f, width - 20f);
        return mission;
    }

    /// <summary>
    /// Builds two lists side by side: the animals on the left, centred on x -250, and the parent
    /// pairs on the right, centred on x 270. The left list is wired to the screen itself, the right
    /// one to the UIEventBreedTree component that the contents refer to.
    /// </summary>
    private static GameObject BuildBreed()
    {
        var (frame, screen, c, close, captions) = Tab<UIEventBreed, UIEventBreed_Contents>("Event_Breed", UIEvent.eEventCategory.breed);
        (screen._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        const int Key = TextInfo.EventBreed;
        Caption(window, c._nonExcuteLabel, "AnimalsCaption", -250f, 210f, 22f, 400f, Key, 0);
        Caption(window, c._nonExcuteLabel, "ParentsCaption", 270f, 210f, 22f, 400f, Key, 1);
        Caption(window, c._nonExcuteLabel, "Hint", 0f, -Window.Y / 2f + 36f, 18f, 900f, Key, 2);
        // The lambda captures the screen because BreedRow must register each row it makes in that
        // screen's _wrapList, while the list's row factory passes only a parent and a name.
        WrapContent animals = UILayoutKit.List(window, new Vector2(500f, 400f), 210f, (p, n) => BreedRow(p, n, screen));
        // The list's parent is moved, not the list. The parent carries the Panel read two lines
        // below, so the panel and the rows inside it move together.
        animals.Transform.Parent!.LocalPosition = new Vector3(-250f, -20f, 0f);
        screen._wrapContent = animals;
        screen._panel = animals.Transform.Parent.GameObject.GetComponent<Panel>();

        GameObject treeGo = UIBuild.Node(window, "BreedTree");
        treeGo.Transform.LocalPosition = new Vector3(270f, -20f, 0f);
        // This Widget has to exist before the pair list is built, since GetComponent<Widget>()
        // just below fetches it as the list's parent and its result is taken as not null.
        treeGo.AddComponent<Widget>();
        var tree = treeGo.AddComponent<UIEventBreedTree>();
        WrapContent pairs = UILayoutKit.List(treeGo.GetComponent<Widget>()!, new Vector2(460f, 400f), 110f, PairRow);
        tree._wrapContent = pairs;
        tree._panel = pairs.Transform.Parent!.GameObject.GetComponent<Panel>();
        c._breedTree = tree;
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one row of UIEventBreed.CellsPerRow cells. The cells get no position here; the row
    /// carries the step between them in _width (240, for buttons 220 wide). Its _height of 210 is
    /// the same number BuildBreed hands to UILayoutKit.List, so change the two together.
    /// </summary>
    private static Component BreedRow(UIParent parent, string name, UIEventBreed screen)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(500f, 200f));
        var row = host.GameObject.AddComponent<UIWrapEventBreedItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = 240;
        row._height = 210;
        for (int i = 0; i < UIEventBreed.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(host, "Cell" + i);
            Widget cellHost = go.AddComponent<Widget>();
            // The button starts with the OtherFrame sprite. Its background is kept in _back, so
            // the frame can be exchanged later without searching for it.
            Button button = UIBuild.Button(cellHost, "Button", UILayoutKit.Atlas, UIEventBreed.OtherFrame, new Vector2(220f, 196f));
            UISprite back = button.GameObject.GetComponent<UISprite>()!;
            back.Type = SpriteType.Sliced;
            back.Depth = 3;
            var cell = new UIWrapEventBreedItem_Contents { _go = go, _back = back, _button = button };
            cell._image = UILayoutKit.Picture(cellHost, "Image", 0f, 20f, 110f);
            cell._name = UILayoutKit.InkText(cellHost, "Name", 0f, -70f, 20f, 190f);
            UIContentsBase.Button desc = UILayoutKit.Button(cellHost, "Desc", 84f, 74f, "btn_round_blue", new Vector2(40f, 40f));
            // The small button lies over the cell's own button, whose frame has depth 3. Depth 6
            // for its sprite and 7 for its letter keep it in front.
            desc._button!.Widget().Depth = 6;
            // A literal text that is not added to a caption list, so it has no Info address to
            // maintain.
            desc._label!.Text = "i";
            desc._label.Depth = 7;
            cell._desc = desc._button;
            row._items.Add(cell);
        }
        // Moves the row's origin left by half of the 240 step. Two cells stepping right from there
        // are centred at -120 and 120, which is even about the middle of the 500 wide list.
        host.Transform.LocalPosition = new Vector3(-120f, 0f, 0f);
        screen._wrapList.Add(row);
        return row;
    }

    /// <summary>
    /// One line of the parents list: picture and name, a plus sign, picture and name. The box is
    /// 100 high against a row step of 110, which leaves a gap of 10 between lines.
    /// </summary>
    private static Component PairRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(460f, 100f));
        var row = host.GameObject.AddComponent<UIWrapEventBreedTreeItem>();
        row._height = 110;
        row._width = 460;
        UISprite box = UIBuild.Sprite(host, "Box", UILayoutKit.Atlas, "common_base_2", new Vector2(450f, 100f));
        box.Type = SpriteType.Sliced;
        box.Depth = 2;
        // The row already owns its contents object, so its fields are filled in place rather than
        // a new object being assigned.
        UIWrapEventBreedTreeItem_Contents c = row._contents;
        c._image1 = UILayoutKit.Picture(host, "Image1", -180f, 0f, 70f);
        c._name1 = UILayoutKit.InkText(host, "Name1", -90f, 0f, 20f, 110f);
        UIBuild.Label(host, "Plus", "+", 30f, new Vector2(40f, 40f)).Depth = 5;
        c._image2 = UILayoutKit.Picture(host, "Image2", 60f, 0f, 70f);
        c._name2 = UILayoutKit.InkText(host, "Name2", 150f, 0f, 20f, 110f);
        return row;
    }

    /// <summary>
    /// This popup has no separate contents component; the title caption, the list and the close
    /// button are stored on the screen itself.
    /// </summary>
    private static GameObject BuildRewardList()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_LuckyBag_Reward_List", new Vector2(900f, 600f));
        var screen = frame.GameObject.AddComponent<UIPopupLuckyBagRewardList>();
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Info, TextInfo.EventLuckyBag, 10);
        WrapContent list = UILayoutKit.List(frame.Window, new Vector2(840f, 460f), 200f, PrizeRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._close = MarketTemplates.Close(frame.Window)._button;
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one row of UIPopupLuckyBagRewardList.CellsPerRow prize cells, each starting with the
    /// NormalFrame sprite. The sprite is kept in _backGround so that another frame can be put on
    /// it. The _height of 200 matches the value given to UILayoutKit.List in BuildRewardList.
    /// </summary>
    private static Component PrizeRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(840f, 190f));
        var row = host.GameObject.AddComponent<UIWrapLuckyBagRewardListItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = 205;
        row._height = 200;
        for (int i = 0; i < UIPopupLuckyBagRewardList.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(host, "Cell" + i);
            Widget cellHost = go.AddComponent<Widget>();
            Button button = UIBuild.Button(cellHost, "Button", UILayoutKit.Atlas, UIWrapLuckyBagRewardListItem.NormalFrame, new Vector2(190f, 180f));
            UISprite back = button.GameObject.GetComponent<UISprite>()!;
            back.Type = SpriteType.Sliced;
            back.Depth = 3;
            row._items.Add(new UIWrapLuckyBagRewardListItem_Contents
            {
                _go = go,
                _backGround = back,
                _button = button,
                _image = UILayoutKit.Picture(cellHost, "Image", 0f, 16f, 100f),
                _name = UILayoutKit.InkText(cellHost, "Name", 0f, -66f, 18f, 176f),
            });
        }
        // With a step of 205, four cells starting here are centred at -307, -102, 103 and 308.
        // That is centred to within half a unit, so another cell count or step needs a new offset.
        host.Transform.LocalPosition = new Vector3(-307f, 0f, 0f);
        return row;
    }

    /// <summary>
    /// The two choices differ in caption type (8 and 9) and side. At 220 wide and centred on -140
    /// and 140 they cover -250 to -30 and 30 to 250, leaving 60 between them.
    /// </summary>
    private static GameObject BuildSelect()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Event_LuckyBag", new Vector2(620f, 400f));
        var contents = frame.GameObject.AddComponent<UIPopupSelectEventLuckyBag_Contents>();
        var screen = frame.GameObject.AddComponent<UIPopupSelectEventLuckyBag>();
        screen._contents = contents;
        const int Key = TextInfo.EventLuckyBag;
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, Key, 7);
        Caption(frame.Window, contents._nonExcuteLabel, "CoinCaption", -90f, 80f, 22f, 180f, Key, 6);
        contents._coin = UILayoutKit.GoodsRow(frame.Window, "Coin", 40f, 80f, 44f);
        if (contents._coin._label is { } held) held.Color = UILayoutKit.Ink;
        contents._button1 = CountButton(frame.Window, "Button1", -140f, "btn_orange", contents._nonExcuteLabel, 8);
        contents._button2 = CountButton(frame.Window, "Button2", 140f, "btn_orange", contents._nonExcuteLabel, 9);
        contents._close = MarketTemplates.Close(frame.Window)._button;
        return frame.GameObject;
    }

    /// <summary>A count button: its caption (Info 63/type) above the coin picture and the price.</summary>
    private static UIContentsBase.IconButton CountButton(UISprite window, string name, float x, string sprite, List<Label> captions, int type)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, -60f, sprite, new Vector2(220f, 110f));
        Label price = button._label!;
        // The button's own label becomes the price, so it is moved down and right to make room for
        // the coin picture and for a separate caption above. It is not put in the caption list,
        // because a price is not a fixed text.
        price.Transform.LocalPosition = new Vector3(20f, -20f, 0f);
        UISprite icon = UILayoutKit.Picture(button._button!, "Icon", -50f, -20f, 40f);
        icon.Depth = 6;
        Label caption = UIBuild.Label(button._button!, "Caption", string.Empty, 22f, new Vector2(200f, 30f)).At(0f, 26f);
        caption.Depth = 6;
        UILayoutKit.Caption(captions, caption, eTextCategory.Info, TextInfo.EventLuckyBag, type);
        return new UIContentsBase.IconButton { _button = button._button, _label = price, _icon = icon };
    }
}
