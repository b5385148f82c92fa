/*
 * Builds the two present tabs in code, one for taking presents and one for sending them.
 * AddDefaults registers a builder for each, and both builders start with Frame, which makes the
 * shared window, title, tab bar and close button. The builder then adds its own components,
 * connects the shared parts to them and creates a list with its row builder. The caption list is
 * created before the frame and later given to the contents component, so captions from both steps
 * end up in the same list. Row markers such as taken, expired and time left are all created up
 * front and stored, ready to be switched per present.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the two present tabs (package ui_present): a window with the tab bar, the
/// list and close. A present row shows the sender, text, date and goods; a gift box has an orange frame;
/// a taken present is dimmed with a green "taken" tag, an expired one greyed with a red tag, and one that
/// counts down shows its time left in orange. The send tab is a grid of three friends a row.
/// </summary>
public static class PresentTemplates
{
    /// <summary>
    /// Distance from one present to the next; the visible parts are derived from it by subtracting
    /// margins, so changing it resizes the whole row.
    /// </summary>
    private const float RowHeight = 112f;
    private const float SendRowHeight = 160f;
    private static readonly Vector2 Window = new(1100f, 660f);
    private static readonly Vector2 ListClip = new(1020f, 420f);
    /// <summary>
    /// Tab order and wording of both windows: index 0 is the take tab and index 1 the send tab,
    /// matching the selected values passed to Frame.
    /// </summary>
    private static readonly int[] TabCaptions = [4, 5];

    /// <summary>
    /// Registers the builders as delegates; no window is created until one is called. A null list
    /// throws before anything is added.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Present_Take, BuildTake));
        defaults.Add((eUIType.Present_Send, BuildSend));
    }

    /// <summary>
    /// Makes what both tabs have in common and returns the pieces as a tuple, because the
    /// components that store them do not exist yet. The caller must assign the tab and close button
    /// to its own screen and contents.
    /// </summary>
    private static (UILayoutKit.PopupFrame Frame, UITab Tab, UIContentsBase.Button Close) Frame(string name, int selected, List<Label> captions)
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(name, Window);
        frame.CaptionTitle(captions, eTextCategory.Info, UIPresentTake.BoxText, 0);
        UITab tab = InventoryScreenTemplates.Tabs(frame.Window, "TopTab", TabCaptions, selected, -440f, 235f, new Vector2(200f, 52f), captions, UIPresentTake.BoxText);
        UIContentsBase.Button close = UILayoutKit.Button(frame.Window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        close._label!.Text = "X";
        return (frame, tab, close);
    }

    private static GameObject BuildTake()
    {
        // Created first because Frame already needs a list for the title and tab captions, before
        // there is a contents component to own one.
        var contents = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITab tab, UIContentsBase.Button close) = Frame("Present_Take", 0, contents);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPresentTake_Contents>();
        // Replaces the component's own list with the shared one. It is the same instance, so
        // captions added further down still reach the component; copying the list here would lose
        // them.
        c._nonExcuteLabel = contents;
        c._close = close;
        var screen = frame.GameObject.AddComponent<UIPresentTake>();
        screen._contents = c;
        screen._topTab = tab;
        // Has no text number, unlike the send tab's description, so its wording has to be set at
        // run time.
        c._desc = UILayoutKit.InkText(window, "Desc", -120f, 178f, 22f, 760f);
        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, BuildTakeRow);
        // Moves the viewport and not the list inside it. At y -50 with height 420 it covers 160
        // down to -260, which keeps the rows below the description's line at 178.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        // The panel sits on the list's parent, so it is looked up there and not on the list
        // object.
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        // Lies over the list area and is left active here. Its object is stored below so that the
        // notice can be shown or hidden with the list's state.
        Label empty = UILayoutKit.Caption(contents, UILayoutKit.InkText(window, "EmptyList", 0f, -40f, 28f, 600f), eTextCategory.Info, UIPresentTake.BoxText, 8);
        c._emptyList = empty.GameObject;
        c._takeAll = UILayoutKit.Button(window, "TakeAll", 400f, 178f, "btn_green", new Vector2(200f, 56f));
        UILayoutKit.Caption(contents, c._takeAll._label!, eTextCategory.Info, UIPresentTake.BoxText, 1);
        return frame.GameObject;
    }

    private static Component BuildTakeRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapPresentTakeItem>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        // Taken from the row component, which must already hold a contents object; the code below
        // fills that object in place and does not assign a new one.
        UIWrapPresentTakeItem_Contents item = row._contents;
        // Size shared by the row's button and both dim layers (1010 by 102), so a dimmed row is
        // covered exactly.
        Vector2 box = new(ListClip.X - 10f, RowHeight - 10f);
        Button button = UIBuild.Button(host, "Button", UILayoutKit.Atlas, "sub_box_0", box);
        button.GetComponent<UISprite>()!.Depth = 1;
        item._button = button;

        // Six units larger than the button in both directions, so 3 stick out on each side. At
        // depth 0 it lies behind the button at depth 1, and just that rim remains visible as the
        // orange frame.
        UISprite gift = UIBuild.Sprite(host, "GiftBoxFrame", UILayoutKit.Atlas, "frame_border", box + new Vector2(6f, 6f));
        gift.Type = SpriteType.Sliced;
        gift.Depth = 0;
        gift.Colored(Color.FromBytes(0xF0, 0x90, 0x20));
        item._giftBox = gift.GameObject;

        item._avatar = SocialTemplates.Avatar(host, -440f, 0f);
        item._nickName = UILayoutKit.InkText(host, "NickName", -250f, 28f, 24f, 260f);
        item._message = UILayoutKit.InkText(host, "Message", -250f, -6f, 18f, 260f);
        item._sendDate = UILayoutKit.InkText(host, "SendDate", -250f, -36f, 16f, 260f);

        // Makes four slots whatever the present contains, at x -40, 75, 190 and 305. They are
        // added from left to right, so the list index is the slot's place, and unused ones are for
        // the row code to hide.
        for (int i = 0; i < 4; i++)
        {
            UIContentsBase.GoodsInfo slot = UILayoutKit.GoodsRow(host, "Reward" + i, -40f + (i * 115f), 0f, 44f);
            item._reward.Add(slot);
        }

        // taken: the row dimmed, a green tag
        GameObject taken = UIBuild.Node(host, "GetReward");
        Widget t = taken.AddComponent<Widget>();
        // Depth 7 puts the dim above the button (1) and the avatar (3 and 4), but below the tag (8
        // and 9), so the tag stays readable on a dimmed row.
        UIBuild.Sprite(t, "Dim", UILayoutKit.Atlas, "popup_dim", box).Colored(new Color(1f, 1f, 1f, 0.55f)).Depth = 7;
        Tag(t, "tag_green_badge", 6, item._nonExcuteLabel);
        item._getReward = taken;

        // expired: greyed, a red tag
        GameObject expired = UIBuild.Node(host, "Expired");
        Widget e = expired.AddComponent<Widget>();
        // Same layering as the taken marker, but with a dark tint that greys the row instead of
        // lightening it.
        UIBuild.Sprite(e, "Dim", UILayoutKit.Atlas, "popup_dim", box).Colored(new Color(0.3f, 0.3f, 0.3f, 0.45f)).Depth = 7;
        Tag(e, "tag_red_badge", 7, item._nonExcuteLabel);
        item._expired = expired;

        // counting down: the time left in orange
        GameObject timeGo = UIBuild.Node(host, "TimeLimit");
        // The countdown takes the same place as the two tags (x 420), so just one of the three
        // markers can be shown clearly at a time.
        timeGo.Transform.LocalPosition = new Vector3(420f, 0f, 0f);
        Widget timeHost = timeGo.AddComponent<Widget>();
        var limit = timeGo.AddComponent<UITimeLimit>();
        // The parts are centred at -45, 0 and 45 from the node, that is at 375, 420 and 465 in the
        // row.
        limit._h = CountdownLabel(timeHost, "H", -45f);
        limit._m = CountdownLabel(timeHost, "M", 0f);
        limit._s = CountdownLabel(timeHost, "S", 45f);
        item._limit = limit;
        return row;
    }

    /// <summary>A marker's tag at the row's right end, captioned from the box's texts.</summary>
    private static void Tag(Widget parent, string sprite, int captionType, List<Label> captions)
    {
        // The wording is left to the caption on the next line, which finds the label by the child
        // name "Label". That name must stay equal to the one SocialTemplates.Badge gives its
        // label.
        GameObject tag = SocialTemplates.Badge(parent, "Tag", sprite, string.Empty, 420f, 0f);
        UILayoutKit.Caption(captions, tag.Transform.FindChild("Label")!.GameObject.GetComponent<Label>()!, eTextCategory.Info, UIPresentTake.BoxText, captionType);
    }

    /// <summary>
    /// The width of 46 fits the spacing of 45 between the parts; wider labels would overlap. Depth
    /// 7 lifts the digits above the row's button and avatar.
    /// </summary>
    private static Label CountdownLabel(Widget parent, string name, float x)
    {
        Label label = UILayoutKit.InkText(parent, name, x, 0f, 24f, 46f);
        label.Color = Color.FromBytes(0xB0, 0x40, 0x00);
        label.Depth = 7;
        return label;
    }

    private static GameObject BuildSend()
    {
        // As in BuildTake, the list has to exist before Frame; the tab passed as selected is 1
        // here.
        var contents = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITab tab, UIContentsBase.Button close) = Frame("Present_Send", 1, contents);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIPresentSend_Contents>();
        c._nonExcuteLabel = contents;
        c._close = close;
        var screen = frame.GameObject.AddComponent<UIPresentSend>();
        screen._contents = c;
        screen._topTab = tab;
        UILayoutKit.Caption(contents, UILayoutKit.InkText(window, "Desc", 0f, 178f, 22f, 900f), eTextCategory.Info, UIPresentTake.BoxText, 9);
        WrapContent list = UILayoutKit.List(window, ListClip, SendRowHeight, BuildSendRow);
        // One row object carries PerRow friends, so the list has to count in cells and not take a
        // row for a single entry.
        list.CellsPerItem = UIPresentSend.PerRow;
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -50f, 0f);
        screen._wrapContent = list;
        screen._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        c._emptyList = UILayoutKit.Caption(contents, UILayoutKit.InkText(window, "EmptyList", 0f, -40f, 28f, 600f), eTextCategory.Info, UIPresentTake.BoxText, 10).GameObject;
        return frame.GameObject;
    }

    private static Component BuildSendRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, SendRowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapPresentSendItem>();
        row._height = (int)SendRowHeight;
        // Width of one friend's cell, not of the whole row as in the take tab: 1020 / 3 = 340. The
        // cast drops any fraction, so a PerRow that does not divide the clip width leaves a small
        // rest.
        row._width = (int)(ListClip.X / UIPresentSend.PerRow);
        row._arrangement = UIWrapItem.eArrangement.Horizon;
        // Leaves 12 units between neighbouring holders: 340 - 12 = 328 wide and 160 - 12 = 148
        // high.
        Vector2 holder = new(row._width - 12f, SendRowHeight - 12f);
        for (int i = 0; i < UIPresentSend.PerRow; i++)
        {
            GameObject go = UIBuild.Node(host, "Item" + i);
            // Gives -340, 0 and 340, with the middle cell on the row's centre. The fixed 1 fits
            // three cells only; another PerRow would push the grid off centre.
            go.Transform.LocalPosition = new Vector3((i - 1) * row._width, 0f, 0f);
            Widget h = go.AddComponent<Widget>();
            var item = new UIWrapPresentSendItem_Contents { _go = go };
            Button button = UIBuild.Button(h, "Button", UILayoutKit.Atlas, "sub_box_0", holder);
            button.GetComponent<UISprite>()!.Depth = 1;
            item._button = button;
            item._avatar = SocialTemplates.Avatar(h, -110f, 20f);
            item._nickname = UILayoutKit.InkText(h, "NickName", 45f, 40f, 24f, 190f);
            item._lv = UILayoutKit.InkText(h, "Lv", 45f, 8f, 18f, 190f);
            item._comment = SocialTemplates.Comment(h, 0f, -50f);
            // Added from left to right, so an item's index in the list equals its column.
            row._items.Add(item);
        }
        return row;
    }
}
