/*
 * Turns a building's function type or an animal's grade into a new object of the class that
 * carries that kind's behaviour. Both methods are plain switches with no shared state, so each
 * call yields a separate instance. A building comes back without its record: UnitBuilding.Create
 * must still load its shop row, write its footprint and start its timers. Before that, its own
 * GetFunctionType has no shop row to read, so the type has to be passed in here.
 */
namespace Pastorio.World.Units;

/// <summary>Which class a building (by function type) or an animal (by grade) is made of.</summary>
public static class UnitClasses
{
    /// <summary>
    /// Types with no arm, such as fence, road and mailbox, become a plain UnitBuilding, whose
    /// production hooks do nothing and whose IsEnableReduceTime is false. A newly added type lands
    /// there too, without an error, until it gets an arm.
    /// </summary>
    public static UnitBuilding CreateBuilding(eUnitFunctionType type) => type switch
    {
        eUnitFunctionType.animal_shop or eUnitFunctionType.storage_animal or eUnitFunctionType.toy_factory
            or eUnitFunctionType.breed_house or eUnitFunctionType.gift_house or eUnitFunctionType.adventure_house => new UnitBuilding_Functional(),
        eUnitFunctionType.home => new UnitBuilding_Home(),
        eUnitFunctionType.produce_exp or eUnitFunctionType.produce_love or eUnitFunctionType.produce_gold
            or eUnitFunctionType.produce_cash or eUnitFunctionType.produce_crown or eUnitFunctionType.produce_random_product
            or eUnitFunctionType.produce_random_amount_object or eUnitFunctionType.produce_random_exp
            or eUnitFunctionType.produce_random_love_cash or eUnitFunctionType.produce_random_gold
            or eUnitFunctionType.produce_random_cash or eUnitFunctionType.produce_object
            or eUnitFunctionType.produce_random_love_gold or eUnitFunctionType.produce_multiple => new UnitBuilding_Produce(),
        eUnitFunctionType.farm or eUnitFunctionType.farm_town => new UnitBuilding_Farm(),
        eUnitFunctionType.ship_gold or eUnitFunctionType.ship_cash or eUnitFunctionType.ship_ghost or eUnitFunctionType.ship_town => new UnitBuilding_Ship(),
        eUnitFunctionType.zoo_station or eUnitFunctionType.zoo_produce_gold or eUnitFunctionType.zoo_produce_exp => new UnitBuilding_Zoo(),
        eUnitFunctionType.green_house => new UnitBuilding_GreenHouse(),
        eUnitFunctionType.produce_building_storage => new UnitBuilding_Storage(),
        eUnitFunctionType.asset_refill => new UnitBuilding_AssetRefill(),
        eUnitFunctionType.wall => new UnitBuilding_Wall(),
        eUnitFunctionType.squirrel_house or eUnitFunctionType.squirrel_house_town => new UnitBuilding_SquirrelHouse(),
        eUnitFunctionType.magic_tree => new UnitBuilding_MagicTree(),
        eUnitFunctionType.dream_tree => new UnitBuilding_DreamTree(),
        eUnitFunctionType.lucky_fountain => new UnitBuilding_LuckyFountain(),
        eUnitFunctionType.rest_room_town => new UnitBuilding_RestRoom(),
        eUnitFunctionType.stall => new UnitBuilding_Stall(),
        _ => new UnitBuilding(),
    };

    /// <summary>
    /// UnitManager.SetAnimalTalk finds its speakers by testing for UnitAnimal_Talk, so step4
    /// animals would fall silent there if this arm returned the plain class.
    /// </summary>
    public static UnitAnimal CreateAnimal(eAnimalGrade grade) => grade switch
    {
        eAnimalGrade.random_event => new UnitAnimal_RandomEvent(),
        eAnimalGrade.step4 => new UnitAnimal_Talk(),
        _ => new UnitAnimal(),
    };
}
