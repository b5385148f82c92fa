/*
 * Adds UseCash, an int and not a bool, to the base fields.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DiveSeaTurtle.</summary>
public class Request_DiveSeaTurtle() : RequestParam<Response_DiveSeaTurtle>(eProtocol.DiveSeaTurtle)
{
    public int UseCash;
}
