namespace Pastorio.Boot;

/// <summary>
/// Warns ahead of a planned server maintenance: from the notice's seconds left it schedules a warning 10, 5,
/// 4, 3, 2 and 1 minutes before the start (those still ahead), each shown on the field as a scrolling
/// marquee with the notice and as a system line in the chat. Each login makes one on the player state's
/// "Module" (<see cref="GameInfo._Maintenance"/>).
/// </summary>
public sealed class Maintenance : Behaviour, IMaintenanceNotice
{
    private const int ChatTextKey = 7;
    private const int ChatTextType = 17;
    private const int ExitKey = 109;

    public string _message = string.Empty;
    public int _time;
    public readonly List<int> _notificationTime = [10, 5, 4, 3, 2, 1];
    public readonly Queue<string> _chatMessage = new();

    /// <summary>The holder of the login in force; none before the first login.</summary>
    public static Maintenance? Instance => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Maintenance as Maintenance;

    /// <summary>The warnings scheduled and not yet fired, by minute.</summary>
    public IEnumerable<int> Pending => _notificationTime.Where(m => IsInvoking(Method(m)));

    public void Init()
    {
        _time = 0;
        _message = string.Empty;
        _chatMessage.Clear();
    }

    /// <summary>Installs a schedule; a missing notice or one without text leaves the pending warnings as they are.</summary>
    public void RegistMaintenance(MaintenanceChatInfo? info)
    {
        if (info is null || string.IsNullOrEmpty(info.Contents)) return;
        _message = info.Contents.Replace("\\n", " ", StringComparison.Ordinal);
        _time = info.RemainSecond;
        SetInvoke();
    }

    /// <summary>Cancels the pending warnings and asks the server again; its notice re-arms them.</summary>
    public void RefreshMaintenance()
    {
        CancelNotification();
        HttpManager.Instance?.Request(new Request_GetMaintenanceNoticeData(), OnCompleteGetData);
    }

    public void OnCompleteGetData(Response_GetMaintenanceNoticeData? reply)
    {
        if (reply is not null) RegistMaintenance(reply.MaintenanceNoticeData);
    }

    public void CancelNotification()
    {
        foreach (var minute in _notificationTime) CancelInvoke(Method(minute));
    }

    public void SetInvoke()
    {
        CancelNotification();
        SetInvokeChatNotification();
    }

    private void SetInvokeChatNotification()
    {
        foreach (var minute in _notificationTime)
        {
            var delay = _time - minute * 60;
            if (delay >= 1) Invoke(Method(minute), delay);
        }
    }

    public static void OpenExitPopup() => Utils.OpenAlertPopup(ExitKey, null, Application.Quit);

    public string GetChatMessage() => _chatMessage.Count > 0 ? _chatMessage.Dequeue() : string.Empty;

    public void Notification10() => Notification(10);

    public void Notification5() => Notification(5);

    public void Notification4() => Notification(4);

    public void Notification3() => Notification(3);

    public void Notification2() => Notification(2);

    public void Notification1() => Notification(1);

    /// <summary>A warning shows only on the field: the marquee with the notice, then the chat line.</summary>
    private void Notification(int minute)
    {
        if (SceneLoader.Instance.GetCurrentScene() != eSceneName.Field) return;
        var text = Utils.SafeFormat(TextData.GetText(eTextCategory.Info, ChatTextKey, ChatTextType), minute.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIManager.Instance.OpenPopup(eUIType.Marquee_Label, new UIPopupMarqueeData { _message = _message });
        SocketManager.Instance?.AddChatMessage(new ChatMessageInfo
        {
            NickName = string.Empty,
            LangCode = GameInfo.Instance?._Chat.GetLangCode() ?? 0,
            Msg = text,
            ChatType = (int)ChatDefine.eChatType.ChannelNotification,
            TextType = (int)ChatDefine.eTextColorType.Channel,
        });
    }

    private Action Method(int minute) => minute switch
    {
        10 => Notification10,
        5 => Notification5,
        4 => Notification4,
        3 => Notification3,
        2 => Notification2,
        _ => Notification1,
    };
}
