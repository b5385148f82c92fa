/*
 * Returns the bought animal, member data and mastery entries, with four plain currency integers
 * that read 0 when not filled in.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of BuyAnimal.</summary>
public class Response_BuyAnimal : ResponseParam
{
    public MemberData? MemberData;
    public AnimalData? AnimalData;
    public AnimalMasteryInfo? MasteryPoint;
    public AnimalMasteryRewardInfo? MasteryReward;
    public int Gold;
    public int Cash;
    public int Love;
    public int Coin;
}
