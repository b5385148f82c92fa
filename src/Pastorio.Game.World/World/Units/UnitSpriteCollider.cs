namespace Pastorio.World.Units;

/// <summary>The touch box of a building drawn by sprite frames.</summary>
public sealed class UnitSpriteCollider : UnitGraphicCollider
{
    protected override Renderer? FindGraphic() => GameObject.GetComponent<SpriteRenderer>();
}
