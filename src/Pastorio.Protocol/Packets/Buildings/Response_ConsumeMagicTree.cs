/*
 * Returns one tree record with member data, where Response_GetMagicTree returns a list.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ConsumeMagicTree.</summary>
public class Response_ConsumeMagicTree : ResponseParam
{
    public MemberData? MemberData;
    public MagicTreeInfo? MagicTreeData;
}
