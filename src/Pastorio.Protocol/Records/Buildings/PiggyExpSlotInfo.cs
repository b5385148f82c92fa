namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetPiggyExpBank and BreakPiggyAll.</summary>
public class PiggyExpSlotInfo
{
    public int PiggyID;
    public int Exp;
    public int IsDefault;
}
