using System.Net;
using System.Net.Sockets;

namespace Pastorio.Net.ChatLink;

/// <summary>
/// The chat link's TCP transport: an asynchronous connect and a read loop on worker threads, synchronous
/// writes serialised by one lock, and a once-a-second tick that paces the ping and notices a dead link.
/// One instance serves one connection attempt and is not reused after <see cref="DisconnectServer"/>.
/// Every hook but <see cref="SendPing"/> (raised by the tick, on the main thread) may be raised on a worker.
/// </summary>
public sealed class Socket : ITimer
{
    private readonly byte[] _receiveByte = new byte[ChatDefine.BufferSize];
    private readonly object _writeLock = new();
    private int _pingTime;
    private NetworkStream? _stream;
    private TcpClient? _client;
    private volatile bool _closed;
    private int _dropReported;
    private int _receiveFaults;

    /// <summary>The connection is up; raised on the connect worker before the first read.</summary>
    public event Action? OnConnected;

    /// <summary>Reading has ended: the server closed the link, a read failed, or the tick found the link dead. Raised once.</summary>
    public event Action<Exception>? OnDisconnected;

    /// <summary>Connecting or writing failed.</summary>
    public event Action<Exception>? OnConnectError;

    /// <summary>One read's bytes: the read buffer and the count (the buffer is reused by the next read).</summary>
    public event Action<byte[], int>? OnReceiveData;

    /// <summary>A ping is due.</summary>
    public event Action? SendPing;

    /// <summary>Seconds counted towards the next ping.</summary>
    public int PingTime => _pingTime;

    /// <summary>True once <see cref="DisconnectServer"/> has run.</summary>
    public bool IsClosed => _closed;

    /// <summary>True from the connection until it is closed or found dead.</summary>
    public bool IsConnected => !_closed && _dropReported == 0 && _stream != null && (_client?.Connected ?? false);

    /// <summary>Connects to an address text ("127.0.0.1", "::1"); an IPv4 address is reached through a dual-mode socket.</summary>
    public void ConnectServer(string ip, int port)
    {
        try
        {
            IPAddress address = IPAddress.Parse(ip);
            _client = CreateClient(address.AddressFamily);
            _ = ConnectAsync(_client, c => c.ConnectAsync(address, port));
        }
        catch (Exception ex) when (ex is SocketException or FormatException or ArgumentException)
        {
            OnConnectError?.Invoke(ex);
        }
    }

    /// <summary>Connects to a host name.</summary>
    public void ConnectServerHost(string host, int port)
    {
        try
        {
            _client = CreateClient(AddressFamily.InterNetworkV6);
            _ = ConnectAsync(_client, c => c.ConnectAsync(host, port));
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException)
        {
            OnConnectError?.Invoke(ex);
        }
    }

    /// <summary>Closes the connection and leaves the screen timer; the hooks stay silent from here on.</summary>
    public void DisconnectServer()
    {
        _closed = true;
        lock (_writeLock)
        {
            _stream = null;
            _client?.Dispose();
        }
        RemoveTimer();
    }

    /// <summary>
    /// Writes the first <paramref name="length"/> bytes and flushes, on the calling thread. Writes from
    /// different threads never interleave. False when nothing was written; a failed write raises
    /// <see cref="OnConnectError"/>.
    /// </summary>
    public bool SendPacket(byte[] packet, int length)
    {
        ArgumentNullException.ThrowIfNull(packet);
        Exception? failure = null;
        lock (_writeLock)
        {
            if (_closed || _stream is not { } stream) return false;
            try
            {
                stream.Write(packet, 0, length);
                stream.Flush();
                return true;
            }
            catch (Exception ex) when (ex is IOException or ObjectDisposedException or SocketException)
            {
                failure = ex;
            }
        }
        OnConnectError?.Invoke(failure);
        return false;
    }

    /// <summary>Joins the screen timer with the ping count full, so the next tick pings at once.</summary>
    public void AddTimerAndSendPing()
    {
        _pingTime = ChatDefine.PingTimeInterval;
        TimerRegistry.Current.AddTimer(this);
    }

    /// <summary>The one-second tick: reports a dead link, or counts towards the next ping.</summary>
    public void OnUpdate(int second)
    {
        if (_closed) return;
        if (!IsConnected)
        {
            ReportDropped(new IOException("The chat link is no longer connected."));
            RemoveTimer();
            return;
        }
        if (_pingTime + second < ChatDefine.PingTimeInterval)
        {
            _pingTime += second;
            return;
        }
        _pingTime = 0;
        SendPing?.Invoke();
    }

    private static TcpClient CreateClient(AddressFamily family)
    {
        if (family == AddressFamily.InterNetworkV6 || (family == AddressFamily.InterNetwork && System.Net.Sockets.Socket.OSSupportsIPv6))
        {
            var client = new TcpClient(AddressFamily.InterNetworkV6);
            client.Client.DualMode = true;
            client.NoDelay = true;
            return client;
        }
        return new TcpClient(family) { NoDelay = true };
    }

    private async Task ConnectAsync(TcpClient client, Func<TcpClient, Task> connect)
    {
        NetworkStream stream;
        try
        {
            await connect(client).ConfigureAwait(false);
            stream = client.GetStream();
        }
        catch (Exception ex) when (ex is SocketException or IOException or ObjectDisposedException or InvalidOperationException or ArgumentException)
        {
            if (!_closed) OnConnectError?.Invoke(ex);
            return;
        }
        lock (_writeLock)
        {
            if (_closed) return;
            _stream = stream;
        }
        MainThread.Post(AddTimerIfOpen);
        OnConnected?.Invoke();
        await ReadLoopAsync(stream).ConfigureAwait(false);
    }

    private async Task ReadLoopAsync(NetworkStream stream)
    {
        Exception? failure = null;
        try
        {
            while (!_closed)
            {
                int count = await stream.ReadAsync(_receiveByte.AsMemory(0, ChatDefine.BufferSize)).ConfigureAwait(false);
                if (count <= 0)
                {
                    failure = new IOException("Disconnect");
                    break;
                }
                Deliver(count);
            }
        }
#pragma warning disable CA1031 // whatever ends the reading must be reported, or the link would look alive
        catch (Exception ex)
#pragma warning restore CA1031
        {
            failure = ex;
        }
        if (failure != null) ReportDropped(failure);
    }

    private void Deliver(int count)
    {
        try
        {
            OnReceiveData?.Invoke(_receiveByte, count);
        }
#pragma warning disable CA1031 // a fault of the receiver must not end the reading unnoticed; it is logged once
        catch (Exception ex)
#pragma warning restore CA1031
        {
            if (Interlocked.Increment(ref _receiveFaults) == 1) Log.Exception(ex, "Chat: received bytes could not be handled");
        }
    }

    private void ReportDropped(Exception reason)
    {
        if (_closed || Interlocked.Exchange(ref _dropReported, 1) != 0) return;
        OnDisconnected?.Invoke(reason);
    }

    private void AddTimerIfOpen()
    {
        if (!_closed) TimerRegistry.Current.AddTimer(this);
    }

    private void RemoveTimer()
    {
        if (MainThread.IsMainThread) TimerRegistry.Current.Remove(this);
        else MainThread.Post(() => TimerRegistry.Current.Remove(this));
    }
}
