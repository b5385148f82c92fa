using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The cash shop's purchases (<see cref="eProtocol.BuyCashProduct"/>) and the stall's slots
/// (<see cref="eProtocol.BuyStallStorage"/>). A purchase grants what its row's cash type (the client's eCashType)
/// opens, or is refused before anything is taken: a map opens its flag (and gets its home), an animal certification one slot of its
/// map's certified animals per step, a slot family one slot of its count per step, a player buff its minutes;
/// every other type is not sold here.
/// </summary>
internal static class CashShopHandlers
{
    /// <summary>The cash type of a player buff: it runs for its buff row's minutes.</summary>
    public const int PlayerBuff = 10001;

    /// <summary>The stall's slot families, bought through <see cref="eProtocol.BuyStallStorage"/> only.</summary>
    public const int StallStorageGold = 1093, StallStorageCash = 1094;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.BuyCashProduct, BuyCashProduct);
        table.Register(eProtocol.BuyStallStorage, BuyStallStorage);
    }

    /// <summary>What a cash type grants: the count it raises (a map flag, a slot count) or a buff; none for a type not sold.</summary>
    internal sealed record Grant(Func<MemberData, int>? Get, Action<MemberData, int>? Set, bool IsMap = false, bool IsBuff = false, int MapNo = 0);

    /// <summary>
    /// What a row of the type grants. Maps (10 and 20 plus the map number, 2 to 6; the bare 10 and 20 open the
    /// map after the farm that the row's step names), certifications (30 and 40 plus the map number; the bare
    /// 30 and 40 and 31 and 41 are the farm's), building storage (50 and 60 plus the map number, alike), the
    /// storage slot families the member record counts, and the player buff. Null for every other type.
    /// </summary>
    internal static Grant? GrantOf(int cashType, int value)
    {
        int main = cashType / 10 * 10, map = cashType % 10;
        if (cashType is >= 10 and < 70)
        {
            switch (main)
            {
                case 10 or 20:
                    int mapNo = map == 0 ? value + 1 : map;
                    return MapFlag(mapNo) is var (getMap, setMap) ? new Grant(getMap, setMap, IsMap: true, MapNo: mapNo) : null;
                case 30 or 40:
                    return Certification(map, main == 40) is var (getCert, setCert) ? new Grant(getCert, setCert) : null;
                case 50 or 60:
                    return BuildingStorage(map, main == 60) is var (getStore, setStore) ? new Grant(getStore, setStore) : null;
            }
        }
        return cashType switch
        {
            1071 => Slots(static m => m.MaxGoldAnimalStorage, static (m, v) => m.MaxGoldAnimalStorage = v),
            1072 => Slots(static m => m.MaxCashAnimalStorage, static (m, v) => m.MaxCashAnimalStorage = v),
            1073 => Slots(static m => m.MaxGoldTownRestRoomStorage, static (m, v) => m.MaxGoldTownRestRoomStorage = v),
            1074 => Slots(static m => m.MaxCashTownRestRoomStorage, static (m, v) => m.MaxCashTownRestRoomStorage = v),
            1077 => Slots(static m => m.MaxPiggyExpBankStorage, static (m, v) => m.MaxPiggyExpBankStorage = v),
            1081 => Slots(static m => m.MaxGoldSanctumStorage, static (m, v) => m.MaxGoldSanctumStorage = v),
            1082 => Slots(static m => m.MaxCashSanctumStorage, static (m, v) => m.MaxCashSanctumStorage = v),
            1083 => Slots(static m => m.MaxGoldCookingStorage, static (m, v) => m.MaxGoldCookingStorage = v),
            1084 => Slots(static m => m.MaxCashCookingStorage, static (m, v) => m.MaxCashCookingStorage = v),
            1085 => Slots(static m => m.MaxGoldCookingTradeStorage, static (m, v) => m.MaxGoldCookingTradeStorage = v),
            1086 => Slots(static m => m.MaxCashCookingTradeStorage, static (m, v) => m.MaxCashCookingTradeStorage = v),
            1087 => Slots(static m => m.MaxGoldFishBowl, static (m, v) => m.MaxGoldFishBowl = v),
            1088 => Slots(static m => m.MaxCashFishBowl, static (m, v) => m.MaxCashFishBowl = v),
            1091 => Slots(static m => m.MaxGoldFlamingoStorage, static (m, v) => m.MaxGoldFlamingoStorage = v),
            1092 => Slots(static m => m.MaxCashFlamingoStorage, static (m, v) => m.MaxCashFlamingoStorage = v),
            PlayerBuff => new Grant(null, null, IsBuff: true),
            _ => null,
        };
    }

    private static Grant Slots(Func<MemberData, int> get, Action<MemberData, int> set) => new(get, set);

    private static (Func<MemberData, int>, Action<MemberData, int>)? MapFlag(int map) => map switch
    {
        2 => (static m => m.Map2_Enable, static (m, v) => m.Map2_Enable = v),
        3 => (static m => m.Map3_Enable, static (m, v) => m.Map3_Enable = v),
        4 => (static m => m.Map4_Enable, static (m, v) => m.Map4_Enable = v),
        5 => (static m => m.Map5_Enable, static (m, v) => m.Map5_Enable = v),
        6 => (static m => m.Map6_Enable, static (m, v) => m.Map6_Enable = v),
        _ => null,
    };

    private static (Func<MemberData, int>, Action<MemberData, int>)? Certification(int map, bool cash) => (map, cash) switch
    {
        (0 or 1, false) => (static m => m.MaxGoldAnimal, static (m, v) => m.MaxGoldAnimal = v),
        (0 or 1, true) => (static m => m.MaxCashAnimal, static (m, v) => m.MaxCashAnimal = v),
        (2, false) => (static m => m.Map2_MaxGoldAnimal, static (m, v) => m.Map2_MaxGoldAnimal = v),
        (2, true) => (static m => m.Map2_MaxCashAnimal, static (m, v) => m.Map2_MaxCashAnimal = v),
        (3, false) => (static m => m.Map3_MaxGoldAnimal, static (m, v) => m.Map3_MaxGoldAnimal = v),
        (3, true) => (static m => m.Map3_MaxCashAnimal, static (m, v) => m.Map3_MaxCashAnimal = v),
        (4, false) => (static m => m.Map4_MaxGoldAnimal, static (m, v) => m.Map4_MaxGoldAnimal = v),
        (4, true) => (static m => m.Map4_MaxCashAnimal, static (m, v) => m.Map4_MaxCashAnimal = v),
        (5, false) => (static m => m.Map5_MaxGoldAnimal, static (m, v) => m.Map5_MaxGoldAnimal = v),
        (5, true) => (static m => m.Map5_MaxCashAnimal, static (m, v) => m.Map5_MaxCashAnimal = v),
        (6, false) => (static m => m.Map6_MaxGoldAnimal, static (m, v) => m.Map6_MaxGoldAnimal = v),
        (6, true) => (static m => m.Map6_MaxCashAnimal, static (m, v) => m.Map6_MaxCashAnimal = v),
        _ => null,
    };

    private static (Func<MemberData, int>, Action<MemberData, int>)? BuildingStorage(int map, bool cash) => (map, cash) switch
    {
        (0 or 1, false) => (static m => m.Map1_GoldProduceBuildingStorage, static (m, v) => m.Map1_GoldProduceBuildingStorage = v),
        (0 or 1, true) => (static m => m.Map1_CashProduceBuildingStorage, static (m, v) => m.Map1_CashProduceBuildingStorage = v),
        (2, false) => (static m => m.Map2_GoldProduceBuildingStorage, static (m, v) => m.Map2_GoldProduceBuildingStorage = v),
        (2, true) => (static m => m.Map2_CashProduceBuildingStorage, static (m, v) => m.Map2_CashProduceBuildingStorage = v),
        (3, false) => (static m => m.Map3_GoldProduceBuildingStorage, static (m, v) => m.Map3_GoldProduceBuildingStorage = v),
        (3, true) => (static m => m.Map3_CashProduceBuildingStorage, static (m, v) => m.Map3_CashProduceBuildingStorage = v),
        (4, false) => (static m => m.Map4_GoldProduceBuildingStorage, static (m, v) => m.Map4_GoldProduceBuildingStorage = v),
        (4, true) => (static m => m.Map4_CashProduceBuildingStorage, static (m, v) => m.Map4_CashProduceBuildingStorage = v),
        (5, false) => (static m => m.Map5_GoldProduceBuildingStorage, static (m, v) => m.Map5_GoldProduceBuildingStorage = v),
        (5, true) => (static m => m.Map5_CashProduceBuildingStorage, static (m, v) => m.Map5_CashProduceBuildingStorage = v),
        (6, false) => (static m => m.Map6_GoldProduceBuildingStorage, static (m, v) => m.Map6_GoldProduceBuildingStorage = v),
        (6, true) => (static m => m.Map6_CashProduceBuildingStorage, static (m, v) => m.Map6_CashProduceBuildingStorage = v),
        _ => null,
    };

    /// <summary>
    /// Sells a cash shop product at its row's price times the amount asked (0 is read as one), records it and
    /// grants it (<see cref="GrantOf"/>). Refused before anything is taken: a product without a row, a type
    /// not sold here, a level below the row's, an amount below 0 or above the family's last step (a map: one,
    /// and only while the map is closed; a buff: 9,999), a price the player cannot pay.
    /// </summary>
    private static Response_BuyCashProduct BuyCashProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyCashProduct>();
        if (request.ProductNo == 0 || request.ProductEA < 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        ProductRule rule = context.Rules.CashProduct(request.ProductNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        Grant grant = GrantOf(rule.Type, rule.Value) ?? throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        if (player.Member.Lv < rule.LimitLv) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        int count = Math.Max(1, request.ProductEA);
        int most = grant.IsMap ? 1 : grant.IsBuff ? ShopBuyHandlers.MaxAmount : context.Rules.LastCashStep(rule.Type);
        if (count > most) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
        (int BuffType, int Minutes)? buff = null;
        if (grant.IsBuff) buff = ShopBuyHandlers.Buff(request.ProductNo) ?? throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        if (grant.IsMap && grant.Get!(player.Member) != 0) throw new RequestRefusedException(ShopBuyErrorNo.SoldOut);
        int opened = grant.Get is { } get ? checked(get(player.Member) + (grant.IsMap ? 1 : count)) : 0;

        rule.Price.Times(count).Charge(player.Member);
        lock (player.Farm.Lock) player.Farm.CashProducts.Add(request.ProductNo);
        grant.Set?.Invoke(player.Member, opened);
        if (grant.IsMap)
        {
            lock (player.Farm.Lock) StarterMaps.Open(player.Farm, grant.MapNo);
        }
        if (buff is { } b) ShopHandlers.StartBuff(player.Shop, request.ProductNo, b.BuffType, checked(b.Minutes * count), context.Now);
        return new Response_BuyCashProduct { ProductNo = request.ProductNo, MemberData = player.Member };
    }

    /// <summary>
    /// One stall slot at its cash shop row's price: a row of the gold stall family opens a gold slot, one of the
    /// cash family a cash slot. A product that is no stall slot, or a price the player cannot pay, is refused.
    /// </summary>
    private static Response_BuyStallStorage BuyStallStorage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Read<Request_BuyStallStorage>().ProductNo;
        if (productNo == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        ProductRule rule = context.Rules.CashProduct(productNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        if (rule.Type is not (StallStorageGold or StallStorageCash)) throw new RequestRefusedException(ShopBuyErrorNo.NotOnSale);
        if (player.Member.Lv < rule.LimitLv) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
        lock (player.Farm.Lock)
        {
            int slots = rule.Type == StallStorageGold ? player.Farm.StallMaxGoldAmount : player.Farm.StallMaxCashAmount;
            if (slots >= context.Rules.LastCashStep(rule.Type)) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
            rule.Price.Charge(player.Member);
            player.Farm.StallProducts.Add(productNo);
            if (rule.Type == StallStorageGold) player.Farm.StallMaxGoldAmount++;
            else player.Farm.StallMaxCashAmount++;
            return new Response_BuyStallStorage
            {
                MemberData = player.Member,
                StallList = [],
                StallMaxGoldAmount = player.Farm.StallMaxGoldAmount,
                StallMaxCashAmount = player.Farm.StallMaxCashAmount,
            };
        }
    }
}
