/*
 * Builds the animal storage window when the delegate registered by AddDefaults is invoked.
 * BuildStorage lays out the top bar, the list and the bottom line, and BuildFilter adds the filter
 * panel. The list receives Row as its factory, and Row in turn has Cell build each of its cells.
 * Most positions derive from the window, cell and row sizes, so a changed constant moves several
 * parts at once.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The code-built template of the animal storage (package ui_storage): the window with the fill label, the
/// name search, the sort, filter and buy-slot buttons, the grade filter panel (hidden until the filter
/// button opens it; every filter starts on), and a grid of recycled rows of five cells. A stored animal's
/// cell is a light card with its picture, name, level and mastery; a free slot is a pale green cell with a
/// "+" and its two captions. Captions are Info 32 by type.
/// </summary>
public static class AnimalStorageTemplates
{
    /// <summary>
    /// CaptionFilterAll is the first of a run: BuildFilter adds the toggle's index to it, so types
    /// 6 to 9 belong to All and the three grades, and 10 is the next free one.
    /// </summary>
    public const int CaptionTitle = 5, CaptionFilterAll = 6, CaptionSearch = 10, CaptionFilter = 11, CaptionBuySlot = 12, CaptionHint = 13;

    public static readonly Vector2 Window = new(1000f, 640f);
    /// <summary>
    /// These are grid steps, not cell sizes. Cell takes 10 and 12 off, which leaves cells of 170 by
    /// 178 with a gap between them.
    /// </summary>
    public const float CellWidth = 180f, RowHeight = 190f;
    public const int VisibleRows = 2;
    private static readonly Color FreeTint = Color.FromBytes(214, 240, 200);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.AnimalStorage, BuildStorage));
    }

    /// <summary>
    /// All captions of this window share one key, so a caller passes only the type; the label is
    /// also added to the given list.
    /// </summary>
    private static Label Text(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, UIAnimalStorage.Captions, type);

    private static GameObject BuildStorage()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("AnimalStorage", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIAnimalStorage_Contents>();
        frame.Title.Color = UILayoutKit.Ink;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, UIAnimalStorage.Captions, CaptionTitle);
        // Half the height is 320, so the top bar at top - 90 lies at y 230 and the filter panel at
        // top - 146 lies at 174.
        float top = Window.Y / 2f;
        c._slot = UILayoutKit.InkText(window, "Slot", -Window.X / 2f + 130f, top - 90f, 24f, 220f);
        c._slot.Alignment = TextAlignment.Left;
        Text(window, c._nonExcuteLabel, "SearchCaption", -140f, top - 90f, 20f, 100f, CaptionSearch);
        InputField search = UIBuild.Input(window, "Search", UILayoutKit.Atlas, "input_field", new Vector2(240f, 40f), 20).At(40f, top - 90f);
        // Background, text and field are stacked at depths 3, 4 and 5. Both null-forgiving marks
        // rely on UIBuild.Input creating a sprite and a label.
        search.GameObject.GetComponent<UISprite>()!.Depth = 3;
        search.Label!.Depth = 4;
        search.Depth = 5;
        c._search = search;
        c._sort = UILayoutKit.Button(window, "Sort", 260f, top - 90f, UILayoutKit.ButtonSprite2, new Vector2(150f, 46f));
        c._filter = UILayoutKit.Button(window, "Filter", 410f, top - 90f, UILayoutKit.ButtonSprite, new Vector2(130f, 46f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._filter._label!, eTextCategory.Info, UIAnimalStorage.Captions, CaptionFilter);

        var screen = frame.GameObject.AddComponent<UIAnimalStorage>();
        // Five cells of 180 plus 20 make the view 920 wide, inside the window's 1000, and two rows
        // of 190 make it 380 high.
        WrapContent list = UILayoutKit.List(window, new Vector2(CellWidth * UIAnimalStorage.CellsPerRow + 20f, RowHeight * VisibleRows), RowHeight, Row, depth: 3);
        // The list must be a direct child of an object with a Panel; otherwise the next line
        // throws on null.
        Panel panel = list.Transform.Parent!.GameObject.GetComponent<Panel>()!;
        panel.Transform.LocalPosition = new Vector3(0f, -40f, 0f); // below the filter panel, which draws under the list
        screen._wrapContent = list;
        screen._panel = panel;

        // Gives y -270. The 56 high button then reaches up to -242, below the list view, which is
        // centred on -40 and ends at -230.
        float bottom = -Window.Y / 2f + 50f;
        Text(window, c._nonExcuteLabel, "Hint", -170f, bottom, 20f, 500f, CaptionHint);
        c._buySlot = UILayoutKit.Button(window, "BuySlot", 300f, bottom, UILayoutKit.ButtonSprite, new Vector2(200f, 56f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._buySlot._label!, eTextCategory.Info, UIAnimalStorage.Captions, CaptionBuySlot);
        c._close = AnimalInfoTemplates.Close(window);
        BuildFilter(window, c, top - 146f);
        screen._contents = c;
        return frame.GameObject;
    }

    /// <summary>The filter panel under the top bar: All and the three grades, each a tick box with its caption.</summary>
    private static void BuildFilter(UISprite window, UIAnimalStorage_Contents c, float y)
    {
        UISprite panel = UIBuild.Sprite(window, "FilterList", UILayoutKit.Atlas, "sub_box_0", new Vector2(760f, 56f)).At(90f, y);
        panel.Type = SpriteType.Sliced;
        panel.Depth = 20;
        // Toggles are added in the order of eFilter, so a toggle's index in _toggles equals its
        // filter value.
        for (int i = 0; i <= (int)UIAnimalStorage.eFilter.Legend; i++)
        {
            // The boxes stand at -320, -130, 60 and 250, each with its caption 80 further right;
            // the last caption is centred at 330, within the panel's half width of 380.
            float x = -320f + i * 190f;
            Toggle toggle = UIBuild.Toggle(panel, "Toggle" + i, UILayoutKit.Atlas, "check_box", "check_mark", new Vector2(36f, 36f)).At(x, 0f);
            // Box and mark need depths above the panel's 20, or the panel would cover them.
            toggle.Widget().Depth = 21;
            if (toggle.Checkmark is { } mark) mark.Depth = 22;
            toggle.Value = true;
            Label caption = Text(panel, c._nonExcuteLabel, "Caption" + i, x + 80f, 0f, 20f, 120f, CaptionFilterAll + i);
            caption.Depth = 22;
            c._toggles.Add(toggle);
        }
        c._filterList = panel.GameObject;
        panel.GameObject.SetActive(false); // the filter button shows it
    }

    /// <summary>
    /// GridRow calls the lambda with each cell index, and the cells join _items in the order of
    /// those calls.
    /// </summary>
    private static UIWrapAnimalStorageItem Row(UIParent parent, string name) =>
        UILayoutKit.GridRow<UIWrapAnimalStorageItem>(parent, name, CellWidth, RowHeight, UIWrapAnimalStorageItem.CellCount, static (row, host, i) => row._items.Add(Cell(host, i)));

    /// <summary>
    /// Every cell carries both looks, as the sibling nodes Use and Empty under one button. Neither
    /// is switched off here, so the row code has to pick one when it fills the cell.
    /// </summary>
    private static UIWrapAnimalStorageItem_Contents Cell(Widget host, int index)
    {
        var size = new Vector2(CellWidth - 10f, RowHeight - 12f);
        Pastorio.Engine.UI.Button button = UILayoutKit.GridCell(host, index, CellWidth, size);
        var cell = new UIWrapAnimalStorageItem_Contents { _go = button.GameObject, _button = button };

        GameObject use = UIBuild.Node(button, "Use");
        Widget useHost = use.AddComponent<Widget>();
        cell._use = use;
        cell._image = UILayoutKit.Picture(useHost, "Image", 0f, 22f, 96f);
        // Offsets count from the cell's centre: with a height of 178 the name lies at -89 + 46 =
        // -43 and the mastery gauge at -69.
        cell._name = UILayoutKit.InkText(useHost, "Name", 0f, -size.Y / 2f + 46f, 20f, CellWidth - 20f);
        cell._lv = UILayoutKit.InkText(useHost, "Lv", -size.X / 2f + 36f, size.Y / 2f - 18f, 18f, 60f);
        cell._mastery = AnimalInfoTemplates.Mastery(useHost, -50f, -size.Y / 2f + 20f, gaugeX: 70f, gaugeWidth: 90f, size: 16f);

        GameObject empty = UIBuild.Node(button, "Empty");
        Widget emptyHost = empty.AddComponent<Widget>();
        cell._empty = empty;
        // Taking 8 off each side length leaves a tinted area of 162 by 170, so a rim of the cell
        // stays visible around it.
        UISprite free = UIBuild.Sprite(emptyHost, "Free", UILayoutKit.Atlas, "sub_box_1", size - new Vector2(8f, 8f)).Colored(FreeTint);
        free.Type = SpriteType.Sliced;
        free.Depth = 3;
        Label plus = UILayoutKit.InkText(emptyHost, "Plus", 0f, 24f, 52f, 80f);
        plus.Text = "+";
        // Only the plus sign has a fixed text; this label and the next are stored in the cell so
        // that their texts can be set later.
        cell._emptySlot = UILayoutKit.InkText(emptyHost, "EmptySlot", 0f, -size.Y / 2f + 52f, 20f, CellWidth - 20f);
        cell._emptyDesc = UILayoutKit.InkText(emptyHost, "EmptyDesc", 0f, -size.Y / 2f + 24f, 15f, CellWidth - 20f);
        return cell;
    }
}
