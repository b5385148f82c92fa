namespace Pastorio.Protocol;

/// <summary>A chat line as the chat channel carries it, read from and written to its JSON.</summary>
public class ChatMessageInfo
{
    public int LangCode;
    public int UserNo;
    public long ChannelUID;
    public string? ClientVersion;
    public string? NickName;
    public int ChatType;
    public int TextType;
    public string? Msg;
    public long SendTime;
    public long RecvTime;
}
