namespace Pastorio.Protocol;

/// <summary>A functional object's amount (common block).</summary>
public class FunctionalObjectData
{
    public int ObjectNo;
    public int FunctionNo;
    public int Amount;
}
