/*
 * Builds the building storage screen and registers it together with the building info popups. The
 * contents component is created before the list, because the row callback captures it and records
 * each new row in it. Each row makes its five cells through the grid helper, and each cell carries
 * both a stored-building face and an empty face for the screen to choose from. The list, its panel
 * and the contents are then handed to the screen component.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The code-built template of the building storage (package "ui_storage"): the popup frame with the slot
/// label, a grid of recycled rows of five cells (a stored building's picture and name, or an empty slot
/// marked "+"), and the collect-all, buy-slot and close buttons. Captions are Info <see cref="CaptionKey"/>.
/// It also adds the building popups of the object-info package.
/// </summary>
public static class BuildingStorageTemplates
{
    /// <summary>
    /// Text key for the storage's own captions: type 0 is the title, 1 collect all, 2 buy slot and
    /// 3 the empty cell. It is passed explicitly, since the shared helper defaults to the building
    /// info key.
    /// </summary>
    public const int CaptionKey = TextInfo.BuildingStorage;
    public static readonly Vector2 Window = new(900f, 600f);
    /// <summary>
    /// Five cells of 164 take 820, and the list adds 20, so its 840 fits the window's 900.
    /// </summary>
    public const float CellWidth = 164f;
    public const float RowHeight = 170f;
    public const int VisibleRows = 2;

    /// <summary>
    /// Also registers the building info popups, so a caller that uses this method should not add
    /// those a second time.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        defaults.Add((eUIType.BuildingStorage, BuildStorage));
        BuildingInfoTemplates.AddDefaults(defaults);
    }

    private static GameObject BuildStorage()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("BuildingStorage", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIBuildingStorage_Contents>();
        frame.Title.Color = UILayoutKit.Ink;
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, frame.Title, 0, CaptionKey);
        // Counted from the window's centre: x is -450 + 150 = -300 and y is 300 - 90 = 210, near
        // the upper left corner.
        c._slot = UILayoutKit.InkText(window, "Slot", -Window.X / 2f + 150f, Window.Y / 2f - 90f, 24f, 260f);
        c._slot.Alignment = TextAlignment.Left;

        var screen = frame.GameObject.AddComponent<UIBuildingStorage>();
        // The view is two rows of 170 high, and the row step is the same 170, so whole rows fit.
        WrapContent list = UILayoutKit.List(window, new Vector2(CellWidth * UIWrapBuildingStorageItem.CellCount + 20f, RowHeight * VisibleRows), RowHeight,
            (parent, name) => Row(c, parent, name), depth: 3);
        // The panel is on the list's parent, and both must exist here. Its node is moved so that
        // view and rows shift together.
        Panel panel = list.Transform.Parent!.GameObject.GetComponent<Panel>()!;
        panel.Transform.LocalPosition = new Vector3(0f, 10f, 0f);
        screen._wrapContent = list;
        screen._panel = panel;

        float y = -Window.Y / 2f + 56f;
        c._allComplete = UILayoutKit.Button(window, "AllComplete", -130f, y);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._allComplete._label!, 1, CaptionKey);
        c._buySlot = UILayoutKit.Button(window, "BuySlot", 130f, y, UILayoutKit.ButtonSprite2);
        BuildingInfoTemplates.Caption(c._nonExcuteLabel, c._buySlot._label!, 2, CaptionKey);
        c._close = AnimalInfoTemplates.Close(window);
        screen._contents = c;
        return frame.GameObject;
    }

    /// <summary>
    /// Adds the row to the screen's contents too, so the screen can reach all rows without
    /// searching the tree.
    /// </summary>
    private static UIWrapBuildingStorageItem Row(UIBuildingStorage_Contents screen, UIParent parent, string name)
    {
        // The callback gets the row as an argument and captures nothing; it runs once per cell and
        // appends in index order, so _items[i] is the cell in column i.
        var item = UILayoutKit.GridRow<UIWrapBuildingStorageItem>(parent, name, CellWidth, RowHeight, UIWrapBuildingStorageItem.CellCount,
            static (row, host, i) => row._items.Add(Cell(host, i)));
        screen._items.Add(item);
        return item;
    }

    private static UIWrapBuildingStorageItem_Contents Cell(Widget host, int index)
    {
        // The whole cell is the button, at 156 by 160, which leaves gaps of 8 and 10 to its
        // neighbours.
        Engine.UI.Button button = UILayoutKit.GridCell(host, index, CellWidth, new Vector2(CellWidth - 8f, RowHeight - 10f));
        var cell = new UIWrapBuildingStorageItem_Contents { _go = button.GameObject, _button = button };

        // Use and Empty are two faces on the same spot, each under its own node so that one can be
        // shown and the other hidden. Neither is hidden here.
        GameObject use = UIBuild.Node(button, "Use");
        Widget useHost = use.AddComponent<Widget>();
        cell._use = use;
        cell._image = UIBuild.Sprite(useHost, "Image", UIBase.GoodsIconAtlas, "icon_product", new Vector2(100f, 100f)).At(0f, 14f);
        cell._image.Depth = 4;
        cell._name = UILayoutKit.InkText(useHost, "Name", 0f, -RowHeight / 2f + 24f, 18f, CellWidth - 16f);

        GameObject empty = UIBuild.Node(button, "Empty");
        Widget emptyHost = empty.AddComponent<Widget>();
        cell._empty = empty;
        Label plus = UILayoutKit.InkText(emptyHost, "Plus", 0f, 14f, 48f, 80f);
        plus.Text = "+";
        Label caption = UILayoutKit.InkText(emptyHost, "EmptyCaption", 0f, -RowHeight / 2f + 24f, 18f, CellWidth - 16f);
        // Goes into the cell's own caption list, not the screen's, so the cell has to see to this
        // text itself.
        BuildingInfoTemplates.Caption(cell._nonExcuteLabel, caption, 3, CaptionKey);

        // the stored building's balloon, progress bar and goods hang here, over the picture and inside the cell
        GameObject hud = UIBuild.Node(button, "Hud");
        // Hangs outside both faces, so switching between them does not hide it or what is attached
        // to it.
        hud.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        cell._hud = hud.Transform;
        return cell;
    }
}
