/*
 * Holds DelWallInfo records, whereas the request sends plain int IDs.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DelWalls.</summary>
public class Response_DelWalls : ResponseParam
{
    public List<DelWallInfo>? DeleteWallIDList;
}
