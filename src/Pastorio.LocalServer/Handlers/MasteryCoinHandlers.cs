using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Mastery coins: one use takes the safari and cave coins the animal's coin entry asks for and adds mastery
/// points; points that complete a level raise it (up to level 10) and pay that level's row of the mastery table.
/// </summary>
internal static class MasteryCoinHandlers
{
    public const int SafariCoin = 29751;
    public const int CaveCoin = 29752;
    public const int MaxLevel = 10;

    /// <summary>The mastery points one use adds.</summary>
    public const int PointsPerUse = 10;

    /// <summary>The points each mastery level takes per level number.</summary>
    public const int PointsPerLevel = 10;

    public static void Register(HandlerTable table) => table.Register(eProtocol.MiniGameReward, UseCoins);

    private static Response_MiniGameReward UseCoins(RequestContext context)
    {
        var request = context.Read<Request_MiniGameReward>();
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            AnimalMasteryInfo mastery = player.Mastery.Animals.Find(m => m.AnimalNo == request.AnimalNo && m.Lv > 0)
                ?? throw new RequestRefusedException(AnimalErrorNo.NoSuchAnimal);
            AnimalMasteryCoinInfo need = player.Mastery.AnimalCoins.Find(c => c.AnimalNo == request.AnimalNo)
                ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
            if (mastery.IsMaxTotalExp == 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            FunctionalObjectData? safari = Coins(player.Farm, SafariCoin, need.NeedSafariCoin);
            FunctionalObjectData? cave = Coins(player.Farm, CaveCoin, need.NeedCaveCoin);
            if (safari is not null) safari.Amount -= need.NeedSafariCoin;
            if (cave is not null) cave.Amount -= need.NeedCaveCoin;

            AnimalMasteryRewardInfo? reward = null;
            int gained = 0;
            mastery.CurLvExp += PointsPerUse;
            gained += PointsPerUse;
            while (mastery.MaxLvExp > 0 && mastery.CurLvExp >= mastery.MaxLvExp)
            {
                if (mastery.Lv >= MaxLevel)
                {
                    gained -= mastery.CurLvExp - mastery.MaxLvExp;
                    mastery.CurLvExp = mastery.MaxLvExp;
                    mastery.IsMaxTotalExp = 1;
                    break;
                }
                mastery.CurLvExp -= mastery.MaxLvExp;
                mastery.Lv++;
                mastery.MaxLvExp = PointsPerLevel * mastery.Lv;
                if (context.Rules.MasteryReward(mastery.AnimalNo, mastery.Lv) is { } row)
                {
                    reward = row;
                    new Price(row.RewardGold, row.RewardCash, row.RewardLove, row.RewardCoin).Pay(player.Member);
                    context.Rules.GainExp(player.Member, row.RewardExp);
                }
            }
            AnimalMasteryInfo point = RecordCopy.Copy(mastery);
            point.Point = gained;
            return new Response_MiniGameReward { MemberData = player.Member, MasteryPoint = point, MasteryReward = reward };
        }
    }

    /// <summary>The player's coins of the product when they cover the need; none for a need of 0; refused when short.</summary>
    private static FunctionalObjectData? Coins(PlayerFarm farm, int coinNo, int need)
    {
        if (need <= 0) return null;
        FunctionalObjectData? held = farm.FunctionalObjects.Find(o => o.ObjectNo == coinNo);
        if (held is null || held.Amount < need) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        return held;
    }
}
