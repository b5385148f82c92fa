/*
 * Holds one office record and the list of its fish bowls.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetCoralOffice.</summary>
public class Response_GetCoralOffice : ResponseParam
{
    public CoralOfficeInfo? OfficeInfo;
    public List<FishBowlInfo>? FishBowlList;
}
