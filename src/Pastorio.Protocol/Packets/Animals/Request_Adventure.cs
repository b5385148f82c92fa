/*
 * Form body of an Adventure request: five ints written in declaration order, 0 where unset.
 */
namespace Pastorio.Protocol;

/// <summary>Request of Adventure.</summary>
public class Request_Adventure() : RequestParam<Response_Adventure>(eProtocol.Adventure)
{
    public int AdventureNo;
    public int AnimalNo1;
    public int AnimalNo2;
    public int AnimalNo3;
    public int UseCash;
}
