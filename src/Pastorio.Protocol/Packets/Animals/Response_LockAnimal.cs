/*
 * Returns the one animal record concerned together with member data, both nullable.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of LockAnimal.</summary>
public class Response_LockAnimal : ResponseParam
{
    public AnimalData? AnimalData;
    public MemberData? MemberData;
}
