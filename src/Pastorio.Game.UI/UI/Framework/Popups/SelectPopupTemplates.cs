using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>
/// The code-built templates of the goods choice and of the amount pickers. The pickers have no kind of their
/// own here: each derived picker registers <see cref="BuildSelectAmount{T}"/> with its class under its kind.
/// </summary>
public static class SelectPopupTemplates
{
    public const string CloseSprite = "btn_close";
    public static readonly Vector2 AmountWindow = new(560f, 460f);
    public static readonly Vector2 GoodsWindow = new(600f, 380f);
    private static readonly Vector2 PriceButton = new(240f, 72f);
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);
    private static readonly Color Warning = Color.FromBytes(200, 50, 40);

    internal static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults) =>
        defaults.Add((eUIType.Popup_Select_Goods, BuildSelectGoods));

    /// <summary>
    /// An amount picker of class <typeparamref name="T"/>: the product's image and name, the amount between
    /// its down and up buttons (typed in a field when <paramref name="typing"/>), the largest amount and a
    /// caution line for the derived pickers, the select button with the price and a close button.
    /// </summary>
    public static GameObject BuildSelectAmount<T>(string name, bool typing = true) where T : UIPopupSelectAmount, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, AmountWindow);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIPopup_Select_Amount_Contents>();
        contents._name = frame.Title;
        contents._image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(120f, 120f)).At(0f, 95f);
        contents._image.Depth = 3;
        contents._amountDown = UILayoutKit.Button(window, "AmountDown", -170f, -25f, UILayoutKit.ButtonSprite2, new Vector2(72f, 64f));
        contents._amountDown._label!.Text = "-";
        contents._amountUp = UILayoutKit.Button(window, "AmountUp", 170f, -25f, UILayoutKit.ButtonSprite2, new Vector2(72f, 64f));
        contents._amountUp._label!.Text = "+";
        contents._amount = UIBuild.Label(window, "Amount", "1", 36f, new Vector2(200f, 56f)).At(0f, -25f);
        contents._amount.Depth = 5;
        contents._amount.Color = Ink;
        if (typing)
        {
            InputField input = UIBuild.Input(window, "InputAmount", UILayoutKit.Atlas, "input_bg", new Vector2(200f, 56f)).At(0f, -25f);
            input.Depth = 6;
            if (input.Label is { } text)
            {
                text.Depth = 7;
                text.Alignment = TextAlignment.Center;
                text.FontSize = 32f;
            }
            input.Widget().Depth = 4;
            contents._inputAmount = input;
            // The field shows the amount itself.
            contents._amount.GameObject.SetActive(false);
        }
        contents._maxAmount = UIBuild.Label(window, "MaxAmount", string.Empty, 20f, new Vector2(160f, 30f)).At(0f, -72f);
        contents._maxAmount.Depth = 5;
        contents._maxAmount.Color = Ink;
        contents._caution = UIBuild.Label(window, "Caution", string.Empty, 20f, new Vector2(500f, 30f)).At(0f, -105f);
        contents._caution.Depth = 5;
        contents._caution.Color = Warning;
        contents._button1 = PriceButtonOf(window, "Button1", 0f, -AmountWindow.Y / 2f + 60f);
        T popup = frame.GameObject.AddComponent<T>();
        popup._contents = contents;
        Close(window).OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    private static GameObject BuildSelectGoods()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Goods", GoodsWindow);
        UISprite window = frame.Window;
        var contents = frame.GameObject.AddComponent<UIPopup_Select_Goods_Contents>();
        contents._title = frame.Title;
        contents._message = UILayoutKit.Message(window, "Message", new Vector2(540f, 120f), 40f);
        contents._message.Color = Ink;
        contents._button1 = PriceButtonOf(window, "Button1", -140f, -GoodsWindow.Y / 2f + 70f);
        contents._button2 = PriceButtonOf(window, "Button2", 140f, -GoodsWindow.Y / 2f + 70f, UILayoutKit.ButtonSprite2);
        var popup = frame.GameObject.AddComponent<UIPopupSelectGoods>();
        popup._contents = contents;
        Close(window).OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>A price button: the goods icon on the left, the amount beside it.</summary>
    internal static UIContentsBase.IconButton PriceButtonOf(UISprite window, string name, float x, float y, string sprite = UILayoutKit.ButtonSprite)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, name, x, y, sprite, PriceButton);
        UISprite icon = UIBuild.Sprite(button._button!, "Icon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(44f, 44f)).At(-PriceButton.X / 2f + 40f, 0f);
        icon.Depth = 6;
        Label label = button._label!;
        label.Size = new Vector2(PriceButton.X - 80f, PriceButton.Y - 8f);
        label.Transform.LocalPosition = new Vector3(24f, 0f, 0f);
        label.Overflow = LabelOverflow.ShrinkContent;
        return new UIContentsBase.IconButton { _button = button._button, _label = label, _icon = icon };
    }

    internal static Engine.UI.Button Close(UISprite window)
    {
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", window.Width / 2f - 34f, window.Height / 2f - 34f, CloseSprite, new Vector2(52f, 52f));
        close._label!.Text = "X";
        return close._button!;
    }
}
