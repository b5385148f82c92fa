/*
 * Pairs a list of presents with the integer LastPresentIDX.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetPresentBox.</summary>
public class Response_GetPresentBox : ResponseParam
{
    public List<PresentInfo>? PresentList;
    public int LastPresentIDX;
}
