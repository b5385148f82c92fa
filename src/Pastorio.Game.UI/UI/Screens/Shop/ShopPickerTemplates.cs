/*
 * Supplies builder functions for the shop's popups: AddDefaults pairs screen kinds with functions,
 * and an object tree is made when its function is called. The plain pickers come straight from
 * SelectPopupTemplates.BuildSelectAmount, while the present and stall pickers take its result,
 * find the window inside it and add their own parts. The stall purchase popup is assembled from a
 * popup frame instead. Labels with fixed wording get a text address and join the contents'
 * _nonExcuteLabel list; value labels do neither.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The templates of the shop's amount pickers, on the framework's picker layout, and of the stall purchase
/// popup. Their own captions are texts of the "Info" category under the popup's screen kind: 10037 the
/// stall picker's, 10005 the stall purchase's.
/// </summary>
public static class ShopPickerTemplates
{
    /// <summary>
    /// Type 0 captions the price field and type 1 the fee row.
    /// </summary>
    public const int StallCaptionKey = 10037;
    /// <summary>
    /// Type 0 is the title, 1 the unit price caption, 2 the total caption and 3 the buy button's
    /// label.
    /// </summary>
    public const int BuyStallCaptionKey = 10005;
    private static readonly Color Ink = Color.FromBytes(70, 52, 40);

    /// <summary>
    /// Appends to the caller's list and builds nothing itself, since each entry holds a delegate. A
    /// null list throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Select_Buy_Amount, static () => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectBuyAmount>(nameof(eUIType.Popup_Select_Buy_Amount))));
        // the egg picker shows "amount + bonus" in its amount label, so it has no typing field over it
        defaults.Add((eUIType.Popup_Select_Buy_Egg_Amount, static () => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectBuyEggAmount>(nameof(eUIType.Popup_Select_Buy_Egg_Amount), typing: false)));
        defaults.Add((eUIType.Popup_Select_Buy_Slot_Amount, static () => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectBuySlotAmount>(nameof(eUIType.Popup_Select_Buy_Slot_Amount))));
        defaults.Add((eUIType.Popup_Select_Present_Amount, BuildPresentAmount));
        defaults.Add((eUIType.Popup_Select_Sell_Amount, static () => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectSellAmount>(nameof(eUIType.Popup_Select_Sell_Amount))));
        defaults.Add((eUIType.Popup_Select_Regist_Stall_Amount, BuildStallAmount));
        defaults.Add((eUIType.Popup_Buy_Stall, BuildBuyStall));
        BuyBuffTemplate.AddDefaults(defaults);
    }

    /// <summary>The hatch picker, which no screen kind names: its template for a kind of the caller's choice.</summary>
    public static GameObject BuildHatchEggAmount() => SelectPopupTemplates.BuildSelectAmount<UIPopupSelectHatchEggAmount>("Popup_Select_Hatch_Egg_Amount");

    /// <summary>
    /// Adds a heart row below the standard picker. It relies on BuildSelectAmount returning an
    /// object that carries the requested popup component.
    /// </summary>
    private static GameObject BuildPresentAmount()
    {
        GameObject go = SelectPopupTemplates.BuildSelectAmount<UIPopupSelectPresentAmount>(nameof(eUIType.Popup_Select_Present_Amount));
        var popup = go.GetComponent<UIPopupSelectPresentAmount>()!;
        UISprite window = Window(go);
        popup._likeAbility = UILayoutKit.GoodsRow(window, "LikeAbility", -30f, -105f, 32f);
        popup._likeAbility._sprite!.SpriteName = "icon_heart_0";
        popup._likeAbility._label!.Color = Ink;
        return go;
    }

    /// <summary>
    /// Extends the standard picker with a price field on the right and a fee row below. The
    /// contents and their image must already be set by BuildSelectAmount, because both are
    /// dereferenced here.
    /// </summary>
    private static GameObject BuildStallAmount()
    {
        GameObject go = SelectPopupTemplates.BuildSelectAmount<UIPopupSelectStallAmount>(nameof(eUIType.Popup_Select_Regist_Stall_Amount));
        var popup = go.GetComponent<UIPopupSelectStallAmount>()!;
        UISprite window = Window(go);
        // the picture moves left to make room for the price a unit
        popup._contents!._image!.Transform.LocalPosition = new Vector3(-130f, 95f, 0f);
        // Centred 50 units above the price field at the same x, so it reads as that field's
        // heading.
        Caption(window, popup._contents._nonExcuteLabel, "PriceCaption", StallCaptionKey, 0, 110f, 130f);
        InputField price = UIBuild.Input(window, "SellGold", UILayoutKit.Atlas, "input_bg", new Vector2(180f, 52f)).At(110f, 80f);
        price.Depth = 6;
        price.Widget().Depth = 4;
        // The field may come without a label, in which case only the styling is skipped.
        if (price.Label is { } text)
        {
            text.Depth = 7;
            text.Alignment = TextAlignment.Center;
        }
        popup._sellGold = price;

        GameObject fee = UIBuild.Node(window, "Fee");
        fee.Transform.LocalPosition = new Vector3(-60f, -105f, 0f);
        popup._table = fee.AddComponent<Table>();
        popup._table.Columns = 3;
        popup._table.Padding = new Vector2(6f, 0f);
        // The digit prefixes of the child names set the column order: 0_Caption, 1_Icon, 2_Fees.
        // Renaming a child can move it in the row.
        popup._table.SortByName = true;
        Widget host = fee.AddComponent<Widget>();
        // Made directly rather than through Caption, which needs a sprite parent and sets a
        // position; here the table places the label, so it must be added to _nonExcuteLabel by
        // hand.
        Label caption = UIBuild.Label(host, "0_Caption", string.Empty, 20f);
        caption.TextAddress = ShopTemplates.Caption(StallCaptionKey, 1);
        caption.Color = Ink;
        caption.Depth = 5;
        popup._contents._nonExcuteLabel.Add(caption);
        UIBuild.Sprite(host, "1_Icon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(28f, 28f)).Depth = 5;
        popup._fees = UIBuild.Label(host, "2_Fees", "0", 20f);
        popup._fees.Color = Ink;
        popup._fees.Depth = 5;
        return go;
    }

    /// <summary>
    /// Builds the contents first, then the popup that refers to them, and wires the close button
    /// last because its handler is a method of that popup.
    /// </summary>
    private static GameObject BuildBuyStall()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Popup_Buy_Stall), new Vector2(520f, 420f));
        var contents = frame.GameObject.AddComponent<UIPopup_Buy_Stall_Contents>();
        frame.Title.TextAddress = ShopTemplates.Caption(BuyStallCaptionKey, 0);
        contents._nonExcuteLabel.Add(frame.Title);
        UISprite window = frame.Window;
        contents._image = UIBuild.Sprite(window, "Image", UILayoutKit.Atlas, "icon_product", new Vector2(110f, 110f)).At(-120f, 60f);
        contents._image.Depth = 3;
        contents._amount = Value(window, "Amount", 40f, 60f, 30f);
        // Caption and value centres lie 220 apart and both are 200 wide, which leaves a gap of 20
        // between them; the total row below repeats this.
        Caption(window, contents._nonExcuteLabel, "UnitCaption", BuyStallCaptionKey, 1, -110f, -40f);
        contents._sellGoldPerUnit = Value(window, "SellGoldPerUnit", 110f, -40f, 24f);
        Caption(window, contents._nonExcuteLabel, "TotalCaption", BuyStallCaptionKey, 2, -110f, -85f);
        contents._totalSellGold = Value(window, "TotalSellGold", 110f, -85f, 26f);
        contents._buyButton = UILayoutKit.BottomButtons(window, 1)[0];
        contents._buyButton._label!.TextAddress = ShopTemplates.Caption(BuyStallCaptionKey, 3);
        contents._nonExcuteLabel.Add(contents._buyButton._label);
        var popup = frame.GameObject.AddComponent<UIPopupBuyStall>();
        popup._contents = contents;
        // Placed 34 units in from the right and top edges: in a window of 520 by 420 that is (226,
        // 176), so the 52-unit button keeps a margin of 8.
        UIContentsBase.Button close = UILayoutKit.Button(window, "Close", window.Width / 2f - 34f, window.Height / 2f - 34f, SelectPopupTemplates.CloseSprite, new Vector2(52f, 52f));
        close._label!.Text = "X";
        close._button!.OnClick.Set(popup.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// Depends on the popup layout having a node named "Window" with a sprite on it; without it the
    /// pickers that add parts fail here.
    /// </summary>
    private static UISprite Window(GameObject popup) => popup.FindAny("Window")!.GetComponent<UISprite>()!;

    /// <summary>
    /// The label is created empty because its text comes from the address. Adding it to the list is
    /// part of the job, so callers must not add it again.
    /// </summary>
    private static void Caption(UISprite window, List<Label> labels, string name, int key, int type, float x, float y)
    {
        Label label = UIBuild.Label(window, name, string.Empty, 20f, new Vector2(200f, 30f)).At(x, y);
        label.TextAddress = ShopTemplates.Caption(key, type);
        label.Color = Ink;
        label.Depth = 5;
        labels.Add(label);
    }

    /// <summary>
    /// Starts empty and has no text address, so the returned label must be kept by the caller for
    /// its text to be set later.
    /// </summary>
    private static Label Value(UISprite window, string name, float x, float y, float size)
    {
        Label label = UIBuild.Label(window, name, string.Empty, size, new Vector2(200f, 40f)).At(x, y);
        label.Color = Ink;
        label.Depth = 5;
        return label;
    }
}
