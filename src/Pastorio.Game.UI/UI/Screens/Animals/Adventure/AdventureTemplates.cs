/*
 * Builds the object trees of four adventure screens in code and wires their widgets into the
 * contents components that the screen classes read. AddDefaults registers one builder per screen
 * type; each builder makes a popup frame, adds the contents and screen components, fills the
 * fields and returns the root object. The two list screens also pass a row builder to the list,
 * and the two popups share PopupWithSlots. Parts that depend on state, such as bands, choice marks
 * and the sort menu, are built hidden and handed over by reference.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>
/// The code-built templates of the adventure house: the house's list of adventures with its captions,
/// buy and advert buttons; the team choice grid with its sort menu; the send and result popups. Captions
/// carry their text addresses (Info 37); a running row shows a blue waiting band, a finished row a green
/// finished band over its reward.
/// </summary>
public static class AdventureTemplates
{
    /// <summary>
    /// Middle part of the text address the captions here share; the type number then picks the
    /// text, for example 3 for the buy button and 18 for the confirm button.
    /// </summary>
    public const int CaptionKey = TextInfo.AdventureHouse;
    public static readonly Vector2 HouseWindow = new(980f, 620f);
    public static readonly Vector2 SelectWindow = new(760f, 600f);
    /// <summary>
    /// These are the steps from one row or cell to the next. The visible boxes are made a little
    /// smaller, which leaves the gaps: a house row is 142 high on a step of 150.
    /// </summary>
    public const float RowHeight = 150f, CellWidth = 170f, CellRowHeight = 170f;
    public const string RowBack = "sub_box_0", WaitBack = "btn_blue", CompleteBack = "btn_green", ChosenMark = "btn_orange";

    /// <summary>
    /// Stores the builder methods themselves, so nothing is built until an entry's function is
    /// called. A new screen needs both its builder and an entry here.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.AdventureHouse, BuildHouse));
        defaults.Add((eUIType.AdventureHouse_Select_Animal_New, BuildSelect));
        defaults.Add((eUIType.Popup_Send_Adventure, BuildSend));
        defaults.Add((eUIType.Popup_Reward_Adventure, BuildReward));
    }

    /// <summary>
    /// Makes the label and passes it with the list to the kit's Caption. The list has to be the one
    /// of the contents component that owns the label.
    /// </summary>
    private static Label Caption(List<Label> captions, Component parent, string name, int type, float x, float y, float size, float width) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, CaptionKey, type);

    /// <summary>
    /// The screen component is created before the list because the row callback captures it and
    /// adds its rows to it.
    /// </summary>
    private static GameObject BuildHouse()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("AdventureHouse", HouseWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIAdventureHouse_Contents>();
        var screen = frame.GameObject.AddComponent<UIAdventureHouse>();
        screen._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, CaptionKey, 2);
        // Height of the info line below the title: 620 / 2 - 80 = 230 above the window's centre.
        float top = HouseWindow.Y / 2f - 80f;
        c._slotInfo = UILayoutKit.InkText(window, "SlotInfo", -330f, top, 22f, 260f);
        c._animalInfo = UILayoutKit.InkText(window, "AnimalInfo", -60f, top, 22f, 260f);
        c._buySlot = UILayoutKit.Button(window, "BuySlot", 210f, top, "btn_green", new Vector2(150f, 48f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._buySlot._label!, eTextCategory.Info, CaptionKey, 3);
        c._reduceTime = AdvertButton(window, 370f, top);
        // The view is three row steps high, 3 * 150 = 450, and the callback supplies the row
        // objects.
        WrapContent list = UILayoutKit.List(window, new Vector2(920f, RowHeight * 3f), RowHeight, (parent, name) => Row(screen, parent, name), depth: 3);
        // The list's parent is moved, not the list, because the parent carries the panel that the
        // screen takes two lines below.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._close = Info.AnimalInfoTemplates.Close(window)._button;
        return frame.GameObject;
    }

    /// <summary>
    /// Puts the advert component on an outer node and the visible button inside it. The outer node
    /// gets a widget so that it can serve as the button's parent.
    /// </summary>
    private static UIADChanceButton AdvertButton(UISprite window, float x, float y)
    {
        GameObject go = UIBuild.Node(window, "ReduceTime");
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var button = go.AddComponent<UIADChanceButton>();
        button._type = ADChance.eADType.Adventure_House_Interval_Shortening;
        UIContentsBase.Button ad = UILayoutKit.Button(host, "AD", 0f, 0f, "btn_orange", new Vector2(150f, 48f));
        // The text is composed once, at build time; with its "AD " prefix it is no plain caption,
        // so it is not put in the caption list.
        ad._label!.Text = "AD " + TextData.GetText(eTextCategory.Info, CaptionKey, 4);
        // The component is given the inner button's object, so switching that off would leave the
        // component's own node active.
        button._ad = ad._button!.GameObject;
        ad._button.OnClick.Set(button.OnClickAD);
        return button;
    }

    /// <summary>
    /// Builds one list row and registers it with the screen. The item's height is the full step of
    /// 150, not the 142 of the visible box, so the gap between rows is kept.
    /// </summary>
    private static UIWrapAdventureItem Row(UIAdventureHouse screen, UIParent parent, string name)
    {
        var size = new Vector2(900f, RowHeight - 8f);
        Widget row = UIBuild.Widget(parent, name, size);
        var item = row.GameObject.AddComponent<UIWrapAdventureItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = (int)size.X;
        item._height = (int)RowHeight;
        var c = row.GameObject.AddComponent<UIWrapAdventureItem_Contents>();
        item._contents = c;
        Engine.UI.Button button = UIBuild.Button(row, "Button", UILayoutKit.Atlas, RowBack, size);
        // Depths order the row from back to front: button 2, slot frames 3, reward image 4, animal
        // pictures 5, bands 10, band texts 12. A new part needs a depth that fits this order.
        button.Widget().Depth = 2;
        if (button.GameObject.GetComponent<UISprite>() is { } back) back.Type = SpriteType.Sliced;
        c._button = button;
        c._name = UILayoutKit.InkText(row, "Name", -300f, 45f, 26f, 280f);
        c._time = UILayoutKit.InkText(row, "Time", -300f, 10f, 20f, 280f);
        c._remainAP = UILayoutKit.InkText(row, "AP", -300f, -22f, 20f, 280f);
        Caption(c._nonExcuteLabel, row, "LimitCaption", 7, -360f, -52f, 18f, 150f);
        c._limit = Shop.Market.MarketTemplates.Countdown(row, "Limit", -230f, -52f, 18f);
        // The three slots stand at x -70, 50 and 170. Each is 100 wide, so together they reach
        // from -120 to 220, which the bands cover.
        for (int i = 0; i < 3; i++) c._slot.Add(Slot(row, i, -70f + i * 120f));
        Caption(c._nonExcuteLabel, row, "RewardCaption", 6, 330f, 45f, 20f, 160f);
        c._rewardImage = UIBuild.Sprite(row, "RewardImage", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(56f, 56f)).At(300f, -5f);
        c._rewardImage.Depth = 4;
        c._rewardAmount = UILayoutKit.InkText(row, "RewardAmount", 380f, -5f, 22f, 100f);
        c._wait = Band(row, c._nonExcuteLabel, "Wait", WaitBack, 8, size);
        // The remaining time is a child of the waiting band, so it appears and disappears with it;
        // its depth of 12 lifts it above the band's 10.
        c._remainTime = UILayoutKit.InkText(c._wait.GetComponent<Widget>()!, "RemainTime", 0f, -20f, 22f, 300f);
        c._remainTime.Depth = 12;
        c._complete = Band(row, c._nonExcuteLabel, "Complete", CompleteBack, 9, size);
        // Registered here as well as returned: the list gets the row from the return value, the
        // screen from this collection.
        screen._items.Add(item);
        return item;
    }

    /// <summary>A band across the row's team slots: the waiting look (blue) or the finished look (green), with its caption.</summary>
    private static GameObject Band(Widget row, List<Label> captions, string name, string sprite, int caption, Vector2 rowSize)
    {
        // Centred on the middle slot at x 50 and 380 wide, the band reaches from -140 to 240 and
        // leaves the name and reward columns uncovered.
        UISprite band = UIBuild.Sprite(row, name, UILayoutKit.Atlas, sprite, new Vector2(380f, rowSize.Y - 20f)).At(50f, 0f);
        band.Type = SpriteType.Sliced;
        band.Depth = 10;
        band.Alpha = 0.92f;
        Label label = UILayoutKit.Caption(captions, UILayoutKit.InkText(band, "Caption", 0f, 18f, 28f, 300f), eTextCategory.Info, CaptionKey, caption);
        label.Color = Color.White;
        label.Depth = 12;
        // Both bands start hidden, so a fresh row shows its slots until one band is switched on.
        band.GameObject.SetActive(false);
        return band.GameObject;
    }

    /// <summary>
    /// Puts two looks in one frame: the animal's picture with its AP text, and a question mark.
    /// Neither is hidden here, so the code that fills the slot has to switch them as a pair.
    /// </summary>
    private static UIWrapAdventureItem_Contents.AdventureAnimalSlot Slot(Widget row, int index, float x)
    {
        UISprite frame = UIBuild.Sprite(row, "Slot" + index, UILayoutKit.Atlas, "sub_box_14", new Vector2(100f, 110f)).At(x, 0f);
        frame.Type = SpriteType.Sliced;
        frame.Depth = 3;
        GameObject select = UIBuild.Node(frame, "Select");
        Widget selectHost = select.AddComponent<Widget>();
        UISprite picture = UIBuild.Sprite(selectHost, "Animal", UIBase.GoodsIconAtlas, "icon_product", new Vector2(70f, 70f)).At(0f, 12f);
        picture.Depth = 5;
        Label ap = UILayoutKit.InkText(selectHost, "AP", 0f, -40f, 16f, 96f);
        GameObject unSelect = UILayoutKit.InkText(frame, "UnSelect", 0f, 0f, 40f, 60f).GameObject;
        unSelect.GetComponent<Label>()!.Text = "?";
        return new UIWrapAdventureItem_Contents.AdventureAnimalSlot { _slot = frame.GameObject, _select = select, _selectAnimal = picture, _AP = ap, _unSelect = unSelect };
    }

    /// <summary>
    /// Builds the grid screen in the same order as the house, except that its rows are collected in
    /// the contents component, which is why the row callback captures that one.
    /// </summary>
    private static GameObject BuildSelect()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("AdventureHouse_Select_Animal_New", SelectWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIAdventureHouse_Select_Animal_Contents>();
        var screen = frame.GameObject.AddComponent<UIAdventureHouse_Select_Animal>();
        screen._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, CaptionKey, 14);
        float top = SelectWindow.Y / 2f - 80f;
        c._selectInfo = UILayoutKit.InkText(window, "SelectInfo", -150f, top, 22f, 380f);
        c._sort = UILayoutKit.Button(window, "Sort", 250f, top, "btn_blue", new Vector2(170f, 46f));
        // The view is two cell rows high, 2 * 170 = 340.
        WrapContent list = UILayoutKit.List(window, new Vector2(700f, CellRowHeight * 2f), CellRowHeight, (parent, name) => CellRow(c, parent, name), depth: 3);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -10f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._button1 = UILayoutKit.Button(window, "Confirm", 0f, -SelectWindow.Y / 2f + 50f, "btn_green");
        UILayoutKit.Caption(c._nonExcuteLabel, c._button1._label!, eTextCategory.Info, CaptionKey, 18);
        c._close = Info.AnimalInfoTemplates.Close(window)._button;

        // The sort menu under the sort button, above the grid.
        Panel menuPanel = UIBuild.Panel(window, "SortMenu", 6);
        // With top at 220 the menu's centre is at 110 and its upper edge at 195, just under the
        // sort button, whose lower edge is at 197. Moving the button means moving this too.
        UISprite menu = UIBuild.Sprite(menuPanel, "SelectSort", UILayoutKit.Atlas, "sub_box_0", new Vector2(190f, 170f)).At(250f, top - 110f);
        menu.Type = SpriteType.Sliced;
        menu.Depth = 20;
        // Lets the menu's background take the pointer, so a tap between two entries does not land
        // on a cell behind it.
        menu.RaycastTarget = true;
        for (int i = 0; i < 3; i++)
        {
            // The entries stand at 52, 0 and -52 and take the texts 15, 16 and 17. Their place in
            // _sortEntries follows the same order, so changing it changes which index a caption
            // belongs to.
            UIContentsBase.Button entry = UILayoutKit.Button(menu, "Sort" + i, 0f, 52f - i * 52f, "btn_blue", new Vector2(170f, 44f));
            entry._button!.Widget().Depth = 21;
            entry._label!.Depth = 22;
            UILayoutKit.Caption(c._nonExcuteLabel, entry._label, eTextCategory.Info, CaptionKey, 15 + i);
            c._sortEntries.Add(entry._button!);
        }
        // The menu starts closed; the contents component keeps its object so that it can be opened
        // later.
        menu.GameObject.SetActive(false);
        c._selectSort = menu.GameObject;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one row of the grid with a fixed number of cells. The row is a single list item, and
    /// its cells are separate entries in the item's own list.
    /// </summary>
    private static UIWrapAdventureAnimalItem CellRow(UIAdventureHouse_Select_Animal_Contents screen, UIParent parent, string name)
    {
        Widget row = UIBuild.Widget(parent, name, new Vector2(700f, CellRowHeight - 6f));
        var item = row.GameObject.AddComponent<UIWrapAdventureAnimalItem>();
        // Arrangement and size are set before the loop because the item itself is asked for the
        // cell positions there.
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)CellWidth;
        item._height = (int)CellRowHeight;
        // The cells stand at the row item's slot positions from the left cell's centre.
        Widget cells = UIBuild.Widget(row, "Cells", new Vector2(700f, CellRowHeight - 6f));
        // Shifts the holder left by half the distance between the first and last cell, which
        // centres the row. Four cells, for example, would give -(4 - 1) * 170 / 2 = -255.
        cells.Transform.LocalPosition = new Vector3(-(UIAdventureHouse_Select_Animal.CellsPerRow - 1) * CellWidth / 2f, 0f, 0f);
        for (int i = 0; i < UIAdventureHouse_Select_Animal.CellsPerRow; i++)
        {
            Widget cell = UIBuild.Widget(cells, "Cell" + i, new Vector2(CellWidth - 10f, CellRowHeight - 10f));
            Engine.UI.Button button = UIBuild.Button(cell, "Button", UILayoutKit.Atlas, RowBack, new Vector2(CellWidth - 10f, CellRowHeight - 10f));
            button.Widget().Depth = 2;
            // The mark lies behind the button and is larger, 166 against 160, so a chosen cell
            // shows it as a border 3 wide on each side.
            UISprite mark = UIBuild.Sprite(cell, "Select", UILayoutKit.Atlas, ChosenMark, new Vector2(CellWidth - 4f, CellRowHeight - 4f));
            mark.Type = SpriteType.Sliced;
            mark.Depth = 1;
            // As a child of the mark the check is hidden and shown with it, but its depth of 8
            // draws it over the button and the picture.
            Label check = UILayoutKit.InkText(mark, "Check", 60f, 58f, 26f, 30f);
            check.Text = "V";
            check.Depth = 8;
            mark.GameObject.SetActive(false);
            UISprite image = UIBuild.Sprite(cell, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(70f, 70f)).At(0f, 22f);
            image.Depth = 4;
            var c = new UIWrapAdventureAnimalItem.Cell
            {
                _go = cell.GameObject,
                _select = mark.GameObject,
                _button = button,
                _image = image,
                _name = UILayoutKit.InkText(cell, "Name", 0f, 66f, 18f, 150f),
                _AP = UILayoutKit.InkText(cell, "AP", 0f, -26f, 18f, 150f),
                _mastery = Mastery(cell, 0f, -54f),
            };
            item._items.Add(c);
            cell.GameObject.Transform.LocalPosition = item.GetLocalPosition(i);
        }
        screen._items.Add(item);
        return item;
    }

    /// <summary>
    /// Gives the mastery widget a level label and nothing else. Gauge and icons stay unset, which
    /// UIMastery tolerates, so setting a mastery here changes just the text and its colour.
    /// </summary>
    private static UIMastery Mastery(Component parent, float x, float y)
    {
        GameObject node = UIBuild.Node(parent, "Mastery");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var mastery = node.AddComponent<UIMastery>();
        mastery._lv = UILayoutKit.InkText(host, "MasteryLv", 0f, 0f, 16f, 150f);
        return mastery;
    }

    /// <summary>
    /// Builds what the send and result popups have in common: title, contents component and three
    /// animal slots. The frame goes back through the out parameter because the callers still add
    /// their own parts to its window.
    /// </summary>
    private static UIPopupAdventure_Contents PopupWithSlots(string name, out UILayoutKit.PopupFrame frame)
    {
        frame = UILayoutKit.Popup(name, new Vector2(620f, 440f));
        var c = frame.GameObject.AddComponent<UIPopupAdventure_Contents>();
        c._title = frame.Title;
        c._title.Color = UILayoutKit.Ink;
        GameObject slots = UIBuild.Node(frame.Window, "Slots");
        slots.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        Widget host = slots.AddComponent<Widget>();
        for (int i = 0; i < 3; i++)
        {
            UISprite slot = UIBuild.Sprite(host, "Slot" + i, UILayoutKit.Atlas, "sub_box_14", new Vector2(130f, 140f));
            slot.Type = SpriteType.Sliced;
            slot.Depth = 3;
            UISprite image = UIBuild.Sprite(slot, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(80f, 80f)).At(0f, 16f);
            image.Depth = 4;
            GameObject hud = UIBuild.Node(slot, "HudPoint");
            hud.Transform.LocalPosition = new Vector3(0f, 70f, 0f);
            // Slots are stored by index, so the contents component must already hold an array with
            // room for three. The HUD point sits at 70, the upper edge of the 140 high slot.
            c._slots[i] = new AdventurePopupSlot { _go = slot.GameObject, _image = image, _mastery = Mastery(slot, 0f, -48f), _hudPoint = hud.Transform };
        }
        return c;
    }

    /// <summary>
    /// Adds a message and two buttons to the shared popup. The buttons get no captions here.
    /// </summary>
    private static GameObject BuildSend()
    {
        UIPopupAdventure_Contents c = PopupWithSlots("Popup_Send_Adventure", out UILayoutKit.PopupFrame frame);
        c._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(560f, 60f), -60f, 22f);
        c._message.Color = UILayoutKit.Ink;
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        c._button1 = buttons[0];
        c._button2 = buttons[1];
        // The screen component comes last, when the contents it receives are already filled.
        frame.GameObject.AddComponent<UIPopupSendAdventure>()._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Adds the reward line and a single button to the shared popup; the caption uses text 6, as
    /// the reward column of a house row does.
    /// </summary>
    private static GameObject BuildReward()
    {
        UIPopupAdventure_Contents c = PopupWithSlots("Popup_Reward_Adventure", out UILayoutKit.PopupFrame frame);
        Caption(c._nonExcuteLabel, frame.Window, "RewardCaption", 6, -200f, -60f, 22f, 120f);
        c._rewardImage = UIBuild.Sprite(frame.Window, "RewardImage", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(56f, 56f)).At(-110f, -60f);
        c._rewardImage.Depth = 4;
        c._rewardAmount = UILayoutKit.InkText(frame.Window, "RewardAmount", 90f, -60f, 22f, 360f);
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 1);
        c._button1 = buttons[0];
        // This text lies outside the adventure captions, at Info 5, 0. The address is therefore
        // set directly and the label added to the caption list by hand.
        c._button1._label!.TextAddress = new TextAddress((int)eTextCategory.Info, 5, 0);
        c._nonExcuteLabel.Add(c._button1._label);
        frame.GameObject.AddComponent<UIPopupRewardAdventure>()._contents = c;
        return frame.GameObject;
    }
}
