namespace Pastorio.World.Units;

/// <summary>The friend who gave love to an animal.</summary>
public class UserProfile
{
    public string _NickName { get; set; } = string.Empty;

    public int _Level { get; set; }

    /// <summary>Above 0 while a friend's love waits to be confirmed on the animal.</summary>
    public int _UserNo { get; set; }

    public string _LumoUID { get; set; } = string.Empty;

    public void Set(string? nickName, int level, int userNo, string? lumoUid)
    {
        _NickName = nickName ?? string.Empty;
        _Level = level;
        _UserNo = userNo;
        _LumoUID = lumoUid ?? string.Empty;
    }

    public void Clear() => Set(string.Empty, 0, 0, string.Empty);
}
