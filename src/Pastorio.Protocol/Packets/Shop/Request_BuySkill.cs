/*
 * Names the skill, the map and a list of target IDs, null unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuySkill.</summary>
public class Request_BuySkill() : RequestParam<Response_BuySkill>(eProtocol.BuySkill)
{
    public int SkillNo;
    public int MapNo;
    public List<int>? TargetIDList;
}
