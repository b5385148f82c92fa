namespace Pastorio.Protocol;

/// <summary>A chat line as the chat channel carries it, read from and written to its JSON.</summary>
public class ChatMessageInfo
{
    public int LangCode;
    public int UserNo;
    public long ChannelUID;

    /// <summary>The client's bundle version, set on sending.</summary>
    public string? ClientVersion;
    public string? NickName;
    public int ChatType;
    public int TextType;
    public string? Msg;

    /// <summary>A 64-bit time stamp, as is <see cref="RecvTime"/>.</summary>
    public long SendTime;
    public long RecvTime;
}
