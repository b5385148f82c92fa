using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The code-built template of the surprise package popup: the package's name as the title, the purchase
/// count under it, the countdown (its caption Info 99/1 and three parts), the list of rewards (a row a
/// reward: name on the left, icon and amount on the right), Close and Buy (captioned with the store price)
/// below, and the Japanese refund block at the lower left.
/// </summary>
public static class SurprisePackageTemplate
{
    public static readonly Vector2 Window = new(820f, 580f);
    public static readonly Vector2 RewardClip = new(620f, 220f);
    public const float RewardRow = 64f;

    public static GameObject Build()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Buy_Surprise_Package", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPopup_Buy_Surprise_Package_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupBuySurprisePackage>();
        popup._contents = c;
        c._title = frame.Title;
        c._message = UILayoutKit.InkText(window, "Message", 0f, Window.Y / 2f - 95f, 26f, Window.X - 80f);
        c._limit = Countdown(window, Window.Y / 2f - 140f);

        WrapContent list = UILayoutKit.List(window, RewardClip, RewardRow, BuildRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -10f, 0f);
        popup._wrapContent = list;

        float y = -Window.Y / 2f + 55f;
        c._close = UILayoutKit.Button(window, "CloseButton", -130f, y, UILayoutKit.ButtonSprite2, new Vector2(220f, 60f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._close._label!, eTextCategory.Info, TextInfo.ButtonName, InAppPopupTemplates.CaptionClose);
        c._buy = UILayoutKit.Button(window, "BuyButton", 130f, y, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));

        GameObject refund = UIBuild.Node(window, "RefundJA");
        c._refundJA = refund;
        c._refund = UILayoutKit.Button(refund.AddComponent<Widget>(), "Refund", -Window.X / 2f + 110f, Window.Y / 2f - 40f, UILayoutKit.ButtonSprite2, new Vector2(180f, 40f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._refund._label!, eTextCategory.Info, ShopTemplates.PackageCaptionKey, ShopTemplates.CaptionRefund);
        return frame.GameObject;
    }

    /// <summary>The countdown: its caption and the three parts in a row, centred at y.</summary>
    private static UITimeLimit Countdown(UISprite window, float y)
    {
        GameObject go = UIBuild.Node(window, "Limit");
        go.Transform.LocalPosition = new Vector3(0f, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var limit = go.AddComponent<UITimeLimit>();
        limit._desc = UILayoutKit.InkText(host, "Desc", -120f, 0f, 24f, 200f);
        limit._desc.TextAddress = new TextAddress((int)eTextCategory.Info, TextInfo.SurprisePackage, 1);
        limit._h = Part(host, "H", 0);
        limit._m = Part(host, "M", 1);
        limit._s = Part(host, "S", 2);
        return limit;
    }

    private static Label Part(Widget host, string name, int index)
    {
        Label label = UILayoutKit.InkText(host, name, 20f + index * 60f, 0f, 24f, 58f);
        label.Color = Color.FromBytes(187, 54, 18);
        return label;
    }

    /// <summary>One reward row: its background, name and goods.</summary>
    private static Component BuildRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(RewardClip.X, RewardRow - 4f));
        var row = host.GameObject.AddComponent<UIWrapPopupBuySurprisePackage>();
        row._height = (int)RewardRow;
        row._width = (int)RewardClip.X;
        UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "common_base_3", new Vector2(RewardClip.X, RewardRow - 6f)).Depth = 1;
        row._name = UILayoutKit.InkText(host, "Name", -120f, 0f, 22f, 340f);
        row._goods = UILayoutKit.GoodsRow(host, "Goods", 160f, 0f, 38f);
        if (row._goods._label is { } amount) amount.Color = UILayoutKit.Ink;
        host.GameObject.SetActive(false);
        return row;
    }
}
