/*
 * Returns stored animals as AnimalStorageInfo entries, a different type from AnimalData.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAnimalStorageList.</summary>
public class Response_GetAnimalStorageList : ResponseParam
{
    public List<AnimalStorageInfo>? Animals;
}
