/*
 * Loads a list of sprites and cycles them through one SpriteRenderer on the same object.
 * PlaySprite stops the stored routine, then SetImage loads the list, shows its first frame and
 * starts PlayFrames if there are more. That loop has no end of its own and reads _asset at each
 * step.
 */
namespace Pastorio.World.Units;

/// <summary>Shows a building's sprite frames: frame 0 at once, frame 1 right after, then one step every 0.1 seconds.</summary>
public sealed class UnitSpriteControl : MonoObject
{
    public SpriteRenderer? _renderer;
    public IReadOnlyList<Sprite>? _asset;
    public readonly Wait _wait = Wait.Seconds(0.1f);
    private RoutineHandle _routine;

    public int FrameIndex { get; private set; }

    public void SetImage(string bundle, string image)
    {
        _renderer ??= GameObject.GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();
        _asset = ResourceManager.Instance.LoadAllFromFile(bundle, image);
        // With nothing loaded, the renderer keeps its current sprite and FrameIndex its value.
        if (_asset is null || _asset.Count == 0) return;
        SetFrame(0);
        if (_asset.Count > 1) _routine = StartRoutine(PlayFrames());
    }

    public void PlaySprite(string bundle, string image)
    {
        StopSprite();
        SetImage(bundle, image);
    }

    public void StopSprite() => StopRoutine(_routine);

    public void SetColor(float r, float g, float b, float a)
    {
        if (_renderer is not null) _renderer.Color = new Color(r, g, b, a);
    }

    /// <summary>
    /// Gives null before a load or for an index outside the list, instead of throwing.
    /// </summary>
    public Sprite? GetSprite(int index) => _asset is { } frames && index >= 0 && index < frames.Count ? frames[index] : null;

    public void SetSprite(Sprite? sprite)
    {
        if (_renderer is not null) _renderer.Sprite = sprite;
    }

    private void SetFrame(int index)
    {
        FrameIndex = index;
        SetSprite(GetSprite(index));
    }

    private IEnumerator<Wait> PlayFrames()
    {
        var index = 1;
        while (true)
        {
            // The remainder wraps the growing index: with 3 frames, 1, 2, 3, 4 show frames 1, 2,
            // 0, 1.
            SetFrame(index % _asset!.Count);
            index++;
            yield return _wait;
        }
    }
}
