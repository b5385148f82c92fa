/*
 * Checks how the chat frame splitter turns an arbitrarily cut byte stream into whole frames. A
 * frame starts with a big-endian 16-bit length that counts the four header bytes, then a 16-bit
 * packet id. The tests append bytes to a reader and call TryRead until it stops answering Frame,
 * watching the status and HeldCount. The last test sends noise through ChatLinkReader, then hands
 * frames straight to its parser and to the body decoder.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Pastorio.Game.Tests.Net.Chat;

public sealed class ChatFramingTests
{
    // Three frames back to back: 8 bytes (an Error), 30 bytes, 6 bytes; 44 bytes in all.
    private static readonly byte[][] Frames = [Frame(200, 8), Frame(1010, 30), Frame(1004, 6)];
    /// <summary>
    /// Has to stay below Frames: static initializers run in textual order, so placed above it this
    /// one would index a null array.
    /// </summary>
    private static readonly byte[] Stream = [.. Frames[0], .. Frames[1], .. Frames[2]];

    /// <summary>Where the stream is cut into reads.</summary>
    public static TheoryData<string, int[]> Chunkings => new()
    {
        { "all three frames in one read", [] },
        { "split after the first length byte", [1] },
        { "split inside the second frame's header", [9, 11] },
        { "a whole frame and the first byte of the next", [9] },
        { "the second frame across three reads", [8, 20, 30] },
        { "a read ending exactly at each frame's end", [8, 38] },
        { "one byte per read", [.. Enumerable.Range(1, 43)] },
    };

    [Theory]
    [MemberData(nameof(Chunkings))]
    public void Frames_come_out_whole_and_in_order_however_the_reads_cut_them(string chunking, int[] cuts)
    {
        // One reader serves the whole stream, because the bytes left over from one read must still
        // be there for the next.
        var reader = new ChatFrameReader();
        var seen = new List<byte[]>();
        var heldAfterRead = new List<int>();
        int start = 0;
        // Cuts are exclusive end offsets, and the stream's length is added as the last one. [9,
        // 11] gives reads of 9, 2 and 33 bytes, and an empty array gives a single read of 44.
        foreach (int end in cuts.Append(Stream.Length))
        {
            reader.Append(Stream.AsSpan(start, end - start));
            while (reader.TryRead(out ReadOnlySpan<byte> frame) == ChatFrameStatus.Frame) seen.Add(frame.ToArray());
            heldAfterRead.Add(reader.HeldCount);
            start = end;
        }

        // The count is checked before the loop, so a missing frame fails with the chunking's name
        // instead of an index error.
        Assert.True(Frames.Length == seen.Count, chunking);
        for (int i = 0; i < Frames.Length; i++) Assert.Equal(Frames[i], seen[i]);
        Assert.Equal(0, reader.HeldCount);
        if (cuts is [9]) Assert.Equal(1, heldAfterRead[0]); // the next frame's first byte waits for the next read
    }

    /// <summary>
    /// The length is signed and includes the four header bytes, so 0, 1, 3 and the negative values
    /// cannot describe a frame. With the next frame's start unknown, the reader gives up what it
    /// holds, including the well-formed frame behind the bad bytes. It then answers NeedMore, so
    /// Broken is reported once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(short.MinValue)]
    public void A_length_below_the_header_drops_the_held_bytes_after_the_good_frames(short length)
    {
        var reader = new ChatFrameReader();
        byte[] bad = new byte[12];
        BinaryPrimitives.WriteInt16BigEndian(bad, length);
        reader.Append([.. Frames[0], .. bad, .. Frames[2]]);

        Assert.Equal(ChatFrameStatus.Frame, reader.TryRead(out ReadOnlySpan<byte> first));
        Assert.Equal(Frames[0], first.ToArray());
        Assert.Equal(ChatFrameStatus.Broken, reader.TryRead(out _));
        Assert.Equal(0, reader.HeldCount);
        Assert.Equal(ChatFrameStatus.NeedMore, reader.TryRead(out _));
    }

    /// <summary>
    /// Four is the smallest valid length, the boundary next to the rejected 3.
    /// </summary>
    [Fact]
    public void A_frame_of_just_its_header_is_a_frame_and_reading_goes_on()
    {
        var reader = new ChatFrameReader();
        reader.Append([.. Frame(1004, 4), .. Frames[2]]);

        Assert.Equal(ChatFrameStatus.Frame, reader.TryRead(out ReadOnlySpan<byte> empty));
        Assert.Equal(Frame(1004, 4), empty.ToArray());
        Assert.Equal(ChatFrameStatus.Frame, reader.TryRead(out ReadOnlySpan<byte> next));
        Assert.Equal(Frames[2], next.ToArray());
        Assert.Equal(0, reader.HeldCount);
    }

    [Fact]
    public void A_frame_longer_than_the_send_buffer_is_reassembled_like_any_other()
    {
        byte[] big = Frame(1012, 5000);
        var reader = new ChatFrameReader();
        // NeedMore is expected before each append, the first time with nothing held. Math.Min
        // shortens the final read to what is left of the 5000 bytes.
        for (int at = 0; at < big.Length; at += ChatDefine.BufferSize)
        {
            Assert.Equal(ChatFrameStatus.NeedMore, reader.TryRead(out _));
            reader.Append(big.AsSpan(at, Math.Min(ChatDefine.BufferSize, big.Length - at)));
        }
        Assert.Equal(ChatFrameStatus.Frame, reader.TryRead(out ReadOnlySpan<byte> frame));
        Assert.Equal(big, frame.ToArray());
    }

    /// <summary>Random bytes in random reads: nothing escapes, and the bytes held stay within one frame and one read.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_bytes_never_throw_and_the_held_bytes_stay_bounded(int seed)
    {
        // A fixed seed repeats the same byte sequence, so a failing case can be run again.
        var random = new Random(seed);
        var inbox = new ConcurrentQueue<ChatLinkEvent>();
        var link = new ChatLinkReader(new Socket(), "0123456789abcdef", inbox);
        byte[] chunk = new byte[ChatDefine.BufferSize];
        int maxHeld = 0;
        for (int read = 0; read < 3000; read++)
        {
            // The upper bound of Next is exclusive, hence the + 1 that lets a read fill the whole
            // chunk. The two header writes below go into the full array, so they fit even when
            // size is 1.
            int size = random.Next(1, chunk.Length + 1);
            random.NextBytes(chunk.AsSpan(0, size));
            if (read % 7 == 0) BinaryPrimitives.WriteInt16BigEndian(chunk, (short)random.Next(4, 64)); // some plausible frames
            if (read % 11 == 0) BinaryPrimitives.WriteInt16BigEndian(chunk.AsSpan(2), (short)ChatDefine.ePacketID.UserChatNotify);
            link.ReceiveData(chunk, size);
            maxHeld = Math.Max(maxHeld, link.HeldCount);
            // The inbox is replaced along with the link. If the old queue were kept, its Broken
            // event would be found again after each later read and the link would be rebuilt every
            // time.
            if (inbox.Any(e => e.Kind == ChatLinkEvent.eKind.Broken)) link = new ChatLinkReader(new Socket(), "0123456789abcdef", inbox = new());
        }
        // The largest length a signed 16-bit field can declare is 32767, so an unfinished frame
        // plus one more read sets the ceiling.
        Assert.InRange(maxHeld, 0, short.MaxValue + ChatDefine.BufferSize);

        // These frames bypass the splitter, so their length field need not match their size. Sizes
        // run from 0 to 63 and include frames too short for a header.
        for (int i = 0; i < 20_000; i++)
        {
            byte[] frame = new byte[random.Next(0, 64)];
            random.NextBytes(frame);
            if (frame.Length >= 4 && i % 2 == 0) BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(2), (short)(1000 + random.Next(0, 30)));
            // Runs after the even-index write and overrides it: i = 10 ends up with the Error id.
            if (frame.Length >= 4 && i % 5 == 0) BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(2), (short)ChatDefine.ePacketID.Error);
            link.ChatParser(frame);
            Assert.Null(ChatBodyCodec.Decode(frame, "0123456789abcdef", i % 2 == 0));
        }
    }

    /// <summary>
    /// Builds a frame whose filler depends on position and id, so mixed-up frames compare unequal.
    /// The cast keeps the low eight bits: id 1004 at offset 4 gives 1032, stored as 8. A length
    /// below 4 leaves no room for the header, and the writes would throw.
    /// </summary>
    private static byte[] Frame(short id, int length)
    {
        byte[] frame = new byte[length];
        BinaryPrimitives.WriteInt16BigEndian(frame, (short)length);
        BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(2), id);
        for (int i = 4; i < length; i++) frame[i] = (byte)(i * 7 + id);
        return frame;
    }
}
