namespace Pastorio.LocalServer.Rules;

/// <summary>A quest's reward row: the goods, the product and its amount, and the experience.</summary>
public sealed record QuestRewardRule(Price Goods, int ObjectNo, int Amount, int Exp)
{
    public static readonly QuestRewardRule None = new(default, 0, 0, 0);
}
