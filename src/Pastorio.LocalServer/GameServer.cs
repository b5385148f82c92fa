/*
 * Answers one game request from its raw body to its encrypted reply, and carries out the fault a
 * test may have planned for it. HandleAsync takes the fault, reads and decrypts the body and hands
 * the form to Answer, which checks it, runs the kind's handler and returns plain JSON. A
 * RequestRefusedException thrown along the way becomes an ordinary failure envelope, while other
 * exceptions leave HandleAsync without a reply. Handlers run one at a time under a single state
 * lock, and the player store is told after each run whether to keep or undo what changed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>
/// The game server's request pipeline: raw body (bounded), decryption, form split, Protocol, signature,
/// time-stamp and replay checks, session by cookie, the kind's handler with the request's changes committed
/// to the database in one transaction, and the encrypted JSON envelope (with status 200 unless a fault says
/// otherwise). The reply is sent only after the commit.
/// </summary>
internal sealed class GameServer
{
    /// <summary>
    /// Read at the start of Answer to find the player, and set again only when a handler leaves a
    /// NewSessionToken in its context.
    /// </summary>
    public const string SessionCookie = "PSESSION";

    private readonly LocalServerOptions _options;
    private readonly DevelopmentKeys _keys;
    private readonly PlayerStore _players;
    private readonly FaultInjector _faults;
    private readonly HandlerTable _handlers;
    private readonly ServerDatabase _database;
    private readonly GameRules _rules;
    /// <summary>
    /// Consulted only when a time-stamp tolerance is configured.
    /// </summary>
    private readonly ReplayGuard _replays = new();
    /// <summary>
    /// Covers the second player lookup, the transaction and the store's Committed, Refused or
    /// Restore call, so no other request sees state that may still be undone.
    /// </summary>
    private readonly object _stateLock = new();
    private readonly SurpriseSchedule _surprises;

    public GameServer(LocalServerOptions options, DevelopmentKeys keys, PlayerStore players, FaultInjector faults, HandlerTable handlers, ServerDatabase database, GameRules rules)
    {
        _options = options;
        _keys = keys;
        _players = players;
        _faults = faults;
        _handlers = handlers;
        _database = database;
        _rules = rules;
        _surprises = new SurpriseSchedule(options);
    }

    /// <summary>
    /// Filled only when RecordRequests is on. Requests are added outside the state lock, hence the
    /// concurrent queue.
    /// </summary>
    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>The stand-in account platform that opened the session keys a platform login carries.</summary>
    public PlatformAccounts? Platform { get; init; }

    public async Task HandleAsync(HttpContext http, string kindName)
    {
        bool known = ProtocolNaming.TryParseKind(kindName, out eProtocol kind);
        // Taken before the body is read, so a request that is refused later still uses up its
        // planned fault. An unknown kind takes none.
        Fault? fault = known ? _faults.TakeNext(kind) : null;
        if (fault?.Kind == FaultKind.Delay)
        {
            // a held reply never holds up the server's own stop
            CancellationToken stopping = http.RequestServices.GetRequiredService<IHostApplicationLifetime>().ApplicationStopping;
            using var hold = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
            // The wait starts before MarkTaken, so a test that awaits Taken and then moves the
            // clock finds the delay already pending.
            Task delay = _options.Clock.DelayAsync(fault.Delay, hold.Token);
            fault.MarkTaken();
            await delay.ConfigureAwait(false);
        }
        else fault?.MarkTaken();
        if (fault?.Kind == FaultKind.Drop)
        {
            http.Abort();
            return;
        }

        string? body = await RequestBody.ReadTextAsync(http, _options.MaxRequestBodyBytes).ConfigureAwait(false);
        if (body is null) return;
        string form = Crypto.DecryptAES(body, _keys.BodyKey);
        // An empty decryption result leaves the fields null, which Answer refuses as a bad request
        // when the kind is known.
        FormFields? fields = form.Length == 0 ? null : FormFields.Parse(form);
        if (_options.RecordRequests) Record(http, kind, fields);

        string json;
        try
        {
            json = Answer(http, known, kind, kindName, form, fields, fault);
        }
        catch (RequestRefusedException refused)
        {
            json = FailureJson(kindName, refused.ErrorNo, errorNoAsText: false, null, null);
        }

        // The body is swapped only after Answer has returned, so a handler's changes stay
        // committed although the client cannot read the reply.
        string text = fault?.Kind == FaultKind.Undecryptable ? "Tm90IGNpcGhlciB0ZXh0" : Crypto.EncryptAES(json, _keys.BodyKey);
        if (fault?.Kind == FaultKind.NoisyBase64 || _faults.AlwaysNoisyBase64) text = AddNoise(text);

        http.Response.StatusCode = fault?.Kind == FaultKind.ServerErrorStatus ? StatusCodes.Status500InternalServerError : StatusCodes.Status200OK;
        http.Response.ContentType = "text/plain; charset=utf-8";
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        // Counted from the encoded bytes, not the characters: the byte-order mark AddNoise puts in
        // front is one character but three bytes in UTF-8.
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes, http.RequestAborted).ConfigureAwait(false);
    }

    private string Answer(HttpContext http, bool known, eProtocol kind, string kindName, string form, FormFields? fields, Fault? fault)
    {
        if (!known) throw new RequestRefusedException(ServerErrorNo.UnknownKind);
        // The kind named in the form must match the requested one exactly, case included.
        if (fields == null || !string.Equals(fields.GetString("Protocol"), kindName, StringComparison.Ordinal))
            throw new RequestRefusedException(ServerErrorNo.BadRequest);

        string? session = http.Request.Cookies[SessionCookie];
        PlayerState? player = _players.FindSession(session);
        bool login = kind is eProtocol.Zib2LoginMember or eProtocol.Simul2LoginMember;
        // The signature comes before the replay check, which needs the user number that the
        // signature matched.
        int signedBy = CheckSignature(fields, player, login);
        CheckTimeStamp(fields);
        // Without a tolerance, neither the age of the time stamp nor its reuse is checked. A
        // repeat gets the same error number as a wrong signature.
        if (_options.TimeStampTolerance is { } tolerance && !_replays.TryFirstUse(signedBy, fields.GetLong("TimeStamp"), form, NowMilliseconds(), tolerance))
            throw new RequestRefusedException(ServerErrorNo.BadSignature);
        // This login needs both the option and a caller on the loopback address; either one
        // missing refuses it.
        if (kind == eProtocol.Simul2LoginMember && (!_options.DevelopmentLogin || !IsLoopback(http)))
            throw new RequestRefusedException(ServerErrorNo.DevelopmentLoginOff);

        if (!_handlers.TryGet(kind, out var handler, out bool requiresSession))
            throw new RequestRefusedException(ServerErrorNo.UnknownKind);
        if (requiresSession && player == null) throw new RequestRefusedException(ServerErrorNo.NoSession);
        // Both planned answers below come after the signature and session checks, so a request
        // failing those gets its real refusal instead. They return before the lock, so no handler
        // runs and no player state is refreshed.
        if (fault?.Kind == FaultKind.Error)
            return FailureJson(kindName, fault.ErrorNo, fault.ErrorNoAsText, fault.BlockInfo, fault.MaintenanceNotice);
        if (fault?.Kind == FaultKind.SuccessWithErrorNo)
            return ProtocolJson.Serialize(new ResponseParam { Protocol = kindName, Result = "Success", ErrorNo = fault.ErrorNo, ServTimeStamp = NowMilliseconds() });

        string json;
        RequestContext context;
        lock (_stateLock)
        {
            // the player as it stands now: a failed request before this one may have put him back from the database
            if (player != null) player = _players.FindByUserNo(player.UserNo) ?? throw new RequestRefusedException(ServerErrorNo.NoSession);
            context = new RequestContext(kind, fields, player, _players, _options, Platform, _rules) { SessionDeviceId = _players.SessionDeviceId(session) };
            try
            {
                // Refreshing, handling, serializing and persisting all happen inside the write, so
                // an exception from any of them reaches the catch blocks below before Committed is
                // called.
                json = _database.Write(() =>
                {
                    if (player != null)
                    {
                        // Time-driven state is brought up to the context's moment first, so the
                        // handler decides on current values.
                        lock (player.Farm.Lock) player.Farm.Refresh(context.Now);
                        player.Progress.Refresh(context.Now);
                        _surprises.Apply(player, context.Now);
                        player.Shop.Refresh(context.Now);
                    }
                    ResponseParam reply = handler(context);
                    // Attached after the handler, so the blocks are taken from the player as the
                    // handler left him.
                    player?.AttachCommonBlocks(reply);
                    reply.Protocol = kindName;
                    // A result the handler has set itself is kept.
                    reply.Result ??= "Success";
                    reply.ServTimeStamp = NowMilliseconds();
                    string answer = ProtocolJson.Serialize(reply);
                    _players.Persist();
                    return answer;
                });
                _players.Committed();
            }
            catch (RequestRefusedException)
            {
                _players.Refused();
                throw;
            }
            catch (OverflowException)
            {
                // a sum that would wrap: the request is undone whole and refused
                _players.Restore();
                // Rethrown as a refusal, so the client receives a failure envelope; the general
                // catch below rethrows the exception unchanged.
                throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            }
            catch (Exception ex)
            {
                _players.Restore();
                _options.Log("a " + kindName + " request failed and changed nothing: " + ex.GetType().Name + ": " + ex.Message);
                throw;
            }
        }
        // Reached only after a successful write, so a failed login leaves no cookie. It must
        // precede the reply body, because headers cannot change once the body has started.
        if (context.NewSessionToken != null)
            http.Response.Cookies.Append(SessionCookie, context.NewSessionToken, new CookieOptions { Path = "/", HttpOnly = true });
        // Applied after the commit: the client gets an unreadable field, but the request has taken
        // effect.
        if (fault?.Kind == FaultKind.IllTyped) json = IllType(json);
        return json;
    }

    /// <summary>The user number the request is signed with: the session's player's (0 without a session), or for a login any issued one.</summary>
    private int CheckSignature(FormFields fields, PlayerState? player, bool login)
    {
        long timeStamp = fields.GetLong("TimeStamp");
        string? signature = fields.GetString("TimeSignature");
        int own = player?.UserNo ?? 0;
        if (Matches(own)) return own;
        // A login may be signed with the number of an earlier login (the client keeps it), a deleted guest's too.
        if (login)
        {
            int highest = _players.HighestIssuedUserNo;
            // Tries each number issued so far until one reproduces the signature, so a login's
            // cost grows with the count of issued numbers. The number found may differ from the
            // session's player, and it is the one the replay check uses.
            for (int userNo = PlayerStore.FirstUserNo; userNo <= highest; userNo++)
                if (Matches(userNo)) return userNo;
        }
        throw new RequestRefusedException(ServerErrorNo.BadSignature);

        bool Matches(int userNo) => string.Equals(RequestSignature.Compute(_keys.SignatureTemplate, userNo, timeStamp), signature, StringComparison.Ordinal);
    }

    private static bool IsLoopback(HttpContext http) => http.Connection.RemoteIpAddress is { } address && IPAddress.IsLoopback(address);

    private void CheckTimeStamp(FormFields fields)
    {
        if (_options.TimeStampTolerance is not { } tolerance) return;
        // The absolute difference treats clocks running ahead and behind alike. With a tolerance
        // of 5 minutes, a skew of 300000 ms passes and 300001 ms is refused.
        long skew = Math.Abs(NowMilliseconds() - fields.GetLong("TimeStamp"));
        if (skew > tolerance.TotalMilliseconds) throw new RequestRefusedException(ServerErrorNo.StaleTimeStamp);
    }

    private void Record(HttpContext http, eProtocol kind, FormFields? fields)
    {
        // Runs before the checks in Answer, so refused requests are recorded too, with null fields
        // when the body did not decrypt.
        IHeaderDictionary h = http.Request.Headers;
        Requests.Enqueue(new ReceivedRequest(kind, http.Request.Path.Value ?? "", fields,
            h.UserAgent.ToString(), h.ContentType.ToString(), h["ClientVersion"].ToString(), h.Cookie.ToString(), http.Request.ContentLength));
    }

    private string FailureJson(string kindName, int errorNo, bool errorNoAsText, MemberBlockInfo? block, MaintenanceNoticeInfo? notice)
    {
        // Built as a node tree because ErrorNo may have to go out as either JSON type: 131 as a
        // number, or "131" as a text.
        var node = new JsonObject
        {
            ["Protocol"] = kindName,
            ["Result"] = "Fail",
            ["Message"] = "",
            ["ErrorNo"] = errorNoAsText ? JsonValue.Create(errorNo.ToString(System.Globalization.CultureInfo.InvariantCulture)) : JsonValue.Create(errorNo),
            ["ServTimeStamp"] = NowMilliseconds(),
        };
        // Serialized with ProtocolJson and parsed back, so the block has the same JSON form as in
        // other replies; an absent block adds no property.
        if (block != null) node["BlockInfo"] = JsonNode.Parse(ProtocolJson.Serialize(block));
        if (notice != null) node["MaintenanceNotice"] = JsonNode.Parse(ProtocolJson.Serialize(notice));
        return node.ToJsonString();
    }

    /// <summary>The server's time stamp as a text: a long field that the client cannot map.</summary>
    private static string IllType(string json)
    {
        JsonObject node = JsonNode.Parse(json)!.AsObject();
        node["ServTimeStamp"] = "not a number";
        return node.ToJsonString(new JsonSerializerOptions());
    }

    private static string AddNoise(string base64)
    {
        // Each run of up to 76 characters ends in a line break, the last one too. A text of 100
        // characters becomes the mark, 76 characters, a break, 24 characters and a break: 105
        // characters in all. The capacity is only an estimate, and the builder grows when needed.
        var noisy = new StringBuilder(base64.Length + base64.Length / 38 + 2).Append('\uFEFF');
        for (int i = 0; i < base64.Length; i += 76)
        {
            if (i > 0) noisy.Append("\r\n");
            noisy.Append(base64, i, Math.Min(76, base64.Length - i));
        }
        return noisy.Append("\r\n").ToString();
    }

    /// <summary>
    /// Reads the configured clock, so time-stamp checks, replay checks and reply stamps all follow
    /// a clock that a test moves.
    /// </summary>
    private long NowMilliseconds() => _options.Clock.NowMilliseconds;
}
