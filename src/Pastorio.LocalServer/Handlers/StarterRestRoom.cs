using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The town rest room's fixed design on the local server: the watch and the time piece (functional objects),
/// how many pieces make a watch and how many hours a watch cuts, the missions every player is given, and what
/// a new player starts with (two watches, a handful of pieces, a few animal kinds resting).
/// </summary>
internal static class StarterRestRoom
{
    public const int WatchObjectNo = 29701, WatchFunctionNo = 701;
    public const int PieceObjectNo = 29702, PieceFunctionNo = 702;

    /// <summary>Time pieces one watch takes.</summary>
    public const int PieceRatio = 10;

    /// <summary>Whole hours one watch takes off the rest room's timer.</summary>
    public const int HoursPerWatch = 1;

    /// <summary>What a mission counts.</summary>
    public const int ActionUseWatch = 1, ActionRestAnimal = 2, ActionCollect = 3;

    public const int StarterWatches = 2, StarterPieces = 25;

    /// <summary>The kinds resting at the start, at their levels: none of the kinds on the starter farm, so each may still come to rest.</summary>
    public static readonly (int AnimalNo, int Lv)[] StarterRested = [(10003, 3), (10006, 2), (10007, 3)];

    /// <summary>The missions: number, what it counts, the goal and the reward (a functional object and its amount).</summary>
    public static readonly (int MissionNo, int Action, int Goal, int RewardObjectNo, int RewardAmount)[] Missions =
    [
        (2, ActionUseWatch, 1, PieceObjectNo, 10),
        (3, ActionRestAnimal, 1, PieceObjectNo, 10),
        (4, ActionCollect, 3, WatchObjectNo, 1),
    ];

    /// <summary>Gives a new player the starter watches and pieces, the resting kinds and the missions at no progress.</summary>
    public static void Seed(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Farm.Lock)
        {
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = WatchObjectNo, FunctionNo = WatchFunctionNo, Amount = StarterWatches });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = PieceObjectNo, FunctionNo = PieceFunctionNo, Amount = StarterPieces });
            foreach ((int animalNo, int lv) in StarterRested) player.Shop.RestRoomStorage.Add(new RestRoomStorageInfo { AnimalNo = animalNo, Lv = lv });
        }
        foreach ((int missionNo, int action, int goal, int rewardObjectNo, int rewardAmount) in Missions)
            player.Shop.RestRoomMissions.Add(new RestRoomMissionInfo
            {
                MissionNo = missionNo,
                MissionType = action,
                MaxActionCount = goal,
                RewardObjectNo = rewardObjectNo,
                RewardAmount = rewardAmount,
            });
    }
}
