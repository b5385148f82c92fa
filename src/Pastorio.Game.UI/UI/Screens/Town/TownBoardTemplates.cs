/*
 * Builds in code the object trees for the town board, the post view and the town log. AddDefaults
 * pairs a UI type with a builder, and a builder makes the window, adds the screen and contents
 * components, and stores the created controls in their fields. Scrolling lists receive a row
 * builder as a delegate, which makes one row with its own contents. Captions are gathered in a
 * label list while the controls are made, and must end up in the contents' _nonExcuteLabel. The
 * builders fill in structure and fixed looks only; post, comment and log data are not set here.
 */
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The code-built templates of the town board and the town log (package ui_town_new): the top tabs, the
/// board / log / love sub tabs, and the list of post cards (avatar, name, date, trimmed text, comment
/// bubble, delete) with the write button, or the log's lines.
/// </summary>
public static class TownBoardTemplates
{
    /// <summary>The caption types of Info 107: write, delete, the empty board, the notice buttons, the sub tabs, reply.</summary>
    public const int WriteCaption = 0;
    /// <summary>
    /// Like WriteCaption and ReplyCaption, a type within the key TextInfo.TownBoard; it means
    /// nothing without that key.
    /// </summary>
    public const int EmptyCaption = 2;
    public const int ReplyCaption = 8;
    /// <summary>
    /// Handed to the tab builder in this order for both the board and the log, so a change here
    /// alters the bar on both screens.
    /// </summary>
    public static readonly int[] SubTabCaptions = [5, 6, 7];

    /// <summary>
    /// Distance from one row to the next. It goes to the list as a float and to the row as an int,
    /// so keep it whole: 110.5 would reach the row as 110 and the two would disagree.
    /// </summary>
    private const float RowHeight = 110f;
    /// <summary>
    /// The visible area of the board's list. At 450 high and 110 a row, four rows fit and a fifth
    /// shows by 10 units.
    /// </summary>
    private static readonly Vector2 ListClip = new(1080f, 450f);

    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        // Registers the methods themselves, not their results, so nothing is built here, and a
        // later call of a delegate builds a new tree.
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Town_Board, BuildBoard));
        defaults.Add((eUIType.Popup_Town_Board_Post_View, BuildPostView));
        defaults.Add((eUIType.Town_Log, BuildLog));
    }

    /// <summary>The board and log's sub tab bar under the top tabs.</summary>
    internal static UITab SubTab(UISprite window, List<Label> captions, int selected) =>
        InventoryScreenTemplates.Tabs(window, "SubTab", SubTabCaptions, selected, -TownLayoutKit.Window.X / 2f + 100f, TownLayoutKit.Window.Y / 2f - 100f,
            new Vector2(150f, 44f), captions, TextInfo.TownBoard);

    private static GameObject BuildBoard()
    {
        // One list is shared by the top tabs and the sub tabs, and is copied into the contents
        // once both exist.
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownBoard board) = TownLayoutKit.Screen<UITownBoard>("Town_Board", UITown.eTownCategory.board, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UITownBoard_Contents>();
        board._contents = c;
        // The enum value is cast to the number of the selected tab, so the order of eSubCategory
        // and that of SubTabCaptions have to stay in step.
        board._subTab = SubTab(window, captions, (int)UITownBoard.eSubCategory.board);
        // AddRange copies the labels present at this moment. It has to follow SubTab, since a
        // label put in the local list later would not reach the contents; the controls below
        // therefore add to _nonExcuteLabel directly.
        c._nonExcuteLabel.AddRange(captions);
        c._write = TownLayoutKit.Button(window, "Write", 470f, 240f, "btn_green", new Vector2(160f, 50f), c._nonExcuteLabel, TextInfo.TownBoard, WriteCaption);
        // Only the GameObject is kept, as the text itself comes from the registered caption.
        c._empty = TownLayoutKit.Caption(window, c._nonExcuteLabel, "Empty", 0f, -40f, 24f, 600f, eTextCategory.Info, TextInfo.TownBoard, EmptyCaption).GameObject;
        // The lambda captures this board's contents, so a row made by the list is also recorded in
        // _boardList. Passing BuildPostRow directly would still show rows but leave _boardList
        // empty.
        WrapContent list = UILayoutKit.List(window, ListClip, RowHeight, (parent, name) =>
        {
            UIWrapTownBoardItem row = BuildPostRow(parent, name);
            c._boardList.Add(row);
            return row;
        });
        // The list's parent is the object that carries the Panel and the ScrollView, as the
        // lookups below show. Moving the parent shifts the clipped area and its rows together;
        // moving the list alone would shift the rows inside the clip.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -60f, 0f);
        board._wrapContent = list;
        board._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        board._scrollview = list.Transform.Parent.GameObject.GetComponent<ScrollView>();
        return frame.GameObject;
    }

    /// <summary>A post card: the tinted card as the open button, avatar, name, date, text, notice mark, comment bubble and the delete button.</summary>
    private static UIWrapTownBoardItem BuildPostRow(UIParent parent, string name)
    {
        // The host is 104 high in a step of 110, which leaves a gap of 6 between neighbouring
        // cards.
        Widget host = UIBuild.Widget(parent, name, new Vector2(ListClip.X, RowHeight - 6f));
        var row = host.GameObject.AddComponent<UIWrapTownBoardItem>();
        row._height = (int)RowHeight;
        row._width = (int)ListClip.X;
        // The row supplies its own contents object, so it must be added before the fields below
        // can be filled.
        UIWrapTownBoardItem_Contents c = row._contents;
        Button show = UIBuild.Button(host, "Show", UILayoutKit.Atlas, UIWrapTownBoardItem.PostBox, new Vector2(ListClip.X - 20f, RowHeight - 10f));
        // The button's sprite doubles as the card's background. It takes depth 1, below the texts
        // and marks, and is stored twice: as the button to press and as the sprite to restyle.
        UISprite back = show.GetComponent<UISprite>()!;
        back.Type = SpriteType.Sliced;
        back.Depth = 1;
        c._showButton = show;
        c._backGround = back;
        c._avatar = TownLayoutKit.Avatar(host, -470f, 0f, 72f);
        c._name = UILayoutKit.InkText(host, "Name", -300f, 30f, 22f, 260f);
        c._date = UILayoutKit.InkText(host, "Date", 300f, 30f, 16f, 200f);
        c._content = UILayoutKit.InkText(host, "Content", -20f, -14f, 18f, 820f);
        c._content.Alignment = TextAlignment.Left;
        // The star is always created and its GameObject stored in _notice, so showing it for a
        // given post is a matter of that object's state.
        Label mark = UILayoutKit.InkText(host, "Notice", -400f, 36f, 18f, 40f);
        mark.Text = "★";
        mark.Color = UIWrapTownBoardItem.NoticeInk;
        mark.Depth = 7;
        c._notice = mark.GameObject;
        UISprite bubble = UIBuild.Sprite(host, "NotiCount", UILayoutKit.Atlas, "btn_red", new Vector2(36f, 30f)).At(420f, 30f);
        bubble.Depth = 6;
        c._notiCount = bubble.GameObject;
        // The label is a child of the bubble, so it moves and hides with it. Its depth of 7 puts
        // the number over the bubble's 6, and it starts empty until a count is written.
        c._notiCountLabel = UIBuild.Label(bubble, "Count", string.Empty, 16f, new Vector2(36f, 30f));
        c._notiCountLabel.Color = Color.White;
        c._notiCountLabel.Depth = 7;
        c._deleteButton = UILayoutKit.Button(host, "Delete", 470f, -20f, "btn_red", new Vector2(90f, 40f));
        c._deleteButton._label!.FontSize = 16f;
        // The same control as _deleteButton, held as a GameObject; replacing one means replacing
        // both.
        c._delete = c._deleteButton._button!.GameObject;
        return row;
    }

    /// <summary>
    /// Step between comment rows; a clip of 280 shows exactly four of them.
    /// </summary>
    private const float CommentHeight = 70f;
    private static readonly Vector2 PostWindow = new(860f, 640f);
    private static readonly Vector2 CommentClip = new(780f, 280f);

    /// <summary>The post view: the post's card (avatar, name, date, notice mark, delete, the head's notice button, the whole text), the comment list, reply and close.</summary>
    private static GameObject BuildPostView()
    {
        // Uses the plain popup instead of TownLayoutKit.Screen, so this window has no town tabs
        // and needs its own close button at the end.
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup("Popup_Town_Board_Post_View", PostWindow);
        UISprite window = frame.Window;
        var view = frame.GameObject.AddComponent<UIPopupTownBoardPostView>();
        var c = frame.GameObject.AddComponent<UIPopupTownBoardPostView_Contents>();
        view._contents = c;
        // Counted from their centres, the card spans y 60 to 280, the comment list 30 to -250 and
        // the reply button -260 to -310, inside a window reaching 320 either way. Enlarging one
        // part means moving the others.
        UISprite card = UIBuild.Sprite(window, "Post", UILayoutKit.Atlas, UIWrapTownBoardItem.PostBox, new Vector2(PostWindow.X - 60f, 220f)).At(0f, 170f);
        card.Type = SpriteType.Sliced;
        card.Depth = 2;
        c._avatar = TownLayoutKit.Avatar(card, -340f, 55f, 72f);
        c._name = UILayoutKit.InkText(card, "Name", -160f, 75f, 22f, 260f);
        c._regDate = UILayoutKit.InkText(card, "RegDate", -160f, 45f, 16f, 260f);
        Label mark = UILayoutKit.InkText(card, "Notice", -280f, 80f, 20f, 40f);
        mark.Text = "★";
        mark.Color = UIWrapTownBoardItem.NoticeInk;
        mark.Depth = 7;
        c._notice = mark.GameObject;
        c._deleteButton = UILayoutKit.Button(card, "Delete", 330f, 70f, "btn_red", new Vector2(100f, 42f));
        c._delete = c._deleteButton._button!.GameObject;
        UIContentsBase.Button notice = UILayoutKit.Button(card, "NoticeButton", 190f, 70f, "btn_orange", new Vector2(160f, 42f));
        // The wrapper is taken apart here: the contents hold the button and its label separately,
        // and no fixed caption is registered for it, so the label's text has to be set elsewhere.
        c._noticeButton = notice._button;
        c._noticeLabel = notice._label;
        c._postContents = UILayoutKit.InkText(card, "PostContents", 0f, -35f, 20f, 740f);
        c._postContents.Alignment = TextAlignment.Left;
        // The whole post must stay inside the fixed 740 by 120 box set next, so long text shrinks
        // instead of running over the comments below the card.
        c._postContents.Overflow = LabelOverflow.ShrinkContent;
        c._postContents.Size = new Vector2(740f, 120f);
        c._postContents.Color = UIWrapTownBoardItem.PostInk;
        WrapContent list = UILayoutKit.List(window, CommentClip, CommentHeight, BuildCommentRow);
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -110f, 0f);
        view._wrapContent = list;
        view._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        view._scrollview = list.Transform.Parent.GameObject.GetComponent<ScrollView>();
        // The only caption this builder registers. It goes straight into the contents' list
        // because there are no tab captions to merge first.
        c._reply = TownLayoutKit.Button(window, "Reply", 0f, -285f, "btn_green", new Vector2(180f, 50f), c._nonExcuteLabel, TextInfo.TownBoard, ReplyCaption);
        UILayoutKit.CloseButton(window, view.OnClickClose);
        return frame.GameObject;
    }

    /// <summary>A comment row: avatar, name, date, the comment and the delete button on an alternating background.</summary>
    private static UIWrapTownBoardCommentItem BuildCommentRow(UIParent parent, string name)
    {
        // Same scheme as a post row: 66 high in a step of 70, with a background of 64 inside it.
        Widget host = UIBuild.Widget(parent, name, new Vector2(CommentClip.X, CommentHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapTownBoardCommentItem>();
        row._height = (int)CommentHeight;
        row._width = (int)CommentClip.X;
        UIWrapTownBoardCommentItem_Contents c = row._contents;
        TownLayoutKit.RowBackground(host, new Vector2(CommentClip.X - 10f, CommentHeight - 6f));
        c._avatar = TownLayoutKit.Avatar(host, -350f, 0f, 52f);
        c._name = UILayoutKit.InkText(host, "Name", -220f, 16f, 18f, 180f);
        c._date = UILayoutKit.InkText(host, "Date", -220f, -16f, 14f, 180f);
        c._postContents = UILayoutKit.InkText(host, "Comment", 60f, 0f, 18f, 440f);
        c._postContents.Alignment = TextAlignment.Left;
        c._postContents.Color = UIWrapTownBoardItem.PostInk;
        c._deleteButton = UILayoutKit.Button(host, "Delete", 335f, 0f, "btn_red", new Vector2(90f, 38f));
        c._deleteButton._label!.FontSize = 16f;
        c._delete = c._deleteButton._button!.GameObject;
        return row;
    }

    /// <summary>
    /// Step between log lines; a clip of 480 shows seven and a half, so the cut line hints at more
    /// below.
    /// </summary>
    private const float LogHeight = 64f;
    private static readonly Vector2 LogClip = new(1080f, 480f);

    /// <summary>The log: the top and sub tabs over the list of lines.</summary>
    private static GameObject BuildLog()
    {
        var captions = new List<Label>();
        (UILayoutKit.PopupFrame frame, UITownLog log) = TownLayoutKit.Screen<UITownLog>("Town_Log", UITown.eTownCategory.board, captions, static s => s.OnClickClose());
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UITownLog_Contents>();
        log._contents = c;
        log._subTab = SubTab(window, captions, (int)UITownBoard.eSubCategory.log);
        // Copies the top and sub tab labels together, so it has to come after SubTab has run.
        c._nonExcuteLabel.AddRange(captions);
        WrapContent list = UILayoutKit.List(window, LogClip, LogHeight, BuildLogRow);
        // Sits 10 lower than the board's list because its clip is 30 higher, 480 against 450.
        list.Transform.Parent!.LocalPosition = new Vector3(0f, -70f, 0f);
        log._wrapContent = list;
        log._panel = list.Transform.Parent.GameObject.GetComponent<Panel>();
        return frame.GameObject;
    }

    /// <summary>A log line: the background, the mark at its own size, the name, the text and the date.</summary>
    internal static UIWrapTownLogItem BuildLogRow(UIParent parent, string name)
    {
        Widget host = UIBuild.Widget(parent, name, new Vector2(LogClip.X, LogHeight - 4f));
        var row = host.GameObject.AddComponent<UIWrapTownLogItem>();
        row._height = (int)LogHeight;
        row._width = (int)LogClip.X;
        UIWrapTownLogItem_Contents c = row._contents;
        // RowBackground starts a row on the even sprite. The sprite is kept in _backGround so that
        // the row can switch it to match its index.
        c._backGround = TownLayoutKit.RowBackground(host, new Vector2(LogClip.X - 10f, LogHeight - 6f));
        c._mark = UIBuild.Sprite(host, "Mark", UILayoutKit.Atlas, UIWrapTownResidentItem.ResidentMark, new Vector2(28f, 28f)).At(-500f, 0f);
        c._mark.Depth = 6;
        c._name = UILayoutKit.InkText(host, "Name", -380f, 0f, 20f, 200f);
        c._text = UILayoutKit.InkText(host, "Text", 40f, 0f, 20f, 600f);
        c._text.Alignment = TextAlignment.Left;
        c._date = UILayoutKit.InkText(host, "Date", 440f, 0f, 16f, 180f);
        return row;
    }
}
