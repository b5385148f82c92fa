using Pastorio.Protocol;

namespace Pastorio.Testing;

/// <summary>
/// The ids the local server gives the starter farm's animals (a new player's Daisy, Clover, Pip, Hazel and
/// Pepper; the neighbour's Bella, Poppy, Truffle and Maple), read from its starter farm: the farm numbers
/// animals and buildings in one series, so tests name the animals rather than their numbers.
/// </summary>
public static class StarterUnits
{
    private static readonly Type Farm = typeof(LocalServer.LocalServer).Assembly.GetType("Pastorio.LocalServer.Handlers.StarterFarm", throwOnError: true)!;

    /// <summary>The id of a new player's starter animal of that name.</summary>
    public static int Animal(string name) => Find("Animals", name);

    /// <summary>The id of the neighbour's animal of that name.</summary>
    public static int NeighbourAnimal(string name) => Find("NeighbourAnimals", name);

    private static int Find(string list, string name) =>
        ((List<AnimalData>)Farm.GetMethod(list, Type.EmptyTypes)!.Invoke(null, null)!).Single(a => a.AnimalName == name).AnimalID;
}
