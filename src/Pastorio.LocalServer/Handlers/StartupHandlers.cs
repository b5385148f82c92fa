using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the login and member-data kinds.</summary>
internal static class StartupHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.Zib2LoginMember, Login, requiresSession: false);
        table.Register(eProtocol.Simul2LoginMember, Login, requiresSession: false);
        table.Register(eProtocol.GetExInfo, GetExInfo);
        table.Register(eProtocol.GetMemberData, GetMemberData);
        table.Register(eProtocol.InitMember, InitMember);
        AccountHandlers.Register(table);
    }

    /// <summary>
    /// Platform login (4) with the account id and a session key, a guest login (GuestUser 1 with the guest
    /// id), or the editor login (5) with a bare account id. Opens a session for the reply's cookie.
    /// </summary>
    private static Response_Login Login(RequestContext context)
    {
        var request = context.Read<Request_Login>();
        bool guest = request.GuestUser == 1;
        string? account = guest ? request.Guest_Zib_uid : request.Zib_uid;
        if (string.IsNullOrEmpty(account) || account == "-1")
            throw new RequestRefusedException(ServerErrorNo.BadAccount);
        if (context.Kind == eProtocol.Zib2LoginMember && !guest && string.IsNullOrEmpty(request.Zib_sessionkey))
            throw new RequestRefusedException(ServerErrorNo.BadAccount);
        if (context.Kind == eProtocol.Zib2LoginMember && context.Options.CheckPlatformSessions
            && (guest ? context.Platform?.IsGuest(account) : context.Platform?.IsSession(account, request.Zib_sessionkey)) != true)
            throw new RequestRefusedException(ServerErrorNo.BadAccount);
        PlayerState player = context.Players.GetOrCreate(account, guest, request.Zib_did);
        // The member data echoes the device of the latest login, so an earlier device sees the account is in use elsewhere.
        player.Member.zib_did = request.Zib_did ?? string.Empty;
        // The stand-in platform learns which account plays on the device, so it can issue store receipts to it.
        context.Platform?.SignedInOn(request.Zib_did, account, guest);
        context.NewSessionToken = context.Players.OpenSession(player, request.Zib_did);
        return new Response_Login { MemberData = player.Member };
    }

    private static Response_GetExInfo GetExInfo(RequestContext context) => new()
    {
        HttpList = context.Options.PlainHttpKinds.Select(k => new ProtocolInfo { ProtocolName = ProtocolNaming.GetName(k) }).ToList(),
    };

    private static Response_GetMemberData GetMemberData(RequestContext context) => new() { MemberData = context.RequirePlayer().Member };

    /// <summary>The account reset (1): the logged-in player starts again as a new player, with its user number and account.</summary>
    private static Response_InitMember InitMember(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        context.Players.Reset(player);
        return new Response_InitMember { MemberData = player.Member };
    }
}
