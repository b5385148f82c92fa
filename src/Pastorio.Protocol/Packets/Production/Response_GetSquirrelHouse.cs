/*
 * Returns a list because the request carries no building ID to select one.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetSquirrelHouse.</summary>
public class Response_GetSquirrelHouse : ResponseParam
{
    public List<SquirrelHouseInfo>? SquirrelHouseInfoList;
}
