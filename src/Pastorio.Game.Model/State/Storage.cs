/*
 * Copies the player's storage capacities out of a MemberData record and offers the sum of each
 * gold and cash pair. SetStorageinfo overwrites all the fields in one go, and the Max properties
 * add up whatever the fields hold at that moment. The produce building pair depends on the map
 * passed in, while the other values are the same for all maps.
 */
namespace Pastorio.State;

/// <summary>Storage capacities: each Gold/Cash pair is the number of slots bought with gold and with cash.</summary>
public class Storage
{
    public int GoldAnimalStorage;
    public int CashAnimalStorage;
    /// <summary>
    /// Holds the pair of one map only, the one last passed to SetStorageinfo; another map's numbers
    /// need a new call.
    /// </summary>
    public int GoldProduceBuildingStorage;
    public int CashProduceBuildingStorage;
    public int GoldTileStorage;
    public int CashTileStorage;
    public int GoldSanctumStorage;
    public int CashSanctumStorage;
    public int GoldCookingStorage;
    public int CashCookingStorage;
    public int GoldCookingTradeStorage;
    public int CashCookingTradeStorage;
    public int GoldTownRestRoomStorage;
    public int CashTownRestRoomStorage;
    /// <summary>
    /// A single value without a gold and cash split, so it has no Max property.
    /// </summary>
    public int PiggyExpBankStorage;
    public int GoldFishBowlStorage;
    public int CashFishBowlStorage;
    public int GoldFlamingoStorage;
    public int CashFlamingoStorage;

    /// <summary>
    /// Computed at each read, so it follows a direct change to either field: 12 gold and 3 cash
    /// slots give 15, and one more gold slot gives 16.
    /// </summary>
    public int MaxAnimalStorage => GoldAnimalStorage + CashAnimalStorage;
    public int MaxProduceBuildingStorage => GoldProduceBuildingStorage + CashProduceBuildingStorage;
    public int MaxTileStorage => GoldTileStorage + CashTileStorage;
    public int MaxSanctumStorage => GoldSanctumStorage + CashSanctumStorage;
    public int MaxCookingStorage => GoldCookingStorage + CashCookingStorage;
    public int MaxCookingTradeStorage => GoldCookingTradeStorage + CashCookingTradeStorage;
    public int MaxTownRestRoomStorage => GoldTownRestRoomStorage + CashTownRestRoomStorage;
    public int MaxFishBowlStorage => GoldFishBowlStorage + CashFishBowlStorage;
    public int MaxFlamingoStorage => GoldFlamingoStorage + CashFlamingoStorage;

    /// <summary>
    /// The map argument selects only the produce building pair: Farm reads the Map1 values, Beach
    /// Map2, and so on to Turtle with Map6. Any other map sets both to 0, which makes
    /// MaxProduceBuildingStorage 0 as well.
    /// </summary>
    public void SetStorageinfo(MemberData data, eMapType visitMapType)
    {
        // Checked before the first assignment, so a null record throws and leaves the earlier
        // capacities whole.
        ArgumentNullException.ThrowIfNull(data);
        GoldAnimalStorage = data.MaxGoldAnimalStorage;
        CashAnimalStorage = data.MaxCashAnimalStorage;
        GoldTileStorage = data.MaxGoldTileStorage;
        CashTileStorage = data.MaxCashTileStorage;
        GoldSanctumStorage = data.MaxGoldSanctumStorage;
        CashSanctumStorage = data.MaxCashSanctumStorage;
        GoldCookingStorage = data.MaxGoldCookingStorage;
        CashCookingStorage = data.MaxCashCookingStorage;
        GoldCookingTradeStorage = data.MaxGoldCookingTradeStorage;
        CashCookingTradeStorage = data.MaxCashCookingTradeStorage;
        GoldTownRestRoomStorage = data.MaxGoldTownRestRoomStorage;
        CashTownRestRoomStorage = data.MaxCashTownRestRoomStorage;
        PiggyExpBankStorage = data.MaxPiggyExpBankStorage;
        GoldFishBowlStorage = data.MaxGoldFishBowl;
        CashFishBowlStorage = data.MaxCashFishBowl;
        GoldFlamingoStorage = data.MaxGoldFlamingoStorage;
        CashFlamingoStorage = data.MaxCashFlamingoStorage;
        (GoldProduceBuildingStorage, CashProduceBuildingStorage) = visitMapType switch
        {
            eMapType.Farm => (data.Map1_GoldProduceBuildingStorage, data.Map1_CashProduceBuildingStorage),
            eMapType.Beach => (data.Map2_GoldProduceBuildingStorage, data.Map2_CashProduceBuildingStorage),
            eMapType.Toy => (data.Map3_GoldProduceBuildingStorage, data.Map3_CashProduceBuildingStorage),
            eMapType.Zoo => (data.Map4_GoldProduceBuildingStorage, data.Map4_CashProduceBuildingStorage),
            eMapType.Valley => (data.Map5_GoldProduceBuildingStorage, data.Map5_CashProduceBuildingStorage),
            eMapType.Turtle => (data.Map6_GoldProduceBuildingStorage, data.Map6_CashProduceBuildingStorage),
            _ => (0, 0),
        };
    }
}
