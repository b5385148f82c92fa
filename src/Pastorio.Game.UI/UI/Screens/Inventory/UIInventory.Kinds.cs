namespace Pastorio.UI.Screens.Inventory;

public partial class UIInventory
{
    /// <summary>The top tabs: which family of lists a screen is.</summary>
    public enum eInvenTopCategory
    {
        All = 0,
        Animal = 1,
        Building = 2,
        Cooking = 3,
        Coin = 4,
    }

    /// <summary>The lists: top category × 10 + sub tab; the building lists add the map type × 100.</summary>
    public enum eInvenCategory
    {
        All = 0,
        Animal_Tab1 = 10,
        Animal_Tab2 = 11,
        Animal_Tab3 = 12,
        Animal_Tab4 = 13,
        Farm_Tab1 = 120,
        Farm_Tab2 = 121,
        Farm_Tab3 = 122,
        Farm_Tab4 = 123,
        Beach_Tab1 = 220,
        Beach_Tab2 = 221,
        Beach_Tab3 = 222,
        Beach_Tab4 = 223,
        Toy_Tab1 = 320,
        Toy_Tab2 = 321,
        Toy_Tab3 = 322,
        Toy_Tab4 = 323,
        Zoo_Tab1 = 420,
        Zoo_Tab2 = 421,
        Zoo_Tab3 = 422,
        Zoo_Tab4 = 423,
        Valley_Tab1 = 520,
        Valley_Tab2 = 521,
        Valley_Tab3 = 522,
        Valley_Tab4 = 523,
        Turtle_Tab1 = 620,
        Turtle_Tab2 = 621,
        Turtle_Tab3 = 622,
        Turtle_Tab4 = 623,
        Cooking_Tab1 = 30,
        Cooking_Tab2 = 31,
        Cooking_Tab3 = 32,
        Cooking_Tab4 = 33,
        Coin_Tab1 = 40,
        Coin_Tab2 = 41,
        Coin_Tab3 = 42,
    }

    /// <summary>The sort weights; smaller comes first.</summary>
    public enum eSortWeight
    {
        None = 0,
        Shop_Event = 1,
        Animal_Not_Registration = 2,
        Building_Not_Registration = 3,
        Animal_Legend = 4,
        Animal_Event = 5,
        Animal_Other = 6,
        Animal_Egg = 7,
        Building = 8,
        Ingredient = 9,
        Gold_Coin = 10,
        Event_Coin = 11,
        Other = 12,
    }

    /// <summary>The inventory kind of a building (its <c>InventoryType</c> column) and the slot cells.</summary>
    public enum eInvenItemType
    {
        Flamingo_Storage_Item = -3,
        Buy_Slot = -2,
        Empty_Slot = -1,
        Animal = 0,
        Default_building = 1,
        Field = 2,
        Production_building = 3,
        Ship = 4,
        Doll = 5,
        Card = 6,
        Chess = 7,
        Tree = 8,
        Flower = 9,
        Weed = 10,
        Clam = 11,
        Coral = 12,
        Matt = 13,
        Road = 14,
        Sea_road = 15,
        Fence = 16,
        Sea_fence = 17,
        Stone = 18,
        Statue = 19,
        Deco = 20,
        Sea_deco = 21,
        Block = 22,
        Effect = 23,
        Into_tile = 24,
        Out_tile = 25,
        Tile = 26,
        Coin = 27,
        Sanctum = 28,
        Ingredient = 29,
        Cooking = 30,
        Recipe = 31,
        Gift_box = 32,
        Buff_item = 33,
        Event = 34,
    }
}
