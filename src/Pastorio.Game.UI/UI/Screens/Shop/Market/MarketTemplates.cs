/*
 * Builds the market popup and its rows, and registers the builders of five screens by their
 * eUIType. AddDefaults stores the builders as delegates, so a screen is created only when its
 * delegate is invoked. BuildMarket creates the window and passes BuildMarketRow to the list; the
 * rows come out blank, and UIWrapMarketItem.Set later fills them from a MarketInfo. Countdown and
 * Close are small shared pieces that return the component for the caller to store.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Market;

/// <summary>
/// The code-built templates of the market, the advert television with its popups, and the trade ship.
/// Captions carry their text addresses (Info 91 for the market, Info 84 for the television).
/// </summary>
public static partial class MarketTemplates
{
    public const float MarketRowHeight = 110f;
    private static readonly Vector2 MarketWindow = new(760f, 600f);
    private static readonly Vector2 MarketClip = new(700f, 440f);

    /// <summary>
    /// Appends without looking for existing entries, so a second call on the same list adds the
    /// five pairs again. A null list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Market, BuildMarket));
        defaults.Add((eUIType.BellTV, BuildBellTV));
        defaults.Add((eUIType.Popup_Use_Poke, BuildUsePoke));
        defaults.Add((eUIType.Popup_Fail_Load_AD, BuildFailLoadAds));
        defaults.Add((eUIType.TradeShip, BuildTradeShip));
    }

    /// <summary>A countdown of three labels in a row (hours, minutes, seconds; or days, hours, minutes).</summary>
    public static UITimeLimit Countdown(Component parent, string name, float x, float y, float size = 20f)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var limit = go.AddComponent<UITimeLimit>();
        // The labels are 44 apart and 44 wide, so they meet edge to edge at the default size; a
        // larger text size does not widen them or move them apart.
        limit._h = UILayoutKit.InkText(host, "H", -44f, 0f, size, 44f);
        limit._m = UILayoutKit.InkText(host, "M", 0f, 0f, size, 44f);
        limit._s = UILayoutKit.InkText(host, "S", 44f, 0f, size, 44f);
        return limit;
    }

    internal static UIContentsBase.Button Close(UISprite window)
    {
        // Placed 36 in from the top right corner: a window of 760 by 600 gives 344, 264. No click
        // handler is attached here; for the market, UIMarket.SetupTouchEvent does that.
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return close;
    }

    private static GameObject BuildMarket()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Market", MarketWindow);
        var contents = frame.GameObject.AddComponent<UIMarket_Contents>();
        var screen = frame.GameObject.AddComponent<UIMarket>();
        screen._contents = contents;
        frame.Title.Color = UILayoutKit.Ink;
        // Type 1 is the title and type 2 the reset caption; type 0 of the same key is the sell
        // button's text, written by UIWrapMarketItem.Set.
        frame.CaptionTitle(contents._nonExcuteLabel, eTextCategory.Info, TextInfo.Market, 1);
        Label resetCaption = UILayoutKit.InkText(frame.Window, "ResetCaption", -120f, 230f, 20f, 200f);
        UILayoutKit.Caption(contents._nonExcuteLabel, resetCaption, eTextCategory.Info, TextInfo.Market, 2);
        contents._reset = Countdown(frame.Window, "Reset", 60f, 230f);
        WrapContent list = UILayoutKit.List(frame.Window, MarketClip, MarketRowHeight, BuildMarketRow);
        // This offset must be in place before UIMarket.SetupData runs, because that method records
        // the panel's local position and RefreshItemList scrolls back to it.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -40f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        contents._close = Close(frame.Window);
        return frame.GameObject;
    }

    /// <summary>A market row: picture, name, grade marks, the tag, and the sell button with its price.</summary>
    private static Component BuildMarketRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(MarketClip.X - 10f, MarketRowHeight - 8f));
        var item = host.GameObject.AddComponent<UIWrapMarketItem>();
        // Same value as the step given to the list; the row's widget is 8 shorter, which shows as
        // the gap between rows.
        item._height = (int)MarketRowHeight;
        UIWrapMarketItem.UIWrapMarketItem_Contents c = item._contents;
        UISprite back = UIBuild.Sprite(host, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(MarketClip.X - 16f, MarketRowHeight - 10f));
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        c._image = UILayoutKit.Picture(host, "Image", -290f, 0f, 84f);
        c._name = UILayoutKit.InkText(host, "Name", -110f, 20f, 24f, 240f);
        // The order in _grade matters: Set shows the mark whose index + 1 equals the grade, so
        // index 0 must be the one-star mark. The marks stand at -190, -158 and -126, and a grade
        // outside 1 to 3 shows none.
        for (int i = 0; i < 3; i++)
        {
            UISprite mark = UIBuild.Sprite(host, "Grade" + (i + 1), UILayoutKit.Atlas, "icon_star_" + (i + 1), new Vector2(28f, 28f)).At(-190f + i * 32f, -22f);
            mark.Depth = 5;
            UIBuild.Label(mark, "Label", new string('*', i + 1), 18f).Depth = 6;
            c._grade.Add(mark.GameObject);
        }
        UISprite tag = UIBuild.Sprite(host, "Tag", UILayoutKit.Atlas, "icon_tag_hot", new Vector2(60f, 28f)).At(40f, 30f);
        tag.Depth = 5;
        UIBuild.Label(tag, "Label", "HOT", 16f).Depth = 6;
        c._tag = tag.GameObject;
        UIContentsBase.Button sell = UILayoutKit.Button(host, "Sell", 220f, 0f, "btn_green", new Vector2(200f, 80f));
        // Raised by 18 to make room for the gold icon and price, which share the line at -16 in
        // the same button.
        sell._label!.Transform.LocalPosition = new Vector3(0f, 18f, 0f);
        c._purchase = sell._label;
        UILayoutKit.Picture(sell._button!, "Gold", -40f, -16f, 28f).SpriteName = "icon_gold_0";
        // Stays empty until Set writes the sell price, so a row that was never filled shows no
        // number.
        c._price = UIBuild.Label(sell._button!, "Price", string.Empty, 22f, new Vector2(120f, 30f)).At(20f, -16f);
        c._price.Depth = 6;
        c._button = sell._button;
        return item;
    }
}
