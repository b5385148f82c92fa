using System.Text.Json.Nodes;

namespace Pastorio.Platform.Services;

/// <summary>
/// The cache of other players' platform profiles and pictures, filled on demand and polled by the avatar
/// and comment widgets. A uid goes from requested to cached, then picture requested, then picture cached.
/// A picture that could not be fetched leaves the default picture; the uid is tried again after
/// <see cref="RetryDelaySeconds"/>, at most <see cref="MaxDownloadAttempts"/> times in all.
/// </summary>
public sealed partial class LumoProfile : Behaviour
{
    public const int MaxDownloadAttempts = 3;

    public readonly List<UserProfileInfo> _profiles = [];
    public readonly List<string> _requestProfiles = [];
    public readonly List<string> _requestDownload = [];
    public readonly Dictionary<string, Texture2D> _cache = new(StringComparer.Ordinal);

    private readonly Dictionary<string, int> _downloadFailures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<Texture2D?>> _downloads = new(StringComparer.Ordinal);
    private readonly Queue<(string Uid, string Previous)?> _commentChanges = new();

    /// <summary>Seconds before a failed picture is tried again (real time).</summary>
    public const double RetryDelaySeconds = 30;

    public void GetProfile(List<string> uids)
    {
        ArgumentNullException.ThrowIfNull(uids);
        var missing = new List<string>();
        foreach (var uid in uids)
        {
            if (!IsExist(uid)) missing.Add(uid);
        }
        RequestProfile(missing);
    }

    public void GetProfile(string? uid) => RequestProfile(string.IsNullOrEmpty(uid) ? [] : [uid]);

    public void RequestProfile(List<string> uids)
    {
        if (uids.Count == 0) return;
        var request = new JsonObject { ["uid_list"] = new JsonArray([.. uids.Select(static u => (JsonNode?)u)]) };
        OvxZib.plugin.AsyncRequest(AsyncRequestType.Users, request.ToJsonString(), GameObject, "OnGetUserProfile");
        _requestProfiles.AddRange(uids);
    }

    public void OnGetUserProfile(string text)
    {
        if (ParseReply(text) is not { } reply || ErrorOf(reply) != ErrorCode.SUCCESS) return;
        if (reply["user_list"] is not JsonArray list) return;
        foreach (var item in list)
        {
            if (item is JsonObject entry) _profiles.Add(UserProfileInfo.From(entry));
        }
    }

    /// <summary>Changes the shown comment at once and asks the platform; a refusal puts the previous one back.</summary>
    public void ChangeComment(string uid, string comment)
    {
        var entry = Find(uid);
        _commentChanges.Enqueue(entry is null ? null : (uid, entry.comment));
        if (entry is not null) entry.comment = comment;
        RequestChangeComment(comment);
    }

    public void RequestChangeComment(string comment)
    {
        var request = new JsonObject { ["comment"] = comment };
        OvxZib.plugin.AsyncRequest(AsyncRequestType.ModifyInfo, request.ToJsonString(), GameObject, "OnChangeUserComment");
    }

    public void OnChangeUserComment(string text)
    {
        var change = _commentChanges.Count > 0 ? _commentChanges.Dequeue() : null;
        var reply = ParseReply(text);
        if (reply is not null && ErrorOf(reply) == ErrorCode.SUCCESS) return;
        if (change is { } c && Find(c.Uid) is { } entry) entry.comment = c.Previous;
        Utils.OpenAlertPopup(1000004, null, null);
    }

    public bool IsExist(string uid) => Find(uid) is not null;

    public string GetComment(string uid) => Find(uid)?.comment ?? string.Empty;

    public bool IsEnableUseComment(string uid)
    {
        if (!_requestProfiles.Contains(uid)) GetProfile(uid);
        return IsExist(uid);
    }

    public string GetAvatarURL(string uid) => Find(uid)?.picture ?? string.Empty;

    public Texture2D? GetAvatar(string uid) => _cache.GetValueOrDefault(uid);

    public bool IsEnableUseAvatar(string uid)
    {
        if (!_requestProfiles.Contains(uid))
        {
            GetProfile(uid);
            return false;
        }
        if (!_requestDownload.Contains(uid))
        {
            DownloadAvatar(uid);
            return false;
        }
        return _cache.ContainsKey(uid);
    }

    public void DownloadAvatar(string uid)
    {
        var url = GetAvatarURL(uid);
        if (url.Length == 0 || _cache.ContainsKey(uid)) return;
        _requestDownload.Add(uid);
        StartRoutine(Download(uid, url));
    }

    public void Add(string key, Texture2D picture)
    {
        _cache.TryAdd(key, picture);
    }

    /// <summary>Forgets everything about uid, so that its profile and picture are fetched anew.</summary>
    public void RemoveProfile(string uid)
    {
        _profiles.RemoveAll(p => p.uid == uid);
        _requestProfiles.RemoveAll(u => u == uid);
        _requestDownload.RemoveAll(u => u == uid);
        _cache.Remove(uid);
        _downloadFailures.Remove(uid);
        _downloads.Remove(uid);
    }

    public bool IsRequestProfile(string uid) => _requestProfiles.Contains(uid);

    public bool IsRequestDownload(string uid) => _requestDownload.Contains(uid);

    /// <summary>
    /// The picture fetch last started for uid, on its way or ended (each try replaces it); null before
    /// the first. Its end is seen on a later frame, which counts a failure or caches the picture.
    /// </summary>
    public Task<Texture2D?>? GetDownload(string uid) => _downloads.GetValueOrDefault(uid);

    private IEnumerator<Wait> Download(string uid, string url)
    {
        var fetch = AvatarFetcher.FetchAsync(url, "avatar_" + uid);
        _downloads[uid] = fetch;
        yield return Wait.Until(() => fetch.IsCompleted);
        if (fetch.Result is { } picture)
        {
            _downloadFailures.Remove(uid);
            Add(uid, picture);
            yield break;
        }
        var failures = _downloadFailures.GetValueOrDefault(uid) + 1;
        _downloadFailures[uid] = failures;
        Log.Warning($"A profile picture could not be used (attempt {failures} of {MaxDownloadAttempts})");
        if (failures >= MaxDownloadAttempts) yield break;
        yield return Wait.RealSeconds(RetryDelaySeconds);
        _requestDownload.Remove(uid);
    }

    private UserProfileInfo? Find(string uid)
    {
        foreach (var p in _profiles)
        {
            if (p.uid == uid) return p;
        }
        return null;
    }

    private static JsonObject? ParseReply(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    internal static int ErrorOf(JsonObject reply) => reply["error_code"] switch
    {
        JsonValue v when v.TryGetValue(out int code) => code,
        JsonValue v when v.TryGetValue(out string? s) && int.TryParse(s, System.Globalization.CultureInfo.InvariantCulture, out var parsed) => parsed,
        _ => -1,
    };
}
