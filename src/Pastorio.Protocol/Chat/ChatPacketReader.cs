using System.Buffers.Binary;

namespace Pastorio.Protocol;

/// <summary>
/// Reads the fields of whole chat frames at their fixed offsets. A frame too short for its packet's
/// fields is refused (false), never read past its end, so a hostile stream cannot throw here.
/// </summary>
public static class ChatPacketReader
{
    /// <summary>The packet id at offset 2; 0 for a frame shorter than the header.</summary>
    public static ChatDefine.ePacketID ReadId(ReadOnlySpan<byte> frame) =>
        frame.Length < ChatDefine.PacketHeaderSize ? 0 : (ChatDefine.ePacketID)BinaryPrimitives.ReadInt16BigEndian(frame[2..]);

    public static bool TryReadError(ReadOnlySpan<byte> frame, out int errorCode) => TryReadInt(frame, 4, out errorCode);

    public static bool TryReadGroupChangeRes(ReadOnlySpan<byte> frame, out int result, out int channel)
    {
        channel = 0;
        return TryReadInt(frame, 4, out result) && TryReadInt(frame, 8, out channel);
    }

    public static bool TryReadLoginV2Res(ReadOnlySpan<byte> frame, out long chatUserNo, out int channel, out int langCode, out int townGroup)
    {
        if (frame.Length < ChatPacketWriter.LoginV2ResSize)
        {
            (chatUserNo, channel, langCode, townGroup) = (0, 0, 0, 0);
            return false;
        }
        chatUserNo = BinaryPrimitives.ReadInt64BigEndian(frame[4..]);
        channel = BinaryPrimitives.ReadInt32BigEndian(frame[12..]);
        langCode = BinaryPrimitives.ReadInt32BigEndian(frame[16..]);
        townGroup = BinaryPrimitives.ReadInt32BigEndian(frame[20..]);
        return true;
    }

    /// <summary>The body of a notify packet; false when its length is 0 or less or runs past the frame.</summary>
    public static bool TryReadNotifyBody(ReadOnlySpan<byte> frame, out ReadOnlySpan<byte> body) =>
        TryReadBody(frame, 4, out body);

    public static bool TryReadLoginV2Req(ReadOnlySpan<byte> frame, out ChatLoginRequest request)
    {
        if (frame.Length < ChatPacketWriter.LoginV2ReqSize)
        {
            request = default;
            return false;
        }
        request = new ChatLoginRequest(
            BinaryPrimitives.ReadInt32BigEndian(frame[4..]),
            BinaryPrimitives.ReadInt64BigEndian(frame[8..]),
            BinaryPrimitives.ReadInt32BigEndian(frame[16..]),
            BinaryPrimitives.ReadInt32BigEndian(frame[20..]),
            BinaryPrimitives.ReadInt32BigEndian(frame[24..]),
            BinaryPrimitives.ReadInt32BigEndian(frame[28..]),
            BinaryPrimitives.ReadInt32BigEndian(frame[32..]));
        return true;
    }

    /// <summary>PingReq, GroupChangeReq and GuildNumChangeReq: the account id, the chat user number and the value.</summary>
    public static bool TryReadLinkRequest(ReadOnlySpan<byte> frame, out long accountId, out long chatUserNo, out int value)
    {
        if (frame.Length < ChatPacketWriter.LinkRequestSize)
        {
            (accountId, chatUserNo, value) = (0, 0, 0);
            return false;
        }
        accountId = BinaryPrimitives.ReadInt64BigEndian(frame[4..]);
        chatUserNo = BinaryPrimitives.ReadInt64BigEndian(frame[12..]);
        value = BinaryPrimitives.ReadInt32BigEndian(frame[20..]);
        return true;
    }

    /// <summary>UserChatReq (fields from 4) or UserGuildChatV2Req (4 zero bytes, fields from 8), by the frame's id.</summary>
    public static bool TryReadChatLine(ReadOnlySpan<byte> frame, out long accountId, out long chatUserNo, out ReadOnlySpan<byte> body)
    {
        int at = ReadId(frame) == ChatDefine.ePacketID.UserGuildChatV2Req ? 8 : 4;
        (accountId, chatUserNo) = (0, 0);
        body = default;
        if (frame.Length < at + 18) return false;
        accountId = BinaryPrimitives.ReadInt64BigEndian(frame[at..]);
        chatUserNo = BinaryPrimitives.ReadInt64BigEndian(frame[(at + 8)..]);
        return TryReadBody(frame, at + 16, out body);
    }

    private static bool TryReadInt(ReadOnlySpan<byte> frame, int offset, out int value)
    {
        if (frame.Length < offset + 4)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadInt32BigEndian(frame[offset..]);
        return true;
    }

    private static bool TryReadBody(ReadOnlySpan<byte> frame, int lengthOffset, out ReadOnlySpan<byte> body)
    {
        body = default;
        if (frame.Length < lengthOffset + 2) return false;
        int n = BinaryPrimitives.ReadInt16BigEndian(frame[lengthOffset..]);
        int start = lengthOffset + 2;
        if (n <= 0 || n > frame.Length - start) return false;
        body = frame.Slice(start, n);
        return true;
    }
}
