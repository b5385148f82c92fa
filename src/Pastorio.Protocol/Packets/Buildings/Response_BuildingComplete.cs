namespace Pastorio.Protocol;

/// <summary>Reply of BuildingLoveComplete and BuildingComplete.</summary>
public class Response_BuildingComplete : ResponseParam
{
    public MemberData? MemberData;
    public CompleteBuildingData? ProcessResult;
}
