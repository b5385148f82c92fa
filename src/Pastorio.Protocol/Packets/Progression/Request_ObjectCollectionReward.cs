namespace Pastorio.Protocol;

/// <summary>Request of ObjectCollectionReward.</summary>
public class Request_ObjectCollectionReward : RequestParam
{
    public int CollectionNo;
}
