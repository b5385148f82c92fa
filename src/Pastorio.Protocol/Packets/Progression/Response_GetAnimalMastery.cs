/*
 * Lists AnimalMasteryInfo, the record that Response_ToyMaker returns singly as MasteryPoint.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAnimalMastery.</summary>
public class Response_GetAnimalMastery : ResponseParam
{
    public List<AnimalMasteryInfo>? MasteryData;
}
