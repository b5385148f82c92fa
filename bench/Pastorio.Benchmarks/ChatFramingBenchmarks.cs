/*
 * Encodes six chat packets once, repeats them into one long array, and times reading that array
 * back in slices of ChatDefine.BufferSize. Setup makes the packets through Notify and Build, so
 * encoding stays outside the measured time. Both benchmarks only read the shared array and start
 * with a fresh ChatFrameReader, so no state passes from one run to the next. Split is the
 * baseline, which makes the ratio of SplitAndParse show what parsing and decoding add.
 */
using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>
/// The receiving side of the chat link over a 50 MB stream of mixed frames delivered in 2048-byte reads:
/// splitting alone, and splitting with every packet parsed and every message body decrypted and read.
/// Frames and messages per run are printed at set-up, for MB/s, messages/s and bytes per message.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ChatFramingBenchmarks
{
    /// <summary>
    /// Notify encodes with this key and SplitAndParse decodes with it, so the two must stay the
    /// same.
    /// </summary>
    private const string Key = "Bench-chat-key16";
    private const int StreamBytes = 50 * 1024 * 1024;

    private byte[] _stream = [];

    public int Frames { get; private set; }

    public int Messages { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        byte[] line = Notify(ChatDefine.ePacketID.UserChatNotify, new ChatMessageInfo
        {
            LangCode = 1,
            UserNo = 10001,
            ChannelUID = 7007,
            ClientVersion = "7.00.27",
            NickName = "Farmer10001",
            ChatType = 1,
            TextType = 10000,
            Msg = "Anyone selling eggs? I need twelve for the bakery quest.",
            SendTime = 1_798_000_000_000,
        });
        byte[] function = Notify(ChatDefine.ePacketID.ServerChatNotify, new FunctionChatMessageInfo
        {
            UserNo = 1,
            ChatType = 6,
            TextType = 10004,
            SendTime = 1_798_000_000_000,
            Function = new FunctionChatInfo { Type = 1, Param = new FunctionChatParam { UserNo = 10002, NickName = "Ann", SourceNo = 3001, TargetNo = 4002 } },
        });
        byte[] pingRes = Build(ChatDefine.ePacketID.PingRes, p => ChatPacketWriter.WritePingRes(p, 0));
        byte[] group = Build(ChatDefine.ePacketID.GroupChangeRes, p => ChatPacketWriter.WriteGroupChangeRes(p, 1, 12));
        byte[] login = Build(ChatDefine.ePacketID.LoginV2Res, p => ChatPacketWriter.WriteLoginV2Res(p, 900001, 1, 1, 0));
        byte[][] cycle = [line, pingRes, function, group, line, login];

        // The loop stops only after a whole cycle has passed StreamBytes, so the spare 4096 bytes
        // leave room for the overshoot.
        var stream = new MemoryStream(StreamBytes + 4096);
        while (stream.Length < StreamBytes)
        {
            foreach (byte[] frame in cycle) stream.Write(frame);
            Frames += cycle.Length;
            // Three of the six frames carry a message body: line twice and function once.
            Messages += 3;
        }
        _stream = stream.ToArray();
        Console.WriteLine($"// chat stream: {_stream.Length} bytes, {Frames} frames, {Messages} messages");
    }

    [Benchmark(Baseline = true)]
    public int Split()
    {
        var reader = new ChatFrameReader();
        int frames = 0;
        for (int at = 0; at < _stream.Length; at += ChatDefine.BufferSize)
        {
            // The last slice is usually shorter, hence the Math.Min. A frame can straddle two
            // slices, so one reader serves the whole pass and is drained after each Append.
            reader.Append(_stream.AsSpan(at, Math.Min(ChatDefine.BufferSize, _stream.Length - at)));
            while (reader.TryRead(out _) == ChatFrameStatus.Frame) frames++;
        }
        return frames;
    }

    [Benchmark]
    public int SplitAndParse()
    {
        var reader = new ChatFrameReader();
        int messages = 0;
        for (int at = 0; at < _stream.Length; at += ChatDefine.BufferSize)
        {
            reader.Append(_stream.AsSpan(at, Math.Min(ChatDefine.BufferSize, _stream.Length - at)));
            while (reader.TryRead(out ReadOnlySpan<byte> frame) == ChatFrameStatus.Frame)
            {
                ChatDefine.ePacketID id = ChatPacketReader.ReadId(frame);
                // PingRes has no case, so only its id is read.
                switch (id)
                {
                    case ChatDefine.ePacketID.UserChatNotify:
                    case ChatDefine.ePacketID.UserGuildChatNotify:
                    case ChatDefine.ePacketID.ServerChatNotify:
                        // ServerChatNotify bodies were encoded from a FunctionChatMessageInfo, so
                        // the last argument is true for that id alone. A body counts only when
                        // Decode returns an object.
                        if (ChatPacketReader.TryReadNotifyBody(frame, out ReadOnlySpan<byte> body)
                            && ChatBodyCodec.Decode(body, Key, id == ChatDefine.ePacketID.ServerChatNotify) != null) messages++;
                        break;
                    case ChatDefine.ePacketID.LoginV2Res:
                        ChatPacketReader.TryReadLoginV2Res(frame, out _, out _, out _, out _);
                        break;
                    case ChatDefine.ePacketID.GroupChangeRes:
                        ChatPacketReader.TryReadGroupChangeRes(frame, out _, out _);
                        break;
                }
            }
        }
        return messages;
    }

    private static byte[] Notify(ChatDefine.ePacketID id, ChatMessageInfo message) =>
        Build(id, p => ChatPacketWriter.WriteNotify(p, ChatBodyCodec.Encode(message, Key)));

    /// <summary>
    /// The delegate fills the packet and returns its full length, which the header needs, so
    /// WriteHeader comes second. The packet must fit in ChatDefine.BufferSize; the range then
    /// copies out just the used bytes.
    /// </summary>
    private static byte[] Build(ChatDefine.ePacketID id, Func<byte[], int> write)
    {
        byte[] packet = new byte[ChatDefine.BufferSize];
        int size = write(packet);
        ChatPacketWriter.WriteHeader(packet, size, id);
        return packet[..size];
    }
}
