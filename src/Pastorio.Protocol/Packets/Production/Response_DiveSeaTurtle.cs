/*
 * Adds member data and a gold number to the two fields of Response_GetCoralOffice.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DiveSeaTurtle.</summary>
public class Response_DiveSeaTurtle : ResponseParam
{
    public MemberData? MemberData;
    public CoralOfficeInfo? OfficeInfo;
    public List<FishBowlInfo>? FishBowlList;
    public int Gold;
}
