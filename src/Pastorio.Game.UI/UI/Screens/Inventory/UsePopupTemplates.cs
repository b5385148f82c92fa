/*
 * Supplies the factories that build the three use popups in code, and the row builder for the gift
 * box's reward list. AddDefaults pairs a popup type with a delegate, so no object exists until
 * that delegate runs. Each run makes a new popup frame, adds a contents component that holds the
 * widget references, adds the screen component and links the two through _contents. The dish and
 * gold-coin popups share Build, while the gift box hands BuildRewardRow to its list as the row
 * maker.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// The code-built templates of the dish and gold-coin popups: the product's picture and name, the amount
/// between its down and up buttons (typed in a field in the dish popup), the stack, the goods the amount
/// gives, and the close and use buttons.
/// </summary>
public static class UsePopupTemplates
{
    private static readonly Vector2 Window = new(560f, 500f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Only appends factories; a null list throws before anything is added. The type argument picks
    /// the screen component and the flag picks the layout, independently of each other, so the two
    /// have to be changed together.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Use_Cook, static () => Build<UIPopupUseCook>("Popup_Use_Cook", true)));
        defaults.Add((eUIType.Popup_Use_Gold_Coin, static () => Build<UIPopupUseGoldCoin>("Popup_Use_Gold_Coin", false)));
        defaults.Add((eUIType.Popup_Use_GiftBox, BuildGiftBox));
    }

    /// <summary>
    /// The pitch of the list. Rows are drawn 4 lower than this, 60 high, which leaves the gap
    /// between them; the 260 high clip has room for four rows (256).
    /// </summary>
    private const float RewardRow = 64f;
    private static readonly Vector2 RewardClip = new(460f, 260f);

    /// <summary>The gift box popup: the box's name, the list of its contents and the close and use buttons.</summary>
    private static GameObject BuildGiftBox()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Use_GiftBox", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Use_GiftBox_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupUseGiftBox>();
        popup._contents = c;
        c._title = frame.Title;
        WrapContent list = UILayoutKit.List(window, RewardClip, RewardRow, BuildRewardRow);
        // The list's parent is moved, not the list, so the clipped view and its rows shift
        // together.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, 20f, 0f);
        popup._wrapContent = list;
        c._close = UILayoutKit.Button(window, "CloseButton", -120f, -190f, UILayoutKit.ButtonSprite2, new Vector2(200f, 60f));
        // The caption comes from a text address instead of a fixed string, and the label is also
        // put in the contents' _nonExcuteLabel.
        c._close._label!.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.ButtonName, 24);
        c._nonExcuteLabel.Add(c._close._label);
        c._use = UILayoutKit.Button(window, "UseButton", 120f, -190f, UILayoutKit.ButtonSprite, new Vector2(200f, 60f));
        return frame.GameObject;
    }

    /// <summary>One reward row: its background, the reward face (goods and name) and the caution face.</summary>
    public static Component BuildRewardRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(RewardClip.X, RewardRow - 4f));
        var row = host.GameObject.AddComponent<UIWrapPopupInAppRewardListItem>();
        // The row reports the full pitch of 64, not its drawn height of 60.
        row._height = (int)RewardRow;
        row._width = (int)RewardClip.X;
        // Set picks the sprite again by position: with maxIndex 3, rows 0 to 3 get common_base_1,
        // 2, 3 and 4. The background hangs on the host, outside both faces, so it stays visible
        // when Set hides both for a null reward.
        row._backGround = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "common_base_1", new Vector2(RewardClip.X, RewardRow - 4f));
        row._backGround.Type = SpriteType.Sliced;
        row._backGround.Depth = 1;
        // The goods and name share one node, so Set can switch the whole face with a single call.
        GameObject item = UIBuild.Node(host, "Item");
        Widget itemHost = item.AddComponent<Widget>();
        row._item = item;
        row._reward = UILayoutKit.GoodsRow(itemHost, "Reward", 120f, 0f, 36f);
        if (row._reward._label is { } amount) amount.Color = Ink;
        row._name = UIBuild.Label(itemHost, "Name", string.Empty, 22f, new Vector2(240f, 40f)).At(-100f, 0f);
        row._name.Depth = 4;
        row._name.Color = Ink;
        // Both faces are built active; Set shows this one, with its text in _desc, only for a
        // reward whose goods type is None.
        GameObject caution = UIBuild.Node(host, "Caution");
        Widget cautionHost = caution.AddComponent<Widget>();
        row._caution = caution;
        row._desc = UIBuild.Label(cautionHost, "Desc", string.Empty, 20f, new Vector2(420f, 40f));
        row._desc.Depth = 4;
        row._desc.Color = Color.FromBytes(190, 40, 40);
        return row;
    }

    private static GameObject Build<T>(string name, bool typing) where T : UIBase, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Use_Amount_Contents>();
        UIBase screen = frame.GameObject.AddComponent<T>();
        // The contents are linked by a type test on the screen. Another T would compile but get no
        // contents here, so a new popup needs its own branch.
        if (screen is UIPopupUseCook cook) cook._contents = c;
        else if (screen is UIPopupUseGoldCoin coin) coin._contents = c;
        c._title = frame.Title;
        c._image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(120f, 120f)).At(0f, 110f);
        c._image.Depth = 3;
        c._invenAmount = UIBuild.Label(window, "InvenAmount", string.Empty, 22f, new Vector2(200f, 30f)).At(150f, 110f);
        c._invenAmount.Depth = 4;
        c._invenAmount.Color = Ink;
        // The buttons share the amount's height: 72 wide at 170 to either side, they leave 34
        // clear beside the 200 wide amount.
        c._amountDown = UILayoutKit.Button(window, "AmountDown", -170f, -10f, UILayoutKit.ButtonSprite2, new Vector2(72f, 64f));
        c._amountDown._label!.Text = "-";
        c._amountUp = UILayoutKit.Button(window, "AmountUp", 170f, -10f, UILayoutKit.ButtonSprite2, new Vector2(72f, 64f));
        c._amountUp._label!.Text = "+";
        if (typing)
        {
            // Exactly one of _inputAmount and _useAmount is assigned, depending on typing.
            c._inputAmount = InventoryScreenTemplates.Field(window, "InputAmount", new Vector2(200f, 56f), 9).At(0f, -10f);
        }
        else
        {
            c._useAmount = UIBuild.Label(window, "UseAmount", "1", 36f, new Vector2(200f, 56f)).At(0f, -10f);
            c._useAmount.Depth = 5;
            c._useAmount.Color = Ink;
        }
        // the dish's rewards take up to three displays; the gold coins' gold one, in the middle
        int displays = typing ? 3 : 1;
        // Three displays land at x -150, 0 and 150, a single one at 0; _actionGoods keeps them
        // from left to right.
        for (int i = 0; i < displays; i++)
        {
            UIContentsBase.GoodsInfo goods = UILayoutKit.GoodsRow(window, "Goods" + i, typing ? -150f + i * 150f : 0f, -95f, 36f);
            if (goods._label is { } label) label.Color = Ink;
            c._actionGoods.Add(goods);
        }
        c._close = UILayoutKit.Button(window, "CloseButton", -120f, -190f, UILayoutKit.ButtonSprite2, new Vector2(200f, 60f));
        c._use = UILayoutKit.Button(window, "UseButton", 120f, -190f, UILayoutKit.ButtonSprite, new Vector2(200f, 60f));
        return frame.GameObject;
    }
}
