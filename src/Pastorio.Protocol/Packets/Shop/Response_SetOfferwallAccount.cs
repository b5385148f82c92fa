/*
 * Returns the offerwall account in the same shape as the get reply.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetOfferwallAccount.</summary>
public class Response_SetOfferwallAccount : ResponseParam
{
    public OfferwallInfo? OfferwallAccount;
}
