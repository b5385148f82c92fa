/*
 * Both fields are named after their element types, so each name means a list here.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetEggDecorationCollection.</summary>
public class Response_GetEggDecorationCollection : ResponseParam
{
    public List<EggDecorationCollection>? EggDecorationCollection;
    public List<EggDecorationMastery>? EggDecorationMastery;
}
