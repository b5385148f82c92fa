using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The built-in entries of the starter shop beyond the products the tables mark as sold in the shop: the
/// recommended, event and map tabs of the building shop, the special goods, the friend presents, the
/// hatchery, the town shop and the package tabs, with their tags, tiles and sale times. Every product
/// number has its row in the sample tables; <c>LimitLv</c> is the row's level limit.
/// </summary>
public static class StarterShop
{
    private const string ResourceName = "Pastorio.LocalServer.StarterShop.json";

    /// <summary>A fresh copy of the entries, in list order.</summary>
    public static List<ShopProductInfo> Read()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The starter shop list is missing from the local server.");
        using var reader = new StreamReader(stream);
        return ProtocolJson.Deserialize<List<ShopProductInfo>>(reader.ReadToEnd())
            ?? throw new InvalidDataException("The starter shop list is empty.");
    }
}
