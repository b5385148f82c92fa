using Pastorio.Protocol;

namespace Pastorio.LocalServer.Rules;

/// <summary>An amount of the four goods a row prices or grants: gold, premium currency, love and coins.</summary>
public readonly record struct Price(int Gold, int Cash, int Love, int Coin)
{
    /// <summary>The buying price of a shop row (its BuyGold, BuyCash, BuyLove and BuyCoin columns).</summary>
    internal static Price Of(TableRows.Row row) => new(row.Int("BuyGold"), row.Int("BuyCash"), row.Int("BuyLove"), row.Int("BuyCoin"));

    /// <summary>The price of <paramref name="count"/> of it; refused (<see cref="ServerErrorNo.OutOfRange"/>) when a sum would not fit.</summary>
    public Price Times(int count) => new(Fit((long)Gold * count), Fit((long)Cash * count), Fit((long)Love * count), Fit((long)Coin * count));

    public static Price operator +(Price a, Price b) => new(Fit((long)a.Gold + b.Gold), Fit((long)a.Cash + b.Cash), Fit((long)a.Love + b.Love), Fit((long)a.Coin + b.Coin));

    private static int Fit(long amount) => amount is >= int.MinValue and <= int.MaxValue ? (int)amount : throw new RequestRefusedException(ServerErrorNo.OutOfRange);

    /// <summary>True when the member record holds the price; premium currency is free and paid together.</summary>
    public bool IsAffordable(MemberData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        return member.Gold >= Gold && (long)member.Cash_Free + member.Cash_Paid >= Cash && member.Love >= Love && member.Coin >= Coin;
    }

    /// <summary>Takes the price from the member record, free premium currency first; refuses it whole when the record does not hold it, or when the price is negative.</summary>
    public void Charge(MemberData member)
    {
        if (Gold < 0 || Cash < 0 || Love < 0 || Coin < 0) throw new RequestRefusedException(ServerErrorNo.OutOfRange);
        if (!IsAffordable(member)) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        member.Gold -= Gold;
        int free = Math.Min(member.Cash_Free, Cash);
        member.Cash_Free -= free;
        member.Cash_Paid -= Cash - free;
        member.Cash = member.Cash_Free + member.Cash_Paid;
        member.Love -= Love;
        member.Coin -= Coin;
    }

    /// <summary>Pays the goods into the member record (premium currency as free currency).</summary>
    public void Pay(MemberData member)
    {
        ArgumentNullException.ThrowIfNull(member);
        member.Gold += Gold;
        member.Cash_Free += Cash;
        member.Cash = member.Cash_Free + member.Cash_Paid;
        member.Love += Love;
        member.Coin += Coin;
    }
}
