/*
 * Holds the same OfferwallInfo type that Response_SetOfferwallAccount returns.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetOfferwallAccount.</summary>
public class Response_GetOfferwallAccount : ResponseParam
{
    public OfferwallInfo? OfferwallAccount;
}
