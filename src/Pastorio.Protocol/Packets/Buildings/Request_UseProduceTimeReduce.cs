/*
 * Binds to Response_UesProduceTimeReduce, whose spelling differs from the kind and must be matched
 * exactly.
 */
namespace Pastorio.Protocol;

/// <summary>Request of UseProduceTimeReduce.</summary>
public class Request_UseProduceTimeReduce() : RequestParam<Response_UesProduceTimeReduce>(eProtocol.UseProduceTimeReduce)
{
    public int BuildingID;
    public int MapNo;
}
