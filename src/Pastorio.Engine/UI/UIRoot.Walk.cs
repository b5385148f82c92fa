using System.Runtime.InteropServices;

namespace Pastorio.Engine.UI;

public sealed partial class UIRoot
{
    // The tree as the layout pass sees it, in walk order: only objects that follow, hold a panel or
    // hold widgets, each with its panel and widgets already picked out. It is made again only when the
    // object tree changed (objects made, destroyed, moved, shown or hidden, components added, removed,
    // enabled or disabled); between changes a pass runs down it without looking at the components.
    private WalkNode[] _nodes = new WalkNode[64];
    private int _nodeCount;
    private readonly List<WalkWidget> _nodeWidgets = new();
    private readonly List<FollowWorldObject> _nodeFollowers = new();
    private int _walkVersion = -1;

    /// <summary>A widget of the walk with its transform (so a pass need not go through the widget's object for it).</summary>
    private readonly record struct WalkWidget(Widget Widget, Transform Transform);

    private struct WalkNode
    {
        /// <summary>The nearest node above (-1: the root's own state).</summary>
        public int Parent;

        /// <summary>The first node after this node's subtree.</summary>
        public int End;

        public Transform Transform;
        public int FollowStart;
        public int FollowCount;

        /// <summary>Its followers' nearest root is this one (not a root nested below it), so this pass places them.</summary>
        public bool OwnFollowers;
        public Panel? Panel;
        public int WidgetStart;
        public int WidgetCount;

        // What the pass handed down from this node, read by the nodes below it.
        public Panel OutPanel;
        public float OutAlpha;
    }

    /// <summary>Lays out and collects every widget below the root; the panel and alpha given are the root panel's.</summary>
    private void Walk(Panel rootPanel)
    {
        var objects = GameObject.Host.Objects;
        var rootAlpha = rootPanel.FinalAlpha;
        for (var attempt = 0; ; attempt++)
        {
            if (objects.StructureVersion != _walkVersion) BuildWalk(objects.StructureVersion);
            RunWalk(rootPanel, rootAlpha);
            // A layout step that changed the tree (rare) leaves the pass partly stale: run it once more over the new tree.
            if (objects.StructureVersion == _walkVersion || attempt > 0) return;
            _collectedCount = 0;
            _collectedChanged = true;
            if (_recording) _record.Clear();
            _panelCount = 1;
            _order = 0;
        }
    }

    private void BuildWalk(int version)
    {
        _walkVersion = version;
        var last = _nodeCount;
        _nodeCount = 0;
        _nodeWidgets.Clear();
        _nodeFollowers.Clear();
        Collect(Transform, -1, isRoot: true, own: true);
        if (_nodeCount < last) Array.Clear(_nodes, _nodeCount, last - _nodeCount);
    }

    private void Collect(Transform t, int parent, bool isRoot, bool own)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var components = go.ComponentList;
        var followStart = _nodeFollowers.Count;
        var widgetStart = _nodeWidgets.Count;
        Panel? panel = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case FollowWorldObject f:
                    _nodeFollowers.Add(f);
                    break;
                case Panel p:
                    if (panel is null && !isRoot && p.IsActiveAndEnabled) panel = p;
                    break;
                case Widget w:
                    if (w.IsActiveAndEnabled) _nodeWidgets.Add(new WalkWidget(w, t));
                    break;
                case UIRoot when !isRoot:
                    own = false;
                    break;
            }
        }
        var index = -1;
        if (panel is not null || _nodeFollowers.Count > followStart || _nodeWidgets.Count > widgetStart)
        {
            index = _nodeCount++;
            if (index == _nodes.Length) Array.Resize(ref _nodes, index * 2);
            _nodes[index] = new WalkNode
            {
                Parent = parent,
                Transform = t,
                FollowStart = followStart,
                FollowCount = _nodeFollowers.Count - followStart,
                OwnFollowers = own,
                Panel = panel,
                WidgetStart = widgetStart,
                WidgetCount = _nodeWidgets.Count - widgetStart,
            };
        }
        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], index >= 0 ? index : parent, isRoot: false, own);
        if (index >= 0) _nodes[index].End = _nodeCount;
    }

    private void RunWalk(Panel rootPanel, float rootAlpha)
    {
        var nodes = _nodes;
        var widgets = CollectionsMarshal.AsSpan(_nodeWidgets);
        var followers = _nodeFollowers;
        var views = default(FollowWorldObject.FollowViews);
        for (var n = 0; n < _nodeCount; n++)
        {
            ref var node = ref nodes[n];
            if (node.FollowCount > 0 && FollowAndCull(followers, ref node, ref views))
            {
                // a world follower far off the canvas is passed by with all below it
                n = node.End - 1;
                continue;
            }
            Panel panel;
            float alpha;
            if (node.Parent < 0)
            {
                panel = rootPanel;
                alpha = rootAlpha;
            }
            else
            {
                ref var above = ref nodes[node.Parent];
                panel = above.OutPanel;
                alpha = above.OutAlpha;
            }
            if (node.Panel is { } p)
            {
                p.UpdateLayout(this, node.Transform);
                var order = _panelCount++;
                if (p.Order != order) p.Order = order;
                alpha = p.TakePass(panel, alpha);
                p.UpdateClip(panel.CanvasClip);
                panel = p;
                if (p.RaycastTarget || p.BlocksInput) Add(p, p, int.MinValue, p.Draws);
            }
            for (var i = node.WidgetStart; i < node.WidgetStart + node.WidgetCount; i++)
            {
                var (w, transform) = widgets[i];
                w.UpdateLayout(this, transform);
                alpha = w.TakePass(panel, alpha);
                var draws = w.Draws;
                if (draws || w.RaycastTarget || w.BlocksInput) Add(w, panel, w.Depth, draws);
            }
            node.OutPanel = panel;
            node.OutAlpha = alpha;
        }
    }

    /// <summary>Places the node's enabled followers (before anything below them is laid out) and answers whether one of them is culled.</summary>
    private bool FollowAndCull(List<FollowWorldObject> followers, ref WalkNode node, ref FollowWorldObject.FollowViews views)
    {
        var culled = false;
        for (var i = node.FollowStart; i < node.FollowStart + node.FollowCount; i++)
        {
            var f = followers[i];
            if (f.Enabled && !f.IsDestroyed)
            {
                if (node.OwnFollowers) f.FollowFor(this, node.Transform, ref views);
                else f.Follow();
            }
            culled |= f.IsCulled;
        }
        return culled;
    }
}
