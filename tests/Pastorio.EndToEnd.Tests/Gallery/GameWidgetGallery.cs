/*
 * Builds a 1280 × 720 test scene holding one board of game widgets and two open popups, and keeps
 * a reference to each part so that tests can read and tap it. Build is the way in: it installs the
 * content, sets the player's level and money, fills the board row by row, opens the popups and
 * then moves them beside the board. Widgets are assembled by hand, so each helper assigns a
 * widget's parts first and calls Set, Draw or Setup afterwards. Player data, managers and catalogs
 * are shared singletons, and Dispose undoes the one catalog entry the gallery replaces.
 */
using Pastorio.Content.Packages;
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.EndToEnd.Tests.Gallery;

/// <summary>
/// The game's shared widgets on one board, as screens place them from code-built templates, beside the goods
/// choice and an amount picker opened through the screen manager: badges, gauges, masteries, countdowns, a tab
/// bar, switches, the map row, goods with amounts and ranges, the advert button, a package slot and the odds link.
/// The game's real texts and art packages come from the sample content.
/// </summary>
internal sealed class GameWidgetGallery : IDisposable
{
    /// <summary>The kind the gallery opens its amount picker as (each derived picker registers its own).</summary>
    public const eUIType PickerKind = eUIType.Popup_Select_Buy_Amount;

    /// <summary>
    /// Default text colour, given to each label made through the Text helpers. The badge counts are
    /// built separately in white, and the odds link overrides it after creation.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(70, 52, 40);
    public static readonly Color Board = Color.FromBytes(246, 236, 214);

    /// <summary>
    /// Private so that a gallery comes from Build alone: the properties declared with null! are
    /// empty at this point and are filled by BuildBoard and OpenPopups before Build hands the
    /// object out.
    /// </summary>
    private GameWidgetGallery(UIRoot root) => Root = root;

    public UIRoot Root { get; }
    public UISprite BoardSprite { get; private set; } = null!;
    public List<UINotiCount> Badges { get; } = [];
    public UIGaugeBar Bar { get; private set; } = null!;
    public UIGaugeImage Image { get; private set; } = null!;
    public UIGaugeBarBySlider Slider { get; private set; } = null!;
    public UIFollowGaugeBar Mark { get; private set; } = null!;
    public UIGaugeStep Steps { get; private set; } = null!;
    public List<UIMastery> Masteries { get; } = [];
    public List<UITimeLimit> Countdowns { get; } = [];
    public UITab Tabs { get; private set; } = null!;
    /// <summary>
    /// Indexes reported by the tab bar's callback, in order of arrival. TabBar passes this list's
    /// Add method to Setup, so a tap on the third tab appends 2.
    /// </summary>
    public List<int> TabsChosen { get; } = [];
    public UISwitchButton Switch { get; private set; } = null!;
    public UIPushButton Push { get; private set; } = null!;
    public UIInstallMap Maps { get; private set; } = null!;
    public List<UIItemImageWithLabel> Goods { get; } = [];
    public UIADChanceButton Advert { get; private set; } = null!;
    public UICustomPackageSlot Slot { get; private set; } = null!;
    public UIProbability Odds { get; private set; } = null!;
    public UIPopupSelectGoods Choice { get; private set; } = null!;
    public UIPopupSelectAmount Picker { get; private set; } = null!;
    public UIPopupSelectGoodsData ChoiceData { get; private set; } = null!;
    public UIPopupSelectAmountData PickerData { get; private set; } = null!;

    /// <summary>Builds the board and opens both popups on the host's current scene (1280 × 720).</summary>
    public static GameWidgetGallery Build(EngineHost host)
    {
        host.SetScreenSize(1280, 720);
        InstallContent();
        // These values decide how the goods choice looks, so they are set before it opens: level
        // 19 passes the gold limit of 10, 5000 gold covers the price of 3000, and 4 premium cash
        // falls one short of the price of 5.
        CharInfo.Instance._Status.Lv = 19;
        CharInfo.Instance._Goods.Cash_Paid = 4;
        CharInfo.Instance._Goods.Gold = 5000;
        var g = new GameWidgetGallery(ScreenLayer.Create());
        // Both managers are initialised before OpenPopups, which goes through UIManager to open
        // the screens and to fetch them back.
        UIManager.Instance.InitManager();
        UIPress.Instance.InitManager();
        g.BuildBoard();
        g.OpenPopups();
        host.Run(20); // the opening animations end
        // Side by side with the board: each popup on the right, a little smaller, without its dimming.
        Place(g.Choice, new Vector3(330f, 180f, 0f), 0.78f);
        Place(g.Picker, new Vector3(330f, -175f, 0f), 0.7f);
        // Lets the host process the new positions and scales before the gallery is returned,
        // because callers work out tap points from where the widgets are.
        host.Run(2);
        return g;
    }

    /// <summary>Puts back the picker kind's own template (the gallery borrowed it).</summary>
    public void Dispose()
    {
        // The removal uses the same bundle and asset names that identify the picker kind.
        // Registering the defaults with replace: true then overwrites the builder that
        // InstallContent put in for that kind; without it later users of the shared catalog would
        // still get the gallery's picker.
        TemplateCatalog.Shared.Remove(UIManager.GetUIBundleName(PickerKind), UIManager.GetUIAssetName(PickerKind));
        ScreenCatalog.RegisterDefaults(replace: true);
    }

    /// <summary>The sample texts and art, and the screen packages listing the code-built templates.</summary>
    internal static void InstallContent()
    {
        // The data folder is both where the sample content is built and where the package files
        // are saved below, so the two must keep using the same path.
        string data = Path.Combine(Application.PersistentDataPath, Serializer.DataFolder);
        // Has to come before the texts are loaded, since the English texts are part of this sample
        // content.
        SampleContent.Build(data, Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        TextData.LoadTextData(eLanguageType.en);
        // Registers a builder rather than a finished object, typed to the base
        // UIPopupSelectAmount, under the asset name of the borrowed kind. OpenPopups later opens
        // PickerKind and casts the result to that same base type.
        ScreenCatalog.Register(PickerKind, () => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectAmount>(UIManager.GetUIAssetName(PickerKind)));
        foreach (string package in ScreenCatalog.PlaceholderPackages())
        {
            // A package without templates gets no file. For the others the writer stores only
            // template names, as the templates themselves are built by code.
            IReadOnlyList<string> templates = ScreenCatalog.TemplatesOf(package);
            if (templates.Count == 0) continue;
            var writer = new AssetPackageWriter(package);
            foreach (string template in templates) writer.AddTemplate(template);
            writer.Save(Path.Combine(data, package));
        }
    }

    private void OpenPopups()
    {
        // One price in two currencies gives the popup its two ways to pay. With the player set up
        // in Build, the cash button ends up disabled (5 against 4 held) and the gold button
        // enabled (3000 against 5000, level 19 against 10).
        ChoiceData = new UIPopupSelectGoodsData
        {
            _title = "Buy the pond",
            _message = "Pay with bells or with gold?",
            _goods = new GoodsBase { _cash = 5, _gold = 3000, _goldLimitLv = 10 },
            _button1 = new UIPopupButton(),
            _button2 = new UIPopupButton(),
        };
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, ChoiceData);
        // Fetched straight after opening, so the popup must already be registered with the manager
        // when OpenPopup returns; the cast fails if another screen type answers for this kind.
        Choice = (UIPopupSelectGoods)UIManager.Instance.GetUI(eUIType.Popup_Select_Goods)!;
        // The price is for one piece: the picker starts at amount 1 and 30 gold, and one tap on
        // the up button makes it 2 and 60. Product 10001 appears under the name Chicken in the
        // sample texts.
        PickerData = new UIPopupSelectAmountData
        {
            _productNo = 10001,
            _maxAmount = 20,
            _price = new GoodsBase { _gold = 30 },
            _button1 = new UIPopupButton(),
            _button2 = new UIPopupButton(),
        };
        UIManager.Instance.OpenPopup(PickerKind, PickerData);
        Picker = (UIPopupSelectAmount)UIManager.Instance.GetUI(PickerKind)!;
    }

    internal static void Place(UIBase popup, Vector3 at, float scale)
    {
        // The dimming would otherwise lie over the neighbouring board and popup. Only the child
        // named Root is moved and scaled, so the popup object keeps its own transform; a popup
        // without a Root child fails here.
        UIBase.SetActive(popup.GameObject.FindAny("Dim"), false);
        GameObject root = popup.GameObject.FindAny("Root")!;
        root.Transform.LocalPosition = at;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private void BuildBoard()
    {
        Panel panel = UIBuild.Panel(Root, "Board", depth: 1);
        // The back sprite is 640 × 700 around canvas point (-310, 0), so it covers x from -630 to
        // 10 and leaves the right half to the popups. It is also the parent of the rows below,
        // whose coordinates are therefore relative to its centre.
        BoardSprite = UIBuild.Sprite(panel, "Back", UILayoutKit.Atlas, UILayoutKit.WindowSprite, new Vector2(640f, 700f)).At(-310f, 0f);
        BoardSprite.Type = SpriteType.Sliced;
        Widget board = BoardSprite;
        Text(board, "Title", "Game widgets", 0f, 318f, 30f, TextAlignment.Center, 400f);

        Caption(board, "Badges", 262f);
        // Covers the ways a count is written: 9 and 10 as they are, 100 as 99+, and NewCount as N.
        // The second argument of Set is true for the first four badges and false for the last, so
        // both variants are on the board.
        int[] counts = [9, 10, 100, UINotiCount.NewCount, 3];
        for (int i = 0; i < counts.Length; i++)
        {
            UINotiCount badge = Badge(board, "Badge" + i, -110f + i * 80f, 262f);
            badge.Set(counts[i], i < 4);
            Badges.Add(badge);
        }

        Caption(board, "Gauges", 205f);
        Bar = board.GameObject.AddChild<UIGaugeBar>("Bar");
        Bar._image = Gauge(board, "BarFill", -60f, 205f, new Vector2(180f, 24f), "progressbar_9");
        Bar.Set(1f, 4f, 1f);
        // A fixed caption, not computed by the gauge: it matches the 1 of 4 passed to Set above
        // and has to be edited together with it.
        Text(board, "BarText", "25%", 60f, 205f, 20f);
        Image = board.GameObject.AddChild<UIGaugeImage>("Image");
        Image._fore = Gauge(board, "ImageFill", 190f, 205f, new Vector2(160f, 24f), "progressbar_13");
        Image.Set(3f, 4f, 1f);

        Caption(board, "Slider", 155f);
        var slider = UIBuild.Add<Slider>(board, "Slider").At(-60f, 155f);
        slider.Size = new Vector2(200f, 20f);
        UISprite track = UIBuild.Sprite(slider, "Track", UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(200f, 20f));
        // Depths order the row: track at 3, fill at 4, pin at 6. A higher depth is drawn later, so
        // the pin stays visible over the bar.
        track.Depth = 3;
        UISprite fill = Gauge(slider, "Fill", 0f, 0f, new Vector2(200f, 20f), "progressbar_9");
        slider.Foreground = fill;
        Slider = slider.GameObject.AddComponent<UIGaugeBarBySlider>();
        Slider._slider = slider;
        Slider._image = fill;
        Slider.Set(1f, 2f, 1f);
        Mark = board.GameObject.AddChild<UIFollowGaugeBar>("Mark");
        // Moves the marker from the board to the slider. Passing false keeps its local values
        // instead of its world position, and the local position set below is then measured from
        // the slider's centre.
        Mark.Transform.SetParent(slider.Transform, false);
        UIBuild.Sprite(Mark, "Pin", UIBase.GoodsIconAtlas, "icon_heart_0", new Vector2(26f, 26f)).Depth = 6;
        Mark.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        // The travel range runs from -100 to 100 because the slider is 200 wide and centred on
        // zero. Changing the slider's width means changing both limits.
        Mark._Min_X = -100;
        Mark._Max_X = 100;
        Mark.Set(50f);
        Steps = board.GameObject.AddChild<UIGaugeStep>("Steps");
        Steps._on = "icon_exp_0";
        Steps._off = "dot_off";
        // The five icons start with the off sprite at x = 120, 154, 188, 222 and 256. They must be
        // in the list before Set(3), which has nothing to light up otherwise.
        for (int i = 0; i < 5; i++) Steps._iconList.Add(Icon(board, "Step" + i, "dot_off", 120f + i * 34f, 155f, 26f));
        Steps.Set(3);

        Caption(board, "Mastery", 100f);
        Masteries.Add(Mastery(board, "Mastery4", -110f, 100f, 4));
        Masteries.Add(Mastery(board, "Mastery10", 120f, 100f, 10));

        Caption(board, "Countdown", 45f);
        Countdowns.Add(Countdown(board, "Countdown1", -110f, 45f, 93784));
        Countdowns.Add(Countdown(board, "Countdown2", 120f, 45f, 86399));

        Caption(board, "Tabs", -12f);
        Tabs = TabBar(board, -12f);

        Caption(board, "Switches", -68f);
        Switch = board.GameObject.AddChild<UISwitchButton>("Switch");
        Button toggle = UIBuild.Button(board, "Toggle", UILayoutKit.Atlas, "check_box", new Vector2(40f, 40f)).At(-150f, -68f);
        toggle.Widget().Depth = 3;
        // The tick is a child of the toggle button, so it moves with it. It is assigned before
        // Set(true, null), which needs it to show the starting state.
        Switch._mark = Icon(toggle, "Mark", "icon_check", 0f, 0f, 30f).GameObject;
        toggle.OnClick.Set(Switch.OnClickToggle);
        Switch.Set(true, null);
        Text(board, "SwitchText", "Sound", -100f, -68f, 20f);
        Push = board.GameObject.AddChild<UIPushButton>("Push");
        Push._button = UIBuild.Button(board, "PushButton", UILayoutKit.Atlas, "btn_green", new Vector2(110f, 40f)).At(60f, -68f);
        Push._button.Widget().Depth = 3;
        // Both words occupy the same spot on the button, so the widget has to show one and hide
        // the other. They are assigned before Set(false, null) chooses the starting state.
        Push._on = Text(Push._button, "On", "ON", 0f, 0f, 20f, TextAlignment.Center, 100f).GameObject;
        Push._off = Text(Push._button, "Off", "OFF", 0f, 0f, 20f, TextAlignment.Center, 100f).GameObject;
        Push._button.OnClick.Set(Push.OnClickPush);
        Push.Set(false, null);
        Text(board, "PushText", "Feeding notices", 130f, -68f, 20f);

        Caption(board, "Maps", -122f);
        Maps = board.GameObject.AddChild<UIInstallMap>("Maps");
        string[] maps = ["farm", "beach", "toy", "zoo", "valley", "turtle"];
        for (int i = 0; i < maps.Length; i++)
        {
            // The three lists run in parallel: index i is the same map's icon, on sprite and off
            // sprite. Each icon begins with its off sprite, and Set then receives one flag for
            // each of the six maps.
            Maps._icons.Add(Icon(board, "Map" + i, "map_" + maps[i] + "_off", -130f + i * 56f, -122f, 44f));
            Maps._enable.Add("map_" + maps[i] + "_on");
            Maps._disable.Add("map_" + maps[i] + "_off");
        }
        Maps.Set(1, 1, 0, 0, 1, 0);

        Caption(board, "Goods", -180f);
        // Three forms of an amount: with the plus mark (+5), a range from _cash to _maxCash
        // (1,000~2,000), and a single large number with separators (12,345).
        Goods.Add(GoodsImage(board, "Goods1", -130f, -180f, new GoodsBase { _gold = 5 }, addMark: true));
        Goods.Add(GoodsImage(board, "Goods2", 10f, -180f, new GoodsBase { _cash = 1000, _maxCash = 2000 }, addMark: false));
        Goods.Add(GoodsImage(board, "Goods3", 180f, -180f, new GoodsBase { _egg = 12345 }, addMark: false));

        Caption(board, "Buttons", -245f);
        Advert = board.GameObject.AddChild<UIADChanceButton>("Advert");
        Button advertButton = UIBuild.Button(board, "AdvertButton", UILayoutKit.Atlas, UILayoutKit.ButtonSprite, new Vector2(150f, 56f)).At(-110f, -245f);
        advertButton.Widget().Depth = 3;
        // The price node and the Watch node share the centre of one button, as alternatives to
        // each other. Set(15) comes last, once both nodes and the cost label exist, and writes 15
        // into the empty label.
        Advert._goods = UIBuild.Node(advertButton, "Goods");
        Icon(Advert._goods, "Icon", "icon_bell_0", -40f, 0f, 34f);
        Advert._cost = Text(Advert._goods, "Cost", string.Empty, 20f, 0f, 24f, TextAlignment.Center, 80f);
        Advert._ad = UIBuild.Node(advertButton, "AD");
        Text(Advert._ad, "Watch", "Watch", 0f, 0f, 22f, TextAlignment.Center, 130f);
        Advert.Set(15);
        Slot = SlotOf(board, 50f, -245f);
        Odds = board.GameObject.AddChild<UIProbability>("Odds");
        Odds._text = Text(board, "OddsText", string.Empty, 200f, -245f, 18f, TextAlignment.Center, 140f);
        Odds._text.Color = Color.FromBytes(40, 90, 170);
        // The label was assigned after the component had already been added to an active object.
        // Switching the object off and on has it enabled again with the label in place, and the
        // label that was built empty then reads "View the odds".
        Odds.GameObject.SetActive(false);
        Odds.GameObject.SetActive(true);
    }

    private static Label Text(Component parent, string name, string text, float x, float y, float size, TextAlignment align = TextAlignment.Left, float width = 160f)
    {
        // For left-aligned text x means the left edge, so half the width is added to get the
        // centre: x = -300 with width 120 places the label at -240. For other alignments x is
        // already the centre. The height is the font size plus 10.
        Label label = UIBuild.Label(parent, name, text, size, new Vector2(width, size + 10f)).At(x + (align == TextAlignment.Left ? width / 2f : 0f), y);
        label.Alignment = align;
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Color = Ink;
        label.Depth = 6;
        return label;
    }

    /// <summary>
    /// Plain nodes carry no UI component to serve as a parent, so this gives the node a widget, or
    /// reuses its own, and passes that on.
    /// </summary>
    private static Label Text(GameObject parent, string name, string text, float x, float y, float size, TextAlignment align, float width) =>
        Text(parent.Transform.GetOrAddWidget(), name, text, x, y, size, align, width);

    private static void Caption(Widget board, string text, float y) => Text(board, "Caption" + text, text, -300f, y, 20f, TextAlignment.Left, 120f);

    private static UISprite Icon(Component parent, string name, string sprite, float x, float y, float size)
    {
        UISprite icon = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, sprite, new Vector2(size, size)).At(x, y);
        icon.Depth = 5;
        return icon;
    }

    private static UISprite Icon(GameObject parent, string name, string sprite, float x, float y, float size) =>
        Icon(parent.Transform.GetOrAddWidget(), name, sprite, x, y, size);

    private static UISprite Gauge(Component parent, string name, float x, float y, Vector2 size, string sprite)
    {
        // The background has the fill's position and size and sits one depth below it, so the
        // unfilled part of the gauge shows the track. It takes the fill's name plus "Track", and
        // only the fill is returned because that is what gauges change.
        UIBuild.Sprite(parent, name + "Track", UIBase.GoodsIconAtlas, "progressbar_bg", size).At(x, y).Depth = 3;
        UISprite fill = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, sprite, size).At(x, y);
        fill.Type = SpriteType.Filled;
        fill.Depth = 4;
        return fill;
    }

    private static UINotiCount Badge(Widget board, string name, float x, float y)
    {
        var badge = board.GameObject.AddChild<UINotiCount>(name);
        badge.Transform.LocalPosition = new Vector3(x, y, 0f);
        // Red and grey are two complete looks stacked on the same point, each with its own
        // background and count, for the badge to choose between.
        badge._red = BadgePart(badge, "Red", "count_0");
        badge._gray = BadgePart(badge, "Gray", "count_1");
        badge._gray._back!.Color = Color.FromBytes(150, 150, 150); // the template's grey tint
        return badge;
    }

    private static UINotiCount.NotiInfo BadgePart(Component badge, string name, string sprite)
    {
        // The part is kept under its own node, stored as _go, so that background and count can be
        // shown or hidden together.
        GameObject go = UIBuild.Node(badge, name);
        Widget host = go.Transform.GetOrAddWidget();
        UISprite back = UIBuild.Sprite(host, "Back", UIBase.GoodsIconAtlas, sprite, new Vector2(36f, 36f));
        back.Depth = 5;
        Label count = UIBuild.Label(host, "Count", string.Empty, 20f, new Vector2(60f, 30f));
        count.Color = Color.White;
        count.Effect = LabelEffect.Outline;
        count.Depth = 6;
        return new UINotiCount.NotiInfo { _go = go, _back = back, _count = count };
    }

    private static UIMastery Mastery(Widget board, string name, float x, float y, int lv)
    {
        var mastery = board.GameObject.AddChild<UIMastery>(name);
        Text(board, name + "Lv.", "Lv.", x - 70f, y, 20f, TextAlignment.Left, 40f);
        mastery._lv = Text(board, name + "Level", string.Empty, x - 30f, y, 26f, TextAlignment.Left, 40f);
        mastery._gauge = board.GameObject.AddChild<UIGaugeBar>(name + "Gauge");
        mastery._gauge._image = Gauge(board, name + "Fill", x + 50f, y, new Vector2(100f, 18f), "progressbar_9");
        mastery._useIcon = true;
        // The list is indexed by badge rank, and entry 0 is an empty node so that the lowest rank
        // shows no picture. The other two share one position, as only one rank applies at a time.
        mastery._icons.Add(UIBuild.Node(board, name + "Badge0"));
        mastery._icons.Add(Icon(board, name + "Badge1", "icon_crown_0", x + 118f, y, 30f).GameObject);
        mastery._icons.Add(Icon(board, name + "Badge2", "icon_exp_0", x + 118f, y, 30f).GameObject);
        // Called last because it fills the level label, gauge and icons assigned above. The gauge
        // gets 2 of 3 experience points.
        mastery.Set(new AnimalMasteryInfo { Lv = lv, CurLvExp = 2, MaxLvExp = 3 });
        return mastery;
    }

    private static UITimeLimit Countdown(Widget board, string name, float x, float y, int seconds)
    {
        var limit = board.GameObject.AddChild<UITimeLimit>(name);
        limit._h = Text(board, name + "H", string.Empty, x - 70f, y, 22f, TextAlignment.Center, 60f);
        limit._m = Text(board, name + "M", string.Empty, x - 5f, y, 22f, TextAlignment.Center, 60f);
        limit._s = Text(board, name + "S", string.Empty, x + 60f, y, 22f, TextAlignment.Center, 60f);
        // Three labels serve two formats. 93784 seconds is 1 day, 2 hours, 3 minutes and 4 seconds
        // and reads 1d 2h 3m, dropping the seconds; 86399 is under a day and reads 23h 59m 59s.
        UIBase.SetTimeInterval(limit, seconds);
        return limit;
    }

    private UITab TabBar(Widget board, float y)
    {
        var tab = board.GameObject.AddChild<UITab>("TabBar");
        tab._changeTab = true;
        tab._notiCount = true;
        string[] names = ["Animals", "Buildings", "Goods"];
        for (int i = 0; i < names.Length; i++)
        {
            float x = -120f + i * 130f;
            // Each tab has a selected and an unselected look at the same place, x = -120, 10 or
            // 140. Only tab 0 starts with its selected look active, so exactly one look per tab is
            // visible from the beginning.
            tab._select.Add(TabLook(board, "TabOn" + i, names[i], x, y, UILayoutKit.TabOnSprite, i == 0));
            tab._nonSelect.Add(TabLook(board, "TabOff" + i, names[i], x, y, UILayoutKit.TabSprite, i != 0));
        }
        // Setup comes after both lists are complete. The counts passed next are in tab order, one
        // for each tab.
        tab.Setup(TabsChosen.Add, 1);
        tab.SetNotiCount([0, 4, 120]);
        return tab;
    }

    private static UITab.UITab_Contents TabLook(Widget board, string name, string text, float x, float y, string sprite, bool shown)
    {
        Button button = UIBuild.Button(board, name, UILayoutKit.Atlas, sprite, new Vector2(124f, 44f)).At(x, y);
        button.Widget().Depth = 3;
        Label label = Text(button, "Label", text, 0f, 0f, 20f, TextAlignment.Center, 110f);
        // Each look carries its own badge near the button's upper right corner. The badge is a
        // child of the button, so hiding the look hides the badge too.
        UINotiCount badge = Badge(button.Widget(), "NotiCount", 56f, 18f);
        button.GameObject.SetActive(shown);
        return new UITab.UITab_Contents { _go = button.GameObject, _button = button, _label = label, _notiCount = badge };
    }

    private static UIItemImageWithLabel GoodsImage(Widget board, string name, float x, float y, GoodsBase goods, bool addMark)
    {
        var item = board.GameObject.AddChild<UIItemImageWithLabel>(name);
        item.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The item and its image component both use this same object as their root, so there is no
        // separate node to switch on or off.
        item._go = item.GameObject;
        item._addMark = addMark;
        item._itemImage = item.GameObject.AddComponent<UIItemImage>();
        item._itemImage._go = item.GameObject;
        item._itemImage._icon = Icon(item.Transform.GetOrAddWidget(), "Icon", string.Empty, -40f, 0f, 40f);
        item._itemImage._object = UIBuild.Texture(item.Transform.GetOrAddWidget(), "Object", string.Empty, new Vector2(40f, 40f)).At(-40f, 0f);
        item._label = Text(item.Transform.GetOrAddWidget(), "Amount", string.Empty, -14f, 0f, 22f, TextAlignment.Left, 110f);
        // Draw needs the icon, texture and label assigned above, and it resizes the icon; the
        // scale below must therefore follow it, turning 100 into 40.
        item.Draw(goods);
        // The icon is drawn 100 high: the board shows it at its row's size.
        item._itemImage._icon.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        return item;
    }

    private static UICustomPackageSlot SlotOf(Widget board, float x, float y)
    {
        var slot = board.GameObject.AddChild<UICustomPackageSlot>("Slot");
        slot.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = slot.Transform.GetOrAddWidget();
        slot._backGround = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "CustomPackage_cart_1", new Vector2(120f, 56f));
        slot._backGround.Depth = 3;
        slot._empty = Text(host, "Empty", "Empty", 0f, 0f, 18f, TextAlignment.Center, 100f).GameObject;
        slot._select = UIBuild.Node(host, "Select");
        slot._selectGoods = new UIContentsBase.GoodsInfo
        {
            _sprite = Icon(slot._select, "Icon", "icon_gold_0", -30f, 0f, 34f),
            _label = Text(slot._select, "Amount", string.Empty, 20f, 0f, 22f, TextAlignment.Center, 70f),
        };
        // The button is added to the background sprite's own object, which makes the whole 120 ×
        // 56 slot the tap area.
        slot._button = slot._backGround.GameObject.AddComponent<Button>();
        // The goods are set before the slot is marked as selected; the slot then shows +250 in the
        // amount label that was built empty.
        slot.Set(new GoodsBase { _gold = 250 });
        slot.Select(true);
        return slot;
    }
}

internal static class GalleryNodes
{
    /// <summary>
    /// The object is put on the UI layer and under its parent before the component is added, so the
    /// component finds its place in the tree from its first moment. Passing false to SetParent
    /// leaves the new node at local zero.
    /// </summary>
    public static T AddChild<T>(this GameObject parent, string name) where T : Component, new()
    {
        var go = new GameObject(name) { Layer = UIRoot.UILayer };
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Repeated calls on one node return the same widget, which GoodsImage relies on when it asks
    /// three times for the same item.
    /// </summary>
    public static Widget GetOrAddWidget(this Transform node) => node.GameObject.GetComponent<Widget>() ?? node.GameObject.AddComponent<Widget>();
}
