using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>Handlers of the shop, package, market, buff, advert, lucky-bag and feature-timer kinds of the loading chain, and the flat-rate daily reward.</summary>
internal static class ShopHandlers
{
    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.GetProductInfo, c => GetProductInfo(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetPackage, c => new Response_GetPackage { PackageInfo = PlayerShop.Copies(c.RequirePlayer().Shop.Packages) });
        table.Register(eProtocol.GetMemberFlatRateInapp, c => GetFlatRate(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMemberLevelupPackage, c => GetLevelUp(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMemberSurprisePackage, c => GetSurprise(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetFreePackage, c => GetFree(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMarketData, c => GetMarket(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetFeverTimeData, c => GetFever(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetMemberEggMileage, c => new Response_GetMemberEggMileage { EggMileageData = PlayerShop.Copy(c.RequirePlayer().Shop.EggMileage) });
        table.Register(eProtocol.GetAdventure, c => GetAdventure(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetFlamingoList, c => GetFlamingo(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetBuff, c => new Response_GetBuff { MemberBuff = PlayerShop.Copies(c.RequirePlayer().Shop.Buffs) });
        table.Register(eProtocol.GetADProgramChance, c => new Response_GetADProgramChance { MemberADChance = PlayerShop.Copies(c.RequirePlayer().Shop.AdChances) });
        table.Register(eProtocol.TakeADProgram, c => GetAdPrograms(c.RequirePlayer().Shop));
        table.Register(eProtocol.GetLuckyBagList, c => GetLuckyBags(c.RequirePlayer().Shop));
        table.Register(eProtocol.RewardFlatRateInapp, RewardFlatRate);
    }

    /// <summary>
    /// Pays today's flat-rate entry (the one whose day is the record's reward day) once into the member
    /// record. Without a flat-rate package, without today's entry or with it already taken, the request is
    /// refused as already rewarded.
    /// </summary>
    private static Response_RewardFlatRateInapp RewardFlatRate(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        PlayerShop shop = player.Shop;
        lock (shop)
        {
            FlatRateInfo? rate = shop.FlatRate;
            FlatRateRewardInfo? today = rate is null ? null : shop.FlatRateRewards.Find(r => r.Day == rate.RewardDay);
            if (rate is null || today is null || today.IsReward != 0) throw new RequestRefusedException(ProgressionHandlers.AlreadyRewarded);
            today.IsReward = 1;
            MemberData member = player.Member;
            member.Cash_Free += today.Cash;
            member.Love += today.Love;
            return new Response_RewardFlatRateInapp
            {
                MemberData = member,
                FlatRateInapp = new FlatRateResultInfo { Cash = today.Cash, Love = today.Love, RewardDay = rate.RewardDay },
            };
        }
    }

    private static Response_GetProductInfo GetProductInfo(PlayerShop shop) => new() { ProductInfo = PlayerShop.Copies(shop.Products) };

    private static Response_GetMemberFlatRateInapp GetFlatRate(PlayerShop shop) =>
        new() { RewardInfo = PlayerShop.Copy(shop.FlatRate), FlatRateInapp = PlayerShop.Copies(shop.FlatRateRewards) };

    private static Response_GetMemberLevelupPackage GetLevelUp(PlayerShop shop) =>
        new() { LevelupBenPackageInfo = PlayerShop.Copies(shop.BenSteps), LevelupRenPackageInfo = PlayerShop.Copies(shop.RenSteps) };

    private static Response_GetMemberSurprisePackage GetSurprise(PlayerShop shop) =>
        new() { SurprisePackage = PlayerShop.Copy(shop.SurprisePackage), RewardInfo = PlayerShop.Copies(shop.SurpriseRewards) };

    private static Response_GetFreePackage GetFree(PlayerShop shop) => new() { FreePackageList = PlayerShop.Copies(shop.FreePackages) };

    private static Response_GetMarketData GetMarket(PlayerShop shop) => new()
    {
        MarketList = PlayerShop.Copies(shop.Market),
        ResetInterval = shop.Market.Count > 0 ? shop.Market[0].RemainDailyResetTime : 0,
    };

    private static Response_GetFeverTimeData GetFever(PlayerShop shop) => new() { FeverTimeData = PlayerShop.Copy(shop.Fever) };

    /// <summary>The advert programme's settings and its programmes.</summary>
    private static Response_TakeADProgram GetAdPrograms(PlayerShop shop) =>
        new() { ADProgramData = PlayerShop.Copy(shop.AdProgram), ADProgramListData = PlayerShop.Copies(shop.AdPrograms) };

    private static Response_GetLuckyBagList GetLuckyBags(PlayerShop shop) => new()
    {
        NormalLuckyBag = PlayerShop.Copy(shop.NormalLuckyBag),
        SpecialLuckyBag = PlayerShop.Copy(shop.SpecialLuckyBag),
        LuckyBagEventInfo = PlayerShop.Copy(shop.LuckyBagEvent),
        LuckyBagEventMissionInfo = PlayerShop.Copies(shop.LuckyBagMissions),
    };

    private static Response_GetAdventure GetAdventure(PlayerShop shop) => new()
    {
        AdventureInfo = PlayerShop.Copy(shop.AdventureSlots),
        AdventureAvailableList = PlayerShop.Copies(shop.AdventuresAvailable),
        AdventureProcessList = PlayerShop.Copies(shop.AdventuresUnderWay),
    };

    private static Response_GetFlamingoList GetFlamingo(PlayerShop shop) => new()
    {
        FlamingoInfo = PlayerShop.Copy(shop.Flamingo),
        FlamingoProductList = PlayerShop.Copies(shop.FlamingoProducts),
        FlamingoAnimalStorage = PlayerShop.Copies(shop.FlamingoStorage),
    };
}
