/*
 * Registers builders for the flamingo screens and supplies the pieces the tabs share. AddDefaults
 * stores each builder under its eUIType, and a screen is made only when its delegate runs. A tab
 * builder calls TabScreen for the window, title, tab bar, close button and the two components,
 * then links these, adds its header row and hangs a list below it. The event card and the normal
 * grid both draw their targets with Cell, so a change there shows in both. The builders hold no
 * state between calls; what they make is reachable through the contents and screen components.
 */
using Pastorio.Engine.UI;
using Pastorio.UI.Screens.Shop.Market;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The code-built templates of the flamingo exchange (package ui_flamingo): each tab a window with the tab
/// bar over it (Info 83 names the tabs), the event tab's strip of targets with the renewal countdown and
/// its price-or-advert button, the normal tab's grid with its search field, the exchange tab with its three
/// phase looks, and the target confirmation. Captions are Info 82 by type.
/// </summary>
public static partial class FlamingoTemplates
{
    public const int Captions = TextInfo.Flamingo;
    /// <summary>
    /// Each number is the type in a text address under Captions, so it must match the text data and
    /// not the order here. They run from 0 to 21 with 2 unnamed, and 13 to 16 are listed out of
    /// order; check the whole list before adding one.
    /// </summary>
    public const int CaptionTitle = 0, CaptionRenewal = 1, CaptionSearch = 3, CaptionMaterials = 4, CaptionStart = 5, CaptionExchanging = 6,
        CaptionFinished = 7, CaptionCollect = 8, CaptionCancel = 9, CaptionConfirmTitle = 10, CaptionChoose = 11, CaptionEvent = 12, CaptionRegistered = 14,
        CaptionFinishNow = 13, CaptionHint = 16, CaptionSlots = 15, CaptionStoreTitle = 17, CaptionStore = 18, CaptionStored = 19, CaptionBuySlots = 20, CaptionStoreHint = 21;

    /// <summary>
    /// Pitches of the event strip and the normal grid. The cards are drawn smaller to leave a gap:
    /// 214 wide on a pitch of 230, and 186 by 176 on one of 200 by 190.
    /// </summary>
    public const float CardWidth = 230f, CellWidth = 200f, RowHeight = 190f;
    private static readonly Vector2 WindowSize = new(1100f, 620f);
    private static readonly Vector2 StripClip = new(1040f, 400f);
    private static readonly Vector2 GridClip = new(1040f, 400f);
    private static readonly Color Green = Color.FromBytes(190, 250, 150);

    /// <summary>
    /// Appends to the caller's list and neither clears it nor looks for duplicates, so a second
    /// call registers the same types again.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Flamingo_Event, BuildEvent));
        defaults.Add((eUIType.Flamingo_Normal, BuildNormal));
        defaults.Add((eUIType.Flamingo_Change, BuildChange));
        defaults.Add((eUIType.Popup_Select_Flamingo_Animal, BuildSelectAnimal));
        AddStorageDefaults(defaults);
    }

    /// <summary>
    /// Implemented beside the storage builders, which keeps their registration next to the code it
    /// names.
    /// </summary>
    static partial void AddStorageDefaults(List<(eUIType, Func<GameObject>)> defaults);

    /// <summary>
    /// A tab's screen: the frame with its title, the tab bar at its top left and the close button, with the
    /// screen of its tab and its contents added; the captions gathered so far are returned for the contents.
    /// </summary>
    private static (UILayoutKit.PopupFrame Frame, TScreen Screen, TContents Contents, Button Close, List<Label> Captions) TabScreen<TScreen, TContents>(string name, UIFlamingo.eCategory category)
        where TScreen : UIFlamingo, new()
        where TContents : UIContentsBase, new()
    {
        // Collected apart from the contents, which are not made yet. The caller has to add this
        // list to its own _nonExcuteLabel, or the title is missing from the labels kept there.
        var captions = new List<Label>();
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, WindowSize);
        frame.Title.Color = UILayoutKit.Ink;
        // The title moves to the right half, at (300, 270), because the tab bar starts at x = -450
        // on the same height.
        frame.Title.Transform.LocalPosition = new Vector3(300f, WindowSize.Y / 2f - 40f, 0f);
        frame.Title.Width = 400f;
        frame.CaptionTitle(captions, eTextCategory.Info, Captions, CaptionTitle);
        var contents = frame.GameObject.AddComponent<TContents>();
        var screen = frame.GameObject.AddComponent<TScreen>();
        // The category tells the shared UIFlamingo base which tab this screen stands for, so each
        // builder must pass its own.
        screen._category = category;
        screen._topTab = ShopTabBar.Build(frame.Window, "TopTab", TextInfo.FlamingoTopTabName, 4, new Vector2(160f, 50f), -WindowSize.X / 2f + 100f, WindowSize.Y / 2f - 40f);
        // Placed from the window's corner: at (514, 274) a 48 wide button stays inside the half
        // width of 550.
        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "CloseButton", WindowSize.X / 2f - 36f, WindowSize.Y / 2f - 36f, "btn_red", new Vector2(48f, 48f));
        close._label!.Text = "X";
        return (frame, screen, contents, close._button!, captions);
    }

    /// <summary>
    /// Makes an ink label and passes it on with the fixed Info category and Captions key, so
    /// callers give only the type. The label is recorded in the list they pass.
    /// </summary>
    private static Label Text(Component parent, List<Label> captions, string name, float x, float y, float size, float width, int type) =>
        UILayoutKit.Caption(captions, UILayoutKit.InkText(parent, name, x, y, size, width), eTextCategory.Info, Captions, type);

    /// <summary>
    /// Builds the event tab. The header row at y = 220 stays clear of the list, which is 400 high
    /// and centred at -50, so its top is at 150.
    /// </summary>
    private static GameObject BuildEvent()
    {
        var (frame, screen, c, close, captions) = TabScreen<UIFlamingoEvent, UIFlamingoEvent_Contents>("Flamingo_Event", UIFlamingo.eCategory.Event);
        (screen._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        Text(window, c._nonExcuteLabel, "Hint", -220f, 220f, 20f, 560f, CaptionHint);
        Text(window, c._nonExcuteLabel, "RenewalCaption", 130f, 220f, 20f, 200f, CaptionRenewal);
        // The countdown and the price-or-advert button come from the market templates, so a change
        // there also changes this tab. The button is bound to the flamingo refresh advert type.
        c._limit = MarketTemplates.Countdown(window, "Limit", 290f, 220f);
        c._refresh = MarketTemplates.RefreshButton(window, 440f, 220f, ADChance.eADType.Flamingo_Product_Refresh);
        WrapContent list = UILayoutKit.List(window, StripClip, CardWidth, BuildEventCard, horizontal: true);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one card of the strip. The item already owns its contents object, which Cell fills in
    /// place; only _go is left to set here.
    /// </summary>
    private static Component BuildEventCard(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(CardWidth - 10f, StripClip.Y - 20f));
        var item = host.GameObject.AddComponent<UIWrapFlamingoItem>();
        item._arrangement = UIWrapItem.eArrangement.Horizon;
        item._width = (int)CardWidth;
        Cell(host, item._contents, new Vector2(CardWidth - 16f, StripClip.Y - 40f), 130f);
        item._contents._go = host.GameObject;
        return item;
    }

    /// <summary>
    /// A target cell: a card that is its select button, the picture, the name, the event tag at its upper left,
    /// the registered marker at its upper right and the round description button.
    /// </summary>
    private static void Cell(Widget host, UIWrapFlamingoItem_Contents c, Vector2 size, float picture)
    {
        // The back covers the whole card and is the select button too. It lies at depth 3 so that
        // the tags and the description button, at 6, come out on top of it.
        Button back = UIBuild.Button(host, "Button", UILayoutKit.Atlas, "sub_box_0", size);
        back.Widget().Depth = 3;
        c._button = back;
        // Heights scale with the card: at 360 high the picture is at y = 45 and the name at -81;
        // at 176 they are at 22 and about -40.
        float top = size.Y / 2f;
        c._image = UILayoutKit.Picture(host, "Image", 0f, top * 0.25f, picture);
        c._name = UILayoutKit.InkText(host, "Name", -18f, -top * 0.45f, 22f, size.X - 76f); // clear of the description button
        // The two tags share the top edge. On the narrow 186 card their centres are at -49 and 43,
        // 92 apart, which just clears their width of 84; a card under 178 wide would make them
        // overlap.
        c._event = Tag(host, "Event", -size.X / 2f + 44f, top - 22f, "icon_tag_red", CaptionEvent);
        c._take = Tag(host, "Take", size.X / 2f - 50f, top - 22f, "icon_tag_green", CaptionRegistered);
        UIContentsBase.Button desc = UILayoutKit.Button(host, "Desc", size.X / 2f - 28f, -top + 28f, "btn_round_blue", new Vector2(40f, 40f));
        desc._button!.Widget().Depth = 6;
        desc._label!.Text = "i";
        desc._label.Depth = 7;
        c._desc = desc._button;
    }

    /// <summary>
    /// Returns the GameObject rather than the sprite, so a user of the contents can switch the back
    /// and its text together. The label carries its own text address and is not added to a caption
    /// list.
    /// </summary>
    private static GameObject Tag(Widget host, string name, float x, float y, string sprite, int caption)
    {
        UISprite tag = UIBuild.Sprite(host, name, UILayoutKit.Atlas, sprite, new Vector2(84f, 26f)).At(x, y);
        tag.Depth = 6;
        Label label = UIBuild.Label(tag, "Label", string.Empty, 15f, new Vector2(80f, 24f));
        label.Depth = 7;
        label.TextAddress = new TextAddress((int)eTextCategory.Info, Captions, caption);
        return tag.GameObject;
    }

    /// <summary>
    /// Builds the normal tab: a search field in the header row and a vertical list whose items are
    /// whole rows of cells.
    /// </summary>
    private static GameObject BuildNormal()
    {
        var (frame, screen, c, close, captions) = TabScreen<UIFlamingoNormal, UIFlamingoNormal_Contents>("Flamingo_Normal", UIFlamingo.eCategory.normal);
        (screen._contents, c._close) = (c, close);
        c._nonExcuteLabel.AddRange(captions);
        UISprite window = frame.Window;
        Text(window, c._nonExcuteLabel, "SearchCaption", 130f, 220f, 20f, 140f, CaptionSearch);
        InputField search = UIBuild.Input(window, "Search", UILayoutKit.Atlas, "input_field", new Vector2(300f, 40f), 20).At(360f, 220f);
        // The depths are set by hand so that the typed text, at 4, is drawn over the field's back,
        // at 3.
        search.GameObject.GetComponent<UISprite>()!.Depth = 3;
        search.Label!.Depth = 4;
        search.Label.Color = Color.White;
        search.Depth = 5;
        c._search = search;
        // This list runs downwards, so its pitch is the row height, unlike the event strip, which
        // passes the card width.
        WrapContent list = UILayoutKit.List(window, GridClip, RowHeight, BuildGridRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>
    /// Builds one row with CellsPerRow cells, adding them to row._items from index 0 up. Cells get
    /// no position here; the row item is given the arrangement and the 200 pitch instead.
    /// </summary>
    private static Component BuildGridRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(GridClip.X - 10f, RowHeight - 8f));
        var row = host.GameObject.AddComponent<UIWrapFlamingoListItem>();
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        row._width = (int)CellWidth;
        GameObject slots = UIBuild.Node(host, "Slots");
        // Starts the row two pitches left of the centre, at -400, which centres five cells. A
        // change to CellsPerRow needs this offset changed too.
        slots.Transform.LocalPosition = new Vector3(-CellWidth * 2f, 0f, 0f);
        Widget slotHost = slots.AddComponent<Widget>();
        for (int i = 0; i < UIFlamingoNormal.CellsPerRow; i++)
        {
            Widget cellHost = UIBuild.Widget(slotHost, "Cell" + i, new Vector2(CellWidth - 10f, RowHeight - 10f));
            // Each cell gets a fresh contents object with _go set at once, since a row has several
            // cells where an event card has a single one.
            var cell = new UIWrapFlamingoItem_Contents { _go = cellHost.GameObject };
            Cell(cellHost, cell, new Vector2(CellWidth - 14f, RowHeight - 14f), 90f);
            row._items.Add(cell);
        }
        return row;
    }
}
