using System.Net;

namespace Pastorio.Net;

/// <summary>
/// The one road of every request to the game server: stamps and signs the record, chooses the plain or
/// secure address of its kind, builds and encrypts the form body, queues the call and sends the queued
/// calls one at a time. The reply text goes unchanged to the caller's handler on the main thread, or, in the
/// typed form, the record the reply check reads from it. A transport failure is fatal: an alert whose only
/// button ends the application.
/// </summary>
public partial class HttpManager : SingletonMono<HttpManager>
{
    private readonly List<HttpRequestInfo> _requestQueue = [];
    private readonly List<Cookie> _cookies = [];

    public eNetState _state { get; set; }

    /// <summary>
    /// The entry point of every request: the call is queued with its time stamp, signature and address fixed
    /// now, and the reply text goes to <paramref name="onReceive"/> unchecked. For a record of
    /// <see cref="RequestParam{TResponse}"/> whose handler would take either form, the typed form is the better
    /// match, so a handler that ignores its argument still gets the reply check.
    /// </summary>
    public void Request(RequestParam param, Action<string>? onReceive)
    {
        ArgumentNullException.ThrowIfNull(param);
        // A login starts from the secure address for every kind, whatever an earlier login's list said.
        if (param.Protocol is eProtocol.Zib2LoginMember or eProtocol.Simul2LoginMember) GameInfo.Instance?._HttpList.Clear();
        SetTimeStamp(param);
        string url = GetCurrentAddress(param.Protocol);
        string form = CreateHttpPostData(param);
        string data = Crypto.EncryptAES(form, ConstValues.EncrypyKey._AES);
        Utils.LogNetworkRequest(url, form, data);
        AddRequest(new HttpRequestInfo(url, data, onReceive, param.ExceptConnect, param.Protocol));
        SendRequest();
    }

    /// <summary>
    /// The typed entry point: the same road, and the reply passes the reply check
    /// (<see cref="Utils.ParsingToData{T}"/>) before <paramref name="onReply"/> gets the record, or null where the
    /// check gives nothing (a failure, an unreadable reply: the check has shown its popup by then).
    /// </summary>
    public void Request<TResponse>(RequestParam<TResponse> param, Action<TResponse?> onReply) where TResponse : ResponseParam =>
        Request(param, ReadReply(onReply));

    /// <summary>The text handler that reads a reply through the reply check and hands the record on.</summary>
    internal static Action<string> ReadReply<TResponse>(Action<TResponse?> onReply) where TResponse : ResponseParam
    {
        ArgumentNullException.ThrowIfNull(onReply);
        return text => onReply(Utils.ParsingToData<TResponse>(text));
    }

    /// <summary>Writes the time stamp and the signature (signed with the player's user number, 0 before login).</summary>
    public void SetTimeStamp<T>(T param) where T : RequestParam
    {
        ArgumentNullException.ThrowIfNull(param);
        long timeStamp = TimeHelper.GetTimeStamp();
        int userNo = SingletonMono<CharInfo>.Instance?._Status.UserNo ?? 0;
        param.TimeStamp = timeStamp;
        param.TimeSignature = RequestSignature.Compute(ConstValues.EncrypyKey._TimeStamp, userNo, timeStamp);
    }

    /// <summary>The form body of the record, before encryption.</summary>
    public string CreateHttpPostData<T>(T param) where T : RequestParam => FormBody.Create(param);

    /// <summary>Called by the title scene when it starts the network; the queue is not touched.</summary>
    public void InitManager() => _state = eNetState.Ready;

    public void SetNetState(eNetState state) => _state = state;

    public string GetCurrentAddress(eProtocol protocol) =>
        GameInfo.Instance?._HttpList.IsHttp(ProtocolNaming.GetName(protocol)) == true ? GetAddress(protocol) : GetSecureAddress(protocol);

    public string GetAddress(eProtocol protocol) => ConstValues.URL._ServerURL + ProtocolNaming.GetName(protocol) + ".php";

    public string GetSecureAddress(eProtocol protocol) => ConstValues.URL._SecureServerURL + ProtocolNaming.GetName(protocol) + ".php";

    public void AddRequest(HttpRequestInfo info) => _requestQueue.Add(info);

    public void DelRequest(HttpRequestInfo info) => _requestQueue.Remove(info);

    /// <summary>The number of queued calls, the one in flight included.</summary>
    public int GetRequestCount() => _requestQueue.Count;

    /// <summary>The head of the queue, or null.</summary>
    public HttpRequestInfo? GetRequestInfo() => _requestQueue.Count > 0 ? _requestQueue[0] : null;

    /// <summary>Sends the head when the road is ready.</summary>
    public void SendRequest()
    {
        if (_requestQueue.Count == 0 || _state != eNetState.Ready) return;
        HttpRequestInfo head = _requestQueue[0];
        if (!head._exceptConnectPopup) OnConnectPopup();
        RequestServer(head);
    }

    /// <summary>The ending of a call whose outcome is decided.</summary>
    public void Receive(string data, bool isSuccess)
    {
        _state = eNetState.Response;
        if (isSuccess) OnSuccessReceive(data);
        else OnFailReceive();
    }

    /// <summary>
    /// Hands the reply to the head's handler, then completes the head. The call completes even when the
    /// handler throws, so the road never stays stuck in <see cref="eNetState.Response"/>.
    /// </summary>
    public void OnSuccessReceive(string data)
    {
        HttpRequestInfo? head = GetRequestInfo();
        if (head == null) return;
        try
        {
            head._onReceive?.Invoke(data);
        }
#pragma warning disable CA1031 // a failing handler is logged; the road goes on
        catch (Exception ex)
#pragma warning restore CA1031
        {
            Log.Error("Reply handler of " + ProtocolNaming.GetName(head._protocol) + " failed: " + ex.GetType().FullName + Environment.NewLine + ex.StackTrace);
        }
        finally
        {
            CompleteRequest(head);
        }
    }

    /// <summary>Closes the busy popup and opens the fatal alert.</summary>
    public void OnFailReceive()
    {
        OffConnectPopup();
        IRequestScreens.Current.OpenFatalAlert(OnExitApp);
    }

    /// <summary>Removes the call, returns to ready and sends the next one.</summary>
    public void CompleteRequest(HttpRequestInfo info)
    {
        DelRequest(info);
        _state = eNetState.Ready;
        OffConnectPopup();
        SendRequest();
    }

    public void OnConnectPopup() => IRequestScreens.Current.OpenBusy();

    public void OffConnectPopup() => IRequestScreens.Current.CloseBusy();

    /// <summary>The fatal alert's button: ends the application.</summary>
    public void OnExitApp() => Application.Quit();

    /// <summary>True when a call is queued and the road is ready.</summary>
    public bool IsExistRequest() => _requestQueue.Count > 0 && _state == eNetState.Ready;

    /// <summary>True when the head was never sent again (always, as nothing raises the count).</summary>
    public bool IsEnableRequestAgain() => _requestQueue.Count > 0 && _requestQueue[0]._requestCount == 0;

    public bool IsExceptConnectPopup() => false;
}
