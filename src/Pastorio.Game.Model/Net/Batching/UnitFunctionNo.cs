/*
 * Plain compile-time integers with no state or lookup: each value is distinct, can serve as a case
 * label, and is copied into code that uses it, so a changed number reaches other assemblies only
 * when they are rebuilt.
 */
namespace Pastorio.Net.Batching;

/// <summary>
/// The building function numbers (the catalogue's <c>FunctionNo</c>) that the request batching, the
/// production state and the buff rewards tell apart, under their function names.
/// </summary>
public static class UnitFunctionNo
{
    public const int home = 2;
    public const int produce_exp = 4;
    public const int produce_love = 5;
    public const int produce_gold = 6;
    public const int produce_cash = 8;
    public const int produce_crown = 9;
    public const int farm = 10;
    public const int ship_gold = 11;
    public const int ship_cash = 12;
    public const int produce_random_product = 17;
    public const int zoo_station = 19;
    public const int ship_ghost = 20;
    public const int produce_random_amount_object = 26;
    public const int zoo_produce_gold = 30;
    public const int zoo_produce_exp = 31;
    public const int produce_random_exp = 40;
    public const int produce_random_love_cash = 41;
    public const int produce_random_gold = 42;
    public const int produce_random_cash = 43;
    public const int produce_object = 44;
    /// <summary>
    /// Sits apart from 41 because 44 is produce_object, so a range test from 40 to 45 would also
    /// catch that non-random function.
    /// </summary>
    public const int produce_random_love_gold = 45;
    public const int squirrel_house = 61;
    public const int magic_tree = 62;
    public const int dream_tree = 63;
    public const int produce_multiple = 64;
    /// <summary>
    /// The town numbers follow no fixed offset: farm goes from 10 to 80, squirrel_house from 61 to
    /// 83, so match them by name.
    /// </summary>
    public const int farm_town = 80;
    public const int ship_town = 81;
    public const int rest_room_town = 82;
    public const int squirrel_house_town = 83;
}
