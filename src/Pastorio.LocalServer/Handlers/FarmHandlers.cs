using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the kinds that read a farm's units: buildings, animals, crop plots, ships, squirrel houses,
/// the magic and dream trees, the flowerpot, the zoo ticket box and the inventory, and the
/// animals' position report. A kind
/// that names a <c>UserNo</c> answers that player's farm (a visit), otherwise the caller's.
/// </summary>
internal static class FarmHandlers
{
    /// <summary>The visit bonus error code that tells the client no bonus is given.</summary>
    public const int NoVisitBonus = 305;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetBuildings, GetBuildings);
        table.Register(eProtocol.GetAnimals, GetAnimals);
        table.Register(eProtocol.GetFarms, c => Read(c.RequireOwner(), (_, f) => new Response_GetFarms { Farms = OnMap(c, f, f.Farms) }, c.Now));
        table.Register(eProtocol.GetShips, c => Read(c.RequireOwner(), (_, f) => new Response_GetShips { Ships = ById(f.Ships) }, c.Now));
        table.Register(eProtocol.GetSquirrelHouse, c => Read(c.RequirePlayer(), (_, f) => new Response_GetSquirrelHouse { SquirrelHouseInfoList = ById(f.SquirrelHouses) }, c.Now));
        table.Register(eProtocol.GetMagicTree, c => Read(c.RequirePlayer(), (_, f) => new Response_GetMagicTree { MagicTreeList = OnMap(c, f, f.MagicTrees) }, c.Now));
        table.Register(eProtocol.GetDreamTree, c => Read(c.RequirePlayer(), (_, f) => new Response_GetDreamTree { DreamTreeList = OnMap(c, f, f.DreamTrees) }, c.Now));
        table.Register(eProtocol.GetAssetRefill, c => Read(c.RequirePlayer(), static (p, f) => GetAssetRefill(p, f), c.Now));
        table.Register(eProtocol.GetTicketBox, c => Read(c.RequireOwner(), (_, f) => new Response_GetTicketBox { TicketBoxInfo = RecordCopy.Copy(f.TicketBox) }, c.Now));
        table.Register(eProtocol.GetInventory, c => Read(c.RequirePlayer(), (_, f) => new Response_GetInventory { InventoryData = RecordCopy.Copies(f.Inventory) }, c.Now));
        table.Register(eProtocol.SetAnimalsPos, SetAnimalsPos);
        table.Register(eProtocol.SetBuildingsPos, SetBuildingsPos);
    }

    /// <summary>
    /// Moves and turns the caller's listed buildings (same index in each list), as <see cref="SetAnimalsPos"/>
    /// moves animals: uneven lists are refused, a building the farm does not hold or that stands on another
    /// map than the request's is passed over.
    /// </summary>
    private static Response_SetBuildingsPos SetBuildingsPos(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SetBuildingsPos>();
        List<int> ids = request.BuildingID ?? [], xs = request.PosX ?? [], ys = request.PosY ?? [], reverse = request.Reverse ?? [];
        if (ids.Count != xs.Count || ids.Count != ys.Count || ids.Count != reverse.Count) throw new RequestRefusedException(BatchHandlers.UnevenLists);
        lock (player.Farm.Lock)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                if (!player.Farm.Buildings.TryGetValue(ids[i], out BuildingData? building) || player.Farm.MapOf(ids[i]) != request.MapNo) continue;
                building.PosX = xs[i];
                building.PosY = ys[i];
                building.Reverse = reverse[i];
            }
        }
        return new Response_SetBuildingsPos();
    }

    /// <summary>
    /// Moves the caller's listed animals to the listed positions (same index in each list). The lists must be
    /// as long as each other; an animal the farm does not hold, or one on another map than the request's, is passed over.
    /// </summary>
    private static Response_SetAnimalsPos SetAnimalsPos(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_SetAnimalsPos>();
        List<int> ids = request.AnimalID ?? [], xs = request.PosX ?? [], ys = request.PosY ?? [];
        if (ids.Count != xs.Count || ids.Count != ys.Count) throw new RequestRefusedException(BatchHandlers.UnevenLists);
        lock (player.Farm.Lock)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                if (!player.Farm.Animals.TryGetValue(ids[i], out AnimalData? animal) || player.Farm.MapOf(ids[i]) != request.MapNo) continue;
                animal.PosX = xs[i];
                animal.PosY = ys[i];
            }
        }
        return new Response_SetAnimalsPos();
    }

    /// <summary>The answer about a farm, its timers brought to the clock first.</summary>
    private static T Read<T>(PlayerState owner, Func<PlayerState, PlayerFarm, T> answer, long now)
    {
        lock (owner.Farm.Lock)
        {
            owner.Farm.Refresh(now);
            owner.Production.Refresh(owner.Farm, now);
            return answer(owner, owner.Farm);
        }
    }

    /// <summary>Copies of the units, in the order of their ids.</summary>
    private static List<T> ById<T>(Dictionary<int, T> units) where T : class => [.. units.OrderBy(u => u.Key).Select(u => RecordCopy.Copy(u.Value))];

    /// <summary>
    /// Copies of the units standing on the request's map, in the order of their ids. Read by name: the parts of
    /// the merged map reply ask for it too, with the merged kind's pairs.
    /// </summary>
    private static List<T> OnMap<T>(RequestContext context, PlayerFarm farm, Dictionary<int, T> units) where T : class
    {
        int mapNo = context.Fields.GetInt("MapNo");
        return [.. units.Where(u => farm.MapOf(u.Key) == mapNo).OrderBy(u => u.Key).Select(u => RecordCopy.Copy(u.Value))];
    }

    /// <summary>The flowerpot's state with the player's gold as it stands.</summary>
    private static Response_GetAssetRefill GetAssetRefill(PlayerState player, PlayerFarm farm)
    {
        farm.AssetRefill.MemberGold = FeatureHandlers.MemberGold(player);
        return new Response_GetAssetRefill { AssetRefill = RecordCopy.Copy(farm.AssetRefill), MemberData = player.Member };
    }

    private static Response_GetBuildings GetBuildings(RequestContext context) => Read(context.RequireOwner(), (owner, farm) => new Response_GetBuildings
    {
        UserNo = owner.UserNo,
        Buildings = OnMap(context, farm, farm.Buildings),
        VisitBonus = new VisitBonusInfo { ErrorCode = NoVisitBonus },
    }, context.Now);

    private static Response_GetAnimals GetAnimals(RequestContext context) => Read(context.RequireOwner(), (owner, farm) => new Response_GetAnimals
    {
        UserNo = owner.UserNo,
        Animals = OnMap(context, farm, farm.Animals),
    }, context.Now);
}
