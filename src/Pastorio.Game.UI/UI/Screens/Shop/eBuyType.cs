/*
 * Numbers the outcomes of a purchase check from 0 to 17 without gaps; Enable is 0, so a field left
 * at its default reads as buyable.
 */
namespace Pastorio.UI.Screens.Shop;

/// <summary>Whether a product can be bought, or why not.</summary>
public enum eBuyType
{
    Enable = 0,
    Not_Enough_Money = 1,
    Over_Animal_Certification = 2,
    Unable_Install = 3,
    Limit_UserLv = 4,
    Already_Install = 5,
    Tutorial_in_Progress = 6,
    Sold_Out = 7,
    Time_Out = 8,
    Free = 9,
    Not_Enough_AP = 10,
    Not_Enougn_Sanctum_Point = 11,
    Required = 12,
    Redesign = 13,
    Not_Join_Town = 14,
    Limit_TownLv = 15,
    Not_Enough_Town_Point = 16,
    Not_Enough_Friend_Like = 17,
}
