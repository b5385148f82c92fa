/*
 * Returns the resident, town and member records, plus the deported user's number and nickname.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DeportResident.</summary>
public class Response_DeportResident : ResponseParam
{
    public List<TownResidentInfo>? ResidentInfo;
    public TownInfo? TownInfo;
    public MemberData? MemberData;
    public int DeportedUserNo;
    public string? DeportedNickName;
}
