/*
 * Sends MapNo, AnimalID and IsLock, answered by a Response_LockAnimal.
 */
namespace Pastorio.Protocol;

/// <summary>Request of LockAnimal.</summary>
public class Request_LockAnimal() : RequestParam<Response_LockAnimal>(eProtocol.LockAnimal)
{
    public int MapNo;
    public int AnimalID;
    /// <summary>
    /// Being an int, this is written in digits, where a bool would give True or False.
    /// </summary>
    public int IsLock;
}
