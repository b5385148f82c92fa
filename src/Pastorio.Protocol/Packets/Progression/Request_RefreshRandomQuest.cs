/*
 * Sends UseCash as an int; the reply returns the quest list.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RefreshRandomQuest.</summary>
public class Request_RefreshRandomQuest() : RequestParam<Response_RefreshRandomQuest>(eProtocol.RefreshRandomQuest)
{
    public int UseCash;
}
