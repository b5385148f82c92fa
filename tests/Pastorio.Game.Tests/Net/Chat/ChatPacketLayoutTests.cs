/*
 * Pins the byte layout of chat packets by comparing the writers' output with hex fixtures and
 * feeding similar fixtures to the readers. A writer fills in the fields after the header and
 * returns the total size; WriteHeader then puts that size and the packet id into the first four
 * bytes. Writers and readers are tested apart, so a mistake shared by both cannot cancel itself
 * out. The last test covers ByteBuffer, the primitive reads and writes at given offsets.
 */
namespace Pastorio.Game.Tests.Net.Chat;

/// <summary>Packet bytes against hand-written fixtures of the wire layout (big-endian, offsets from the frame start).</summary>
public sealed class ChatPacketLayoutTests
{
    /// <summary>
    /// Each byte of the two numbers is different, so a swapped field, a shifted offset or a
    /// reversed byte order changes the hex.
    /// </summary>
    private const long Account = 0x0102030405060708;
    private const long ChatUser = 0x1112131415161718;
    private static readonly byte[] Body = "QUJD"u8.ToArray();

    /// <summary>
    /// Each fixture begins with the total length and the id. A ping is 4 + 8 + 8 + 4 = 24 bytes,
    /// hence 0018. Ping, channel change and leaving the town group use the same writer and differ
    /// in id and values; an account of -1 is written as eight FF bytes.
    /// </summary>
    public static TheoryData<string, ChatDefine.ePacketID, Func<byte[], int>, string> Packets => new()
    {
        { "login", ChatDefine.ePacketID.LoginV2Req, p => ChatPacketWriter.WriteLoginV2Req(p, Account, 7, 0x11223344, 2, 9),
            "0024 03F9 00000001 0102030405060708 00000007 11223344 00000000 00000002 00000009" },
        { "ping", ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, Account, ChatUser, 4321),
            "0018 03EB 0102030405060708 1112131415161718 000010E1" },
        { "channel change", ChatDefine.ePacketID.GroupChangeReq, p => ChatPacketWriter.WriteLinkRequest(p, Account, ChatUser, 9999),
            "0018 03ED 0102030405060708 1112131415161718 0000270F" },
        { "leave the town group", ChatDefine.ePacketID.GuildNumChangeReq, p => ChatPacketWriter.WriteLinkRequest(p, -1, ChatUser, 0),
            "0018 03FD FFFFFFFFFFFFFFFF 1112131415161718 00000000" },
        { "normal line: account at 4", ChatDefine.ePacketID.UserChatReq, p => ChatPacketWriter.WriteUserChatReq(p, Account, ChatUser, Body),
            "001A 03EF 0102030405060708 1112131415161718 0004 51554A44" },
        { "town line: 4 zero bytes, account at 8", ChatDefine.ePacketID.UserGuildChatV2Req, p => ChatPacketWriter.WriteUserGuildChatV2Req(p, Account, ChatUser, Body),
            "001E 040F 00000000 0102030405060708 1112131415161718 0004 51554A44" },
        { "error", ChatDefine.ePacketID.Error, p => ChatPacketWriter.WriteError(p, 204), "0008 00C8 000000CC" },
        { "channel changed", ChatDefine.ePacketID.GroupChangeRes, p => ChatPacketWriter.WriteGroupChangeRes(p, 1, 12), "000C 03EE 00000001 0000000C" },
        { "login reply", ChatDefine.ePacketID.LoginV2Res, p => ChatPacketWriter.WriteLoginV2Res(p, ChatUser, 3, 2, 55),
            "0018 03FA 1112131415161718 00000003 00000002 00000037" },
        { "notify", ChatDefine.ePacketID.UserChatNotify, p => ChatPacketWriter.WriteNotify(p, Body), "000A 03F2 0004 51554A44" },
    };

    [Theory]
    [MemberData(nameof(Packets))]
    public void Packets_are_laid_out_at_their_offsets(string packet, ChatDefine.ePacketID id, Func<byte[], int> write, string hex)
    {
        byte[] buffer = new byte[ChatDefine.BufferSize];
        // The size is known only after the fields are written, so the header comes last.
        int size = write(buffer);
        ChatPacketWriter.WriteHeader(buffer, size, id);
        // Compares just the first size bytes, since the rest of the buffer is not part of the
        // packet.
        Assert.True(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)).AsSpan().SequenceEqual(buffer.AsSpan(0, size)), packet);
    }

    [Fact]
    public void The_readers_take_the_fields_back_from_the_same_offsets()
    {
        byte[] login = Convert.FromHexString("002403F9000000010102030405060708000000071122334400000000000000020000000" + "9");
        Assert.True(ChatPacketReader.TryReadLoginV2Req(login, out ChatLoginRequest request));
        // The 1 and the 0 are not arguments of the login writer, which puts them in itself, but
        // the reader still returns them.
        Assert.Equal(new ChatLoginRequest(1, Account, 7, 0x11223344, 0, 2, 9), request);

        byte[] reply = Convert.FromHexString("001803FA11121314151617180000000300000002" + "00000037");
        Assert.True(ChatPacketReader.TryReadLoginV2Res(reply, out long user, out int channel, out int lang, out int town));
        Assert.Equal((ChatUser, 3, 2, 55), (user, channel, lang, town));

        // In a town line four zero bytes come before the account. Read at offset 4, as in a normal
        // line, it would come out as 0x0000000001020304.
        byte[] town1039 = Convert.FromHexString("001E040F0000000001020304050607081112131415161718000451554A44");
        Assert.True(ChatPacketReader.TryReadChatLine(town1039, out long account, out long chatUser, out ReadOnlySpan<byte> body));
        Assert.Equal((Account, ChatUser, "QUJD"), (account, chatUser, System.Text.Encoding.ASCII.GetString(body)));
    }

    /// <summary>
    /// The body length n is a signed 16-bit value at offset 4 and the body starts at 6. In a
    /// 10-byte frame n = 4 ends exactly at the edge, n = 5 would need an eleventh byte, and FFFF
    /// reads as -1.
    /// </summary>
    [Theory]
    [InlineData("000A03F2000451554A44", true)]
    [InlineData("000603F20000", false)]         // n = 0
    [InlineData("000A03F2FFFF51554A44", false)] // n < 0
    [InlineData("000A03F2000551554A44", false)] // n past the frame's end
    [InlineData("000503F200", false)]           // no room for n
    public void A_notify_body_is_read_only_when_its_length_is_positive_and_inside_the_frame(string hex, bool read) =>
        Assert.Equal(read, ChatPacketReader.TryReadNotifyBody(Convert.FromHexString(hex), out _));

    [Fact]
    public void ByteBuffer_reads_and_writes_big_endian_two_complement()
    {
        byte[] b = new byte[16];
        ByteBuffer.WriteShort(b, 0, -2);
        ByteBuffer.WriteInt(b, 2, 0x01020304);
        ByteBuffer.WriteLong(b, 6, -1);
        // The short takes bytes 0-1, the int 2-5 and the long 6-13; the last two stay zero.
        Assert.Equal("FFFE01020304FFFFFFFFFFFFFFFF0000", Convert.ToHexString(b));
        Assert.Equal((-2, 0x01020304, -1L), (ByteBuffer.ReadShort(b, 0), ByteBuffer.ReadInt(b, 2), ByteBuffer.ReadLong(b, 6)));
        // Overwrites the last two bytes of the long, so it must follow the check that reads the
        // long back.
        ByteBuffer.WriteBytes(b, 12, "AB"u8.ToArray());
        Assert.Equal("AB", ByteBuffer.ReadString(b, 12, 2));
        Assert.Equal([0x41, 0x42], ByteBuffer.ReadBytes(b, 12, 2));
        // An int at offset 14 would need bytes 14 to 17 of a 16-byte array.
        Assert.Throws<ArgumentOutOfRangeException>(() => ByteBuffer.WriteInt(b, 14, 1));
    }
}
