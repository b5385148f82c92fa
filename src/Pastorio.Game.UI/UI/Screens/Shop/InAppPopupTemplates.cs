/*
 * Builds the real-money purchase popups and registers the builders of three shop screens, two of
 * which live in other template classes. Both builders here put the same contents component on a
 * frame and share RewardList and AddButtons for the reward list and the Close and Buy buttons.
 * They differ in popup component, window size and row maker. Rows are made by the list through the
 * function it is given, so a change to a row belongs in the row maker and not in the popup.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The code-built templates of the real-money confirmations: the package popup (the product's package row
/// on the left, the list of what it gives on the right, Close and Buy below, the Japanese refund block at
/// the lower left) and the older in-app popup (the list and the two buttons only).
/// </summary>
public static class InAppPopupTemplates
{
    public static readonly Vector2 Window = new(940f, 600f);
    public static readonly Vector2 RewardClip = new(520f, 380f);
    public const float RewardRow = 60f;

    /// <summary>The button captions of Info 5: Close and Buy.</summary>
    public const int CaptionClose = 1, CaptionBuy = 6;

    /// <summary>
    /// Adds builder functions and not built popups, so registering creates no objects; a popup's
    /// tree is made when its function is called.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Buy_InApp_New, BuildPackagePopup));
        defaults.Add((eUIType.Popup_Buy_Custom_Package, CustomPackageTemplate.Build));
        defaults.Add((eUIType.Popup_Buy_Surprise_Package, SurprisePackageTemplate.Build));
    }

    public static GameObject BuildPackagePopup()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Buy_InApp_New", Window);
        var c = frame.GameObject.AddComponent<UIPopup_Buy_Package_Inapp_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupBuyPackageInapp>();
        popup._contents = c;
        c._title = frame.Title;
        Component row = PackageRowTemplate.Build(frame.Window, "ShopItem");
        // The product row is centred at -470 + 160 = -310, left of the reward list, whose left
        // edge is at -90.
        row.Transform.LocalPosition = new Vector3(-Window.X / 2f + 160f, 30f, 0f);
        c._shopItem = (UIWrapPackageShopItem)row;
        popup._wrapContent = RewardList(frame.Window, BuildRewardRow);
        AddButtons(frame.Window, c);
        GameObject refund = UIBuild.Node(frame.Window, "RefundJA");
        c._refundJA = refund;
        // The centre is at x -320, y -260. At 220 wide the button ends at x -210, clear of Close,
        // which starts at -120.
        c._refund = UILayoutKit.Button(refund.AddComponent<Widget>(), "Refund", -Window.X / 2f + 150f, -Window.Y / 2f + 40f, UILayoutKit.ButtonSprite2, new Vector2(220f, 44f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._refund._label!, eTextCategory.Info, ShopTemplates.PackageCaptionKey, ShopTemplates.CaptionRefund);
        return frame.GameObject;
    }

    /// <summary>The older in-app popup; no screen kind names it.</summary>
    public static GameObject BuildOlderPopup()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Buy_InApp", new Vector2(620f, 600f));
        var c = frame.GameObject.AddComponent<UIPopup_Buy_Package_Inapp_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupBuyInApp>();
        popup._contents = c;
        c._title = frame.Title;
        popup._wrapContent = RewardList(frame.Window, Inventory.UsePopupTemplates.BuildRewardRow);
        // RewardList places the list for the 940 wide window, where it reaches x 430. This
        // window's right edge is at 310, so the list is centred again; without this line it would
        // stick out.
        popup._wrapContent.Transform.Parent!.LocalPosition = new Vector3(0f, 20f, 0f);
        AddButtons(frame.Window, c);
        return frame.GameObject;
    }

    private static WrapContent RewardList(UISprite window, Func<UIParent, string, Component> makeRow)
    {
        WrapContent list = UILayoutKit.List(window, RewardClip, RewardRow, makeRow);
        // Sets the list 40 in from the right edge: 470 - 260 - 40 = 170, spanning x from -90 to
        // 430. The parent is moved so that the clip goes with the rows.
        list.Transform.Parent!.LocalPosition = new Vector3(Window.X / 2f - RewardClip.X / 2f - 40f, 20f, 0f);
        return list;
    }

    private static void AddButtons(UISprite window, UIPopup_Buy_Package_Inapp_Contents c)
    {
        // Taken from the window passed in, not from the Window constant, so the buttons follow the
        // bottom edge of whichever popup is being built; a height of 600 gives -250.
        float y = -window.Height / 2f + 50f;
        c._close = UILayoutKit.Button(window, "CloseButton", -20f, y, UILayoutKit.ButtonSprite2, new Vector2(200f, 60f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._close._label!, eTextCategory.Info, TextInfo.ButtonName, CaptionClose);
        c._buy = UILayoutKit.Button(window, "BuyButton", 220f, y, UILayoutKit.ButtonSprite, new Vector2(200f, 60f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._buy._label!, eTextCategory.Info, TextInfo.ButtonName, CaptionBuy);
    }

    /// <summary>One line: the goods face (icon and amount, caption) and the caution face.</summary>
    private static Component BuildRewardRow(UIParent parent, string name)
    {
        // The row is 4 shorter than the list's step of 60, which leaves a small gap between
        // neighbours, while _height keeps the full step.
        Widget host = UIBuild.Widget(parent, name, new Vector2(RewardClip.X, RewardRow - 4f));
        var row = host.GameObject.AddComponent<UIPackageInappRewardItem>();
        row._height = (int)RewardRow;
        row._width = (int)RewardClip.X;
        UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "common_base_3", new Vector2(RewardClip.X, RewardRow - 6f)).Depth = 1;
        // The goods face and the caution face are separate nodes over the same area. Neither is
        // hidden here, so filling a row has to show one and hide the other, also when a row is
        // reused for another line.
        GameObject item = UIBuild.Node(host, "Item");
        Widget itemHost = item.AddComponent<Widget>();
        row._item = item;
        row._reward = UILayoutKit.GoodsRow(itemHost, "Reward", 120f, 0f, 34f);
        if (row._reward._label is { } amount) amount.Color = UILayoutKit.Ink;
        row._name = UIBuild.Label(itemHost, "Name", string.Empty, 21f, new Vector2(300f, 40f)).At(-90f, 0f);
        row._name.Depth = 4;
        row._name.Color = UILayoutKit.Ink;
        GameObject caution = UIBuild.Node(host, "Caution");
        row._caution = caution;
        row._desc = UIBuild.Label(caution.AddComponent<Widget>(), "Desc", string.Empty, 19f, new Vector2(RewardClip.X - 20f, 40f));
        // Caution texts vary in length, so the text shrinks to stay within the 500 by 40 box
        // instead of running over the next row.
        row._desc.Overflow = LabelOverflow.ShrinkContent;
        row._desc.Depth = 4;
        row._desc.Color = Color.FromBytes(190, 40, 40);
        return row;
    }
}
