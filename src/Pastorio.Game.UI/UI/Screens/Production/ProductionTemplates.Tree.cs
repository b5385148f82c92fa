/*
 * Builds the screens of the magic and dream trees and their level-up popup. Both screens come from
 * the generic BuildTree, which differs only in the screen type, the object name and the title's
 * text key; it creates the contents first and passes them with the window to four part builders,
 * which fill in their own fields. BuildTreeRow is the card factory for the list that runs across,
 * and GradeGauge is shared by the screen and the popup. Several parts occupy the same place and
 * are left active here, so the screen has to choose which one shows.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

public static partial class ProductionTemplates
{
    /// <summary>The width of a consume card; the list runs across.</summary>
    public const float TreeCardWidth = 206f;

    /// <summary>The grade gauge's steps.</summary>
    public const int TreeGradeSteps = 5;

    private static readonly Vector2 TreeWindow = new(1180f, 660f);
    /// <summary>
    /// Three cards of 206 take 618, so the 620 wide clip shows three at a time. The box that
    /// replaces the list uses the same size and covers the same area.
    /// </summary>
    private static readonly Vector2 TreeClip = new(620f, 290f);
    private static readonly Vector2 LevelUpWindow = new(620f, 440f);

    /// <summary>The magic tree's screen.</summary>
    private static GameObject BuildMagicTree() => BuildTree<UIMagicTree>("MagicTree", 20301);

    /// <summary>The dream tree's screen.</summary>
    private static GameObject BuildDreamTree() => BuildTree<UIDreamTree>("DreamTree", 20302);

    /// <summary>
    /// A tree's screen: the tree part on the left (picture, grade, level browser, upgrade gauge and button), the
    /// produce countdown above the right side, the five price tabs, the consume list or the area in its place,
    /// and under them the idle or the consuming panel.
    /// </summary>
    private static GameObject BuildTree<T>(string name, int titleProduct) where T : UITree, new()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, TreeWindow);
        var c = frame.GameObject.AddComponent<UITree_Contents>();
        // The type argument decides which screen class drives the layout. The contents type is the
        // same for both trees, so a field added there serves both.
        T screen = frame.GameObject.AddComponent<T>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.Title.Text = string.Empty;
        // The title reads a building name, not an Info text as the captions do, so its address is
        // set by hand with titleProduct as the key. The label must then be added to the caption
        // list by hand as well.
        frame.Title.TextAddress = new TextAddress((int)eTextCategory.BuildingName, titleProduct, 0);
        c._nonExcuteLabel.Add(frame.Title);

        BuildTreePart(window, c);
        BuildProducePart(window, c);

        // The tabs are stored on the screen, not in the contents, but their captions join the same
        // caption list as the others.
        screen._topTab = Inventory.InventoryScreenTemplates.Tabs(window, "TopTab", [9, 10, 11, 12, 13], 0, -90f, 172f, new Vector2(120f, 48f), c._nonExcuteLabel, TextInfo.Tree);

        // The list has a node of its own so that it can be switched off whole when the
        // ConsumingList node takes its place.
        GameObject listArea = UIBuild.Node(window, "ConsumeList");
        Widget listHost = listArea.AddComponent<Widget>();
        // The list runs horizontally, so the step passed is the card's width, where the upright
        // lists pass a row height. One item is one card, so CellsPerItem is not set.
        WrapContent list = UILayoutKit.List(listHost, TreeClip, TreeCardWidth, (parent, row) => BuildTreeRow(parent, row), horizontal: true);
        list.Transform.Parent!.LocalPosition = new Vector3(160f, -5f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._consumeList = listArea;

        // Stands at (160, -5) with the clip's size, exactly over the list. Both nodes are active
        // when this method returns, and only one is meant to be seen at a time.
        GameObject instead = UIBuild.Node(window, "ConsumingList");
        Widget insteadHost = instead.AddComponent<Widget>();
        UISprite insteadBack = UIBuild.Sprite(insteadHost, "Back", UILayoutKit.Atlas, "sub_box_0", TreeClip).At(160f, -5f);
        insteadBack.Type = SpriteType.Sliced;
        insteadBack.Depth = 2;
        c._consumingListDesc = UILayoutKit.Message(insteadHost, "Desc", new Vector2(TreeClip.X - 60f, 120f), 15f);
        c._consumingListDesc.Transform.LocalPosition = new Vector3(160f, -5f, 0f);
        c._consumingListDesc.Color = UILayoutKit.Ink;
        c._consumingList = instead;

        // The idle and consuming panels have the same size and position. They are separate objects
        // so that one can be switched for the other without moving anything.
        BuildIdlePanel(window, c);
        BuildConsumingPanel(window, c);
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>The tree part: the picture of the level browsed with its grade and level, the arrows, and the upgrade figures with their button.</summary>
    private static void BuildTreePart(UISprite window, UITree_Contents c)
    {
        // The children below are placed relative to this box, so moving it moves the whole part.
        // It spans -570 to -190 across, which leaves 40 before the list's left edge at 160 - 310 =
        // -150.
        UISprite back = UIBuild.Sprite(window, "TreePart", UILayoutKit.Atlas, "sub_box_0", new Vector2(380f, 560f)).At(-380f, -20f);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        c._treeImage = UILayoutKit.Picture(back, "TreeImage", 0f, 110f, 220f);
        c._treeImage.Depth = 4;
        c._treeGrade = GradeGauge(back, "TreeGrade", 0f, -20f);
        c._treeLv = UILayoutKit.InkText(back, "TreeLv", 0f, -60f, 26f, 160f);
        c._treeLv.Depth = 4;
        c._treeLvDown = UILayoutKit.Button(back, "TreeLvDown", -140f, -60f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        c._treeLvDown._label!.Text = "<";
        c._treeLvUp = UILayoutKit.Button(back, "TreeLvUp", 140f, -60f, UILayoutKit.ButtonSprite2, new Vector2(56f, 48f));
        c._treeLvUp._label!.Text = ">";
        // The icon, gauge and amount form one group: the gauge is 250 wide around x 20, so it
        // starts at -105, just right of the 44 wide icon at -150.
        c._treeUpgradeImage = UILayoutKit.Picture(back, "UpgradeImage", -150f, -120f, 44f);
        c._treeUpgradeImage.Depth = 5;
        c._treeUpgradeAmountGauge = Animals.Info.AnimalInfoTemplates.Gauge(back, "UpgradeGauge", 20f, -120f, 250f);
        c._treeUpgradeAmount = UILayoutKit.InkText(back, "UpgradeAmount", 20f, -150f, 20f, 250f);
        c._treeUpgradeAmount.Depth = 5;
        c._treeUpgrade = UILayoutKit.Button(back, "Upgrade", 0f, -220f, UILayoutKit.ButtonSprite, new Vector2(220f, 60f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._treeUpgrade._label!, eTextCategory.Info, TextInfo.Tree, 8);
    }

    /// <summary>The tree's own produce: its product's picture and name, the gauge and the time left.</summary>
    private static void BuildProducePart(UISprite window, UITree_Contents c)
    {
        // Has the list's centre and width, 160 and 620, so that the right side lines up from top
        // to bottom. Its children are placed relative to the box.
        UISprite back = UIBuild.Sprite(window, "ProducePart", UILayoutKit.Atlas, "sub_box_0", new Vector2(620f, 70f)).At(160f, 240f);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        Caption(c._nonExcuteLabel, back, "ProduceCaption", -250f, 0f, 20f, 100f, TextInfo.Tree, 6).Depth = 4;
        c._produceImage = UILayoutKit.Picture(back, "ProduceImage", -170f, 0f, 50f);
        c._produceImage.Depth = 4;
        c._produceName = UILayoutKit.InkText(back, "ProduceName", -60f, 12f, 20f, 150f);
        c._produceName.Depth = 4;
        // The gauge and the time left share x 120 and the width 200; the time sits 28 lower, so it
        // reads as the gauge's caption.
        c._produceProgress = Animals.Info.AnimalInfoTemplates.Gauge(back, "ProduceProgress", 120f, 12f, 200f);
        c._produceInterval = UILayoutKit.InkText(back, "ProduceInterval", 120f, -16f, 18f, 200f);
        c._produceInterval.Depth = 4;
    }

    /// <summary>The idle panel: the point object's picture, name and what feeding gives.</summary>
    private static void BuildIdlePanel(UISprite window, UITree_Contents c)
    {
        // The box reaches from -285 to -175, which leaves 25 below the list, whose lower edge is
        // at -5 - 145 = -150.
        UISprite back = UIBuild.Sprite(window, "Consume", UILayoutKit.Atlas, "sub_box_0", new Vector2(620f, 110f)).At(160f, -230f);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        c._consumeImage = UILayoutKit.Picture(back, "ConsumeImage", -250f, 0f, 70f);
        c._consumeImage.Depth = 4;
        c._consumeName = UILayoutKit.InkText(back, "ConsumeName", -60f, 30f, 22f, 300f);
        c._consumeName.Depth = 4;
        c._consumeDesc = UILayoutKit.InkText(back, "ConsumeDesc", 50f, -15f, 17f, 480f);
        // The description varies in length, so the text shrinks to fit its box and does not spill
        // over the panel.
        c._consumeDesc.Overflow = LabelOverflow.ShrinkContent;
        c._consumeDesc.Depth = 4;
        // Stores the box itself, so switching it off takes the picture, name and description
        // along.
        c._consume = back.GameObject;
    }

    /// <summary>The consuming panel: the points on their way, the gauge, the time left and the finish-now button with its price.</summary>
    private static void BuildConsumingPanel(UISprite window, UITree_Contents c)
    {
        UISprite back = UIBuild.Sprite(window, "Consuming", UILayoutKit.Atlas, "sub_box_0", new Vector2(620f, 110f)).At(160f, -230f);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        c._consumingImage = UILayoutKit.Picture(back, "ConsumingImage", -250f, 0f, 70f);
        c._consumingImage.Depth = 4;
        c._consumingName = UILayoutKit.InkText(back, "ConsumingName", -110f, 30f, 22f, 200f);
        c._consumingName.Depth = 4;
        c._consumingAmount = UILayoutKit.InkText(back, "ConsumingAmount", -110f, 0f, 22f, 200f);
        c._consumingAmount.Depth = 4;
        c._consumingProgress = Animals.Info.AnimalInfoTemplates.Gauge(back, "ConsumingProgress", 0f, -30f, 250f);
        c._consumingInterval = UILayoutKit.InkText(back, "ConsumingInterval", 30f, 0f, 20f, 200f);
        c._consumingInterval.Depth = 4;
        c._consumingComplete = UILayoutKit.Button(back, "Complete", 230f, 0f, UILayoutKit.ButtonSprite, new Vector2(130f, 80f));
        // Moves the button's label up from the middle to make room for the cash icon and price at
        // y -18.
        c._consumingComplete._label!.Transform.LocalPosition = new Vector3(0f, 16f, 0f);
        UILayoutKit.Caption(c._nonExcuteLabel, c._consumingComplete._label!, eTextCategory.Info, TextInfo.Tree, 7);
        // The icon and the price are children of the button, so they show, hide and move with it.
        UISprite cashIcon = UIBuild.Sprite(c._consumingComplete._button!, "CashIcon", UIBase.GoodsIconAtlas, "icon_cash_0", new Vector2(26f, 26f)).At(-20f, -18f);
        cashIcon.Depth = 6;
        c._consumingCash = UIBuild.Label(c._consumingComplete._button!, "Cash", string.Empty, 20f).At(14f, -18f);
        c._consumingCash.Depth = 6;
        // The counterpart of c._consume: the whole box is stored for switching.
        c._consuming = back.GameObject;
    }

    /// <summary>A consume card: the points with the point object's picture, the minutes, the experience and the price button.</summary>
    private static Component BuildTreeRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(TreeCardWidth - 6f, TreeClip.Y - 10f));
        var row = host.GameObject.AddComponent<UIWrapTreeConsumeItem>();
        // Only the width is set, because the cards follow one another across; _height keeps its
        // default.
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)TreeCardWidth;
        // The card's visible parts hang from this inner node, which becomes c._go, so the card can
        // be hidden while the list item itself stays in place.
        GameObject go = UIBuild.Node(host, "Card");
        Widget rowHost = go.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(rowHost, "Back", UILayoutKit.Atlas, "sub_box_1", new Vector2(TreeCardWidth - 14f, TreeClip.Y - 20f));
        back.Type = SpriteType.Sliced;
        back.Depth = 3;
        // The row brings its own contents object, so it is filled in here, not created and added
        // to a list as in the rows that hold several cells.
        UIWrapTreeConsumeItem_Contents c = row._contents;
        c._go = go;
        // The goods row is taken apart into separate fields. Its sprite and label may be null, so
        // the colour is set behind a check.
        UIContentsBase.GoodsInfo points = UILayoutKit.GoodsRow(rowHost, "Point", -40f, 100f, 56f);
        c._consumeImage = points._sprite;
        c._consumePoint = points._label;
        c._consumeTable = points._grid;
        if (c._consumePoint is { } pointLabel) pointLabel.Color = UILayoutKit.Ink;
        c._interval = UILayoutKit.InkText(rowHost, "Interval", 0f, 35f, 22f, 150f);
        c._interval.Depth = 5;
        UIContentsBase.GoodsInfo exp = UILayoutKit.GoodsRow(rowHost, "Exp", -35f, -20f, 34f);
        // The experience icon is set once and not stored, unlike the point picture and the cost
        // icon, which the row keeps in its contents.
        if (exp._sprite is { } expIcon) expIcon.SpriteName = "icon_exp_0";
        c._exp = exp._label;
        c._expTable = exp._grid;
        if (c._exp is { } expLabel) expLabel.Color = UILayoutKit.Ink;
        Engine.UI.Button button = UIBuild.Button(rowHost, "Button", UILayoutKit.Atlas, UILayoutKit.ButtonSprite, new Vector2(170f, 56f)).At(0f, -95f);
        button.Widget().Depth = 4;
        c._button = button;
        // The cost icon and the cost are children of the button and lie above it at depth 6, so
        // they follow the button when it moves.
        c._costImage = UIBuild.Sprite(button, "CostImage", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(32f, 32f)).At(-50f, 0f);
        c._costImage.Depth = 6;
        c._cost = UIBuild.Label(button, "Cost", string.Empty, 22f, new Vector2(100f, 40f)).At(20f, 0f);
        c._cost.Depth = 6;
        return row;
    }

    /// <summary>A step gauge of the grade: lit stars below the step.</summary>
    private static UIGaugeStep GradeGauge(Component parent, string name, float x, float y)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var gauge = go.AddComponent<UIGaugeStep>();
        // Both sprite names must be set before the loop, since the stars are created with
        // gauge._off. The gauge therefore starts with no star lit.
        gauge._on = "grade_star_on_yellow";
        gauge._off = "grade_star_off_gray";
        for (int i = 0; i < TreeGradeSteps; i++)
        {
            // Centres the stars on the node: with five steps the offsets are (i - 2) * 36, so -72,
            // -36, 0, 36 and 72. Dividing by 2f keeps an even number of steps centred as well.
            UISprite star = UIBuild.Sprite(host, "Step" + i, UILayoutKit.Atlas, gauge._off, new Vector2(30f, 30f)).At((i - (TreeGradeSteps - 1) / 2f) * 36f, 0f);
            star.Depth = 5;
            // The stars are added from left to right, so a star's index is its step.
            gauge._iconList.Add(star);
        }
        return gauge;
    }

    /// <summary>The tree level-up popup: the new level, and the grade and the picture before and after with an arrow between.</summary>
    private static GameObject BuildLevelUpTree(string name)
    {
        // The name is a parameter because two UI types share this layout; AddDefaults passes the
        // matching enum member's name.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, LevelUpWindow);
        var c = frame.GameObject.AddComponent<UIPopup_LevelUp_Tree_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupLevelUpTree>();
        popup._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        // The frame's title doubles as the level label, so it gets no caption address.
        c._lv = frame.Title;
        c._prevImage = UIBuild.Sprite(window, "PrevImage", UIBase.GoodsIconAtlas, "magic_tree_1", new Vector2(170f, 170f)).At(-150f, 40f);
        c._prevImage.Depth = 4;
        c._currentImage = UIBuild.Sprite(window, "CurrentImage", UIBase.GoodsIconAtlas, "magic_tree_1", new Vector2(170f, 170f)).At(150f, 40f);
        c._currentImage.Depth = 4;
        UIBuild.Label(window, "Arrow", "->", 40f).Colored(UILayoutKit.Ink).At(0f, 40f).Depth = 4;
        // The gauges stand under their pictures at x -150 and 150, so the left half is the state
        // before and the right half the state after.
        c._prevStep = GradeGauge(window, "PrevStep", -150f, -80f);
        c._currentStep = GradeGauge(window, "CurrentStep", 150f, -80f);
        // Only one button is asked for, so it is element 0, and it serves as the close button.
        c._close = UILayoutKit.BottomButtons(window, 1)[0];
        UILayoutKit.Caption(c._nonExcuteLabel, c._close._label!, eTextCategory.Info, TextInfo.ButtonName, 0);
        return frame.GameObject;
    }
}
