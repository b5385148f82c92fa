namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the single-animal kinds it refuses.</summary>
public static class AnimalErrorNo
{
    /// <summary>The named animal is not on the farm (or the storage, inventory or exchange holds none of that number).</summary>
    public const int NoSuchAnimal = 121;

    /// <summary>The field or the animal storage has no room for one more animal.</summary>
    public const int NoRoom = 122;

    /// <summary>No more love may be given: to this friend today, to an animal already carrying love, or past the day's limit.</summary>
    public const int NoLoveLeft = 123;

    /// <summary>The barn's main animal was set less than its lock ago.</summary>
    public const int BarnAnimalLocked = 124;

    /// <summary>The friend offers no animal in the barn, or the breeding asked is not what the pair yields.</summary>
    public const int NotOnOffer = 125;
}
