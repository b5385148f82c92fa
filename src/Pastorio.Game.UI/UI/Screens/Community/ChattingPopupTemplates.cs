/*
 * Builds the widget trees of three chat popups in code and hands out one builder per popup, paired
 * with its screen type. AddDefaults stores the builders as delegates, so a popup's objects come
 * into being when the holder of the list calls one. Each builder starts from UILayoutKit.Popup,
 * adds the screen component to the frame's object, puts the widgets it creates into fields, and
 * returns the root object. Two popups keep those fields in a separate contents component that must
 * be linked through _contents; the channel popup holds them itself. Fixed texts are registered by
 * number in the popup's own label list.
 */
using Pastorio.Engine.UI;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the chat window's popups (package ui_chatting): the megaphone message, the
/// text colour choice with its two tinted swatches, and the channel number.
/// </summary>
public static class ChattingPopupTemplates
{
    /// <summary>Captions of the chat popups (Info 7).</summary>
    public const int MegaphoneTitle = 28, MegaphoneHeld = 29, TextTypeTitle = 30, DefaultColor = 31, PurchasedColor = 32,
        ChannelTitle = 33, ChannelMessage = 34, BuyColor = 35;

    /// <summary>
    /// Appends the three builders without running them. ChattingTemplates.AddDefaults calls this
    /// after adding its own two, so one call there registers the whole chat set; a null list
    /// throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.ChattingMegaphone, BuildMegaphone));
        defaults.Add((eUIType.ChattingChangeTextType, BuildTextType));
        defaults.Add((eUIType.Popup_Channel, BuildChannel));
    }

    private static GameObject BuildMegaphone()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.ChattingMegaphone), new Vector2(600f, 380f));
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIChattingMegaphone_Contents>();
        var popup = frame.GameObject.AddComponent<UIChattingMegaphone>();
        // The screen reaches its widgets through this link, so every widget stored in c below
        // becomes visible to it.
        popup._contents = c;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.Chatting, MegaphoneTitle);

        GameObject gridNode = UIBuild.Node(window, "Amount");
        gridNode.Transform.LocalPosition = new Vector3(-70f, 90f, 0f);
        gridNode.AddComponent<Widget>().Size = Vector2.Zero;
        var grid = gridNode.AddComponent<Grid>();
        grid.CellWidth = 150f;
        grid.CellHeight = 40f;
        // With sorting by name, "Count" would come before "Held" and put the number in front of
        // its caption; leaving it off keeps the order of creation. The 150-wide cells leave 10
        // units between the 140-wide labels.
        grid.SortByName = false;
        Label held = UIBuild.Label(gridNode, "Held", string.Empty, 22f, new Vector2(140f, 36f));
        held.Color = UILayoutKit.Ink;
        held.Depth = 4;
        UILayoutKit.Caption(c._nonExcuteLabel, held, eTextCategory.Info, TextInfo.Chatting, MegaphoneHeld);
        Label amount = UIBuild.Label(gridNode, "Count", string.Empty, 24f, new Vector2(140f, 36f));
        amount.Color = UILayoutKit.Ink;
        amount.Depth = 4;
        // The amount is left empty and is not registered as a caption, because it is a running
        // value for the screen to write. The grid is stored beside it so the pair can be laid out
        // again.
        c._amount = amount;
        c._amountGrid = grid;

        c._input = Inventory.InventoryScreenTemplates.Field(window, "Input", new Vector2(520f, 60f), 80).At(0f, 10f);
        c._send = UILayoutKit.BottomButtons(window, 1)[0];
        // Uses the chat window's own send caption, so both buttons change together when that
        // number or its text changes.
        UILayoutKit.Caption(c._nonExcuteLabel, c._send._label!, eTextCategory.Info, TextInfo.Chatting, ChattingTemplates.SendText);
        c._close = CloseX(window);
        return frame.GameObject;
    }

    private static GameObject BuildTextType()
    {
        var size = new Vector2(600f, 420f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.ChattingChangeTextType), size);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIChattingTextType_Contents>();
        var popup = frame.GameObject.AddComponent<UIChattingTextType>();
        popup._contents = c;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.Chatting, TextTypeTitle);
        (c._defaultSprite, c._defaultSample, c._defaultToggle) = Choice(window, "Default", -130f, DefaultColor, c._nonExcuteLabel);
        (c._purchaseSprite, c._purchaseSample, c._purchaseToggle) = Choice(window, "Purchased", 130f, PurchasedColor, c._nonExcuteLabel);

        c._buy = UILayoutKit.BottomButtons(window, 1)[0];
        // Shifts the button 60 units right of where BottomButtons put it, which frees the left
        // side of the row for the caption. This has to come before the caption is built, since
        // that reads the button's position.
        c._buy._button!.Transform.LocalPosition += new Vector3(60f, 0f, 0f);
        Label buyCaption = UILayoutKit.InkText(window, "BuyCaption", -150f, c._buy._button.Transform.LocalPosition.Y, 22f, 160f);
        UILayoutKit.Caption(c._nonExcuteLabel, buyCaption, eTextCategory.Info, TextInfo.Chatting, BuyColor);
        // The gem is a child of the button, so its -60 is measured from the button's centre and it
        // follows any later move of the button.
        UISprite gem = UIBuild.Sprite(c._buy._button, "Gem", UIBase.GoodsIconAtlas, UIPopupUpgradeBuilding.CashIcon, new Vector2(32f, 32f)).At(-60f, 0f);
        gem.Depth = 6;
        c._close = CloseX(window);
        return frame.GameObject;
    }

    /// <summary>A colour choice: a sample text in the colour on a white card with the colour's swatch in its corner, its toggle (one group with the other) and its caption.</summary>
    private static (UISprite Swatch, Label Sample, Toggle Toggle) Choice(UISprite window, string name, float x, int caption, List<Label> captions)
    {
        UISprite card = UIBuild.Sprite(window, name + "Card", UILayoutKit.Atlas, "color_sample_bubble", new Vector2(150f, 110f)).At(x, 50f);
        card.Type = SpriteType.Sliced;
        card.Depth = 3;
        // Placed relative to the card: 50 left and 30 up from the centre of a 150 by 110 card is
        // its upper left corner. Both choices start with the same swatch sprite and an untinted
        // sample, and both widgets are returned so that the caller can store them for colouring.
        UISprite swatch = UIBuild.Sprite(card, "Swatch", UILayoutKit.Atlas, "Chatting_color_m_10000", new Vector2(30f, 30f)).At(-50f, 30f);
        swatch.Depth = 4;
        Label sample = UIBuild.Label(card, "Sample", "Aa", 40f, new Vector2(140f, 100f));
        sample.Depth = 5;
        // Both calls pass group 403, which ties the two toggles into one choice; a different
        // number in one of them would let both be checked. For "Default" x is -130, so the toggle
        // sits at -180 and its caption at -110.
        Toggle toggle = UIBuild.Toggle(window, name + "Toggle", UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(44f, 44f), group: 403).At(x - 50f, -45f);
        toggle.GameObject.GetComponent<UISprite>()!.Depth = 4;
        toggle.Checkmark!.Depth = 5;
        Label label = UILayoutKit.InkText(window, name + "Caption", x + 20f, -45f, 22f, 120f);
        UILayoutKit.Caption(captions, label, eTextCategory.Info, TextInfo.Chatting, caption);
        return (swatch, sample, toggle);
    }

    private static GameObject BuildChannel()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Popup_Channel), new Vector2(560f, 340f));
        UISprite window = frame.Window;
        // This popup has no contents component: the caption list and the input field live on
        // UIPopupChannel itself.
        var popup = frame.GameObject.AddComponent<UIPopupChannel>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Info, TextInfo.Chatting, ChannelTitle);
        Label message = UILayoutKit.Message(window, "Message", new Vector2(480f, 40f), 70f, 22f);
        message.Color = UILayoutKit.Ink;
        UILayoutKit.Caption(popup._nonExcuteLabel, message, eTextCategory.Info, TextInfo.Chatting, ChannelMessage);
        popup._input = Inventory.InventoryScreenTemplates.Field(window, "Input", new Vector2(260f, 56f), 12).At(0f, 5f);
        popup.AddButtons(window, 24);
        return frame.GameObject;
    }

    private static UIContentsBase.Button CloseX(UISprite window)
    {
        // Measured from the window's own size, so it suits popups of different sizes. In a window
        // of 600 by 380 the centre is at (264, 154), which leaves the 48-unit button 12 units
        // inside the top and right edges.
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", window.Width / 2f - 36f, window.Height / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return close;
    }
}
