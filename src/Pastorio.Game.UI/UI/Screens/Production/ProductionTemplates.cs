/*
 * Registers the builders of the production screens and builds two of them here, the cooking screen
 * and the spice chooser. AddDefaults appends pairs of a UI type and a builder; nothing is created
 * until a builder is called. A builder makes a popup frame, adds the contents and screen
 * components, links them, and stores the new widgets in the contents. Lists receive a row factory
 * and create their rows through it. The cooking screen is split over BuildFilter, BuildCookPanel
 * and BuildPot, and Caption and Close serve the class's other builders as well.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The code-built templates of the cooking screen and its spice chooser (package ui_cook), the dish
/// description (ui_popup_240310), the toy factory (ui_toy_factory), the magic and dream trees with their
/// level-up popups (ui_tree) and the coral office with its cure popup (ui_coral_office). Captions carry their text
/// addresses (Info 21 for cooking, Info 59 for the toy factory).
/// </summary>
public static partial class ProductionTemplates
{
    /// <summary>
    /// Two cells take 2 * 250 = 500 of the 540 wide CookClip. The height is the step from one row
    /// to the next, so 520 shows two whole rows and part of a third.
    /// </summary>
    public const float CookCellWidth = 250f, CookRowHeight = 190f;
    /// <summary>
    /// Four cells take 4 * 130 = 520 of the 560 wide SpiceClip, and its height of 310 holds two
    /// rows of 150.
    /// </summary>
    public const float SpiceCellWidth = 130f, SpiceRowHeight = 150f;

    /// <summary>The pot's frames: one bubble after another for about a second.</summary>
    public const int PotFrames = 10;

    /// <summary>
    /// BuildPot repeats this size in figures for its cover, so the two have to be changed together.
    /// </summary>
    private static readonly Vector2 CookWindow = new(1180f, 660f);
    private static readonly Vector2 CookClip = new(540f, 520f);
    private static readonly Vector2 SpiceWindow = new(620f, 460f);
    private static readonly Vector2 SpiceClip = new(560f, 310f);

    /// <summary>
    /// Appends ten entries to the caller's list and leaves what is already there. It does not look
    /// for duplicates, so a second call on the same list adds the same types again. A null list
    /// throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Cook_New, BuildCook));
        defaults.Add((eUIType.Popup_Select_Cook_Spice, BuildSelectSpice));
        defaults.Add((eUIType.Popup_Desc_Cook, BuildDescCook));
        defaults.Add((eUIType.ToyFactory, BuildToyFactory));
        defaults.Add((eUIType.CoralOffice, BuildCoralOffice));
        defaults.Add((eUIType.Popup_Cure_Coral, BuildCureCoral));
        defaults.Add((eUIType.MagicTree, BuildMagicTree));
        defaults.Add((eUIType.DreamTree, BuildDreamTree));
        // Both level-up popups share one builder that needs a name, so lambdas supply it. Using
        // nameof keeps the object's name equal to the enum member's, even after a rename.
        defaults.Add((eUIType.Popup_Level_Up_Magic_Tree, () => BuildLevelUpTree(nameof(eUIType.Popup_Level_Up_Magic_Tree))));
        defaults.Add((eUIType.Popup_Level_Up_Dream_Tree, () => BuildLevelUpTree(nameof(eUIType.Popup_Level_Up_Dream_Tree))));
    }

    /// <summary>
    /// Creates an ink-coloured label and passes it on with the caption list and its text address:
    /// category Info, then key and type. Callers use key for the screen's text group and type for
    /// the entry within it. The label is returned so that they can set its depth, colour or
    /// overflow.
    /// </summary>
    private static Label Caption(List<Label> captions, Component parent, string name, float x, float y, float size, float width, int key, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, key, type);

    /// <summary>
    /// A short name for the shared close button, so the class's screens get the same one.
    /// </summary>
    private static UIContentsBase.Button Close(UISprite window) => Shop.Market.MarketTemplates.Close(window);

    /// <summary>The cooking screen: the recipe grid on the left, the filter button and panel above it, the cooking panel on the right, and the pot over everything.</summary>
    private static GameObject BuildCook()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Cook_New", CookWindow);
        var c = frame.GameObject.AddComponent<UICook_Contents>();
        var screen = frame.GameObject.AddComponent<UICook>();
        screen._contents = c;
        UISprite window = frame.Window;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.Cooking, 0);

        // The row factory is a lambda because BuildCookRow also needs the screen, to which it
        // reports each row. The screen component therefore has to exist before the list is made.
        WrapContent list = UILayoutKit.List(window, CookClip, CookRowHeight, (parent, name) => BuildCookRow(parent, name, screen));
        // Must match the number of cells BuildCookRow creates; both read UICook.CellsPerRow.
        list.CellsPerItem = UICook.CellsPerRow;
        // The list's parent carries the clipping Panel, so it is the one moved. At x -290 and 540
        // wide, the clip spans -560 to -20.
        list.Transform.Parent!.LocalPosition = new Vector3(-290f, -40f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        c._filterButton = UILayoutKit.Button(window, "FilterButton", -480f, 270f, UILayoutKit.ButtonSprite2, new Vector2(150f, 48f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._filterButton._label!, eTextCategory.Info, TextInfo.Cooking, 10);
        BuildFilter(window, c);
        BuildCookPanel(window, c);
        // The pot hangs from the frame's root, not from the window.
        c._animation = BuildPot(frame.Root.GetComponent<Widget>()!);
        c._close = Close(window);
        return frame.GameObject;
    }

    /// <summary>The filter panel: All, the three grades and can-cook, each a tick box with its caption; all but can-cook start ticked.</summary>
    private static void BuildFilter(UISprite window, UICook_Contents c)
    {
        UISprite panel = UIBuild.Sprite(window, "Filter", UILayoutKit.Atlas, "sub_box_0", new Vector2(1000f, 56f)).At(40f, 220f);
        panel.Type = SpriteType.Sliced;
        // The filter lies across the top of the list and the cooking panel, so its box, ticks and
        // captions use depths 20 to 22, above the single digits used by the widgets beneath.
        panel.Depth = 20;
        for (int i = 0; i < 5; i++)
        {
            // Places the boxes at -440, -240, -40, 160 and 360. A caption is centred 90 to the
            // right of its box and is 140 wide, so it ends 40 before the next box's centre.
            float x = -440f + i * 200f;
            Toggle toggle = UIBuild.Toggle(panel, "Toggle" + i, UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(36f, 36f)).At(x, 0f);
            toggle.Widget().Depth = 21;
            if (toggle.Checkmark is { } mark) mark.Depth = 22;
            // The loop index is compared with an eFilter value, so the order of the toggles has to
            // follow that enum. The caption relies on the index too: toggle i shows entry 1 + i,
            // so entries 1 to 5.
            toggle.Value = i != (int)UICook.eFilter.EnableMake;
            Label caption = Caption(c._nonExcuteLabel, panel, "Caption" + i, x + 90f, 0f, 20f, 140f, TextInfo.Cooking, 1 + i);
            caption.Depth = 22;
            // Holds all five toggles, the All and can-cook boxes included, not just the three
            // grades.
            c._grade.Add(toggle);
        }
        c._filter = panel.GameObject;
        panel.GameObject.SetActive(false); // the filter button shows it
    }

    /// <summary>The cooking panel: two ingredient cells, the spice slot, the probability, the amount with its arrows and field, and the cook button.</summary>
    private static void BuildCookPanel(UISprite window, UICook_Contents c)
    {
        // Spans 30 to 550 across, which leaves 50 between it and the recipe list. The cells,
        // buttons and captions below are placed relative to this box.
        UISprite panel = UIBuild.Sprite(window, "CookPanel", UILayoutKit.Atlas, "sub_box_0", new Vector2(520f, 480f)).At(290f, -50f);
        panel.Type = SpriteType.Sliced;
        panel.Depth = 2;
        c._ingredient1 = Ingredient(panel, "Ingredient1", -170f, 120f);
        c._ingredient2 = Ingredient(panel, "Ingredient2", 0f, 120f);

        c._changeSpice = UILayoutKit.Button(panel, "Spice", 170f, 120f, "btn_white", new Vector2(140f, 170f));
        Widget spiceHost = c._changeSpice._button!.Widget();
        // The button's own label is emptied because the two nodes below provide the slot's
        // content.
        c._changeSpice._label!.Text = string.Empty;
        // The slot has two faces in the same place: this node with the hint, and SelectSpice with
        // the chosen spice. Neither is hidden here, so the screen has to show the one that
        // applies.
        GameObject none = UIBuild.Node(spiceHost, "NonSelectSpice");
        Widget noneHost = none.AddComponent<Widget>();
        Label noneLabel = Caption(c._nonExcuteLabel, noneHost, "Hint", 0f, 0f, 18f, 120f, TextInfo.Cooking, 16);
        // The hint is a sentence in a narrow slot, so it shrinks to fit.
        noneLabel.Overflow = LabelOverflow.ShrinkContent;
        noneLabel.Depth = 6;
        c._nonSelectSpice = none;
        GameObject chosen = UIBuild.Node(spiceHost, "SelectSpice");
        // The spice uses the same cell as the ingredients. The cell keeps no reference to its
        // node, so the surrounding SelectSpice node is what gets switched.
        c._spice = Ingredient(chosen.AddComponent<Widget>(), "SpiceCell", 0f, 0f);
        c._selectSpice = chosen;
        Caption(c._nonExcuteLabel, panel, "SpiceCaption", 170f, 220f, 18f, 140f, TextInfo.Cooking, 7).Depth = 4;

        Caption(c._nonExcuteLabel, panel, "ProbabilityCaption", -80f, 0f, 22f, 200f, TextInfo.Cooking, 9).Depth = 4;
        c._probability = UILayoutKit.InkText(panel, "Probability", 100f, 0f, 26f, 140f);
        c._probability.Depth = 4;

        Caption(c._nonExcuteLabel, panel, "AmountCaption", 0f, -55f, 20f, 200f, TextInfo.Cooking, 15).Depth = 4;
        c._makeCountDown = UILayoutKit.Button(panel, "MakeCountDown", -150f, -105f, UILayoutKit.ButtonSprite2, new Vector2(72f, 60f));
        c._makeCountDown._label!.Text = "<";
        c._makeCountUp = UILayoutKit.Button(panel, "MakeCountUp", 150f, -105f, UILayoutKit.ButtonSprite2, new Vector2(72f, 60f));
        c._makeCountUp._label!.Text = ">";
        // The field stands between the two arrows at the same height, y -105, so the amount can be
        // stepped or typed.
        c._inputMakeCount = Inventory.InventoryScreenTemplates.Field(panel, "InputMakeCount", new Vector2(180f, 56f), 4).At(0f, -105f);
        c._makeCount = UILayoutKit.InkText(panel, "MakeCount", 200f, -160f, 18f, 60f);
        c._makeCount.Depth = 4;
        // This label starts hidden, so at first the amount is seen only in the input field.
        c._makeCount.GameObject.SetActive(false);

        c._make = UILayoutKit.Button(panel, "Make", 0f, -190f, UILayoutKit.ButtonSprite, new Vector2(240f, 64f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._make._label!, eTextCategory.Info, TextInfo.Cooking, 6);
    }

    /// <summary>
    /// Builds a picture with a name and a count under it, and returns the three references in a
    /// plain object, not a component. The node is not part of the result, so a caller that wants to
    /// hide the cell needs a parent node of its own.
    /// </summary>
    private static UICook_Contents.Ingredient Ingredient(Component parent, string name, float x, float y)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = go.AddComponent<Widget>();
        var cell = new UICook_Contents.Ingredient { _image = UILayoutKit.Picture(host, "Image", 0f, 20f, 90f) };
        cell._image.Depth = 5;
        cell._name = UILayoutKit.InkText(host, "Name", 0f, -45f, 18f, 140f);
        cell._name.Depth = 6;
        cell._count = UILayoutKit.InkText(host, "Count", 0f, -70f, 20f, 140f);
        cell._count.Depth = 6;
        return cell;
    }

    /// <summary>A grid row of two recipe cells.</summary>
    private static Component BuildCookRow(UIParent parent, string name, UICook screen)
    {
        // As wide as the clip and 6 lower than the row step of 190, which leaves a gap between
        // rows.
        Widget host = UIBuild.Widget(parent, name, new Vector2(CookClip.X, CookRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapCookItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CookCellWidth;
        row._height = (int)CookRowHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // The holder moves left by half the distance between the first and last cell's centres,
        // which for two cells is 1 * 250 / 2 = 125.
        cells.Transform.LocalPosition = new Vector3(-(UICook.CellsPerRow - 1) * CookCellWidth / 2f, 0f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UICook.CellsPerRow; i++) row._items.Add(BuildCookCell(cellHost, "Cell" + i));
        // The screen keeps a list of its rows as the factory makes them. The spice and coral rows
        // are not recorded in this way, as their factories receive no screen.
        screen._wrapList.Add(row);
        return row;
    }

    /// <summary>A recipe cell: its box button, the dish's picture and name, the mastery and the market tag.</summary>
    private static UIWrapCookItem_Contents BuildCookCell(Widget row, string name)
    {
        GameObject go = UIBuild.Node(row, name);
        Widget host = go.AddComponent<Widget>();
        var cell = new UIWrapCookItem_Contents { _go = go };
        Engine.UI.Button back = UIBuild.Button(host, "BackGround", UILayoutKit.Atlas, UIWrapCookItem.PlainSprite, new Vector2(CookCellWidth - 12f, CookRowHeight - 12f));
        back.Widget().Depth = 3;
        cell._button = back;
        // The box sprite sits on the button's own object, so it is read from there. It starts as
        // PlainSprite, and the field lets the cell's look change later.
        cell._backGround = back.GetComponent<UISprite>();
        cell._image = UILayoutKit.Picture(host, "Image", 0f, 20f, 100f);
        cell._image.Depth = 5;
        cell._name = UILayoutKit.InkText(host, "Name", 0f, -50f, 20f, CookCellWidth - 30f);
        cell._name.Depth = 6;
        // The mastery has a node and a component of its own in the upper left corner, at (-80,
        // 70); the market tag mirrors it at (80, 70).
        GameObject masteryNode = UIBuild.Node(host, "Mastery");
        masteryNode.Transform.LocalPosition = new Vector3(-80f, 70f, 0f);
        Widget masteryHost = masteryNode.AddComponent<Widget>();
        var mastery = masteryNode.AddComponent<UIMastery>();
        mastery._lv = UILayoutKit.InkText(masteryHost, "MasteryLv", 0f, 0f, 18f, 70f);
        mastery._lv.Depth = 6;
        cell._mastery = mastery;
        UISprite tag = UIBuild.Sprite(host, "Tag", UILayoutKit.Atlas, "icon_tag_hot", new Vector2(64f, 26f)).At(80f, 70f);
        tag.Depth = 6;
        // Fixed text without a text address, so it is not in the caption list. As a child of the
        // tag it disappears with it.
        UIBuild.Label(tag, "Label", "MARKET", 14f).Depth = 7;
        cell._tag = tag.GameObject;
        return cell;
    }

    /// <summary>
    /// The pot: a dimmed cover, the pot and a bubble whose frames rise one after another once through, about
    /// a second; its end runs the screen's end handler. Hidden until the player confirms.
    /// </summary>
    private static UIAnimation BuildPot(Widget root)
    {
        // a panel of its own draws the pot over the screen's lists and pictures
        GameObject go = UIBuild.Panel(root, "Animation", 20).GameObject;
        Widget host = go.AddComponent<Widget>();
        UIBuild.Sprite(host, "Cover", UILayoutKit.Atlas, UILayoutKit.DimSprite, new Vector2(1180f, 660f)).Colored(new Color(0f, 0f, 0f, 0.45f)).Depth = 40;
        UISprite pot = UIBuild.Sprite(host, "Pot", UILayoutKit.Atlas, "cook_pot_body", new Vector2(220f, 160f)).At(0f, -40f);
        pot.Depth = 42;
        pot.Color = Color.FromBytes(120, 90, 70);
        // Depths stack the scene: cover 40, pot 42, lid 43 and bubbles 44, so the bubbles pass in
        // front of the rim.
        UIBuild.Sprite(host, "Lid", UILayoutKit.Atlas, "cook_pot_rim", new Vector2(260f, 30f)).At(0f, 45f).Colored(Color.FromBytes(90, 66, 52)).Depth = 43;
        SpriteAnimation? frames = null;
        for (int i = 0; i < 3; i++)
        {
            // The bubbles start at x -60, 0 and 60 and grow by 8 each, so they measure 34, 42 and
            // 50.
            float x = -60f + i * 60f;
            UISprite bubble = UIBuild.Sprite(host, "Bubble" + i, UILayoutKit.Atlas, PotFrame(0), new Vector2(34f + i * 8f, 34f + i * 8f)).At(x, 60f);
            bubble.Depth = 44;
            bubble.Color = Color.FromBytes(250, 250, 255);
            // each bubble rises from the pot and swells, one after another
            TweenPosition rise = TweenPosition.Begin(bubble.GameObject, 0.5f + i * 0.1f, new Vector3(x + 10f, 150f, 0f));
            // Begin is given only the end point, so the start is set here. A bubble climbs from 60
            // to 150 while drifting 10 to the right; the three take 0.5, 0.6 and 0.7 seconds, so
            // they drift out of step.
            rise.From = new Vector3(x, 60f, 0f);
            rise.Style = TweenStyle.Loop;
            rise.Delay = i * 0.15f;
            // Swells from 0.6 to 1.3 of the size in 0.25 seconds and back again, independently of
            // the rise.
            TweenScale swell = TweenScale.Begin(bubble.GameObject, 0.25f, new Vector3(1.3f, 1.3f, 1f));
            swell.From = new Vector3(0.6f, 0.6f, 1f);
            swell.Style = TweenStyle.PingPong;
            if (frames is not null) continue;
            // the first bubble's frames time the pot: once through, about a second
            frames = bubble.GameObject.AddComponent<SpriteAnimation>();
            var names = new string[PotFrames];
            for (int f = 0; f < PotFrames; f++) names[f] = PotFrame(f);
            frames.SetFrames(names);
            // The rate equals the number of frames, so the run lasts 10 / 10 = 1 second whatever
            // PotFrames is. Loop is off so that the run can end; the looping tweens have no end of
            // their own.
            frames.FramesPerSecond = PotFrames;
            frames.Loop = false;
        }
        var animation = go.AddComponent<UIAnimation>();
        // By now frames is set, because the loop's first pass fills it before any later pass can
        // skip.
        animation._animation = frames;
        // Done last, once the tweens, frames and UIAnimation are in place, so the finished overlay
        // waits inactive.
        go.SetActive(false);
        return animation;
    }

    /// <summary>
    /// The one place that spells the bubble's sprite names, so the starting sprite and the frame
    /// list agree: PotFrame(3) gives cook_bubble_3. The invariant culture keeps the number's form
    /// independent of the player's language.
    /// </summary>
    private static string PotFrame(int i) => "cook_bubble_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The spice chooser: its title, a grid of spice cells four a row, and the close button.</summary>
    private static GameObject BuildSelectSpice()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Select_Cook_Spice", SpiceWindow);
        var c = frame.GameObject.AddComponent<UIPopup_Select_Cook_Spice_Contents>();
        var popup = frame.GameObject.AddComponent<UIPopupSelectCookSpice>();
        popup._contents = c;
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, TextInfo.Cooking, 8);
        // BuildSpiceRow needs nothing from the popup, so it is passed directly, without a lambda
        // like the cooking list's.
        WrapContent list = UILayoutKit.List(frame.Window, SpiceClip, SpiceRowHeight, BuildSpiceRow);
        // Must equal the number of cells BuildSpiceRow makes, which reads the same constant.
        list.CellsPerItem = UIPopupSelectCookSpice.CellsPerRow;
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -30f, 0f);
        popup._wrapContent = list;
        popup._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._close = Close(frame.Window);
        return frame.GameObject;
    }

    /// <summary>
    /// Makes one row of the spice grid: a list item with CellsPerRow cells, added to row._items
    /// from left to right. Every cell is created whether or not there is a spice for it; its _go is
    /// stored so that a spare one can be hidden.
    /// </summary>
    private static Component BuildSpiceRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(SpiceClip.X, SpiceRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapPopupSelectCookSpiceItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)SpiceCellWidth;
        row._height = (int)SpiceRowHeight;
        GameObject cells = UIBuild.Node(host, "Cells");
        // For four cells the shift is -3 * 130 / 2 = -195, which puts the centres at -195, -65, 65
        // and 195.
        cells.Transform.LocalPosition = new Vector3(-(UIPopupSelectCookSpice.CellsPerRow - 1) * SpiceCellWidth / 2f, 0f, 0f);
        Widget cellHost = cells.AddComponent<Widget>();
        for (int i = 0; i < UIPopupSelectCookSpice.CellsPerRow; i++)
        {
            GameObject go = UIBuild.Node(cellHost, "Cell" + i);
            go.Transform.LocalPosition = new Vector3(i * SpiceCellWidth, 0f, 0f);
            Widget cell = go.AddComponent<Widget>();
            var contents = new UIWrapPopupSelectCookSpiceItem_Contents { _go = go };
            contents._button = UIBuild.Button(cell, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(SpiceCellWidth - 10f, SpiceRowHeight - 10f));
            // The button's box lies at depth 3, the picture at 5 and the texts at 6, so the box
            // never covers what it frames.
            contents._button.Widget().Depth = 3;
            contents._image = UILayoutKit.Picture(cell, "Image", 0f, 20f, 70f);
            contents._image.Depth = 5;
            contents._name = UILayoutKit.InkText(cell, "Name", 0f, -30f, 18f, SpiceCellWidth - 16f);
            contents._name.Depth = 6;
            contents._amount = UILayoutKit.InkText(cell, "Amount", 0f, -55f, 18f, SpiceCellWidth - 16f);
            contents._amount.Depth = 6;
            row._items.Add(contents);
        }
        return row;
    }
}
