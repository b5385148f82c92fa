using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>
/// Handlers of the loading chain: the merged map, collection and product replies and the single kinds
/// they stand for, the packages, rankings, offerwall account, daily data, maintenance notice, egg mileage
/// and the crop, ship and squirrel-house lists, all from the starter farm. The map reply carries the chat
/// server's answer when a chat server runs beside this one.
/// </summary>
internal static class LoadingHandlers
{
    /// <summary>Seconds until the day changes in the daily data.</summary>
    public const int RefreshInterval = 12 * 60 * 60;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetUserInfo_Map, c => GetUserInfo_Map(c, table));
        table.Register(eProtocol.GetUserInfo_Collection, static _ => new Response_GetUserInfo_Collection());
        table.Register(eProtocol.GetUserInfo_Product, static _ => new Response_GetUserInfo_Product());
        table.Register(eProtocol.GetBuildings, GetBuildings);
        table.Register(eProtocol.GetAnimals, GetAnimals);
        table.Register(eProtocol.GetBuff, static _ => new Response_GetBuff());
        table.Register(eProtocol.GetTown, static _ => new Response_GetTown());
        table.Register(eProtocol.GetFlamingoList, static _ => new Response_GetFlamingoList());
        table.Register(eProtocol.GetMaintenanceNoticeData, static _ => new Response_GetMaintenanceNoticeData());
        table.Register(eProtocol.GetPackage, static _ => new Response_GetPackage());
        table.Register(eProtocol.GetRankings, static _ => new Response_GetRankings());
        table.Register(eProtocol.GetOfferwallAccount, static _ => new Response_GetOfferwallAccount());
        table.Register(eProtocol.GetAdditionData, static _ => new Response_GetAdditionData { RefreshInterval = RefreshInterval });
        table.Register(eProtocol.GetMemberEggMileage, static _ => new Response_GetMemberEggMileage());
        table.Register(eProtocol.GetFarms, GetFarms);
        table.Register(eProtocol.GetShips, static _ => new Response_GetShips());
        table.Register(eProtocol.GetSquirrelHouse, static _ => new Response_GetSquirrelHouse());
    }

    private static int MapNo(RequestContext context) => context.Fields.GetInt("MapNo");

    private static Response_GetBuildings GetBuildings(RequestContext context) => new()
    {
        UserNo = context.RequirePlayer().UserNo,
        Buildings = StarterFarm.Buildings(MapNo(context)),
    };

    private static Response_GetAnimals GetAnimals(RequestContext context) => new()
    {
        UserNo = context.RequirePlayer().UserNo,
        Animals = StarterFarm.Animals(MapNo(context)),
    };

    private static Response_GetFarms GetFarms(RequestContext context)
    {
        context.RequirePlayer();
        return new Response_GetFarms { Farms = MapNo(context) == StarterFarm.FarmMap ? StarterFarm.Farms() : [] };
    }

    private static Response_GetUserInfo_Map GetUserInfo_Map(RequestContext context, HandlerTable table) => new()
    {
        GetAnimals = GetAnimals(context),
        GetBuildings = GetBuildings(context),
        GetChatServerInfo = table.TryGet(eProtocol.GetChatServerInfo, out var chat, out _) ? chat(context) as Response_GetChatServerInfo : null,
        GetBuff = new Response_GetBuff(),
        GetTown = new Response_GetTown(),
        GetFlamingoList = new Response_GetFlamingoList(),
        GetMaintenanceNoticeData = new Response_GetMaintenanceNoticeData(),
    };
}
