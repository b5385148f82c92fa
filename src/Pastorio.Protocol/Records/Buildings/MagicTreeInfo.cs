namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetMagicTree, ConsumeMagicTree and MagicTreeConsumeComplete.</summary>
public class MagicTreeInfo
{
    public int BuildingID;
    public int YieldPoint;
    public int ConsumeGold;
    public int ConsumeCoin;
    public int ConsumeCrown;
    public int ConsumeEgg;
    public int ConsumeInterval;
}
