namespace Pastorio.Protocol;

/// <summary>Carried by the reply of UseProduceTimeReduce.</summary>
public class ProduceTimeReduceResultInfo
{
    public int ProductNo;
    public int Amount;
    public int InventoryID;
    public int DecreaseHour;
}
