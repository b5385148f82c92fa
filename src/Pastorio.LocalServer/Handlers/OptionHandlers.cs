using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The game options the player sets from the field: the main map (where the next start opens) and the language.</summary>
internal static class OptionHandlers
{
    public static void Register(HandlerTable table) => table.Register(eProtocol.SetGameOption, SetGameOption);

    /// <summary>Whether the player owns the map of the number: the farm always, the others by their flags.</summary>
    public static bool OwnsMap(MemberData member, int mapNo)
    {
        ArgumentNullException.ThrowIfNull(member);
        return mapNo switch
        {
            1 => true,
            2 => member.Map2_Enable == 1,
            3 => member.Map3_Enable == 1,
            4 => member.Map4_Enable == 1,
            5 => member.Map5_Enable == 1,
            6 => member.Map6_Enable == 1,
            _ => false,
        };
    }

    /// <summary>Keeps the main map and the language on the caller's own record; a map the player does not own is refused.</summary>
    private static Response_SetGameOption SetGameOption(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SetGameOption>();
        if (!OwnsMap(player.Member, request.MainMapNo)) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        player.Member.MainMapNo = request.MainMapNo;
        lock (player.Farm.Lock) player.Farm.Language = request.Lang;
        return new Response_SetGameOption
        {
            Option = new GameOption { PushOn = request.PushOn, Lang = request.Lang, MainMapNo = request.MainMapNo, FavoriteUserNo = request.FavoriteUserNo },
        };
    }
}
