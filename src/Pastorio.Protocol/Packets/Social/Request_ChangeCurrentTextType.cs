namespace Pastorio.Protocol;

/// <summary>Request of ChangeCurrentTextType.</summary>
public class Request_ChangeCurrentTextType : RequestParam
{
    public int SelectType;
}
