/*
 * Reports the result of buying a skill; ProductID and ProductNo are two distinct ints and must not
 * be swapped.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of BuySkill.</summary>
public class SkillResultInfo
{
    public int ProductID;
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int ProductNo;
    public int InventoryID;
    public int Amount;
}
