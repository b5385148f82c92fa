/*
 * Returns the animal list together with the user number it carries.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAnimals.</summary>
public class Response_GetAnimals : ResponseParam
{
    public int UserNo;
    public List<AnimalData>? Animals;
}
