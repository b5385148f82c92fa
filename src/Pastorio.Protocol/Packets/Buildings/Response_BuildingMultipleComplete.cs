/*
 * Holds the same two fields as Response_BuildingComplete, but is a separate type.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuildingMultipleComplete.</summary>
public class Response_BuildingMultipleComplete : ResponseParam
{
    public MemberData? MemberData;
    public CompleteBuildingData? ProcessResult;
}
