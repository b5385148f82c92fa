using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>What a kind's handler is given: the request's pairs, the session's player and the server state.</summary>
public sealed class RequestContext
{
    internal RequestContext(eProtocol kind, FormFields fields, PlayerState? player, PlayerStore players, LocalServerOptions options, PlatformAccounts? platform, GameRules rules)
    {
        Rules = rules;
        Kind = kind;
        Fields = fields;
        Player = player;
        Players = players;
        Options = options;
        Platform = platform;
    }

    public eProtocol Kind { get; }

    public FormFields Fields { get; }

    /// <summary>The player of the session cookie; null before login.</summary>
    public PlayerState? Player { get; }

    public PlayerStore Players { get; }

    public LocalServerOptions Options { get; }

    /// <summary>The design tables' rules: prices, growth and production times, rewards and levels.</summary>
    public GameRules Rules { get; }

    /// <summary>The server's clock, in milliseconds since 1970-01-01 UTC.</summary>
    public long Now => Options.Clock.NowMilliseconds;

    /// <summary>The stand-in account platform, when the server has one.</summary>
    public PlatformAccounts? Platform { get; }

    /// <summary>The device id the session signed in with; empty without a session.</summary>
    public string SessionDeviceId { get; init; } = string.Empty;

    /// <summary>Set by the login handlers: the session the reply's cookie carries.</summary>
    public string? NewSessionToken { get; set; }

    /// <summary>The session's player; refuses the call when there is no session.</summary>
    public PlayerState RequirePlayer() => Player ?? throw new RequestRefusedException(ServerErrorNo.NoSession);

    /// <summary>
    /// The request's pairs read strictly into the kind's own request record (see <see cref="RequestForm"/>).
    /// Only a kind's own handler reads it: a part of a merged reply is handed the merged kind's pairs.
    /// </summary>
    public T Read<T>() where T : RequestParam, new()
    {
        if (!string.Equals(typeof(T).Name, ProtocolNaming.GetRequestRecordName(Kind), StringComparison.Ordinal))
            throw new InvalidOperationException(typeof(T).Name + " is not the request record of " + ProtocolNaming.GetName(Kind) + ".");
        return RequestForm.Read<T>(Fields);
    }

    /// <summary>
    /// The player whose farm the request's <c>UserNo</c> names; the session's own when it names nobody known.
    /// Read by name: the kinds of many records ask for it, the parts of the merged loading replies among them.
    /// </summary>
    public PlayerState RequireOwner()
    {
        PlayerState player = RequirePlayer();
        return Players.FindByUserNo(Fields.GetInt("UserNo")) ?? player;
    }

    /// <summary>The same request as seen by the handler of another kind (a part of a merged reply).</summary>
    internal RequestContext For(eProtocol kind) => new(kind, Fields, Player, Players, Options, Platform, Rules) { SessionDeviceId = SessionDeviceId };
}
