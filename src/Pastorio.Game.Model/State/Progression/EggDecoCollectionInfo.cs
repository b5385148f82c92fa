namespace Pastorio.State.Progression;

/// <summary>One egg decoration and whether the player has registered it.</summary>
public class EggDecoCollectionInfo
{
    public int _productNo;
    public bool _registration;
}
