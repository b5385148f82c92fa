namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetChatServerInfo, ChangeCurrentTextType and ChangePurchaseTextType.</summary>
public class ChatMemberInfo
{
    public int ChatGuildNo;
    public string? GuildNotice;
    public string? ChatNotice;
    public int LangCode;
    public int CurrentTextType;
    public int DefaultTextType;
    public int PurchaseTextType;
    public int OriginTextTypePrice;
    public int TextTypePrice;
}
