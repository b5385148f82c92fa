/*
 * Returns trees as a list, which is null until filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMagicTree.</summary>
public class Response_GetMagicTree : ResponseParam
{
    public List<MagicTreeInfo>? MagicTreeList;
}
