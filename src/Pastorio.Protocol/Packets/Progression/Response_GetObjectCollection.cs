/*
 * Keeps object mastery and completed collections in two separate lists of different types.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetObjectCollection.</summary>
public class Response_GetObjectCollection : ResponseParam
{
    public List<ObjectMasteryInfo>? ObjectMastery;
    public List<ObjectCollectionCompleteInfo>? ObjectCollection;
}
