namespace Pastorio.Protocol;

/// <summary>Reply of Notice.</summary>
public class Response_Notice : ResponseParam
{
    public Notice? Notice;
}
