/*
 * Returns one animal record, not a list, together with member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAnimalStorage.</summary>
public class Response_GetAnimalStorage : ResponseParam
{
    public MemberData? MemberData;
    public AnimalData? AnimalData;
}
