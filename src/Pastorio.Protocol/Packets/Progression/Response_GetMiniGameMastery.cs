/*
 * Lists AnimalMasteryCoinInfo, not the AnimalMasteryInfo that Response_GetAnimalMastery uses.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMiniGameMastery.</summary>
public class Response_GetMiniGameMastery : ResponseParam
{
    public List<AnimalMasteryCoinInfo>? MiniGameMasteryList;
}
