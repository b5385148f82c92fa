using System.Buffers.Binary;

namespace Pastorio.Protocol;

/// <summary>
/// Lays out the chat packets at their fixed offsets (all big-endian). Each body writer fills the packet
/// from offset 4 and returns the frame size; <see cref="WriteHeader"/> then puts the size and the packet id
/// in front. A packet that does not fit its span throws.
/// </summary>
public static class ChatPacketWriter
{
    public const int LoginV2ReqSize = 36;
    public const int LinkRequestSize = 24;
    public const int UserChatHeaderSize = 22;
    public const int GuildChatHeaderSize = 26;
    public const int NotifyHeaderSize = 6;
    public const int ErrorSize = 8;
    public const int PingResSize = 8;
    public const int GroupChangeResSize = 12;
    public const int LoginV2ResSize = 24;

    /// <summary>The largest chat body a client line can carry in one 2048-byte packet.</summary>
    public const int MaxUserChatBody = ChatDefine.BufferSize - UserChatHeaderSize;

    /// <summary>The largest town line or deport notice body in one 2048-byte packet.</summary>
    public const int MaxGuildChatBody = ChatDefine.BufferSize - GuildChatHeaderSize;

    /// <summary>Writes the frame length at offset 0 and the packet id at offset 2.</summary>
    public static void WriteHeader(Span<byte> packet, int size, ChatDefine.ePacketID packetID)
    {
        BinaryPrimitives.WriteInt16BigEndian(packet, checked((short)size));
        BinaryPrimitives.WriteInt16BigEndian(packet[2..], (short)packetID);
    }

    /// <summary>Body and header at once.</summary>
    public static int WriteFrame(Span<byte> packet, ChatDefine.ePacketID packetID, int size)
    {
        WriteHeader(packet, size, packetID);
        return size;
    }

    // client to server

    public static int WriteLoginV2Req(Span<byte> packet, long accountId, int gameServerId, int loginKey, int langCode, int chatGuildNo)
    {
        Span<byte> p = packet[..LoginV2ReqSize];
        BinaryPrimitives.WriteInt32BigEndian(p[4..], 1);
        BinaryPrimitives.WriteInt64BigEndian(p[8..], accountId);
        BinaryPrimitives.WriteInt32BigEndian(p[16..], gameServerId);
        BinaryPrimitives.WriteInt32BigEndian(p[20..], loginKey);
        BinaryPrimitives.WriteInt32BigEndian(p[24..], 0);
        BinaryPrimitives.WriteInt32BigEndian(p[28..], langCode);
        BinaryPrimitives.WriteInt32BigEndian(p[32..], chatGuildNo);
        return LoginV2ReqSize;
    }

    /// <summary>PingReq (the ping number), GroupChangeReq (the channel) and GuildNumChangeReq (the town group) share this layout.</summary>
    public static int WriteLinkRequest(Span<byte> packet, long accountId, long chatUserNo, int value)
    {
        Span<byte> p = packet[..LinkRequestSize];
        BinaryPrimitives.WriteInt64BigEndian(p[4..], accountId);
        BinaryPrimitives.WriteInt64BigEndian(p[12..], chatUserNo);
        BinaryPrimitives.WriteInt32BigEndian(p[20..], value);
        return LinkRequestSize;
    }

    public static int WriteUserChatReq(Span<byte> packet, long accountId, long chatUserNo, ReadOnlySpan<byte> body)
    {
        Span<byte> p = packet[..(UserChatHeaderSize + body.Length)];
        BinaryPrimitives.WriteInt64BigEndian(p[4..], accountId);
        BinaryPrimitives.WriteInt64BigEndian(p[12..], chatUserNo);
        BinaryPrimitives.WriteInt16BigEndian(p[20..], checked((short)body.Length));
        body.CopyTo(p[UserChatHeaderSize..]);
        return p.Length;
    }

    public static int WriteUserGuildChatV2Req(Span<byte> packet, long accountId, long chatUserNo, ReadOnlySpan<byte> body)
    {
        Span<byte> p = packet[..(GuildChatHeaderSize + body.Length)];
        BinaryPrimitives.WriteInt32BigEndian(p[4..], 0);
        BinaryPrimitives.WriteInt64BigEndian(p[8..], accountId);
        BinaryPrimitives.WriteInt64BigEndian(p[16..], chatUserNo);
        BinaryPrimitives.WriteInt16BigEndian(p[24..], checked((short)body.Length));
        body.CopyTo(p[GuildChatHeaderSize..]);
        return p.Length;
    }

    // server to client

    public static int WriteError(Span<byte> packet, int errorCode)
    {
        BinaryPrimitives.WriteInt32BigEndian(packet[4..ErrorSize], errorCode);
        return ErrorSize;
    }

    public static int WritePingRes(Span<byte> packet, int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(packet[4..PingResSize], value);
        return PingResSize;
    }

    public static int WriteGroupChangeRes(Span<byte> packet, int result, int channel)
    {
        Span<byte> p = packet[..GroupChangeResSize];
        BinaryPrimitives.WriteInt32BigEndian(p[4..], result);
        BinaryPrimitives.WriteInt32BigEndian(p[8..], channel);
        return GroupChangeResSize;
    }

    public static int WriteLoginV2Res(Span<byte> packet, long chatUserNo, int channel, int langCode, int townGroup)
    {
        Span<byte> p = packet[..LoginV2ResSize];
        BinaryPrimitives.WriteInt64BigEndian(p[4..], chatUserNo);
        BinaryPrimitives.WriteInt32BigEndian(p[12..], channel);
        BinaryPrimitives.WriteInt32BigEndian(p[16..], langCode);
        BinaryPrimitives.WriteInt32BigEndian(p[20..], townGroup);
        return LoginV2ResSize;
    }

    /// <summary>UserChatNotify, UserGuildChatNotify and ServerChatNotify: an int16 body length at 4, the body at 6.</summary>
    public static int WriteNotify(Span<byte> packet, ReadOnlySpan<byte> body)
    {
        Span<byte> p = packet[..(NotifyHeaderSize + body.Length)];
        BinaryPrimitives.WriteInt16BigEndian(p[4..], checked((short)body.Length));
        body.CopyTo(p[NotifyHeaderSize..]);
        return p.Length;
    }
}
