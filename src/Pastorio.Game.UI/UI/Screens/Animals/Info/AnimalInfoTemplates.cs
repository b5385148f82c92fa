/*
 * Builds four animal popups in code: the information window, the storage choice, the breeding
 * partner list and the advert offer. AddDefaults registers the builders, and each one makes a
 * popup frame, fills a contents component with references to its widgets and attaches the screen
 * component that receives those contents. Small helpers make the repeated parts, and fixed texts
 * are set as text addresses whose labels are also collected in the contents' _nonExcuteLabel.
 * Positions are measured from the centre of the parent. Live values such as names, levels, prices
 * and gauge fill are not set here but left to the users of the contents.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// The code-built templates of the animal information popup, the storage choice, the breeding partner
/// choice and the advert offer. Captions carry their text addresses (Info 4 for the animal popup and the
/// storage choice, Info 87 for the partner choice); a greyed button shows an action that is not allowed.
/// </summary>
public static class AnimalInfoTemplates
{
    public const int CaptionKey = TextInfo.AnimalInfo;
    public const int BreedCaptionKey = TextInfo.SelectBreedAnimal;
    public static readonly Vector2 InfoWindow = new(780f, 540f);
    public static readonly Vector2 StorageWindow = new(720f, 420f);
    public static readonly Vector2 BreedWindow = new(640f, 600f);
    /// <summary>
    /// Five of these fit side by side in the 780 wide window; see the step worked out in
    /// BuildAnimalInfo before widening it.
    /// </summary>
    public static readonly Vector2 ActionButton = new(132f, 84f);
    /// <summary>
    /// The pitch of the partner list. Rows are drawn 6 shorter, at 90, which leaves the gap between
    /// them.
    /// </summary>
    public const float BreedRowHeight = 96f;
    public const string OffSprite = "btn_gray_switch";
    public const string OnSprite = "btn_green_switch";
    private static readonly Color Warning = Color.FromBytes(200, 50, 40);

    /// <summary>
    /// Only delegates are stored, so each popup is built when its entry is invoked and not at
    /// registration.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.AnimalInfo, BuildAnimalInfo));
        defaults.Add((eUIType.Popup_Select_Storage_New, BuildSelectStorage));
        defaults.Add((eUIType.SelectBreedAnimal, BuildSelectBreedAnimal));
        defaults.Add((eUIType.Popup_Use_AD, BuildUseAD));
    }

    /// <summary>
    /// Builds the whole window first and attaches UIAnimalInfo at the end, when its contents are
    /// complete.
    /// </summary>
    private static GameObject BuildAnimalInfo()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("AnimalInfo", InfoWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIAnimalInfo_Contents>();
        // The frame's title doubles as the animal's name, so unlike the titles of the storage and
        // partner popups it gets no caption.
        c._name = frame.Title;
        c._name.Color = UILayoutKit.Ink;

        // The picture with the level under it.
        UISprite picture = UIBuild.Sprite(window, "ImageBack", UILayoutKit.Atlas, "sub_box_0", new Vector2(200f, 200f)).At(-260f, 100f);
        picture.Type = SpriteType.Sliced;
        picture.Depth = 2;
        // Smaller than its back (170 in 200), raised by 5 and one depth higher, so that the back
        // shows as a border around it.
        c._mainImage = UIBuild.Sprite(window, "MainImage", UIBase.GoodsIconAtlas, "icon_product", new Vector2(170f, 170f)).At(-260f, 105f);
        c._mainImage.Depth = 3;
        Caption(c, window, "LvCaption", 0, -300f, -20f, 60f);
        c._lv = UILayoutKit.InkText(window, "Lv", -230f, -20f, 24f, 80f);

        // What a feeding yields.
        Caption(c, window, "YieldCaption", 1, -40f, 180f, 150f);
        // Two slots, at x = 30 and 135, added in order; the index in _produceGoods is therefore
        // the position from the left.
        for (int i = 0; i < 2; i++) c._produceGoods.Add(UILayoutKit.GoodsRow(window, "Yield" + i, 30f + i * 105f, 180f, 32f));

        // The lock toggle and the feeding reminder.
        Caption(c, window, "LockCaption", 2, 240f, 180f, 120f);
        c._lock = UIBuild.Toggle(window, "Lock", UILayoutKit.Atlas, OffSprite, OnSprite, new Vector2(56f, 48f)).At(330f, 180f);
        c._lock.Widget().Depth = 4;
        // The depth comes before OnLabel, which reads it to put its text one above: 5 here, so 6
        // for the label. A toggle without a checkmark gets no "ON" text.
        if (c._lock.Checkmark is { } check)
        {
            check.Depth = 5;
            OnLabel(check);
        }
        Caption(c, window, "PushCaption", 3, 240f, 120f, 120f);
        c._push = Push(window, 330f, 120f);

        // Growth: the gauge, the time left.
        Caption(c, window, "GrowthCaption", 4, -40f, 110f, 150f);
        c._produceGauge = Gauge(window, "ProduceGauge", 60f, 70f, 340f);
        c._produceTime = UILayoutKit.InkText(window, "ProduceTime", 60f, 40f, 22f, 340f);

        // The mastery of the kind.
        Caption(c, window, "MasteryCaption", 5, -40f, -10f, 150f);
        c._mastery = Mastery(window, 60f, -10f);

        // The action buttons: grow now (with the price), love (with the count), breed, sell (with the price), store.
        float y = -InfoWindow.Y / 2f + 80f;
        // Buttons 132 wide with a gap of 14 give a step of 146. Starting two steps left of the
        // centre puts the five at -292, -146, 0, 146 and 292, and the outer edge at 358 lies
        // inside the half width of 390.
        float step = ActionButton.X + 14f;
        float x0 = -2f * step;
        // GoodsAction gives back two things: the button, and through the out argument the slot for
        // its amount. Both must be kept in the contents for the amount to be reachable.
        c._growth = GoodsAction(c, window, "Growth", x0, y, 6, "icon_bell_0", out c._growthCash);
        c._love = GoodsAction(c, window, "Love", x0 + step, y, 7, "icon_heart_0", out c._giveLove);
        c._breed = IconAction(window, "Breed", x0 + 2f * step, y, "icon_heart_1", UILayoutKit.ButtonSprite2);
        // Only breed has a fixed caption of these two icon buttons. The sell label gets no text
        // address and stays out of _nonExcuteLabel.
        CaptionOn(c, c._breed._label!, 8);
        c._sell = IconAction(window, "Sell", x0 + 3f * step, y, "icon_gold_0", UILayoutKit.ButtonSprite);
        UIContentsBase.Button store = UILayoutKit.Button(window, "Storage", x0 + 4f * step, y, UILayoutKit.ButtonSprite2, ActionButton);
        CaptionOn(c, store._label!, 9);
        c._storage = store;
        c._exit = Close(window);
        var popup = frame.GameObject.AddComponent<UIAnimalInfo>();
        popup._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds three cards side by side, 200 wide at x = -220, 0 and 220, so 20 remains between
    /// them. Each fills its own StorageInfo within the same contents.
    /// </summary>
    private static GameObject BuildSelectStorage()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Storage_New", StorageWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopupSelectStorage_Contents>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, CaptionKey, 10);
        Choice(c, window, c._storage, "Storage", -220f, 11);
        Choice(c, window, c._restroom, "RestRoom", 0f, 12);
        Choice(c, window, c._flamingo, "Flamingo", 220f, 13, picture: false);
        c._close = Close(window)._button;
        var popup = frame.GameObject.AddComponent<UIPopupSelectStorage>();
        popup._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds the partner list with its breed button. The contents must exist before the list is
    /// made, as the row delegate adds each row to them.
    /// </summary>
    private static GameObject BuildSelectBreedAnimal()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("SelectBreedAnimal", BreedWindow);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UISelectBreedAnimal_Contents>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, BreedCaptionKey, 0);
        var screen = frame.GameObject.AddComponent<UISelectBreedAnimal>();
        // The clip is a whole number of pitches, 96 * 4 = 384, so four rows show without a cut one
        // when the list is at rest.
        WrapContent list = UILayoutKit.List(window, new Vector2(580f, BreedRowHeight * 4f), BreedRowHeight, (parent, name) => BreedRow(c, parent, name), depth: 3);
        Panel panel = list.Transform.Parent!.GameObject.GetComponent<Panel>()!;
        // Raised by 20, the list reaches from 212 down to -172, which leaves room for the breed
        // button at y = -250.
        panel.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        screen._wrapContent = list;
        screen._panel = panel;
        UIContentsBase.Button breed = UILayoutKit.Button(window, "Breed", 0f, -BreedWindow.Y / 2f + 50f);
        // The address is written out because CaptionOn is tied to CaptionKey and to
        // UIAnimalInfo_Contents, while this popup has its own key and contents.
        breed._label!.TextAddress = new TextAddress((int)eTextCategory.Info, BreedCaptionKey, 1);
        c._nonExcuteLabel.Add(breed._label);
        c._breed = breed;
        c._close = Close(window)._button;
        screen._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one row of the list and records it in screen._breedList in the order rows are made.
    /// The row's item and its contents are both components of the same object, linked through
    /// _contents.
    /// </summary>
    private static UIWrapBreedAnimalItem BreedRow(UISelectBreedAnimal_Contents screen, UIParent parent, string name)
    {
        Widget row = UIBuild.Widget(parent, name, new Vector2(570f, BreedRowHeight - 6f));
        var item = row.GameObject.AddComponent<UIWrapBreedAnimalItem>();
        item._arrangement = UIWrapItem.eArrangement.Vertical;
        item._width = 570;
        // The height given to the item is the full pitch of 96, not the 90 that is drawn.
        item._height = (int)BreedRowHeight;
        var c = row.GameObject.AddComponent<UIWrapBreedAnimalItem_Contents>();
        item._contents = c;
        Engine.UI.Button button = UIBuild.Button(row, "Button", UILayoutKit.Atlas, UIWrapBreedAnimalItem.PlainBack, new Vector2(570f, BreedRowHeight - 6f));
        button.Widget().Depth = 2;
        c._button = button;
        // The back is kept apart from the button so that its sprite can be changed without going
        // through the button. It may be null, hence the test before it is sliced.
        c._back = button.GameObject.GetComponent<UISprite>();
        if (c._back is not null) c._back.Type = SpriteType.Sliced;
        c._image = UIBuild.Sprite(row, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(72f, 72f)).At(-235f, 0f);
        c._image.Depth = 4;
        c._name = UILayoutKit.InkText(row, "Name", -110f, 16f, 24f, 170f);
        c._name.Alignment = TextAlignment.Left;
        c._lv = UILayoutKit.InkText(row, "Lv", -110f, -18f, 20f, 170f);
        c._lv.Alignment = TextAlignment.Left;
        c._love = UILayoutKit.GoodsRow(row, "Love", 60f, 0f, 32f);
        // The slot's sprite and label are optional, so each is styled only when present. The price
        // keeps the icon GoodsRow gave it, while love gets its own.
        c._love._sprite?.Set(UIBase.GoodsIconAtlas, "icon_heart_0");
        c._price = UILayoutKit.GoodsRow(row, "Price", 180f, 0f, 32f);
        if (c._love._label is { } love) love.Color = UILayoutKit.Ink;
        if (c._price._label is { } price) price.Color = UILayoutKit.Ink;
        screen._breedList.Add(item);
        return item;
    }

    /// <summary>
    /// Reuses the contents type of the question popup under a different screen component. Title and
    /// message get only a colour, so their text has to come from the code that opens the popup.
    /// </summary>
    private static GameObject BuildUseAD()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Use_AD", new Vector2(560f, 340f));
        var contents = frame.GameObject.AddComponent<UIPopup_Question_Contents>();
        contents._title = frame.Title;
        contents._title.Color = UILayoutKit.Ink;
        contents._message = UILayoutKit.Message(frame.Window, "Message", new Vector2(500f, 140f), 20f);
        contents._message.Color = UILayoutKit.Ink;
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(frame.Window, 2);
        // The order of the array decides the meaning: the first button accepts and the second
        // declines.
        contents._okButton = buttons[0];
        contents._noButton = buttons[1];
        frame.GameObject.AddComponent<UIPopupUseAD>()._contents = contents;
        return frame.GameObject;
    }

    /// <summary>
    /// Fills the info object it is given instead of returning one. With picture false, info._image
    /// is left untouched, so code that draws the picture has to allow for that card.
    /// </summary>
    private static void Choice(UIPopupSelectStorage_Contents c, UISprite window, UIPopupSelectStorage_Contents.StorageInfo info, string name, float x, int caption, bool picture = true)
    {
        Engine.UI.Button button = UIBuild.Button(window, name, UILayoutKit.Atlas, "sub_box_0", new Vector2(200f, 260f)).At(x, -20f);
        button.Widget().Depth = 2;
        info._go = button.GameObject;
        info._button = button;
        if (picture)
        {
            // the flamingo storage draws no picture
            info._image = UIBuild.Sprite(button, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(120f, 120f)).At(0f, 30f);
            info._image.Depth = 4;
        }
        Label title = UILayoutKit.InkText(button, "Caption", 0f, 105f, 22f, 190f);
        title.TextAddress = new TextAddress((int)eTextCategory.Info, CaptionKey, caption);
        c._nonExcuteLabel.Add(title);
        // Texts are stacked from the card's centre: caption at 105, picture at 30, slot count at
        // -60 and the notice at -100, within a half height of 130.
        info._slot = UILayoutKit.InkText(button, "Slot", 0f, -60f, 24f, 190f);
        Label cantUse = UILayoutKit.InkText(button, "CantUse", 0f, -100f, 20f, 190f);
        cantUse.Color = Warning;
        cantUse.TextAddress = new TextAddress((int)eTextCategory.Info, CaptionKey, 14);
        c._nonExcuteLabel.Add(cantUse);
        // Kept as a GameObject so that the notice can be shown or hidden as a whole. It is left
        // active here, and its caption is the same on each card.
        info._cantUse = cantUse.GameObject;
    }

    private static void Caption(UIAnimalInfo_Contents c, Component parent, string name, int type, float x, float y, float width)
    {
        Label label = UILayoutKit.InkText(parent, name, x, y, 20f, width);
        CaptionOn(c, label, type);
    }

    /// <summary>
    /// Sets the address and records the label, the two steps a fixed text in the animal window
    /// needs. Use it for labels that already exist, such as those of buttons; Caption makes the
    /// label first.
    /// </summary>
    private static void CaptionOn(UIAnimalInfo_Contents c, Label label, int type)
    {
        label.TextAddress = new TextAddress((int)eTextCategory.Info, CaptionKey, type);
        c._nonExcuteLabel.Add(label);
    }

    /// <summary>A button with a caption over a goods slot (icon and amount).</summary>
    private static UIContentsBase.Button GoodsAction(UIAnimalInfo_Contents c, UISprite window, string name, float x, float y, int caption, string icon, out UIContentsBase.GoodsInfo slot)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, y, UILayoutKit.ButtonSprite, ActionButton);
        // The label moves up to 20 to make room for the icon and amount at -16, all within the
        // button's half height of 42.
        button._label!.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        button._label.FontSize = 18f;
        CaptionOn(c, button._label, caption);
        slot = UILayoutKit.GoodsRow(button._button!, "Goods", -30f, -16f, 28f);
        slot._sprite?.Set(UIBase.GoodsIconAtlas, icon);
        // Depth 6 for icon and amount lifts them over the button's own face. It is set after
        // GoodsRow, which chose a depth of its own.
        if (slot._sprite is not null) slot._sprite.Depth = 6;
        if (slot._label is { } amount)
        {
            amount.Depth = 6;
            amount.FontSize = 20f;
        }
        return button;
    }

    /// <summary>An icon button: the icon above its label.</summary>
    private static UIContentsBase.IconButton IconAction(UISprite window, string name, float x, float y, string icon, string sprite)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, y, sprite, ActionButton);
        UISprite image = UIBuild.Sprite(button._button!, "Icon", UIBase.GoodsIconAtlas, icon, new Vector2(32f, 32f)).At(0f, 16f);
        image.Depth = 6;
        // The reverse of GoodsAction: here the label goes down to -20 and the icon sits above it
        // at 16.
        button._label!.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        button._label.FontSize = 20f;
        // Wraps the same button and label objects in the richer type and adds the icon; no second
        // button is made.
        return new UIContentsBase.IconButton { _button = button._button, _label = button._label, _icon = image };
    }

    /// <summary>
    /// Builds the reminder switch from a button and an overlay instead of a toggle, and leaves both
    /// states to UIPushButton.
    /// </summary>
    internal static UIPushButton Push(UISprite window, float x, float y)
    {
        Engine.UI.Button button = UIBuild.Button(window, "Push", UILayoutKit.Atlas, OffSprite, new Vector2(56f, 48f)).At(x, y);
        button.Widget().Depth = 4;
        var push = button.GameObject.AddComponent<UIPushButton>();
        push._button = button;
        // At 40 by 34 it is smaller than the 56 by 48 button, so a rim of the grey back stays
        // visible around it.
        UISprite on = UIBuild.Sprite(button, "On", UILayoutKit.Atlas, OnSprite, new Vector2(40f, 34f));
        on.Depth = 5;
        OnLabel(on);
        push._on = on.GameObject;
        // An empty node: the button's own grey back is the off look, so there is nothing more to
        // draw when the switch is off.
        push._off = UIBuild.Node(button, "Off");
        return push;
    }

    /// <summary>The "on" mark of a switch.</summary>
    private static void OnLabel(Widget mark)
    {
        Label label = UIBuild.Label(mark, "Label", "ON", 16f, mark.Size);
        // One above the mark, so set the mark's depth before calling; its size is read too, to fit
        // the text to it.
        label.Depth = mark.Depth + 1;
    }

    /// <summary>
    /// Builds a bar from two sprites of equal size. The fill is of the Filled type, so a part of it
    /// can be drawn from its fill amount without resizing it, and depth 4 keeps it over the back at
    /// 3.
    /// </summary>
    internal static UIGaugeBar Gauge(Component parent, string name, float x, float y, float width)
    {
        UISprite back = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(width, 18f)).At(x, y);
        back.Depth = 3;
        UISprite fill = UIBuild.Sprite(back, "Fill", UIBase.GoodsIconAtlas, "progressbar_9", new Vector2(width, 18f));
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Depth = 4;
        var gauge = back.GameObject.AddComponent<UIGaugeBar>();
        gauge._image = fill;
        return gauge;
    }

    /// <summary>A mastery widget: its level, the gauge beside it and, where there is room (a size of 20 and more), the experience under the gauge.</summary>
    internal static UIMastery Mastery(Component parent, float x, float y, float gaugeX = 150f, float gaugeWidth = 220f, float size = 22f)
    {
        GameObject node = UIBuild.Node(parent, "Mastery");
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = node.AddComponent<Widget>();
        var mastery = node.AddComponent<UIMastery>();
        // The width of the level text grows with its size: 60 at the default of 22, and 30 at a
        // size of 11.
        mastery._lv = UILayoutKit.InkText(host, "MasteryLv", 0f, 0f, size, size * 60f / 22f);
        mastery._gauge = Gauge(host, "MasteryGauge", gaugeX, 0f, gaugeWidth);
        // Below a size of 20 the label is not made and _mastery stays as it was, so code that
        // writes the experience must allow for its absence.
        if (size >= 20f) mastery._mastery = UILayoutKit.InkText(host, "MasteryExp", gaugeX, -24f, 18f, gaugeWidth);
        return mastery;
    }

    /// <summary>
    /// Places the button from the window's own size, so it suits each popup: in the 780 by 540
    /// window it lands at (356, 236), with its 52 wide face ending 8 inside the edge. Callers keep
    /// either the whole wrapper or just its _button, as their contents require.
    /// </summary>
    internal static UIContentsBase.Button Close(UISprite window)
    {
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", window.Width / 2f - 34f, window.Height / 2f - 34f, Framework.Popups.SelectPopupTemplates.CloseSprite, new Vector2(52f, 52f));
        close._label!.Text = "X";
        return close;
    }
}
