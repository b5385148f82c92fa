using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The gift house: one gift per level threshold (premium currency, gold, love, coins, a buff or an object),
/// each taken once the player's level reaches it. A buff gift starts the buff on the server clock, so the
/// buff list answers it.
/// </summary>
internal static class GiftHouseHandlers
{
    public const int Cash = 1;
    public const int Gold = 2;
    public const int Love = 3;
    public const int Coin = 4;
    public const int Buff = 50;
    public const int Object = 100;

    /// <summary>The buff the sample gift house gives.</summary>
    public const int GiftBuff = 160003;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetGiftHouse, GetGiftHouse);
        table.Register(eProtocol.GiftHouseReward, GetGiftHouseReward);
    }

    /// <summary>
    /// The sample gifts, none taken yet: the buff's at level 1, so that a new player can take it, and the
    /// last two objects above the starter levels.
    /// </summary>
    public static List<GiftHouseInfo> StarterGifts() =>
    [
        new() { Lv = 1, Type = Buff, Value = GiftBuff },
        new() { Lv = 2, Type = Cash, Value = 5 },
        new() { Lv = 3, Type = Gold, Value = 1000 },
        new() { Lv = 5, Type = Love, Value = 20 },
        new() { Lv = 8, Type = Coin, Value = 5 },
        new() { Lv = 15, Type = Object, Value = 10004 },
        new() { Lv = 20, Type = Object, Value = 20201 },
    ];

    private static List<GiftHouseInfo> Gifts(PlayerState player)
    {
        if (player.Rewards.Gifts.Count == 0) player.Rewards.Gifts.AddRange(StarterGifts());
        return player.Rewards.Gifts;
    }

    private static Response_GetGiftHouse GetGiftHouse(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Rewards) return new Response_GetGiftHouse { GiftHouse = RecordCopy.Copies(Gifts(player)) };
    }

    /// <summary>Pays the gift of the level asked; refused for a level without a gift, a gift taken, or one above the player's level.</summary>
    private static Response_GetGiftHouseReward GetGiftHouseReward(RequestContext context)
    {
        int lv = context.Read<Request_GetGiftHouseReward>().Lv;
        PlayerState player = context.RequirePlayer();
        MemberData member = player.Member;
        var reward = new GiftHouseReward { RewardLv = lv };
        lock (player.Rewards)
        {
            GiftHouseInfo gift = Gifts(player).Find(g => g.Lv == lv) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (gift.Reward != 0) throw new RequestRefusedException(ProgressionHandlers.AlreadyRewarded);
            if (member.Lv < gift.Lv) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
            switch (gift.Type)
            {
                case Cash: reward.RewardCash = gift.Value; break;
                case Gold: reward.RewardGold = gift.Value; break;
                case Love: reward.RewardLove = gift.Value; break;
                case Coin: reward.RewardCoin = gift.Value; break;
                case Buff:
                    (int BuffType, int Minutes) buff = ShopBuyHandlers.Buff(gift.Value) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
                    ShopHandlers.StartBuff(player.Shop, gift.Value, buff.BuffType, buff.Minutes, context.Now);
                    reward.RewardBuff = gift.Value;
                    break;
                default:
                    InvenAmountInfo added = InventoryHandlers.AddToInventory(player, gift.Value, 1);
                    reward.RewardObject = gift.Value;
                    reward.RewardAmount = 1;
                    reward.InventoryID = added.InventoryID;
                    break;
            }
            gift.Reward = 1;
        }
        new Price(reward.RewardGold, reward.RewardCash, reward.RewardLove, reward.RewardCoin).Pay(member);
        List<BuffInfo> buffs;
        lock (player.Shop) buffs = ShopHandlers.GetBuffs(player.Shop, context.Now);
        return new Response_GetGiftHouseReward { MemberData = member, MemberBuff = buffs, GiftHouseReward = reward };
    }
}
