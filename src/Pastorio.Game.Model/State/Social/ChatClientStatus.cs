namespace Pastorio.State.Social;

/// <summary>The client's own status for the current chat link, made anew at every chat login.</summary>
public class ChatClientStatus
{
    /// <summary>The chat input goes to the town group.</summary>
    public bool _isTownChat;

    public ChatDefine.eChatCurrentState _state;
    public bool _isMute;

    /// <summary>Sent in every ping; drawn at login from 1 to 10000.</summary>
    public int _pingNo;
}
