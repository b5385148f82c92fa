namespace Pastorio.Protocol;

/// <summary>Request of BuySkill.</summary>
public class Request_BuySkill : RequestParam
{
    public int SkillNo;
    public int MapNo;
    public List<int>? TargetIDList;
}
