/*
 * Groups mini-game level, ticket, cost and reset numbers as plain ints, so a field that was never
 * assigned reads the same as a real 0.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetMiniGame.</summary>
public class MiniGameData
{
    public int Lv;
    public int MaxLv;
    public int TicketAmount;
    public int Safari_Gold;
    public int Safari_Cash;
    public int Cave_Love;
    public int Cave_Cash;
    public int ResetInterval;
    public int UpgradeGold;
    public int UpgradeCash;
    public int CurrentResetHour;
    public int UpgradeResetHour;
    public int FeverTimeMultiple;
    public int FeverImageNo;
}
