/*
 * Copies one map's columns of a member record into a single set of figures. SetMapInfo first
 * refreshes the open flags of maps 1 to 6, then picks the columns of the visited map and hands
 * them to Set. The figures hold until the next call.
 */
namespace Pastorio.State;

/// <summary>Figures of the map on show, taken from the member record by the visited map type.</summary>
public class MapInfo
{
    public int Size;
    public int MaxSize;
    public int MaxGoldAnimal;
    public int MaxCashAnimal;
    public int HeroAnimal;

    /// <summary>Which maps are open, indexed by <see cref="eMapType"/>; index 0 is never set.</summary>
    public bool[] Enable = new bool[7];

    /// <summary>The animal capacity of the map on show.</summary>
    public int MaxAnimal => MaxGoldAnimal + MaxCashAnimal;

    public void SetMapInfo(MemberData data, eMapType visitMapType)
    {
        ArgumentNullException.ThrowIfNull(data);
        Enable[1] = true;
        // Only the exact value 1 opens a map; 0 or 2 leaves it closed.
        Enable[2] = data.Map2_Enable == 1;
        Enable[3] = data.Map3_Enable == 1;
        Enable[4] = data.Map4_Enable == 1;
        Enable[5] = data.Map5_Enable == 1;
        Enable[6] = data.Map6_Enable == 1;

        // A map type without a case keeps the previous figures, although the flags above have
        // already changed.
        switch (visitMapType)
        {
            // This map's two animal limits come from the columns without a map prefix, unlike
            // those of the other maps.
            case eMapType.Farm: Set(data.Map1_Size, data.MaxGoldAnimal, data.MaxCashAnimal, data.Map1_HeroAnimal); break;
            case eMapType.Beach: Set(data.Map2_Size, data.Map2_MaxGoldAnimal, data.Map2_MaxCashAnimal, data.Map2_HeroAnimal); break;
            case eMapType.Toy: Set(data.Map3_Size, data.Map3_MaxGoldAnimal, data.Map3_MaxCashAnimal, data.Map3_HeroAnimal); break;
            case eMapType.Zoo: Set(data.Map4_Size, data.Map4_MaxGoldAnimal, data.Map4_MaxCashAnimal, data.Map4_HeroAnimal); break;
            case eMapType.Valley: Set(data.Map5_Size, data.Map5_MaxGoldAnimal, data.Map5_MaxCashAnimal, data.Map5_HeroAnimal); break;
            case eMapType.Turtle: Set(data.Map6_Size, data.Map6_MaxGoldAnimal, data.Map6_MaxCashAnimal, data.Map6_HeroAnimal); break;
        }
    }

    private void Set(int size, int maxGoldAnimal, int maxCashAnimal, int heroAnimal)
    {
        Size = size;
        // Both sizes come from the same value, so they are equal after each call.
        MaxSize = size;
        MaxGoldAnimal = maxGoldAnimal;
        MaxCashAnimal = maxCashAnimal;
        HeroAnimal = heroAnimal;
    }
}
