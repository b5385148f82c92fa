namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The one-line chat strip on the field: while it is shown it draws the chat history's newest line (of any
/// chat type) whenever that line was received later than the one shown; a tap opens the chat window.
/// </summary>
public class UIChattingBar : UIBase
{
    public UIChattingText? _message;
    public UIContentsBase.Button? _button;
    public ChatInfo? _info;

    private RoutineHandle _routine;
    private bool _ready;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        _ready = true;
        StartChatLabel();
    }

    public override void SetupTouchEvent() => _button?._button?.OnClick.Set(OnClickChatting);

    protected override void OnEnable()
    {
        if (_ready) StartChatLabel();
    }

    /// <summary>Whether the bar's routine is running (it stops while the bar is hidden).</summary>
    public bool IsRunning => _routine.IsRunning;

    public void SetChatLabel()
    {
        if (ChatManager.IsNull || ChatManager.Instance?.GetLastMessage() is not { } last || !IsNewMessage(last)) return;
        _info = last;
        _message?.Set(last, null);
    }

    /// <summary>A line is new when nothing is shown yet or the shown line was received earlier.</summary>
    public bool IsNewMessage(ChatInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return _info is null || _info._contents._recvTime < info._contents._recvTime;
    }

    public void OnClickChatting()
    {
        StopRoutine(_routine);
        UIManager.Instance.ClosePopup(eUIType.ChattingBar);
        UIManager.Instance.OpenPopup(eUIType.Chatting);
    }

    private void StartChatLabel()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(CoChatLabel());
    }

    private IEnumerator<Wait> CoChatLabel()
    {
        while (true)
        {
            SetChatLabel();
            yield return Wait.NextFrame;
        }
    }
}
