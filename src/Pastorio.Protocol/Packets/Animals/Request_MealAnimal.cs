/*
 * Sends one AnimalID under the kind MealAnimalNew; UseCash goes out as a number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of MealAnimalNew.</summary>
public class Request_MealAnimal() : RequestParam<Response_MealAnimal>(eProtocol.MealAnimalNew)
{
    public int AnimalID;
    public int UseCash;
    public int MapNo;
}
