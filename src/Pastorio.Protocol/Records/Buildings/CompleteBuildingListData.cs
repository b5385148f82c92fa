/*
 * Differs from CompleteBuildingData in having no inventory, object or amount fields, and in
 * keeping town bonus gold and experience apart.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of BuildingsComplete.</summary>
public class CompleteBuildingListData
{
    public int Exp;
    public int Love;
    public int Gold;
    public int Cash;
    public int Coin;
    public int Crown;
    public int Egg;
    public int BuildingID;
    public int BuildingNo;
    public int TownBonusGold;
    public int TownBonusExp;
}
