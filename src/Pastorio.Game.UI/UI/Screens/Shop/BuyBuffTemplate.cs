/*
 * Builds the buff purchase popup in code and registers that builder under its screen type. Build
 * takes a titled frame from UILayoutKit, fills a contents component with the widgets it creates,
 * then adds the popup component and hands it the contents. The period labels are created with
 * empty text, so their wording has to be set on the contents afterwards.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The code-built template of the buff purchase: the buff's image, title and message over the two offers, each a price button above its period.</summary>
public static class BuyBuffTemplate
{
    public static readonly Vector2 WindowSize = new(640f, 460f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Buy_Buff, Build));
    }

    public static GameObject Build()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Popup_Buy_Buff), WindowSize);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIPopup_Buy_Buff_Contents>();
        contents._title = frame.Title;
        contents._image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(110f, 110f)).At(0f, 100f);
        contents._image.Depth = 3;
        contents._message = UILayoutKit.Message(window, "Message", new Vector2(560f, 70f), 10f);
        contents._message.Color = Ink;
        // Offsets run from the window's centre, so the buttons sit at -230 + 110 = -120 and the
        // periods 62 lower at -182, above the bottom edge at -230.
        float buttonY = -WindowSize.Y / 2f + 110f;
        contents._buy24h = SelectPopupTemplates.PriceButtonOf(window, "Buy24h", -150f, buttonY);
        contents._period24h = Period(window, "Period24h", -150f, buttonY - 62f);
        contents._buy7d = SelectPopupTemplates.PriceButtonOf(window, "Buy7d", 150f, buttonY, UILayoutKit.ButtonSprite2);
        contents._period7d = Period(window, "Period7d", 150f, buttonY - 62f);
        var popup = frame.GameObject.AddComponent<UIPopupBuyBuff>();
        popup._contents = contents;
        // The handler is bound to this popup instance, so the component has to be added first.
        SelectPopupTemplates.Close(window).OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    private static Label Period(UISprite window, string name, float x, float y)
    {
        Label label = UIBuild.Label(window, name, string.Empty, 26f, new Vector2(200f, 40f)).At(x, y);
        label.Depth = 5;
        label.Color = Ink;
        return label;
    }
}
