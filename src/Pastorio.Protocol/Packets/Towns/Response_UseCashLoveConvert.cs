/*
 * Serves two kinds: Request_UseCashLoveConvert and Request_AdChanceLoveConvert both name it as
 * their reply type.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashLoveConvert and AdChanceLoveConvert.</summary>
public class Response_UseCashLoveConvert : ResponseParam
{
    public MemberData? MemberData;
    public TownInfo? TownInfo;
    public List<TownResidentInfo>? ResidentInfo;
}
