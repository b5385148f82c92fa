namespace Pastorio.State.Social;

/// <summary>
/// What the chat link needs of the player state: the chat server record and the player's chat membership
/// from the game server, and the status the chat server and the client keep during a link (absent before
/// the first chat login). Main thread only.
/// </summary>
public class Chat
{
    private ChatServerInfo? _serverInfo;
    private ChatMemberInfo? _memberInfo;
    private ChatServerStatus? _serverStatus;
    private ChatClientStatus? _clientStatus;

    public void Clear()
    {
        _serverInfo = null;
        _memberInfo = null;
        _serverStatus = null;
        _clientStatus = null;
    }

    /// <summary>Both records of the chat-server reply; the loading chain connects the chat afterwards.</summary>
    public void UpdateInfo(ChatServerInfo? serverInfo, ChatMemberInfo? memberInfo)
    {
        _serverInfo = serverInfo;
        _memberInfo = memberInfo;
    }

    public void UpdateServerInfo(ChatServerInfo? serverInfo) => _serverInfo = serverInfo;

    public void UpdateMemberInfo(ChatMemberInfo? memberInfo) => _memberInfo = memberInfo;

    public ChatServerInfo? GetServerInfo() => _serverInfo;

    public ChatMemberInfo? GetMemberInfo() => _memberInfo;

    public ChatServerStatus? GetServerStatus() => _serverStatus;

    public ChatClientStatus? GetClientStatus() => _clientStatus;

    /// <summary>Replaced at every chat login, so a new link starts unmuted and out of town chat.</summary>
    public void UpdateStatus(ChatServerStatus? serverStatus, ChatClientStatus? clientStatus)
    {
        _serverStatus = serverStatus;
        _clientStatus = clientStatus;
    }

    /// <summary>Selects town chat for the input; nothing before the first chat login.</summary>
    public void SetTownChat(bool on)
    {
        if (_clientStatus != null) _clientStatus._isTownChat = on;
    }

    /// <summary>Mutes or unmutes the chat and adds the notice line; nothing before the first chat login.</summary>
    public void SetMute(bool on)
    {
        if (_clientStatus == null) return;
        _clientStatus._isMute = on;
        SocketManager.Instance?.SetChatMute(on);
    }

    public bool IsTownChat() => _clientStatus?._isTownChat ?? false;

    public bool IsMute() => _clientStatus?._isMute ?? false;

    /// <summary>The chat user number; 0 before the first chat login.</summary>
    public long GetUserNo() => _serverStatus?._userNo ?? 0;

    public int GetPingNum() => _clientStatus?._pingNo ?? 0;

    public int GetLangCode() => _memberInfo?.LangCode ?? 0;

    public void SetTownGroupNo(int groupNo)
    {
        if (_serverStatus != null) _serverStatus._townGroupNo = groupNo;
    }

    public void ChangeGroupNo(int groupNo)
    {
        if (_serverStatus != null) _serverStatus._groupNo = groupNo;
    }
}
