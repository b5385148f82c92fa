/*
 * Repeats the fields of Response_GetToyFactory and adds member data; Response_AdChanceToyFactory
 * inherits them, so a change here reaches it.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UpdateToyFactory and AdChanceToyFactory.</summary>
public class Response_UpdateToyFactory : ResponseParam
{
    public MemberData? MemberData;
    public ToyFactoryInfo? ToyFactory;
    public List<ToyFactoryItemInfo>? ToyFactoryList;
}
