using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Hud;

/// <summary>
/// The base of the HUD kinds: a screen-layer widget tree that follows its owner's socket through the
/// game camera onto the canvas. It keeps its own record of the kind and sprite it shows
/// (<see cref="_HudInfo"/>) and its owner's id.
/// </summary>
public class UIHud : UIBase
{
    public HudInfo _HudInfo = new();
    public Panel? _panel;

    /// <summary>The owner's id (a unit's id, or a random negative id for goods on a screen).</summary>
    public int _ProductID { get; set; }

    protected override void Awake()
    {
        // A pooled copy gets a record of its own (copies would otherwise share the template's).
        _HudInfo = new HudInfo();
        _panel ??= GetComponent<Panel>();
    }

    private bool _bound;

    /// <summary>Binds the HUD to its widgets once, before its first set-up (the template fills the fields after the component is added).</summary>
    protected void EnsureBound()
    {
        if (_bound) return;
        _bound = true;
        Bind();
    }

    protected virtual void Bind() { }

    /// <summary>Shows the request: kind and sprite recorded, following set up, tap, sprite, text, product image, depth and parent.</summary>
    public virtual void SetupHud(HudInfo info, Transform? follow, Transform? parent)
    {
        EnsureBound();
        _HudInfo._hudType = info._hudType;
        _HudInfo._hudSprite = info._hudSprite;
        _ProductID = info._ownerProductID;
        SetupFollow(follow, info._worldPoint);
        SetCallBack(info._callback);
        if (info._hudSprite != eHudSprite.none) SetHudSprite(info._hudSprite.ToString());
        if (!string.IsNullOrEmpty(info._labelText)) SetHudDesc(info._labelText);
        if (info._hudSprite == eHudSprite.balloon_product) SetHudProductImage(info._iconProductNo);
        SetPanelDepth(info._panelDepth);
        SetParent(parent);
    }

    /// <summary>Canvas units beyond the screen's edge within which a HUD is still laid out and drawn (a balloon's reach).</summary>
    public const float CullMargin = 160f;

    /// <summary>
    /// Follows the node through the game camera (world point) or takes its position once (not a world point);
    /// a follower farther than <see cref="CullMargin"/> off the screen is neither laid out nor drawn.
    /// </summary>
    protected void SetupFollow(Transform? follow, bool worldPoint)
    {
        var follower = GameObject.GetOrAddComponent<FollowWorldObject>();
        follower.CullMargin = CullMargin;
        follower.WorldCamera = CameraManager.IsNull ? null : CameraManager.Instance.FindCamera(eCameraType.Main);
        follower.Target = worldPoint ? follow : null;
        if (!worldPoint && follow is not null) Transform.Position = follow.Position;
    }

    /// <summary>Stops following.</summary>
    public void RemoveTarget()
    {
        var follower = GameObject.GetComponent<FollowWorldObject>();
        if (follower is not null) follower.Target = null;
    }

    /// <summary>The node followed, or none.</summary>
    public Transform? FollowTarget => GameObject.GetComponent<FollowWorldObject>()?.Target;

    public virtual void SetHudSprite(string spriteName) { }

    public virtual void SetHudDesc(string desc) { }

    public virtual void SetHudProductImage(int productNo) { }

    public virtual void SetCallBack(Action? callback) { }

    public virtual void SetPanelDepth(int depth)
    {
        if (_panel is not null) _panel.Depth = depth;
    }

    /// <summary>Hangs the HUD under the parent (local values kept), at scale one.</summary>
    public virtual void SetParent(Transform? parent)
    {
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>Makes the button's click list exactly the callback (or empty).</summary>
    protected static void SetButtonCallback(Engine.UI.Button? button, Action? callback)
    {
        if (button is null) return;
        button.OnClick.Set(callback);
    }
}
