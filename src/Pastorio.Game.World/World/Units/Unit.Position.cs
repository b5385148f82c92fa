using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Pastorio.World.Units;

/// <summary>Position, facing, tile queries and ticks of a unit.</summary>
public abstract partial class Unit
{
    public void SetPosition(Vector2 tile) => SetPosition(Utils.TileToLocalPos(tile), GetPivotPosition());

    /// <summary>
    /// Puts the unit's origin at position + pivot; the tile position is the position without the
    /// pivot; the order, the depth and the tile sprites follow.
    /// </summary>
    public virtual void SetPosition(Vector3 position, Vector3 pivot)
    {
        var before = _LocalPosition;
        _LocalPosition = position + pivot;
        _TilePosition = Utils.LocalToTilePos(position);
        SetOrderInLayer(GetSortingOrder());
        var local = _LocalPosition;
        _LocalPosition = new Vector3(local.X, local.Y, GetDepthValue());
        MoveTileSprite(_LocalPosition - before);
    }

    /// <summary>The local offset from the footprint's corner tile to its centre.</summary>
    public Vector3 GetPivotPosition()
    {
        var size = GetUnitSizeByDirection();
        return Utils.TileToLocalPos(new Vector2(size.X * 0.5f, size.Y * 0.5f));
    }

    /// <summary>Moves the unit by a world distance; the depth is left as it is.</summary>
    public virtual void OnMove(Vector3 distance)
    {
        var before = _LocalPosition;
        _Position += distance;
        _TilePosition = Utils.LocalToTilePos(_LocalPosition);
        SetOrderInLayer(GetSortingOrder());
        MoveTileSprite(_LocalPosition - before);
    }

    private void MoveTileSprite(Vector3 delta)
    {
        if (_tileSprite is null) return;
        var flat = new Vector3(delta.X, delta.Y, 0f);
        _tileSprite.MoveTilePosition(flat, Utils.IsAnimal(_ProductNo) ? Vector3.Zero : _LocalEulerAngles);
    }

    public void SetLocalScale() => SetLocalScale(GetDefaultScale());

    public void SetLocalScale(float scale)
    {
        var s = _LocalScale;
        _LocalScale = new Vector3(scale, scale, s.Z);
    }

    public void SetTransformParent(Transform parent) => Transform.SetParent(parent, keepWorld: false);

    public void ChangeTowardDir() => ChangeTowardDir(IsTowardRight());

    /// <summary>Facing right is a 180° turn about the vertical axis, which mirrors the unit.</summary>
    public void ChangeTowardDir(bool towardRight) => _LocalEulerAngles = towardRight ? new Vector3(0f, 180f, 0f) : Vector3.Zero;

    public void SetActiveTileSprite(bool on) => _tileSprite?.SetActive(on);

    /// <summary>Shows or hides the graphic together with the tile collider.</summary>
    public void SetActiveGraphic(bool on)
    {
        _graphic?.GameObject.SetActive(on);
        _colliderBox?.SetActive(on);
    }

    /// <summary>The placement test of the footprint placed at a local position.</summary>
    public virtual eMapTileState GetMapTileState(Vector3 local) => GetMapTileState(Utils.LocalToTilePos(local));

    /// <summary>The placement test of the footprint placed at a tile position (truncated).</summary>
    public virtual eMapTileState GetMapTileState(Vector2 tile) =>
        MapManager.Instance.GetMapTileState(TileRect.Of(tile, GetUnitSizeByDirection()), GetFunctionType(), _ProductNo);

    public virtual bool IsEnableDrag() => true;

    public virtual void Drag(Vector3 position) => SetPosition(position, Vector3.Zero);

    // Ticks.

    /// <summary>Adds the per-frame routine to the field's per-frame list.</summary>
    public void SetTimerForUpdate()
    {
        // A kind that leaves the per-frame call empty (every building) has nothing to tick.
        if (TicksEveryFrame(GetType())) CoroutineManager.Instance?.StartUpdateCoroutine(CoUpdate());
    }

    /// <summary>Adds the per-second routine to the field's per-second list.</summary>
    public void SetTimerForSecond() => CoroutineManager.Instance?.StartUpdateSecondCoroutine(CoUpdateSecond());

    // Both ticks end with their unit, so a removed unit leaves the lists at the next pass.
    private IEnumerator CoUpdate()
    {
        yield return null;
        while (!IsDestroyed)
        {
            OnUpdateDelta(Time.DeltaTime);
            yield return null;
        }
    }

    private IEnumerator CoUpdateSecond()
    {
        yield return null;
        while (!IsDestroyed)
        {
            OnTimerUpdateSecond(1);
            yield return null;
        }
    }

    // Shared by every field, whichever thread runs it.
    private static readonly ConcurrentDictionary<Type, bool> _ticksEveryFrame = new();

    /// <summary>Whether the kind overrides <see cref="OnUpdateDelta"/>, decided once per kind.</summary>
    private static bool TicksEveryFrame(Type kind) => _ticksEveryFrame.GetOrAdd(kind,
        static k => k.GetMethod(nameof(OnUpdateDelta), BindingFlags.Public | BindingFlags.Instance, [typeof(float)])?.DeclaringType != typeof(Unit));

    /// <summary>Called every frame with the seconds since the last one, while the unit lives.</summary>
    public virtual void OnUpdateDelta(float delta) { }

    /// <summary>Called once a second with the seconds elapsed.</summary>
    public virtual void OnTimerUpdateSecond(int seconds) { }
}
