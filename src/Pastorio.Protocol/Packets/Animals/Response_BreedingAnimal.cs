/*
 * Returns two animal records and a baby record, single mastery entries, and twin and egg results
 * as inventory amounts; each object is null when not filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BreedingAnimal_New.</summary>
public class Response_BreedingAnimal : ResponseParam
{
    public MemberData? MemberData;
    public AnimalData? AnimalData1;
    public AnimalData? AnimalData2;
    public AnimalData? BabyAnimalData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
    public InvenAmountInfo? TwinData;
    public InvenAmountInfo? EggData;
}
