/*
 * Returns the baby as an InvenAmountInfo, not the AnimalData used by Response_BreedingAnimal, plus
 * reward and member data.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RequestBreedingHouse_New.</summary>
public class Response_RequestBreedingHouse_New : ResponseParam
{
    public MemberData? MemberData;
    public InvenAmountInfo? BabyAnimalData;
    public BreedHouseRequestRewardInfo? RewardData;
}
