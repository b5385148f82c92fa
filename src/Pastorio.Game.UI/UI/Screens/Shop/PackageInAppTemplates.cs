/*
 * Builds the three package screens on one common window. Frame creates that window with its title,
 * tabs and close button, adds the contents and screen components, and returns them; each Build
 * method then links the two, stores the close button and adds its own body. The bodies are made by
 * small helpers, LobbyBlock, BoostColumn with StepPanel, and DayCell with DayMark, which return
 * the parts the contents or row objects keep. One caption list per screen is passed down through
 * all of them, so fixed texts are gathered there. State looks such as received, locked or today
 * are built in advance and left inactive.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The code-built templates of the package window's owned-package screens (package "ui_package_240310"):
/// the shop window with the four top tabs (their badges included) and its close button, and below them the
/// lobby's three blocks, the two level-up packages as six stacked step panels each, and the flat-rate
/// calendar as a grid of day cells with today outlined. The captions are texts of the "Info" category:
/// 2501 the lobby's, 2503 the level-up packages', 2502 the calendar's.
/// </summary>
public static class PackageInAppTemplates
{
    /// <summary>
    /// The last argument of a caption picks the text within its key. The lobby uses 0 for its
    /// heading, 1 for the empty notice, 2 to 4 for block names and 5 to 7 for their descriptions.
    /// The level-up screen uses 1 to 7, and the calendar 0 to 4.
    /// </summary>
    public const int LobbyKey = 2501, BoostKey = 2503, FlatRateKey = 2502;

    /// <summary>The rows of a level-up package and the days of the sample subscription.</summary>
    public const int BoostRows = 6, FlatRateDays = 30, DaysPerRow = 10;

    /// <summary>
    /// The step height plus a gap of 8 sets the row pitch in BoostColumn, and the width also sizes
    /// that column's texts. With columns centred at -290 and 290, a width of 520 leaves 60 free
    /// between them; 580 would make them touch.
    /// </summary>
    public static readonly Vector2 StepSize = new(520f, 58f);
    public static readonly Vector2 DaySize = new(100f, 84f);

    /// <summary>
    /// Only delegates are appended, so no screen is built by this call. Calling it twice on one
    /// list adds the three pairs twice, and a null list throws first.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Package_Lobby, BuildLobby));
        defaults.Add((eUIType.Package_Boost, BuildBoost));
        defaults.Add((eUIType.Package_FlatRate, BuildFlatRate));
    }

    /// <summary>
    /// Joins the two steps of a fixed text, creating the label and giving it its caption, so a
    /// label made here needs no text of its own. The label is returned for callers that recolour,
    /// restack or hide it.
    /// </summary>
    private static Label Text(Component parent, List<Label> captions, string name, int key, int type, float x, float y, float size, float width)
    {
        Label label = UILayoutKit.InkText(parent, name, x, y, size, width);
        return UILayoutKit.Caption(captions, label, eTextCategory.Info, key, type);
    }

    /// <summary>The window, its title, the top tabs with badges and the close button; the screen class added to the object.</summary>
    private static (UILayoutKit.PopupFrame Frame, T Screen, TContents Contents, Button Close) Frame<T, TContents>(eUIType type, UIPackageInApp.ePackageCategory category, Func<TContents, List<Label>> captionsOf)
        where T : UIPackageInApp, new()
        where TContents : UIContentsBase, new()
    {
        // Half of this size anchors the title, close button and tabs, so they follow the window's
        // edges if it is resized; the bodies added by the Build methods use fixed coordinates and
        // do not.
        Vector2 window = ShopTemplates.WindowSize;
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(type.ToString(), window);
        frame.Title.TextAddress = ShopTemplates.Caption(ShopTemplates.CaptionKey, ShopTemplates.CaptionTitle);
        frame.Title.Alignment = TextAlignment.Right;
        frame.Title.Size = new Vector2(300f, frame.Title.Height);
        // Shifts the title to the right side, keeping the height the popup gave it. With centred
        // positions its 300 width ends 100 short of the window's edge, and the 60 wide close
        // button begins 74 short of it, so they stay clear of each other.
        frame.Title.Transform.LocalPosition = new Vector3(window.X / 2f - 250f, frame.Title.Transform.LocalPosition.Y, 0f);
        var contents = frame.GameObject.AddComponent<TContents>();
        // The title gets its text address directly above, so it is added to the caption list by
        // hand. TContents is known here only as a UIContentsBase, which is why the caller supplies
        // the selector that finds the list.
        captionsOf(contents).Add(frame.Title);
        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "Close", window.X / 2f - 44f, window.Y / 2f - 40f, "btn_close_red", new Vector2(60f, 60f));
        close._label!.Text = "X";
        var screen = frame.GameObject.AddComponent<T>();
        screen._category = category;
        screen._topTab = ShopTabBar.Build(frame.Window, "TopTab", 2500, 4, new Vector2(170f, 58f), -window.X / 2f + 110f, window.Y / 2f - 44f, true);
        // The caller must still set screen._contents and the contents' close button, because the
        // types known here do not give access to those fields.
        return (frame, screen, contents, close._button!);
    }

    public static GameObject BuildLobby()
    {
        var (frame, screen, c, close) = Frame<UIPackageInAppLobby, UIPackage_Lobby_Contents>(eUIType.Package_Lobby, UIPackageInApp.ePackageCategory.lobby, static c => c._nonExcuteLabel);
        screen._contents = c;
        c._close = close;
        UISprite window = frame.Window;
        Text(window, c._nonExcuteLabel, "Caption", LobbyKey, 0, 0f, 200f, 28f, 800f);
        GameObject blocks = UIBuild.Node(window, "Blocks");
        blocks.Transform.LocalPosition = new Vector3(-500f, 130f, 0f);
        var grid = blocks.AddComponent<Table>();
        grid.Columns = 3;
        grid.Padding = new Vector2(20f, 0f);
        // The table orders its children by name, so the digit at the start of each block's name
        // fixes its place. A block added without such a prefix would be sorted by its letters
        // instead.
        grid.SortByName = true;
        c._grid = grid;
        // Takes the widget already on the object if there is one and adds one only when it is
        // missing, so the object does not end up with two.
        Widget host = blocks.Transform.GameObject.GetComponent<Widget>() ?? blocks.AddComponent<Widget>();
        (c._flatRate, c._flatRateButton) = LobbyBlock(host, c._nonExcuteLabel, "0_FlatRate", 2, "btn_green");
        (c._benBoost, c._benBoostButton) = LobbyBlock(host, c._nonExcuteLabel, "1_BenBoost", 3, "btn_yellow");
        (c._renBoost, c._renBoostButton) = LobbyBlock(host, c._nonExcuteLabel, "2_RenBoost", 4, "btn_orange");
        Label empty = Text(window, c._nonExcuteLabel, "Empty", LobbyKey, 1, 0f, -20f, 26f, 900f);
        // Stored as an object so the notice can be switched as a whole. It is active after the
        // build, as are the three blocks, so the builder does not choose between them.
        c._empty = empty.GameObject;
        return frame.GameObject;
    }

    /// <summary>A lobby block: a large button captioned with the package's name and what it gives.</summary>
    private static (GameObject, Button) LobbyBlock(Widget parent, List<Label> captions, string name, int captionType, string sprite)
    {
        Button button = UIBuild.Button(parent, name, UILayoutKit.Atlas, sprite, new Vector2(320f, 300f), string.Empty);
        button.Widget().Depth = 4;
        // The button is created with an empty text and its own child label is reused for the name;
        // the lookup relies on that child being called "Label".
        Label caption = button.GameObject.Find("Label")!.GetComponent<Label>()!;
        caption.Depth = 5;
        caption.FontSize = 28f;
        UILayoutKit.Caption(captions, caption, eTextCategory.Info, LobbyKey, captionType);
        Label desc = UIBuild.Label(button, "Desc", string.Empty, 20f, new Vector2(290f, 60f)).At(0f, -90f);
        desc.Depth = 5;
        // Descriptions sit three types after the names because there are three blocks: 2, 3 and 4
        // pair with 5, 6 and 7. A fourth block using name type 5 would collide with the first
        // description.
        UILayoutKit.Caption(captions, desc, eTextCategory.Info, LobbyKey, captionType + 3);
        return (button.GameObject, button);
    }

    public static GameObject BuildBoost()
    {
        var (frame, screen, c, close) = Frame<UIPackageInAppBoost, UIPackage_Boost_Contents>(eUIType.Package_Boost, UIPackageInApp.ePackageCategory.boost, static c => c._nonExcuteLabel);
        screen._contents = c;
        c._close = close;
        (c._buyBenBoost, c._notBuyBenBoost, c._buyBenButton) = BoostColumn(frame.Window, c._nonExcuteLabel, "Ben", -290f, 0, c._benBoost);
        (c._buyRenBoost, c._notBuyRenBoost, c._buyRenButton) = BoostColumn(frame.Window, c._nonExcuteLabel, "Ren", 290f, 1, c._renBoost);
        return frame.GameObject;
    }

    /// <summary>One package's column: its name, the owned look with six step panels from the top, and the not-owned look with its buy button.</summary>
    private static (GameObject Owned, GameObject NotOwned, Button Buy) BoostColumn(UISprite window, List<Label> captions, string name, float x, int index, List<UIPackageBoostInAppRewardItem> rows)
    {
        // The column's node carries the horizontal offset, so everything inside is placed around x
        // = 0 and both packages share the same layout code.
        GameObject column = UIBuild.Node(window, name);
        column.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Widget host = column.AddComponent<Widget>();
        // The index picks the package's name: 0 gives type 6 and 1 gives type 7.
        Text(host, captions, "Name", BoostKey, 6 + index, 0f, 200f, 26f, StepSize.X);
        GameObject owned = UIBuild.Node(host, "Buy");
        Widget ownedHost = owned.AddComponent<Widget>();
        // Fills the caller's list from the top step down, so the list index is the step's
        // position. The pitch is 58 + 8 = 66, which puts the six rows at 150, 84, 18, -48, -114
        // and -180.
        for (int i = 0; i < BoostRows; i++) rows.Add(StepPanel(ownedHost, captions, "Step" + i, 150f - i * (StepSize.Y + 8f)));
        GameObject notOwned = UIBuild.Node(host, "NotBuy");
        Widget notOwnedHost = notOwned.AddComponent<Widget>();
        Text(notOwnedHost, captions, "Desc", BoostKey, 5, 0f, 60f, 22f, StepSize.X);
        UIContentsBase.Button buy = UILayoutKit.Button(notOwnedHost, "BuyButton", 0f, -30f, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));
        UILayoutKit.Caption(captions, buy._label!, eTextCategory.Info, BoostKey, 4);
        // The two looks share one place, so one must be off; a new column starts with the owned
        // look showing.
        notOwned.SetActive(false);
        return (owned, notOwned, buy._button!);
    }

    /// <summary>A step panel: background, level, reward, the receive button in its own object, the received mark and the lock.</summary>
    private static UIPackageBoostInAppRewardItem StepPanel(Widget parent, List<Label> captions, string name, float y)
    {
        Widget host = UIBuild.Widget(parent, name, StepSize);
        host.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var row = host.GameObject.AddComponent<UIPackageBoostInAppRewardItem>();
        // Both columns start with this background; the sprite is kept in _back so that it can be
        // exchanged for each row.
        row._back = UIBuild.Sprite(host, "Back", ShopTemplates.Atlas, UIPackageBoostInAppRewardItem.BenBack, StepSize);
        row._back.Type = SpriteType.Sliced;
        row._back.Depth = 3;
        row._lv = UILayoutKit.InkText(host, "Lv", -StepSize.X / 2f + 70f, 0f, 24f, 120f);
        row._reward = UILayoutKit.GoodsRow(host, "Reward", -60f, 0f, 36f);
        if (row._reward._label is { } amount) amount.Color = UILayoutKit.Ink;
        GameObject buttonObject = UIBuild.Node(host, "ButtonObject");
        row._buttonObject = buttonObject;
        // At x = 520 / 2 - 90 = 170, the same spot as the received mark and the lock's text, so
        // these three are alternatives and would overlap if shown together.
        UIContentsBase.Button receive = UILayoutKit.Button(buttonObject.AddComponent<Widget>(), "Receive", StepSize.X / 2f - 90f, 0f, "btn_green", new Vector2(150f, 46f));
        UILayoutKit.Caption(captions, receive._label!, eTextCategory.Info, BoostKey, 1);
        row._button = receive._button;
        Label received = Text(host, captions, "Receive", BoostKey, 2, StepSize.X / 2f - 90f, 0f, 22f, 150f);
        received.Color = Color.FromBytes(20, 95, 40);
        row._receive = received.GameObject;
        GameObject lockObject = UIBuild.Node(host, "Lock");
        Widget lockHost = lockObject.AddComponent<Widget>();
        UISprite shade = UIBuild.Sprite(lockHost, "Shade", UILayoutKit.Atlas, UILayoutKit.DimSprite, StepSize);
        shade.Color = new Color(0f, 0f, 0f, 0.25f);
        // Above the background at 3, so the shade dims the whole panel, with its own text one
        // higher to stay readable.
        shade.Depth = 7;
        Label locked = UIBuild.Label(lockHost, "Label", string.Empty, 22f, new Vector2(150f, 40f)).At(StepSize.X / 2f - 90f, 0f);
        locked.Depth = 8;
        locked.Color = Color.White;
        UILayoutKit.Caption(captions, locked, eTextCategory.Info, BoostKey, 3);
        row._lock = lockObject;
        // The receive button, received mark and lock all start inactive, so a fresh row shows only
        // its level and reward until its state is drawn.
        buttonObject.SetActive(false);
        received.GameObject.SetActive(false);
        lockObject.SetActive(false);
        return row;
    }

    public static GameObject BuildFlatRate()
    {
        var (frame, screen, c, close) = Frame<UIPackageInAppFlatRate, UIPackage_FlatRate_Contents>(eUIType.Package_FlatRate, UIPackageInApp.ePackageCategory.flatRate, static c => c._nonExcuteLabel);
        screen._contents = c;
        c._close = close;
        UISprite window = frame.Window;
        GameObject desc = UIBuild.Node(window, "DescGrid");
        desc.Transform.LocalPosition = new Vector3(-500f, 230f, 0f);
        var grid = desc.AddComponent<Table>();
        grid.Columns = 1;
        grid.SortByName = true;
        c._descGrid = grid;
        Widget descHost = desc.GetComponent<Widget>() ?? desc.AddComponent<Widget>();
        // Both lines are placed at 0, 0 because the table arranges them in one column; the digits
        // in their names give the order.
        Text(descHost, c._nonExcuteLabel, "0_Desc", FlatRateKey, 0, 0f, 0f, 22f, 1000f);
        Text(descHost, c._nonExcuteLabel, "1_Desc", FlatRateKey, 1, 0f, 0f, 22f, 1000f);
        // Centres a full row: ten cells at a pitch of 100 + 6 = 106 run from -477 to 477.
        float left = -(DaysPerRow - 1) * (DaySize.X + 6f) / 2f;
        for (int i = 0; i < FlatRateDays; i++)
        {
            // The whole-number division gives the row and the remainder gives the column. For i =
            // 23 the column is 3 and the row 2, so x = -477 + 318 = -159 and y = 120 - 2 * 98 =
            // -76. Dividing as floats would make the cells descend like a staircase.
            float x = left + i % DaysPerRow * (DaySize.X + 6f), y = 120f - i / DaysPerRow * (DaySize.Y + 14f);
            // Added in day order, so index 0 of _rewards is the first cell of the top row; the
            // object names count from 0 as well.
            c._rewards.Add(DayCell(window, c._nonExcuteLabel, "Day" + i, x, y));
        }
        return frame.GameObject;
    }

    /// <summary>A day cell: today's outline behind it, its background (the tap), the day, the day's amounts, the received and missed marks.</summary>
    private static UIPackageFlatRateInAppRewardItem DayCell(UISprite window, List<Label> captions, string name, float x, float y)
    {
        Widget host = UIBuild.Widget(window, name, DaySize);
        host.Transform.LocalPosition = new Vector3(x, y, 0f);
        var cell = host.GameObject.AddComponent<UIPackageFlatRateInAppRewardItem>();
        // Ten larger than the cell and one depth below its background, so only a rim of 5 shows on
        // each side. That fits within the gap of 6 between columns; a wider rim would reach under
        // the neighbouring cells.
        UISprite today = UIBuild.Sprite(host, "Today", UILayoutKit.Atlas, "outline_yellow", DaySize + new Vector2(10f, 10f));
        today.Color = Color.FromBytes(240, 170, 20);
        today.Depth = 2;
        cell._today = today.GameObject;
        Button button = UIBuild.Button(host, "Back", ShopTemplates.Atlas, UIPackageFlatRateInAppRewardItem.ComingBack, DaySize);
        button.Widget().Depth = 3;
        cell._button = button;
        // The background object carries both the button and its sprite, so _button and _back refer
        // to the same object: one for the tap, the other for changing its look.
        cell._back = button.GameObject.GetComponent<UISprite>();
        cell._day = UILayoutKit.InkText(host, "Day", 0f, 24f, 18f, DaySize.X - 8f);
        Label amounts = Text(host, captions, "Amounts", FlatRateKey, 2, 0f, -2f, 14f, DaySize.X - 8f);
        amounts.Depth = 5;
        // Both marks use the same strip position, so they are meant as alternatives; only the
        // caption type and the shade colour differ.
        cell._getReward = DayMark(host, captions, "GetReward", 3, new Color(0.1f, 0.35f, 0.15f, 0.7f));
        cell._failReward = DayMark(host, captions, "FailReward", 4, new Color(0.35f, 0.1f, 0.05f, 0.7f));
        // An empty node with nothing drawn in it, so switching it on changes nothing visible by
        // itself.
        cell._complete = UIBuild.Node(host, "Complete");
        today.GameObject.SetActive(false);
        cell._complete.SetActive(false);
        return cell;
    }

    /// <summary>A mark over the lower part of a day cell: a shaded strip with its white caption, hidden until drawn.</summary>
    private static GameObject DayMark(Widget cell, List<Label> captions, string name, int captionType, Color shade)
    {
        GameObject go = UIBuild.Node(cell, name);
        // A strip 24 high centred at -26 covers -38 to -14, inside the cell's lower edge at -42
        // and below the day number at 24.
        go.Transform.LocalPosition = new Vector3(0f, -26f, 0f);
        Widget host = go.AddComponent<Widget>();
        UISprite strip = UIBuild.Sprite(host, "Shade", UILayoutKit.Atlas, UILayoutKit.DimSprite, new Vector2(DaySize.X - 10f, 24f));
        strip.Color = shade;
        // Depths 6 and 7 put the strip and its caption above the cell's amounts at 5.
        strip.Depth = 6;
        Label label = Text(host, captions, "Label", FlatRateKey, captionType, 0f, 0f, 16f, DaySize.X - 12f);
        label.Color = Color.White;
        label.Depth = 7;
        go.SetActive(false);
        return go;
    }

}
