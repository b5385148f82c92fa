/*
 * Follows the shape of Response_UseCashFarm, with a SquirrelHouseInfo in place of the farm.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseCashSquirrelHouse.</summary>
public class Response_UseCashSquirrelHouse : ResponseParam
{
    public MemberData? MemberData;
    public SquirrelHouseInfo? SquirrelHouseInfo;
    public int Cash;
}
