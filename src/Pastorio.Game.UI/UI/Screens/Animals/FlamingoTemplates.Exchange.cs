/*
 * Builds the widget trees of the flamingo exchange tab and of its target confirmation, and stores
 * the widgets in their contents components. Both builders draw the target with Target and the
 * material row with Place, so a change to either helper shows on both. The tab holds its looks
 * side by side in one tree: Select and Exchange under the window, Exchanging and Complete inside
 * Exchange. BuildChange sets none of them inactive; the stored GameObjects are the handles for
 * switching between them.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Market;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Animals;

public static partial class FlamingoTemplates
{
    /// <summary>How many material places the exchange tab and the confirmation have.</summary>
    public const int MaterialPlaces = 5;

    /// <summary>
    /// The distance between the centres of neighbouring places, from which the card and text widths
    /// are also derived. Five places of 150 put the outer cards' edges 368 from the row's centre;
    /// in the confirmation, whose row is centred at 120, that reaches 488 of the window's half
    /// width of 500, so a wider place or a sixth one would not fit there.
    /// </summary>
    public const float PlaceWidth = 150f;
    private static readonly Color Orange = Color.FromBytes(255, 200, 90);

    /// <summary>
    /// The exchange tab: the chosen look (the target, its materials with their amounts, start and cancel), the
    /// under-way look (the target large, its materials' pictures, the countdown and the finish-now button) and the
    /// finished look (the target large with its caption in green and the collect button).
    /// </summary>
    private static GameObject BuildChange()
    {
        var (frame, screen, c, close, captions) = TabScreen<UIFlamingoChange, UIFlamingoChange_Contents>("Flamingo_Change", UIFlamingo.eCategory.exchange);
        (screen._contents, c._close) = (c, close);
        // The frame's own captions go into the same list as those added below, so the tab's fixed
        // texts are kept together.
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;

        Widget select = Look(window, "Select");
        c._select = select.GameObject;
        c._flamingoAnimal = Target(select, "FlamingoAnimal", -380f, 60f, 180f);
        Text(select, c._nonExcuteLabel, "MaterialCaption", 140f, 170f, 24f, 300f, CaptionMaterials);
        // The row has its own node, so all places move together and Place can count its positions
        // from the row's centre.
        GameObject places = UIBuild.Node(select, "Materials");
        places.Transform.LocalPosition = new Vector3(140f, 40f, 0f);
        Widget placeHost = places.AddComponent<Widget>();
        // Places are added from left to right, so an index in the list is also the position in the
        // row.
        for (int i = 0; i < MaterialPlaces; i++) c._materials.Add(ChangePlace(placeHost, i));
        c._change = UILayoutKit.Button(select, "Change", 60f, -200f, "btn_green");
        UILayoutKit.Caption(c._nonExcuteLabel, c._change._label!, eTextCategory.Info, Captions, CaptionStart);
        c._cancel = UILayoutKit.Button(select, "Cancel", 300f, -200f, "btn_red");
        UILayoutKit.Caption(c._nonExcuteLabel, c._cancel._label!, eTextCategory.Info, Captions, CaptionCancel);

        Widget exchange = Look(window, "Exchange");
        c._exchange = exchange.GameObject;
        c._exchangeAnimal = Target(exchange, "ExchangeAnimal", 0f, 60f, 200f);
        for (int i = 0; i < MaterialPlaces; i++)
        {
            // Pictures of 48 at steps of 56 leave gaps of 8, running down from 130 to −94 in a
            // column left of the large target.
            UISprite image = UILayoutKit.Picture(exchange, "MaterialImage" + i, -360f, 130f - i * 56f, 48f);
            c._materialImages.Add(image);
        }

        // The parent is Exchange and not the window, so the large target and the material pictures
        // are shared with Complete and hiding Exchange hides this too.
        Widget exchanging = Look(exchange, "Exchanging");
        c._exchanging = exchanging.GameObject;
        Label running = Text(exchanging, c._nonExcuteLabel, "ExchangingCaption", 0f, -110f, 24f, 400f, CaptionExchanging);
        running.Color = Orange;
        c._limit = MarketTemplates.Countdown(exchanging, "Limit", 0f, -150f, 26f);
        Text(exchanging, c._nonExcuteLabel, "FinishNowCaption", 300f, -150f, 20f, 200f, CaptionFinishNow);
        // The position passed here does not last: the button is moved under Exchanging, so that it
        // shows and hides with the countdown, and is placed only then, because its local position
        // is counted from the new parent.
        c._prod = MarketTemplates.RefreshButton(window, 0f, 0f, ADChance.eADType.Flamingo_Exchange_Prod);
        c._prod.Transform.SetParent(exchanging.Transform, false);
        c._prod.Transform.LocalPosition = new Vector3(300f, -200f, 0f);

        // Its caption takes the same spot as the one in Exchanging, so the two would overlap if
        // both were shown.
        Widget complete = Look(exchange, "Complete");
        c._complete = complete.GameObject;
        Label finished = Text(complete, c._nonExcuteLabel, "FinishedCaption", 0f, -110f, 28f, 400f, CaptionFinished);
        finished.Color = Green;
        c._completeButton = UILayoutKit.Button(complete, "Complete", 0f, -190f, "btn_green");
        UILayoutKit.Caption(c._nonExcuteLabel, c._completeButton._label!, eTextCategory.Info, Captions, CaptionCollect);
        return frame.GameObject;
    }

    /// <summary>
    /// A holder that lets a whole look be switched through one GameObject. The offset of −20 adds
    /// up when looks are nested: Exchanging and Complete lie 40 below the window's centre, so their
    /// captions at −110 stand at −150 in the window.
    /// </summary>
    private static Widget Look(Component parent, string name)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        return go.AddComponent<Widget>();
    }

    /// <summary>A place showing the target: its picture on a card, its name under it.</summary>
    private static UIContentsBase.Default Target(Widget parent, string name, float x, float y, float picture)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        // The card is larger than the picture and set lower, to leave room for the name. With a
        // picture of 180 the card is 220 by 260 and reaches from 120 down to −140, the picture
        // from 100 to −80, and the name is centred at −110.
        UISprite card = UIBuild.Sprite(host, "Card", UILayoutKit.Atlas, "sub_box_14", new Vector2(picture + 40f, picture + 80f)).At(0f, -10f);
        card.Type = SpriteType.Sliced;
        card.Depth = 3;
        UISprite sprite = UILayoutKit.Picture(host, "Sprite", 0f, 10f, picture);
        Label label = UILayoutKit.InkText(host, "Label", 0f, -picture / 2f - 20f, 24f, picture + 30f);
        return new UIContentsBase.Default { _go = go, _sprite = sprite, _label = label };
    }

    /// <summary>
    /// Keeps the card's button in the entry, so the tab can react to a tap on a material.
    /// </summary>
    private static UIFlamingoChange_Contents.Material ChangePlace(Widget parent, int index)
    {
        (GameObject go, UISprite sprite, Label name, Label amount, Button button) = Place(parent, index);
        return new UIFlamingoChange_Contents.Material { _go = go, _sprite = sprite, _name = name, _amount = amount, _button = button };
    }

    /// <summary>A material place in a row: a card (a button on the exchange tab), the picture, the name and the held-against-needed amount.</summary>
    private static (GameObject Go, UISprite Sprite, Label Name, Label Amount, Button Button) Place(Widget parent, int index)
    {
        // Centres the row on its parent: with five places the indices 0 to 4 give −300, −150, 0,
        // 150 and 300. The division by 2f keeps the half step an even count needs, as four places
        // would start at −1.5 × 150 = −225.
        float x = (index - (MaterialPlaces - 1) / 2f) * PlaceWidth;
        Widget host = UIBuild.Widget(parent, "Material" + index, new Vector2(PlaceWidth - 10f, 200f));
        host.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Button card = UIBuild.Button(host, "Button", UILayoutKit.Atlas, "sub_box_0", new Vector2(PlaceWidth - 14f, 190f));
        card.Widget().Depth = 3;
        UISprite sprite = UILayoutKit.Picture(host, "Sprite", 0f, 30f, 80f);
        Label name = UILayoutKit.InkText(host, "Name", 0f, -40f, 18f, PlaceWidth - 24f);
        // Made directly with UIBuild, so the ink colour and the depth are set by hand; depth 5
        // keeps the text in front of the card at 3.
        Label amount = UIBuild.Label(host, "Amount", string.Empty, 22f, new Vector2(PlaceWidth - 24f, 30f)).At(0f, -72f);
        amount.Color = UILayoutKit.Ink;
        amount.Depth = 5;
        return (host.GameObject, sprite, name, amount, card);
    }

    /// <summary>The target confirmation: the target at the left, its material places, and the choose and close buttons.</summary>
    private static GameObject BuildSelectAnimal()
    {
        // The buttons below are placed from this size as well, so they follow the window's edges
        // when it changes.
        var size = new Vector2(1000f, 520f);
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Flamingo_Animal", size);
        var c = frame.GameObject.AddComponent<UIPopupSelectFlamingoAnimal_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupSelectFlamingoAnimal>();
        popup._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, Captions, CaptionConfirmTitle);
        UISprite window = frame.Window;
        c._flamingoAnimal = Target(window, "FlamingoAnimal", -370f, 30f, 150f);
        Text(window, c._nonExcuteLabel, "MaterialCaption", 120f, 150f, 24f, 300f, CaptionMaterials);
        GameObject places = UIBuild.Node(window, "Materials");
        places.Transform.LocalPosition = new Vector3(120f, 20f, 0f);
        Widget placeHost = places.AddComponent<Widget>();
        for (int i = 0; i < MaterialPlaces; i++)
        {
            (GameObject go, UISprite sprite, Label name, Label amount, Button card) = Place(placeHost, i);
            // The card only serves as a background here, so it takes no taps and its button is
            // left out of the entry.
            card.IsEnabled = false;
            c._materials.Add(new UIPopupSelectFlamingoAnimal_Contents.Material { _go = go, _sprite = sprite, _name = name, _amount = amount });
        }
        c._select = UILayoutKit.Button(window, "Select", 0f, -size.Y / 2f + 56f, "btn_green");
        UILayoutKit.Caption(c._nonExcuteLabel, c._select._label!, eTextCategory.Info, Captions, CaptionChoose);
        // The kit returns a label and button pair. The label gets a plain "X" outside the caption
        // list, and only the inner button is stored.
        UIContentsBase.Button close = UILayoutKit.Button(window, "CloseButton", size.X / 2f - 36f, size.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        c._close = close._button;
        return frame.GameObject;
    }
}
