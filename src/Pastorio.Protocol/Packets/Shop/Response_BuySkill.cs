/*
 * Returns member data, the skill result and the skill number.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuySkill.</summary>
public class Response_BuySkill : ResponseParam
{
    public MemberData? MemberData;
    public SkillResultInfo? SkillData;
    public int SkillNo;
}
