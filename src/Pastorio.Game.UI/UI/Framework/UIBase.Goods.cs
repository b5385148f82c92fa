using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>The package and atlas of the goods icons.</summary>
    public const string GoodsIconPackage = "commonatlas";
    public const string GoodsIconAtlas = "UICommonIconAtlas";

    /// <summary>Enables or disables a button and greys its captions, sprite and the sprite's first texture when disabled.</summary>
    public static void SetButtonEnable(Button? button, Label? label1, Label? label2, UISprite? sprite, bool active)
    {
        bool enabled = active;
        if (button is not null)
        {
            button.IsEnabled = active;
            enabled = button.IsEnabled;
        }
        float grey = enabled ? 1f : 128f / 255f;
        var color = new Color(grey, grey, grey, 1f);
        if (label1 is not null) label1.Color = color;
        if (label2 is not null) label2.Color = color;
        if (sprite is null) return;
        sprite.Color = color;
        UITexture? texture = FirstTextureBelow(sprite.GameObject);
        if (texture is not null) texture.Color = color;
    }

    public static void SetButtonEnable(UIContentsBase.Button? button, bool active) =>
        SetButtonEnable(button?._button, button?._label, null, null, active);

    public static void SetButtonEnable(UIContentsBase.IconButton? button, bool active) =>
        SetButtonEnable(button?._button, button?._label, null, button?._icon, active);

    public static void SetButtonEnable(UIContentsBase.GoodsButton? button, bool active) =>
        SetButtonEnable(button?._button, button?._label, button?._goods?._label, button?._goods?._sprite, active);

    /// <summary>Fills each label from its own text address.</summary>
    public static void SetNonExcuteLabel(IReadOnlyList<Label>? labels)
    {
        if (labels is null) return;
        for (int i = 0; i < labels.Count; i++) SetOwnText(labels[i]);
    }

    /// <summary>Fills the label from its own text address; a label without one keeps its text.</summary>
    public static void SetOwnText(Label? label)
    {
        if (label?.TextAddress is { } address) label.Text = GetText((eTextCategory)address.Category, address.KeyNo, address.Type);
    }

    /// <summary>Draws each kind of the goods into its slot, in order, showing the slots drawn and hiding the others up to the kind count.</summary>
    public void DrawGoods(IReadOnlyList<UIContentsBase.GoodsInfo>? slots, GoodsBase goods, eIconType iconType, bool addmark)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (slots is null) return;
        List<eGoodsType> kinds = Utils.GetGoodsTypeList(goods);
        for (int i = 0; i < slots.Count && i < kinds.Count; i++)
        {
            UIContentsBase.GoodsInfo slot = slots[i];
            bool drawn = DrawOneGoods(slot._sprite, slot._label, kinds[i], goods, iconType, addmark);
            SetActive(slot._go, drawn);
            slot._grid?.Reposition();
        }
    }

    /// <summary>Draws the first kind of the goods.</summary>
    public bool DrawOneGoods(UISprite? sprite, Label? label, GoodsBase goods, eIconType iconType, bool addmark) =>
        DrawOneGoods(sprite, label, Utils.GetGoodsType(goods), goods, iconType, addmark);

    /// <summary>Draws one kind of the goods: its icon (or product image) and amount; false for <see cref="eGoodsType.None"/>.</summary>
    public bool DrawOneGoods(UISprite? sprite, Label? label, eGoodsType kind, GoodsBase goods, eIconType iconType, bool addmark)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (kind == eGoodsType.None) return false;
        if (kind == eGoodsType.Product) DrawObject(sprite, goods._productNo, 1f, 1, true);
        else DrawGoodsIcon(sprite, kind, goods, iconType);
        DrawGoodsAmount(label, kind, goods, addmark);
        if (sprite is not null) ResizeKeepingSide(sprite);
        return true;
    }

    public void DrawGoodsAmount(Label? label, eGoodsType kind, GoodsBase goods, bool addmark)
    {
        if (label is not null) label.Text = GetGoodsAmount(kind, goods, addmark);
    }

    /// <summary>Puts the icon of a kind of goods on the sprite; a product gets its image instead.</summary>
    public void DrawGoodsIcon(UISprite? sprite, eGoodsType kind, GoodsBase goods, eIconType iconType)
    {
        ArgumentNullException.ThrowIfNull(goods);
        if (sprite is null) return;
        if (kind == eGoodsType.Product)
        {
            DrawObject(sprite, goods._productNo, 1f, 1, true);
            return;
        }
        GameObject? texture = sprite.GameObject.FindAny("Texture");
        if (texture is not null) texture.SetActive(false);
        sprite.Enabled = true;
        string? name = GetGoodsIconName(kind, iconType);
        sprite.Set(GoodsIconAtlas, name ?? sprite.SpriteName);
    }

    /// <summary>The icon sprite of a kind of goods; null for the kinds that have none.</summary>
    public static string? GetGoodsIconName(eGoodsType kind, eIconType iconType)
    {
        string? format = kind switch
        {
            eGoodsType.Gold => "icon_gold_{0}",
            eGoodsType.Love => "icon_heart_{0}",
            eGoodsType.Coin => "icon_friendship_{0}",
            eGoodsType.Crown => "icon_crown_{0}",
            eGoodsType.Egg => "icon_eggshell_{0}",
            eGoodsType.Exp => "icon_exp_{0}",
            eGoodsType.TownCoupon => "icon_townCoupon_{0}",
            eGoodsType.TownScore => "icon_townScore_{0}",
            eGoodsType.Cash or eGoodsType.Cash_Free => "icon_bell_{0}",
            _ => null,
        };
        return format is null ? null : string.Format(format, (int)iconType);
    }

    public static string GetGoodsName(eGoodsType kind, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        return kind switch
        {
            eGoodsType.None => string.Empty,
            eGoodsType.Product => TextData.GetProductName(goods._productNo),
            _ => GetText(eTextCategory.Info, 20, (int)kind),
        };
    }

    public static void DrawGoodsName(Label? label, eGoodsType kind, GoodsBase goods)
    {
        if (label is not null) label.Text = GetGoodsName(kind, goods);
    }

    /// <summary>The name of the goods' first kind: empty for none, the product's name, else the kind's name.</summary>
    public static void DrawGoodsName(Label? label, GoodsBase goods)
    {
        ArgumentNullException.ThrowIfNull(goods);
        DrawGoodsName(label, Utils.GetGoodsType(goods), goods);
    }

    /// <summary>The amount text of one kind of the goods; a buff product shows its duration.</summary>
    public string GetGoodsAmount(eGoodsType kind, GoodsBase goods, bool addmark)
    {
        ArgumentNullException.ThrowIfNull(goods);
        return kind switch
        {
            eGoodsType.Cash => GetGoodsText(goods._cash, goods._maxCash, 0, addmark),
            eGoodsType.Gold => GetGoodsText(goods._gold, goods._maxGold, goods._gold_buff, addmark),
            eGoodsType.Love => GetGoodsText(goods._love, goods._maxLove, 0, addmark),
            eGoodsType.Coin => GetGoodsText(goods._coin, goods._maxCoin, 0, addmark),
            eGoodsType.Crown => GetGoodsText(goods._crown, goods._maxCrown, 0, addmark),
            eGoodsType.Egg => GetGoodsText(goods._egg, goods._maxEgg, goods._egg_buff, addmark),
            eGoodsType.Exp => GetGoodsText(goods._exp, goods._maxExp, goods._exp_buff, addmark),
            eGoodsType.TownCoupon => GetGoodsText(goods._townCoupon, 0, 0, addmark),
            eGoodsType.TownScore => GetGoodsText(goods._townScore, 0, 0, addmark),
            eGoodsType.Cash_Free => GetGoodsText(goods._cash_free, 0, 0, addmark),
            eGoodsType.Product when Utils.GetCashType(goods._productNo) == (int)eCashType.Buff => GetMinuteIntervalString(goods._amount),
            eGoodsType.Product => GetGoodsText(goods._amount, goods._maxAmount, 0, addmark),
            _ => string.Empty,
        };
    }

    /// <summary>Takes the sprite's pixel size while keeping the side its aspect follows.</summary>
    private static void ResizeKeepingSide(Widget sprite)
    {
        float width = sprite.Width;
        float height = sprite.Height;
        bool byHeight = sprite.AspectLock == AspectLock.BasedOnHeight;
        sprite.AspectLock = AspectLock.Free;
        sprite.MakePixelPerfect();
        if (byHeight)
        {
            sprite.AspectLock = AspectLock.BasedOnHeight;
            sprite.Height = height;
        }
        else
        {
            sprite.AspectLock = AspectLock.BasedOnWidth;
            sprite.Width = width;
        }
    }

    private static UITexture? FirstTextureBelow(GameObject go)
    {
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            UITexture? found = t.GetChild(i).GameObject.GetComponentInChildren<UITexture>(true);
            if (found is not null) return found;
        }
        return null;
    }
}
