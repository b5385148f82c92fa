namespace Pastorio.Engine.Objects;

/// <summary>
/// The host's scene objects: the roots in order, the behaviours that update, and the objects waiting
/// to be torn down at the end of the frame. Lists changed while they are walked are buffered: a
/// behaviour enabled during a pass first updates in the next frame, one disabled stops at once.
/// Each hook has its own list of the enabled behaviours whose type overrides it (decided once per
/// type), in the order they were enabled, and the behaviours still to start have one too, so a walk
/// visits only those it calls.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly EngineHost _host;
    private readonly List<GameObject> _roots = new();
    private readonly HashSet<Behaviour> _enabled = new(ReferenceEqualityComparer.Instance);
    private readonly HookList _pendingStart = new(Hooks.Start);
    private readonly HookList _update = new(Hooks.Update);
    private readonly HookList _lateUpdate = new(Hooks.LateUpdate);
    private readonly HookList _fixedUpdate = new(Hooks.FixedUpdate);
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<Behaviour> _scratch = new();
    private int _walkers;

    public ObjectRegistry(EngineHost host) => _host = host;

    public List<GameObject> Roots => _roots;

    public int UpdatingCount => _enabled.Count;

    /// <summary>
    /// Changes whenever the tree or what takes part in drawing may have changed: roots, parents,
    /// sibling order, components, active and enabled states, destruction. The draw list is collected
    /// again only when it changed.
    /// </summary>
    public int StructureVersion { get; private set; }

    public void Touch() => StructureVersion++;

    public void AddRoot(GameObject go)
    {
        _roots.Add(go);
        Touch();
    }

    public void RemoveRoot(GameObject go)
    {
        _roots.Remove(go);
        Touch();
    }

    public void MoveRoot(GameObject go, int index)
    {
        Touch();
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public void OnBehaviourAdded(Behaviour b)
    {
        b.Awoken = true;
        Guard(b, static x => x.CallAwake(), "Awake");
        RefreshEnabled(b);
    }

    /// <summary>Sends OnEnable or OnDisable when "active and enabled" changed.</summary>
    public void RefreshEnabled(Behaviour b)
    {
        var want = b.Awoken && b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy;
        if (want == b.EnableSent) return;
        b.EnableSent = want;
        if (want)
        {
            AddUpdating(b);
            Guard(b, static x => x.CallOnEnable(), "OnEnable");
        }
        else
        {
            RemoveUpdating(b);
            if (!b.GameObject.ActiveInHierarchy) _host.Routines.StopAll(b);
            Guard(b, static x => x.CallOnDisable(), "OnDisable");
        }
    }

    public void QueueDestroy(EngineObject obj) => _destroyQueue.Add(obj);

    /// <summary>Start for behaviours that have not started yet (before their first fixed step or update).</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _walkers++;
        try
        {
            var list = _pendingStart.Items;
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var b = list[i];
                if (b is null) continue;
                _pendingStart.Remove(b);
                if (b.Started || !Runs(b)) continue;
                b.Started = true;
                if (HookMask.Of(b).Has(Hooks.Start)) Guard(b, static x => x.CallStart(), "Start");
            }
        }
        finally
        {
            EndWalk();
        }
    }

    /// <summary>Start for behaviours that have not started, then Update for all started ones.</summary>
    public void RunStartAndUpdate()
    {
        RunPendingStarts();
        Walk(_update, Hooks.Update);
    }

    public void RunLateUpdate() => Walk(_lateUpdate, Hooks.LateUpdate);

    public void RunFixedUpdate()
    {
        RunPendingStarts();
        Walk(_fixedUpdate, Hooks.FixedUpdate);
    }

    /// <summary>Tears down everything destroyed this frame (and what their OnDestroy destroys).</summary>
    public void FlushDestroyed()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go:
                    Teardown(go);
                    break;
                case Component c:
                    TeardownComponent(c);
                    break;
            }
        }
        _destroyQueue.Clear();
        if (_walkers == 0) CompactAll();
    }

    /// <summary>Destroys an object and its subtree now (scene unload, host shutdown).</summary>
    public void DestroyImmediate(GameObject go)
    {
        if (!go.IsDestroyed) go.MarkDestroyed();
        _destroyQueue.Remove(go);
        Teardown(go);
    }

    public void ForEachBehaviour(Action<Behaviour> action, string hook)
    {
        _scratch.Clear();
        for (var i = 0; i < _roots.Count; i++) Collect(_roots[i]);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var b = _scratch[i];
            if (!b.IsDestroyed && b.Awoken) Guard(b, action, hook);
        }
        _scratch.Clear();
    }

    private void Collect(GameObject go)
    {
        var comps = go.ComponentList;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b) _scratch.Add(b);
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject);
    }

    private static bool Runs(Behaviour b) => !b.IsDestroyed && b.EnableSent;

    /// <summary>
    /// Calls the hook of every started behaviour on the list that still runs. The guard spans the
    /// loop: a hook that throws is logged and the walk goes on with the next behaviour.
    /// </summary>
    private void Walk(HookList hookList, Hooks hook)
    {
        _walkers++;
        try
        {
            var list = hookList.Items;
            var count = list.Count;
            var i = 0;
            while (i < count)
            {
                try
                {
                    for (; i < count; i++)
                    {
                        var b = list[i];
                        if (b is null || !b.Started || !Runs(b)) continue;
                        switch (hook)
                        {
                            case Hooks.Update:
                                b.CallUpdate();
                                break;
                            case Hooks.LateUpdate:
                                b.CallLateUpdate();
                                break;
                            default:
                                b.CallFixedUpdate();
                                break;
                        }
                    }
                }
                catch (Exception ex)
                {
                    var b = list[i];
                    Log.Exception(ex, $"{hook} of {b?.GetType().Name} on '{b?.GameObject.Name}' failed");
                    i++;
                }
            }
        }
        finally
        {
            EndWalk();
        }
    }

    private void EndWalk()
    {
        _walkers--;
        if (_walkers == 0) CompactAll();
    }

    private void AddUpdating(Behaviour b)
    {
        if (!_enabled.Add(b)) return;
        var mask = HookMask.Of(b);
        if (!b.Started) _pendingStart.Add(b);
        if (mask.Has(Hooks.Update)) _update.Add(b);
        if (mask.Has(Hooks.LateUpdate)) _lateUpdate.Add(b);
        if (mask.Has(Hooks.FixedUpdate)) _fixedUpdate.Add(b);
    }

    private void RemoveUpdating(Behaviour b)
    {
        if (!_enabled.Remove(b)) return;
        _pendingStart.Remove(b);
        _update.Remove(b);
        _lateUpdate.Remove(b);
        _fixedUpdate.Remove(b);
    }

    private void CompactAll()
    {
        _pendingStart.Compact();
        _update.Compact();
        _lateUpdate.Compact();
        _fixedUpdate.Compact();
    }

    /// <summary>
    /// Behaviours in the order they joined, each knowing its own place (no lookups). One that leaves
    /// leaves a hole, which walks skip; holes are closed once they make up a quarter of the list (after
    /// a walk or the end-of-frame teardown), so hiding many behaviours costs one pass, and a steady
    /// trickle of hides does not cost a pass every frame.
    /// </summary>
    private sealed class HookList(Hooks hook)
    {
        private int _holes;

        public List<Behaviour?> Items { get; } = new();

        public int Count => Items.Count - _holes;

        public void Add(Behaviour b)
        {
            ref var slot = ref SlotOf(b);
            if (slot >= 0) return;
            slot = Items.Count;
            Items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            ref var slot = ref SlotOf(b);
            if (slot < 0) return;
            Items[slot] = null;
            slot = -1;
            _holes++;
        }

        public void Compact()
        {
            if (_holes == 0 || _holes * 4 < Items.Count) return;
            var write = 0;
            for (var read = 0; read < Items.Count; read++)
            {
                var b = Items[read];
                if (b is null) continue;
                Items[write] = b;
                SlotOf(b) = write;
                write++;
            }
            Items.RemoveRange(write, Items.Count - write);
            _holes = 0;
        }

        private ref int SlotOf(Behaviour b)
        {
            if (hook == Hooks.Start) return ref b.StartSlot;
            if (hook == Hooks.Update) return ref b.UpdateSlot;
            if (hook == Hooks.LateUpdate) return ref b.LateUpdateSlot;
            return ref b.FixedUpdateSlot;
        }
    }

    private void Teardown(GameObject go)
    {
        // OnDisable across the subtree first, then OnDestroy, as the object leaves the hierarchy.
        _scratch.Clear();
        Collect(go);
        var behaviours = _scratch.ToArray();
        _scratch.Clear();
        foreach (var b in behaviours)
        {
            if (!b.EnableSent) continue;
            b.EnableSent = false;
            RemoveUpdating(b);
            Guard(b, static x => x.CallOnDisable(), "OnDisable");
        }
        foreach (var b in behaviours)
        {
            _host.Routines.StopAll(b);
            _host.TimedCalls.Cancel(b, null);
            if (b.Awoken) Guard(b, static x => { x.RaiseDestroying(); x.CallOnDestroy(); }, "OnDestroy");
        }
        go.Transform.DetachForTeardown();
    }

    private void TeardownComponent(Component c)
    {
        var owner = c.GameObject;
        if (c is Behaviour b)
        {
            if (b.EnableSent)
            {
                b.EnableSent = false;
                RemoveUpdating(b);
                Guard(b, static x => x.CallOnDisable(), "OnDisable");
            }
            _host.Routines.StopAll(b);
            _host.TimedCalls.Cancel(b, null);
            if (b.Awoken) Guard(b, static x => { x.RaiseDestroying(); x.CallOnDestroy(); }, "OnDestroy");
        }
        owner.RemoveComponent(c);
    }

    private static void Guard(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{name} of {b.GetType().Name} on '{b.GameObject.Name}' failed");
        }
    }
}
