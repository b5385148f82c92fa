namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetEggDecorationCollection.</summary>
public class EggDecorationMastery
{
    public int EggDecorationNo;
}
