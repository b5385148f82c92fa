using Pastorio.Protocol;

namespace Pastorio.LocalServer.Rules;

/// <summary>A reward row's goods: the four currencies, crowns, eggs, experience and a product with its amount.</summary>
public sealed record GoodsReward(Price Goods, int Crown, int Egg, int Exp, int ObjectNo, int Amount)
{
    public static readonly GoodsReward None = new(default, 0, 0, 0, 0, 0);

    internal static GoodsReward Of(TableRows.Row row) => new(
        new Price(row.Int("RewardGold"), row.Int("RewardCash"), row.Int("RewardLove"), row.Int("RewardCoin")),
        row.Int("RewardCrown"), row.Int("RewardEgg"), row.Int("RewardExp"), row.Int("RewardObjectNo"), row.Int("RewardAmount"));

    /// <summary>
    /// Pays the currencies (premium currency as free currency), crowns and eggs into the member record, all or
    /// none: a sum that does not fit throws before anything changes. The experience and the product are the caller's.
    /// </summary>
    public void Pay(MemberData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        checked
        {
            long gold = member.Gold + Goods.Gold;
            int cashFree = member.Cash_Free + Goods.Cash;
            int cash = cashFree + member.Cash_Paid;
            int love = member.Love + Goods.Love, coin = member.Coin + Goods.Coin, crown = member.Crown + Crown, egg = member.Egg + Egg;
            (member.Gold, member.Cash_Free, member.Cash, member.Love, member.Coin, member.Crown, member.Egg) = (gold, cashFree, cash, love, coin, crown, egg);
        }
    }
}
