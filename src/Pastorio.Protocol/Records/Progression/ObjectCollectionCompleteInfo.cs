namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetObjectCollection.</summary>
public class ObjectCollectionCompleteInfo
{
    public int CollectionNo;
}
