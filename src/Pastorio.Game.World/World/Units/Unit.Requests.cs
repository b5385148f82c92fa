namespace Pastorio.World.Units;

/// <summary>The pending-request state, the restore kind and the HUD hooks of a unit.</summary>
public abstract partial class Unit
{
    /// <summary>A reply is awaited for a request kind.</summary>
    public bool IsRequest() => _unitNetState == eNetState.Request && _unitNetProtocol != eProtocol.None;

    /// <summary>The awaited request kind is <paramref name="protocol"/> (the state is not asked).</summary>
    public bool IsRequestProtocol(eProtocol protocol) => _unitNetProtocol == protocol;

    public bool IsRequestExceptProtocol(eProtocol protocol) =>
        _unitNetState == eNetState.Request && _unitNetProtocol != eProtocol.None && _unitNetProtocol != protocol;

    /// <summary>Marks the unit as waiting for that request kind; with a progress bar in place of its HUD.</summary>
    public void RequestNetwork(eProtocol protocol, bool progressBar)
    {
        _unitNetState = eNetState.Request;
        _unitNetProtocol = protocol;
        if (!progressBar) return;
        RemoveHud();
        AddProgressBar();
    }

    /// <summary>Ends the wait and removes the progress bar.</summary>
    public void ResponseNetwork()
    {
        _unitNetState = eNetState.Ready;
        _unitNetProtocol = eProtocol.None;
        RemoveHud();
    }

    /// <summary>Calls the method after the delay unless a call of it is pending, so a frame's repeats send once.</summary>
    public void RequestInvoke(Action method, float delay)
    {
        if (!IsInvoking(method)) Invoke(method, delay);
    }

    public virtual void SetRestoreType(eRestoreType type)
    {
        if (type != eRestoreType.normal && !Map.MapManager.IsNull) Map.MapManager.Instance.SetCameraTransform(Transform, Vector3.Zero);
    }

    public virtual eRestoreType GetRestoreType() => eRestoreType.normal;

    public virtual void SetMoveEnable(bool enable) { }

    public bool GetMoveEnable() => _moveEnable;

    public virtual bool IsEnableProduce() => false;

    /// <summary>When the unit can produce, the unit manager batches the feed or produce request for its id.</summary>
    public virtual void OnProduceRequest()
    {
        if (IsEnableProduce()) UnitManager.Instance.ProduceUnit(_ProductID);
    }

    /// <summary>Rebuilds the unit's HUD from its state, unless the unit is hidden.</summary>
    public void ChangeHud()
    {
        if (!GameObject.ActiveInHierarchy) return;
        RemoveHud();
        AddPossibleHud();
    }

    /// <summary>Removes whatever HUD the unit shows (the HUD layer hooks in here).</summary>
    public void RemoveHud() => HudRemoved?.Invoke(_ProductID);

    /// <summary>Told the owner id whenever a unit's HUD is to go; the HUD layer sets it.</summary>
    public static Action<int>? HudRemoved { get; set; }

    public virtual void AddPossibleHud() { }

    public virtual void AddProgressBar() { }

    /// <summary>Shows the goods gained flying up from the unit, when its HUD rule lets them (the kinds that show them elsewhere override this).</summary>
    public virtual void SetProduceResult(HudGoodsResult result) => RequestProduceResult(result);

    public virtual string GetProcessStr() => string.Empty;

    public virtual bool IsEnableShowUnitInfo() => false;

    public virtual void ShowUnitInfo() => PlaySound();

    public virtual void PlaySound() { }

    public virtual void OnStop() { }
}
