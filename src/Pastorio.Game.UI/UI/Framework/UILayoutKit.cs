using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Framework;

/// <summary>
/// The shared pieces of code-built screen templates: the screen object with its panel, the standard popup
/// frame (a dimmed full-screen background that swallows touches, the window under "Root", a title), captioned
/// buttons, goods rows, tab bars and list screens with recycled rows. Depths are relative to the screen's
/// panel; the manager raises them to the screen's band when it opens. Art names are the common atlas's.
/// </summary>
public static partial class UILayoutKit
{
    public const string Atlas = "UICommonAtlas";
    public const string WindowSprite = "popup_bg";
    public const string DimSprite = "popup_dim";
    public const string ButtonSprite = "btn_yellow";
    public const string ButtonSprite2 = "btn_blue";
    public const string TabSprite = "tab_off";
    public const string TabOnSprite = "tab_on";
    public static readonly Vector2 ButtonSize = new(200f, 64f);

    /// <summary>A screen object named after its template, with its panel at depth 0.</summary>
    public static Panel Screen(string name)
    {
        var go = new GameObject(name) { Layer = UIRoot.UILayer };
        var panel = go.AddComponent<Panel>();
        panel.Depth = 0;
        return panel;
    }

    /// <summary>The popup frame: the screen, the dimmed background, "Root" with the window and the title.</summary>
    public static PopupFrame Popup(string name, Vector2 windowSize, bool dim = true)
    {
        Panel panel = Screen(name);
        if (dim) UIBuild.Sprite(panel, "Dim", Atlas, DimSprite).Stretch().Blocking().Colored(new Color(0f, 0f, 0f, 0.6f));
        GameObject root = UIBuild.Node(panel, "Root");
        var window = UIBuild.Sprite(root.Transform.GetOrAddWidget(), "Window", Atlas, WindowSprite, windowSize);
        window.Type = SpriteType.Sliced;
        window.Depth = 1;
        window.RaycastTarget = true;
        var title = UIBuild.Label(window, "Title", string.Empty, 30f, new Vector2(windowSize.X - 40f, 44f)).At(0f, windowSize.Y / 2f - 40f);
        title.Depth = 3;
        return new PopupFrame(panel, root, window, title);
    }

    /// <summary>A multi-line message label in the window.</summary>
    public static Label Message(Component parent, string name, Vector2 size, float y, float fontSize = 24f)
    {
        var label = UIBuild.Label(parent, name, string.Empty, fontSize, size).At(0f, y);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Depth = 3;
        return label;
    }

    /// <summary>A captioned button; its caption is the "Label" child.</summary>
    public static UIContentsBase.Button Button(Component parent, string name, float x, float y, string sprite = ButtonSprite, Vector2? size = null)
    {
        Button button = UIBuild.Button(parent, name, Atlas, sprite, size ?? ButtonSize, string.Empty).At(x, y);
        Widget background = button.Widget();
        background.Depth = 4;
        Label label = button.GameObject.Find("Label")!.GetComponent<Label>()!;
        label.Depth = 5;
        return new UIContentsBase.Button { _button = button, _label = label };
    }

    /// <summary>One button at the bottom of the window, or two side by side.</summary>
    public static UIContentsBase.Button[] BottomButtons(UISprite window, int count)
    {
        float y = -window.Height / 2f + 56f;
        if (count <= 1) return [Button(window, "Button", 0f, y)];
        float x = Math.Min(130f, window.Width / 4f);
        return [Button(window, "Button1", -x, y), Button(window, "Button2", x, y, ButtonSprite2)];
    }

    /// <summary>A goods slot: its object with a table laying out the icon and the amount.</summary>
    public static UIContentsBase.GoodsInfo GoodsRow(Component parent, string name, float x, float y, float iconSize = 40f)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        var table = go.AddComponent<Table>();
        table.Columns = 2;
        table.Padding = new Vector2(4f, 0f);
        table.SortByName = true;
        var host = go.Transform.GetOrAddWidget();
        var icon = UIBuild.Sprite(host, "0_Icon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(iconSize, iconSize));
        icon.Depth = 4;
        var amount = UIBuild.Label(host, "1_Amount", string.Empty, 24f);
        amount.Depth = 5;
        return new UIContentsBase.GoodsInfo { _go = go, _grid = table, _sprite = icon, _label = amount };
    }

    /// <summary>A row of tab toggles in one group, left to right.</summary>
    public static List<Toggle> TabBar(Component parent, string name, int tabs, float x, float y, Vector2 tabSize, int group)
    {
        GameObject bar = UIBuild.Node(parent, name);
        bar.Transform.LocalPosition = new Vector3(x, y, 0f);
        Widget host = bar.Transform.GetOrAddWidget();
        var list = new List<Toggle>(tabs);
        for (int i = 0; i < tabs; i++)
        {
            Toggle tab = UIBuild.Toggle(host, "Tab" + i, Atlas, TabSprite, TabOnSprite, tabSize, group).At(i * tabSize.X, 0f);
            tab.Widget().Depth = 4;
            UIBuild.Label(tab, "Label", string.Empty, 22f, tabSize).Depth = 6;
            list.Add(tab);
        }
        return list;
    }

    /// <summary>
    /// A list of recycled rows in a clipping panel ("ScrollView") with its recycled list ("Grid"): as many
    /// rows as the view shows plus two, each made by <paramref name="makeRow"/> (given its parent and name).
    /// </summary>
    public static WrapContent List(Component parent, Vector2 clipSize, float rowSize, Func<UIParent, string, Component> makeRow, bool horizontal = false, int depth = 2)
    {
        int rows = (int)MathF.Ceiling((horizontal ? clipSize.X : clipSize.Y) / rowSize) + 2;
        return UIBuild.List(parent, "ScrollView", depth, clipSize, rowSize, rows, makeRow, horizontal);
    }

    /// <summary>
    /// Shows the entries in a downward list: real indices from min(0, 1 − count) to 0, count being the entries', each
    /// item given the entry at |real index| (none past the end), then re-laid from the top; the rows left below
    /// the last entry are given none too, so the screen hides them.
    /// </summary>
    public static void ShowDownward<T>(WrapContent list, IReadOnlyList<T> entries, Action<GameObject, T?> fill) where T : class
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(entries);
        list.MinIndex = Math.Min(0, 1 - entries.Count);
        list.MaxIndex = 0;
        list.ItemCallback = (item, _, realIndex) =>
        {
            int index = Math.Abs(realIndex);
            fill(item, index < entries.Count ? entries[index] : null);
        };
        list.SortAndReposition();
        list.ForEachOutsideRange(item => fill(item, null));
    }

    /// <summary>The lowest row of a downward grid of <paramref name="entries"/> entries, <paramref name="cellsPerRow"/> a row: rows run from it up to 0, one row when there are none.</summary>
    public static int GridMinRow(int entries, int cellsPerRow) => Math.Min(0, -((entries - 1) / cellsPerRow));

    /// <summary>
    /// Shows a downward grid: rows (items) at real indices from <paramref name="minRow"/> to 0, each refilled by
    /// <paramref name="fillRow"/>, re-laid from the top; the rows left below the last are given to
    /// <paramref name="clearRow"/>, so the screen hides them.
    /// </summary>
    public static void ShowGrid(WrapContent list, int minRow, int cellsPerRow, Action<GameObject, int, int> fillRow, Action<GameObject> clearRow)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.ItemCallback = fillRow;
        list.CellsPerItem = cellsPerRow;
        list.MinIndex = minRow;
        list.MaxIndex = 0;
        list.SortAndReposition();
        list.ForEachOutsideRange(clearRow);
    }

    /// <summary>Gives each of a grid row's cells its entry: cell c of the row at a real index shows entry |index| × cells + c, none past the end.</summary>
    public static void FillGridRow<T>(int realIndex, int cells, IReadOnlyList<T> entries, Action<int, T?> setCell) where T : class
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(setCell);
        int first = Math.Abs(realIndex) * cells;
        for (int cell = 0; cell < cells; cell++)
        {
            int index = first + cell;
            setCell(cell, index < entries.Count ? entries[index] : null);
        }
    }

    /// <summary>Gives every cell of a grid row no entry.</summary>
    public static void ClearGridRow(int cells, Action<int> clearCell)
    {
        ArgumentNullException.ThrowIfNull(clearCell);
        for (int cell = 0; cell < cells; cell++) clearCell(cell);
    }

    /// <summary>
    /// A row item of a grid list: <paramref name="cells"/> cells of <paramref name="cellWidth"/> side by side, the
    /// item laid along x at their width; <paramref name="addCell"/> makes each cell (given the item, the cells'
    /// host, whose origin is the first cell's slot, and the index).
    /// </summary>
    public static T GridRow<T>(UIParent parent, string name, float cellWidth, float rowHeight, int cells, Action<T, Widget, int> addCell) where T : UIWrapItem, new()
    {
        ArgumentNullException.ThrowIfNull(addCell);
        float width = cellWidth * cells;
        Widget row = UIBuild.Widget(parent, name, new Vector2(width, rowHeight - 6f));
        var item = row.GameObject.AddComponent<T>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)cellWidth;
        item._height = (int)rowHeight;
        GameObject node = UIBuild.Node(row, "Cells");
        node.Transform.LocalPosition = new Vector3(-width / 2f + cellWidth / 2f, 0f, 0f);
        Widget host = node.AddComponent<Widget>();
        for (int i = 0; i < cells; i++) addCell(item, host, i);
        return item;
    }

    /// <summary>A grid cell's button at its slot of the row: the sliced light box, under the cell's contents.</summary>
    public static Button GridCell(Widget host, int index, float cellWidth, Vector2 size)
    {
        Button button = UIBuild.Button(host, "Cell" + index, Atlas, "sub_box_0", size).At(index * cellWidth, 0f);
        button.Widget().Depth = 2;
        if (button.GameObject.GetComponent<UISprite>() is { } back) back.Type = SpriteType.Sliced;
        return button;
    }

    /// <summary>The label shows the fixed text at that address and joins the screen's fixed labels, filled when the screen is set up.</summary>
    public static Label Caption(List<Label> captions, Label label, eTextCategory category, int key, int type)
    {
        ArgumentNullException.ThrowIfNull(captions);
        ArgumentNullException.ThrowIfNull(label);
        label.TextAddress = new TextAddress((int)category, key, type);
        captions.Add(label);
        return label;
    }

    private static Widget GetOrAddWidget(this Transform node) => node.GameObject.GetComponent<Widget>() ?? node.GameObject.AddComponent<Widget>();

    /// <summary>The pieces of a popup frame.</summary>
    public sealed record PopupFrame(Panel Panel, GameObject Root, UISprite Window, Label Title)
    {
        public GameObject GameObject => Panel.GameObject;

        /// <summary>The title shows the fixed text at that address and joins the screen's fixed labels.</summary>
        public void CaptionTitle(List<Label> captions, eTextCategory category, int key, int type) => Caption(captions, Title, category, key, type);
    }
}
