/*
 * Returns a list of CompleteBuildingListData, where the single-building reply has one
 * CompleteBuildingData.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuildingsComplete.</summary>
public class Response_BuildingsComplete : ResponseParam
{
    public MemberData? MemberData;
    public List<CompleteBuildingListData>? BuildingData;
}
