using System.Net.Sockets;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

/// <summary>
/// One client connection of the chat server: the read loop that frames the stream under its time limits
/// (the login, a frame begun, a silent link; measured on the server's clock), and a bounded send queue drained by the connection's own
/// writer, so that a client that does not read holds up nobody but itself: when its queue is full it is
/// closed. A frame length shorter than the header drops the client.
/// </summary>
internal sealed class ChatSession
{
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly ChatServerOptions _options;
    private readonly System.Threading.Channels.Channel<byte[]> _queue;
    private readonly ChatFrameReader _frames = new();
    private readonly CancellationTokenSource _closing = new();
    private int _closed;
    private int _finishing;

    /// <summary>Handles one whole frame a session received.</summary>
    public delegate void FrameHandler(ChatSession session, ReadOnlySpan<byte> frame);

    public ChatSession(TcpClient client, ChatServerOptions options)
    {
        _client = client;
        _stream = client.GetStream();
        _options = options;
        _queue = System.Threading.Channels.Channel.CreateBounded<byte[]>(new System.Threading.Channels.BoundedChannelOptions(Math.Max(1, options.SendQueueLength))
        {
            SingleReader = true,
            FullMode = System.Threading.Channels.BoundedChannelFullMode.Wait, // TryWrite then fails, and the session is closed
        });
    }

    /// <summary>Set by a valid login; null before it.</summary>
    public ChatLoginTicket? Ticket { get; set; }

    public long ChatUserNo { get; set; }

    public int Channel { get; set; }

    public int TownGroup { get; set; }

    public int LangCode { get; set; }

    public int PingCount { get; set; }

    public int LastPingNo { get; set; }

    /// <summary>True once the session takes no more part: closed, or closing after its last frames.</summary>
    public bool IsClosed => Volatile.Read(ref _closed) != 0 || Volatile.Read(ref _finishing) != 0;

    /// <summary>Why the session ended, for the server's log; null while it runs or when the client left.</summary>
    public string? EndReason { get; private set; }

    /// <summary>
    /// Reads until the client leaves, breaks the framing or overruns a time limit; every whole frame goes to
    /// <paramref name="onFrame"/>. Whatever happens, the session ends closed; an unexpected fault is named in
    /// <see cref="EndReason"/>.
    /// </summary>
    public async Task RunAsync(FrameHandler onFrame, CancellationToken cancellationToken)
    {
        Task writer = WriteAsync();
        byte[] buffer = new byte[ChatDefine.BufferSize];
        ServerClock clock = _options.Clock;
        long connected = clock.NowMilliseconds, lastFrame = connected, frameBegun = 0;
        try
        {
            while (!IsClosed)
            {
                (long deadline, string limit) = Ticket == null
                    ? (connected + Ms(_options.LoginTimeout), "no login came in time")
                    : (lastFrame + Ms(_options.IdleTimeout), "the link was silent too long");
                if (_frames.HeldCount > 0 && frameBegun + Ms(_options.FrameTimeout) < deadline)
                    (deadline, limit) = (frameBegun + Ms(_options.FrameTimeout), "a frame was not completed in time");
                int count;
                using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _closing.Token))
                using (clock.At(deadline, () => CancelQuietly(timeout)))
                {
                    try
                    {
                        count = await _stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
                    }
                    catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested && !_closing.IsCancellationRequested)
                    {
                        EndReason = limit;
                        break;
                    }
                }
                if (count <= 0) break;
                long now = clock.NowMilliseconds; // when the bytes came, before any answer to them goes out
                bool wasEmpty = _frames.HeldCount == 0;
                _frames.Append(buffer.AsSpan(0, count));
                int before = _frames.HeldCount;
                if (!Drain(onFrame)) break;
                if (_frames.HeldCount < before) lastFrame = now;
                if (_frames.HeldCount > 0 && (wasEmpty || _frames.HeldCount < before)) frameBegun = now;
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or SocketException or OperationCanceledException)
        {
        }
        catch (Exception ex)
        {
            EndReason = "a fault: " + ex.GetType().Name + ": " + ex.Message;
        }
        finally
        {
            if (Volatile.Read(ref _finishing) == 0) Close(); // a finishing session is closed by its writer
        }
        await writer.ConfigureAwait(false);
    }

    /// <summary>
    /// Queues one whole frame for the writer; never waits. A client whose queue is full is not reading: it
    /// is closed.
    /// </summary>
    public void Send(byte[] frame)
    {
        if (IsClosed) return;
        if (_queue.Writer.TryWrite(frame) || Volatile.Read(ref _finishing) != 0) return;
        EndReason ??= "its send queue stayed full";
        Close();
    }

    public void Send(ReadOnlySpan<byte> frame) => Send(frame.ToArray());

    /// <summary>Closes the session for a reason the server's log names.</summary>
    public void Close(string reason)
    {
        if (IsClosed) return;
        EndReason = reason;
        Close();
    }

    /// <summary>
    /// Lets the writer send what is queued (an error packet) and then closes; a client that does not take it
    /// within a second is closed all the same.
    /// </summary>
    public void CloseAfterSending()
    {
        if (Interlocked.Exchange(ref _finishing, 1) != 0 || !_queue.Writer.TryComplete()) return;
        _ = Task.Delay(TimeSpan.FromSeconds(1)).ContinueWith(static (_, state) => ((ChatSession)state!).Close(), this, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    public void Close()
    {
        if (Interlocked.Exchange(ref _closed, 1) != 0) return;
        _queue.Writer.TryComplete();
        _closing.Cancel();
        _client.Dispose();
    }

    private async Task WriteAsync()
    {
        try
        {
            while (await _queue.Reader.WaitToReadAsync(_closing.Token).ConfigureAwait(false))
            {
                while (_queue.Reader.TryRead(out byte[]? frame)) await _stream.WriteAsync(frame, _closing.Token).ConfigureAwait(false);
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or SocketException or OperationCanceledException)
        {
        }
        finally
        {
            Close();
        }
    }

    private static long Ms(TimeSpan span) => (long)span.TotalMilliseconds;

    /// <summary>Ends a read at its time limit; the limit may ring just after the read has ended and its source gone.</summary>
    private static void CancelQuietly(CancellationTokenSource timeout)
    {
        try
        {
            timeout.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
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
