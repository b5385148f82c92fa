namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetToyFactory, UpdateToyFactory and AdChanceToyFactory.</summary>
public class ToyFactoryItemInfo
{
    public int ProductNo;
    public int Grade;
}
