/*
 * Checks the server's in-app product list against two files read from the source tree: the desktop
 * store's settings and the CashShop table. A product added to the store's settings must therefore
 * be added to the server's catalogue too, at the same position. The second test checks that the
 * default catalogue is not shared between options objects.
 */
using System.Text.Json.Nodes;
using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.InApp;

public sealed class InAppProductListTests : SignedInServer
{
    /// <summary>
    /// The search starts at the folder the tests run from; without a content folder the tests stop
    /// with an exception.
    /// </summary>
    private static string ContentRoot => ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");

    /// <summary>The store product ids the desktop store sells, in catalogue order.</summary>
    private static List<string> StoreCatalogue()
    {
        // The path leads from the content folder to its sibling src, so the test needs the source
        // tree and not just the built output.
        var path = Path.Combine(ContentRoot, "..", "src", "Pastorio.Modules", "platform-standin.json");
        var options = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        return [.. options["StoreProducts"]!.AsObject().Select(p => p.Key)];
    }

    [Fact]
    public async Task The_product_list_offers_what_the_desktop_store_sells_premium_currency_packs_and_one_product_of_each_package_category()
    {
        var reply = await _client.CallAsync(new Request_InAppProducts { BundleIdentifier = "com.orvane.pastorio" }, eProtocol.InAppProducts);
        var products = reply.GetProperty("Products").EnumerateArray().ToList();

        // Compares sequences, so the order must match as well as the ids.
        Assert.Equal(StoreCatalogue(), products.Select(p => p.GetProperty("ProductID").GetString()!).ToList());
        var cashShop = JsonNode.Parse(File.ReadAllText(Path.Combine(ContentRoot, "tables", "CashShop.json")))!.AsArray()
            .Select(r => r!["ProductNo"]!.GetValue<int>()).ToHashSet();
        var numbers = products.Select(p => p.GetProperty("ProductNo").GetInt32()).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        foreach (var product in products)
        {
            int no = product.GetProperty("ProductNo").GetInt32();
            Assert.InRange(no, 70000, 89999); // the client's in-app range
            // An in-app product must not share a number with a row of the CashShop table.
            Assert.DoesNotContain(no, cashShop);
            if (product.GetProperty("Type").GetInt32() == 0) Assert.True(product.GetProperty("Cash_Paid").GetInt32() > 0); // premium currency
            // The bonus shown and the free currency granted must be the same amount.
            Assert.Equal(product.GetProperty("Bonus").GetInt32(), product.GetProperty("Cash_Free").GetInt32());
            Assert.False(product.GetProperty("MarketInit").GetBoolean());
        }
        // premium currency three times, then flat rate, special, normal, level-up, season pass, surprise and custom package once each
        Assert.Equal([0, 0, 0, 2, 4, 5, 6, 11, 12, 13], products.Select(p => p.GetProperty("Type").GetInt32()).Order().ToList());
    }

    [Fact]
    public void Every_server_gets_its_own_copy_of_the_catalogue()
    {
        var one = new LocalServerOptions();
        // Changes a product and then the list, so sharing either would show: a shared product
        // would read 1 instead of 100, and a shared list would be empty and throw.
        one.InAppProducts[0].Cash_Paid = 1;
        one.InAppProducts.Clear();
        Assert.Equal(100, new LocalServerOptions().InAppProducts[0].Cash_Paid);
    }
}
