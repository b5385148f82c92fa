/*
 * Extends the content of Response_ConsumeDreamTree with WateringPoint and Exp integers, without
 * inheriting from it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of DreamTreeConsumeComplete.</summary>
public class Response_DreamTreeConsumeComplete : ResponseParam
{
    public int WateringPoint;
    public int Exp;
    public MemberData? MemberData;
    public DreamTreeInfo? DreamTreeData;
}
