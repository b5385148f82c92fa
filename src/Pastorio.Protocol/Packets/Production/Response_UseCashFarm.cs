/*
 * Returns the one farm with the member data and a Cash number.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashFarm.</summary>
public class Response_UseCashFarm : ResponseParam
{
    public MemberData? MemberData;
    public FarmData? FarmData;
    public int Cash;
}
