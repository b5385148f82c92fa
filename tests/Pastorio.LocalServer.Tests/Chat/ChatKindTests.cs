/*
 * Sends the chat record, colour and megaphone calls through a signed-in client and checks each
 * reply against the player state held by the server in the same process. Small helpers send the
 * calls and pull the error number or chat record out of a reply. The tests set balances and held
 * items directly on Player. The colour test is one sequence in which each step starts from the
 * state the step before it left. The megaphone test also opens two chat connections, because its
 * line arrives there and not in the reply.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Chat;

/// <summary>
/// The chat kinds of the game server: the player's stored chat record (40), the colour choice (42), the
/// colour purchase for premium currency (43) and the megaphone (44), whose line the chat server sends to
/// every logged-in player.
/// </summary>
public sealed class ChatKindTests : SignedInServer
{
    /// <summary>
    /// Folds both outcomes into one number: 0 for success, so that field is read only from a failed
    /// reply. GetInt32 throws if the error number came as text.
    /// </summary>
    private static int ErrorNo(JsonElement reply) => reply.GetProperty("Result").GetString() == "Success" ? 0 : reply.GetProperty("ErrorNo").GetInt32();

    /// <summary>
    /// Throws when the reply has no MemberChatInfo, so it fits only replies that carry the record.
    /// </summary>
    private static ChatMemberInfo Record(JsonElement reply) => ProtocolJson.Deserialize<ChatMemberInfo>(reply.GetProperty("MemberChatInfo").GetRawText())!;

    private async Task<JsonElement> ChatInfo() => await _client.CallAsync(new Request_GetChatServerInfo(), eProtocol.GetChatServerInfo);

    /// <summary>
    /// Type 1 puts the default colour in use and type 2 the purchased one. The record then holds
    /// the colour's own number, such as 10000, not the type sent here.
    /// </summary>
    private Task<JsonElement> Select(int type) => _client.CallAsync(new Request_ChangeCurrentTextType { SelectType = type }, eProtocol.ChangeCurrentTextType);

    private Task<JsonElement> Buy() => _client.CallAsync(new Request_ChangePurchaseTextType(), eProtocol.ChangePurchaseTextType);

    /// <summary>
    /// Free and paid currency are summed, so a charge shows here whichever balance it is taken
    /// from.
    /// </summary>
    private int Cash => Player.Member.Cash_Free + Player.Member.Cash_Paid;

    [Fact]
    public async Task The_colour_is_chosen_and_bought_on_the_stored_record_and_the_purchase_is_charged_or_refused_whole()
    {
        ChatMemberInfo start = Record(await ChatInfo());
        Assert.Equal((10000, 10000, 0, ChatKindRules.TextTypePrice), (start.CurrentTextType, start.DefaultTextType, start.PurchaseTextType, start.TextTypePrice));
        Assert.NotEqual(0, ErrorNo(await Select(2))); // nothing bought yet
        Assert.NotEqual(0, ErrorNo(await Select(3)));

        // Enough for one purchase with 5 over: price + 5 - price = 5, which cannot pay for a
        // second.
        Player.Member.Cash_Free = ChatKindRules.TextTypePrice + 5;
        Player.Member.Cash_Paid = 0;
        JsonElement bought = await Buy();
        ChatMemberInfo record = Record(bought);
        Assert.Equal(0, ErrorNo(bought));
        Assert.Contains(record.PurchaseTextType, ChatKindRules.PurchasableTextTypes);
        // Buying alone does not switch colours: the default 10000 stays in use until type 2 is
        // selected.
        Assert.Equal((10000, 5), (record.CurrentTextType, Cash));

        Assert.Equal(ServerErrorNo.NotEnoughGoods, ErrorNo(await Buy())); // 5 left: refused, nothing changes
        // The record is fetched again, so this compares the stored state and not the refused
        // reply.
        Assert.Equal((5, record.PurchaseTextType), (Cash, Record(await ChatInfo()).PurchaseTextType));

        Assert.Equal(record.PurchaseTextType, Record(await Select(2)).CurrentTextType);
        Assert.Equal(record.PurchaseTextType, Record(await ChatInfo()).CurrentTextType); // kept in the player's state
        // Sets the balance to exactly the price, replacing the 5 left over; a balance equal to the
        // price is enough.
        Player.Member.Cash_Free = ChatKindRules.TextTypePrice;
        ChatMemberInfo second = Record(await Buy());
        Assert.NotEqual(record.PurchaseTextType, second.PurchaseTextType); // another colour, which stays the one in use
        Assert.Equal(second.PurchaseTextType, second.CurrentTextType);
        Assert.Equal(10000, Record(await Select(1)).CurrentTextType);
    }

    [Fact]
    public async Task A_megaphone_reaches_every_logged_in_player_as_a_megaphone_line_and_uses_one_held_megaphone()
    {
        ChatServer chat = _server.Chat!;
        string key = _server.Keys.ChatKey;
        // The player logs in with the ticket from the game server. The other client gets its key
        // straight from the chat server and needs no game account.
        ChatServerInfo ticket = ProtocolJson.Deserialize<ChatServerInfo>((await ChatInfo()).GetProperty("ChatServerInfo").GetRawText())!;
        (ChatTestClient own, _) = await ChatTestClient.LoginAsync(chat, ticket);
        (ChatTestClient other, _) = await ChatTestClient.LoginAsync(chat, chat.IssueLoginKey(99001, "Other", -1));
        using (own)
        using (other)
        {
            // The text travels percent-escaped and must arrive unescaped, with its square brackets
            // intact.
            var request = new Request_UseMegaPhone { Msg = Uri.EscapeDataString("Market day [b]today[/b]!") };
            Assert.Equal(ChatKindRules.NoMegaphone, ErrorNo(await _client.CallAsync(request, eProtocol.UseMegaPhone)));
            Assert.True(await other.NothingBeforePongAsync()); // a refused megaphone says nothing

            // Two are held so that one use leaves an entry with amount 1, which can be told from
            // an entry that was removed.
            Player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 65334, FunctionNo = 330, Amount = 2 });
            JsonElement reply = await _client.CallAsync(request, eProtocol.UseMegaPhone);
            Assert.Equal(0, ErrorNo(reply));
            Assert.Equal(1, Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 330).Amount);
            Assert.Contains(reply.GetProperty("FunctionalObjectData").EnumerateArray(), o => o.GetProperty("FunctionNo").GetInt32() == 330 && o.GetProperty("Amount").GetInt32() == 1);
            foreach (ChatTestClient client in new[] { own, other })
            {
                (ChatDefine.ePacketID id, ChatMessageInfo? line) = await client.NextLineAsync(key);
                Assert.Equal(ChatDefine.ePacketID.UserChatNotify, id);
                Assert.Equal((ChatDefine.eChatType.Megaphone, ChatDefine.eTextColorType.Megaphone), ((ChatDefine.eChatType)line!.ChatType, (ChatDefine.eTextColorType)line.TextType));
                // The sender is named by the game's user number and nickname, neither of which the
                // request carries.
                Assert.Equal(("Market day [b]today[/b]!", _client.UserNo, Player.Member.NickName), (line.Msg, line.UserNo, line.NickName));
            }
            // The escapes decode to two spaces, so the text counts as blank only once it is
            // unescaped. The refusal must leave the one remaining megaphone unspent.
            Assert.NotEqual(0, ErrorNo(await _client.CallAsync(new Request_UseMegaPhone { Msg = "%20%20" }, eProtocol.UseMegaPhone))); // blank: refused
            Assert.Equal(1, Player.Farm.FunctionalObjects.Single(o => o.FunctionNo == 330).Amount);
        }
    }
}
