using System.Net;
using System.Net.Sockets;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Chat;

/// <summary>A bare chat client: writes frames built by hand and reads the server's frames back whole.</summary>
internal sealed class ChatTestClient : IDisposable
{
    private readonly TcpClient _client;
    private readonly NetworkStream _stream;
    private readonly ChatFrameReader _frames = new();
    private readonly byte[] _buffer = new byte[ChatDefine.BufferSize];

    private ChatTestClient(TcpClient client)
    {
        _client = client;
        _stream = client.GetStream();
    }

    /// <summary>True once the server has closed the connection.</summary>
    public bool Closed { get; private set; }

    /// <summary>Connects; a small <paramref name="receiveBufferBytes"/> makes a client that stops reading fill up soon.</summary>
    public static async Task<ChatTestClient> ConnectAsync(ChatServer server, string address = "127.0.0.1", int? receiveBufferBytes = null)
    {
        IPAddress ip = IPAddress.Parse(address);
        var client = new TcpClient(ip.AddressFamily);
        if (receiveBufferBytes is int size) client.ReceiveBufferSize = size;
        await client.ConnectAsync(ip, server.Port);
        return new ChatTestClient(client);
    }

    /// <summary>Connects and logs in with the key; answers the login reply's frame.</summary>
    public static async Task<(ChatTestClient Client, byte[] Reply)> LoginAsync(ChatServer server, ChatServerInfo ticket, int guildNo = 0, int? receiveBufferBytes = null)
    {
        ChatTestClient client = await ConnectAsync(server, receiveBufferBytes: receiveBufferBytes);
        client.Send(ChatDefine.ePacketID.LoginV2Req, p => ChatPacketWriter.WriteLoginV2Req(p, -1, ticket.game_server_id, ticket.login_key, 2, guildNo));
        byte[] reply = await client.NextAsync() ?? throw new InvalidOperationException("no login reply");
        return (client, reply);
    }

    public void Send(ChatDefine.ePacketID id, Func<byte[], int> write)
    {
        byte[] packet = new byte[ChatDefine.BufferSize];
        int size = write(packet);
        ChatPacketWriter.WriteHeader(packet, size, id);
        _stream.Write(packet, 0, size);
    }

    public void SendRaw(byte[] bytes) => _stream.Write(bytes);

    /// <summary>The next whole frame; null when none came within the time or the server closed the link.</summary>
    public async Task<byte[]?> NextAsync(int timeoutMs = 5000)
    {
        using var timeout = new CancellationTokenSource(timeoutMs);
        while (true)
        {
            if (_frames.TryRead(out ReadOnlySpan<byte> frame) == ChatFrameStatus.Frame) return frame.ToArray();
            int count;
            try
            {
                count = await _stream.ReadAsync(_buffer, timeout.Token);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            catch (IOException)
            {
                count = 0;
            }
            if (count == 0)
            {
                Closed = true;
                return null;
            }
            _frames.Append(_buffer.AsSpan(0, count));
        }
    }

    /// <summary>The next frame of a notify packet, read as a chat record.</summary>
    public async Task<(ChatDefine.ePacketID Id, ChatMessageInfo? Message)> NextLineAsync(string key, int timeoutMs = 5000)
    {
        byte[]? frame = await NextAsync(timeoutMs);
        if (frame == null) return (0, null);
        ChatDefine.ePacketID id = ChatPacketReader.ReadId(frame);
        return ChatPacketReader.TryReadNotifyBody(frame, out ReadOnlySpan<byte> body)
            ? (id, ChatBodyCodec.Decode(body, key, id == ChatDefine.ePacketID.ServerChatNotify))
            : (id, null);
    }

    /// <summary>
    /// Pings and answers whether the pong is the next frame. The server handles a client's frames one after
    /// another and writes to a client in the order it queued, so true means that every frame this client sent
    /// before has been handled and that nothing was queued for it before the pong.
    /// </summary>
    public async Task<bool> NothingBeforePongAsync()
    {
        Send(ChatDefine.ePacketID.PingReq, p => ChatPacketWriter.WriteLinkRequest(p, 0, 0, 0));
        return await NextAsync() is { } frame && ChatPacketReader.ReadId(frame) == ChatDefine.ePacketID.PingRes;
    }

    public void Dispose() => _client.Dispose();
}
