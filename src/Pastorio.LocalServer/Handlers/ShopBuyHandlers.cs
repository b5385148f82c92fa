using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The shop's purchases: eggs and buildings into the inventory, megaphones, cooking ingredients, the town's
/// buffs (bought by its head with the town's score) and the free packages. Each refuses what the player
/// cannot pay, what the player's shop does not sell and what a limit forbids, before anything changes.
/// </summary>
internal static class ShopBuyHandlers
{
    /// <summary>The most eggs one purchase takes; any other product's most is <see cref="MaxAmount"/>.</summary>
    public const int MaxEggAmount = 100, MaxAmount = 9999;

    /// <summary>The function of the chat megaphones among the functional objects, and the object that counts them.</summary>
    public const int MegaphoneFunction = 330, MegaphoneObjectNo = 65334;

    private const int EggCategory = 1000;

    private static readonly Lazy<ShopTables> Tables = new(ShopTables.Load);

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.BuyProduct, BuyProduct);
        table.Register(eProtocol.BuyMegaPhone, BuyMegaPhone);
        table.Register(eProtocol.BuyIngredient, BuyIngredient);
        table.Register(eProtocol.BuyTownBuff, BuyTownBuff);
        table.Register(eProtocol.UseFreePackage, UseFreePackage);
    }

    /// <summary>True for an animal the animal table files as an egg.</summary>
    public static bool IsEgg(int productNo) => Tables.Value.EggNos.Contains(productNo);

    /// <summary>
    /// Eggs (at most 100) or buildings (within the building's limit, counting those placed and held) into the
    /// inventory, at the row's price times the amount (a product the town shop prices in town coupons at its
    /// coupons times the amount, for a town of the level it names); the product must be on the player's shop
    /// list at a level the player has. An egg purchase also fills the player's egg mileage.
    /// </summary>
    private static Response_BuyProduct BuyProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyProduct>();
        int productNo = request.ProductNo, amount = request.Amount;
        if (amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        RequireOnSale(player, productNo);
        lock (player.Farm.Lock)
        {
            Price price;
            if (IsEgg(productNo))
            {
                if (amount > MaxEggAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
                price = (context.Rules.Animal(productNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct)).Price;
            }
            else if (context.Rules.Building(productNo) is { } building)
            {
                if (amount > MaxAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
                if (BuildingHandlers.CountOwned(player.Farm, productNo) + amount > building.Limit) throw new RequestRefusedException(BuildingHandlers.BuildLimit);
                price = (building.Level(1) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct)).Price;
            }
            else throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (context.Rules.TownCouponPrice(productNo) > 0) BuildingHandlers.ChargeTownShopPrice(context, player, productNo, amount, price);
            else price.Times(amount).Charge(player.Member);
            InvenAmountInfo added = InventoryHandlers.AddToInventory(player, productNo, amount);
            return new Response_BuyProduct
            {
                MemberData = player.Member,
                ProcessResult = new BuyProductResultInfo { ProductNo = productNo, InventoryID = added.InventoryID, Amount = amount },
                EggMileageData = IsEgg(productNo) ? HatcheryHandlers.AddMileage(player) : null,
            };
        }
    }

    /// <summary>A megaphone pack for its cash: its megaphones and bonus megaphones join the chat megaphones the player holds. The reply names no inventory entry.</summary>
    private static Response_BuyProduct BuyMegaPhone(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Read<Request_BuyMegaPhone>().ProductNo;
        RequireOnSale(player, productNo);
        ShopTables.Pack pack = Tables.Value.MegaPhones.GetValueOrDefault(productNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (player.Farm.Lock)
        {
            pack.Price.Charge(player.Member);
            List<FunctionalObjectData> held = player.Farm.FunctionalObjects;
            FunctionalObjectData? megaphones = held.Find(o => o.FunctionNo == MegaphoneFunction);
            if (megaphones is null)
            {
                megaphones = new FunctionalObjectData { ObjectNo = MegaphoneObjectNo, FunctionNo = MegaphoneFunction };
                held.Add(megaphones);
            }
            megaphones.Amount += pack.Amount;
            return new Response_BuyProduct { MemberData = player.Member };
        }
    }

    /// <summary>Cooking ingredients at the row's price times the amount (at most 9999): the row's ingredient, with its bonus, into the inventory.</summary>
    private static Response_BuyCashProduct BuyIngredient(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyIngredient>();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (request.Amount > MaxAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
        RequireOnSale(player, request.ProductNo);
        ShopTables.Pack pack = Tables.Value.Ingredients.GetValueOrDefault(request.ProductNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (player.Farm.Lock)
        {
            pack.Price.Times(request.Amount).Charge(player.Member);
            InventoryHandlers.AddToInventory(player, pack.ObjectNo, pack.Amount * request.Amount);
            return new Response_BuyCashProduct { ProductNo = request.ProductNo, MemberData = player.Member };
        }
    }

    /// <summary>
    /// A town buff, bought by the town's head with the town's unspent score from the town's level up; it
    /// replaces a buff of its kind and lasts its row's seconds.
    /// </summary>
    private static Response_BuyTownBuff BuyTownBuff(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Read<Request_BuyTownBuff>().ProductNo;
        ServerTown town = TownHandlers.RequireHead(player);
        ShopTables.TownBuff buff = Tables.Value.TownBuffs.GetValueOrDefault(productNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (town)
        {
            TownInfo info = town.Info;
            if (info.Lv < buff.LimitTownLv) throw new RequestRefusedException(ShopBuyErrorNo.TownLevel);
            if (info.TownTotalScore - info.TownUseScore < buff.TownScore) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            info.TownUseScore += buff.TownScore;
            town.Buffs.RemoveAll(b => b.BuffType == buff.BuffType);
            town.Buffs.Add(new BuffInfo { ProductNo = productNo, BuffType = buff.BuffType, EndDate = buff.PeriodSecond });
            return new Response_BuyTownBuff
            {
                MemberData = player.Member,
                TownInfo = TownHandlers.Info(town, player),
                ResidentInfo = TownHandlers.Residents(town, context.Players),
                TownBuff = RecordCopy.Copies(town.Buffs),
            };
        }
    }

    /// <summary>Takes one of the player's free packages: its reward goes into the inventory and the package is sold out until it resets. Guests cannot take one.</summary>
    private static Response_UseFreePackage UseFreePackage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        if (player.IsGuest) throw new RequestRefusedException(ShopBuyErrorNo.GuestAccount);
        int packageNo = context.Read<Request_UseFreePackage>().FreePackageNo;
        lock (player.Shop)
        {
            FreePackageInfo package = player.Shop.FreePackages.Find(p => p.FreePackageNo == packageNo) ?? throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
            if (package.SoldOut != 0) throw new RequestRefusedException(ShopBuyErrorNo.SoldOut);
            (int rewardNo, int amount) = StarterPackages.Reward(package);
            package.SoldOut = 1;
            InvenAmountInfo reward = InventoryHandlers.AddToInventory(player, rewardNo, amount);
            return new Response_UseFreePackage { RewardInfo = reward, FreePackageList = RecordCopy.Copies(player.Shop.FreePackages) };
        }
    }

    /// <summary>Refuses a product the player's shop list does not hold, or holds above the player's level.</summary>
    internal static void RequireOnSale(PlayerState player, int productNo)
    {
        ShopProductInfo? listed = player.Shop.Products.Find(p => p.ProductNo == productNo);
        if (listed is null) throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        if (player.Member.Lv < listed.LimitLv) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
    }

    /// <summary>The player buff's kind and minutes from the buff table; none for a product without a row.</summary>
    public static (int BuffType, int Minutes)? Buff(int productNo) =>
        Tables.Value.Buffs.TryGetValue(productNo, out (int, int) buff) ? buff : null;

    /// <summary>The skill's kind and value from the skill table; none for a skill without a row.</summary>
    public static (int SkillType, int Value)? Skill(int skillNo) =>
        Tables.Value.Skills.TryGetValue(skillNo, out (int, int) skill) ? skill : null;

    /// <summary>The first egg of the animal table: what the recover-egg skill gives back.</summary>
    public static int FirstEgg => Tables.Value.EggNos.Count > 0 ? Tables.Value.EggNos[0] : 0;

    /// <summary>The shop tables the game rules do not read.</summary>
    private sealed class ShopTables
    {
        public sealed record Pack(Price Price, int ObjectNo, int Amount);

        public sealed record TownBuff(int BuffType, int TownScore, int PeriodSecond, int LimitTownLv);

        public List<int> EggNos { get; private init; } = [];
        public Dictionary<int, Pack> MegaPhones { get; private init; } = [];
        public Dictionary<int, Pack> Ingredients { get; private init; } = [];
        public Dictionary<int, TownBuff> TownBuffs { get; private init; } = [];
        public Dictionary<int, (int, int)> Buffs { get; private init; } = [];
        public Dictionary<int, (int, int)> Skills { get; private init; } = [];

        public static ShopTables Load()
        {
            string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
            string tables = Path.Combine(root ?? AppContext.BaseDirectory, "tables");
            TableRows Read(string name) => TableRows.Read(Path.Combine(tables, name + ".json"), name);
            return new ShopTables
            {
                EggNos = [.. Read("AnimalShop").Where(static r => r.Int("Category") == EggCategory).Select(static r => r.Int("AnimalNo"))],
                MegaPhones = Read("MegaPhoneShopData").ToDictionary("ProductNo", static r => new Pack(Price.Of(r), MegaphoneObjectNo, r.Int("Amount") + r.Int("BonusAmount"))),
                Ingredients = Read("CookingIngredientShopData").ToDictionary("ProductNo", static r => new Pack(Price.Of(r), r.Int("IngredientNo"), r.Int("Amount") + r.Int("BonusAmount"))),
                TownBuffs = Read("TownBuffData").ToDictionary("ProductNo", static r => new TownBuff(r.Int("FunctionNo"), r.Int("TownScore"), r.Int("PeriodSecond"), r.Int("LimitTownLv"))),
                Buffs = Read("BuffData").ToDictionary("ProductNo", static r => (r.Int("FunctionNo"), r.Int("Time"))),
                Skills = Read("SkillShopData").ToDictionary("SkillNo", static r => (r.Int("SkillType"), r.Int("Value"))),
            };
        }
    }
}
