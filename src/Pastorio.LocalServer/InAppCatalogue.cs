using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>
/// The built-in real-money products: the premium-currency packs "pastorio.cash.1" to "pastorio.cash.3" that
/// the desktop store sells, numbered in the in-app range (70000 to 89999), apart from the cash shop's
/// game-currency products. <c>Cash_Paid</c> is the paid currency a purchase credits, <c>Cash_Free</c> its bonus.
/// </summary>
public static class InAppCatalogue
{
    private const string ResourceName = "Pastorio.LocalServer.InAppProducts.json";

    /// <summary>A fresh copy of the built-in catalogue, in list order.</summary>
    public static List<InAppProductInfo> Read()
    {
        using Stream stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The in-app product catalogue is missing from the local server.");
        using var reader = new StreamReader(stream);
        return ProtocolJson.Deserialize<List<InAppProductInfo>>(reader.ReadToEnd())
            ?? throw new InvalidDataException("The in-app product catalogue is empty.");
    }
}
