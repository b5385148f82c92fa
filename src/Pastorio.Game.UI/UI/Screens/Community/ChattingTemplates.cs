/*
 * Builds the chat window and the chat bar in code and registers their builders, together with
 * those of the chat popups. BuildChatting makes the frame and the top row, then passes the same
 * contents object to BuildList, BuildInputRow and BuildEmoticonPanel, each of which fills its
 * share of the fields the screen works with. BuildLine is shared: the window keeps one line as a
 * template under an inactive node, while the bar builds a line of its own and then cuts it down to
 * a single row. Positions are mostly computed from the Window and ListClip sizes, with the origin
 * at the window's centre.
 */
using System.Globalization;
using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The code-built templates of the chat window and the chat bar (package ui_chatting). The window: a
/// header that tells the channel chat (blue) from the town chat (green), the channel, colour and
/// megaphone buttons, the two notices, the scrolled table of lines, the input row with the town switch,
/// the mute toggle, the emoticon button and send, and the emoticon panel of 16 numbered buttons. A line:
/// the kind mark (numbered), the name and the text, or the numbered emoticon, and its touch area.
/// </summary>
public static class ChattingTemplates
{
    public const string Atlas = UILayoutKit.Atlas;
    /// <summary>
    /// Narrower than the 840 units of the clip: a line starts 8 units in from the left edge and
    /// ends 32 units before the right one.
    /// </summary>
    public const float LineWidth = 800f;
    private static readonly Vector2 Window = new(900f, 640f);
    /// <summary>
    /// The visible part of the list. The background, the clip, the table's start and the scroll bar
    /// are all derived from it, so a change here moves them together, but not the notices above or
    /// the input row below.
    /// </summary>
    private static readonly Vector2 ListClip = new(840f, 370f);

    /// <summary>Captions of the chat screens (Info 7).</summary>
    public const int ChannelHeaderText = 20, TownHeaderText = 21, SendText = 22, MuteText = 23, MegaphoneText = 24,
        TownSwitchText = 26, EmoticonText = 27;

    /// <summary>
    /// Registers five builders in all: the window, the bar and then the three popups. Nothing is
    /// built until a delegate is called, and a null list throws.
    /// </summary>
    public static void AddDefaults(List<(eUIType, Func<GameObject>)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        defaults.Add((eUIType.Chatting, BuildChatting));
        defaults.Add((eUIType.ChattingBar, BuildChattingBar));
        ChattingPopupTemplates.AddDefaults(defaults);
    }

    private static GameObject BuildChatting()
    {
        UILayoutKit.PopupFrame frame = UILayoutKit.Popup(nameof(eUIType.Chatting), Window);
        UISprite window = frame.Window;
        var c = frame.GameObject.AddComponent<UIChatting_Contents>();
        var screen = frame.GameObject.AddComponent<UIChatting>();
        screen._contents = c;
        // Half the height, 320, is the y of the window's upper edge; the rows at the top are
        // placed by subtracting from it.
        float top = Window.Y / 2f;

        // The two headers share the same place and depth and neither is hidden here, so which one
        // is seen depends on the screen switching the stored objects.
        c._normalHeader = Header(window, "NormalHeader", "chat_header_blue", ChannelHeaderText, c._nonExcuteLabel, top);
        c._townHeader = Header(window, "TownHeader", "chat_header_green", TownHeaderText, c._nonExcuteLabel, top);
        c._changeChannel = UILayoutKit.Button(window, "ChangeChannel", 0f, top - 46f, "btn_blue", new Vector2(170f, 50f));
        // Written directly and not registered as a caption, unlike the megaphone's text, so the
        // caption list does not touch this label.
        c._changeChannel._label!.Text = "Ch.";
        c._textColor = ColorButton(window, top);
        c._megaphone = UILayoutKit.Button(window, "Megaphone", 270f, top - 46f, "btn_orange", new Vector2(170f, 50f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._megaphone._label!, eTextCategory.Info, TextInfo.Chatting, MegaphoneText);
        c._close = UILayoutKit.Button(window, "CloseButton", Window.X / 2f - 36f, top - 36f, "btn_red", new Vector2(48f, 48f));
        c._close._label!.Text = "X";

        // The notices are 410 wide and centred at -215 and 215, so they cover -420 to -10 and 10
        // to 420: together exactly the width of the list, with a gap of 20.
        c._chatNotice = Notice(window, "ChatNotice", -215f, top - 100f);
        c._townNotice = Notice(window, "TownNotice", 215f, top - 100f);

        BuildList(window, c);
        BuildInputRow(window, c);
        BuildEmoticonPanel(window, c);
        return frame.GameObject;
    }

    private static GameObject Header(UISprite window, string name, string sprite, int caption, List<Label> captions, float top)
    {
        UISprite header = UIBuild.Sprite(window, name, Atlas, sprite, new Vector2(250f, 50f)).At(-300f, top - 46f);
        header.Type = SpriteType.Sliced;
        header.Depth = 3;
        Label label = UIBuild.Label(header, "Label", string.Empty, 24f, new Vector2(230f, 44f));
        label.Depth = 4;
        UILayoutKit.Caption(captions, label, eTextCategory.Info, TextInfo.Chatting, caption);
        return header.GameObject;
    }

    /// <summary>The colour button: a sample "Aa" in the chosen colour, with the colour's chip in its corner.</summary>
    private static UIContentsBase.IconButton ColorButton(UISprite window, float top)
    {
        UIContentsBase.Button button = UILayoutKit.Button(window, "TextColor", 135f, top - 46f, "btn_white", new Vector2(70f, 50f));
        button._label!.Text = "Aa";
        // The sprite's name ends in the number of the default colour type, so the atlas needs a
        // sprite for that number.
        UISprite icon = UIBuild.Sprite(button._button!, "Icon", Atlas, "Chatting_color_s_" + ChatServerTextTypeDefault, new Vector2(16f, 16f)).At(-24f, 14f);
        icon.Depth = 6;
        // Rewraps the plain button as an IconButton around the same button and label, which lets
        // the chip travel with them in one field.
        return new UIContentsBase.IconButton { _button = button._button, _label = button._label, _icon = icon };
    }

    /// <summary>
    /// The cast gives the enum's number rather than its name, and the invariant culture keeps the
    /// sprite name the same under any system language.
    /// </summary>
    private static string ChatServerTextTypeDefault => ((int)ChatDefine.eTextColorType.Default).ToString(CultureInfo.InvariantCulture);

    private static Label Notice(UISprite window, string name, float x, float y)
    {
        Label label = UIBuild.Label(window, name, string.Empty, 18f, new Vector2(410f, 44f)).At(x, y);
        // A notice too long for its box is drawn smaller instead of spilling into the other notice
        // or the list.
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Color = UILayoutKit.Ink;
        label.Depth = 3;
        return label;
    }

    private static void BuildList(UISprite window, UIChatting_Contents c)
    {
        // The background is 16 wider and 12 higher than the clip, which shows as a border of 8
        // units at the sides and 6 above and below.
        UISprite back = UIBuild.Sprite(window, "ListBack", Atlas, "chat_talk_list", ListClip + new Vector2(16f, 12f)).At(0f, 5f);
        back.Type = SpriteType.Sliced;
        back.Depth = 2;
        Panel panel = UIBuild.Panel(window, "ScrollView", 2);
        panel.At(0f, 5f);
        panel.SetClip(Vector2.Zero, ListClip);
        // Lets the panel itself take the pointer, so that a drag can also begin on a spot no line
        // covers.
        panel.RaycastTarget = true;
        var scroll = panel.GameObject.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        scroll.DisableDragIfFits = true;
        c._scrollView = scroll;

        GameObject tableNode = UIBuild.Node(panel, "Table");
        // The table starts at the clip's upper left corner, 8 units in and 4 down: (-412, 181) for
        // a clip of 840 by 370.
        tableNode.Transform.LocalPosition = new Vector3(-ListClip.X / 2f + 8f, ListClip.Y / 2f - 4f, 0f);
        var table = tableNode.AddComponent<Table>();
        // Lines follow the order of the table's children; sorting by name would break the sequence
        // of the chat.
        table.SortByName = false;
        table.Padding = new Vector2(0f, 2f);
        c._table = table;

        GameObject repository = UIBuild.Node(window, "Repository");
        // The inactive parent keeps the template line from being shown or touched while the screen
        // still holds a reference to it.
        repository.SetActive(false);
        c._repository = repository;
        c._textTemplate = BuildLine(repository.Transform.GameObject.AddComponent<Widget>(), "ChatLine", LineWidth, withTouchArea: true).GameObject;

        var track = UIBuild.Add<ProgressBar>(window, "ScrollBar").Sized(8f, ListClip.Y).At(ListClip.X / 2f + 14f, 5f);
        UISprite fill = UIBuild.Sprite(track, "Thumb", Atlas, "scroll_thumb", new Vector2(8f, 40f));
        fill.Depth = 4;
        track.Thumb = fill;
        track.Vertical = true;
        track.Depth = 3;
        track.Transform.LocalScale = new Vector3(1f, -1f, 1f); // 0 at the top, 1 at the bottom, as the scroll view counts
        // The bar starts hidden, and the contents field is the way for the screen to reach it.
        track.GameObject.SetActive(false);
        c._scrollBar = track;
    }

    /// <summary>One chat line: its widgets under "Pool" from the top-left corner, and (in the window) its touch area.</summary>
    internal static UIChattingText BuildLine(UIParent parent, string name, float width, bool withTouchArea)
    {
        // Creates the line's parts and stores each in the UIChattingText that arranges them. The
        // window and the bar both use this, so a change to sizes or depths here reaches both,
        // except where BuildChattingBar overrides it afterwards.
        GameObject root = UIBuild.Node(parent, name);
        var line = root.AddComponent<UIChattingText>();
        line._lineWidth = width;
        // A widget without size that serves as the line's origin. Its direct children have their
        // pivot at the upper left (0, 1), so their positions count rightwards and downwards from
        // there.
        Widget pool = UIBuild.Widget(root, "Pool", Vector2.Zero);
        line._pool = pool;

        UISprite mark = UIBuild.Sprite(pool, "Mark", Atlas, "Chatting_icon_1", new Vector2(UIChattingText.MarkWidth, 28f)).WithPivot(0f, 1f);
        mark.Depth = 4;
        // The mark's origin is its upper left corner, so the centre of the number lies half the
        // mark's width to the right and 14, half of 28, down.
        Label markNo = UIBuild.Label(mark, "No", string.Empty, 16f, new Vector2(UIChattingText.MarkWidth, 28f)).At(UIChattingText.MarkWidth / 2f, -14f);
        markNo.Depth = 5;
        markNo.Color = UILayoutKit.Ink;
        line._mark = mark;
        line._markNo = markNo;

        Label nick = UIBuild.Label(pool, "Name", string.Empty, 22f).WithPivot(0f, 1f);
        nick.Depth = 5;
        line._name = nick;

        Label message = UIBuild.Label(pool, "Message", string.Empty, 22f, new Vector2(width / 2f, 28f)).WithPivot(0f, 1f);
        // The width stays fixed and the height grows with the wrapped text. The starting width is
        // half the line's: 400 in the window.
        message.Overflow = LabelOverflow.ResizeHeight;
        message.Alignment = TextAlignment.Left;
        message.VerticalAlignment = VerticalAlignment.Top;
        message.Depth = 5;
        line._message = message;

        UISprite emoticon = UIBuild.Sprite(pool, "Emoticon", Atlas, "Chatting_emoticon_1", new Vector2(52f, 52f)).WithPivot(0f, 1f);
        emoticon.Depth = 4;
        Label number = UIBuild.Label(emoticon, "No", string.Empty, 24f, new Vector2(52f, 52f)).At(26f, -26f);
        number.Depth = 5;
        number.Color = UILayoutKit.Ink;
        line._emoticon = emoticon;
        line._emoticonNo = number;

        // The window's lines can be tapped one by one; the bar passes false because its whole
        // strip is the button.
        if (withTouchArea)
        {
            // The area starts without size because a line's extent depends on its text;
            // FitChattingCollider is given the line to work from.
            Widget area = UIBuild.Widget(root, "Collider", Vector2.Zero);
            area.Depth = 3;
            line._collider = area;
            line._button = area.GameObject.AddComponent<Button>();
            var fit = root.AddComponent<FitChattingCollider>();
            fit._chattingText = line;
        }
        // Must stay last: by now every part is stored in its field, so the line can be put into
        // its empty state before use.
        line.Clear();
        return line;
    }

    private static void BuildInputRow(UISprite window, UIChatting_Contents c)
    {
        // The shared height of the input row: 50 units above the window's lower edge, which is
        // -270 for a height of 640.
        float y = -Window.Y / 2f + 50f;
        c._townChat = UILayoutKit.Button(window, "TownChat", -370f, y, "btn_green", new Vector2(120f, 56f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._townChat._label!, eTextCategory.Info, TextInfo.Chatting, TownSwitchText);

        Toggle mute = UIBuild.Toggle(window, "Mute", Atlas, "check_box", "check_mark", new Vector2(44f, 44f)).At(-280f, y);
        mute.GameObject.GetComponent<UISprite>()!.Depth = 4;
        mute.Checkmark!.Depth = 5;
        // Sits below the toggle, at -304; with its height of 24 it ends at -316, just inside the
        // window's edge at -320.
        Label muteCaption = UIBuild.Label(window, "MuteCaption", string.Empty, 18f, new Vector2(80f, 24f)).At(-280f, y - 34f);
        muteCaption.Color = UILayoutKit.Ink;
        muteCaption.Depth = 4;
        UILayoutKit.Caption(c._nonExcuteLabel, muteCaption, eTextCategory.Info, TextInfo.Chatting, MuteText);
        c._mute = mute;

        // The row is tightly packed: the field covers -220 to 180, the emoticon button 200 to 290
        // and send 305 to 435. Widening one of them means moving its neighbours.
        c._input = Inventory.InventoryScreenTemplates.Field(window, "Input", new Vector2(400f, 56f), 100).At(-20f, y);
        c._useEmoticon = UILayoutKit.Button(window, "UseEmoticon", 245f, y, "btn_yellow", new Vector2(90f, 56f));
        c._useEmoticon._label!.Text = ":)";
        c._send = UILayoutKit.Button(window, "Send", 370f, y, "btn_blue", new Vector2(130f, 56f));
        UILayoutKit.Caption(c._nonExcuteLabel, c._send._label!, eTextCategory.Info, TextInfo.Chatting, SendText);
    }

    private static void BuildEmoticonPanel(UISprite window, UIChatting_Contents c)
    {
        var size = new Vector2(460f, 300f);
        // its own panel, above the scrolled lines' panel, so that it takes the pointer before them
        Panel layer = UIBuild.Panel(window, "EmoticonPanel", 5);
        // With the 460 by 300 background the panel reaches from -30 to 430 across and from -235 to
        // 65 in height, so it covers part of the list but ends just above the input field.
        layer.At(200f, -85f);
        UISprite panel = UIBuild.Sprite(layer, "Back", Atlas, "emoticon_popup_panel", size);
        panel.Type = SpriteType.Sliced;
        panel.Depth = 8;
        // Makes the background take taps that fall between the buttons, which would otherwise
        // reach the chat lines beneath.
        panel.RaycastTarget = true;
        Label title = UIBuild.Label(panel, "Title", string.Empty, 20f, new Vector2(300f, 30f)).At(-40f, size.Y / 2f - 24f);
        title.Color = UILayoutKit.Ink;
        title.Depth = 9;
        UILayoutKit.Caption(c._nonExcuteLabel, title, eTextCategory.Info, TextInfo.Chatting, EmoticonText);
        for (int i = 0; i < ChatDefine.EmotionCount; i++)
        {
            // Four to a row: i % 4 is the column and i / 4, a whole-number division done before
            // the multiplication, is the row. For i = 5 that gives x = -55 and y = 20, and the
            // button is placed 20 lower, at 0. A fourth row reaches down to -146 of the panel's
            // -150, so a fifth would not fit.
            float x = -165f + i % 4 * 110f, y = 80f - i / 4 * 60f;
            Button button = UIBuild.Button(panel, "Emoticon" + i.ToString("D2", CultureInfo.InvariantCulture), Atlas, "btn_white", new Vector2(100f, 52f), string.Empty).At(x, y - 20f);
            button.Widget().Depth = 9;
            // Relies on UIBuild.Button naming its label child "Label"; under another name the
            // lookup would fail with a null reference.
            Label code = button.GameObject.Find("Label")!.GetComponent<Label>()!;
            code.Depth = 10;
            code.Color = UILayoutKit.Ink;
            code.FontSize = 20f;
            // The caption is looked up by the zero-based index, while the small number in the
            // corner is i + 1, so the first emoticon shows 1.
            UILayoutKit.Caption(c._nonExcuteLabel, code, eTextCategory.Info, TextInfo.Emoticon, i);
            Label number = UIBuild.Label(button.Widget(), "No", (i + 1).ToString(CultureInfo.InvariantCulture), 13f, new Vector2(24f, 16f)).At(-36f, 16f);
            number.Color = UILayoutKit.Ink;
            number.Depth = 10;
            // Added in loop order, so a button's place in the list is its emoticon's zero-based
            // index.
            c._emoticonList.Add(button);
        }
        UIContentsBase.Button close = UILayoutKit.Button(panel, "CloseEmoticon", size.X / 2f - 28f, size.Y / 2f - 26f, "btn_red", new Vector2(40f, 40f));
        close._label!.Text = "X";
        close._button!.Widget().Depth = 10;
        close._label.Depth = 11;
        c._closeEmoticon = close;
        // Stores the outer panel and not just the background, so switching this one object shows
        // or hides the title, the buttons and the close button together. It starts closed.
        c._emoticonPanel = layer.GameObject;
        layer.GameObject.SetActive(false);
    }

    private static GameObject BuildChattingBar()
    {
        Panel screen = UILayoutKit.Screen(nameof(eUIType.ChattingBar));
        var bar = screen.GameObject.AddComponent<UIChattingBar>();
        var size = new Vector2(600f, 40f);
        Button strip = UIBuild.Button(screen, "Bar", Atlas, "chat_talk_strip", size).At(-300f, -238f);
        strip.Widget().Depth = 1;
        strip.Widget().Color = new Color(1f, 1f, 1f, 0.85f);
        // Only the button is set; the strip has no label of its own because the chat line is drawn
        // on it.
        bar._button = new UIContentsBase.Button { _button = strip };
        UIChattingText line = BuildLine(strip.Widget(), "ChatLine", size.X - 16f, withTouchArea: false);
        // The line grows right and down from its origin, so it is moved from the strip's centre to
        // near its upper left corner: (-292, 14) for a strip of 600 by 40.
        line.Transform.LocalPosition = new Vector3(-size.X / 2f + 8f, size.Y / 2f - 6f, 0f);
        // Replaces the growing height set by BuildLine: the strip is 40 high, so longer text is
        // cut to one row instead of running out below.
        line._message!.Overflow = LabelOverflow.ClampContent;
        line._message.MaxLines = 1;
        line._message.Size = new Vector2(size.X / 2f, 28f);
        // The 52-unit emoticon would stick out of the strip, so it shrinks to 30. Its number needs
        // the smaller font, the matching box and the new centre at (15, -15) to stay in the
        // middle.
        line._emoticon!.Size = new Vector2(30f, 30f);
        line._emoticonNo!.FontSize = 16f;
        line._emoticonNo.Transform.LocalPosition = new Vector3(15f, -15f, 0f);
        line._emoticonNo.Size = new Vector2(30f, 30f);
        bar._message = line;
        return screen.GameObject;
    }
}
