/*
 * Holds one factory record in ToyFactory and its items in ToyFactoryList.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetToyFactory.</summary>
public class Response_GetToyFactory : ResponseParam
{
    public ToyFactoryInfo? ToyFactory;
    public List<ToyFactoryItemInfo>? ToyFactoryList;
}
