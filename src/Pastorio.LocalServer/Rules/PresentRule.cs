namespace Pastorio.LocalServer.Rules;

/// <summary>
/// A present for a friend: the price of one (its ingredient-shop row), the likeability the friend must have
/// reached before it can be sent, and the likeability one present adds.
/// </summary>
public sealed record PresentRule(Price Price, int SendLikeability, int Likeability)
{
    /// <summary>The presents of the likeability table, each priced by the ingredient-shop row of its number; a present without a price row is not sold.</summary>
    internal static Dictionary<int, PresentRule> Read(TableRows presents, TableRows prices)
    {
        Dictionary<int, Price> priceOf = prices.ToDictionary("ProductNo", Price.Of);
        var rules = new Dictionary<int, PresentRule>();
        foreach (TableRows.Row row in presents)
        {
            int productNo = row.Int("ProductNo");
            if (priceOf.TryGetValue(productNo, out Price price)) rules.TryAdd(productNo, new PresentRule(price, row.Int("SendLikeability"), row.Int("Likeability")));
        }
        return rules;
    }
}
