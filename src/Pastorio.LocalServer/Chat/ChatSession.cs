using System.Net.Sockets;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

/// <summary>
/// One client connection of the chat server: the read loop that frames the stream, the serialised writes
/// and the state of the login. A frame length shorter than the header drops the client.
/// </summary>
internal sealed class ChatSession
{
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly object _writeLock = new();
    private readonly ChatFrameReader _frames = new();
    private int _closed;

    /// <summary>Handles one whole frame a session received.</summary>
    public delegate void FrameHandler(ChatSession session, ReadOnlySpan<byte> frame);

    public ChatSession(TcpClient client)
    {
        _client = client;
        _stream = client.GetStream();
    }

    /// <summary>Set by a valid login; null before it.</summary>
    public ChatLoginTicket? Ticket { get; set; }

    public long ChatUserNo { get; set; }

    public int Channel { get; set; }

    public int TownGroup { get; set; }

    public int LangCode { get; set; }

    public int PingCount { get; set; }

    public int LastPingNo { get; set; }

    public bool IsClosed => Volatile.Read(ref _closed) != 0;

    /// <summary>Reads until the client leaves; every whole frame goes to <paramref name="onFrame"/>.</summary>
    public async Task RunAsync(FrameHandler onFrame, CancellationToken cancellationToken)
    {
        byte[] buffer = new byte[ChatDefine.BufferSize];
        try
        {
            while (!IsClosed)
            {
                int count = await _stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
                if (count <= 0) break;
                _frames.Append(buffer.AsSpan(0, count));
                if (!Drain(onFrame)) break;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or SocketException or OperationCanceledException)
        {
        }
        Close();
    }

    /// <summary>Writes one whole frame; a failed write closes the session.</summary>
    public void Send(ReadOnlySpan<byte> frame)
    {
        lock (_writeLock)
        {
            if (IsClosed) return;
            try
            {
                _stream.Write(frame);
                _stream.Flush();
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or SocketException)
            {
                Close();
            }
        }
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        lock (_writeLock) _client.Dispose();
    }

    private bool Drain(FrameHandler onFrame)
    {
        while (true)
        {
            switch (_frames.TryRead(out ReadOnlySpan<byte> frame))
            {
                case ChatFrameStatus.NeedMore:
                    return true;
                case ChatFrameStatus.Broken:
                    return false;
                default:
                    onFrame(this, frame);
                    if (IsClosed) return false;
                    break;
            }
        }
    }
}
