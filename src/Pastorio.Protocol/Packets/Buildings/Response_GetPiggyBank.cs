namespace Pastorio.Protocol;

/// <summary>Reply of GetPiggyExpBank and BreakPiggyAll.</summary>
public class Response_GetPiggyBank : ResponseParam
{
    public MemberData? MemberData;
    public List<PiggyExpSlotInfo>? SlotInfo;
    public PiggyBankInfo? BankInfo;
}
