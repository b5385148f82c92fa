/*
 * Starts a local server, logs 100 TCP clients in over loopback, and times how long chat lines sent
 * by the first client take to reach them all. Each client has a background ReadAsync task that
 * adds the chat lines it sees to the shared _received. The benchmark raises _expected by the
 * deliveries it is about to cause, sends, and waits until _received catches up. Setup must finish
 * all logins before the first send, or some deliveries would be missing from the count.
 */
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>
/// Chat lines relayed by the local chat server (with its history in the in-memory database) to 100 clients
/// logged in to one channel, the sender among them: one operation is one line delivered to all 100, so lines
/// per second are one over the mean and deliveries per second a hundred times that.
/// </summary>
[MemoryDiagnoser]
public class ChatRelayBenchmarks
{
    private const int Clients = 100;
    /// <summary>
    /// BenchmarkDotNet divides the time of a call by this number, so results are per line; one call
    /// causes 50 × 100 = 5,000 deliveries.
    /// </summary>
    private const int LinesPerInvoke = 50;

    private RunningLocalServer _server = null!;
    private readonly List<TcpClient> _clients = [];
    private readonly List<Task> _readers = [];
    private readonly CancellationTokenSource _stop = new();
    private byte[] _line = [];
    /// <summary>
    /// Written by all reader tasks at once, hence the Interlocked access. Neither this nor
    /// _expected is reset between calls: after three calls both stand at 15,000.
    /// </summary>
    private long _received;
    private long _expected;

    [GlobalSetup]
    public void Setup()
    {
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions
        {
            RecordRequests = false,
            Chat = new ChatServerOptions { IdleTimeout = TimeSpan.FromHours(1) }, // the listeners send no pings
        }).GetAwaiter().GetResult();
        ChatServer chat = _server.Chat!;
        for (int i = 0; i < Clients; i++)
        {
            ChatServerInfo ticket = chat.IssueLoginKey(10001 + i, "Player" + i, 700001 + i);
            var client = new TcpClient();
            // Turns off Nagle's algorithm, so small packets go out at once instead of waiting to
            // be joined.
            client.NoDelay = true;
            client.Connect(IPAddress.Loopback, chat.Port);
            NetworkStream stream = client.GetStream();
            byte[] login = new byte[ChatDefine.BufferSize];
            // The login repeats the number the key was issued for, 700001 + i, with the server id
            // and key from the same ticket.
            int size = ChatPacketWriter.WriteLoginV2Req(login, 700001 + i, ticket.game_server_id, ticket.login_key, 0, 0);
            ChatPacketWriter.WriteHeader(login, size, ChatDefine.ePacketID.LoginV2Req);
            stream.Write(login, 0, size);
            _clients.Add(client);
            _readers.Add(ReadAsync(stream));
        }
        while (chat.Sessions.Count < Clients) Thread.Sleep(10);

        // Encoded once with the server's own chat key, so the timed loop only writes ready bytes.
        // The frame names 700001, the first client, which is also the one that sends.
        byte[] body = ChatBodyCodec.Encode(new ChatMessageInfo { ChatType = 1, TextType = 10000, Msg = "A line of an ordinary length for the farm chat." }, _server.Keys.ChatKey);
        byte[] frame = new byte[ChatDefine.BufferSize];
        int length = ChatPacketWriter.WriteUserChatReq(frame, 700001, 0, body);
        ChatPacketWriter.WriteHeader(frame, length, ChatDefine.ePacketID.UserChatReq);
        _line = frame.AsSpan(0, length).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Cancelling and closing the sockets ends the pending reads, so the wait for the readers
        // can finish; the server is stopped last.
        _stop.Cancel();
        foreach (TcpClient client in _clients) client.Dispose();
        try
        {
            Task.WhenAll(_readers).GetAwaiter().GetResult();
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
        }
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    [Benchmark(OperationsPerInvoke = LinesPerInvoke)]
    public long RelayToAHundredClients()
    {
        _expected += (long)LinesPerInvoke * Clients;
        NetworkStream sender = _clients[0].GetStream();
        for (int i = 0; i < LinesPerInvoke; i++) sender.Write(_line);
        var spin = new SpinWait();
        while (Interlocked.Read(ref _received) < _expected) spin.SpinOnce();
        return _received;
    }

    /// <summary>Counts the chat lines a client receives, frame by frame.</summary>
    private async Task ReadAsync(NetworkStream stream)
    {
        // TCP may cut or join frames at any point, so each client keeps its own frame reader
        // across reads.
        var frames = new ChatFrameReader();
        byte[] buffer = new byte[16 * 1024];
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                int count = await stream.ReadAsync(buffer, _stop.Token).ConfigureAwait(false);
                // A count of zero means the other side has closed the connection.
                if (count <= 0) return;
                frames.Append(buffer.AsSpan(0, count));
                while (frames.TryRead(out ReadOnlySpan<byte> frame) == ChatFrameStatus.Frame)
                {
                    // Other frames, such as login replies, must not count, or the wait would end
                    // early.
                    if (ChatPacketReader.ReadId(frame) == ChatDefine.ePacketID.UserChatNotify) Interlocked.Increment(ref _received);
                }
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
        }
    }
}
