/*
 * Returns one tree record with member data, where Response_GetDreamTree returns a list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ConsumeDreamTree.</summary>
public class Response_ConsumeDreamTree : ResponseParam
{
    public MemberData? MemberData;
    public DreamTreeInfo? DreamTreeData;
}
