/*
 * Keeps the sale, buff bonus and town bonus figures of one field's harvest in separate fields;
 * nothing here adds them up.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of FarmsComplete.</summary>
public class HarvestFarmData
{
    public int BuildingID;
    public int MultipleRate;
    public int ParentSeedNo;
    public int SeedNo;
    public int SellGold;
    public int SellExp;
    public int BuffBonusGold;
    public int BuffBonusExp;
    public int Life;
    public int TownScore;
    public int TownBonusGold;
    public int TownBonusExp;
}
