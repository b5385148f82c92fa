namespace Pastorio.State.Adverts;

/// <summary>
/// One advert play of a requester: the music pauses, the advert manager plays, its report is only kept,
/// and <see cref="Deliver"/> (run by the requester's one-second tick) resumes the music and hands the kept
/// record to the caller. A new play replaces one not yet delivered.
/// </summary>
public sealed class ADPlay
{
    private static readonly Seam<Action<int, Action<ADRewardInfo>>> Advert = new(nameof(ADPlay) + "." + nameof(PlayAdvert));
    private Action<ADRewardInfo>? _callback;
    private ADRewardInfo? _rewardInfo;
    private bool _endAD;

    /// <summary>Plays one rewarded advert and reports its outcome once; the rewarded-advert manager, installed at start-up.</summary>
    public static Action<int, Action<ADRewardInfo>> PlayAdvert { get => Advert.Current; set => Advert.Current = value; }

    /// <summary>True from <see cref="Play"/> until the result is delivered.</summary>
    public bool IsPlaying { get; private set; }

    public void Play(int rewardNo, Action<ADRewardInfo>? callback)
    {
        _callback = callback;
        _rewardInfo = null;
        _endAD = false;
        IsPlaying = true;
        AudioPlayerManager.Instance?.PausePlayer();
        PlayAdvert(rewardNo, OnEndAD);
    }

    /// <summary>Hands a waiting result to the caller; answers whether there was one.</summary>
    public bool Deliver()
    {
        if (!_endAD) return false;
        var callback = _callback;
        var info = _rewardInfo;
        _callback = null;
        _rewardInfo = null;
        _endAD = false;
        IsPlaying = false;
        AudioPlayerManager.Instance?.ResumePlayer();
        if (info != null) callback?.Invoke(info);
        return true;
    }

    private void OnEndAD(ADRewardInfo info)
    {
        _rewardInfo = info;
        _endAD = true;
    }
}
