namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetDreamTree, ConsumeDreamTree and DreamTreeConsumeComplete.</summary>
public class DreamTreeInfo
{
    public int BuildingID;
    public int WateringPoint;
    public int ConsumeGold;
    public int ConsumeCoin;
    public int ConsumeCrown;
    public int ConsumeEgg;
    public int ConsumeObjectNo;
    public int ConsumeAmount;
    public int ConsumeInterval;
}
