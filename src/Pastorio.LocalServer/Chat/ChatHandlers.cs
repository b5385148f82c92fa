using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

/// <summary>The game server's chat kinds, answered with the local chat server's address and login keys.</summary>
internal static class ChatHandlers
{
    public static void Register(HandlerTable table, ChatServer chat) =>
        table.Register(eProtocol.GetChatServerInfo, context => GetChatServerInfo(context, chat));

    /// <summary>The chat server record with the player's login key, and the player's chat membership (the town's chat group, 0 for none).</summary>
    public static Response_GetChatServerInfo GetChatServerInfo(RequestContext context, ChatServer chat)
    {
        PlayerState player = context.RequirePlayer();
        long accountId = long.TryParse(player.Member.zib_uid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id) ? id : -1;
        return new Response_GetChatServerInfo
        {
            ChatServerInfo = chat.IssueLoginKey(player.UserNo, player.Member.NickName, accountId),
            MemberChatInfo = new ChatMemberInfo
            {
                LangCode = 0,
                ChatGuildNo = player.Social.Town?.Info.ChatGuildNo ?? 0,
                CurrentTextType = (int)ChatDefine.eTextColorType.Default,
                DefaultTextType = (int)ChatDefine.eTextColorType.Default,
                GuildNotice = string.Empty,
                ChatNotice = string.Empty,
            },
        };
    }
}
