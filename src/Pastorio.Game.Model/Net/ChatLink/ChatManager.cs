using System.Globalization;
using TextInfo = Pastorio.Data.TextInfo;

namespace Pastorio.Net.ChatLink;

/// <summary>
/// The chat history: at every fixed step it takes the messages the chat link has received, turns each into
/// a chat line, runs the action a line may carry (a deport of the player, a maintenance refresh, quitting)
/// and keeps the last 100 lines for the chat screens. Main thread only.
/// </summary>
public class ChatManager : SingletonMono<ChatManager>
{
    private static readonly Seam<Action> Maintenance = new(nameof(ChatManager) + "." + nameof(RefreshMaintenance));
    private readonly List<ChatInfo> _list = [];

    /// <summary>The town state, which a confirmed deport notice ends; set by the town state.</summary>
    public static IChatTownTarget? TownTarget { get; set; }

    /// <summary>Fetches and shows the maintenance notice again: the maintenance notice holder's, installed at start-up.</summary>
    public static Action RefreshMaintenance { get => Maintenance.Current; set => Maintenance.Current = value; }

    protected override void FixedUpdate()
    {
        if (SocketManager.IsNull) return;
        SocketManager? link = SocketManager.Instance;
        if (link == null) return;
        link.DispatchReceived();
        var queue = link.GetDataQueue();
        while (queue.TryDequeue(out ChatMessageInfo? message)) AddMessage(message);
    }

    public void AddMessage(ChatMessageInfo message)
    {
        ArgumentNullException.ThrowIfNull(message);
        ChatInfo info = SetChatInfo(message);
        ExcuteFunctionByChatType(info);
        if (IsEnableAddChat(info)) Add(info);
    }

    public ChatInfo SetChatInfo(ChatMessageInfo message) => (ChatDefine.eChatType)message.ChatType switch
    {
        ChatDefine.eChatType.DeportTown => SetDeportTownChat(message),
        ChatDefine.eChatType.Function => SetFunctionChat(message),
        _ => SetNormalChat(message),
    };

    public void Add(ChatInfo info)
    {
        if (_list.Count >= ChatDefine.MaxChattingCount) _list.RemoveAt(0);
        _list.Add(info);
    }

    public void Clear() => _list.Clear();

    public List<ChatInfo> GetMessageList() => _list;

    public int GetMessageCount() => _list.Count;

    public ChatInfo? GetMessage(int index) => index >= 0 && index < _list.Count ? _list[index] : null;

    public ChatInfo? GetLastMessage() => _list.Count > 0 ? _list[^1] : null;

    public int GetLastMessageIndex() => _list.Count - 1;

    private static ChatInfo SetNormalChat(ChatMessageInfo message)
    {
        var info = NewLine(message);
        info._profile._zib_uid = message.ChannelUID.ToString(CultureInfo.InvariantCulture);
        info._profile._nickname = Utils.IsGameMaster(message.UserNo) ? string.Empty : message.NickName ?? string.Empty;
        info._contents._message = message.Msg ?? string.Empty;
        return info;
    }

    private static ChatInfo SetFunctionChat(ChatMessageInfo message)
    {
        var info = NewLine(message);
        FunctionChatInfo? function = (message as FunctionChatMessageInfo)?.Function;
        var type = (ChatDefine.eFunctionType)(function?.Type ?? 0);
        FunctionChatParam? param = function?.Param;
        if (type == ChatDefine.eFunctionType.GetItem)
        {
            info._contents._message = Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, 16),
                param?.NickName ?? string.Empty, TextData.GetProductName(param?.SourceNo ?? 0), TextData.GetProductName(param?.TargetNo ?? 0));
        }
        info._function._type = type;
        info._function._param = type == ChatDefine.eFunctionType.GetItem && param != null ? param.TargetNo : 0;
        return info;
    }

    private static ChatInfo SetDeportTownChat(ChatMessageInfo message)
    {
        var info = NewLine(message);
        var deport = message as TownDeportChatMessageInfo;
        info._contents._message = Utils.SafeFormat(TextData.GetText(eTextCategory.Info, TextInfo.Chatting, 11), deport?.DeportNickName ?? string.Empty);
        info._function._param = deport?.DeportUserNo ?? 0;
        return info;
    }

    private static ChatInfo NewLine(ChatMessageInfo message)
    {
        var info = new ChatInfo();
        info._profile._userNo = message.UserNo;
        info._type._chatType = (ChatDefine.eChatType)message.ChatType;
        info._type._textColorType = (ChatDefine.eTextColorType)message.TextType;
        info._contents._sendTime = message.SendTime;
        info._contents._recvTime = TimeHelper.GetTimeStamp();
        return info;
    }

    private void ExcuteFunctionByChatType(ChatInfo info)
    {
        if (info._type._chatType == ChatDefine.eChatType.DeportTown) CheckDeportTown(info);
        else if (info._type._chatType == ChatDefine.eChatType.Function) CheckFunction(info);
    }

    /// <summary>
    /// A deport notice naming the player can be sent by anyone on the link, so it is acted on only when the
    /// game server's own town record (GetTown) shows the player without a town or in another town. The check
    /// runs in the background, without the busy popup.
    /// </summary>
    private static void CheckDeportTown(ChatInfo info)
    {
        if (TownTarget is not { } town || info._function._param != CharInfo.Instance._Status.UserNo) return;
        int townNo = town.GetTownNo();
        if (townNo <= 0 || HttpManager.Instance is not { } http) return;
        http.Request(new Request_GetTown { ExceptConnect = true }, reply =>
        {
            if (reply == null || TownTarget is not { } current || current.GetTownNo() != townNo) return;
            if (reply.TownInfo == null || reply.TownInfo.TownNo <= 0 || reply.TownInfo.TownNo != townNo) current.Deport();
        });
    }

    private static void CheckFunction(ChatInfo info)
    {
        switch (info._function._type)
        {
            case ChatDefine.eFunctionType.Maintenance:
                RefreshMaintenance();
                break;
            case ChatDefine.eFunctionType.Exit:
                Application.Quit();
                break;
        }
    }

    private static bool IsEnableAddChat(ChatInfo info) =>
        info._type._chatType != ChatDefine.eChatType.Function
        || info._function._type is not (ChatDefine.eFunctionType.Exit or ChatDefine.eFunctionType.Maintenance);
}
