using System.Collections.Concurrent;
using System.Globalization;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.Net.ChatLink;

/// <summary>
/// Drives the chat link: connects to the chat server of the chat state, logs in, keeps the link alive with
/// pings, changes channel and town group, sends the player's lines and the town-deport notice, and reads
/// every packet the server sends. The socket's worker threads only split frames, parse packets and
/// decrypt bodies; what they find reaches the main thread through one thread-safe queue, which the chat
/// history empties at every fixed step (<see cref="DispatchReceived"/>), so the chat state is touched by
/// the main thread alone. Errors become notice lines; some reconnect after 10 seconds.
/// </summary>
public partial class SocketManager : SingletonMono<SocketManager>
{
    private const float ReconnectDelay = 10f;

    private readonly ConcurrentQueue<ChatMessageInfo> _queue = new();
    private readonly ConcurrentQueue<ChatLinkEvent> _inbox = new();
    private Socket? _socket;
    private ChatLinkReader? _reader;
    private readonly object _linkLock = new();
    private volatile bool _isConnect;

    protected override void Awake()
    {
        // The history empties the queue at every fixed step, whether or not a chat screen is open.
        _ = ChatManager.Instance;
    }

    /// <summary>The socket of the current link; null before the first connect.</summary>
    public Socket? CurrentSocket => _socket;

    /// <summary>Connects when not connected; otherwise pings at once (the link stays up across map loads).</summary>
    public void ConnectChatServer()
    {
        if (!_isConnect) ConnectServer();
        else AddTimerAndSendPing();
    }

    /// <summary>Opens a new link to the chat server of the chat state.</summary>
    public void ConnectServer()
    {
        var socket = new Socket();
        var reader = new ChatLinkReader(socket, GameConfig.Current.ChatKey, _inbox);
        lock (_linkLock)
        {
            _socket?.DisconnectServer();
            _isConnect = false;
            _socket = socket;
            _reader = reader;
        }
        Chat chat = GameInfo.Instance!._Chat;
        ChatServerInfo? server = chat.GetServerInfo();

        // Everything the connect and read workers need is taken here, on the main thread.
        byte[] login = NewPacket();
        int loginSize = ChatPacketWriter.WriteLoginV2Req(login, GetAccountId(), server?.game_server_id ?? 0, server?.login_key ?? 0,
            chat.GetLangCode(), chat.GetMemberInfo()?.ChatGuildNo ?? 0);
        ChatPacketWriter.WriteHeader(login, loginSize, ChatDefine.ePacketID.LoginV2Req);

        socket.OnConnected += () => Connected(socket, login, loginSize);
        socket.OnConnectError += _ => _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.ConnectError, socket));
        socket.OnDisconnected += _ => _inbox.Enqueue(new ChatLinkEvent(ChatLinkEvent.eKind.Dropped, socket));
        socket.OnReceiveData += reader.ReceiveData;
        socket.SendPing += SendPing;
        if (server != null && !string.IsNullOrEmpty(server.server_ip)) socket.ConnectServer(server.server_ip, server.server_port);
    }

    /// <summary>Closes the link, stops a pending reconnect and clears the connected flag (leaving to the title, quitting).</summary>
    public void Disconnected()
    {
        CancelInvoke(ConnectChatServer);
        CloseLink();
    }

    public void AddTimerAndSendPing() => _socket?.AddTimerAndSendPing();

    /// <summary>The frame splitter of the current link: bytes as the socket delivers them; a null array is ignored.</summary>
    public void ReceiveData(byte[]? packet, int size) => _reader?.ReceiveData(packet, size);

    /// <summary>Parses one whole frame as if the current link had received it.</summary>
    public void ChatParser(byte[] packet) => _reader?.ChatParser(packet);

    /// <summary>Bytes of the current link received but not yet a whole frame.</summary>
    public int GetHeldByteCount() => _reader?.HeldCount ?? 0;

    /// <summary>Queues a message for the chat history; a null one is ignored. Any thread.</summary>
    public void AddChatMessage(ChatMessageInfo? info)
    {
        if (info != null) _queue.Enqueue(info);
    }

    public ConcurrentQueue<ChatMessageInfo> GetDataQueue() => _queue;

    public void SetConnect(bool on) => _isConnect = on;

    public bool IsConnect() => _isConnect;

    /// <summary>Adds the mute or unmute notice line; sends nothing.</summary>
    public void SetChatMute(bool mute) => AddNotice(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, mute ? 7 : 8));

    /// <summary>
    /// Applies on the main thread what the link's workers have received, in arrival order: logins, channel
    /// changes, errors and drops, and the lines that pass the mute and block filters onto the queue.
    /// </summary>
    public void DispatchReceived()
    {
        while (_inbox.TryDequeue(out ChatLinkEvent e))
        {
            if (!ReferenceEquals(e.Source, _socket)) continue; // an old link's last words
            switch (e.Kind)
            {
                case ChatLinkEvent.eKind.ConnectError:
                case ChatLinkEvent.eKind.Dropped:
                case ChatLinkEvent.eKind.Broken:
                    ConnectError();
                    break;
                case ChatLinkEvent.eKind.ServerError:
                    SocketError(e.Value1);
                    break;
                case ChatLinkEvent.eKind.Login:
                    OnLogin(e);
                    break;
                case ChatLinkEvent.eKind.GroupChanged:
                    if (e.Value1 != 1) break;
                    GameInfo.Instance!._Chat.ChangeGroupNo(e.Value2);
                    AddNotice(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, 4), e.Value2));
                    break;
                case ChatLinkEvent.eKind.UserLine:
                    if (e.Message!.ChatType == (int)ChatDefine.eChatType.DeportTown || !IsFiltered(e.Message.UserNo)) AddChatMessage(e.Message);
                    break;
                case ChatLinkEvent.eKind.ServerNotice:
                    if (!GameInfo.Instance!._Chat.IsMute()) AddChatMessage(e.Message);
                    break;
            }
        }
    }

    /// <summary>A failure of the link itself: the 205 notice, then as error 205.</summary>
    public void ConnectError()
    {
        AddNotice(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, (int)ChatDefine.eErrorType.ChatMessageError));
        HandleError((int)ChatDefine.eErrorType.ChatMessageError);
    }

    /// <summary>The notice of the error code, then by code: 201 and 202 close; 203 to 205 close and reconnect after 10 s.</summary>
    public void SocketError(int errorNo)
    {
        AddNotice(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, errorNo));
        HandleError(errorNo);
    }

    private void HandleError(int errorNo)
    {
        switch ((ChatDefine.eErrorType)errorNo)
        {
            case ChatDefine.eErrorType.SameUserConnection:
            case ChatDefine.eErrorType.Invalid:
                CloseLink();
                break;
            case ChatDefine.eErrorType.InvalidSeverId:
            case ChatDefine.eErrorType.InvalidMaxUser:
            case ChatDefine.eErrorType.ChatMessageError:
                CloseLink();
                if (!IsInvoking(ConnectChatServer)) Invoke(ConnectChatServer, ReconnectDelay);
                break;
        }
    }

    /// <summary>A manager that goes away takes its link with it, so no worker outlives it.</summary>
    protected override void OnDestroy() => CloseLink();

    private void CloseLink()
    {
        lock (_linkLock)
        {
            _socket?.DisconnectServer();
            _isConnect = false;
        }
    }

    // On the connect worker: the login goes out before any read, then the link counts as up, unless the
    // main thread has closed it meanwhile.
    private void Connected(Socket socket, byte[] login, int loginSize)
    {
        if (!socket.SendPacket(login, loginSize)) return;
        lock (_linkLock)
        {
            if (ReferenceEquals(socket, _socket) && !socket.IsClosed) _isConnect = true;
        }
    }

    private void OnLogin(in ChatLinkEvent e)
    {
        var server = new ChatServerStatus { _userNo = e.UserNo, _groupNo = e.Value1, _langCode = e.Value2, _townGroupNo = e.Value3 };
        var client = new ChatClientStatus
        {
            _isTownChat = false,
            _isMute = false,
            _state = ChatDefine.eChatCurrentState.connect,
            _pingNo = Utils._Random.Next(1, 10000),
        };
        GameInfo.Instance!._Chat.UpdateStatus(server, client);
        AddNotice(Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, 4), e.Value1));
    }

    private static bool IsFiltered(int userNo) => GameInfo.Instance!._Chat.IsMute() || GameInfo.Instance._Block.IsBlock(userNo);

    /// <summary>A notice line made here: no sender, the channel-notification type and colour.</summary>
    private void AddNotice(string text) => AddChatMessage(new ChatMessageInfo
    {
        NickName = string.Empty,
        LangCode = GameInfo.Instance?._Chat.GetLangCode() ?? 0,
        ChatType = (int)ChatDefine.eChatType.ChannelNotification,
        TextType = (int)ChatDefine.eTextColorType.Channel,
        Msg = text,
    });

    /// <summary>The player's platform account id as a number; a guest's "-1", or any id that is not a number, is -1.</summary>
    private static long GetAccountId() =>
        long.TryParse(CharInfo.Instance._Lumo.UniqueUserID, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long id) ? id : -1;

    private static byte[] NewPacket() => new byte[ChatDefine.BufferSize];
}
