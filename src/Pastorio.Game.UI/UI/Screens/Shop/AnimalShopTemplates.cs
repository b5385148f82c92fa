/*
 * Builds the hatchery and nest widgets in code and hands them to the fields of the page and its
 * rows. List makes the downward list with HatchRow or NestRow as its row builder; both call Row
 * for the outer item and its contents node, then RowParts for the widgets they share. AddPanels
 * builds the hatchery's side column, with AddMileage for the top panel. Nothing is kept here
 * between calls. Positions are offsets from the parent's centre, so clip widths, widget widths and
 * x offsets depend on each other and must be changed together.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The parts of the hatchery and nest pages that the other shop pages lack: their downward lists of one egg
/// or ticket a row, and the hatchery's side column with the egg mileage panel (or its empty state), the chosen
/// egg's picture with its appear animation and fever mark, the amount buttons, the hatch button and the
/// hatch-bonus buff block. Captions are texts of the "Info" category: 78 the mileage, 57 the hatchery's buttons.
/// </summary>
public static class AnimalShopTemplates
{
    /// <summary>
    /// With rows 96 high, a clip of 420 shows four whole rows and part of a fifth.
    /// </summary>
    public static readonly Vector2 HatchListClip = new(600f, 420f);
    public static readonly Vector2 NestListClip = new(1120f, 420f);
    public const float RowHeight = 96f;
    private const float ListY = -80f;
    /// <summary>
    /// The mileage box is 470 wide, so around 300 it spans 65 to 535 and clears the hatchery list,
    /// which ends at 50.
    /// </summary>
    private const float SideX = 300f;

    /// <summary>True for the two pages with a downward list of their own.</summary>
    public static bool IsListPage(eUIType type) => type is eUIType.Shop_Animal_Hatch or eUIType.Shop_Animal_Nest;

    /// <summary>The page's downward list: the hatchery's on the left half, the nest's across the window.</summary>
    public static WrapContent List(UISprite window, eUIType type)
    {
        // Any type other than the hatchery gets the nest's list, so callers should ask IsListPage
        // first.
        bool hatch = type == eUIType.Shop_Animal_Hatch;
        Vector2 clip = hatch ? HatchListClip : NestListClip;
        WrapContent list = UILayoutKit.List(window, clip, RowHeight, hatch ? HatchRow : NestRow);
        // The parent of the returned list is moved, not the list itself. At -250 the 600 wide
        // hatchery clip spans -550 to 50, leaving the right side for the column from AddPanels.
        list.Transform.Parent!.LocalPosition = new Vector3(hatch ? -250f : 0f, ListY, 0f);
        return list;
    }

    /// <summary>The hatchery's side column; the other pages get nothing.</summary>
    public static void AddPanels(UISprite window, UIShop page)
    {
        ArgumentNullException.ThrowIfNull(page);
        // Another page, or a hatchery whose _contents is not yet set, is left untouched without an
        // error, so the contents must be assigned before this call.
        if (page is not UIShop_Animal_Hatch hatch || page._contents is not { } contents) return;
        GameObject side = UIBuild.Node(window, "Side");
        side.Transform.LocalPosition = new Vector3(SideX, 0f, 0f);
        Widget host = side.AddComponent<Widget>();
        AddMileage(host, hatch, contents._nonExcuteLabel);

        // The column is stacked by hand, from top to bottom: mileage box 195 to 45, egg 35 to -75,
        // amount buttons -94 to -146, hatch button -160 to -220, buff icon -240 to -276. Making
        // one part taller means moving those below it.
        hatch._eggImage = UILayoutKit.Picture(host, "EggImage", 0f, -20f, 110f);
        var tween = hatch._eggImage.GameObject.AddComponent<TweenScale>();
        tween.From = new Vector3(0.3f, 0.3f, 1f);
        tween.To = Vector3.One;
        tween.Duration = 0.3f;
        // Left disabled so that the picture does not grow while the column is being built; the
        // page reaches the tween through _eggImageTween.
        tween.Enabled = false;
        hatch._eggImageTween = tween;
        hatch._feverTime = Mark(host, "FeverTime", 110f, -20f, "Fever", Color.FromBytes(230, 90, 40));

        UIContentsBase.Button down = UILayoutKit.Button(host, "AmountDown", -100f, -120f, UILayoutKit.ButtonSprite2, new Vector2(64f, 52f));
        // The signs are plain literals and, unlike the hatch button's caption below, are not
        // passed to the caption list.
        down._label!.Text = "-";
        down._button!.OnClick.Set(hatch.OnClickHatchAmountDown);
        hatch._hatch = UILayoutKit.InkText(host, "HatchAmount", 0f, -120f, 30f, 110f);
        UIContentsBase.Button up = UILayoutKit.Button(host, "AmountUp", 100f, -120f, UILayoutKit.ButtonSprite2, new Vector2(64f, 52f));
        up._label!.Text = "+";
        up._button!.OnClick.Set(hatch.OnClickHatchAmountUp);
        UIContentsBase.Button go = UILayoutKit.Button(host, "Hatch", 0f, -190f, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));
        UILayoutKit.Caption(contents._nonExcuteLabel, go._label!, eTextCategory.Info, UIWrapAnimalHatchItem.HatchCaptionKey, UIWrapAnimalHatchItem.HatchCaptionType);
        go._button!.OnClick.Set(hatch.OnRequestHatch);

        // The node is kept in _buff so that the icon and the time can be shown or hidden together.
        hatch._buff = UIBuild.Node(host, "Buff");
        hatch._buff.Transform.LocalPosition = new Vector3(0f, -258f, 0f);
        Widget buff = hatch._buff.AddComponent<Widget>();
        UISprite icon = UIBuild.Sprite(buff, "Icon", UIBase.GoodsIconAtlas, "icon_egg_0", new Vector2(36f, 36f)).At(-80f, 0f);
        icon.Depth = 5;
        hatch._buffTime = UILayoutKit.InkText(buff, "BuffTime", 20f, 0f, 22f, 160f);
    }

    /// <summary>
    /// Builds the mileage panel and its empty state as two sibling nodes, each stored on the page
    /// so that it can be switched as a whole.
    /// </summary>
    private static void AddMileage(Widget host, UIShop_Animal_Hatch hatch, List<Label> captions)
    {
        GameObject enable = UIBuild.Node(host, "EnableMileage");
        enable.Transform.LocalPosition = new Vector3(0f, 120f, 0f);
        Widget panel = enable.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(panel, "Back", ShopTemplates.Atlas, "sub_box_mileage", new Vector2(470f, 150f));
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        UILayoutKit.Caption(captions, UILayoutKit.InkText(panel, "Title", 40f, 52f, 22f, 300f), eTextCategory.Info, TextInfo.ShopAnimalHatch, 0);
        hatch._rewardImage = UILayoutKit.Picture(panel, "RewardImage", -170f, 10f, 80f);
        hatch._rewardName = UILayoutKit.InkText(panel, "RewardName", -170f, -52f, 18f, 120f);
        hatch._mileagePoint = UILayoutKit.InkText(panel, "MileagePoint", 40f, 20f, 22f, 260f);
        hatch._gauge = Gauge(panel, "Gauge", 40f, -10f, 260f);
        hatch._descMileage = UILayoutKit.InkText(panel, "DescMileage", 40f, -44f, 17f, 280f);
        hatch._enableMileage = enable;

        GameObject disable = UIBuild.Node(host, "DisableMileage");
        // Both nodes sit at the same place and neither is hidden here, so showing both would draw
        // the empty text over the panel.
        disable.Transform.LocalPosition = enable.Transform.LocalPosition;
        Widget empty = disable.AddComponent<Widget>();
        UILayoutKit.Caption(captions, UILayoutKit.InkText(empty, "Empty", 0f, 0f, 22f, 420f), eTextCategory.Info, TextInfo.ShopAnimalHatch, 2);
        hatch._disableMileage = disable;
    }

    /// <summary>A slider gauge that only shows its value: a track with a fill.</summary>
    internal static UIGaugeBarBySlider Gauge(Component parent, string name, float x, float y, float width)
    {
        // The track is the parent of the fill and also carries the slider and the gauge, so moving
        // or hiding the track takes the whole gauge along.
        UISprite track = UIBuild.Sprite(parent, name, UIBase.GoodsIconAtlas, "progressbar_bg", new Vector2(width, 18f)).At(x, y);
        track.Depth = 4;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Size = new Vector2(width, 18f);
        // Disabled as a control, so the player cannot drag the value.
        slider.IsEnabled = false;
        UISprite fill = UIBuild.Sprite(track, "Fill", UIBase.GoodsIconAtlas, "progressbar_egg", new Vector2(width, 18f));
        // The Filled type with a horizontal direction lets the bar be cut to a share of its width
        // instead of being resized.
        fill.Type = SpriteType.Filled;
        fill.FillDirection = FillDirection.Horizontal;
        fill.Color = Color.FromBytes(240, 180, 60);
        fill.Depth = 5;
        slider.Foreground = fill;
        var gauge = track.GameObject.AddComponent<UIGaugeBarBySlider>();
        gauge._slider = slider;
        gauge._image = fill;
        return gauge;
    }

    /// <summary>A small coloured mark with a word on it, hidden until the page shows it.</summary>
    private static GameObject Mark(Component parent, string name, float x, float y, string word, Color color)
    {
        // Depths 7 and 8 keep the mark and its word above a row's background, which has depth 3.
        UISprite mark = UIBuild.Sprite(parent, name, ShopTemplates.Atlas, "icon_tag_mark", new Vector2(76f, 30f)).At(x, y);
        mark.Color = color;
        mark.Depth = 7;
        Label label = UIBuild.Label(mark, "Label", word, 16f, new Vector2(72f, 28f));
        label.Color = Color.White;
        label.Depth = 8;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// Offsets for the 600 wide clip: the name spans -180 to 20, the buy button 40 to 160 and the
    /// hatch button 174 to 278, inside a background that ends at 288. A wider name or button would
    /// overlap its neighbour.
    /// </summary>
    private static Component HatchRow(UIParent parent, string name)
    {
        var row = Row<UIWrapAnimalHatchItem>(parent, name, HatchListClip.X - 20f, out GameObject go, out Widget host);
        var c = go.AddComponent<UIWrapAnimalHatchItem_Contents>();
        row._contents = c;
        (c._button, c._back, c._image, c._name, c._amount) = RowParts(host, HatchListClip.X, 200f, 200f);

        // A node of its own around the buy button, so the row can switch the whole purchase part
        // through _buyButton.
        c._buyButton = UIBuild.Node(host, "BuyButton");
        c._buyButton.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        Widget buy = c._buyButton.AddComponent<Widget>();
        c._buy = UIBuild.Button(buy, "Buy", UILayoutKit.Atlas, "btn_green", new Vector2(120f, 56f));
        c._buy.Widget().Depth = 6;
        UISprite priceIcon = UIBuild.Sprite(c._buy, "PriceIcon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(28f, 28f)).At(-30f, 0f);
        priceIcon.Depth = 7;
        Label priceLabel = UIBuild.Label(c._buy, "PriceAmount", string.Empty, 20f, new Vector2(70f, 28f)).At(20f, 0f);
        priceLabel.Depth = 8;
        // The price's _go is the buy button's own object, so switching that object off hides the
        // button along with the price.
        c._price = new UIContentsBase.GoodsInfo { _go = c._buy.GameObject, _sprite = priceIcon, _label = priceLabel };

        c._hatch = UILayoutKit.Button(host, "HatchButton", 226f, 0f, UILayoutKit.ButtonSprite, new Vector2(104f, 56f));
        c._hatch._button!.Widget().Depth = 6;
        c._hatch._label!.Depth = 7;
        // Hides only the contents node; the outer object with the row component stays active.
        go.SetActive(false);
        return row;
    }

    /// <summary>
    /// The same shared parts on the 1120 wide clip: the amount line spans -440 to 80, which leaves
    /// the mark at 470 free on the right. There are no buy or hatch buttons, so the background
    /// takes the taps.
    /// </summary>
    private static Component NestRow(UIParent parent, string name)
    {
        var row = Row<UIWrapZarirazNestHatchItem>(parent, name, NestListClip.X - 20f, out GameObject go, out Widget host);
        var c = go.AddComponent<UIWrapZarirazNestHatchItem_Contents>();
        row._contents = c;
        (c._button, c._back, c._image, c._name, c._amount) = RowParts(host, NestListClip.X, 300f, 520f);
        c._cantUse = Mark(host, "CantUse", 470f, 0f, "X", Color.FromBytes(200, 60, 40));
        go.SetActive(false);
        return row;
    }

    /// <summary>A list row: the item with its arrangement, and under it the contents node the row hides when it shows nothing (hidden once built).</summary>
    private static T Row<T>(UIParent parent, string name, float width, out GameObject contents, out Widget host) where T : UIWrapItem, new()
    {
        // Two levels are needed: the outer node carries the item and its size for the list, and
        // the inner one can be hidden without switching the item off.
        GameObject go = UIBuild.Node(parent, name);
        go.AddComponent<Widget>().Size = new Vector2(width, RowHeight);
        var row = go.AddComponent<T>();
        row._arrangement = UIWrapItem.eArrangement.Vertical;
        // The item's size is stored in whole units: the hatchery's 600 clip less 20 gives 580 by
        // 96.
        row._width = (int)width;
        row._height = (int)RowHeight;
        contents = UIBuild.Node(go, "Row");
        host = contents.AddComponent<Widget>();
        host.Size = new Vector2(width, RowHeight);
        return row;
    }

    /// <summary>The parts every row has: its background (which takes the tap), then from the left its picture, its name and its amount line.</summary>
    private static (Button, UISprite, UISprite, Label, Label) RowParts(Widget host, float clipWidth, float nameWidth, float amountWidth)
    {
        // Six units less than the row height leaves a gap between neighbouring rows.
        Button button = UIBuild.Button(host, "Back", ShopTemplates.Atlas, UIWrapAnimalHatchItem.EvenBack, new Vector2(clipWidth - 24f, RowHeight - 6f));
        // The sprite is read from the button's own object, so the background drawn and the area
        // tapped are one widget.
        UISprite back = button.GameObject.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        // The left edge of both texts, with 120 units kept for the picture: a 600 clip gives -180,
        // so the 76 wide picture is centred at -236 and ends at -198.
        float left = -clipWidth / 2f + 120f;
        UISprite image = UILayoutKit.Picture(host, "Image", left - 56f, 0f, 76f);
        return (button, back, image, RowText(host, "Name", left, 16f, 22f, nameWidth), RowText(host, "Amount", left, -18f, 18f, amountWidth));
    }

    /// <summary>
    /// InkText is placed by its centre, so half the width is added to keep the left edge at the
    /// given x: left -180 and width 200 give a centre of -80. Texts of different widths therefore
    /// start on the same line.
    /// </summary>
    private static Label RowText(Widget host, string name, float left, float y, float size, float width)
    {
        Label label = UILayoutKit.InkText(host, name, left + width / 2f, y, size, width);
        label.Alignment = TextAlignment.Left;
        return label;
    }
}
