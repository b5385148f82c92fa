using System.Security.Cryptography;

namespace Pastorio.Net.ChatLink;

public partial class SocketManager
{
    private const int EmoticonCodeKey = 500000;
    private const int EmoticonTextKey = 500001;

    /// <summary>Pings: written even while muted.</summary>
    public void SendPing()
    {
        Chat chat = GameInfo.Instance!._Chat;
        byte[] packet = NewPacket();
        int size = ChatPacketWriter.WriteLinkRequest(packet, GetAccountId(), chat.GetUserNo(), chat.GetPingNum());
        SendChatMessage(packet, ChatDefine.ePacketID.PingReq, size);
    }

    /// <summary>Sends a line to the town group when town chat is selected, else to the channel.</summary>
    public void Send(string text)
    {
        if (GameInfo.Instance!._Chat.IsTownChat()) SendTownChatMessage(text);
        else SendUserChatMessage(text);
    }

    public void SendUserChatMessage(string text)
    {
        Chat chat = GameInfo.Instance!._Chat;
        ChatMessageInfo message = NewMessage(chat, ChatDefine.eChatType.Normal, chat.GetMemberInfo()?.CurrentTextType ?? 0);
        message.Msg = ReplaceEmoticon(text);
        SendLine(message, ChatDefine.ePacketID.UserChatReq);
    }

    public void SendTownChatMessage(string text)
    {
        ChatMessageInfo message = NewMessage(GameInfo.Instance!._Chat, ChatDefine.eChatType.Town, (int)ChatDefine.eTextColorType.Town);
        message.Msg = ReplaceEmoticon(text);
        SendLine(message, ChatDefine.ePacketID.UserGuildChatV2Req);
    }

    /// <summary>Tells the town group that the head deported a resident.</summary>
    public void SendTownDeportMessage(int userNo, string nickName)
    {
        var message = new TownDeportChatMessageInfo { DeportUserNo = userNo, DeportNickName = nickName };
        Fill(message, GameInfo.Instance!._Chat, ChatDefine.eChatType.DeportTown, (int)ChatDefine.eTextColorType.Channel);
        SendLine(message, ChatDefine.ePacketID.UserGuildChatV2Req);
    }

    /// <summary>Asks for another channel; nothing when it is the current one or before the chat login.</summary>
    public void ChangeChatGroup(int groupNo)
    {
        if (GameInfo.Instance!._Chat.GetServerStatus() is not { } status || groupNo == status._groupNo) return;
        SendLinkRequest(ChatDefine.ePacketID.GroupChangeReq, groupNo);
    }

    /// <summary>Joins a town chat group; nothing when it is the current one or before the chat login.</summary>
    public void ChangeTownChatGroup(int groupNo)
    {
        if (GameInfo.Instance!._Chat.GetServerStatus() is not { } status || groupNo == status._townGroupNo) return;
        SendLinkRequest(ChatDefine.ePacketID.GuildNumChangeReq, groupNo);
    }

    /// <summary>Leaves the town chat group.</summary>
    public void ClearTownChatGroup()
    {
        GameInfo.Instance!._Chat.SetTownGroupNo(0);
        SendLinkRequest(ChatDefine.ePacketID.GuildNumChangeReq, 0);
    }

    /// <summary>
    /// Writes the header in front of the body the caller has filled from offset 4 and sends the frame.
    /// While muted, only pings are written.
    /// </summary>
    public void SendChatMessage(byte[] data, ChatDefine.ePacketID packetID, int size)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (packetID != ChatDefine.ePacketID.PingReq && GameInfo.Instance!._Chat.IsMute()) return;
        ChatPacketWriter.WriteHeader(data, size, packetID);
        _socket?.SendPacket(data, size);
    }

    private void SendLinkRequest(ChatDefine.ePacketID packetID, int value)
    {
        byte[] packet = NewPacket();
        int size = ChatPacketWriter.WriteLinkRequest(packet, GetAccountId(), GameInfo.Instance!._Chat.GetUserNo(), value);
        SendChatMessage(packet, packetID, size);
    }

    /// <summary>
    /// Encrypts the line and sends it. A line whose body would not fit one 2048-byte packet is refused with
    /// the chat-message error notice rather than written past the packet's end.
    /// </summary>
    private void SendLine(ChatMessageInfo message, ChatDefine.ePacketID packetID)
    {
        // No chat user number before the chat login: the server could not place the line.
        if (GameInfo.Instance!._Chat.GetServerStatus() == null) return;
        byte[] body;
        try
        {
            body = ChatBodyCodec.Encode(message, GameConfig.Current.ChatKey);
        }
        catch (CryptographicException)
        {
            Log.Error("Chat: the configured chat key is not a usable AES key; the line is not sent.");
            return;
        }
        bool town = packetID == ChatDefine.ePacketID.UserGuildChatV2Req;
        if (body.Length > (town ? ChatPacketWriter.MaxGuildChatBody : ChatPacketWriter.MaxUserChatBody))
        {
            AddNotice(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, (int)ChatDefine.eErrorType.ChatMessageError));
            return;
        }
        byte[] packet = NewPacket();
        long accountId = message.ChannelUID;
        long userNo = GameInfo.Instance._Chat.GetUserNo();
        int size = town
            ? ChatPacketWriter.WriteUserGuildChatV2Req(packet, accountId, userNo, body)
            : ChatPacketWriter.WriteUserChatReq(packet, accountId, userNo, body);
        SendChatMessage(packet, packetID, size);
    }

    private static ChatMessageInfo NewMessage(Chat chat, ChatDefine.eChatType chatType, int textType)
    {
        var message = new ChatMessageInfo();
        Fill(message, chat, chatType, textType);
        return message;
    }

    private static void Fill(ChatMessageInfo message, Chat chat, ChatDefine.eChatType chatType, int textType)
    {
        UserStatus status = CharInfo.Instance._Status;
        message.LangCode = chat.GetLangCode();
        message.UserNo = status.UserNo;
        message.ChannelUID = GetAccountId();
        message.ClientVersion = ConstValues.CustomValue._bundleVersion;
        message.NickName = status.NickName;
        message.SendTime = TimeHelper.GetTimeStamp();
        message.ChatType = (int)chatType;
        message.TextType = textType;
    }

    /// <summary>A text that is exactly an emoticon's code is sent as that emoticon's text.</summary>
    private static string ReplaceEmoticon(string text)
    {
        for (int i = 0; i < ChatDefine.EmotionCount; i++)
        {
            string code = TextData.GetText(eTextCategory.Info, EmoticonCodeKey, i);
            if (code.Length > 0 && string.Equals(text, code, StringComparison.Ordinal))
                return TextData.GetText(eTextCategory.Info, EmoticonTextKey, i);
        }
        return text;
    }
}
