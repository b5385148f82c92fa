/*
 * Asks for one page of presents, given a page number and a count per page.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetPresentBox.</summary>
public class Request_GetPresentBox() : RequestParam<Response_GetPresentBox>(eProtocol.GetPresentBox)
{
    public int UserNo;
    public int PageNo;
    public int PagePerCount;
}
