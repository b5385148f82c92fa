namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for custom package choices it refuses; nothing is paid.</summary>
public static class CustomPackageErrorNo
{
    /// <summary>The player bought no custom package of that number that is still to be filled.</summary>
    public const int NotBought = 410;

    /// <summary>The choice does not fit the package: a slot left empty or given a choice of the other kind, a choice twice, or one the package lacks.</summary>
    public const int BadChoice = 411;
}
