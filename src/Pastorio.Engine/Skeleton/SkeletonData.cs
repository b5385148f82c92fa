using System.Numerics;
using System.Text.Json;

namespace Pastorio.Engine.Skeleton;

/// <summary>
/// What a skeleton stand-in knows: named animations with their durations, skins with their
/// attachment counts, bones used as sockets (positions in skeleton space, often named
/// "{animation}_{bone}" such as "idle_point"), and the bounds of the drawn body. Read from a
/// package's skeleton asset (JSON) or generated for a placeholder.
/// </summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonAnimation> _animations = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _bones = new(StringComparer.Ordinal);

    public SkeletonData(string name, Rect bounds)
    {
        Name = name ?? string.Empty;
        Bounds = bounds;
    }

    public string Name { get; }

    /// <summary>The body's area in skeleton space (world units, origin at the feet).</summary>
    public Rect Bounds { get; }

    /// <summary>Cross-fade time between animations; the game sets it to 0 and the stand-in always switches at once.</summary>
    public float DefaultMix { get; set; }

    public IEnumerable<SkeletonAnimation> Animations => _animations.Values;

    public IEnumerable<string> SkinNames => _skins.Keys;

    public IEnumerable<string> BoneNames => _bones.Keys;

    public SkeletonData AddAnimation(string name, float duration)
    {
        // A zero-length animation would complete every frame; the stand-in keeps a short minimum.
        _animations[name] = new SkeletonAnimation(name, MathF.Max(duration, 1f / 30f));
        return this;
    }

    public SkeletonData AddSkin(string name, int attachments)
    {
        _skins[name] = Math.Max(0, attachments);
        return this;
    }

    public SkeletonData AddBone(string name, Vector2 position)
    {
        _bones[name] = position;
        return this;
    }

    public SkeletonAnimation? FindAnimation(string? name) => name is not null && _animations.TryGetValue(name, out var a) ? a : null;

    /// <summary>A skin exists when it has at least one attachment.</summary>
    public bool HasSkin(string? name) => name is not null && _skins.TryGetValue(name, out var n) && n > 0;

    public Vector2? FindBone(string? name) => name is not null && _bones.TryGetValue(name, out var p) ? p : null;

    /// <summary>A placeholder skeleton: the given animations of one second, a "default" skin, a "{animation}_point" socket above the body for each.</summary>
    public static SkeletonData Generate(string name, params string[] animations)
    {
        var data = new SkeletonData(name, new Rect(-0.5f, 0f, 1f, 1f)).AddSkin("default", 1);
        foreach (var a in animations)
        {
            data.AddAnimation(a, 1f);
            data.AddBone(a + "_point", new Vector2(0f, 1.1f));
        }
        return data;
    }

    /// <summary>The skeleton a package's skeleton entry holds (loaded as a <see cref="TextAsset"/>), or none.</summary>
    public static SkeletonData? FromAsset(TextAsset? asset) => asset is null ? null : FromJson(asset.Name, asset.Bytes);

    /// <summary>
    /// Reads the JSON of a skeleton asset:
    /// <c>{"bounds":[x,y,w,h],"animations":{"idle":1.0},"skins":{"default":3},"bones":{"idle_point":[0,1.2]}}</c>.
    /// Answers none (with a warning) for text that is not such a document.
    /// </summary>
    public static SkeletonData? FromJson(string name, ReadOnlySpan<byte> json)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            using var doc = JsonDocument.ParseValue(ref reader);
            var root = doc.RootElement;
            var bounds = new Rect(-0.5f, 0f, 1f, 1f);
            if (root.TryGetProperty("bounds", out var b) && b.GetArrayLength() == 4)
            {
                bounds = new Rect(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            }
            var data = new SkeletonData(name, bounds);
            if (root.TryGetProperty("animations", out var anims))
            {
                foreach (var a in anims.EnumerateObject()) data.AddAnimation(a.Name, a.Value.GetSingle());
            }
            if (root.TryGetProperty("skins", out var skins))
            {
                foreach (var s in skins.EnumerateObject()) data.AddSkin(s.Name, s.Value.GetInt32());
            }
            if (root.TryGetProperty("bones", out var bones))
            {
                foreach (var p in bones.EnumerateObject()) data.AddBone(p.Name, new Vector2(p.Value[0].GetSingle(), p.Value[1].GetSingle()));
            }
            return data;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            Log.Warning($"Skeleton '{name}' is unreadable: {ex.Message}");
            return null;
        }
    }
}
