/*
 * Builds the coral office and the cure popup out of code, with no stored layout to load. Both
 * build methods take the same path: a popup frame comes first, the contents and screen components
 * go on its object, the screen is pointed at the contents, and then the widgets are created and
 * stored in the contents' fields. The office hands BuildBowlRow to its list as the row factory and
 * calls CoralAnimation twice for its overlays. AddDefaults, in the same partial class, registers
 * both build methods, and Caption and Close are shared from there too.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

public static partial class ProductionTemplates
{
    /// <summary>
    /// The width spaces the cells in a row and the height is the list's row step. Four cells take 4
    /// * 180 = 720, which fits the 760 wide clip.
    /// </summary>
    public const float BowlCellWidth = 180f, BowlRowHeight = 170f;

    /// <summary>The frames of the dive and the cure animations: once through in about a second.</summary>
    public const int CoralFrames = 10;

    /// <summary>
    /// Also sizes the dimmed cover in CoralAnimation, so a change here resizes both overlays.
    /// </summary>
    private static readonly Vector2 CoralWindow = new(900f, 620f);
    /// <summary>
    /// X is the row width as well. At 360 high the clip shows two rows of 170 and a sliver of the
    /// third.
    /// </summary>
    private static readonly Vector2 CoralClip = new(760f, 360f);
    private static readonly Vector2 CureWindow = new(600f, 460f);

    /// <summary>The coral office: the grid of bowls four a row, the dive countdown and button, the point the goods fly from, and the two animations over everything.</summary>
    private static GameObject BuildCoralOffice()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("CoralOffice", CoralWindow);
        var c = frame.GameObject.AddComponent<UICoralOffice_Contents>();
        var screen = frame.GameObject.AddComponent<UICoralOffice>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.CoralOffice, 0);

        // The list gets its rows from BuildBowlRow. CellsPerItem has to equal the number of cells
        // that method puts in a row, so both read UICoralOffice.CellsPerRow.
        WrapContent list = UILayoutKit.List(window, CoralClip, BowlRowHeight, BuildBowlRow);
        list.CellsPerItem = UICoralOffice.CellsPerRow;
        // The list's parent carries the clipping Panel, so the parent is what gets moved; the same
        // object supplies screen._panel below.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, 30f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        GameObject limitNode = UIBuild.Node(window, "Limit");
        limitNode.Transform.LocalPosition = new Vector3(-200f, -230f, 0f);
        Widget limitHost = limitNode.AddComponent<Widget>();
        Caption(c._nonExcuteLabel, limitHost, "LimitCaption", -80f, 0f, 20f, 160f, TextInfo.CoralOffice, 2);
        // This component is used only for its three labels. They are handed to a second
        // UITimeLimit on the Limit node, which also holds the caption, so caption and digits show
        // and hide together.
        c._limit = Shop.Market.MarketTemplates.Countdown(limitHost, "Time", 80f, 0f, 22f);
        // the countdown's node is what shows and hides
        UITimeLimit moved = limitNode.AddComponent<UITimeLimit>();
        (moved._h, moved._m, moved._s) = (c._limit._h, c._limit._m, c._limit._s);
        // Must come after the labels are copied, because the copy reads them through the old
        // c._limit.
        c._limit = moved;

        c._dive = UILayoutKit.Button(window, "Dive", 200f, -230f, UILayoutKit.ButtonSprite, new Vector2(220f, 64f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._dive._label!, eTextCategory.Info, TextInfo.CoralOffice, 1);

        GameObject hudPoint = UIBuild.Node(window, "HudPoint");
        hudPoint.Transform.LocalPosition = new Vector3(0f, 60f, 0f);
        hudPoint.AddComponent<Widget>();
        c._hudPoint = hudPoint.Transform;

        // The overlays hang from the frame's root, not from the window, and each brings its own
        // panel.
        Widget root = frame.Root.GetComponent<Widget>()!;
        c._diveAnimation = CoralAnimation(root, "DiveAnimation", "dive_wave_blue", Color.FromBytes(70, 140, 220));
        c._cureAnimation = CoralAnimation(root, "CureAnimation", "cure_sparkle_green", Color.FromBytes(120, 210, 140));
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>A row of four bowl cells.</summary>
    private static Component BuildBowlRow(UIParent parent, string name)
    {
        // The widget is 6 lower than the 170 row step, which leaves a gap between neighbouring
        // rows.
        Widget host = UIBuild.Widget(parent, name, new Vector2(CoralClip.X, BowlRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapCoralOfficeItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)BowlCellWidth;
        row._height = (int)BowlRowHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // Moves the holder left by half the distance between the first and last cell. For four
        // cells that is -3 * 180 / 2 = -270, so their centres land at -270, -90, 90 and 270.
        cells.Transform.LocalPosition = new Vector3(-(UICoralOffice.CellsPerRow - 1) * BowlCellWidth / 2f, 0f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UICoralOffice.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(cellHost, "Cell" + i);
            go.Transform.LocalPosition = new Vector3(i * BowlCellWidth, 0f, 0f);
            Widget cell = go.AddComponent<Widget>();
            var contents = new UIWrapCoralOfficeItem_Contents { _go = go };
            contents._button = UIBuild.Button(cell, "Bowl", UILayoutKit.Atlas, "fishbowl_glass_blue", new Vector2(BowlCellWidth - 20f, BowlRowHeight - 20f));
            contents._button.Widget().Depth = 3;
            contents._image = UILayoutKit.Picture(cell, "Image", 0f, 0f, 100f);
            contents._image.Depth = 5;
            GameObject buy = UIBuild.Node(cell, "BuySlot");
            Widget buyHost = buy.AddComponent<Widget>();
            UIBuild.Label(buyHost, "Plus", "+", 60f).Colored(UILayoutKit.Ink).Depth = 6;
            // The node is stored, not the label, so switching it takes the plus sign along.
            contents._buySlot = buy;
            row._items.Add(contents);
        }
        return row;
    }

    /// <summary>
    /// An animation over the screen: a dimmed cover and three shapes rising one after another, timed by the
    /// first one's frames, once through in about a second. Hidden until the player confirms.
    /// </summary>
    private static UIAnimation CoralAnimation(Widget root, string name, string sprite, Color color)
    {
        GameObject go = UIBuild.Panel(root, name, 20).GameObject;
        Widget host = go.AddComponent<Widget>();
        UIBuild.Sprite(host, "Cover", UILayoutKit.Atlas, UILayoutKit.DimSprite, CoralWindow).Colored(new Color(0f, 0f, 0f, 0.45f)).Depth = 40;
        SpriteAnimation? frames = null;
        for (int i = 0; i < 3; i++)
        {
            // Gives -120, 0 and 120 for the three shapes.
            float x = -120f + i * 120f;
            UISprite shape = UIBuild.Sprite(host, "Shape" + i, UILayoutKit.Atlas, sprite + "_0", new Vector2(90f, 90f)).At(x, -120f);
            shape.Depth = 42;
            shape.Color = color;
            TweenPosition rise = TweenPosition.Begin(shape.GameObject, 0.6f, new Vector3(x, 120f, 0f));
            // Begin receives only the end point, so the start is set here. Each shape climbs 240
            // in 0.6 seconds and repeats, starting 0, 0.15 and 0.3 seconds in.
            rise.From = new Vector3(x, -120f, 0f);
            rise.Style = TweenStyle.Loop;
            rise.Delay = i * 0.15f;
            // Only the first shape goes on to get frames; the other two keep the sprite ending in
            // _0 and merely move.
            if (frames is not null) continue;
            frames = shape.GameObject.AddComponent<SpriteAnimation>();
            var names = new string[CoralFrames];
            for (int f = 0; f < CoralFrames; f++) names[f] = sprite + "_" + f.ToString(System.Globalization.CultureInfo.InvariantCulture);
            frames.SetFrames(names);
            // The rate equals the frame count, so a run lasts 10 / 10 = 1 second and stays so if
            // CoralFrames changes. Loop is off because the run has to end, while the tweens go on
            // looping.
            frames.FramesPerSecond = CoralFrames;
            frames.Loop = false;
        }
        var animation = go.AddComponent<UIAnimation>();
        animation._animation = frames;
        go.SetActive(false);
        return animation;
    }

    /// <summary>The cure popup: the sick coral, the price slots, the pure coral with its amount, OK and NO.</summary>
    private static GameObject BuildCureCoral()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Cure_Coral", CureWindow);
        var c = frame.GameObject.AddComponent<UIPopupCureCoral_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupCureCoral>();
        popup._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.CoralOffice, 4);
        c._coral = UILayoutKit.Picture(window, "Coral", -150f, 70f, 120f);
        c._coral.Depth = 4;
        Caption(c._nonExcuteLabel, window, "PriceCaption", -150f, -20f, 20f, 200f, TextInfo.CoralOffice, 5).Depth = 4;
        // The two price slots are centred on -190 and -80, and are added to the list in that
        // order.
        for (int i = 0; i < 2; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(window, "CurePrice" + i, -190f + i * 110f, -60f, 34f);
            if (slot._label is { } label) label.Color = UILayoutKit.Ink;
            c._curePrice.Add(slot);
        }
        Caption(c._nonExcuteLabel, window, "RewardCaption", 150f, 150f, 20f, 200f, TextInfo.CoralOffice, 6).Depth = 4;
        UISprite reward = UILayoutKit.Picture(window, "Reward", 150f, 70f, 100f);
        reward.Depth = 4;
        Label rewardName = UILayoutKit.InkText(window, "RewardName", 150f, 0f, 20f, 200f);
        rewardName.Depth = 4;
        // The name label is a child of the window, not of the picture, so switching _go affects
        // the picture alone.
        c._reward = new UIContentsBase.Default { _go = reward.GameObject, _sprite = reward, _label = rewardName };
        c._rewardAmount = UILayoutKit.InkText(window, "RewardAmount", 150f, -40f, 22f, 200f);
        c._rewardAmount.Depth = 4;
        // The array order decides the roles: index 0 becomes OK and index 1 becomes NO.
        UIContentsBase.Button[] buttons = UILayoutKit.BottomButtons(window, 2);
        c._ok = buttons[0];
        UILayoutKit.Caption(c._nonExcuteLabel, c._ok._label!, eTextCategory.Info, TextInfo.CoralOffice, 7);
        c._no = buttons[1];
        UILayoutKit.Caption(c._nonExcuteLabel, c._no._label!, eTextCategory.Info, TextInfo.CoralOffice, 9);
        return frame.GameObject;
    }
}
