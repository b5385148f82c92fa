/*
 * Builds the object trees of five animal popups in code. AddDefaults pairs each popup type with
 * its builder, and a builder runs only when its delegate is invoked. Each one creates a frame,
 * attaches the popup component and stores the widgets where that component looks for them: in a
 * separate contents component for the first three, directly in the popup for the two result
 * screens. The private helpers keep captions, values, mastery gauges and card grids alike between
 * builders. Fixed captions get a text address and also join the popup's label list.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The code-built templates of the animal card popups: the animal description, the mastery coin popup and
/// the new-animal notice (package ui_popup_240310), and the result cards of a hatch and of the nest draw
/// (package ui_event), which lay their ten cards out in a grid.
/// </summary>
public static class AnimalCardTemplates
{
    /// <summary>The text key of the mastery coin popup's captions (its title and the use button), apart from the use question's key 32.</summary>
    private const int MasteryCoinCaption = 3201;

    /// <summary>The text key of the animal description's own captions (types 2 to 8); key 31 keeps the texts shared with the building descriptions.</summary>
    private const int DescCaptions = 3137;

    /// <summary>
    /// Cards shifts its grid left by two cell widths, which centres exactly five columns, so a
    /// change here needs a new offset there.
    /// </summary>
    private const int CardColumns = 5;

    /// <summary>
    /// Only delegates are appended, so registering builds no objects; every invocation of a
    /// delegate builds a new tree.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Popup_Desc_Animal, BuildDescAnimal));
        defaults.Add((eUIType.Popup_Use_Mastery_Coin, BuildUseMasteryCoin));
        defaults.Add((eUIType.Popup_Get_New_Animal, BuildGetNewAnimal));
        defaults.Add((eUIType.Popup_Hatch_Object_Result, BuildHatchObjectResult));
        defaults.Add((eUIType.Popup_ZarirazNest_Result, BuildZarirazNestResult));
    }

    /// <summary>
    /// Positions count from the window's centre: picture, growth time and mastery stand in a column
    /// at x -220, while captions and their values fill the right side.
    /// </summary>
    private static GameObject BuildDescAnimal()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Desc_Animal", new Vector2(720f, 560f));
        var c = frame.GameObject.AddComponent<UIPopup_Desc_Animal_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupDescAnimal>();
        // The popup reaches its widgets through _contents. It is linked while still empty, which
        // works because the same object is filled below.
        popup._contents = c;
        UISprite w = frame.Window;
        c._title = frame.Title;
        c._image = UILayoutKit.Picture(w, "Image", -220f, 110f, 150f);
        c._growthTime = UILayoutKit.InkText(w, "GrowthTime", -220f, 10f, 22f, 240f);
        c._mastery = Mastery(w, "Mastery", -220f, -40f);
        c._masteryLvDown = UILayoutKit.Button(w, "MasteryLvDown", 20f, 170f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        // The null-forgiving mark relies on UILayoutKit.Button supplying a label; a button without
        // one would throw here.
        c._masteryLvDown._label!.Text = "<";
        c._masteryLv = UILayoutKit.InkText(w, "MasteryLv", 140f, 170f, 26f, 160f);
        c._masteryLvUp = UILayoutKit.Button(w, "MasteryLvUp", 260f, 170f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        c._masteryLvUp._label!.Text = ">";
        // A caption and its value share one y (110 for gold, 70 for experience, 30 for points), so
        // both calls must change to move a row.
        c._nonExcuteLabel.Add(Caption(w, "GoldCaption", 20f, 110f, eTextCategory.Popup, DescCaptions, 2));
        c._actionGold = Value(w, "ActionGold", 200f, 110f);
        c._nonExcuteLabel.Add(Caption(w, "ExpCaption", 20f, 70f, eTextCategory.Popup, DescCaptions, 3));
        c._actionExp = Value(w, "ActionExp", 200f, 70f);
        c._nonExcuteLabel.Add(Caption(w, "PointCaption", 20f, 30f, eTextCategory.Popup, DescCaptions, 4));
        c._animalPoint = Value(w, "AnimalPoint", 200f, 30f);
        c._actionIngredient = UILayoutKit.GoodsRow(w, "ActionIngredient", 140f, -10f);
        if (c._actionIngredient._label is { } ingredient) ingredient.Color = UILayoutKit.Ink;
        c._nonExcuteLabel.Add(Caption(w, "RewardCaption", 20f, -60f, eTextCategory.Popup, DescCaptions, 5));
        GameObject reward = UIBuild.Node(w, "Reward");
        reward.Transform.LocalPosition = new Vector3(200f, -60f, 0f);
        // Icon and amount need a widget as parent, so the bare node gets one. Their offsets count
        // from the node at x 200, which puts the icon at 150 and the amount at 230 in the window.
        Widget rewardHost = reward.AddComponent<Widget>();
        c._reward = new UIContentsBase.Default
        {
            _go = reward,
            _sprite = UIBuild.Sprite(rewardHost, "Icon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(40f, 40f)).At(-50f, 0f),
            _label = UILayoutKit.InkText(rewardHost, "Amount", 30f, 0f, 24f, 120f),
        };
        c._reward._sprite!.Depth = 4;
        // This label has the same position as the reward node, so the two overlap when both are
        // active. Its text is fixed by the address, and only its GameObject is stored, for
        // switching it on or off.
        Label registration = UILayoutKit.InkText(w, "Registration", 200f, -60f, 22f, 220f);
        registration.TextAddress = new TextAddress((int)eTextCategory.Popup, DescCaptions, 6);
        c._nonExcuteLabel.Add(registration);
        c._registration = registration.GameObject;
        c._useMasteryCoin = UILayoutKit.Button(w, "UseMasteryCoin", 60f, -130f, UILayoutKit.ButtonSprite2, new Vector2(170f, 56f));
        Captioned(c._useMasteryCoin, c._nonExcuteLabel, eTextCategory.Popup, DescCaptions, 7);
        // The button hangs in a node of its own: _collectionButton is that outer node, whose state
        // hides or shows everything in it, and _collection is the button itself.
        GameObject holder = UIBuild.Node(w, "CollectionButton");
        c._collectionButton = holder;
        c._collection = UILayoutKit.Button(holder.AddComponent<Widget>(), "Collection", 250f, -130f, UILayoutKit.ButtonSprite2, new Vector2(170f, 56f));
        Captioned(c._collection, c._nonExcuteLabel, eTextCategory.Popup, DescCaptions, 8);
        // The order of the array decides the roles: index 0 confirms and index 1 buys. Neither
        // button gets a caption address here.
        UIContentsBase.Button[] bottom = UILayoutKit.BottomButtons(w, 2);
        c._okButton = bottom[0];
        c._buyButton = bottom[1];
        UILayoutKit.CloseButton(w, popup.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// Builds the coin popup with the picture, the mastery gauge and two goods rows above a single
    /// bottom button.
    /// </summary>
    private static GameObject BuildUseMasteryCoin()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Use_Mastery_Coin", new Vector2(560f, 460f));
        var c = frame.GameObject.AddComponent<UIPopup_Use_Mastery_Coin_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupUseMasteryCoin>();
        popup._contents = c;
        UISprite w = frame.Window;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Popup, MasteryCoinCaption, 0);
        c._image = UILayoutKit.Picture(w, "Image", 0f, 100f, 120f);
        c._mastery = Mastery(w, "Mastery", 0f, 10f);
        c._coin1 = UILayoutKit.GoodsRow(w, "Coin1", -120f, -60f, 48f);
        c._coin2 = UILayoutKit.GoodsRow(w, "Coin2", 80f, -60f, 48f);
        // The goods rows are recoloured to the ink used by the window's other texts; the pattern
        // tests allow for a row without a label.
        if (c._coin1._label is { } l1) l1.Color = UILayoutKit.Ink;
        if (c._coin2._label is { } l2) l2.Color = UILayoutKit.Ink;
        c._use = UILayoutKit.BottomButtons(w, 1)[0];
        Captioned(c._use, c._nonExcuteLabel, eTextCategory.Popup, MasteryCoinCaption, 1);
        // An empty node that only marks a place. Its transform, at y 60 between the picture at 100
        // and the gauge at 10, is stored as the popup's _hudPoint.
        GameObject point = UIBuild.Node(w, "HudPoint");
        point.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        c._hudPoint = point.Transform;
        UILayoutKit.CloseButton(w, popup.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>
    /// This notice gets no button. The end of its fade is the only event wired to the popup here.
    /// </summary>
    private static GameObject BuildGetNewAnimal()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Get_New_Animal", new Vector2(460f, 320f), dim: false);
        var c = frame.GameObject.AddComponent<UIPopup_Get_New_Animal_Contents>();
        c._title = frame.Title;
        c._image = UILayoutKit.Picture(frame.Window, "Image", 0f, -20f, 160f);
        // The tween sits on the frame's root and takes the alpha from 0 to 1 in two seconds,
        // easing out.
        var tween = frame.Root.AddComponent<TweenAlpha>();
        tween.From = 0f;
        tween.To = 1f;
        tween.Duration = 2f;
        tween.Ease = TweenEase.EaseOut;
        c._tween = tween;
        var popup = frame.GameObject.AddComponent<UIPopupGetNewAnimal>();
        popup._contents = c;
        // The handler is a method of the popup component, so the component has to be added before
        // this line.
        tween.OnFinished.Set(popup.OnCompleteAnimation);
        return frame.GameObject;
    }

    /// <summary>
    /// Hatch results keep their widgets in the popup itself, so the captions, cards, grid and
    /// button are written straight to its fields.
    /// </summary>
    private static GameObject BuildHatchObjectResult()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Hatch_Object_Result", new Vector2(760f, 560f));
        var popup = frame.GameObject.AddComponent<UIPopupHatchObjectResult>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, TextPopup.GetReward, 0);
        // Cards fills the popup's existing _flips list in place and returns the grid, which this
        // popup keeps as well.
        popup._grid = Cards(frame.Window, popup._flips);
        popup._button = UILayoutKit.BottomButtons(frame.Window, 1)[0];
        return frame.GameObject;
    }

    /// <summary>
    /// Nest draw results offer two buttons, a retry that shows its price and a take button, and do
    /// not keep the grid that Cards returns.
    /// </summary>
    private static GameObject BuildZarirazNestResult()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_ZarirazNest_Result", new Vector2(760f, 560f));
        var popup = frame.GameObject.AddComponent<UIPopupZarirazNestResult>();
        frame.CaptionTitle(popup._nonExcuteLabel, eTextCategory.Popup, 135, 2);
        Cards(frame.Window, popup._flips);
        // Both buttons use this y, 56 above the lower edge; a window 560 high gives -280 + 56 =
        // -224.
        float y = -frame.Window.Height / 2f + 56f;
        UIContentsBase.Button retry = UILayoutKit.Button(frame.Window, "ReTry", -130f, y, UILayoutKit.ButtonSprite2);
        // The button's own label is switched off because the price icon and amount take its place.
        retry._label!.GameObject.SetActive(false);
        GameObject price = UIBuild.Node(retry._button!, "Price");
        price.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        var table = price.AddComponent<Table>();
        table.Columns = 2;
        table.Padding = new Vector2(4f, 0f);
        // Sorting by name makes the prefixes matter: 0_Icon comes before 1_Amount, and renaming
        // either node can swap icon and number.
        table.SortByName = true;
        Widget priceHost = price.AddComponent<Widget>();
        UISprite icon = UIBuild.Sprite(priceHost, "0_Icon", UIBase.GoodsIconAtlas, UIPopupZarirazNestResult.FreeIcon, new Vector2(40f, 40f));
        icon.Depth = 6;
        Label amount = UIBuild.Label(priceHost, "1_Amount", string.Empty, 24f);
        amount.Depth = 6;
        // The click target is the retry button, but the label stored with it is the new amount and
        // not the hidden label, so text written through _price appears beside the icon.
        popup._price = new UIContentsBase.IconButton { _button = retry._button, _label = amount, _icon = icon };
        popup._priceGrid = table;
        popup._take = UILayoutKit.Button(frame.Window, "Take", 130f, y);
        Captioned(popup._take, popup._nonExcuteLabel, eTextCategory.Popup, 135, 3);
        return frame.GameObject;
    }

    /// <summary>Ten reward cards in a grid of two rows.</summary>
    private static Grid Cards(UISprite window, List<UIOpenCard> cards)
    {
        GameObject node = UIBuild.Node(window, "Grid");
        // Five columns 136 apart have their centres at -272, -136, 0, 136 and 272 once the grid
        // starts two cells to the left.
        node.Transform.LocalPosition = new Vector3(-2f * 136f, 100f, 0f);
        var grid = node.AddComponent<Grid>();
        grid.CellWidth = 136f;
        grid.CellHeight = 176f;
        grid.MaxPerLine = CardColumns;
        Widget host = node.AddComponent<Widget>();
        // Cards are appended in order, so a list that starts empty ends with card i at index i.
        for (int i = 0; i < 10; i++) cards.Add(CardTemplates.BuildOpenCard(host, "Card" + i));
        // Repositioning has to follow the loop, since it can only arrange cards that are already
        // children of the grid.
        grid.Reposition();
        return grid;
    }

    /// <summary>
    /// Sets the text address and registers the label in one step, so a button caption cannot get
    /// one without the other. The button must have a label.
    /// </summary>
    private static void Captioned(UIContentsBase.Button button, List<Label> captions, eTextCategory category, int key, int type)
    {
        button._label!.TextAddress = new TextAddress((int)category, key, type);
        captions.Add(button._label);
    }

    /// <summary>A mastery widget: the level, its gauge and the two badges.</summary>
    private static UIMastery Mastery(UISprite window, string name, float x, float y)
    {
        GameObject node = UIBuild.Node(window, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        // All parts hang from this host, so their offsets are relative to x and y and the whole
        // gauge moves as one.
        Widget host = node.AddComponent<Widget>();
        var mastery = node.AddComponent<UIMastery>();
        UISprite badge = UIBuild.Sprite(host, "Badge", UILayoutKit.Atlas, "mastery_lv_blank", new Vector2(44f, 44f)).At(-110f, 0f);
        badge.Depth = 4;
        mastery._lv = UIBuild.Label(host, "Lv", "1", 24f, new Vector2(40f, 30f)).At(-110f, 0f);
        // The number lies exactly on the badge and needs the higher depth to stay readable.
        mastery._lv.Depth = 5;
        UISprite track = UIBuild.Sprite(host, "Gauge", UILayoutKit.Atlas, "progressbar_bg", new Vector2(170f, 20f)).At(10f, 0f);
        track.Depth = 4;
        // The gauge component sits on the track but drives the fill, a child of the same size
        // whose Filled type lets it be drawn in part.
        mastery._gauge = track.GameObject.AddComponent<UIGaugeBar>();
        UISprite fill = UIBuild.Sprite(track, "Fore", UILayoutKit.Atlas, "progressbar_9", new Vector2(170f, 20f));
        fill.Type = SpriteType.Filled;
        fill.Depth = 5;
        mastery._gauge._image = fill;
        mastery._useIcon = true;
        // The list is positional: index 0 is the badge, 1 is mastery_star_5 and 2 is
        // mastery_star_10.
        mastery._icons.Add(badge.GameObject);
        for (int i = 1; i < 3; i++)
        {
            UISprite icon = UIBuild.Sprite(host, "Icon" + i, UILayoutKit.Atlas, i == 1 ? "mastery_star_5" : "mastery_star_10", new Vector2(28f, 28f)).At(115f, 0f);
            icon.Depth = 6;
            // Both stars share the spot at x 115, so they start hidden and would overlap if shown
            // together.
            icon.GameObject.SetActive(false);
            mastery._icons.Add(icon.GameObject);
        }
        return mastery;
    }

    /// <summary>
    /// Returns the label without registering it; the caller has to add it to the popup's caption
    /// list.
    /// </summary>
    private static Label Caption(UISprite window, string name, float x, float y, eTextCategory category, int key, int type)
    {
        Label label = UILayoutKit.InkText(window, name, x, y, 22f, 170f);
        label.Alignment = TextAlignment.Left;
        label.TextAddress = new TextAddress((int)category, key, type);
        return label;
    }

    /// <summary>
    /// Unlike Caption this sets no text address, because the text is a number or value supplied
    /// when the popup is filled.
    /// </summary>
    private static Label Value(UISprite window, string name, float x, float y)
    {
        Label label = UILayoutKit.InkText(window, name, x, y, 24f, 160f);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
