using System.Globalization;
using Pastorio.Engine.UI;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// One chat line: the kind mark, the sender's name and the text (or the emoticon) in the colour of the
/// line's text type, and the touch area that runs the line's tap. A player's name and text are drawn as
/// they read, inside the game's colour code, so brackets a player typed never act as codes; the game's
/// own lines (notices, function, advert and deport lines) keep theirs.
/// </summary>
public class UIChattingText : MonoObject
{
    /// <summary>Seconds after drawing until the touch area is fitted to the drawn line.</summary>
    public const float TouchAreaDelay = 0.1f;

    public const float MarkWidth = 30f, NoMarkWidth = 2f;

    public Label? _name;
    public Label? _message;
    public UISprite? _emoticon;

    /// <summary>The emoticon's number over its picture, so the placeholder pictures tell apart.</summary>
    public Label? _emoticonNo;
    public UISprite? _mark;

    /// <summary>The chat type's number over the kind mark.</summary>
    public Label? _markNo;

    /// <summary>The width the name and the text share.</summary>
    public float _lineWidth = 800f;

    /// <summary>The object holding the line's widgets; its bounds are the line's size.</summary>
    public Widget? _pool;
    public Button? _button;

    /// <summary>The line's touch area (the widget the button takes the pointer on).</summary>
    public Widget? _collider;
    public string _BBCode = string.Empty;

    private ChatInfo? _info;
    private Action<ChatInfo>? _onClick;
    private Action? _click;

    /// <summary>The record drawn, none before the first <see cref="Set"/>.</summary>
    public ChatInfo? Info => _info;

    /// <summary>Draws the record and binds the tap (none: the line does nothing when tapped).</summary>
    public void Set(ChatInfo? info, Action<ChatInfo>? onClick)
    {
        Clear();
        _info = info;
        if (info is null) return;
        SetBBCode(info);
        SetMark(info);
        SetName(info);
        SetMessage(info);
        SetTouchEvent(onClick);
        CancelInvoke(SetTouchArea);
        Invoke(SetTouchArea, TouchAreaDelay);
    }

    /// <summary>Hides the mark, the name, the text and the emoticon; the touch area shrinks to nothing until fitted again.</summary>
    public void Clear()
    {
        SetActive(_mark, false);
        SetActive(_name, false);
        SetActive(_message, false);
        SetActive(_emoticon, false);
        if (_collider is not null) _collider.Size = Vector2.Zero;
    }

    public void SetBBCode(ChatInfo info) => _BBCode = DBTableData.GetTable<DataTable.ChatServerTextTypeData>().GetChatTextColor((int)info._type._textColorType);

    public void SetMark(ChatInfo info)
    {
        if (_mark is null) return;
        _mark.SpriteName = "Chatting_icon_" + ((int)info._type._chatType).ToString(CultureInfo.InvariantCulture);
        _mark.Size = new Vector2(_mark.HasSprite ? MarkWidth : NoMarkWidth, _mark.Height);
        if (_markNo is not null) _markNo.Text = _mark.Width > NoMarkWidth ? ((int)info._type._chatType).ToString(CultureInfo.InvariantCulture) : string.Empty;
        SetActive(_mark, true);
    }

    public void SetName(ChatInfo info)
    {
        if (_name is null) return;
        string nickname = info._profile._nickname;
        _name.Text = nickname.Length == 0 ? " " : _BBCode + Markup.Literal(nickname) + " : ";
        _name.Transform.LocalPosition = new Vector3(MarkRight() + 4f, 0f, 0f);
        SetActive(_name, true);
    }

    public void SetMessage(ChatInfo info)
    {
        string message = info._contents._message;
        float x = _name is { } name ? name.Transform.LocalPosition.X + name.Width + 4f : MarkRight() + 4f;
        int emoticon = info._type._chatType == ChatDefine.eChatType.Megaphone ? -1 : EmoticonIndex(message);
        if (emoticon >= 0 && _emoticon is { } sprite)
        {
            sprite.SpriteName = "Chatting_emoticon_" + message;
            sprite.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (_emoticonNo is not null) _emoticonNo.Text = (emoticon + 1).ToString(CultureInfo.InvariantCulture);
            SetActive(sprite, true);
            return;
        }
        if (_message is null) return;
        _message.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        _message.Width = MathF.Max(_lineWidth - x, _lineWidth / 4f);
        _message.Text = _BBCode + (IsPlayerText(info) ? Markup.Literal(message) : message);
        SetActive(_message, true);
    }

    /// <summary>The colour of a text type as the colour table gives it (the default type's for a type without a row; white without either).</summary>
    public static Color TextTypeColor(int type)
    {
        DataTable.ChatServerTextTypeData table = DBTableData.GetTable<DataTable.ChatServerTextTypeData>();
        DataForm.ChatServerTextTypeData? row = table.GetChatTextTypeDataByNo(type) ?? table.GetChatTextTypeDataByNo(DataTable.ChatServerTextTypeData.DefaultTextType);
        return row is null ? Color.White : Color.FromBytes((byte)row.Red, (byte)row.Green, (byte)row.Blue, (byte)row.Alpha);
    }

    /// <summary>Whether the line's text was typed by a player (drawn as it reads) rather than made by the game.</summary>
    public static bool IsPlayerText(ChatInfo info) => info._type._chatType switch
    {
        ChatDefine.eChatType.Normal or ChatDefine.eChatType.Town or ChatDefine.eChatType.Megaphone => true,
        ChatDefine.eChatType.TownChatHistory => info._profile._userNo != 0 && !Utils.IsGameMaster(info._profile._userNo),
        _ => false,
    };

    /// <summary>The emoticon whose text (Info 500001/i) the message is, or -1.</summary>
    public static int EmoticonIndex(string message)
    {
        if (message.Length == 0) return -1;
        for (int i = 0; i < ChatDefine.EmotionCount; i++)
        {
            if (string.Equals(message, TextData.GetText(eTextCategory.Info, TextInfo.ConvertEmoticon, i), StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public static bool IsEmoticonMessage(string message) => EmoticonIndex(message) >= 0;

    public void SetTouchEvent(Action<ChatInfo>? onClick)
    {
        _onClick = onClick;
        if (_button is null) return;
        _click ??= OnClick;
        if (onClick is null) _button.OnClick.Clear();
        else _button.OnClick.Set(_click);
    }

    /// <summary>Fits the touch area to the line: its top-left corner at the line's, its size the line's.</summary>
    public void SetTouchArea()
    {
        if (_collider is null) return;
        Vector2 size = GetChattingTextSize();
        float ex = size.X / 2f, ey = size.Y / 2f;
        _collider.Size = new Vector2(2f * ex, 2f * ey);
        _collider.Transform.LocalPosition = new Vector3(ex, -ey, 0f);
    }

    /// <summary>The size of the line's widgets, relative to their holder.</summary>
    public Vector2 GetChattingTextSize()
    {
        if (_pool is null) return Vector2.Zero;
        Rect bounds = WidgetBounds.Relative(_pool.Transform, _pool.Transform);
        return new Vector2(bounds.Width, bounds.Height);
    }

    private float MarkRight() => _mark is { } mark && mark.GameObject.ActiveSelf ? mark.Transform.LocalPosition.X + mark.Width : 0f;

    private void OnClick()
    {
        if (_info is { } info) _onClick?.Invoke(info);
    }

    private static void SetActive(Component? widget, bool on)
    {
        if (widget is not null) UIBase.SetActive(widget.GameObject, on);
    }
}
