/*
 * Builds the toy factory screen and the dish description popup in code. Each build method makes a
 * popup frame, adds the contents and screen components to its object, links them, and fills the
 * contents' fields with the widgets it creates. ToySlot makes one slot for the factory's row and
 * returns it as a plain record of references. Both build methods are reached through the delegates
 * that AddDefaults registers in the same partial class, which also supplies Caption and Close.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

public static partial class ProductionTemplates
{
    /// <summary>The toy slots the factory shows.</summary>
    public const int ToySlots = 4;

    /// <summary>
    /// The distance between slot centres. Four slots take 4 * 200 = 800 of the 960 wide window, and
    /// each background is 20 narrower, which leaves the gap.
    /// </summary>
    public const float ToySlotWidth = 200f;
    private static readonly Vector2 ToyWindow = new(960f, 560f);
    private static readonly Vector2 DescCookWindow = new(640f, 560f);

    /// <summary>The toy factory: the renewal countdown with the price-or-advert button, a row of toy slots over their grade backgrounds, and the make price with the make button.</summary>
    private static GameObject BuildToyFactory()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("ToyFactory", ToyWindow);
        var c = frame.GameObject.AddComponent<UIToyFactory_Contents>();
        var screen = frame.GameObject.AddComponent<UIToyFactory>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.ToyFactory, 0);

        Caption(c._nonExcuteLabel, window, "LimitCaption", -120f, 190f, 22f, 200f, TextInfo.ToyFactory, 1);
        // The countdown's own component is kept as it comes, and its caption is a separate child
        // of the window, so hiding the countdown does not hide the caption.
        c._limit = Shop.Market.MarketTemplates.Countdown(window, "Limit", 60f, 190f, 22f);
        c._refresh = Shop.Market.MarketTemplates.RefreshButton(window, 300f, 190f, ADChance.eADType.Toy_Factory_Refresh);

        // Centres the row on the window: -(4 - 1) * 200 / 2 = -300, so the slots stand at -300,
        // -100, 100 and 300. The formula follows ToySlots, but the window width does not.
        float first = -(ToySlots - 1) * ToySlotWidth / 2f;
        for (int i = 0; i < ToySlots; i++) c._items.Add(ToySlot(window, "Toy" + i, first + i * ToySlotWidth, 20f));

        Caption(c._nonExcuteLabel, window, "PriceCaption", -300f, -150f, 22f, 220f, TextInfo.ToyFactory, 3);
        // Picture takes no sprite name, so it is set afterwards. The icon is not stored in the
        // contents; only the price label beside it is.
        UILayoutKit.Picture(window, "LoveIcon", -150f, -150f, 36f).SpriteName = "icon_love_0";
        c._love = UILayoutKit.InkText(window, "Love", -90f, -150f, 24f, 100f);
        UILayoutKit.Picture(window, "GoldIcon", 10f, -150f, 36f).SpriteName = "icon_gold_0";
        c._gold = UILayoutKit.InkText(window, "Gold", 80f, -150f, 24f, 120f);
        c._make = UILayoutKit.Button(window, "Make", 0f, -220f, UILayoutKit.ButtonSprite, new Vector2(240f, 64f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._make._label!, eTextCategory.Info, TextInfo.ToyFactory, 2);
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>A toy slot: the grade background as its button, and the toy's picture on it.</summary>
    private static UIToyFactory_Contents.ToyFactoryItem ToySlot(UISprite window, string name, float x, float y)
    {
        GameObject go = UIBuild.Node(window, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        Engine.UI.Button back = UIBuild.Button(host, "Background", UILayoutKit.Atlas, UIToyFactory.NormalSprite, new Vector2(ToySlotWidth - 20f, 220f));
        back.Widget().Depth = 3;
        UISprite image = UILayoutKit.Picture(host, "Image", 0f, 0f, 130f);
        image.Depth = 5;
        // The button and the grade background are one object, so _background is read from the
        // button. Changing its sprite changes the grade look without touching the toy's picture at
        // depth 5.
        return new UIToyFactory_Contents.ToyFactoryItem { _go = go, _button = back, _background = back.GetComponent<UISprite>(), _image = image };
    }

    /// <summary>The dish description: the dish's picture and name, its ingredients and grade marks, what eating it gives, the mastery browser and the OK button.</summary>
    private static GameObject BuildDescCook()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Desc_Cook", DescCookWindow);
        var c = frame.GameObject.AddComponent<UIPopup_Desc_Cook_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupDescCook>();
        popup._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        // The title gets no caption address here, as the other popups' titles do; the contents
        // hold the label so that its text can be set for the dish.
        c._title = frame.Title;
        c._image = UILayoutKit.Picture(window, "Image", -180f, 130f, 130f);
        c._image.Depth = 4;
        Caption(c._nonExcuteLabel, window, "IngredientCaption", 90f, 190f, 20f, 300f, TextInfo.Cooking, 11).Depth = 4;
        c._ingredient = UILayoutKit.InkText(window, "Ingredient", 90f, 160f, 22f, 320f);
        c._ingredient.Depth = 4;
        Caption(c._nonExcuteLabel, window, "GradeCaption", 20f, 110f, 20f, 120f, TextInfo.Cooking, 12).Depth = 4;
        // The three marks lie on the same spot, (150, 110), and are left active here, so showing
        // one grade means hiding the other two. The list runs in grade order: index 0 is one star,
        // index 2 is three.
        for (int i = 0; i < 3; i++)
        {
            UISprite mark = UIBuild.Sprite(window, "Grade" + (i + 1), UILayoutKit.Atlas, "icon_star_" + (i + 1), new Vector2(90f, 30f)).At(150f, 110f);
            mark.Depth = 5;
            UIBuild.Label(mark, "Label", new string('*', i + 1), 22f).Depth = 6;
            c._grade.Add(mark.GameObject);
        }
        Caption(c._nonExcuteLabel, window, "ActionCaption", 0f, 40f, 20f, 300f, TextInfo.Cooking, 13).Depth = 4;
        for (int i = 0; i < 4; i++)
        {
            // Spaces the four rows evenly around the centre, at -210, -70, 70 and 210.
            UIContentsBase.GoodsInfo goods = UILayoutKit.GoodsRow(window, "ActionGoods" + i, -210f + i * 140f, 0f, 34f);
            // A goods row may come without a label, so the colour is set only when there is one.
            if (goods._label is { } label) label.Color = UILayoutKit.Ink;
            c._actionGoods.Add(goods);
        }

        c._masteryLvDown = UILayoutKit.Button(window, "MasteryLvDown", -200f, -90f, UILayoutKit.ButtonSprite2, new Vector2(64f, 56f));
        c._masteryLvDown._label!.Text = "<";
        c._masteryLv = UILayoutKit.InkText(window, "MasteryLv", 0f, -70f, 24f, 260f);
        c._masteryLv.Depth = 4;
        c._masteryLvUp = UILayoutKit.Button(window, "MasteryLvUp", 200f, -90f, UILayoutKit.ButtonSprite2, new Vector2(64f, 56f));
        c._masteryLvUp._label!.Text = ">";
        UIContentsBase.GoodsInfo reward = UILayoutKit.GoodsRow(window, "Reward", -20f, -115f, 36f);
        if (reward._label is { } rewardLabel) rewardLabel.Color = UILayoutKit.Ink;
        // Repacks the goods row into the type the field wants. Its _go is the row's own object, so
        // the icon and the amount switch together.
        c._reward = new UIContentsBase.Default { _go = reward._go, _sprite = reward._sprite, _label = reward._label };
        // Shares the height of the reward row, y -115, and overlaps it, so the two are
        // alternatives. The object is stored below so that it can be switched.
        Label registration = Caption(c._nonExcuteLabel, window, "Registration", 0f, -115f, 22f, 260f, TextInfo.Cooking, 14);
        registration.Depth = 5;
        registration.Color = Color.FromBytes(87, 154, 64);
        c._registration = registration.GameObject;

        c._okButton = UILayoutKit.Button(window, "OKButton", 0f, -210f, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));
        return frame.GameObject;
    }
}
