namespace Pastorio.UI.Screens.Community;

/// <summary>The visit of a friend's farm, as the friends window and the profile card start it.</summary>
public static class FriendVisit
{
    /// <summary>
    /// From the own farm the animals' positions are sent first; then the friends window is kept across the
    /// scene change, shadows go back, maintenance warnings and the random event stop, the friend's farm
    /// becomes the one to load and the friend the visited one, and the loading scene starts.
    /// </summary>
    public static void Visit(FriendInfo friend)
    {
        ArgumentNullException.ThrowIfNull(friend);
        if (Utils.IsMyFarm() && IUnitManager.Current is UnitManager units && units.IsAlive()) units.SendAnimalPositon(null);
        GameInfo? game = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;
        game?._Friend.SetVisitFriend(friend.UserNo);
        MapTravel.MapLoading(friend.UserNo, (eMapType)friend.MainMapNo);
    }
}
