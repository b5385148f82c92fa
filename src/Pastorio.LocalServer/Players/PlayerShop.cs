using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>What the local server offers one player for sale and on what terms, with the feature timers it runs.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerShop
{
    public List<ShopProductInfo> Products { get; } = [];

    public List<PackageInfo> Packages { get; } = [];

    public FlatRateInfo? FlatRate { get; set; }

    public List<FlatRateRewardInfo> FlatRateRewards { get; } = [];

    public List<LevelupPackageInfo> BenSteps { get; } = [];

    public List<LevelupPackageInfo> RenSteps { get; } = [];

    /// <summary>The surprise offer; carried by every reply while set.</summary>
    public SurprisePackageInfo? SurprisePackage { get; set; }

    public List<PackageRewardInfo> SurpriseRewards { get; } = [];

    public List<FreePackageInfo> FreePackages { get; } = [];

    /// <summary>The custom packages (by their package numbers) the player bought and has not filled yet, one entry a purchase.</summary>
    public List<int> CustomPackagesToFill { get; } = [];

    public List<MarketInfo> Market { get; } = [];

    /// <summary>The buffs the player bought, with their end dates.</summary>
    public List<BuffInfo> Buffs { get; } = [];

    /// <summary>The buffs bought in the shop, by their end times; the buff lists count down from them.</summary>
    public List<BoughtBuff> BoughtBuffs { get; } = [];

    /// <summary>How many rewarded adverts of each action the player has watched today.</summary>
    public List<ADChanceInfo> AdChances { get; } = [];

    /// <summary>The advert programme's settings; its programmes are <see cref="AdPrograms"/>.</summary>
    public ADProgramData AdProgram { get; set; } = new();

    public List<ADProgramInfo> AdPrograms { get; } = [];

    /// <summary>When the television's wait before the next programme ends (0: nothing to wait for).</summary>
    public long AdDelayEndMilliseconds { get; set; }

    /// <summary>When a poke is allowed again after the last one (0: at once).</summary>
    public long AdPokeOpenMilliseconds { get; set; }

    /// <summary>The trade ship's current offers; empty until the ship is first asked.</summary>
    public List<TradeShipItemInfo> TradeShipOffers { get; } = [];

    /// <summary>When the trade ship renews its offers by itself.</summary>
    public long TradeShipRenewMilliseconds { get; set; }

    /// <summary>How many selections the trade ship has shown: picks the next one.</summary>
    public int TradeShipSelections { get; set; }

    /// <summary>The offerwall device ids bound to this player.</summary>
    public List<string> OfferwallDevices { get; } = [];

    public LuckyBagInfo? NormalLuckyBag { get; set; }

    public LuckyBagInfo? SpecialLuckyBag { get; set; }

    public LuckyBagEventCoinInfo? LuckyBagEvent { get; set; }

    public List<LuckyBagEventMissionInfo> LuckyBagMissions { get; } = [];

    public FeverTimeData? Fever { get; set; }

    /// <summary>When the fever window ends, in the server clock's milliseconds; 0 for a record whose seconds are kept as set.</summary>
    public long FeverEndMilliseconds { get; set; }

    public EggMileageInfo? EggMileage { get; set; }

    /// <summary>How many hatches the player has made; it seeds the next hatch's draws.</summary>
    public int HatchCount { get; set; }

    public AdventureSlotInfo? AdventureSlots { get; set; }

    public List<AdventureInfo> AdventuresAvailable { get; } = [];

    public List<AdventureInfo> AdventuresUnderWay { get; } = [];

    /// <summary>When each offer expires and each adventure under way finishes, by adventure number, in the server clock's milliseconds.</summary>
    public Dictionary<int, long> AdventureEndMilliseconds { get; } = [];

    /// <summary>How many adventures the player has collected; it seeds the next outcome.</summary>
    public int AdventureRuns { get; set; }

    public FlamingoInfo? Flamingo { get; set; }

    public List<FlamingoProductInfo> FlamingoProducts { get; } = [];

    public List<FlamingoAnimalStorageInfo> FlamingoStorage { get; } = [];

    public RestRoomInfo? RestRoom { get; set; }

    public List<RestRoomStorageInfo> RestRoomStorage { get; } = [];

    /// <summary>The surprise offer while set, and the advert chances while any is counted.</summary>
    public void AttachCommonBlocks(ResponseParam reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        reply.SurprisePackage ??= RecordCopy.Copy(SurprisePackage);
        if (AdChances.Count > 0) reply.MemberADChance ??= RecordCopy.Copies(AdChances);
    }
}
