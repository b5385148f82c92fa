/*
 * Builds three popups of the collection book in code: the animal collection, the building
 * collection and the egg decoration reward list. AddDefaults registers the three
 * BuildCollectionAnimal, BuildCollectionBuilding and BuildEggDecoReward methods; each makes a
 * popup frame, adds its screen component to the frame's root, stores the widgets it creates in
 * that component's fields and returns the root. The animal popup goes through AnimalPanel, which
 * lays out empty slots and prepares inactive templates to be copied into them, while the reward
 * list is given a row factory instead. Positions are fixed numbers measured from the window's
 * centre, so sizes and offsets have to change together.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

public static partial class CollectionTemplates
{
    /// <summary>The frames of the building collection popup's object slots and reward, by frame number.</summary>
    public static readonly IReadOnlyList<string> BuildingFrames = ["collection_slot_green", "collection_slot_blue", "collection_slot_purple"];

    /// <summary>The slot sizes of the small template (a row of three) and of the big one.</summary>
    public static readonly Vector2 SmallSlot = new(120f, 130f), BigSlot = new(132f, 144f);

    /// <summary>
    /// The panels use fixed offsets chosen within this size: the background reaches left to -150 -
    /// 340 = -490 and the reward slots reach right to 360 + 75 = 435, both inside half the width,
    /// 520.
    /// </summary>
    private static readonly Vector2 AnimalWindow = new(1040f, 640f);
    private static readonly Color NotReleasedInk = Color.FromBytes(120, 110, 100);

    /// <summary>
    /// The three panels lie over one another in the same window, so AnimalPanel returns each of
    /// them inactive and no slots show until one is switched on. Their index in _collectionType is
    /// the panel number, so the order of the three Add calls matters.
    /// </summary>
    private static GameObject BuildCollectionAnimal()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Collection_Animal", AnimalWindow);
        var screen = frame.GameObject.AddComponent<UIPopupCollectionAnimal>();
        screen._name = frame.Title;
        frame.Title.Color = UILayoutKit.Ink;
        screen._close = CloseX(frame.Window);
        // panel 0: the empty look of a collection without its row; panel 1 with legends; panel 2 of seven animals without legends
        screen._collectionType.Add(AnimalPanel(frame.Window, "Type0", 3, 3, legends: false, fill: false));
        screen._collectionType.Add(AnimalPanel(frame.Window, "Type1", 3, 3, legends: true, fill: true));
        screen._collectionType.Add(AnimalPanel(frame.Window, "Type2", 3, 4, legends: false, fill: true));
        return frame.GameObject;
    }

    /// <summary>A collection panel: its slot frames in a front and a back row, the two reward slots on the right, the legend slots below, and the slot templates (hidden).</summary>
    private static GameObject AnimalPanel(UISprite window, string name, int front, int back, bool legends, bool fill)
    {
        GameObject node = UIBuild.Node(window, name);
        Widget host = node.AddComponent<Widget>();
        // The height grows only downwards when there are legends: 520 centred at -20 spans -280 to
        // 240, and 380 centred at 50 spans -140 to 240. The top edge stays put, so both slot rows
        // keep the same coordinates in either form.
        UISprite background = UIBuild.Sprite(host, "BackGround", UILayoutKit.Atlas, "sub_box_0", new Vector2(680f, legends ? 520f : 380f)).At(-150f, legends ? -20f : 50f);
        background.Type = SpriteType.Sliced;
        background.Depth = 2;
        var list = node.AddComponent<UICollectionAnimalList>();
        list._backGround = background.GameObject;
        // One running index covers both rows, front first, so _itemList holds the front slots at 0
        // to front - 1 and the back slots after them. With 3 and 4, index 5 is the back row's
        // place 2.
        for (int i = 0; i < front + back; i++)
        {
            bool inFront = i < front;
            int count = inFront ? front : back;
            int place = inFront ? i : i - front;
            // The size follows the row's own count, not the panel's total, so a 3 and 4 panel
            // mixes both sizes and needs both templates.
            Vector2 size = count == UICollectionAnimalList.SmallRowCount ? SmallSlot : BigSlot;
            float step = size.X + (count == UICollectionAnimalList.SmallRowCount ? 40f : 16f);
            // The row is centred on x = -150, the background's middle. Three small slots step by
            // 120 + 40 = 160 and land on -310, -150 and 10; four big ones step by 132 + 16 = 148
            // and land on -372, -224, -76 and 72.
            list._itemList.Add(Slot(host, "Slot" + i, -150f + (place - (count - 1) / 2f) * step, inFront ? 150f : -20f, size));
        }
        list._collectReward = UILayoutKit.InkText(host, "CollectReward", 360f, 230f, 22f, 240f);
        // The two reward slots stand one above the other at y 130 and -40; being 140 high with a
        // step of 170, they leave a gap of 30.
        for (int s = 0; s < 2; s++) list._rewardList.Add(Slot(host, "Reward" + s, 360f, 130f - s * 170f, new Vector2(150f, 140f)));
        if (legends)
        {
            UILayoutKit.Caption(list._nonExcuteLabel, UILayoutKit.InkText(host, "LegendCaption", -150f, -130f, 20f, 200f), eTextCategory.Info, TextInfo.Collection, 1);
            // The legend slots sit at x -250 and -50, evenly about the background's middle, and
            // always take the small size, which matches the legend template below.
            for (int l = 0; l < 2; l++) list._legendList.Add(Slot(host, "Legend" + l, -250f + l * 200f, -210f, SmallSlot));
        }
        // An unfilled panel stops here with its frames and reward label only; _small, _big,
        // _legend and _reward are not assigned, so nothing may be copied from them on this panel.
        if (!fill)
        {
            node.SetActive(false);
            return node;
        }
        // The templates are children of the panel but inactive, so they do not show themselves. A
        // copy made from one has to be activated before it can be seen.
        list._small = AnimalTemplate<UICollectionAnimal_Contents>(host, "Small", SmallSlot);
        list._big = AnimalTemplate<UICollectionAnimal_Contents>(host, "Big", BigSlot);
        UICollectionLegend_Contents legend = AnimalTemplate<UICollectionLegend_Contents>(host, "LegendTemplate", SmallSlot);
        // AnimalTemplate puts the component on a Widget's own object, which is why the lookup
        // cannot come back null. The coin label exists only on the legend template.
        Label coin = UILayoutKit.InkText(legend.GetComponent<Widget>()!, "RewardCoin", 42f, 42f, 20f, 40f);
        coin.Color = Color.FromBytes(200, 120, 20);
        coin.Depth = 9;
        legend._rewardCoin = coin;
        list._legend = legend;
        list._reward = RewardTemplate(host);
        node.SetActive(false);
        return node;
    }

    /// <summary>An empty slot: its frame, into which the panel puts copies of a template.</summary>
    private static GameObject Slot(Widget host, string name, float x, float y, Vector2 size)
    {
        UISprite frame = UIBuild.Sprite(host, name, UILayoutKit.Atlas, "slot_frame", size).At(x, y);
        frame.Type = SpriteType.Sliced;
        frame.Depth = 3;
        return frame.GameObject;
    }

    /// <summary>An animal slot template of the size: a card button, the picture, the mastery below and the not-yet-released mark.</summary>
    private static T AnimalTemplate<T>(Widget host, string name, Vector2 size) where T : UICollectionAnimal_Contents, new()
    {
        // The type parameter lets the plain animal and the legend share one layout; the fields set
        // here belong to the common base, and the caller adds what its subtype needs.
        Widget node = UIBuild.Widget(host, name, size);
        var c = node.GameObject.AddComponent<T>();
        Button button = UIBuild.Button(node, "Button", UILayoutKit.Atlas, "sub_box_1", size);
        button.Widget().Depth = 4;
        c._button = button;
        c._animal = UILayoutKit.Picture(node, "Animal", 0f, 10f, size.X * 0.6f);
        c._animal.Depth = 5;
        // The bar hangs 16 above the bottom edge and is 10 narrower than the slot: for the small
        // size that is y = -65 + 16 = -49 and width 110, for the big one y = -56 and width 122.
        c._mastery = MasteryBar(node, "Mastery", 0f, -size.Y / 2f + 16f, size.X - 10f);
        c._release = NotReleasedMark(node, 0f, 10f, size.X);
        Label badge = UIBuild.Label(node, "Badge", "N", 16f, new Vector2(24f, 24f)).At(size.X / 2f - 14f, size.Y / 2f - 14f);
        badge.Depth = 9;
        // The badge has its own switch, separate from the template root's, so activating a copy
        // does not bring the badge up with it.
        badge.GameObject.SetActive(false);
        c._badge = badge.GameObject;
        node.GameObject.SetActive(false);
        return c;
    }

    /// <summary>The not-yet-released mark: a caption over the slot, in grey ink.</summary>
    private static GameObject NotReleasedMark(Component parent, float x, float y, float width)
    {
        // The label starts empty because its words come from the text address set on the next
        // line. It is hidden until the owner of the returned object activates it.
        Label mark = UIBuild.Label(parent, "Release", string.Empty, 20f, new Vector2(width, 30f)).At(x, y);
        mark.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.Collection, 6);
        mark.Color = NotReleasedInk;
        mark.Effect = LabelEffect.Outline;
        mark.Depth = 9;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>The step reward template: the reward object or the empty mark, the taken mark and the view button.</summary>
    private static UICollectionReward_Contents RewardTemplate(Widget host)
    {
        // The size equals the reward slots of AnimalPanel, so a copy placed at a slot's centre
        // covers it exactly.
        Widget node = UIBuild.Widget(host, "RewardTemplate", new Vector2(150f, 140f));
        var c = node.GameObject.AddComponent<UICollectionReward_Contents>();
        c._rewardObject = UILayoutKit.Picture(node, "RewardObject", 0f, 20f, 80f);
        c._rewardObject.Depth = 5;
        // The dash stands at the same place as the reward picture, so only one of the two can
        // sensibly be visible. Neither is switched off here; only the template's root is.
        Label empty = UIBuild.Label(node, "Empty", "-", 40f, new Vector2(80f, 80f)).At(0f, 20f);
        empty.Color = NotReleasedInk;
        empty.Depth = 5;
        c._empty = empty.GameObject;
        c._taken = CheckMark(node, "Taken", 45f, 40f);
        // A bare node without a widget or content of its own.
        c._rewardGoods = UIBuild.Node(node, "RewardGoods");
        UIContentsBase.Button view = UILayoutKit.Button(node, "View", 0f, -48f, UILayoutKit.ButtonSprite2, new Vector2(120f, 38f));
        view._label!.FontSize = 18f;
        c._button = view._button;
        c._buttonLabel = view._label;
        node.GameObject.SetActive(false);
        return c;
    }

    /// <summary>
    /// Unlike the animal popup there is one fixed layout and no templates: the slots are finished
    /// objects that are filled in place. The slot count comes from ObjectMastery._completeCount,
    /// the same count that sets the step marks in the building tab's cells.
    /// </summary>
    private static GameObject BuildCollectionBuilding()
    {
        var window = new Vector2(900f, 520f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Collection_Building", window);
        var screen = frame.GameObject.AddComponent<UIPopupCollectionBuilding>();
        screen._name = frame.Title;
        frame.Title.Color = UILayoutKit.Ink;
        // The frame names go to the screen in index order, so reordering BuildingFrames changes
        // which frame a number selects.
        screen._backGroundList.AddRange(BuildingFrames);
        UISprite w = frame.Window;
        for (int i = 0; i < ObjectMastery._completeCount; i++)
        {
            // Subtracting 2 centres a row of five: x runs from -320 to 320, and with slots 140
            // wide the outer edges at 390 stay inside half the window, 450. Another count would
            // shift the row off centre.
            float x = (i - 2) * 160f;
            (Button button, UISprite back) = SlotButton(w, "Object" + i, new Vector2(140f, 150f), x, 70f);
            // The slot record is created with new and is not a component, so it lives only through
            // the screen's _buildingList; the widgets it points to belong to the popup.
            var slot = new UICollectionBuilding_Contents { _button = button, _backGround = back };
            slot._image = UILayoutKit.Picture(back, "Image", 0f, 0f, 100f);
            slot._image.Depth = 5;
            slot._release = NotReleasedMark(back, 0f, 0f, 130f);
            screen._buildingList.Add(slot);
        }
        screen._collectReward = UILayoutKit.InkText(w, "CollectReward", 0f, -50f, 22f, 300f);
        (Button rewardButton, UISprite rewardBack) = SlotButton(w, "Reward", new Vector2(160f, 130f), 0f, -150f);
        var reward = new UICollectionBuildingReward_Contents { _button = rewardButton, _backGround = rewardBack };
        reward._rewardImage = UILayoutKit.Picture(rewardBack, "RewardImage", 0f, 15f, 64f);
        reward._rewardImage.Depth = 5;
        reward._rewardText = UILayoutKit.InkText(rewardBack, "RewardText", 0f, -42f, 22f, 150f);
        reward._release = NotReleasedMark(rewardBack, 0f, 0f, 150f);
        reward._taken = CheckMark(rewardBack, "Taken", 55f, 40f);
        // CheckMark returns an active object, so the mark is switched off here to keep a fresh
        // popup from showing the reward as taken.
        reward._taken.SetActive(false);
        screen._reward = reward;
        screen._close = CloseX(w);
        return frame.GameObject;
    }

    /// <summary>
    /// The clip width is also the row width passed to FramedRow, so rows and viewport stay equal.
    /// At 96 a row, a height of 380 shows almost four rows.
    /// </summary>
    private static readonly Vector2 RewardListClip = new(600f, 380f);
    private const float RewardRowHeight = 96f;

    /// <summary>
    /// Rows are not made here directly: BuildEggRewardRow is handed to the list as its factory, and
    /// the screen reaches the rows through _wrapContent.
    /// </summary>
    private static GameObject BuildEggDecoReward()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_EggDeco_Reward", new Vector2(680f, 520f));
        var screen = frame.GameObject.AddComponent<UIPopupEggDecoReward>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(screen._nonExcuteLabel, eTextCategory.Info, TextInfo.Collection, 3);
        WrapContent list = UILayoutKit.List(frame.Window, RewardListClip, RewardRowHeight, BuildEggRewardRow);
        // The list's parent is the viewport, so that is what gets moved; moving the list itself
        // would shift the rows inside the clip. At y = -30 the viewport spans -220 to 160 and
        // leaves the title free.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._close = CloseX(frame.Window);
        return frame.GameObject;
    }

    /// <summary>
    /// FramedRow supplies the host, size and frame; this adds the columns, placed from the row's
    /// centre from left to right. The frame is kept in _backGround as well, so it can be changed
    /// later.
    /// </summary>
    private static Component BuildEggRewardRow(UIParent parent, string name)
    {
        var (row, host, back) = FramedRow<UIWrapEggDecoRewardItem>(parent, name, RewardListClip.X, RewardRowHeight, UIWrapEggDecoRewardItem.FirstBackground);
        row._backGround = back;
        row._index = UILayoutKit.InkText(host, "Index", -240f, 0f, 30f, 80f);
        row._name = UILayoutKit.InkText(host, "Name", -60f, 0f, 22f, 220f);
        row._reward = UILayoutKit.GoodsRow(host, "Reward", 110f, 0f, 48f);
        row._reward._label!.Color = UILayoutKit.Ink;
        row._getReward = CheckMark(host, "GetReward", 255f, 0f);
        return row;
    }

    /// <summary>The red "X" at the window's top right corner; the screen binds it.</summary>
    internal static Button CloseX(UISprite window)
    {
        // The button centre lies 36 in from both edges; at 48 wide it therefore keeps 12 clear of
        // the border. In a 900 by 520 window that is (414, 224).
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return close._button!;
    }

    /// <summary>A framed slot that is its own button.</summary>
    private static (Button Button, UISprite Back) SlotButton(UISprite window, string name, Vector2 size, float x, float y)
    {
        Button button = UIBuild.Button(window, name, UILayoutKit.Atlas, "slot_frame", size).At(x, y);
        // The button and its frame are two components of one object, so children given to the
        // returned sprite move with the button.
        UISprite back = button.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        return (button, back);
    }

    /// <summary>A green check mark: taken or reached.</summary>
    private static GameObject CheckMark(Component parent, string name, float x, float y)
    {
        Label mark = UIBuild.Label(parent, name, "✔", 40f, new Vector2(60f, 60f)).At(x, y);
        mark.Color = Color.FromBytes(40, 160, 60);
        mark.Effect = LabelEffect.Outline;
        mark.Depth = 8;
        return mark.GameObject;
    }

    /// <summary>A row of a recycled list: its host, its row component of the slot size and its background frame.</summary>
    internal static (T Row, Widget Host, UISprite Back) FramedRow<T>(UIParent parent, string name, float width, float height, string frame) where T : UIWrapItem, new()
    {
        // The host is 6 lower than the row's pitch and the frame 8 lower, so frames of
        // neighbouring rows stay 8 apart: a pitch of 96 gives frames 88 high.
        Widget host = UIBuild.Widget(parent, name, new Vector2(width, height - 6f));
        var row = host.GameObject.AddComponent<T>();
        // The row reports the full pitch, not the reduced host height. The casts drop a fraction,
        // so whole numbers should be passed.
        row._height = (int)height;
        row._width = (int)width;
        UISprite back = UIBuild.Sprite(host, "BackGround", UILayoutKit.Atlas, frame, new Vector2(width - 10f, height - 8f));
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        return (row, host, back);
    }
}
