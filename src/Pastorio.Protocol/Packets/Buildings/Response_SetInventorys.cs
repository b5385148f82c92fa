/*
 * Returns only a list of success entries, with no member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetInventorys.</summary>
public class Response_SetInventorys : ResponseParam
{
    public List<SuccessSetInvenList>? SuccessList;
}
