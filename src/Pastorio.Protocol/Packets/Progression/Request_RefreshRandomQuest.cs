namespace Pastorio.Protocol;

/// <summary>Request of RefreshRandomQuest.</summary>
public class Request_RefreshRandomQuest : RequestParam
{
    public int UseCash;
}
