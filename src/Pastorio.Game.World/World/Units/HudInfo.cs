namespace Pastorio.World.Units;

/// <summary>A request for one HUD over a unit (or a screen's goods); also the HUD's own record of what it shows.</summary>
public class HudInfo
{
    public eHudType _hudType = eHudType.none;
    public eHudSprite _hudSprite = eHudSprite.none;

    /// <summary>Where the HUD object is put; none: the scene's HUD layer.</summary>
    public Transform? _parent;

    /// <summary>The node the HUD follows on screen; none: it stays where its parent puts it.</summary>
    public Transform? _follow;

    public HudGoodsResult? _goodsResult;

    /// <summary>Follow through the cameras (true) or by copying the followed node's position (false).</summary>
    public bool _worldPoint = true;

    public int _panelDepth = 1;

    /// <summary>The product drawn in a product balloon.</summary>
    public int _iconProductNo;

    /// <summary>The owner's id, the key of the HUD registry.</summary>
    public int _ownerProductID;

    public string _labelText = string.Empty;

    public Action? _callback;

    /// <summary>Puts every field back to the values of a new record.</summary>
    public void Clear()
    {
        _hudType = eHudType.none;
        _hudSprite = eHudSprite.none;
        _parent = null;
        _follow = null;
        _goodsResult = null;
        _worldPoint = true;
        _panelDepth = 1;
        _iconProductNo = 0;
        _ownerProductID = 0;
        _labelText = string.Empty;
        _callback = null;
    }
}
