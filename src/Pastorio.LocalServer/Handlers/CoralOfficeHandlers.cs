using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the coral office: the caller's office as stored, the dive that fills the free bowl slots, the
/// collection of a filled bowl and the cure of a bowl of sick coral. Every kind acts on the caller's own
/// office only; a bowl id the office does not hold is refused.
/// </summary>
internal static class CoralOfficeHandlers
{
    /// <summary>The error of a dive with every bowl slot taken.</summary>
    public const int BowlsFull = 370;

    /// <summary>The error of a cure of a bowl that holds no sick coral, or a collection of one that does.</summary>
    public const int WrongBowl = 371;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetCoralOffice, GetCoralOffice);
        table.Register(eProtocol.DiveSeaTurtle, DiveSeaTurtle);
        table.Register(eProtocol.RewardFishBowl, RewardFishBowl);
        table.Register(eProtocol.PurifyCoral, PurifyCoral);
    }

    /// <summary>The bowl slots the member record opens, gold and premium ones together.</summary>
    public static int Capacity(MemberData member) => Math.Max(0, member.MaxGoldFishBowl) + Math.Max(0, member.MaxCashFishBowl);

    private static Response_GetCoralOffice GetCoralOffice(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            player.Farm.Refresh(context.Now);
            return new Response_GetCoralOffice { OfficeInfo = Office(player), FishBowlList = Bowls(player) };
        }
    }

    /// <summary>
    /// A dive: paid with gold once the preparation is over, or with premium currency before that (a gold dive
    /// during the preparation is refused); every free slot is filled from a draw seeded by the player and the
    /// dives made, which can bring up sick coral; the preparation starts again.
    /// </summary>
    private static Response_DiveSeaTurtle DiveSeaTurtle(RequestContext context)
    {
        bool cash = context.Read<Request_DiveSeaTurtle>().UseCash == 1;
        PlayerState player = context.RequirePlayer();
        CoralRule rule = context.Rules.Coral;
        lock (player.Farm.Lock)
        {
            player.Farm.Refresh(context.Now);
            CoralOfficeState office = player.Farm.CoralOffice;
            int free = Capacity(player.Member) - office.Bowls.Count;
            if (free <= 0) throw new RequestRefusedException(BowlsFull);
            bool ready = office.Info.RemainPrepareSecond <= 0;
            if (!cash && !ready) throw new RequestRefusedException(FeatureHandlers.NotReady);
            (cash ? new Price(0, office.Info.DiveCash, 0, 0) : new Price(office.Info.DiveGold, 0, 0, 0)).Charge(player.Member);
            var random = new Random(unchecked(player.UserNo * 7919 + office.DiveCount));
            office.DiveCount = office.DiveCount == int.MaxValue ? 0 : office.DiveCount + 1;
            for (int i = 0; i < free; i++) office.Fill(rule.Catches[random.Next(rule.Catches.Count)]);
            office.Info.RemainPrepareSecond = rule.PrepareSeconds;
            context.CountAction(QuestAction.DiveCoralOffice);
            return new Response_DiveSeaTurtle
            {
                MemberData = player.Member,
                OfficeInfo = Office(player),
                FishBowlList = Bowls(player),
                Gold = cash ? 0 : -office.Info.DiveGold,
            };
        }
    }

    /// <summary>A filled bowl (not sick coral) is emptied: its product goes into the inventory, with the experience and gold of a catch.</summary>
    private static Response_RewardFishBowl RewardFishBowl(RequestContext context)
    {
        int id = context.Read<Request_RewardFishBowl>().FishBowlID;
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            CoralOfficeState office = player.Farm.CoralOffice;
            FishBowlInfo bowl = office.Bowls.Find(b => b.FishBowlID == id) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (bowl.ProductNo == CoralRule.SickCoral) throw new RequestRefusedException(WrongBowl);
            office.Bowls.Remove(bowl);
            InventoryHandlers.AddToInventory(player, bowl.ProductNo, 1);
            int gold = context.Rules.Fish(bowl.ProductNo)?.SellGold ?? 0;
            int exp = context.Rules.Fish(bowl.ProductNo)?.SellExp ?? 0;
            player.Member.Gold = checked(player.Member.Gold + gold);
            context.Rules.GainExp(player.Member, exp);
            return new Response_RewardFishBowl
            {
                MemberData = player.Member,
                OfficeInfo = Office(player),
                FishBowlList = Bowls(player),
                Gold = gold,
                Exp = exp,
                FishBowlProductNo = bowl.ProductNo,
                Amount = 1,
            };
        }
    }

    /// <summary>
    /// A bowl of sick coral is cured for the office's love and purification coins: the bowl is emptied, the
    /// pure coral goes into the inventory, and a town member's week and town gain its town score.
    /// </summary>
    private static Response_PurifyCoral PurifyCoral(RequestContext context)
    {
        int id = context.Read<Request_PurifyCoral>().FishBowlID;
        PlayerState player = context.RequirePlayer();
        CoralRule rule = context.Rules.Coral;
        lock (player.Farm.Lock)
        {
            CoralOfficeState office = player.Farm.CoralOffice;
            FishBowlInfo bowl = office.Bowls.Find(b => b.FishBowlID == id) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (bowl.ProductNo != CoralRule.SickCoral) throw new RequestRefusedException(WrongBowl);
            FunctionalObjectData? coins = player.Farm.FunctionalObjects.Find(o => o.ObjectNo == office.Info.PurifyCoinNo);
            if ((coins?.Amount ?? 0) < office.Info.PurifyCoinAmount || player.Member.Love < office.Info.PurifyLove)
                throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            new Price(0, 0, office.Info.PurifyLove, 0).Charge(player.Member);
            if (coins is not null) coins.Amount -= office.Info.PurifyCoinAmount;
            office.Bowls.Remove(bowl);
            InventoryHandlers.AddToInventory(player, rule.PureCoralNo, 1);
            int townScore = HatcheryHandlers.AddScore(player, rule.CureTownScore);
            context.CountAction(QuestAction.CureCoral);
            return new Response_PurifyCoral
            {
                MemberData = player.Member,
                OfficeInfo = Office(player),
                FishBowlList = Bowls(player),
                ProductNo = rule.PureCoralNo,
                Amount = 1,
                TownScore = townScore,
            };
        }
    }

    private static CoralOfficeInfo Office(PlayerState player) => RecordCopy.Copy(player.Farm.CoralOffice.Info);

    private static List<FishBowlInfo> Bowls(PlayerState player) => RecordCopy.Copies(player.Farm.CoralOffice.Bowls);

    /// <summary>A new player's office: six slots (the starter profile's), four bowls of which one of sick coral, the preparation running, a purification shell held.</summary>
    public static void Seed(PlayerFarm farm, CoralRule rule)
    {
        ArgumentNullException.ThrowIfNull(farm);
        ArgumentNullException.ThrowIfNull(rule);
        CoralOfficeState office = farm.CoralOffice;
        office.Info = new CoralOfficeInfo
        {
            PurifyCoinNo = rule.PurifyCoinNo,
            PurifyCoinAmount = rule.PurifyCoinAmount,
            PurifyLove = rule.PurifyLove,
            RemainPrepareSecond = rule.PrepareSeconds,
            DiveGold = rule.DiveGold,
            DiveCash = rule.DiveCash,
        };
        office.Bowls.Clear();
        office.Fill(34001);
        office.Fill(CoralRule.SickCoral);
        office.Fill(34002);
        office.Fill(34007);
    }
}
