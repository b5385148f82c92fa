/*
 * Returns a user number and building list, plus a nullable visit bonus.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetBuildings.</summary>
public class Response_GetBuildings : ResponseParam
{
    public int UserNo;
    public List<BuildingData>? Buildings;
    public VisitBonusInfo? VisitBonus;
}
