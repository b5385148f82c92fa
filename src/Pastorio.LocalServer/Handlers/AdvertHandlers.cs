using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The offerwall account kinds. The server keeps which
/// user each offerwall device id is bound to (on the bound player's shop); a player binds only the device
/// his session signed in on, so nobody can take over another device's offerwall.
/// </summary>
internal static class AdvertHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetOfferwallAccount, GetOfferwallAccount);
        table.Register(eProtocol.SetOfferwallAccount, SetOfferwallAccount);
    }

    /// <summary>The binding recorded for the device id sent: its user number and nickname, user number 0 while it is bound to nobody.</summary>
    private static Response_GetOfferwallAccount GetOfferwallAccount(RequestContext context)
    {
        context.RequirePlayer();
        string did = context.Read<Request_GetOfferwallAccount>().DID ?? string.Empty;
        return new Response_GetOfferwallAccount { OfferwallAccount = Account(did, did.Length == 0 ? null : context.Players.OfferwallOwnerOf(did)) };
    }

    /// <summary>
    /// Binds the device id to the calling player, taking it from whoever held it. Refused unless it is the
    /// device id the session signed in with and the user number is the caller's own.
    /// </summary>
    private static Response_SetOfferwallAccount SetOfferwallAccount(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SetOfferwallAccount>();
        string did = request.DID ?? string.Empty;
        if (did.Length == 0 || !string.Equals(did, context.SessionDeviceId, StringComparison.Ordinal) || request.UserNo != player.UserNo)
            throw new RequestRefusedException(AdvertErrorNo.ForeignDevice);
        if (context.Players.OfferwallOwnerOf(did) is { } previous && previous != player)
        {
            lock (previous.Shop) previous.Shop.OfferwallDevices.Remove(did);
        }
        lock (player.Shop)
        {
            if (!player.Shop.OfferwallDevices.Contains(did)) player.Shop.OfferwallDevices.Add(did);
        }
        return new Response_SetOfferwallAccount { OfferwallAccount = Account(did, player) };
    }

    private static OfferwallInfo Account(string did, PlayerState? owner) =>
        new() { DID = did, UserNo = owner?.UserNo ?? 0, NickName = owner?.Member.NickName ?? string.Empty };
}
