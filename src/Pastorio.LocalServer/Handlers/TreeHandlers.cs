using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the magic and dream trees' screens: feeding a tree one row of its consume table, collecting
/// or finishing its consumption (for premium currency while it runs), and raising the tree a level once the
/// player holds the next level's points. Every kind acts on the caller's own trees; a building id the
/// caller has no tree of that kind under is refused.
/// </summary>
internal static class TreeHandlers
{
    /// <summary>The error of a feeding while the tree still consumes.</summary>
    public const int Consuming = 361;

    /// <summary>The price tabs (the client's goods kinds) a feeding names.</summary>
    public const int GoldTab = 1, CoinTab = 4, CrownTab = 5, EggTab = 6, TownTab = 7;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.ConsumeMagicTree, ConsumeMagicTree);
        table.Register(eProtocol.ConsumeDreamTree, ConsumeDreamTree);
        table.Register(eProtocol.MagicTreeConsumeComplete, MagicTreeConsumeComplete);
        table.Register(eProtocol.DreamTreeConsumeComplete, DreamTreeConsumeComplete);
        table.Register(eProtocol.UpgradeMagicTree, c => new Response_UpgradeMagicTree { BuildingData = Upgrade(c, c.Read<Request_UpgradeMagicTree>().BuildingID, false), MemberData = c.RequirePlayer().Member });
        table.Register(eProtocol.UpgradeDreamTree, c => new Response_UpgradeDreamTree { BuildingData = Upgrade(c, c.Read<Request_UpgradeDreamTree>().BuildingID, true), MemberData = c.RequirePlayer().Member });
    }

    /// <summary>The function number of the tree's point object: the magic fruit of the tree's map (319 plus the map), the dream dew.</summary>
    public static int PointFunction(PlayerFarm farm, int buildingId, bool dream) =>
        dream ? FeatureHandlers.DreamTreeItemFunction : MagicTreeFunctionBase + farm.MapOf(buildingId);

    /// <summary>The magic tree's point objects are numbered by this plus the map.</summary>
    public const int MagicTreeFunctionBase = 319;

    private static Response_ConsumeMagicTree ConsumeMagicTree(RequestContext context)
    {
        var request = context.Read<Request_ConsumeMagicTree>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            MagicTreeInfo tree = Held(context, player.Farm.MagicTrees, request.BuildingID);
            Feed(context, player, false, request.YieldPoint, request.ProductType, ref tree.YieldPoint, ref tree.ConsumeInterval);
            return new Response_ConsumeMagicTree { MemberData = player.Member, MagicTreeData = RecordCopy.Copy(tree) };
        }
    }

    private static Response_ConsumeDreamTree ConsumeDreamTree(RequestContext context)
    {
        var request = context.Read<Request_ConsumeDreamTree>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            DreamTreeInfo tree = Held(context, player.Farm.DreamTrees, request.BuildingID);
            Feed(context, player, true, request.WateringPoint, request.ProductType, ref tree.WateringPoint, ref tree.ConsumeInterval);
            return new Response_ConsumeDreamTree { MemberData = player.Member, DreamTreeData = RecordCopy.Copy(tree) };
        }
    }

    /// <summary>The caller's tree of that id, its waits brought to the clock; refused when the caller has no tree of that kind under it.</summary>
    private static T Held<T>(RequestContext context, Dictionary<int, T> trees, int buildingId) where T : class
    {
        PlayerState player = context.RequirePlayer();
        player.Farm.Refresh(context.Now);
        return trees.GetValueOrDefault(buildingId) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
    }

    /// <summary>A feeding of an idle tree: the consume row giving the points asked, its price on the tab taken, its time started.</summary>
    private static void Feed(RequestContext context, PlayerState player, bool dream, int asked, int tab, ref int points, ref int interval)
    {
        if (points > 0) throw new RequestRefusedException(Consuming);
        TreeConsumeRule row = context.Rules.Trees.Consume(dream, asked) ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
        Charge(player, row, tab, dream);
        (points, interval) = (row.Points, row.Seconds);
    }

    /// <summary>
    /// Takes the row's price on the tab: gold, coins, crowns or eggs from the member record, or (the dream tree's
    /// town tab) the row's functional object (a coin). The magic tree sells nothing on the town tab, and an
    /// unknown tab is refused; nothing is taken from a player who cannot pay.
    /// </summary>
    private static void Charge(PlayerState player, TreeConsumeRule row, int tab, bool dream)
    {
        MemberData member = player.Member;
        switch (tab)
        {
            case GoldTab: new Price(row.Gold, 0, 0, 0).Charge(member); break;
            case CoinTab: new Price(0, 0, 0, row.Coin).Charge(member); break;
            case CrownTab:
                if (member.Crown < row.Crown) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
                member.Crown -= row.Crown;
                break;
            case EggTab:
                if (member.Egg < row.Egg) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
                member.Egg -= row.Egg;
                break;
            case TownTab when dream && row.ObjectNo > 0:
                FunctionalObjectData? held = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == row.ObjectNo);
                if (held is null || held.Amount < row.ObjectAmount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
                held.Amount -= row.ObjectAmount;
                break;
            default: throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        }
    }

    /// <summary>
    /// A tree's consumption collected: its points become the tree's point object and as much experience, and
    /// the tree stands idle again. While the consumption runs, <c>UseCash</c> 1 finishes it for the premium
    /// currency of the time left; otherwise it is refused as not ready.
    /// </summary>
    private static Response_MagicTreeConsumeComplete MagicTreeConsumeComplete(RequestContext context)
    {
        var request = context.Read<Request_MagicTreeConsumeComplete>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            MagicTreeInfo tree = Held(context, player.Farm.MagicTrees, request.BuildingID);
            int points = Collect(context, player, request.BuildingID, false, request.UseCash, ref tree.YieldPoint, ref tree.ConsumeInterval);
            return new Response_MagicTreeConsumeComplete { YieldPoint = points, Exp = points, MemberData = player.Member, MagicTreeData = RecordCopy.Copy(tree) };
        }
    }

    private static Response_DreamTreeConsumeComplete DreamTreeConsumeComplete(RequestContext context)
    {
        var request = context.Read<Request_DreamTreeConsumeComplete>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            DreamTreeInfo tree = Held(context, player.Farm.DreamTrees, request.BuildingID);
            int points = Collect(context, player, request.BuildingID, true, request.UseCash, ref tree.WateringPoint, ref tree.ConsumeInterval);
            return new Response_DreamTreeConsumeComplete { WateringPoint = points, Exp = points, MemberData = player.Member, DreamTreeData = RecordCopy.Copy(tree) };
        }
    }

    /// <summary>Collects the consumption (see <see cref="Finish"/>) and pays its points; answers them.</summary>
    private static int Collect(RequestContext context, PlayerState player, int buildingId, bool dream, int useCash, ref int points, ref int interval)
    {
        int paid = points;
        interval = Finish(player.Member, paid, interval, useCash);
        points = 0;
        FeatureHandlers.Pay(context, player, PointFunction(player.Farm, buildingId, dream), paid);
        return paid;
    }

    /// <summary>
    /// Checks that a consumption can be collected now and answers its interval after collection (0): one with no
    /// points is refused, one still running is refused unless paid for (<c>UseCash</c> 1) with the premium
    /// currency of its time left, one <c>HourPerBell</c> hours begun, as the client prices it.
    /// </summary>
    private static int Finish(MemberData member, int points, int interval, int useCash)
    {
        if (points <= 0) throw new RequestRefusedException(FeatureHandlers.NotReady);
        if (interval > 0)
        {
            if (useCash != 1) throw new RequestRefusedException(FeatureHandlers.NotReady);
            new Price(0, TradeShipHandlers.RenewCash(interval, member.HourPerBell), 0, 0).Charge(member);
        }
        return 0;
    }

    /// <summary>
    /// The tree one level up, to the building table's next level row, once the player holds that level's total
    /// points of the tree's point object (they are not spent). Refused at the last level, without the points,
    /// and for a building that is not the caller's tree of that kind.
    /// </summary>
    private static BuildingData Upgrade(RequestContext context, int buildingId, bool dream)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            PlayerFarm farm = player.Farm;
            bool held = dream ? farm.DreamTrees.ContainsKey(buildingId) : farm.MagicTrees.ContainsKey(buildingId);
            if (!held || !farm.Buildings.TryGetValue(buildingId, out BuildingData? building)) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            BuildingLevelRule next = context.Rules.Building(building.BuildingNo)?.Level(building.Lv + 1) ?? throw new RequestRefusedException(BuildingHandlers.LastLevel);
            int total = context.Rules.Trees.TotalPoint(dream, building.BuildingNo, next.Level) ?? throw new RequestRefusedException(BuildingHandlers.LastLevel);
            int function = PointFunction(farm, buildingId, dream);
            int points = farm.FunctionalObjects.Find(o => o.FunctionNo == function)?.Amount ?? 0;
            if (points < total) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            building.Lv = next.Level;
            building.PassiveValue = next.PassiveValue;
            context.CountAction(QuestAction.UpgradeBuilding, building.BuildingNo);
            return RecordCopy.Copy(building);
        }
    }
}
