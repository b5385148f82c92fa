namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetEggDecorationCollection.</summary>
public class EggDecorationCollection
{
    public int CollectionCount;
}
