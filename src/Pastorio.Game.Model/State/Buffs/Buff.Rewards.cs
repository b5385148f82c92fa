namespace Pastorio.State.Buffs;

/// <summary>
/// The previews of yields and costs with the held buffs applied. Every bonus is computed from the base
/// amount in single precision and truncated (<see cref="Bonus"/>); the bonuses of several buffs add up.
/// </summary>
public partial class Buff
{
    /// <summary>Mastery levels above this one add to an animal's feeding reward.</summary>
    public const int MasteryBonusFromLv = 5;

    /// <summary>The ticket box pays at most this many hours' worth.</summary>
    public const int TicketBoxMaxHours = 10;

    /// <summary>A base amount's bonus of <paramref name="percent"/> percent: single precision, truncated toward zero.</summary>
    public static int Bonus(int value, int percent) => (int)Utils.GetPercentValue((float)value, (float)percent);

    public GoodsBase GetReward(FarmData farm)
    {
        ArgumentNullException.ThrowIfNull(farm);
        DataForm.SeedShop? row = DBTableData.GetTable<DataTable.SeedShop>().GetData(farm.SeedNo);
        return row == null ? new GoodsBase() : GetReward(row);
    }

    /// <summary>A crop harvest: the seed's gold, experience and town score, with the crop buffs in the bonus fields.</summary>
    public GoodsBase GetReward(DataForm.SeedShop row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Harvest(row.SellGold, row.SellExp, row.TownScore, eBuffType.Harvest_Crop_Gold_Exp, eBuffType.Town_Harvest_Crop_Gold_Exp);
    }

    /// <summary>As <see cref="GetReward(DataForm.SeedShop)"/>, with the whole amount in the bonus fields when a crop buff is held.</summary>
    public GoodsBase GetRewardSumBuff(DataForm.SeedShop row) =>
        SumBuff(GetReward(row), eBuffType.Harvest_Crop_Gold_Exp, eBuffType.Town_Harvest_Crop_Gold_Exp);

    public GoodsBase GetReward(ShipData ship)
    {
        ArgumentNullException.ThrowIfNull(ship);
        DataForm.FishShop? row = DBTableData.GetTable<DataTable.FishShop>().GetData(ship.FishNo);
        return row == null ? new GoodsBase() : GetReward(row);
    }

    public GoodsBase GetReward(DataForm.FishShop row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return Harvest(row.SellGold, row.SellExp, row.TownScore, eBuffType.Harvest_Fish_Gold_Exp, eBuffType.Town_Harvest_Fish_Gold_Exp);
    }

    public GoodsBase GetRewardSumBuff(DataForm.FishShop row) =>
        SumBuff(GetReward(row), eBuffType.Harvest_Fish_Gold_Exp, eBuffType.Town_Harvest_Fish_Gold_Exp);

    /// <summary>The ticket box: the per-minute rate times the whole minutes gathered, capped at ten hours' worth.</summary>
    public GoodsBase GetReward(ZooTicketBoxInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int minutes = info.ProduceTime / 60;
        var goods = new GoodsBase
        {
            _gold = TicketBoxYield(info.GoldPerHour, minutes),
            _exp = TicketBoxYield(info.ExpPerHour, minutes),
        };
        AddTownBonus(goods, eBuffType.Town_Produce_Zoo_Gold_Exp);
        return goods;
    }

    /// <summary>One feeding of the animal: its base reward, the feeding buffs, then the mastery bonus in the base fields.</summary>
    public GoodsBase GetReward(IUnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(animal);
        return GetFeedReward(animal._ProductNo, animal.BonusGold, animal.BonusExp);
    }

    public GoodsBase GetFeedReward(int animalNo, int bonusGold, int bonusExp)
    {
        var goods = new GoodsBase { _gold = bonusGold, _exp = bonusExp };
        if (PlayerRow(eBuffType.Feed_Animal_Exp) is { } exp) goods._exp_buff += Bonus(goods._exp, exp.Exp);
        if (PlayerRow(eBuffType.Feed_Animal_Gold) is { } gold) goods._gold_buff += Bonus(goods._gold, gold.Gold);
        if (PlayerRow(eBuffType.Begin_User_Feed_Animal_Gold_Exp) is { } begin)
        {
            goods._exp_buff += Bonus(goods._exp, begin.Exp);
            goods._gold_buff += Bonus(goods._gold, begin.Gold);
        }
        if (TownRow(eBuffType.Town_Feed_Animal_Gold_Exp) is { } town)
        {
            goods._exp_buff += Bonus(goods._exp, town.Exp);
            goods._gold_buff += Bonus(goods._gold, town.Gold);
        }
        if (_animalMastery?.GetMastery(animalNo) is { Lv: > MasteryBonusFromLv } mastery)
        {
            float f = (float)((mastery.Lv - MasteryBonusFromLv) * 0.05d);
            goods._gold += Math.Max((int)(f * bonusGold), 1);
            goods._exp += Math.Max((int)(bonusExp * f), 1);
        }
        return goods;
    }

    /// <summary>One production of the building, by its function kind; the town production buff adds to gold and experience.</summary>
    public GoodsBase GetReward(IUnitBuilding building)
    {
        ArgumentNullException.ThrowIfNull(building);
        return GetProduceReward(building.GetFunctionType(), building.GetBuildingDetailData());
    }

    /// <summary>One production of a building of that function kind at the level of the row, with the town production buff on gold and experience.</summary>
    public GoodsBase GetProduceReward(int functionType, DataForm.BuildingDetailData? detail)
    {
        GoodsBase goods = GetProduceGoods(functionType, detail);
        AddTownBonus(goods, eBuffType.Town_Produce_Building_Gold_Exp);
        return goods;
    }

    /// <summary>
    /// The goods one collection of a building of that function kind gives at the level of the row, without
    /// any buff: a fixed amount of <c>PassiveValue</c>, a random one from <c>MinPassiveValue</c> to
    /// <c>MaxPassiveValue</c> (the minimum in the amount, the maximum in its max field), or an object by its
    /// product number; nothing for the other kinds or without a row.
    /// </summary>
    public static GoodsBase GetProduceGoods(int functionType, DataForm.BuildingDetailData? detail)
    {
        var goods = new GoodsBase();
        if (detail is null) return goods;
        int value = detail.PassiveValue, min = detail.MinPassiveValue, max = detail.MaxPassiveValue;
        switch (functionType)
        {
            case UnitFunctionNo.produce_exp or UnitFunctionNo.zoo_station or UnitFunctionNo.zoo_produce_exp: goods._exp = value; break;
            case UnitFunctionNo.produce_love: goods._love = value; break;
            case UnitFunctionNo.produce_gold or UnitFunctionNo.zoo_produce_gold: goods._gold = value; break;
            case UnitFunctionNo.produce_cash: goods._cash = value; break;
            case UnitFunctionNo.produce_crown: goods._crown = value; break;
            case UnitFunctionNo.produce_random_amount_object: goods._productNo = value; goods._amount = min; goods._maxAmount = max; break;
            case UnitFunctionNo.produce_random_exp: goods._exp = min; goods._maxExp = max; break;
            case UnitFunctionNo.produce_random_love_cash or UnitFunctionNo.produce_random_love_gold: goods._love = min; goods._maxLove = max; break;
            case UnitFunctionNo.produce_random_gold: goods._gold = min; goods._maxGold = max; break;
            case UnitFunctionNo.produce_random_cash: goods._cash = min; goods._maxCash = max; break;
            case UnitFunctionNo.produce_object: goods._productNo = value; goods._amount = 1; break;
        }
        return goods;
    }

    /// <summary>Using a dish: its rewards, with the town cooking buff on gold and experience.</summary>
    public GoodsBase GetReward(DataForm.CookingData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var goods = new GoodsBase { _gold = row.RewardGold, _love = row.RewardLove, _coin = row.RewardCoin, _crown = row.RewardCrown, _exp = row.RewardExp };
        AddTownBonus(goods, eBuffType.Town_Use_Cook_Gold_Exp);
        return goods;
    }

    /// <summary>Halved (rounded down) by the beginner's breeding buff; a negative cost (no pair) stays as it is.</summary>
    public int GetBreedCost(int breedCost) =>
        breedCost >= 0 && IsExistType(eBuffType.Begin_User_Half_Breed_Cost) ? breedCost / 2 : breedCost;

    /// <summary>The cash price of finishing an animal's growth now; free for a level-1 animal under the beginner's feeding buff.</summary>
    public int GetInstantlyGrowthCost(int lv, int interval)
    {
        int price = Utils.GetCompleteCash(interval);
        return lv == 1 && IsExistType(eBuffType.Begin_User_Free_Feed) ? 0 : price;
    }

    /// <summary>An adventure's duration shortened by the town's adventure buff.</summary>
    public int GetAdventureHouseSecond(int second) =>
        TownRow(eBuffType.Town_Decrease_Adventure_House_Time) is { } town ? second - Bonus(second, town.Value) : second;

    private GoodsBase Harvest(int gold, int exp, int townScore, eBuffType playerBuff, eBuffType townBuff)
    {
        var goods = new GoodsBase { _gold = gold, _exp = exp, _townScore = townScore };
        if (PlayerRow(playerBuff) is { } player)
        {
            goods._gold_buff += Bonus(goods._gold, player.Gold);
            goods._exp_buff += Bonus(goods._exp, player.Exp);
        }
        AddTownBonus(goods, townBuff);
        return goods;
    }

    private GoodsBase SumBuff(GoodsBase goods, eBuffType playerBuff, eBuffType townBuff)
    {
        if (!IsExistType(playerBuff) && !IsExistType(townBuff)) return goods;
        goods._gold_buff += goods._gold;
        goods._gold = 0;
        goods._exp_buff += goods._exp;
        goods._exp = 0;
        return goods;
    }

    private void AddTownBonus(GoodsBase goods, eBuffType townBuff)
    {
        if (TownRow(townBuff) is not { } town) return;
        goods._gold_buff += Bonus(goods._gold, town.Gold);
        goods._exp_buff += Bonus(goods._exp, town.Exp);
    }

    private static int TicketBoxYield(int perHour, int minutes) =>
        Math.Min((int)(perHour / 60f * minutes), perHour * TicketBoxMaxHours);

    /// <summary>The buff table row of the held player buff of that type; none when not held or without a row.</summary>
    private DataForm.BuffData? PlayerRow(eBuffType type) =>
        GetBuffByType(type) is { } held ? DBTableData.GetTable<DataTable.BuffData>().GetData(held.ProductNo) : null;

    private DataForm.TownBuffData? TownRow(eBuffType type) =>
        GetBuffByType(type) is { } held ? DBTableData.GetTable<DataTable.TownBuffData>().GetData(held.ProductNo) : null;
}
