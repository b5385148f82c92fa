/*
 * Builds the breeding barn's object tree in code and registers it with the barn's two popups as
 * default templates. BuildBarn creates the contents component first and passes it down, because
 * the refresh button and both list panels store their widgets and captions in it. UIBreedHouse
 * then works through those references: it draws the animals, runs the countdowns and switches
 * between the friend list and the chooser. The rows come from factories handed to the lists, so a
 * row is laid out here and filled by its item component. Caption, Box, Holder, RowButton and Mark
 * hold the layout that several parts share.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>
/// The code-built templates of the breeding barn (package "ui_breed_house_240310"): the barn with its
/// main-animal place, the special pair with its countdown and replace button, the change button and its two
/// list panels (one shown at a time); the success list; the multiplier popup. Captions carry their text
/// addresses (Info 36).
/// </summary>
public static partial class BreedHouseTemplates
{
    /// <summary>
    /// The middle part of a text address; the number given to Caption picks the entry inside this
    /// group.
    /// </summary>
    public const int CaptionKey = TextInfo.BreedHouse;
    public static readonly Vector2 Window = new(1040f, 660f);
    /// <summary>
    /// A list of 300 with rows of 96 shows three whole rows and a strip of 12 of the next.
    /// RowHeight is both the list's step and the _height of its items, so the two stay equal when
    /// it changes.
    /// </summary>
    public const float RowHeight = 96f, ListWidth = 960f, ListHeight = 300f;
    /// <summary>
    /// Sprite names in UILayoutKit.Atlas; both are drawn sliced, so they can be stretched to large
    /// boxes without distorting the borders.
    /// </summary>
    public const string RowBack = "sub_box_0", BoxBack = "sub_box_14";

    /// <summary>
    /// Adds builder delegates and builds nothing itself; a tree is made when a delegate is invoked,
    /// and a new one for each call. The types are the ones UIBreedHouse uses to open its popups.
    /// Entries are appended without looking for duplicates, so a second call on the same list would
    /// register them again.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.BreedHouse, BuildBarn));
        defaults.Add((eUIType.Popup_BreedHouse_Success_List, BuildSuccessList));
        defaults.Add((eUIType.Popup_BreedHouse_Request, BuildRequest));
    }

    /// <summary>
    /// Creates the label and enters it in the given caption list with the address Info, CaptionKey,
    /// type. The list must be the one owned by the component that resolves those captions,
    /// otherwise the label stays without its text.
    /// </summary>
    private static Label Caption(List<Label> captions, Component parent, string name, int type, float x, float y, float size, float width) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, CaptionKey, type);

    /// <summary>
    /// The depth of 2 keeps the box under its contents, which are placed at higher depths such as
    /// the 5 used by Holder.
    /// </summary>
    private static UISprite Box(Component parent, string name, float x, float y, Vector2 size, int depth = 2)
    {
        UISprite box = UIBuild.Sprite(parent, name, UILayoutKit.Atlas, BoxBack, size).At(x, y);
        box.Type = SpriteType.Sliced;
        box.Depth = depth;
        return box;
    }

    /// <summary>A picture-and-name holder: its object, the product picture and the name under it.</summary>
    private static UIContentsBase.Default Holder(Component parent, string name, float x, float y, float size)
    {
        // Picture and name hang under one node, so UIBreedHouse.SetMainAnimal can show or hide
        // both through _go.
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        UISprite picture = UILayoutKit.Picture(host, "Image", 0f, 10f, size);
        picture.Depth = 5;
        // The name follows the picture's size: at 80 the picture spans 50 to -30 and the name is
        // centred at -40 - 8 = -48.
        Label label = UILayoutKit.InkText(host, "Name", 0f, -size / 2f - 8f, 18f, 150f);
        return new UIContentsBase.Default { _go = go, _sprite = picture, _label = label };
    }

    /// <summary>
    /// Positions are relative to the window's centre. The two boxes fill the upper part, from 275
    /// down to 45, and the list panels share the lower part, from 0 to -300, with their caption
    /// line between.
    /// </summary>
    private static GameObject BuildBarn()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("BreedHouse", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIBreedHouse_Contents>();
        var screen = frame.GameObject.AddComponent<UIBreedHouse>();
        screen._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, CaptionKey, 1);

        // The main animal's place with the change button.
        UISprite main = Box(window, "MainAnimal", -330f, 160f, new Vector2(320f, 230f));
        Caption(c._nonExcuteLabel, main, "MainCaption", 2, 0f, 94f, 22f, 280f);
        c._mainAnimal = Holder(main, "Animal", 0f, 20f, 80f);
        // The message takes the same place as the animal holder; SetMainAnimal shows one and hides
        // the other, depending on whether the data names an animal.
        Label empty = UILayoutKit.Message(main, "EmptyMainAnimal", new Vector2(280f, 100f), 20f, 18f);
        empty.Color = UILayoutKit.Ink;
        empty.Depth = 5;
        UILayoutKit.Caption(c._nonExcuteLabel, empty, eTextCategory.Info, CaptionKey, 5);
        c._emptyMainAnimal = empty.GameObject;
        // The label gets no caption, because SetChangeButton rewrites it: the button's text at 0
        // seconds, the remaining minutes and seconds before that. An entry in the caption list
        // would compete with that text.
        c._changeMainAnimal = UILayoutKit.Button(main, "ChangeMainAnimal", 0f, -78f, "btn_green", new Vector2(200f, 48f));

        // The special pair, its countdown and the replace button.
        UISprite special = Box(window, "Special", 170f, 160f, new Vector2(560f, 230f));
        Caption(c._nonExcuteLabel, special, "SpecialCaption", 3, -80f, 94f, 22f, 300f);
        c._myAnimal = Holder(special, "MyAnimal", -200f, 10f, 80f);
        UILayoutKit.InkText(special, "Plus", -120f, 10f, 34f, 40f).Text = "+";
        c._friendAnimal = Holder(special, "FriendAnimal", -40f, 10f, 80f);
        Caption(c._nonExcuteLabel, special, "LimitCaption", 9, 140f, 60f, 18f, 200f);
        // UIBreedHouse.SetSpecialTime writes the remaining time into this label on setup, on ticks
        // and after a replacement.
        c._specialLimit = Shop.Market.MarketTemplates.Countdown(special, "SpecialLimit", 140f, 30f, 20f);
        c._refresh = RefreshButton(special, c, 140f, -40f);

        // The two panels: the friends' animals, and the chooser in its place.
        screen._friendListPanel = FriendPanel(window, screen, c);
        // Both panels are placed at the same spot, so only one may be active; ChooserPanel
        // switches its own off.
        screen._mainAnimalListPanel = ChooserPanel(window, screen, c);
        c._close = Info.AnimalInfoTemplates.Close(window)._button;
        return frame.GameObject;
    }

    /// <summary>The replace button: the advert face, or the price face with the premium currency it costs.</summary>
    private static UIADChanceButton RefreshButton(Component parent, UIBreedHouse_Contents c, float x, float y)
    {
        // Both faces are built at the same position under one node, and the button component is
        // given their objects so that it can show the one that applies.
        GameObject go = UIBuild.Node(parent, "Refresh");
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var button = go.AddComponent<UIADChanceButton>();
        // The kind must match the one UIBreedHouse.OnClickRefreshAD opens and uses up, or the face
        // shown would depend on a different advert chance.
        button._type = ADChance.eADType.Breeding_House_Refresh;
        UIContentsBase.Button ad = UILayoutKit.Button(host, "AD", 0f, 0f, "btn_orange", new Vector2(180f, 50f));
        // The text is put together once, while the template is built, so the text data has to be
        // loaded by then. With its prefix it is no plain table entry and therefore stays out of
        // the caption list.
        ad._label!.Text = "AD " + TextData.GetText(eTextCategory.Info, CaptionKey, 4);
        button._ad = ad._button!.GameObject;
        // The clicks go to the component's own methods; UIBreedHouse.SetupTouchEvent later sets
        // the _adCallback and _goodsCallback that lead to the barn's requests.
        ad._button.OnClick.Set(button.OnClickAD);
        UIContentsBase.Button goods = UILayoutKit.Button(host, "Goods", 0f, 0f, "btn_blue", new Vector2(180f, 50f));
        UILayoutKit.Caption(c._nonExcuteLabel, goods._label!, eTextCategory.Info, CaptionKey, 4);
        // The caption moves 30 to the left to make room for the icon at 40 and the price at 70.
        goods._label!.Transform.LocalPosition = new Vector3(-30f, 0f, 0f);
        Engine.UI.Button goodsButton = goods._button!;
        UISprite bell = UILayoutKit.Picture(goodsButton, "Icon", 40f, 0f, 28f);
        bell.SpriteName = "icon_bell_0";
        bell.Depth = 6;
        button._cost = UIBuild.Label(goodsButton, "Cost", string.Empty, 22f, new Vector2(40f, 30f)).At(70f, 0f);
        button._cost.Depth = 6;
        c._refreshCost = button._cost;
        button._goods = goodsButton.GameObject;
        goodsButton.OnClick.Set(button.OnClickGoods);
        return button;
    }

    /// <summary>A list panel of the barn under the special pair: its object, its caption, and its list of recycled rows.</summary>
    private static T ListPanel<T>(UISprite window, UIBreedHouse screen, UIBreedHouse_Contents c, string name, int caption, Func<UIParent, string, Component> makeRow, out Widget host)
        where T : UIBreedHouseList, new()
    {
        // The type parameter decides which list component the panel's object carries; position,
        // size and scrolling are the same for both. The host is handed back so that the caller can
        // add its own widgets in the panel's coordinates.
        GameObject go = UIBuild.Node(window, name);
        go.Transform.LocalPosition = new Vector3(0f, -150f, 0f);
        host = go.AddComponent<Widget>();
        var panel = go.AddComponent<T>();
        panel._parent = screen;
        // The caption sits 18 above the list's upper edge: 300 / 2 + 18 = 168 in the panel, which
        // is 18 in the window because the panel is placed at -150.
        Caption(c._nonExcuteLabel, host, name + "Caption", caption, -330f, ListHeight / 2f + 18f, 22f, 300f);
        WrapContent list = UILayoutKit.List(host, new Vector2(ListWidth, ListHeight), RowHeight, makeRow, depth: 3);
        panel._wrapContent = list;
        // The scrolling view is the list's parent and carries the Panel. A change to how
        // UILayoutKit.List nests its objects would break this lookup.
        panel._panel = list.Transform.Parent!.GameObject.GetComponent<Panel>();
        return panel;
    }

    /// <summary>
    /// The empty message is a sibling of the scrolling view, so either can be shown without the
    /// other.
    /// </summary>
    private static UIBreedHouseFriendList FriendPanel(UISprite window, UIBreedHouse screen, UIBreedHouse_Contents c)
    {
        var panel = ListPanel<UIBreedHouseFriendList>(window, screen, c, "FriendList", 6, static (parent, name) => FriendRow(parent, name), out Widget host);
        Label empty = UILayoutKit.Message(host, "EmptyList", new Vector2(700f, 80f), 0f, 22f);
        empty.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(c._nonExcuteLabel, empty, eTextCategory.Info, CaptionKey, 5);
        panel._emptyList = empty.GameObject;
        // Two fields named _friendList hold different objects: the panel's is the scrolling view
        // alone, the contents' is the whole panel with its caption. UIBreedHouse switches the
        // latter when the chooser opens, and turns it off and on to rebuild the list.
        panel._friendList = panel._wrapContent!.Transform.Parent!.GameObject;
        c._friendList = panel.GameObject;
        return panel;
    }

    /// <summary>
    /// The cancel button shares the caption's line at 168, on the right side, and is hidden
    /// together with the panel.
    /// </summary>
    private static UIBreedHouseMainAnimalList ChooserPanel(UISprite window, UIBreedHouse screen, UIBreedHouse_Contents c)
    {
        var panel = ListPanel<UIBreedHouseMainAnimalList>(window, screen, c, "MainAnimalList", 7, static (parent, name) => ChooserRow(parent, name), out Widget host);
        UIContentsBase.Button back = UILayoutKit.Button(host, "Cancel", 380f, ListHeight / 2f + 18f, "btn_blue", new Vector2(140f, 40f));
        UILayoutKit.Caption(c._nonExcuteLabel, back._label!, eTextCategory.Info, CaptionKey, 19);
        c._cancelChangeMainAnimal = back._button;
        // The chooser has to start hidden: the friend list is what the barn shows first, and
        // OnClickChangeMainAnimal returns at once when the chooser is already active.
        panel.GameObject.SetActive(false);
        c._mainAnimalList = panel.GameObject;
        return panel;
    }

    /// <summary>
    /// The button covers the row's full area at depth 2, below the pictures and texts, so a click
    /// anywhere on the row selects it.
    /// </summary>
    private static Engine.UI.Button RowButton(Widget row, Vector2 size)
    {
        Engine.UI.Button button = UIBuild.Button(row, "Button", UILayoutKit.Atlas, RowBack, size);
        button.Widget().Depth = 2;
        // The sprite is looked up on the button's own object; if there is none, the row simply
        // keeps its default drawing.
        if (button.GameObject.GetComponent<UISprite>() is { } back) back.Type = SpriteType.Sliced;
        return button;
    }

    /// <summary>
    /// A caption that the row can switch on and off; FriendRow keeps the object and not the label,
    /// as the text itself is fixed.
    /// </summary>
    private static Label Mark(Component parent, List<Label> captions, string name, int type, float x, float y, Color color)
    {
        Label label = Caption(captions, parent, name, type, x, y, 16f, 130f);
        label.Color = color;
        label.Depth = 7;
        return label;
    }

    /// <summary>
    /// The row's captions go into its own contents component and not the barn's, since rows are
    /// made by the list and carry their labels with them.
    /// </summary>
    private static UIWrapBreedHouseFriendListItem FriendRow(UIParent parent, string name)
    {
        // The row is 940 by 88 inside a step of 96, which leaves 8 between neighbours.
        var size = new Vector2(ListWidth - 20f, RowHeight - 8f);
        Widget row = UIBuild.Widget(parent, name, size);
        var item = row.GameObject.AddComponent<UIWrapBreedHouseFriendListItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)size.X;
        item._height = (int)RowHeight;
        var c = row.GameObject.AddComponent<UIWrapBreedHouseFriendListItem_Contents>();
        item._contents = c;
        c._button = RowButton(row, size);

        // The friend's placeholder avatar (initials on a coloured disc) under the platform picture.
        GameObject avatarNode = UIBuild.Node(row, "Avatar");
        avatarNode.Transform.LocalPosition = new Vector3(-420f, 0f, 0f);
        c._avatar = avatarNode.AddComponent<UILumoAvatar>();
        UITexture picture = UIBuild.Texture(avatarNode, "Texture", string.Empty, new Vector2(64f, 64f));
        picture.Depth = 5;
        c._avatar._texture = picture;
        UISprite disc = UIBuild.Sprite(avatarNode, "Default", UILayoutKit.Atlas, "initials_circle", new Vector2(64f, 64f));
        disc.Depth = 4;
        c._avatarDisc = disc;
        c._avatar._default = disc.GameObject;
        // The initials are a child of the disc, so switching off the avatar's _default object
        // removes both together.
        c._avatarInitials = UIBuild.Label(disc, "Initials", string.Empty, 30f, new Vector2(60f, 40f));
        c._avatarInitials.Color = Color.White;
        c._avatarInitials.Depth = 6;

        c._userName = UILayoutKit.InkText(row, "UserName", -290f, -8f, 22f, 180f);
        c._recommend = Mark(row, c._nonExcuteLabel, "Recommend", 10, -290f, 24f, Color.FromBytes(230, 120, 20)).GameObject;
        c._animalImage = UILayoutKit.Picture(row, "AnimalImage", -140f, 0f, 70f);
        c._animalName = UILayoutKit.InkText(row, "AnimalName", -30f, 0f, 20f, 140f);
        // The three marks stand 24 apart in one column, at 22, -2 and -26, so more than one can be
        // shown without overlapping.
        c._specialAnimal = Mark(row, c._nonExcuteLabel, "SpecialAnimal", 11, 100f, 22f, Color.FromBytes(200, 60, 160)).GameObject;
        c._specialChance = Mark(row, c._nonExcuteLabel, "SpecialChance", 12, 100f, -2f, Color.FromBytes(40, 120, 210)).GameObject;
        c._cantBreed = Mark(row, c._nonExcuteLabel, "CantBreed", 13, 100f, -26f, Color.FromBytes(150, 150, 150)).GameObject;
        UISprite gold = UILayoutKit.Picture(row, "GoldIcon", 210f, 0f, 34f);
        gold.SpriteName = "icon_gold_0";
        c._gold = UILayoutKit.InkText(row, "Gold", 280f, 0f, 20f, 100f);
        UISprite coin = UILayoutKit.Picture(row, "CoinIcon", 350f, 0f, 34f);
        coin.SpriteName = "icon_friendship_0";
        c._coin = UILayoutKit.InkText(row, "Coin", 410f, 0f, 20f, 80f);
        return item;
    }

    /// <summary>
    /// Unlike the friend row, this one stores its widgets directly in the item component and has no
    /// fixed captions, so it needs neither a contents component nor a caption list. It uses the
    /// same size and step as FriendRow because ListPanel gives both lists the same RowHeight.
    /// </summary>
    private static UIWrapBreedHouseMainAnimalListItem ChooserRow(UIParent parent, string name)
    {
        var size = new Vector2(ListWidth - 20f, RowHeight - 8f);
        Widget row = UIBuild.Widget(parent, name, size);
        var item = row.GameObject.AddComponent<UIWrapBreedHouseMainAnimalListItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)size.X;
        item._height = (int)RowHeight;
        item._button = RowButton(row, size);
        item._image = UILayoutKit.Picture(row, "Image", -380f, 0f, 70f);
        item._name = UILayoutKit.InkText(row, "Name", -200f, 0f, 22f, 220f);
        item._lv = UILayoutKit.InkText(row, "Lv", 0f, 0f, 22f, 120f);
        return item;
    }
}
