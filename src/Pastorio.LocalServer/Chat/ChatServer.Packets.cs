using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

public sealed partial class ChatServer
{
    /// <summary>Sends a server notice line to every logged-in session.</summary>
    public void SendServerNotice(string text) => Broadcast(ChatDefine.ePacketID.ServerChatNotify, Notice(text));

    /// <summary>Sends a function message (get item, exit, maintenance) to every logged-in session.</summary>
    public void SendFunction(ChatDefine.eFunctionType type, FunctionChatParam? param = null) => Broadcast(ChatDefine.ePacketID.ServerChatNotify, new FunctionChatMessageInfo
    {
        UserNo = 1,
        NickName = string.Empty,
        ChatType = (int)ChatDefine.eChatType.Function,
        TextType = (int)ChatDefine.eTextColorType.Notification,
        SendTime = _options.Clock.NowMilliseconds,
        Function = new FunctionChatInfo { Type = (int)type, Param = param },
    });

    /// <summary>Sends a player's megaphone line to every logged-in session, the sender's included, as a player's line (so a player who blocked the sender does not see it).</summary>
    public void SendMegaphone(int userNo, string? nickName, long accountId, string text)
    {
        var message = new ChatMessageInfo
        {
            UserNo = userNo,
            NickName = nickName ?? string.Empty,
            ChannelUID = accountId,
            ChatType = (int)ChatDefine.eChatType.Megaphone,
            TextType = (int)ChatDefine.eTextColorType.Megaphone,
            Msg = text,
            SendTime = _options.Clock.NowMilliseconds,
        };
        Broadcast(ChatDefine.ePacketID.UserChatNotify, message);
    }

    /// <summary>Sends an Error packet (201 to 205) to the session of a user, or to every logged-in session.</summary>
    public void SendError(int errorCode, int? userNo = null)
    {
        byte[] frame = new byte[ChatPacketWriter.ErrorSize];
        ChatPacketWriter.WriteFrame(frame, ChatDefine.ePacketID.Error, ChatPacketWriter.WriteError(frame, errorCode));
        foreach (ChatSession s in LoggedIn(userNo)) s.Send(frame);
    }

    /// <summary>Writes bytes as they are to every logged-in session (for broken or split frames).</summary>
    public void SendRaw(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        foreach (ChatSession s in LoggedIn(null)) s.Send(bytes);
    }

    /// <summary>Closes every connection, as a server going away does.</summary>
    public void DropConnections()
    {
        ChatSession[] open;
        lock (_lock) open = [.. _connections];
        foreach (ChatSession s in open) s.Close();
    }

    private void OnFrame(ChatSession session, ReadOnlySpan<byte> frame)
    {
        ChatDefine.ePacketID id = ChatPacketReader.ReadId(frame);
        if (id == ChatDefine.ePacketID.LoginV2Req)
        {
            Login(session, frame);
            return;
        }
        if (session.Ticket == null) return; // nothing counts before a valid login
        switch (id)
        {
            case ChatDefine.ePacketID.PingReq:
                if (!ChatPacketReader.TryReadLinkRequest(frame, out _, out _, out int pingNo)) return;
                lock (_lock)
                {
                    session.PingCount++;
                    session.LastPingNo = pingNo;
                }
                Reply(session, ChatDefine.ePacketID.PingRes, f => ChatPacketWriter.WritePingRes(f, pingNo));
                break;
            case ChatDefine.ePacketID.GroupChangeReq:
                if (!ChatPacketReader.TryReadLinkRequest(frame, out _, out _, out int channel)) return;
                bool valid = channel is >= 0 and <= ChatDefine.MaxChattingGroup;
                int now;
                lock (_lock)
                {
                    if (valid) session.Channel = channel;
                    now = session.Channel;
                }
                Reply(session, ChatDefine.ePacketID.GroupChangeRes, f => ChatPacketWriter.WriteGroupChangeRes(f, valid ? 1 : 0, now));
                break;
            case ChatDefine.ePacketID.GuildNumChangeReq:
                if (!ChatPacketReader.TryReadLinkRequest(frame, out _, out _, out int townGroup)) return;
                // 0 leaves the town group; another is joined only when it is the town the game server knows the player in
                if (townGroup == 0 || IsTownOf(session.Ticket.UserNo, townGroup))
                {
                    lock (_lock) session.TownGroup = townGroup;
                }
                break;
            case ChatDefine.ePacketID.UserChatReq:
            case ChatDefine.ePacketID.UserGuildChatV2Req:
                if (ChatPacketReader.TryReadChatLine(frame, out _, out _, out ReadOnlySpan<byte> body))
                    Relay(session, id == ChatDefine.ePacketID.UserGuildChatV2Req, body);
                break;
        }
    }

    private void Login(ChatSession session, ReadOnlySpan<byte> frame)
    {
        ChatSession? replaced = null;
        ChatLoginTicket? ticket = null;
        bool full = false;
        if (ChatPacketReader.TryReadLoginV2Req(frame, out ChatLoginRequest request) && request.GameServerId == _options.GameServerId)
        {
            lock (_lock)
            {
                if (_tickets.TryGetValue(request.LoginKey, out ticket) && session.Ticket == null)
                {
                    // a player logging in again takes the place of his older link; anyone else needs room under the cap
                    full = !_sessionsByKey.ContainsKey(ticket.LoginKey) && _sessionsByKey.Count >= _options.MaxSessions;
                    if (!full && _sessionsByKey.TryGetValue(ticket.LoginKey, out ChatSession? old) && !old.IsClosed) replaced = old;
                }
                if (full)
                {
                    ticket = null;
                }
                else if (ticket != null && session.Ticket == null)
                {
                    _pending.Remove(session);
                    _sessionsByKey[ticket.LoginKey] = session;
                    session.Ticket = ticket;
                    session.ChatUserNo = _nextChatUserNo++;
                    session.Channel = _options.StartChannel;
                    session.TownGroup = request.ChatGuildNo > 0 && IsTownOf(ticket.UserNo, request.ChatGuildNo) ? request.ChatGuildNo : 0;
                    session.LangCode = request.LangCode;
                    _loginCount++;
                }
                else
                {
                    ticket = null;
                }
            }
        }
        if (ticket == null)
        {
            SendErrorTo(session, (int)(full ? ChatDefine.eErrorType.InvalidMaxUser : ChatDefine.eErrorType.Invalid));
            session.CloseAfterSending();
            return;
        }
        if (replaced != null)
        {
            // the same player logged in again: the older link is told and closed
            SendErrorTo(replaced, (int)ChatDefine.eErrorType.SameUserConnection);
            replaced.CloseAfterSending();
        }
        long chatUserNo = session.ChatUserNo;
        int channel = session.Channel;
        int town = session.TownGroup;
        int lang = session.LangCode;
        Reply(session, ChatDefine.ePacketID.LoginV2Res, f => ChatPacketWriter.WriteLoginV2Res(f, chatUserNo, channel, lang, town));
    }

    /// <summary>
    /// Relays a line to the sender's channel (or town group), the sender included, with the sender's
    /// identity taken from the session, and keeps it in the history. A town line goes only to sessions whose
    /// player the game server still knows in that town, and only from one. A body that is not a chat record,
    /// or a town line without a town group, goes nowhere; a line whose relayed body would not fit a frame is
    /// refused with a notice line to the sender alone, whose session goes on.
    /// </summary>
    private void Relay(ChatSession sender, bool town, ReadOnlySpan<byte> body)
    {
        ChatMessageInfo? message = ChatBodyCodec.Decode(body, _options.ChatKey, serverNotice: false);
        if (message == null || sender.Ticket is not { } ticket) return;
        message.UserNo = ticket.UserNo;
        message.NickName = ticket.NickName;
        message.ChannelUID = ticket.AccountId;
        int group;
        lock (_lock) group = town ? sender.TownGroup : sender.Channel;
        if (town && (group == 0 || !IsTownOf(ticket.UserNo, group))) return;

        byte[] encoded = ChatBodyCodec.Encode(message, _options.ChatKey);
        if (ChatPacketWriter.NotifyHeaderSize + encoded.Length > short.MaxValue)
        {
            sender.Send(NotifyFrame(ChatDefine.ePacketID.ServerChatNotify, Notice(LineTooLong)));
            return;
        }
        List<ChatSession> targets = [];
        lock (_lock)
        {
            foreach (ChatSession s in _sessionsByKey.Values)
                if (!s.IsClosed && (town ? s.TownGroup : s.Channel) == group) targets.Add(s);
        }
        if (town) targets.RemoveAll(s => s.Ticket is not { } t || !IsTownOf(t.UserNo, group));
        byte[] frame = NotifyFrame(town ? ChatDefine.ePacketID.UserGuildChatNotify : ChatDefine.ePacketID.UserChatNotify, encoded);
        foreach (ChatSession s in targets) s.Send(frame);
        _history?.Add(town ? group : 0, town ? 0 : group, ticket.UserNo, _options.Clock.NowMilliseconds, ProtocolJson.Serialize(message), _options.HistoryLength);
    }

    /// <summary>Whether the player belongs to the town of that chat group, as the game server knows it (or, without it, as the client says).</summary>
    private bool IsTownOf(int userNo, int townGroup) => _townGroupOf == null || _townGroupOf(userNo) == townGroup;

    /// <summary>The text of the notice a sender gets for a line too long to relay.</summary>
    public const string LineTooLong = "Your line is too long to send.";

    private ChatMessageInfo Notice(string text) => new()
    {
        UserNo = 1,
        NickName = string.Empty,
        ChatType = (int)ChatDefine.eChatType.Notification,
        TextType = (int)ChatDefine.eTextColorType.Notification,
        Msg = text,
        SendTime = _options.Clock.NowMilliseconds,
    };

    private void Broadcast(ChatDefine.ePacketID id, ChatMessageInfo message)
    {
        byte[] frame = NotifyFrame(id, message);
        foreach (ChatSession s in LoggedIn(null)) s.Send(frame);
    }

    private byte[] NotifyFrame(ChatDefine.ePacketID id, ChatMessageInfo message) => NotifyFrame(id, ChatBodyCodec.Encode(message, _options.ChatKey));

    private static byte[] NotifyFrame(ChatDefine.ePacketID id, byte[] body)
    {
        byte[] frame = new byte[ChatPacketWriter.NotifyHeaderSize + body.Length];
        ChatPacketWriter.WriteFrame(frame, id, ChatPacketWriter.WriteNotify(frame, body));
        return frame;
    }

    private static void Reply(ChatSession session, ChatDefine.ePacketID id, Func<byte[], int> write) => session.Send(Frame(id, write));

    /// <summary>One frame of a fixed-size packet.</summary>
    private static byte[] Frame(ChatDefine.ePacketID id, Func<byte[], int> write)
    {
        byte[] frame = new byte[ChatDefine.BufferSize];
        int size = write(frame);
        ChatPacketWriter.WriteHeader(frame, size, id);
        return frame.AsSpan(0, size).ToArray();
    }

    private static void SendErrorTo(ChatSession session, int code) =>
        Reply(session, ChatDefine.ePacketID.Error, f => ChatPacketWriter.WriteError(f, code));

    private List<ChatSession> LoggedIn(int? userNo)
    {
        lock (_lock)
        {
            var list = new List<ChatSession>();
            foreach (ChatSession s in _sessionsByKey.Values)
                if (!s.IsClosed && (userNo == null || s.Ticket?.UserNo == userNo)) list.Add(s);
            return list;
        }
    }
}
