/*
 * Builds the guest book popup in code. AddDefaults registers Build under eUIType.Wall, and Build
 * makes the frame, adds UIWall_Contents and UIWall to it and stores the widgets there for the
 * screen to use. BuildOwnerPanel does the same for the top panel with a contents component of its
 * own. The list receives BuildRow as its row factory, which calls BuildFeed once for each of a
 * row's two layouts. Alternatives that share a place are all built here; the choice between them
 * comes later, as in UIWrapWallItem.Set for the two layouts.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built guest book (package ui_wall): the owner panel on top, the edit band with the delete
/// buttons (own farm), the feed and the input line with the whisper option or the caution. A row draws the
/// owner's own entries from the right and the visitors' from the left; a whisper has a lilac background; a
/// marked entry shows a green tick in its check box.
/// </summary>
public static class WallTemplates
{
    /// <summary>
    /// The height a row takes in the list, also copied to its _height. BuildRow draws the
    /// background 8 less, 96 high, which keeps neighbouring rows visibly apart.
    /// </summary>
    private const float RowHeight = 104f;
    private static readonly Vector2 Window = new(1100f, 680f);
    /// <summary>
    /// At 104 a row, a height of 300 shows a little under three rows at once (300 / 104 is about
    /// 2.9). The width also sets the width of the rows.
    /// </summary>
    private static readonly Vector2 FeedClip = new(1020f, 300f);
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // Build is passed as a delegate, so no object is made until the factory is called.
        defaults.Add((eUIType.Wall, Build));
    }

    /// <summary>
    /// Positions count from the window's middle, so the bands share the span from 340 down to -340:
    /// the owner panel takes 265 to 135, the edit buttons 116 to 64, the feed 38 to -262 and the
    /// input field -272 to -324. A taller band means moving its neighbours.
    /// </summary>
    private static GameObject Build()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Wall", Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIWall_Contents>();
        var screen = frame.GameObject.AddComponent<UIWall>();
        screen._contents = c;
        frame.CaptionTitle(c._nonExcuteLabel, eTextCategory.Info, UIWrapWallItem.WallText, 0);
        c._close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 40f, Window.Y / 2f - 40f, "btn_close_red", new Vector2(56f, 56f));
        c._close._label!.Text = "X";
        // Needs the contents component made above: the panel puts its captions in the same
        // _nonExcuteLabel list and its visitor buttons in _visit.
        c._userInfo = BuildOwnerPanel(window, c);

        // the edit band of the own farm
        GameObject edit = UIBuild.Node(window, "EditWall");
        edit.Transform.LocalPosition = new Vector3(0f, 90f, 0f);
        Widget e = edit.AddComponent<Widget>();
        // Keeping the node itself lets the caption and both delete buttons be switched as one.
        c._editWall = edit;
        UILayoutKit.Caption(c._nonExcuteLabel, UILayoutKit.InkText(e, "EditCaption", -250f, 0f, 20f, 480f), eTextCategory.Info, UIWrapWallItem.WallText, 12);
        c._delWall = UILayoutKit.Button(e, "DelWall", 220f, 0f, "btn_orange", new Vector2(190f, 52f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._delWall._label!, eTextCategory.Info, UIWrapWallItem.WallText, 4);
        c._DelAllWall = UILayoutKit.Button(e, "DelAllWall", 420f, 0f, "btn_red", new Vector2(190f, 52f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._DelAllWall._label!, eTextCategory.Info, UIWrapWallItem.WallText, 6);

        // the feed
        GameObject feedArea = UIBuild.Node(window, "WallFeed");
        feedArea.Transform.LocalPosition = new Vector3(0f, -112f, 0f);
        Widget f = feedArea.AddComponent<Widget>();
        c._wall = feedArea.Transform;
        WrapContent list = UILayoutKit.List(f, FeedClip, RowHeight, BuildRow);
        screen._wrapContent = list;
        // Read from the list's parent, so this relies on UILayoutKit.List placing the WrapContent
        // directly under the object that carries the Panel.
        screen._panel = list.Transform.Parent!.GameObject.GetComponent<Panel>();

        // the input line
        GameObject line = UIBuild.Node(window, "InputLine");
        line.Transform.LocalPosition = new Vector3(0f, -298f, 0f);
        Widget l = line.AddComponent<Widget>();
        // Along the line the field spans -460 to 100, the counter 110 to 210 and the send button
        // 345 to 495; the whisper option or the caution goes in the gap around 265.
        c._input = InventoryScreenTemplates.Field(l, "Input", new Vector2(560f, 52f), UIWall.MaxLength).At(-180f, 0f);
        c._textCount = UILayoutKit.InkText(l, "TextCount", 160f, 0f, 18f, 100f);
        c._send = UILayoutKit.Button(l, "Send", 420f, 0f, "btn_green", new Vector2(150f, 52f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._send._label!, eTextCategory.Info, UIWrapWallItem.WallText, 8);
        GameObject whisper = UIBuild.Node(l, "Whisper");
        whisper.Transform.LocalPosition = new Vector3(265f, 0f, 0f);
        Widget w = whisper.AddComponent<Widget>();
        c._whisper = whisper;
        c._checkWhisper = UIBuild.Toggle(w, "CheckWhisper", UILayoutKit.Atlas, "check_box", "check_on", new Vector2(36f, 36f)).At(-40f, 0f);
        c._checkWhisper.Widget().Depth = 5;
        // One above the box's depth of 5, so that the mark is drawn over the box.
        c._checkWhisper.Checkmark!.Depth = 6;
        c._checkWhisper.Checkmark.Color = Color.FromBytes(0x8A, 0x5C, 0xC8);
        UILayoutKit.Caption(c._nonExcuteLabel, UILayoutKit.InkText(w, "WhisperCaption", 25f, 0f, 18f, 90f), eTextCategory.Info, UIWrapWallItem.WallText, 1);
        // Placed at the same x as the whisper node; with both active they would draw over each
        // other.
        Label caution = UILayoutKit.InkText(l, "Caution", 265f, 0f, 15f, 130f);
        UILayoutKit.Caption(c._nonExcuteLabel, caution, eTextCategory.Info, UIWrapWallItem.WallText, 9);
        c._caution = caution.GameObject;
        return frame.GameObject;
    }

    /// <summary>
    /// Makes the panel's widgets under one node and returns its UIWallUserInfo for the screen to
    /// keep. Captions go to the wall's list, not to one of the panel's own, so the wall's contents
    /// are passed in.
    /// </summary>
    private static UIWallUserInfo BuildOwnerPanel(UISprite window, UIWall_Contents wall)
    {
        GameObject go = UIBuild.Node(window, "WallUserInfo");
        go.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        Widget p = go.AddComponent<Widget>();
        UISprite back = UIBuild.Sprite(p, "Back", UILayoutKit.Atlas, "sub_box_0", new Vector2(1020f, 130f));
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        var c = go.AddComponent<UIWallUserInfo_Contents>();
        var panel = go.AddComponent<UIWallUserInfo>();
        panel._contents = c;
        c._avatar = SocialTemplates.Avatar(p, -440f, 0f);
        c._name = UILayoutKit.InkText(p, "Name", -240f, 35f, 26f, 300f);
        c._comment = SocialTemplates.Comment(p, -240f, 0f);

        // This node and Normal, Master, MyFarm and FriendFarm are not moved, so their children use
        // the panel's coordinates. Each is stored as a whole because some overlap: the popularity,
        // the visit count and the star, for example, belong to different groups.
        GameObject editProfile = UIBuild.Node(p, "EditProfile");
        Widget ep = editProfile.AddComponent<Widget>();
        c._editProfile = editProfile;
        // The button is 30 high, so at -48 it ends at -63, just inside the panel's lower edge at
        // -65.
        c._changeAvatar = SmallButton(ep, "ChangeAvatar", -440f, -48f, 14, wall._nonExcuteLabel);
        c._changeComment = SmallButton(ep, "ChangeComment", -240f, -40f, 15, wall._nonExcuteLabel);

        GameObject normal = UIBuild.Node(p, "Normal");
        Widget n = normal.AddComponent<Widget>();
        c._normal = normal;
        c._popularity = UILayoutKit.InkText(n, "Popularity", 60f, 35f, 20f, 200f);
        GameObject master = UIBuild.Node(p, "Master");
        Widget m = master.AddComponent<Widget>();
        c._master = master;
        UILayoutKit.Caption(wall._nonExcuteLabel, UILayoutKit.InkText(m, "MasterCaption", 150f, 0f, 22f, 420f), eTextCategory.Info, UIWrapWallItem.WallText, 13);

        GameObject myFarm = UIBuild.Node(p, "MyFarm");
        Widget mf = myFarm.AddComponent<Widget>();
        c._myFarm = myFarm;
        c._todayVisitCount = UILayoutKit.InkText(mf, "TodayVisitCount", 60f, 0f, 20f, 200f);
        UILayoutKit.Caption(wall._nonExcuteLabel, UILayoutKit.InkText(mf, "VisitorCaption", 280f, 45f, 16f, 300f), eTextCategory.Info, UIWrapWallItem.WallText, 11);
        // Four slots at x 175, 250, 325 and 400. The step of 75 leaves 11 between the 64 wide
        // buttons, and the avatars are scaled to 0.75 to fit.
        for (int i = 0; i < 4; i++)
        {
            GameObject slot = UIBuild.Node(mf, "Visitor" + i);
            slot.Transform.LocalPosition = new Vector3(175f + (i * 75f), -10f, 0f);
            Widget s = slot.AddComponent<Widget>();
            UILumoAvatar avatar = SocialTemplates.Avatar(s, 0f, 0f);
            avatar.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            Button button = UIBuild.Button(s, "Button", UILayoutKit.Atlas, "btn_clear", new Vector2(64f, 64f));
            // Alpha 0 hides the button's own art, so only the avatar beneath it is seen.
            button.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f)).Depth = 6;
            c._visitor.Add(new UIWallUserInfo_Contents.AvatarButton { _go = slot, _button = button, _avatar = avatar });
            // The same button is in c._visitor and wall._visit, added in the same pass, so an
            // index means the same visitor in both lists; keep the two additions together.
            wall._visit.Add(button);
        }

        GameObject friendFarm = UIBuild.Node(p, "FriendFarm");
        Widget ff = friendFarm.AddComponent<Widget>();
        c._friendFarm = friendFarm;
        UISprite star = UIBuild.Sprite(ff, "Favorite", UILayoutKit.Atlas, "board_icon_7", new Vector2(52f, 52f)).At(300f, 0f);
        star.Depth = 5;
        Label starMark = UIBuild.Label(star, "Mark", "\u2605", 40f, new Vector2(52f, 52f));
        starMark.Color = Color.White;
        starMark.Depth = 6;
        // A child of the star, so it moves and hides with it; at 60 it reaches 4 past the 52 wide
        // star on each side.
        Button starButton = UIBuild.Button(star, "Button", UILayoutKit.Atlas, "btn_clear", new Vector2(60f, 60f));
        starButton.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f)).Depth = 6;
        c._favorite = new UIContentsBase.IconButton { _button = starButton, _icon = star };
        c._present = UILayoutKit.Button(ff, "Present", 420f, 0f, "btn_pink", new Vector2(150f, 56f));
        UILayoutKit.Caption(wall._nonExcuteLabel, c._present._label!, eTextCategory.Popup, UIPopupUserProfile.ProfileText, 2);
        return panel;
    }

    /// <summary>
    /// Returns the inner engine button, which is the type the panel's contents hold. The label is
    /// not returned; it is reached afterwards only through the captions list.
    /// </summary>
    private static Button SmallButton(Widget parent, string name, float x, float y, int captionType, List<Label> captions)
    {
        UIContentsBase.Button button = UILayoutKit.Button(parent, name, x, y, "btn_blue", new Vector2(110f, 30f));
        button._label!.FontSize = 15f;
        UILayoutKit.Caption(captions, button._label, eTextCategory.Info, UIWrapWallItem.WallText, captionType);
        return button._button!;
    }

    /// <summary>
    /// Makes one empty row for the list. Both layouts are built into it, so the same row can show
    /// an owner's entry and later a visitor's by switching them in UIWrapWallItem.Set.
    /// </summary>
    private static Component BuildRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(FeedClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapWallItem>();
        row._height = (int)RowHeight;
        row._width = (int)FeedClip.X;
        UISprite back = UIBuild.Sprite(host, "BackGround", UILayoutKit.Atlas, UIWrapWallItem.PublicBackground, new Vector2(FeedClip.X - 10f, RowHeight - 8f));
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        // The row creates its _contents itself, so only the members are assigned. Set later swaps
        // this sprite's name and tint for whispers.
        row._contents._backGround = back;
        row._contents._myFeed = BuildFeed(host, "MyFeed", mine: true);
        row._contents._friendFeed = BuildFeed(host, "FriendFeed", mine: false);
        return row;
    }

    /// <summary>A row layout: the avatar at the left end for visitors, at the right end for the owner, the text beside it.</summary>
    private static UIWrapWallItem_Contents.Feed BuildFeed(Widget row, string name, bool mine)
    {
        GameObject go = UIBuild.Node(row, name);
        Widget h = go.AddComponent<Widget>();
        // Mirrors the whole layout with one sign. For the owner (1) the avatar is at 450, the text
        // spans -130 to 390 and the buttons lie left of it; for visitors (-1) the avatar is at
        // -450, the text spans -390 to 130 and the buttons lie right.
        float side = mine ? 1f : -1f;
        var feed = new UIWrapWallItem_Contents.Feed { _go = go };
        feed._avatar = SocialTemplates.Avatar(h, side * 450f, 0f);
        feed._avatarButton = UIBuild.Button(h, "AvatarButton", UILayoutKit.Atlas, "btn_clear", new Vector2(84f, 84f)).At(side * 450f, 0f);
        feed._avatarButton.GetComponent<UISprite>()!.Colored(new Color(1f, 1f, 1f, 0f)).Depth = 6;
        float textX = side * 130f;
        feed._name = UILayoutKit.InkText(h, "Name", textX, 30f, 20f, 520f);
        feed._message = UILayoutKit.InkText(h, "Message", textX, 0f, 20f, 520f);
        feed._date = UILayoutKit.InkText(h, "Date", textX, -32f, 15f, 520f);
        TextAlignment align = mine ? TextAlignment.Right : TextAlignment.Left;
        feed._name.Alignment = align;
        feed._message.Alignment = align;
        feed._date.Alignment = align;

        // the buttons at the end away from the avatar: check, copy, reply
        float buttonsX = -side * 330f;
        // Lies 120 beyond the copy and reply buttons, at the row's outer end: for the owner -330 -
        // 120 = -450, for a visitor 450.
        UIContentsBase.Button check = UILayoutKit.Button(h, "Check", buttonsX - (side * 120f), 0f, "btn_white", new Vector2(44f, 44f));
        feed._check = new UIContentsBase.IconButton { _button = check._button, _label = check._label };
        // Hung on the check button, so it disappears when SetCheck hides that button away from the
        // own farm. It is a separate object because SetCheck and OnClickCheck switch the tick
        // alone.
        Label tick = UIBuild.Label(check._button!, "CheckIcon", "\u2714", 34f, new Vector2(44f, 44f));
        tick.Color = Color.FromBytes(0x20, 0xA0, 0x40);
        tick.Depth = 7;
        feed._checkIcon = tick.GameObject;
        // Copy and reply are stacked, 2 to 38 and -40 to -4, which leaves 6 between them. They get
        // no caption here because UIWrapWallItem.SetButtons writes their texts when a row is
        // filled.
        feed._copy = UILayoutKit.Button(h, "Copy", buttonsX, 20f, "btn_blue", new Vector2(100f, 36f));
        feed._copy._label!.FontSize = 16f;
        feed._reply = UILayoutKit.Button(h, "Reply", buttonsX, -22f, "btn_green", new Vector2(100f, 36f));
        feed._reply._label!.FontSize = 16f;
        return feed;
    }
}
