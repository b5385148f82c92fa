namespace Pastorio.LocalServer.Handlers;

/// <summary>The one call a handler makes for each action it carried out, so that the session player's quests count it.</summary>
internal static class QuestCounting
{
    /// <summary>Counts an action of the session's player on the given products.</summary>
    public static void CountAction(this RequestContext context, int actionCode, params ReadOnlySpan<int> targets) =>
        context.RequirePlayer().Progress.CountAction(context.Rules, actionCode, targets);

    /// <summary>Counts an action on a unit standing on a building (a field, a ship): its product and the building's.</summary>
    public static void CountOnBuilding(this RequestContext context, int actionCode, int buildingId, int productNo)
    {
        PlayerState player = context.RequirePlayer();
        int buildingNo = player.Farm.Buildings.TryGetValue(buildingId, out var building) ? building.BuildingNo : 0;
        player.Progress.CountAction(context.Rules, actionCode, productNo, buildingNo);
    }
}
