namespace Pastorio.Protocol;

/// <summary>Request of ChangeFlamingoProduct.</summary>
public class Request_ChangeFlamingoProduct : RequestParam
{
    public int ProductNo;
}
