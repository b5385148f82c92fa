/*
 * Returns the outcome for several animals; AnimalData holds the animal records, while AnimalList
 * holds mastery entries despite its name.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of MealAnimalsNew.</summary>
public class Response_MealAnimals : ResponseParam
{
    public int Exp;
    public int Gold;
    public int Cash;
    public int Love;
    public int Coin;
    public List<AnimalData>? AnimalData;
    public MemberData? MemberData;
    public List<AnimalMasteryInfo>? AnimalList;
    public List<AnimalMasteryRewardInfo>? MasteryReward;
}
