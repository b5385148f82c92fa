namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetObjectCollection.</summary>
public class ObjectMasteryInfo
{
    public int ObjectNo;
}
