/*
 * Keeps the spelling Ues in its type name, which Request_UseProduceTimeReduce refers to.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of UseProduceTimeReduce.</summary>
public class Response_UesProduceTimeReduce : ResponseParam
{
    public ProduceTimeReduceResultInfo? ProcessResult;
    public BuildingData? BuildingData;
    public MemberData? MemberData;
}
