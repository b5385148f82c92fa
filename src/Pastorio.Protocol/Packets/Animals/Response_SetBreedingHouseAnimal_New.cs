/*
 * Returns only the main animal record, the type Response_GetBreedingHouse_New also uses.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of SetBreedingHouseAnimal_New.</summary>
public class Response_SetBreedingHouseAnimal_New : ResponseParam
{
    public BreedHouseMainAnimalInfo? MainAnimalData;
}
