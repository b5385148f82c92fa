namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetPiggyExpBank and BreakPiggyAll.</summary>
public class PiggyBankInfo
{
    public int SaveRate;
    public int MaxExp;
}
