/*
 * Returns trees as a list, which is null until filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetDreamTree.</summary>
public class Response_GetDreamTree : ResponseParam
{
    public List<DreamTreeInfo>? DreamTreeList;
}
