/*
 * Buff compares these numbers with the BuffType of the records in replies, so changing one breaks
 * the match; its reward previews read percentages for player kinds from BuffData and for town
 * kinds from TownBuffData.
 */
namespace Pastorio.State.Buffs;

/// <summary>The kinds of buff: the player's own (1 to 24) and the town's (100 to 110). At most one of each is held.</summary>
public enum eBuffType
{
    None = 0,
    Breed_Animal_Chance = 1,
    Harvest_Crop_Gold_Exp = 2,
    Harvest_Fish_Gold_Exp = 3,
    Feed_Animal_Gold = 4,
    Breed_Animal_Twin = 5,
    Shop_Friend_Package = 6,
    Shop_Love_Package = 7,
    Hatch_Plus_Egg = 8,
    Feed_Animal_Exp = 9,
    Begin_User_Free_Feed = 17,
    Begin_User_Feed_Animal_Gold_Exp = 18,
    Begin_User_Reduce_Love_Refill_Time = 19,
    /// <summary>
    /// Integer division rounds down: a cost of 7 becomes 3.
    /// </summary>
    Begin_User_Half_Breed_Cost = 20,
    Sanctum_Feed_Animal_Gold = 22,
    Sanctum_Feed_Animal_Exp = 23,
    Sanctum_Breed_Animal = 24,
    Town_Feed_Animal_Gold_Exp = 100,
    Town_Produce_Building_Gold_Exp = 101,
    Town_Harvest_Crop_Gold_Exp = 102,
    Town_Harvest_Fish_Gold_Exp = 103,
    /// <summary>
    /// Value is a percentage taken off: 10 turns 3600 seconds into 3240.
    /// </summary>
    Town_Decrease_Adventure_House_Time = 104,
    Town_Use_Cook_Gold_Exp = 105,
    Town_Produce_Zoo_Gold_Exp = 106,
    Town_More_MiniGame_Coin = 107,
    Town_Easy_Feed_Animal = 108,
    Town_Friend_Visit_Bonus = 109,
    Town_Cure_Coral = 110,
}
