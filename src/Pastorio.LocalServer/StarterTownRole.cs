namespace Pastorio.LocalServer;

/// <summary>What a new player is in a town at the first login.</summary>
public enum StarterTownRole
{
    /// <summary>In no town.</summary>
    None = 0,

    /// <summary>A resident of the seeded town "Sunny Hill", whose head is the starter neighbour Lily.</summary>
    Resident = 1,

    /// <summary>The head of a town of his own, with three residents made for it.</summary>
    Head = 2,
}
