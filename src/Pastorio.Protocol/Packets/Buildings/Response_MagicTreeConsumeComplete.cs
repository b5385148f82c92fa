/*
 * Extends the content of Response_ConsumeMagicTree with YieldPoint and Exp integers, without
 * inheriting from it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of MagicTreeConsumeComplete.</summary>
public class Response_MagicTreeConsumeComplete : ResponseParam
{
    public int YieldPoint;
    public int Exp;
    public MemberData? MemberData;
    public MagicTreeInfo? MagicTreeData;
}
