/*
 * Returns six plain integers for scores and an ingredient, which read 0 when not filled in,
 * followed by nullable records for the member, animal and mastery.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of LoveAnimals.</summary>
public class Response_LoveAnimals : ResponseParam
{
    public int Happiness;
    public int Exp;
    public int TownScore;
    public int Likeability;
    public int IngredientNo;
    public int IngredientAmount;
    public MemberData? MemberData;
    public AnimalData? AnimalData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
}
