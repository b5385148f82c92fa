namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for the town rest room's requests it refuses.</summary>
public static class RestRoomErrorNo
{
    /// <summary>The player's farm has no rest-room building.</summary>
    public const int NoRestRoom = 340;

    /// <summary>The rest room is ready to be collected: a watch is not spent on a finished timer.</summary>
    public const int AlreadyReady = 341;

    /// <summary>The rest room is not ready to be collected yet.</summary>
    public const int NotReady = 342;

    /// <summary>The player holds no watch.</summary>
    public const int NoWatch = 343;

    /// <summary>The player holds fewer time pieces than the watches asked for take.</summary>
    public const int NotEnoughPieces = 344;

    /// <summary>No such mission, or it is not complete, or its reward was taken already.</summary>
    public const int MissionNotComplete = 345;
}
