namespace Pastorio.State.Social;

/// <summary>What the chat server said at login: the chat user number, the channel, the language and the town group.</summary>
public class ChatServerStatus
{
    public long _userNo;
    public int _groupNo;
    public int _langCode;

    /// <summary>The town chat group; 0 = none.</summary>
    public int _townGroupNo;
}
