/*
 * Builds the storage and mission screens of the rest room as widget trees in code. BuildStorage
 * and BuildMission follow one path: Screen supplies the frame, the screen component and its
 * contents, the builder stores the widgets it creates in those contents, and the frame's game
 * object is returned. The scrolling lists receive BuildStorageRow and BuildMissionRow as
 * delegates, so the screen builders never create rows themselves. Captions, boxes and buttons come
 * from the same helpers the lobby uses.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The rest room's two list screens: the storage grid with its search and filters, and the missions beside the time-piece exchange.</summary>
public static partial class RestRoomTemplates
{
    /// <summary>
    /// These sizes serve both as list steps and as the basis of widget sizes: five cells of 210
    /// take 1050 of the 1100 wide grid clip, and each cell is built 14 smaller, 196 by 146, which
    /// leaves the gaps.
    /// </summary>
    public const float CellWidth = 210f, GridRowHeight = 160f, MissionRowHeight = 96f;
    private static readonly Vector2 GridClip = new(1100f, 440f);
    private static readonly Vector2 MissionClip = new(700f, 500f);

    private static GameObject BuildStorage()
    {
        var captions = new List<Label>();
        var (frame, storage, c, close) = Screen<UIRestRoomStorage, UIRestRoomStorage_Contents>("RestRoom_Storage", UIRestRoom.eRestRoomCategory.storage, captions);
        (storage._contents, c._close) = (c, close);
        // Screen collects the title and tab labels in the local list; without this copy they would
        // be missing from _nonExcuteLabel, which the captions below join directly.
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        float top = Window.Y / 2f - 100f;

        Caption(window, c._nonExcuteLabel, "SlotCaption", -480f, top, 22f, 140f, CaptionSlots);
        c._slot = UILayoutKit.InkText(window, "Slot", -360f, top, 26f, 120f);
        Caption(window, c._nonExcuteLabel, "SearchCaption", 60f, top, 20f, 120f, CaptionSearch);
        InputField search = UIBuild.Input(window, "Search", UILayoutKit.Atlas, "input_field", new Vector2(300f, 40f), 20).At(260f, top);
        // The field is stacked by hand: face 3, text 4, input 5.
        search.GameObject.GetComponent<UISprite>()!.Depth = 3;
        search.Label!.Depth = 4;
        search.Label.Color = Color.White;
        search.Depth = 5;
        c._input = search;
        c._filterButton = Button(window, c._nonExcuteLabel, "FilterButton", 490f, top, UILayoutKit.ButtonSprite2, new Vector2(130f, 46f), type: CaptionFilter);

        UISprite panel = Box(window, "Filter", 200f, top - 50f, new Vector2(640f, 56f));
        panel.Depth = 20;
        // The toggles are stored in the order All, Storage, Empty, so a reader that picks them by
        // index depends on the order of these three lines.
        c._toggles.Add(CheckToggle(panel, c._nonExcuteLabel, "All", -280f, 0f, CaptionAll));
        c._toggles.Add(CheckToggle(panel, c._nonExcuteLabel, "Storage", -60f, 0f, CaptionStorage));
        c._toggles.Add(CheckToggle(panel, c._nonExcuteLabel, "Empty", 160f, 0f, CaptionEmpty));
        c._filter = panel.GameObject;
        panel.GameObject.SetActive(false); // the filter button shows it

        WrapContent list = UILayoutKit.List(window, GridClip, GridRowHeight, BuildStorageRow);
        // With the clip centred on this node its top edge is at -85 + 220 = 135, while the filter
        // box ends at 190 - 28 = 162, so the open filter leaves the first row uncovered.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -85f, 0f); // below the filter panel
        storage._wrapContent = list;
        storage._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    private static Component BuildStorageRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X - 10f, GridRowHeight - 8f));
        var row = host.GameObject.AddComponent<UIWrapRestRoomStorageItem>();
        // Horizon together with a _width of one cell, not of the whole row, describes a row whose
        // items run sideways in steps of 210.
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CellWidth;
        GameObject slots = UIBuild.Node(host, "Slots");
        // Two cell widths to the left centres five cells: at steps of 210 from -420 they sit at
        // -420, -210, 0, 210 and 420. Another CellsPerRow needs another offset, (count - 1) / 2
        // cell widths.
        slots.Transform.LocalPosition = new Vector3(-CellWidth * 2f, 0f, 0f);
        Widget slotHost = slots.AddComponent<Widget>();
        var size = new Vector2(CellWidth - 14f, GridRowHeight - 14f);
        for (int i = 0; i < UIRestRoomStorage.CellsPerRow; i++)
        {
            Widget cellHost = UIBuild.Widget(slotHost, "Cell" + i, size);
            // The cell's contents are a plain object, not a component, so _go is its link to the
            // game object built for it.
            var cell = new UIWrapRestRoomStorageItem_Contents { _go = cellHost.GameObject };
            UISprite back = UIBuild.Sprite(cellHost, "BackGround", UILayoutKit.Atlas, UIWrapRestRoomStorageItem.StoredBox, size);
            back.Type = SpriteType.Sliced;
            back.Depth = 3;
            cell._backGround = back;
            cell._button = CellButton(cellHost, size);
            // CellButton leaves the button at depth 2, under this cell's background at 3; 7 lifts
            // it over the background.
            cell._button.Widget().Depth = 7;
            cell._image = UILayoutKit.Picture(cellHost, "Image", 0f, 16f, 90f);
            cell._name = UILayoutKit.InkText(cellHost, "Name", 0f, -50f, 20f, size.X - 16f);
            // Cells are added from left to right, so the index in _items is the column.
            row._items.Add(cell);
        }
        return row;
    }

    private static GameObject BuildMission()
    {
        var captions = new List<Label>();
        var (frame, mission, c, close) = Screen<UIRestRoomMission, UIRestRoomMission_Contents>("RestRoom_Mission", UIRestRoom.eRestRoomCategory.mission, captions);
        (mission._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;

        WrapContent list = UILayoutKit.List(window, MissionClip, MissionRowHeight, BuildMissionRow);
        // The list spans -560 to 140 and the exchange box 180 to 560, which leaves 40 between them
        // and 30 to either window edge at 590.
        list.Transform.Parent!.LocalPosition = new Vector3(-210f, -40f, 0f);
        mission._wrapContent = list;
        mission._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();

        // the exchange of time pieces for watches
        UISprite exchange = Box(window, "Exchange", 370f, -40f, new Vector2(380f, 500f));
        Caption(exchange, c._nonExcuteLabel, "PieceCaption", 0f, 220f, 22f, 300f, CaptionPieces);
        c._timePieceImage = UILayoutKit.Picture(exchange, "PieceImage", -100f, 150f, 80f);
        c._timePieceName = UILayoutKit.InkText(exchange, "PieceName", 50f, 170f, 22f, 200f);
        c._timePieceAmount = UILayoutKit.InkText(exchange, "PieceAmount", 50f, 135f, 24f, 200f);
        Label arrow = UIBuild.Label(exchange, "Arrow", "▼", 36f, new Vector2(60f, 44f)).At(0f, 80f);
        arrow.Color = UILayoutKit.Ink;
        arrow.Depth = 5;
        c._bigWatchImage = UILayoutKit.Picture(exchange, "BigWatch", 0f, 0f, 120f);
        Caption(exchange, c._nonExcuteLabel, "WatchCaption", -80f, -90f, 20f, 140f, CaptionWatches);
        c._watchImage = UILayoutKit.Picture(exchange, "WatchImage", 20f, -90f, 40f);
        c._watchAmount = UILayoutKit.InkText(exchange, "WatchAmount", 100f, -90f, 24f, 100f);
        c._change1 = Button(exchange, c._nonExcuteLabel, "Change1", -90f, -190f, "btn_green", new Vector2(160f, 56f), type: CaptionChange1);
        c._changeAll = Button(exchange, c._nonExcuteLabel, "ChangeAll", 90f, -190f, "btn_orange", new Vector2(160f, 56f), type: CaptionChangeAll);
        return frame.GameObject;
    }

    private static Component BuildMissionRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(MissionClip.X, MissionRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapRestRoomMissionItem>();
        // The step equals the row height given to the list, while the host is 6 shorter, so
        // neighbouring rows keep a gap.
        row._height = (int)MissionRowHeight;
        row._width = (int)MissionClip.X;
        // The row component brings its own contents object, so the widgets are assigned into it;
        // storage rows instead have their cells added one by one.
        UIWrapRestRoomMissionItem_Contents c = row._contents;
        UISprite back = TownLayoutKit.RowBackground(host, new Vector2(MissionClip.X - 10f, MissionRowHeight - 8f));
        back.SpriteName = "sub_box_0";
        c._button = CellButton(host, new Vector2(MissionClip.X - 10f, MissionRowHeight - 8f));
        c._button.Widget().Depth = 7;
        c._rewardImage = UILayoutKit.Picture(host, "RewardImage", -290f, 6f, 60f);
        c._rewardAmount = UILayoutKit.InkText(host, "RewardAmount", -290f, -32f, 18f, 90f);
        c._desc = UILayoutKit.InkText(host, "Desc", -40f, 14f, 22f, 380f);
        c._progress = UILayoutKit.InkText(host, "Progress", -40f, -22f, 20f, 200f);
        // Both marks take the same place at the right end and start hidden, so whoever fills the
        // row should show at most one of them.
        c._complete = Mark(host, c._nonExcuteLabel, "Complete", "btn_green", CaptionComplete);
        c._getReward = Mark(host, c._nonExcuteLabel, "GetReward", "sub_box_gray", CaptionRewarded);
        return row;
    }

    /// <summary>A mark at the row's right end: a face with its caption.</summary>
    private static GameObject Mark(Widget host, List<Label> captions, string name, string sprite, int caption)
    {
        // At 260 and 140 wide the mark covers 190 to 330, clear of the description, which ends at
        // 150, and inside the row's half width of 350.
        UISprite mark = UIBuild.Sprite(host, name, UILayoutKit.Atlas, sprite, new Vector2(140f, 50f)).At(260f, 0f);
        mark.Type = SpriteType.Sliced;
        mark.Depth = 5;
        Label label = Caption(mark, captions, "Label", 0f, 0f, 20f, 130f, caption);
        // The label lies over the mark's face at 5 and still under the row's button at 7.
        label.Depth = 6;
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }
}
