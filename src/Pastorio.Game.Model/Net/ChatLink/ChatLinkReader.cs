using System.Collections.Concurrent;

namespace Pastorio.Net.ChatLink;

/// <summary>
/// The receiving side of one chat link, on the socket's read worker: splits the bytes into frames, parses
/// each packet, decrypts and reads message bodies, and queues what it found for the main thread. A body
/// that cannot be read is skipped (logged once per link) and reading goes on; a length shorter than the
/// header ends the link's reading, as the stream cannot be framed any further.
/// </summary>
internal sealed class ChatLinkReader
{
    private readonly ChatFrameReader _frames = new();
    private readonly Socket _socket;
    private readonly string _key;
    private readonly ConcurrentQueue<ChatLinkEvent> _inbox;
    private int _skippedBodies;
    private bool _broken;

    public ChatLinkReader(Socket socket, string key, ConcurrentQueue<ChatLinkEvent> inbox)
    {
        _socket = socket;
        _key = key;
        _inbox = inbox;
    }

    /// <summary>Bytes received but not yet a whole frame.</summary>
    public int HeldCount => _frames.HeldCount;

    /// <summary>Frame bodies skipped because they did not decrypt or were not chat records.</summary>
    public int SkippedBodies => Volatile.Read(ref _skippedBodies);

    /// <summary>One delivery of the socket; a null array is ignored.</summary>
    public void ReceiveData(byte[]? packet, int size)
    {
        if (packet == null || _broken || size <= 0) return;
        _frames.Append(packet.AsSpan(0, Math.Min(size, packet.Length)));
        while (true)
        {
            ChatFrameStatus status = _frames.TryRead(out ReadOnlySpan<byte> frame);
            if (status == ChatFrameStatus.NeedMore) return;
            if (status == ChatFrameStatus.Broken)
            {
                _broken = true;
                Log.Warning("Chat: a received frame is shorter than its header; the link is dropped.");
                _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.Broken, _socket));
                return;
            }
            ChatParser(frame);
        }
    }

    /// <summary>Parses one whole frame.</summary>
    public void ChatParser(ReadOnlySpan<byte> frame)
    {
        switch (ChatPacketReader.ReadId(frame))
        {
            case ChatDefine.ePacketID.Error:
                if (ChatPacketReader.TryReadError(frame, out int code))
                    _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.ServerError, _socket, code));
                break;
            case ChatDefine.ePacketID.GroupChangeRes:
                if (ChatPacketReader.TryReadGroupChangeRes(frame, out int result, out int channel))
                    _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.GroupChanged, _socket, result, channel));
                break;
            case ChatDefine.ePacketID.LoginV2Res:
                if (ChatPacketReader.TryReadLoginV2Res(frame, out long userNo, out int group, out int langCode, out int townGroup))
                    _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.Login, _socket, group, langCode, townGroup, userNo));
                break;
            case ChatDefine.ePacketID.UserChatNotify:
            case ChatDefine.ePacketID.UserGuildChatNotify:
                ReadChatMessage(frame, ChatLinkEvent.eKind.UserLine);
                break;
            case ChatDefine.ePacketID.ServerChatNotify:
                ReadChatMessage(frame, ChatLinkEvent.eKind.ServerNotice);
                break;
        }
    }

    private void ReadChatMessage(ReadOnlySpan<byte> frame, ChatLinkEvent.eKind kind)
    {
        if (!ChatPacketReader.TryReadNotifyBody(frame, out ReadOnlySpan<byte> body)) return;
        ChatMessageInfo? message = ChatBodyCodec.Decode(body, _key, kind == ChatLinkEvent.eKind.ServerNotice);
        if (message == null)
        {
            if (Interlocked.Increment(ref _skippedBodies) == 1)
                Log.Warning("Chat: a message body could not be decrypted or read; such bodies are skipped.");
            return;
        }
        _inbox.Enqueue(new ChatLinkEvent(kind, _socket, Message: message));
    }
}
