using System.Globalization;
using Pastorio.Engine.UI;
using Pastorio.World.Effects;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The chat window: every frame it draws the chat history's new lines (the whole channel, or the town's
/// lines alone while town chat is on), at most 100 from a pool of 100 line objects; typed lines and
/// emoticons go out through the chat link and show up when the chat server sends them back. Its buttons
/// switch town chat, mute, and open the channel, colour and megaphone popups; a tapped line opens the
/// sender's profile or the animal card of an item-gain line. Closing it brings the chat bar back.
/// </summary>
public partial class UIChatting : UIBase
{
    public const int MaxChatCount = 100;
    public const int MinTextLength = 2;
    public const float ScrollEndValue = 0.99f;

    public UIChatting_Contents? _contents;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly MemoryPool _pool = new();

    /// <summary>The drawn records still in the chat history, in the order drawn.</summary>
    public readonly List<ChatInfo> _chatList = [];

    /// <summary>The line objects on screen, oldest first.</summary>
    public readonly List<GameObject> _textList = [];
    public int _prevGroupNo;
    public int _prevTextType;
    public bool _autoScroll = true;

    private readonly HashSet<ChatInfo> _drawn = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<ChatInfo> _present = new(ReferenceEqualityComparer.Instance);
    private Action<ChatInfo>? _onClickItem;

    private static Chat ChatState => GameInfo.Instance!._Chat;

    public override void DestroyUI()
    {
        _pool.Clear();
        StopAllRoutines();
        UIManager.Instance.OpenPopup(eUIType.ChattingBar);
        base.DestroyUI();
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _panel = _contents?._scrollView?.Panel;
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        if (_contents?._textTemplate is { } template) _pool.Create(template, MaxChatCount, _contents._repository?.Transform);
        _chatList.Clear();
        _drawn.Clear();
        _textList.Clear();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._scrollView is { } scroll)
        {
            scroll.DragStarted -= OnScrollStart;
            scroll.DragStarted += OnScrollStart;
            scroll.DragFinished -= OnScrollEnd;
            scroll.DragFinished += OnScrollEnd;
        }
        SetChatNotice();
        SetEmoticonButton();
        SetChannelNo();
        SetTextTypeColor();
        SetChatCategory(ChatState.IsTownChat());
        c._mute?.Set(ChatState.IsMute(), notify: false);
        SetMuteButtons(ChatState.IsMute());
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._close?._button?.OnClick.Set(OnClickClose);
        c._send?._button?.OnClick.Set(OnSendMessage);
        c._useEmoticon?._button?.OnClick.Set(OnUseEmoticon);
        c._closeEmoticon?._button?.OnClick.Set(OnCloseEmoticon);
        c._townChat?._button?.OnClick.Set(OnClickTownChat);
        c._changeChannel?._button?.OnClick.Set(OnChangeChannel);
        c._textColor?._button?.OnClick.Set(OnSelectChatColor);
        c._megaphone?._button?.OnClick.Set(OnUseMegaPhone);
        if (c._mute is { } mute)
        {
            mute.Changed -= OnMuteChanged;
            mute.Changed += OnMuteChanged;
        }
        if (c._scrollView is { } scroll)
        {
            scroll.ScrollBarChanged -= OnScrollBarMoved;
            scroll.ScrollBarChanged += OnScrollBarMoved;
        }
    }

    protected override void Update()
    {
        SetTextTypeColor();
        SetChannelNo();
        GetNewChatMessage();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    public void SetChatNotice()
    {
        if (_contents is not { } c) return;
        if (c._chatNotice is { } chat) chat.Text = ChatState.GetMemberInfo()?.ChatNotice ?? string.Empty;
        if (c._townNotice is not { } town) return;
        Pastorio.State.Towns.Town towns = GameInfo.Instance!._Town;
        town.Text = towns.IsJoin() ? towns.GetTownInfo()?.Notice ?? string.Empty : GetText(eTextCategory.Info, TextInfo.MakeTown, 12);
    }

    public void SetEmoticonButton()
    {
        if (_contents is not { } c) return;
        for (int i = 0; i < c._emoticonList.Count; i++)
        {
            int index = i;
            c._emoticonList[i].OnClick.Set(() => OnClickEmoticon(index));
        }
    }

    /// <summary>The colour button's icon, when the chosen text colour changed since it was drawn.</summary>
    public void SetTextTypeColor()
    {
        int type = ChatState.GetMemberInfo()?.CurrentTextType ?? 0;
        if (type == _prevTextType) return;
        _prevTextType = type;
        if (_contents?._textColor is not { } button) return;
        if (button._icon is { } icon) icon.SpriteName = "Chatting_color_s_" + type.ToString(CultureInfo.InvariantCulture);
        if (button._label is { } sample) sample.Color = UIChattingText.TextTypeColor(type);
    }

    /// <summary>The channel button's label, when the chat server's channel changed since it was drawn.</summary>
    public void SetChannelNo()
    {
        int groupNo = ChatState.GetServerStatus()?._groupNo ?? 0;
        if (groupNo == _prevGroupNo) return;
        _prevGroupNo = groupNo;
        if (_contents?._changeChannel?._label is { } label)
            label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Chatting, 2), groupNo.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Stores the chat category and shows the header of the town chat or of the channel.</summary>
    public void SetChatCategory(bool town)
    {
        ChatState.SetTownChat(town);
        if (_contents is not { } c) return;
        SetActive(c._townHeader, town);
        SetActive(c._normalHeader, !town);
    }

    public void OnUseEmoticon() => SetActive(_contents?._emoticonPanel, true);

    public void OnCloseEmoticon() => SetActive(_contents?._emoticonPanel, false);

    /// <summary>Sends the emoticon's code; the chat link sends its text, which comes back as an emoticon line.</summary>
    public void OnClickEmoticon(int index)
    {
        SocketManager.Instance?.Send(GetText(eTextCategory.Info, TextInfo.Emoticon, index));
        OnCloseEmoticon();
    }

    /// <summary>Sends the typed text without its codes; nothing is drawn until the chat server sends the line back.</summary>
    public void OnSendMessage()
    {
        if (_contents?._input is not { } input) return;
        string text = Markup.Strip(input.Text);
        if (text.Length < MinTextLength)
        {
            Utils.OpenAlertPopup(TextPopup.InputMoreLetter, MinTextLength.ToString(CultureInfo.InvariantCulture), null);
            return;
        }
        if (!TextData.CheckProhibit(text)) return;
        SocketManager.Instance?.Send(text);
        input.Text = string.Empty;
        input.RemoveFocus();
    }

    /// <summary>In a town: between the town's lines and the whole channel; the lines are drawn again under the new filter.</summary>
    public void OnClickTownChat()
    {
        if (!GameInfo.Instance!._Town.IsJoin()) return;
        SetChatCategory(!ChatState.IsTownChat());
        RefreshChatPanel();
        ClearChatList();
    }

    public void OnClickMute(bool on) => SetChatMute(on);

    public void SetChatMute(bool on)
    {
        if (on != ChatState.IsMute()) ChatState.SetMute(on);
        SetMuteButtons(on);
    }

    public void OnChangeChannel() => UIManager.Instance.OpenPopup(eUIType.Popup_Channel);

    public void OnSelectChatColor() => UIManager.Instance.OpenPopup(eUIType.ChattingChangeTextType);

    public void OnUseMegaPhone()
    {
        if (GameInfo.Instance!._FunctionalObject.GetFunctionalObject(eFunctionalObjectType.ChattingMegaphone) is { Amount: > 0 })
            UIManager.Instance.OpenPopup(eUIType.ChattingMegaphone);
        else
            Utils.OpenAlertPopup(TextPopup.NotEnoughMegaphone, null, null);
    }

    /// <summary>A tapped line: the animal card of an item-gain line about an animal, else the sender's profile.</summary>
    public void OnClickItem(ChatInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info._type._chatType != ChatDefine.eChatType.Function)
        {
            OnClickChat(info);
            return;
        }
        if (info._function._type != ChatDefine.eFunctionType.GetItem || !Utils.IsAnimal(info._function._param)) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData
        {
            _productNo = info._function._param,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1), _enable = true },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
    }

    /// <summary>The sender's profile; nothing for user 0, the game master or the player.</summary>
    public void OnClickChat(ChatInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int userNo = info._profile._userNo;
        if (userNo == 0 || Utils.IsGameMaster(userNo) || userNo == CharInfo.Instance._Status.UserNo) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = userNo,
            _nickName = info._profile._nickname,
            _zib_uid = info._profile._zib_uid,
            _closeButton = new UIPopupButton(),
        });
    }

    public void OnScrollStart() => _autoScroll = false;

    public void OnScrollEnd() => _autoScroll = IsScrollEnd();

    public bool IsScrollEnd() => (_contents?._scrollView?.ScrollValue ?? 1f) >= ScrollEndValue;

    /// <summary>While following, holds the list at its bottom.</summary>
    public void OnScrollBarChange()
    {
        if (_contents?._scrollView is not { } scroll || !_autoScroll || !scroll.CanMoveVertically) return;
        scroll.SetDragAmount(0f, 1f, updateScrollBars: false);
        _contents._scrollBar?.SetValue(1f, notify: false);
    }

    /// <summary>The panel back where it was at set-up, following the bottom.</summary>
    public void RefreshChatPanel()
    {
        if (_panel is { } panel)
        {
            _contents?._scrollView?.StopMomentum();
            panel.Transform.LocalPosition = _panelTransform;
            panel.ClipOffset = Vector2.Zero;
            _contents?._scrollView?.InvalidateBounds();
        }
        _autoScroll = true;
    }

    /// <summary>Every line back to the pool; the next frame draws the history again.</summary>
    public void ClearChatList()
    {
        Transform? repository = _contents?._repository?.Transform;
        for (int i = 0; i < _textList.Count; i++) _pool.ReturnItem(_textList[i], repository);
        _textList.Clear();
        _chatList.Clear();
        _drawn.Clear();
    }

    private void SetMuteButtons(bool muted)
    {
        SetButtonEnable(_contents?._changeChannel, !muted);
        SetButtonEnable(_contents?._megaphone, !muted);
    }

    private void OnScrollStart(ScrollView scroll) => OnScrollStart();

    private void OnScrollEnd(ScrollView scroll) => OnScrollEnd();

    private void OnScrollBarMoved(ScrollView scroll, float value)
    {
        _contents?._scrollBar?.SetValue(value, notify: false);
        OnScrollBarChange();
    }

    private void OnMuteChanged(Toggle toggle) => OnClickMute(toggle.Value);
}
