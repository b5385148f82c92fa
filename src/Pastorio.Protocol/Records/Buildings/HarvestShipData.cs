/*
 * Ship counterpart of HarvestFarmData, with town bonus fields but no buff bonus ones.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ShipsComplete.</summary>
public class HarvestShipData
{
    public int FishNo;
    public int BuildingID;
    public int SellGold;
    public int SellExp;
    public int TownBonusExp;
    public int TownBonusGold;
    public int TownScore;
    public int MultipleRate;
}
