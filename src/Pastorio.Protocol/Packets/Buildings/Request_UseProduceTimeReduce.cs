namespace Pastorio.Protocol;

/// <summary>Request of UseProduceTimeReduce.</summary>
public class Request_UseProduceTimeReduce : RequestParam
{
    public int BuildingID;
    public int MapNo;
}
