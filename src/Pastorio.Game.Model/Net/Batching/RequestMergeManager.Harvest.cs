/*
 * Applies the replies to the field, ship and squirrel-house harvests sent by the produce batch.
 * The ids handed in by the sender serve only the failure path, where ReleaseProduce ends the wait.
 * On success the buildings are found by the ids in the reply, their wait ends, their produce
 * interval restarts and the goods appear above them. Fields are handled before the player's data
 * is updated, while ships and the squirrel house update mastery and player data first.
 */
namespace Pastorio.Net.Batching;

/// <summary>The replies of the field, ship and squirrel-house harvests.</summary>
public partial class RequestMergeManager
{
    private static void OnCompleteFarms(Response_FarmsComplete? reply, List<int> ids)
    {
        if (reply == null)
        {
            ReleaseProduce(ids);
            return;
        }
        if (reply.FarmData is { } list && Units is { } units)
        {
            DataTable.SeedShop seeds = DBTableData.GetTable<DataTable.SeedShop>();
            for (int i = 0; i < list.Count; i++)
            {
                HarvestFarmData r = list[i];
                // Skips a record whose building is no longer on the map or is not a crop field.
                if (units.FindBuilding(r.BuildingID) is not IUnitBuilding_Farm farm) continue;
                DataForm.SeedShop? seed = seeds.GetData(r.SeedNo);
                EndAndReset(farm);
                // The sale totals include the bonuses, so these are subtracted to show base and
                // bonus apart. With SellGold 120, a town bonus of 10 and a buff bonus of 20, the
                // HUD gets 90 gold and 30 buff gold.
                int goldBuff = r.TownBonusGold + r.BuffBonusGold;
                int expBuff = r.BuffBonusExp + r.TownBonusExp;
                Show(farm, new HudGoodsResult
                {
                    _gold = r.SellGold - goldBuff,
                    _gold_buff = goldBuff,
                    _exp = r.SellExp - expBuff,
                    _exp_buff = expBuff,
                    _townScore = r.TownScore,
                    _productNo = seed == null ? 0 : Math.Max(seed.IngredientNo, 0),
                    _amount = seed == null || seed.IngredientAmount <= 0 ? 0 : seed.IngredientAmount * seed.MultipleRate,
                });
                units.PlayEffect(farm, FarmHarvestEffect);
            }
        }
        // Runs after the loop, when the harvested fields have already been reset, and also when
        // the reply carries no field list.
        ProductionHud.GreenHouse()?.RefreshFarmInfo();
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
    }

    private static void OnCompleteShips(Response_ShipsComplete? reply, List<int> ids)
    {
        if (reply == null)
        {
            ReleaseProduce(ids);
            return;
        }
        // The mastery is updated before the loop, so IsEnableGetPoint below judges by the points
        // after this harvest.
        Game._FishMastery.Update(reply.FishMasteryPoint);
        Game._FishMastery.Reward(reply.FishMasteryReward);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.ShipData is not { } list || Units is not { } units) return;
        DataTable.FishShop fishes = DBTableData.GetTable<DataTable.FishShop>();
        for (int i = 0; i < list.Count; i++)
        {
            HarvestShipData r = list[i];
            if (units.FindBuilding(r.BuildingID) is not IUnitBuilding_Ship ship) continue;
            DataForm.FishShop? fish = fishes.GetData(r.FishNo);
            // A ship's passive value multiplies the ingredient amount: passive 2, amount 3 and
            // rate 1 show 6. Without a level entry it is 0, and so is the shown amount.
            int passive = ship.GetBuildingDetailData()?.PassiveValue ?? 0;
            ShowCollected(ship, new HudGoodsResult
            {
                _gold = r.SellGold - r.TownBonusGold,
                _gold_buff = r.TownBonusGold,
                _exp = r.SellExp - r.TownBonusExp,
                _exp_buff = r.TownBonusExp,
                _townScore = r.TownScore,
                _mastery = Game._FishMastery.IsEnableGetPoint(r.FishNo) ? 1 : 0,
                _productNo = fish == null ? 0 : Math.Max(fish.IngredientNo, 0),
                _amount = fish == null || fish.IngredientAmount <= 0 ? 0 : passive * fish.IngredientAmount * fish.MultipleRate,
            });
        }
    }

    /// <summary>
    /// One house can bring several rewards, and each one that has a table row is shown by its own
    /// ShowCollected call. The house is taken from the reply's info; buildingID is used only when
    /// the reply is null.
    /// </summary>
    private static void OnCompleteForest(Response_SquirrelHouseComplete? reply, int buildingID)
    {
        if (reply == null)
        {
            ReleaseProduce([buildingID]);
            return;
        }
        Game._ForestMastery.Update(reply.ForestProductMasteryPoint);
        Game._ForestMastery.Reward(reply.ForestProductMasteryReward);
        Game._SquirrelHouse.Update(reply.SquirrelHouseInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.SquirrelHouseInfo == null || Units?.FindBuilding(reply.SquirrelHouseInfo.BuildingID) is not IUnitBuilding_SquirrelHouse house) return;
        if (reply.ForestProductData is not { } rewards) return;
        DataTable.ForestProductData forests = DBTableData.GetTable<DataTable.ForestProductData>();
        for (int i = 0; i < rewards.Count; i++)
        {
            ForestRewardInfo r = rewards[i];
            // The row depends on the product and on the house's current level; a reward without
            // such a row is not shown.
            if (forests.GetData(r.ProductNo, house._Level) is not { } row) continue;
            ShowCollected(house, new HudGoodsResult
            {
                _cash = r.RewardCash,
                _gold = r.RewardGold,
                _love = r.RewardLove,
                _coin = r.RewardCoin,
                _exp = r.RewardExp,
                _townScore = r.RewardTownScore,
                _mastery = Game._ForestMastery.IsEnableGetPoint(r.ProductNo) ? 1 : 0,
                _productNo = Math.Max(row.IngredientNo, 0),
                _amount = Math.Max(row.IngredientAmount, 0),
            });
        }
    }
}
