using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>
    /// Draws a product's image on a "Texture" child of the sprite (made when missing) in place of the sprite:
    /// from the product's image package, else the default or blank image. A product image is never drawn
    /// fully opaque.
    /// </summary>
    public virtual void DrawObject(UISprite? sprite, int productNo, float alpha, int lv, bool defaultImage)
    {
        if (sprite is null) return;
        UITexture texture = FindOrAddTexture(sprite);
        string? image = ScreenTemplates.LoadTexture(GetMainImageName(productNo), GetSpriteName(productNo, lv))
            ?? (defaultImage ? LoadDefaultImage() : LoadBlankImage());
        texture.TextureName = image ?? string.Empty;
        texture.Transform.LocalPosition = Vector3.Zero;
        texture.Enabled = true;
        texture.GameObject.SetActive(true);
        texture.Color = new Color(1f, 1f, 1f, MathF.Min(alpha, 0.999f));
        sprite.Enabled = false;
        ResizeImage(texture);
    }

    /// <summary>Draws the product of the goods into the sprite, fully lit at level 1, with the default image when it has none.</summary>
    public void DrawObject(UISprite? sprite, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        DrawObject(sprite, goods._productNo, 1f, 1, true);
    }

    /// <summary>Shows the holder's object and draws the product of the goods into its sprite, when the goods carry a product.</summary>
    public void DrawObject(UIContentsBase.Default? holder, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (holder is null || goods._productNo <= 0 || goods._amount <= 0) return;
        SetActive(holder._go, true);
        DrawObject(holder._sprite, goods._productNo, 1f, 1, true);
    }

    /// <summary>The image package of a product: "object_image_" and the number rounded down to 100 (animals, buildings) or 1000.</summary>
    public static string GetMainImageName(int productNo)
    {
        int step = Utils.IsAnimal(productNo) || Utils.IsBuilding(productNo) ? 100 : 1000;
        return string.Format("object_image_{0}", productNo / step * step);
    }

    /// <summary>The image of a product at a level: the number; a building's number and level in three digits.</summary>
    public static string GetSpriteName(int productNo, int lv)
    {
        if (!Utils.IsBuilding(productNo)) return productNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (productNo == 135001) return string.Format("{0}_001", productNo);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1:D3}", productNo, lv);
    }

    /// <summary>The default product image (product 0); null when it is missing too.</summary>
    public static string? LoadDefaultImage() => ScreenTemplates.LoadTexture(GetMainImageName(0), GetSpriteName(0, 1));

    /// <summary>The blank product image (product 1); null when it is missing too.</summary>
    public static string? LoadBlankImage() => ScreenTemplates.LoadTexture(GetMainImageName(1), GetSpriteName(1, 1));

    /// <summary>Free aspect, pixel size, then the aspect locked to the height and the height it had restored.</summary>
    public static void ResizeImage(Widget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        float height = widget.Height;
        widget.AspectLock = AspectLock.Free;
        widget.MakePixelPerfect();
        widget.AspectLock = AspectLock.BasedOnHeight;
        widget.Height = height;
    }

    /// <summary>True when the sprite has an atlas holding a sprite of the name.</summary>
    public static bool IsExistSprite(UISprite? sprite, string name) =>
        sprite is not null && !string.IsNullOrEmpty(sprite.AtlasName) && UIArt.HasSprite(sprite.AtlasName, name);

    private static UITexture FindOrAddTexture(UISprite sprite)
    {
        GameObject? node = string.Equals(sprite.GameObject.Name, "Texture", StringComparison.Ordinal) ? sprite.GameObject : sprite.GameObject.FindAny("Texture");
        if (node?.GetComponent<UITexture>() is { } found) return found;
        UITexture texture = UIBuild.Add<UITexture>(sprite, "Texture");
        texture.Size = sprite.Size;
        texture.Depth = sprite.Depth;
        texture.Pivot = sprite.Pivot;
        return texture;
    }
}
