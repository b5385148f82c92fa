/*
 * Returns one SquirrelHouseInfo, not the list that Response_GetSquirrelHouse carries.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of CancelSquirrelHouse.</summary>
public class Response_CancelSquirrelHouse : ResponseParam
{
    public SquirrelHouseInfo? SquirrelHouseInfo;
}
