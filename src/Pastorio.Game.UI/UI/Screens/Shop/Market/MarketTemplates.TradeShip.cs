/*
 * Builds the trade ship popup and its offer cards in code, storing each created widget in the
 * contents object, screen or card item that will use it. BuildTradeShip lays out the window from
 * top to bottom and hands BuildShipCard to the horizontal list as the maker of its cards.
 * RefreshButton stands apart from the window, taking its position and advert kind as arguments. No
 * offer data is read here: names, prices and pictures wait for the code that draws the items. The
 * shared helpers Countdown and Close supply the timer and the close button.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.TradeShip;

namespace Pastorio.UI.Screens.Shop.Market;

public static partial class MarketTemplates
{
    /// <summary>The text key of the trade ship's fixed captions (Info), its screen kind's number.</summary>
    public const int TradeShipCaptions = 3901;
    /// <summary>
    /// Used both as the list's step and as each item's _width, so the two agree; the card itself is
    /// 10 narrower (220), which leaves a gap between neighbours.
    /// </summary>
    public const float ShipCardWidth = 230f;
    private static readonly Vector2 ShipWindow = new(1100f, 620f);
    private static readonly Vector2 ShipClip = new(1040f, 380f);

    /// <summary>The trade ship: the tab bar, the renewal countdown with the refresh button (price or advert face), and a row of offer cards.</summary>
    private static GameObject BuildTradeShip()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("TradeShip", ShipWindow);
        var c = frame.GameObject.AddComponent<UITradeShip_Contents>();
        var screen = frame.GameObject.AddComponent<UITradeShip>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TradeShipCaptions, 0);
        List<Toggle> tabs = UILayoutKit.TabBar(window, "TopTab", 2, -440f, 230f, new Vector2(180f, 50f), 39);
        // Caption types run on from the title's 0: the first tab takes 1, the second 2, and the
        // limit caption below takes 3. A third tab would also land on 3, so the tab count and that
        // number must change together. Each tab must own a child named "Label", or the lookup
        // fails.
        for (int i = 0; i < tabs.Count; i++) UILayoutKit.Caption(c._nonExcuteLabel, tabs[i].GameObject.Find("Label")!.GetComponent<Label>()!, eTextCategory.Info, TradeShipCaptions, 1 + i);
        c._topTab.AddRange(tabs);

        Label limitCaption = UILayoutKit.InkText(window, "LimitCaption", 120f, 230f, 20f, 200f);
        UILayoutKit.Caption(c._nonExcuteLabel, limitCaption, eTextCategory.Info, TradeShipCaptions, 3);
        c._limit = Countdown(window, "Limit", 290f, 230f);
        c._refresh = RefreshButton(window, 440f, 230f);

        WrapContent list = UILayoutKit.List(window, ShipClip, ShipCardWidth, BuildShipCard, horizontal: true);
        // The list's parent carries the Panel, so the parent is moved and then stored as _panel;
        // moving the list alone would shift the cards inside the clip. With centred positions the
        // clip's top is at -30 + 380 / 2 = 160, below the row of controls at 230.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>The refresh button: a premium-currency price face and an advert face of the advert kind, one shown at a time.</summary>
    internal static UIADChanceButton RefreshButton(UISprite window, float x, float y, ADChance.eADType type = ADChance.eADType.TradeShip_Refresh)
    {
        GameObject go = UIBuild.Node(window, "Refresh");
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var button = go.AddComponent<UIADChanceButton>();
        button._type = type;
        // Both faces are placed at 0, 0 with the same size, so they cover the same spot. Neither
        // is switched off here.
        UIContentsBase.Button goods = UILayoutKit.Button(host, "Goods", 0f, 0f, "btn_green", new Vector2(140f, 52f));
        UILayoutKit.Picture(goods._button!, "Cash", -36f, 0f, 30f).SpriteName = "icon_cash_0";
        goods._label!.Transform.LocalPosition = new Vector3(16f, 0f, 0f);
        button._cost = goods._label;
        // The whole face object is stored, not the button alone, so switching it off takes its
        // icon and price along.
        button._goods = goods._button!.GameObject;
        goods._button.OnClick.Set(button.OnClickGoods);
        UIContentsBase.Button ad = UILayoutKit.Button(host, "AD", 0f, 0f, "btn_orange", new Vector2(140f, 52f));
        ad._label!.Text = "AD";
        button._ad = ad._button!.GameObject;
        ad._button.OnClick.Set(button.OnClickAD);
        return button;
    }

    /// <summary>An offer card: background, picture, name, the price block, the struck old price and the two tags.</summary>
    private static Component BuildShipCard(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ShipCardWidth - 10f, ShipClip.Y - 20f));
        var item = host.GameObject.AddComponent<UIWrapTradeShipItem>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)ShipCardWidth;
        UIWrapTradeShipItem.UIWrapTradeShipItem_Contents c = item._contents;
        Engine.UI.Button back = UIBuild.Button(host, "BackGround", UILayoutKit.Atlas, UIWrapTradeShipItem.PlainSprite, new Vector2(ShipCardWidth - 16f, ShipClip.Y - 30f));
        // Depths stack the card: the background at 3 lies under the tags at 6, whose text is at 7.
        back.Widget().Depth = 3;
        c._backGround = back.GetComponent<UISprite>();
        c._button = back;
        c._name = UILayoutKit.InkText(host, "Name", 0f, 140f, 22f, 200f);
        c._image = UILayoutKit.Picture(host, "Image", 0f, 40f, 130f);
        c._beforePrice = UILayoutKit.InkText(host, "BeforePrice", 0f, -70f, 18f, 160f);
        c._price = UILayoutKit.GoodsRow(host, "Price", -30f, -110f, 32f);
        if (c._price._label is { } amount) amount.Color = UILayoutKit.Ink;
        c._saleTag = Tag(host, "SaleTag", -70f, 110f, "SALE");
        c._newTag = Tag(host, "NewTag", 70f, 110f, "NEW");
        return item;
    }

    private static GameObject Tag(Widget host, string name, float x, float y, string text)
    {
        UISprite tag = UIBuild.Sprite(host, name, UILayoutKit.Atlas, "icon_tag_red", new Vector2(64f, 26f)).At(x, y);
        tag.Depth = 6;
        UIBuild.Label(tag, "Label", text, 16f).Depth = 7;
        return tag.GameObject;
    }
}
