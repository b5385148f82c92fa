using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The filling of a bought custom package with the player's choice (UseCustomPackage).</summary>
internal static class CustomPackageHandlers
{
    private static readonly Lazy<(TableRows Packages, TableRows Slots)> Tables = new(LoadTables);

    /// <summary>
    /// Fills a custom package the player bought and has not filled: <c>IndexList</c> names one choice per
    /// slot, the main slots' first, each of its slot's kind, none twice. Each choice's goods are paid (the
    /// small codes 1 gold, 2 free bells, 3 love, 4 coin, 5 crown, 6 egg; a product number into the
    /// inventory) and the package counts as filled. Any other request is refused and pays nothing.
    /// </summary>
    public static Response_UseCustomPackage UseCustomPackage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_UseCustomPackage>();
        List<TableRows.Row> choices = CheckChoice(request.PackageNo, request.IndexList ?? []);
        PlayerShop shop = player.Shop;
        var products = new List<(int ProductNo, int Amount)>();
        lock (shop)
        {
            if (!shop.CustomPackagesToFill.Remove(request.PackageNo)) throw new RequestRefusedException(CustomPackageErrorNo.NotBought);
            MemberData member = player.Member;
            foreach (TableRows.Row choice in choices)
            {
                int code = choice.Int("ProductNo"), amount = choice.Int("ProductAmount");
                switch (code)
                {
                    case 1: member.Gold = checked(member.Gold + amount); break;
                    case 2: member.Cash_Free = checked(member.Cash_Free + amount); break;
                    case 3: member.Love = checked(member.Love + amount); break;
                    case 4: member.Coin = checked(member.Coin + amount); break;
                    case 5: member.Crown = checked(member.Crown + amount); break;
                    case 6: member.Egg = checked(member.Egg + amount); break;
                    default:
                        if (code > CustomPackageFirstProduct) products.Add((code, Math.Max(1, amount)));
                        break;
                }
            }
            member.Cash = member.Cash_Paid + member.Cash_Free;
        }
        foreach (var (productNo, amount) in products) InventoryHandlers.AddToInventory(player, productNo, amount);
        return new Response_UseCustomPackage();
    }

    /// <summary>Above this number a choice's product is an item, below it a goods code.</summary>
    private const int CustomPackageFirstProduct = 10000;

    /// <summary>The choice's rows in slot order; refused when it does not fit the package's slots.</summary>
    private static List<TableRows.Row> CheckChoice(int packageNo, List<int> indices)
    {
        TableRows.Row? package = null;
        foreach (TableRows.Row row in Tables.Value.Packages)
            if (row.Int("PackageNo") == packageNo) package = row;
        if (package is not { } found) throw new RequestRefusedException(CustomPackageErrorNo.NotBought);
        int main = found.Int("MainSlot"), sub = found.Int("SubSlot");
        if (indices.Count != main + sub || indices.Distinct().Count() != indices.Count) throw new RequestRefusedException(CustomPackageErrorNo.BadChoice);
        var rows = new List<TableRows.Row>(indices.Count);
        for (int slot = 0; slot < indices.Count; slot++)
        {
            int wanted = slot < main ? 1 : 0;
            TableRows.Row? choice = null;
            foreach (TableRows.Row row in Tables.Value.Slots)
            {
                if (row.Int("PackageNo") == packageNo && row.Int("Index") == indices[slot] && row.Int("IsMain") == wanted) choice = row;
            }
            rows.Add(choice ?? throw new RequestRefusedException(CustomPackageErrorNo.BadChoice));
        }
        return rows;
    }

    private static (TableRows, TableRows) LoadTables()
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        string tables = Path.Combine(root ?? AppContext.BaseDirectory, "tables");
        return (TableRows.Read(Path.Combine(tables, "CustomPackageData.json"), "CustomPackageData"), TableRows.Read(Path.Combine(tables, "CustomPackageSlotData.json"), "CustomPackageSlotData"));
    }
}
