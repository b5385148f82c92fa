namespace Pastorio.Protocol;

/// <summary>A chat line announcing that a resident was deported from the town.</summary>
public class TownDeportChatMessageInfo : ChatMessageInfo
{
    public int DeportUserNo;
    public string? DeportNickName;
}
