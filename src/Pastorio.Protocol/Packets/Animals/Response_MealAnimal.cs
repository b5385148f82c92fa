/*
 * Returns the outcome for a single animal, so its animal and mastery fields are single records,
 * unlike the lists in Response_MealAnimals.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of MealAnimalNew.</summary>
public class Response_MealAnimal : ResponseParam
{
    public int Exp;
    public int Gold;
    public int Cash;
    public int Love;
    public int Coin;
    public MemberData? MemberData;
    public AnimalData? AnimalData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
}
