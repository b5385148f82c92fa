/*
 * Describes one possible random reward of a building, with BuildingNo repeated across its
 * alternatives. Choosing among the rows is left to the caller; ToGoods only converts the row it is
 * called on, passing the nine reward values on by position.
 */
namespace Pastorio.Data.DataForm;

/// <summary>Several rows per building.</summary>
public sealed class RandomProduceReward : BaseDataForm, IRowRecord<RandomProduceReward>
{
    public static RowMap<RandomProduceReward> RowMap { get; } = new RowMap<RandomProduceReward>("DataForm.RandomProduceReward")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(Gold), r => r.Gold, (r, v) => r.Gold = v)
        .Int(nameof(Cash), r => r.Cash, (r, v) => r.Cash = v)
        .Int(nameof(Love), r => r.Love, (r, v) => r.Love = v)
        .Int(nameof(Coin), r => r.Coin, (r, v) => r.Coin = v)
        .Int(nameof(Crown), r => r.Crown, (r, v) => r.Crown = v)
        .Int(nameof(Egg), r => r.Egg, (r, v) => r.Egg = v)
        .Int(nameof(Exp), r => r.Exp, (r, v) => r.Exp = v)
        .Int(nameof(ObjectNo), r => r.ObjectNo, (r, v) => r.ObjectNo = v)
        .Int(nameof(Amount), r => r.Amount, (r, v) => r.Amount = v);

    public int BuildingNo { get; set; }
    /// <summary>
    /// Gold through Amount are declared in the order ToGoods passes them. All nine are ints, so
    /// swapping two arguments there would still compile and put values in the wrong place.
    /// </summary>
    public int Gold { get; set; }
    public int Cash { get; set; }
    public int Love { get; set; }
    public int Coin { get; set; }
    public int Crown { get; set; }
    public int Egg { get; set; }
    public int Exp { get; set; }
    public int ObjectNo { get; set; }
    public int Amount { get; set; }

    /// <summary>The possible reward as goods: the seven currencies and the object with its amount.</summary>
    public GoodsBase ToGoods() => RewardGoods(Gold, Cash, Love, Coin, Crown, Egg, Exp, ObjectNo, Amount);
}
