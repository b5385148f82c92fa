using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

/// <summary>
/// The game server's chat kinds: the chat server's address and login keys with the player's chat record,
/// the choice and the purchase of the player's text colour, and the megaphone, whose line the chat server
/// broadcasts to every logged-in player.
/// </summary>
internal static class ChatHandlers
{
    public static void Register(HandlerTable table, ChatServer chat)
    {
        table.Register(eProtocol.GetChatServerInfo, context => GetChatServerInfo(context, chat));
        table.Register(eProtocol.ChangeCurrentTextType, ChangeCurrentTextType);
        table.Register(eProtocol.ChangePurchaseTextType, ChangePurchaseTextType);
        table.Register(eProtocol.UseMegaPhone, context => UseMegaPhone(context, chat));
    }

    /// <summary>The chat server record with the player's login key, and the player's chat record (the town's chat group, 0 for none).</summary>
    public static Response_GetChatServerInfo GetChatServerInfo(RequestContext context, ChatServer chat)
    {
        PlayerState player = context.RequirePlayer();
        long accountId = long.TryParse(player.Member.zib_uid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id) ? id : -1;
        return new Response_GetChatServerInfo
        {
            ChatServerInfo = chat.IssueLoginKey(player.UserNo, player.Member.NickName, accountId),
            MemberChatInfo = MemberChat(player),
        };
    }

    /// <summary>Selects the default colour (1) or the purchased one (2, only once one was bought).</summary>
    private static Response_ChangeCurrentTextType ChangeCurrentTextType(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int select = context.Read<Request_ChangeCurrentTextType>().SelectType;
        lock (player.Farm.Lock)
        {
            ChatMemberInfo chat = player.Social.Chat;
            chat.CurrentTextType = select switch
            {
                1 => chat.DefaultTextType,
                2 when chat.PurchaseTextType != 0 => chat.PurchaseTextType,
                _ => throw new RequestRefusedException(ServerErrorNo.BadRequest),
            };
            return new Response_ChangeCurrentTextType { MemberData = player.Member, MemberChatInfo = MemberChat(player) };
        }
    }

    /// <summary>A new purchased colour, another than the one held, for the record's price in premium currency.</summary>
    private static Response_ChangePurchaseTextType ChangePurchaseTextType(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            ChatMemberInfo chat = player.Social.Chat;
            new Price(0, chat.TextTypePrice, 0, 0).Charge(player.Member);
            int held = Array.IndexOf(ChatKindRules.PurchasableTextTypes, chat.PurchaseTextType);
            int next = ChatKindRules.PurchasableTextTypes[(held + 1) % ChatKindRules.PurchasableTextTypes.Length];
            bool current = chat.PurchaseTextType != 0 && chat.CurrentTextType == chat.PurchaseTextType;
            chat.PurchaseTextType = next;
            if (current) chat.CurrentTextType = next;
            return new Response_ChangePurchaseTextType { MemberData = player.Member, MemberChatInfo = MemberChat(player) };
        }
    }

    /// <summary>
    /// Uses one of the player's megaphones: the text goes to every logged-in player as a Megaphone line. The
    /// changed megaphone count reaches the client in the common functional-object block.
    /// </summary>
    private static Response_UseMegaPhone UseMegaPhone(RequestContext context, ChatServer chat)
    {
        PlayerState player = context.RequirePlayer();
        string text = Unescape(context.Read<Request_UseMegaPhone>().Msg);
        if (text.Trim().Length == 0 || text.Length > ChatKindRules.MaxMegaphoneLength) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            FunctionalObjectData megaphones = player.Farm.FunctionalObjects.Find(o => o.FunctionNo == ShopBuyHandlers.MegaphoneFunction && o.Amount > 0)
                ?? throw new RequestRefusedException(ChatKindRules.NoMegaphone);
            megaphones.Amount--;
        }
        long accountId = long.TryParse(player.Member.zib_uid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id) ? id : -1;
        chat.SendMegaphone(player.UserNo, player.Member.NickName, accountId, text);
        return new Response_UseMegaPhone { MemberData = player.Member };
    }

    /// <summary>A copy of the player's chat record with the town's chat group and notice of the moment.</summary>
    private static ChatMemberInfo MemberChat(PlayerState player)
    {
        ChatMemberInfo stored = player.Social.Chat;
        return new ChatMemberInfo
        {
            ChatGuildNo = player.Social.Town?.Info.ChatGuildNo ?? 0,
            GuildNotice = player.Social.Town?.Info.Notice ?? string.Empty,
            ChatNotice = stored.ChatNotice ?? string.Empty,
            LangCode = stored.LangCode,
            CurrentTextType = stored.CurrentTextType,
            DefaultTextType = stored.DefaultTextType,
            PurchaseTextType = stored.PurchaseTextType,
            OriginTextTypePrice = stored.OriginTextTypePrice,
            TextTypePrice = stored.TextTypePrice,
        };
    }

    private static string Unescape(string? text) => Uri.UnescapeDataString(text ?? string.Empty);
}
