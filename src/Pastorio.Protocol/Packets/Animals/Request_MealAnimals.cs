namespace Pastorio.Protocol;

/// <summary>Request of MealAnimalsNew.</summary>
public class Request_MealAnimals : RequestParam
{
    public int MapNo;
    public List<int>? AnimalID;
}
