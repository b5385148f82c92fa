/*
 * Returns the animal id and a gold integer along with member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SellAnimal.</summary>
public class Response_SellAnimal : ResponseParam
{
    public MemberData? MemberData;
    public int AnimalID;
    public int Gold;
}
