using Pastorio.Engine.UI;

namespace Pastorio.Platform.Widgets;

/// <summary>
/// Shows a player's platform profile picture: the default picture until the profile cache holds the real
/// one. A new <see cref="Set"/> ends the wait of the previous one, so a re-used row never shows the picture
/// of the player it showed before.
/// </summary>
public sealed class UILumoAvatar : Behaviour
{
    public UITexture? _texture;
    public GameObject? _default;
    public bool _pixelPerfect;
    public string _uid = string.Empty;

    private RoutineHandle? _wait;

    public void Set(string uid)
    {
        StopWait();
        _default?.SetActive(true);
        if (_texture is not null) _texture.TextureName = string.Empty;
        _uid = uid ?? string.Empty;
        if (GameObject.ActiveInHierarchy && _uid.Length > 0) StartWait();
    }

    /// <summary>Forgets what the cache holds for uid and shows it afresh (after the player changed the picture).</summary>
    public void Refresh(string uid)
    {
        StopAllRoutines();
        _wait = null;
        LumoManager.Instance?._LumoProfile?.RemoveProfile(uid);
        Set(uid);
    }

    protected override void OnEnable()
    {
        if (_uid.Length > 0) StartWait();
    }

    protected override void OnDisable() => _wait = null;

    private void StartWait() => _wait = StartRoutine(WaitForAvatar(_uid));

    private void StopWait()
    {
        if (_wait is { } wait) StopRoutine(wait);
        _wait = null;
    }

    private IEnumerator<Wait> WaitForAvatar(string uid)
    {
        yield return Wait.Until(() => LumoManager.Instance?._LumoProfile is { } profile && profile.IsEnableUseAvatar(uid));
        _wait = null;
        var picture = LumoManager.Instance?._LumoProfile?.GetAvatar(uid);
        if (picture is null || _texture is null) yield break;
        _texture.TextureName = PlatformPictures.Show(uid, picture);
        _default?.SetActive(false);
        if (_pixelPerfect) _texture.MakePixelPerfect();
    }
}
