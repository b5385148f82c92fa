using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the kinds that change one building at a time: upgrade, sell, buy, take out (of the
/// inventory, the building storage, the greenhouse and the inventory holder) and the production time cut.
/// Prices, limits and outputs come from the building table; the records handed out are copies.
/// </summary>
internal static class BuildingHandlers
{
    /// <summary>The error of a purchase past the building's limit of copies.</summary>
    public const int BuildLimit = 120;

    /// <summary>The error of a take-out or time cut of something the player does not hold (or a building not kept there).</summary>
    public const int NotHeld = 121;

    /// <summary>The error of an upgrade past the building's last level.</summary>
    public const int LastLevel = 122;

    /// <summary>The error of a purchase of a building that may not stand on the map it is placed on.</summary>
    public const int WrongMap = 124;

    /// <summary>The hours one time item cuts from a production.</summary>
    public const int HoursPerTimeItem = 1;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.UpgradeBuilding, UpgradeBuilding);
        table.Register(eProtocol.SellBuilding, SellBuilding);
        table.Register(eProtocol.BuyBuilding, BuyBuilding);
        table.Register(eProtocol.BuyFarm, BuyFarm);
        table.Register(eProtocol.GetProduceBuildingStorage, TakeOutStorage);
        table.Register(eProtocol.GetGreenHouse, TakeOutGreenHouse);
        table.Register(eProtocol.SetInventoryBuildingPos, TakeOutInventoryHolder);
        table.Register(eProtocol.UseProduceTimeReduce, UseProduceTimeReduce);
    }

    /// <summary>The next level, paid in cash (<c>UseCash</c> 1) or gold from that level's row of that price.</summary>
    private static Response_UpgradeBuilding UpgradeBuilding(RequestContext context)
    {
        var request = context.Read<Request_UpgradeBuilding>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = Held(player, request.BuildingID);
            BuildingRule rule = Rule(context, building.BuildingNo);
            BuildingLevelRule next = rule.Level(building.Lv + 1, request.UseCash == 1) ?? throw new RequestRefusedException(LastLevel);
            next.Price.Charge(player.Member);
            context.Rules.GainExp(player.Member, next.Exp);
            building.Lv = next.Level;
            building.PassiveValue = next.PassiveValue;
            context.CountAction(QuestAction.UpgradeBuilding, building.BuildingNo);
            return new Response_UpgradeBuilding { BuildingData = RecordCopy.Copy(building), MemberData = player.Member };
        }
    }

    /// <summary>The building leaves the farm and pays its level's selling price.</summary>
    private static Response_SellBuilding SellBuilding(RequestContext context)
    {
        var request = context.Read<Request_SellBuilding>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = Held(player, request.BuildingID);
            int gold = context.Rules.Building(building.BuildingNo)?.Level(building.Lv)?.SellGold ?? 0;
            // the plot, ship, squirrel house or tree record kept under the building's id goes with it
            PlayerFarm farm = player.Farm;
            farm.Buildings.Remove(building.BuildingID);
            farm.Farms.Remove(building.BuildingID);
            farm.Ships.Remove(building.BuildingID);
            farm.SquirrelHouses.Remove(building.BuildingID);
            farm.MagicTrees.Remove(building.BuildingID);
            farm.DreamTrees.Remove(building.BuildingID);
            player.Production.Forget(building.BuildingID);
            player.Member.Gold += gold;
            return new Response_SellBuilding { Gold = gold, MemberData = player.Member };
        }
    }

    /// <summary>
    /// A new building of the number at the position, under a fresh positive id: priced in town coupons where
    /// the town shop sells it (to a resident of a town of the level it names), else at its first level's price; refused, before anything is charged, at the
    /// limit of copies and for a map the building may not stand on.
    /// </summary>
    private static Response_BuyBuilding BuyBuilding(RequestContext context)
    {
        var request = context.Read<Request_BuyBuilding>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingRule rule = Rule(context, request.BuildingNo);
            BuildingLevelRule first = rule.Level(1) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (CountOwned(player.Farm, request.BuildingNo) >= rule.Limit) throw new RequestRefusedException(BuildLimit);
            if (!rule.StandsOn(request.MapNo)) throw new RequestRefusedException(WrongMap);
            var reply = new Response_BuyBuilding();
            if (context.Rules.TownCouponPrice(request.BuildingNo) > 0)
            {
                reply.TownCouponInfo = ChargeTownShopPrice(context, player, request.BuildingNo, 1, first.Price);
            }
            else
            {
                first.Price.Charge(player.Member);
                reply.Gold = -first.Price.Gold;
                reply.Cash = -first.Price.Cash;
                reply.Love = -first.Price.Love;
                reply.Coin = -first.Price.Coin;
            }
            context.Rules.GainExp(player.Member, first.Exp);
            reply.Exp = first.Exp;
            BuildingData building = Place(context, player, request.BuildingNo, first, request.PosX, request.PosY, request.Reverse, request.TileID);
            player.Farm.SetMap(building.BuildingID, request.MapNo);
            context.CountAction(QuestAction.BuyBuilding, building.BuildingNo);
            reply.BuildingData = RecordCopy.Copy(building);
            reply.MemberData = player.Member;
            return reply;
        }
    }

    /// <summary>The crop plot bought for premium currency, whose price grows with every copy owned.</summary>
    public const int CashPlotNo = 22005;

    /// <summary>The functions of crop plots (an own plot, a town plot).</summary>
    private const int PlotFunction = 10, TownPlotFunction = 80;

    /// <summary>
    /// A new crop plot kept in the greenhouse, under a fresh positive id, with an empty field record: priced
    /// at its first level's row, the premium currency plot at (owned + 1) times its cash, the town's plot only
    /// to a resident of a town at the town shop's price; refused for a building that is not a plot and at the
    /// limit of copies.
    /// </summary>
    private static Response_BuyFarm BuyFarm(RequestContext context)
    {
        var request = context.Read<Request_BuyFarm>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingRule rule = Rule(context, request.BuildingNo);
            if (rule.Function is not (PlotFunction or TownPlotFunction)) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            BuildingLevelRule first = rule.Level(1) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            int owned = CountOwned(player.Farm, request.BuildingNo);
            if (owned >= rule.Limit) throw new RequestRefusedException(BuildLimit);
            if (rule.Function == TownPlotFunction) ChargeTownShopPrice(context, player, request.BuildingNo, 1, first.Price);
            else
            {
                Price price = request.BuildingNo == CashPlotNo ? first.Price with { Cash = first.Price.Cash * (owned + 1) } : first.Price;
                price.Charge(player.Member);
            }
            context.Rules.GainExp(player.Member, first.Exp);
            BuildingData building = Place(context, player, request.BuildingNo, first, 0, 0, 0, 0);
            var field = new FarmData { BuildingID = building.BuildingID, IsGreenHouse = 1 };
            player.Farm.Farms[building.BuildingID] = field;
            return new Response_BuyFarm { FarmData = RecordCopy.Copy(field), BuildingData = RecordCopy.Copy(building), MemberData = player.Member };
        }
    }

    /// <summary>The town coupons' function number among the functional objects.</summary>
    public const int TownCouponFunction = 326;

    /// <summary>Takes the town coupons from the player's functional object of their function; refused when he holds fewer.</summary>
    internal static TownCouponInfo ChargeTownCoupons(PlayerState player, int coupons)
    {
        FunctionalObjectData held = player.Farm.FunctionalObjects.Find(o => o.FunctionNo == TownCouponFunction && o.Amount >= coupons)
            ?? throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        held.Amount -= coupons;
        return new TownCouponInfo { ProductNo = held.ObjectNo, Amount = -coupons };
    }

    /// <summary>
    /// The town shop's price of <paramref name="amount"/> of a product, sold to residents of a town only: its
    /// town coupons where the town shop prices it in coupons (from the town level it names), else
    /// <paramref name="price"/>; refused before anything is charged.
    /// </summary>
    internal static TownCouponInfo? ChargeTownShopPrice(RequestContext context, PlayerState player, int productNo, int amount, Price price)
    {
        ServerTown town = TownHandlers.RequireTown(player);
        int coupons = context.Rules.TownCouponPrice(productNo);
        if (coupons <= 0)
        {
            price.Times(amount).Charge(player.Member);
            return null;
        }
        if (town.Info.Lv < context.Rules.TownCouponLimitLv(productNo)) throw new RequestRefusedException(ShopBuyErrorNo.TownLevel);
        return ChargeTownCoupons(player, checked(coupons * amount));
    }

    /// <summary>The building case of taking a product out of the inventory: one item of the product used, the building placed under a fresh id.</summary>
    internal static Response_UseInventory UseInventoryBuilding(RequestContext context, Request_UseInventory request)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingRule rule = Rule(context, request.ProductNo);
            InvenAmountInfo item = player.Farm.Inventory.Find(i => i.ProductNo == request.ProductNo && i.Amount > 0) ?? throw new RequestRefusedException(NotHeld);
            item.Amount--;
            if (item.Amount == 0) player.Farm.Inventory.Remove(item);
            BuildingLevelRule? first = rule.Level(1);
            BuildingData building = Place(context, player, request.ProductNo, first, request.PosX, request.PosY, request.Reverse, request.TileID);
            return new Response_UseInventory { BuildingData = RecordCopy.Copy(building), MemberData = player.Member };
        }
    }

    /// <summary>A stored building back on the farm at the position.</summary>
    private static Response_GetProduceBuildingStorage TakeOutStorage(RequestContext context)
    {
        var request = context.Read<Request_GetProduceBuildingStorage>();
        BuildingData building = TakeOut(context, request.BuildingID, request.PosX, request.PosY, request.Reverse, static (_, b) => b.IsStore != 0, static (_, b) => b.IsStore = 0);
        return new Response_GetProduceBuildingStorage { BuildingData = [building] };
    }

    /// <summary>A plot of the greenhouse back on the farm at the position.</summary>
    private static Response_GetGreenHouse TakeOutGreenHouse(RequestContext context)
    {
        var request = context.Read<Request_GetGreenHouse>();
        int id = request.BuildingID;
        TakeOut(context, id, request.PosX, request.PosY, request.Reverse,
            (farm, _) => farm.Farms.TryGetValue(id, out FarmData? plot) && plot.IsGreenHouse != 0, (farm, _) => farm.Farms[id].IsGreenHouse = 0);
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock) return new Response_GetGreenHouse { Farms = [RecordCopy.Copy(player.Farm.Farms[id])!] };
    }

    /// <summary>A building of the inventory holder back on the farm at the position.</summary>
    private static Response_SetInventoryBuildingPos TakeOutInventoryHolder(RequestContext context)
    {
        var request = context.Read<Request_SetInventoryBuildingPos>();
        BuildingData building = TakeOut(context, request.BuildingID, request.PosX, request.PosY, request.Reverse, static (_, b) => b.IsInventory != 0, static (_, b) => b.IsInventory = 0);
        return new Response_SetInventoryBuildingPos { BuildingData = building, MemberData = context.RequirePlayer().Member };
    }

    /// <summary>
    /// Takes the player's building out of where it is kept (refused when it is not kept there) and moves it
    /// to the position; answers a copy of its record.
    /// </summary>
    private static BuildingData TakeOut(RequestContext context, int id, int x, int y, int reverse, Func<PlayerFarm, BuildingData, bool> isKept, Action<PlayerFarm, BuildingData> release)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = Held(player, id);
            if (!isKept(player.Farm, building)) throw new RequestRefusedException(NotHeld);
            release(player.Farm, building);
            building.PosX = x;
            building.PosY = y;
            building.Reverse = reverse == 0 ? 0 : 1;
            return RecordCopy.Copy(building)!;
        }
    }

    /// <summary>
    /// One time item of the building's event function (else of its ordinary one) used: the production time
    /// left is cut by <see cref="HoursPerTimeItem"/> hours, never below 0.
    /// </summary>
    private static Response_UesProduceTimeReduce UseProduceTimeReduce(RequestContext context)
    {
        var request = context.Read<Request_UseProduceTimeReduce>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = Held(player, request.BuildingID);
            BuildingRule rule = Rule(context, building.BuildingNo);
            FunctionalObjectData item = HeldItem(player.Farm, rule.EventTimeFunctionNo) ?? HeldItem(player.Farm, rule.TimeFunctionNo) ?? throw new RequestRefusedException(NotHeld);
            item.Amount--;
            player.Production.CutBuilding(building, HoursPerTimeItem * 3600, context.Now);
            return new Response_UesProduceTimeReduce
            {
                ProcessResult = new ProduceTimeReduceResultInfo { ProductNo = item.ObjectNo, Amount = -1, DecreaseHour = HoursPerTimeItem },
                BuildingData = RecordCopy.Copy(building),
                MemberData = player.Member,
            };
        }
    }

    private static FunctionalObjectData? HeldItem(PlayerFarm farm, int functionNo) =>
        functionNo == 0 ? null : farm.FunctionalObjects.Find(o => o.FunctionNo == functionNo && o.Amount > 0);

    /// <summary>The player's building of that id; refused when the farm has none.</summary>
    private static BuildingData Held(PlayerState player, int id) =>
        player.Farm.Buildings.TryGetValue(id, out BuildingData? building) ? building : throw new RequestRefusedException(NotHeld);

    private static BuildingRule Rule(RequestContext context, int buildingNo) =>
        context.Rules.Building(buildingNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);

    /// <summary>Copies of the building on the farm, in the inventory holder and among the inventory's items.</summary>
    internal static int CountOwned(PlayerFarm farm, int buildingNo)
    {
        int count = farm.Buildings.Values.Count(b => b.BuildingNo == buildingNo);
        foreach (InvenAmountInfo item in farm.Inventory)
        {
            if (item.ProductNo == buildingNo) count += item.Amount;
        }
        return count;
    }

    /// <summary>A new building on the farm under the next id of the farm's unit series, its production starting now from its first level's time.</summary>
    private static BuildingData Place(RequestContext context, PlayerState player, int buildingNo, BuildingLevelRule? level, int x, int y, int reverse, int tileID)
    {
        PlayerFarm farm = player.Farm;
        int id = farm.NextUnitId();
        var building = new BuildingData
        {
            BuildingID = id,
            BuildingNo = buildingNo,
            Lv = 1,
            PosX = x,
            PosY = y,
            Reverse = reverse == 0 ? 0 : 1,
            TileID = tileID,
            PassiveValue = level?.PassiveValue ?? 0,
        };
        player.Production.StartBuilding(building, (level?.ProduceMinutes ?? 0) * 60, context.Now);
        farm.Buildings[id] = building;
        return building;
    }
}
