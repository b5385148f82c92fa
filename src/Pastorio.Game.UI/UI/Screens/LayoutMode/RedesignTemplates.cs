/*
 * Builds the layout mode's screens in code and registers a factory for each under its UI type. The
 * toolbars come from BuildToolbar, which also wires the clicks; the button clusters come from
 * BuildAdd and BuildFunction, which only store their buttons in the overlay's fields. The two card
 * lists share BuildList, which takes a card maker and returns the screen, window and list so that
 * a caller can add to them. Captions go through one helper that gathers the labels in the screen's
 * _nonExcuteLabel, the list UIRedesign passes to SetNonExcuteLabel.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.LayoutMode;

/// <summary>
/// The code-built templates of the layout mode: the toolbar strip along the lower edge (the four category
/// toggles, then the stored buildings, the animal finder, the moving company and the end), the small
/// clusters of round buttons that follow a unit, and the two card lists above the toolbar.
/// </summary>
public static class RedesignTemplates
{
    /// <summary>The text key of the layout screens' captions.</summary>
    public const int CaptionText = 3001;

    /// <summary>
    /// The pitch of the card lists. The card widget is 10 narrower, which makes the gap, and a 960
    /// wide view holds 6.4 cards.
    /// </summary>
    public const int CardWidth = 150;
    /// <summary>
    /// Roots are placed up from the lower edge at y -360. The toolbar's centre is at -310, so its
    /// 100 high strip covers -360 to -260; the list window's centre is at -110, so its 270 height
    /// starts at -245, 15 above the strip.
    /// </summary>
    private const float CanvasHalfHeight = 360f;
    private const float RoundSize = 64f;
    private static readonly Color Ink = Color.FromBytes(60, 44, 32);

    /// <summary>The captions by their type of the caption text.</summary>
    public enum eCaption
    {
        /// <summary>
        /// The values are used as text types, and BuildToolbar casts its loop index 0 to 3 to this
        /// enum, so the first four must keep the order of the categories there and in
        /// UIRedesign.eActiveType.
        /// </summary>
        Building = 0,
        Animal = 1,
        Fence = 2,
        Etc = 3,
        Inventory = 4,
        FindAnimal = 5,
        MovingCompany = 6,
        End = 7,
        Confirm = 8,
        Rotate = 9,
        Exit = 10,
        Sell = 11,
        Storage = 12,
        StorageAll = 13,
        StorageBuilding = 14,
        InventoryTitle = 15,
        FindAnimalTitle = 16,
        Search = 17,
        Send = 18,
    }

    /// <summary>
    /// Stores delegates only; a screen is built when its delegate is called, and anew on each call.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.Redesign, () => BuildToolbar<UIRedesign>("Redesign", full: true)));
        // Shares the toolbar builder, but without the full set it gets the end button alone and
        // _activeItems stays empty, for which GetActiveItem returns null.
        defaults.Add((eUIType.Redesign_Store_Building, () => BuildToolbar<UIRedesign_Store_Building>("Redesign_Store_Building", full: false)));
        defaults.Add((eUIType.RedesignAdd_Animal, () => BuildAdd<UIRedesignAdd_Animal>("RedesignAdd_Animal", rotate: false)));
        defaults.Add((eUIType.RedesignAdd_Building, () => BuildAdd<UIRedesignAdd_Building>("RedesignAdd_Building", rotate: true)));
        defaults.Add((eUIType.RedesignFunction, BuildFunction));
        defaults.Add((eUIType.Redesign_Inventory, BuildInventory));
        defaults.Add((eUIType.Redesign_Find_Animal, BuildFindAnimal));
    }

    private static GameObject BuildToolbar<T>(string name, bool full) where T : UIRedesign, new()
    {
        Panel panel = UILayoutKit.Screen(name);
        var toolbar = panel.GameObject.AddComponent<T>();
        GameObject root = UIBuild.Node(panel, "Root");
        root.Transform.LocalPosition = new Vector3(0f, -CanvasHalfHeight + 50f, 0f);
        Widget host = root.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "panel_bottom", new Vector2(1280f, 100f));
        back.Type = SpriteType.Sliced;
        // Lets the strip itself take pointer hits between its buttons.
        back.RaycastTarget = true;
        if (full)
        {
            // Handlers and icons are matched by index, and the order must follow eActiveType:
            // GetActiveItem looks a toggle up by its enum value in _activeItems.
            Action[] categories = [toolbar.OnClickBuilding, toolbar.OnClickAnimal, toolbar.OnClickFence, toolbar.OnClickETC];
            string[] icons = ["icon_building", "icon_sheep", "icon_fence", "icon_etc"];
            for (int i = 0; i < categories.Length; i++)
            {
                // The toggles sit at x -540, -400, -260 and -120; at 128 wide, that leaves 12
                // between them.
                Button button = ToolButton(host, toolbar, "Category" + i, -540f + i * 140f, UIRedesign.ActiveSprite, (eCaption)i, categories[i]);
                // The background is the button's own sprite, whose name ActiveItem.SetActive
                // swaps. Both icons lie on the same spot, and SetActive shows one and hides the
                // other; UIRedesign.SetUIProperty calls it once for the starting state.
                var item = new UIRedesign.ActiveItem
                {
                    _button = button,
                    _background = button.GetComponent<UISprite>(),
                    _activeIcon = Icon(button, "ActiveIcon", icons[i], 10f),
                    _deactiveIcon = Icon(button, "DeactiveIcon", icons[i] + "_off", 10f),
                };
                item._deactiveIcon.Alpha = 0.45f;
                toolbar._activeItems.Add(item);
            }
            ToolButton(host, toolbar, "Inventory", 60f, "btn_blue_1", eCaption.Inventory, toolbar.OnClickInventory);
            ToolButton(host, toolbar, "FindAnimal", 200f, "btn_blue_1", eCaption.FindAnimal, toolbar.OnClickFindAnimal);
            ToolButton(host, toolbar, "Skill", 340f, "btn_purple_1", eCaption.MovingCompany, toolbar.OnClickSkill);
        }
        // OnClickEnd is virtual, so the button runs the override of the toolbar type being built,
        // if it has one.
        ToolButton(host, toolbar, "End", 540f, "btn_green_1", eCaption.End, toolbar.OnClickEnd);
        return panel.GameObject;
    }

    /// <summary>
    /// Builds a captioned button and binds its click at once, so the toolbar component must already
    /// exist. The engine button is returned, not the wrapper around it.
    /// </summary>
    private static Button ToolButton(Widget host, UIRedesign toolbar, string name, float x, string sprite, eCaption caption, Action onClick)
    {
        UIContentsBase.Button button = UILayoutKit.Button(host, name, x, 0f, sprite, new Vector2(128f, 80f));
        Caption(button._label!, caption, toolbar._nonExcuteLabel);
        button._label!.FontSize = 18f;
        // Lowers the caption to make room for an icon: a 40 high icon at y 10 covers -10 to 30 of
        // the 80 high button.
        button._label.Transform.LocalPosition = new Vector3(0f, -24f, 0f);
        button._button!.OnClick.Set(onClick);
        return button._button;
    }

    /// <summary>
    /// Takes the sprite from the goods icon atlas, unlike the button faces, which use the layout
    /// kit's.
    /// </summary>
    private static UISprite Icon(Component parent, string name, string sprite, float y)
    {
        UISprite icon = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, sprite, new Vector2(40f, 40f)).At(0f, y);
        icon.Depth = 6;
        return icon;
    }

    /// <summary>
    /// The enum value selects the text under CaptionText, so Rotate reads type 9. Text too long for
    /// the label is shrunk to fit its box.
    /// </summary>
    private static void Caption(Label label, eCaption caption, List<Label> captions)
    {
        UILayoutKit.Caption(captions, label, eTextCategory.Info, CaptionText, (int)caption);
        label.Overflow = LabelOverflow.ShrinkContent;
    }

    /// <summary>
    /// No click is bound here; the caller keeps the returned button in a field of its overlay.
    /// </summary>
    private static Button Round(Widget host, string name, float x, float y, string sprite, eCaption caption, List<Label> captions)
    {
        UIContentsBase.Button button = UILayoutKit.Button(host, name, x, y, sprite, new Vector2(RoundSize, RoundSize));
        Caption(button._label!, caption, captions);
        button._label!.FontSize = 15f;
        return button._button!;
    }

    private static GameObject BuildAdd<T>(string name, bool rotate) where T : UIRedesignAdd, new()
    {
        Panel panel = UILayoutKit.Screen(name);
        var overlay = panel.GameObject.AddComponent<T>();
        // The root has no size and serves only as the origin from which the round buttons are
        // offset.
        Widget host = UIBuild.Widget(panel, "Root", Vector2.Zero);
        List<Label> captions = overlay._nonExcuteLabel;
        overlay._exit = Round(host, "Exit", -80f, 60f, "btn_round_red", eCaption.Exit, captions);
        // Without rotate, the overlay's _rotate is not assigned here, so code shared by both
        // overlays has to allow for that.
        if (rotate) overlay._rotate = Round(host, "Rotate", 0f, 80f, "btn_round_blue", eCaption.Rotate, captions);
        overlay._confirm = Round(host, "Confirm", 80f, 60f, "btn_round_green", eCaption.Confirm, captions);
        return panel.GameObject;
    }

    private static GameObject BuildFunction()
    {
        Panel panel = UILayoutKit.Screen("RedesignFunction");
        var overlay = panel.GameObject.AddComponent<UIRedesignFunction>();
        Widget host = UIBuild.Widget(panel, "Root", Vector2.Zero);
        List<Label> captions = overlay._nonExcuteLabel;
        // The buttons stand 80 apart from x -200 to 200, leaving 16 between faces of 64, and rise
        // from y 50 at the ends to 80 in the middle.
        overlay._exit = Round(host, "Exit", -200f, 50f, "btn_round_red", eCaption.Exit, captions);
        overlay._sell = Round(host, "Sell", -120f, 70f, "btn_round_yellow", eCaption.Sell, captions);
        overlay._storageNormal = Round(host, "Storage", -40f, 80f, "btn_round_blue", eCaption.Storage, captions);
        overlay._storageBuilding = Round(host, "StorageBuilding", -40f, 80f, "btn_round_purple", eCaption.StorageBuilding, captions);
        // Starts hidden because it occupies the same spot as the Storage button, (-40, 80); with
        // both active they would overlap.
        overlay._storageBuilding.GameObject.SetActive(false);
        overlay._storageAll = Round(host, "StorageAll", 40f, 80f, "btn_round_blue", eCaption.StorageAll, captions);
        overlay._rotate = Round(host, "Rotate", 120f, 70f, "btn_round_blue", eCaption.Rotate, captions);
        overlay._confirm = Round(host, "Confirm", 200f, 50f, "btn_round_green", eCaption.Confirm, captions);
        return panel.GameObject;
    }

    /// <summary>The window of a card list above the toolbar (title, search field, close button and the horizontal list) and its screen, given them.</summary>
    private static (TScreen Screen, UISprite Window, WrapContent List) BuildList<TScreen, TEntry>(string name, eCaption title, Func<UIParent, string, Component> makeCard)
        where TScreen : UIRedesignSearchList<TEntry>, new()
        where TEntry : class
    {
        // Gathers the captions while the window is built, since the screen component that owns the
        // final list is added only at the end.
        var captions = new List<Label>();
        Panel panel = UILayoutKit.Screen(name);
        GameObject root = UIBuild.Node(panel, "Root");
        root.Transform.LocalPosition = new Vector3(0f, -CanvasHalfHeight + 250f, 0f);
        var size = new Vector2(1000f, 270f);
        UISprite window = UIBuild.Sprite(root.AddComponent<Widget>(), "Window", UILayoutKit.Atlas, UILayoutKit.WindowSprite, size);
        window.Type = SpriteType.Sliced;
        window.Depth = 1;
        window.RaycastTarget = true;
        Label caption = UIBuild.Label(window, "Title", string.Empty, 26f, new Vector2(360f, 36f)).At(-300f, 108f);
        caption.Depth = 3;
        caption.Color = Ink;
        Caption(caption, title, captions);
        InputField search = UIBuild.Input(window, "Search", UILayoutKit.Atlas, "input_field", new Vector2(300f, 40f), 20).At(170f, 108f);
        // The field's parts are stacked above the window's depth of 1: background 3, text 4, the
        // field itself 5.
        search.GameObject.GetComponent<UISprite>()!.Depth = 3;
        search.Label!.Depth = 4;
        search.Label.Color = Ink;
        search.Depth = 5;
        Label hint = UIBuild.Label(window, "SearchCaption", string.Empty, 18f, new Vector2(90f, 30f)).At(-25f, 108f);
        hint.Depth = 3;
        hint.Color = Ink;
        Caption(hint, eCaption.Search, captions);
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", 460f, 108f, "btn_round_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        // The view is 960 by 190 and steps by CardWidth; makeCard supplies the cards.
        WrapContent list = UILayoutKit.List(window, new Vector2(960f, 190f), CardWidth, makeCard, horizontal: true, depth: 3);
        // Moves the parent, which is also where the panel is read from below, so the view and its
        // cards move together.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -22f, 0f);
        var screen = panel.GameObject.AddComponent<TScreen>();
        // Copies the gathered labels over; a caption added after this must go straight into the
        // screen's own list, as BuildFindAnimal does.
        screen._nonExcuteLabel.AddRange(captions);
        screen._search = search;
        screen._close = close._button;
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent!.GameObject.GetComponent<Panel>();
        return (screen, window, list);
    }

    /// <summary>A card of a layout-mode list, laid out along the list, with its background.</summary>
    private static (T Item, Widget Card, UISprite Back) Card<T>(UIParent parent, string name) where T : UIWrapItem, new()
    {
        // The widget is 140 wide while the item reports the full 150 as its width, the same figure
        // the list uses as its pitch.
        Widget card = UIBuild.Widget(parent, name, new Vector2(CardWidth - 10f, 180f));
        var item = card.GameObject.AddComponent<T>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        (item._width, item._height) = (CardWidth, 180);
        return (item, card, CardBack(card));
    }

    /// <summary>
    /// Depth 2 places the background over the window at 1 and under the card's picture at 4 and
    /// texts at 5. Both kinds of card start with the animal card's normal sprite.
    /// </summary>
    private static UISprite CardBack(Widget card)
    {
        UISprite back = UIBuild.Sprite(card, "Back", UILayoutKit.Atlas, UIWrapRedesignFindAnimalItem.NormalSprite, new Vector2(CardWidth - 12f, 180f));
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        return back;
    }

    /// <summary>
    /// The box is 8 higher than the font size, so size 20 gives 28; longer names shrink to the
    /// card's width less 20.
    /// </summary>
    private static Label CardText(Widget card, string name, float y, float size)
    {
        Label label = UIBuild.Label(card, name, string.Empty, size, new Vector2(CardWidth - 20f, size + 8f)).At(0f, y);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Color = Ink;
        label.Depth = 5;
        return label;
    }

    private static GameObject BuildInventory() =>
        BuildList<UIRedesignInventory, InvenAmountInfo>("Redesign_Inventory", eCaption.InventoryTitle, InventoryCard).Screen.GameObject;

    private static UIWrapRedesignInvenItem InventoryCard(UIParent parent, string name)
    {
        var (item, card, back) = Card<UIWrapRedesignInvenItem>(parent, name);
        // The button sits on the background's object, so the card's full face is the click area,
        // not just its picture.
        item._contents._button = back.GameObject.AddComponent<Button>();
        item._contents._image = UIBuild.Sprite(card, "Image", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(84f, 84f)).At(0f, 22f);
        item._contents._image.Depth = 4;
        item._contents._name = CardText(card, "Name", -46f, 20f);
        item._contents._amount = CardText(card, "Amount", -72f, 20f);
        return item;
    }

    private static GameObject BuildFindAnimal()
    {
        var (screen, window, list) = BuildList<UIRedesignFindAnimal, UnitAnimal>("Redesign_Find_Animal", eCaption.FindAnimalTitle, AnimalCard);
        // BuildList has already filled the list, so its children are the cards; they are collected
        // in child order, and a child without the item component is skipped. Cards created later
        // would not enter _items.
        for (int i = 0; i < list.Transform.ChildCount; i++)
        {
            if (list.Transform.GetChild(i).GameObject.GetComponent<UIWrapRedesignFindAnimalItem>() is { } item) screen._items.Add(item);
        }
        // Only the animal finder has this button, so it is added to the returned window here and
        // not in BuildList.
        UIContentsBase.Button send = UILayoutKit.Button(window, "Send", 370f, 108f, "btn_green_1", new Vector2(120f, 44f));
        Caption(send._label!, eCaption.Send, screen._nonExcuteLabel);
        send._label!.FontSize = 20f;
        screen._send = send._button;
        return screen.GameObject;
    }

    private static UIWrapRedesignFindAnimalItem AnimalCard(UIParent parent, string name)
    {
        var (item, card, back) = Card<UIWrapRedesignFindAnimalItem>(parent, name);
        // The background is kept in the contents as well as carrying the button, whereas the
        // inventory card keeps only the button.
        item._contents._backGround = back;
        item._contents._button = item._contents._backGround.GameObject.AddComponent<Button>();
        item._contents._image = UIBuild.Sprite(card, "Image", UIBase.GoodsIconAtlas, "icon_sheep", new Vector2(84f, 84f)).At(0f, 22f);
        item._contents._image.Depth = 4;
        item._contents._name = CardText(card, "Name", -46f, 20f);
        item._contents._lv = CardText(card, "Lv", -72f, 20f);
        return item;
    }
}
