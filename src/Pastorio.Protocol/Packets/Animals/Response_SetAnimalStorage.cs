/*
 * Returns only member data; the stored animal itself is not included.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetAnimalStorage.</summary>
public class Response_SetAnimalStorage : ResponseParam
{
    public MemberData? MemberData;
}
