/*
 * List form of the meal request, sent under its own kind, MealAnimalsNew.
 */
namespace Pastorio.Protocol;

/// <summary>Request of MealAnimalsNew.</summary>
public class Request_MealAnimals() : RequestParam<Response_MealAnimals>(eProtocol.MealAnimalsNew)
{
    public int MapNo;
    /// <summary>
    /// Null writes no AnimalID[] pair, so the body then names only the map.
    /// </summary>
    public List<int>? AnimalID;
}
