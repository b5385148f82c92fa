namespace Pastorio.Protocol;

/// <summary>
/// The chat link's constants and codes, shared by the client and the chat server. The AES key of chat
/// bodies is not here: it is a deployment setting handed to both ends.
/// </summary>
public static class ChatDefine
{
    /// <summary>Size of every outgoing packet's buffer and of each read.</summary>
    public const int BufferSize = 2048;

    /// <summary>Frame length (2 bytes) and packet id (2 bytes).</summary>
    public const int PacketHeaderSize = 4;

    /// <summary>Seconds between pings.</summary>
    public const int PingTimeInterval = 10;

    /// <summary>Highest channel number.</summary>
    public const int MaxChattingGroup = 9999;

    public const int EmotionCount = 16;

    public const int MaxCountSendMessage = 5;

    public const int Channel_ID = 1;

    /// <summary>Chat lines kept in the history.</summary>
    public const int MaxChattingCount = 100;

    /// <summary>Packet ids of the frame header.</summary>
    public enum ePacketID : short
    {
        Error = 200,
        LoginReq = 1001,
        LoginRes = 1002,
        PingReq = 1003,
        PingRes = 1004,
        GroupChangeReq = 1005,
        GroupChangeRes = 1006,
        UserChatReq = 1007,
        UserChatRes = 1008,
        UserChatNotify = 1010,
        ServerChatNotify = 1012,
        UserWideChatReq = 1013,
        UserWideChatRes = 1014,
        UserChatUserListReq = 1015,
        UserChatUserListRes = 1016,
        LoginV2Req = 1017,
        LoginV2Res = 1018,
        LangCodeChangeReq = 1019,
        LangCodeChangeRes = 1020,
        GuildNumChangeReq = 1021,
        GuildNumChangeRes = 1022,
        UserGuildChatReq = 1023,
        UserGuildChatRes = 1024,
        UserGuildChatNotify = 1026,
        UserGuildChatV2Req = 1039,
        UserGuildChatV2Res = 1040,
    }

    /// <summary>Codes of the <see cref="ePacketID.Error"/> packet; the client uses 205 for its own failures too.</summary>
    public enum eErrorType
    {
        SameUserConnection = 201,
        Invalid = 202,
        InvalidSeverId = 203,
        InvalidMaxUser = 204,
        ChatMessageError = 205,
        Max = 206,
    }

    /// <summary>The JSON member ChatType.</summary>
    public enum eChatType
    {
        None = 0,
        Normal = 1,
        Town = 2,
        Megaphone = 3,
        Notification = 4,
        AD = 5,
        Function = 6,
        ChannelNotification = 7,
        DeportTown = 8,
        TownChatHistory = 9,
        Max = 10,
    }

    /// <summary>The JSON member TextType: the line's colour and style.</summary>
    public enum eTextColorType
    {
        Default = 10000,
        Channel = 10001,
        Ad = 10002,
        Town = 10003,
        Notification = 10004,
        Megaphone = 10005,
        TownNotification = 10006,
        TownChatHistory = 10007,
        Max = 10008,
    }

    /// <summary>What a function message does.</summary>
    public enum eFunctionType
    {
        None = 0,
        GetItem = 1,
        Exit = 2,
        Maintenance = 3,
    }

    public enum eChatCurrentState
    {
        disconnect = 0,
        connect = 1,
        error_reconnect = 2,
        error_close = 3,
    }
}
