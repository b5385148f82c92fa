/*
 * Draws one level-up benefit into a row. Set first picks the picture and the amount text by reward
 * type: unlocks show the product, the two love types share the heart through DrawImage, and other
 * types show their goods. The name and the tag are then filled the same way for every type.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One benefit of the level-up popup: its image, its amount or caption, its name and its tag.</summary>
public class UIWrapPopupLevelUpItem : UIWrapItem
{
    public const string HeartSprite = "icon_heart_0";

    public UISprite? _image;
    public Label? _amount;
    public Label? _name;
    public UISprite? _tag;

    public void Set(UIPopupLevelUp.LevelUpRewardInfo? info)
    {
        if (info is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        GoodsBase goods = info._reward;
        switch (info._type)
        {
            case UIPopupLevelUp.eLevelUpRewardType.Unlock:
                SetAmount(GetText(eTextCategory.Info, 90, 2));
                DrawObject(_image, goods._productNo, 1f, 1, true);
                break;
            case UIPopupLevelUp.eLevelUpRewardType.FullLove:
                SetAmount(GetText(eTextCategory.Info, 90, 1));
                DrawImage();
                break;
            case UIPopupLevelUp.eLevelUpRewardType.MaxLove:
                // The figure is the player's current maximum love, read when the row is drawn and
                // not taken from the reward.
                SetAmount(Utils.SafeFormat(GetText(eTextCategory.Info, 90, 0), CharInfo.Instance._Goods.MaxLove));
                DrawImage();
                break;
            default:
                if (!DrawOneGoods(_image, _amount, goods, eIconType.White, true))
                {
                    // Goods that draw nothing leave the text and picture blank, so a reused row
                    // does not show its previous benefit.
                    SetAmount(string.Empty);
                    if (_image is not null) _image.Enabled = false;
                }
                break;
        }
        DrawGoodsName(_name, Utils.GetGoodsType(goods), goods);
        // The tag's enum number is part of the sprite name, so 2 gives "icon_tag_2"; renumbering
        // the enum would change the sprites.
        if (_tag is not null) _tag.SpriteName = string.Format("icon_tag_{0}", (int)info._tag);
    }

    /// <summary>The heart icon of the common icon atlas in place of the row's product picture; without that package the sprite keeps its own atlas.</summary>
    private void DrawImage()
    {
        if (_image is null) return;
        if (_image.GameObject.FindAny("Texture") is { } picture) picture.SetActive(false);
        // An earlier fill of this row may have disabled the image when its goods drew nothing.
        _image.Enabled = true;
        if (ScreenTemplates.LoadBundle(GoodsIconPackage) is not null) _image.AtlasName = GoodsIconAtlas;
        _image.SpriteName = HeartSprite;
        ResizeImage(_image);
    }

    private void SetAmount(string text)
    {
        if (_amount is not null) _amount.Text = text;
    }
}
