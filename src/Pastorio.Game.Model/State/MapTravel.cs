namespace Pastorio.State;

/// <summary>The road from the field on show to another map, own or visited, through the loading scene.</summary>
public static class MapTravel
{
    /// <summary>
    /// Leaves the field (the friend screens kept across the scene change, the shadows back in their pool,
    /// the random event ended, the maintenance warnings cancelled), makes the map of the user the one to
    /// show, and loads the loading scene, whose request chain fetches and builds it.
    /// </summary>
    public static void MapLoading(int userNo, eMapType mapType)
    {
        IGameScenes.Current.LeaveField();
        CharInfo.Instance.SetVisitInfo(userNo, mapType);
        IGameScenes.Current.LoadLoadingScene();
    }
}
