namespace Pastorio.Protocol;

/// <summary>Request of DiveSeaTurtle.</summary>
public class Request_DiveSeaTurtle : RequestParam
{
    public int UseCash;
}
