/*
 * Builds the object trees of the two reward cards in code and wires their callbacks, keeping no
 * state of its own: each finished part is handed to a field of the card. Both public builders
 * start from Card, which makes the tile with its two sides, then add what turns it. UIOpenCard
 * gets timed animation nodes that are switched on to play, UIFlipImage a scale tween on each side.
 * Both return with the front hidden and nothing playing, so the card's own methods start the
 * sequence.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>
/// The reward cards as the result popups place them: a framed tile whose back pulses for its back animation,
/// then turns to the front (a flash, or a shine for the rare fronts) that shows the reward.
/// </summary>
public static class CardTemplates
{
    public static readonly Vector2 CardSize = new(120f, 160f);
    public const float BackAnimationLength = 0.6f;
    public const float ForeAnimationLength = 0.4f;
    public const float RareForeAnimationLength = 0.8f;

    public static UIOpenCard BuildOpenCard(UIParent parent, string name)
    {
        var (card, back, fore) = Card<UIOpenCard>(parent, name);
        card._hatchImage = UIBuild.Sprite(back, "HatchImage", UIBase.GoodsIconAtlas, "icon_eggshell_0", new Vector2(72f, 72f));
        card._hatchImage.Depth = 4;
        GameObject backAnimation = Animation(back, "BackAnimation", BackAnimationLength, card.OnEndBackAnimation);
        // One pulse is 0.15 s out and 0.15 s back, so the 0.6 s of the back animation holds two
        // full pulses.
        Glow(backAnimation, "Pulse", new Vector2(CardSize.X + 12f, CardSize.Y + 12f), scaleTo: 1.06f, pingPong: true);
        card._backAnimation = backAnimation;

        card._newTag = UIBuild.Sprite(fore, "NewTag", UIBase.GoodsIconAtlas, "icon_new", new Vector2(36f, 36f)).At(CardSize.X / 2f - 16f, CardSize.Y / 2f - 16f).GameObject;
        card._newTag.GetComponent<UISprite>()!.Depth = 6;
        // Both front animations end in the same EndForeAnimation, so switching on both for one
        // turn would run it twice.
        card._foreAnimation1 = Animation(fore, "ForeAnimation1", ForeAnimationLength, card.EndForeAnimation);
        Glow(card._foreAnimation1, "Flash", CardSize, scaleTo: 1f, pingPong: false);
        card._foreAnimation2 = Animation(fore, "ForeAnimation2", RareForeAnimationLength, card.EndForeAnimation);
        // The shine starts at 156 by 208 and has grown and faded out after 0.3 s; the rest of the
        // 0.8 s only delays the end callback.
        Glow(card._foreAnimation2, "Shine", CardSize * 1.3f, scaleTo: 1.3f, pingPong: false);
        card._fore!.SetActive(false);
        return card;
    }

    public static UIFlipImage BuildFlipImage(UIParent parent, string name)
    {
        var (card, back, fore) = Card<UIFlipImage>(parent, name);
        card._image = UIBuild.Sprite(back, "Image", UIBase.GoodsIconAtlas, "icon_eggshell_0", new Vector2(72f, 72f));
        card._image.Depth = 4;
        // The back narrows to zero width, then StartForeAnimation swaps the sides and the front
        // widens from zero, so the swap falls where neither has any width. The whole turn takes
        // 0.5 s.
        card._backTween = Turn(back.GameObject, new Vector3(1f, 1f, 1f), new Vector3(0f, 1f, 1f), card.StartForeAnimation);
        card._foreTween = Turn(fore.GameObject, new Vector3(0f, 1f, 1f), new Vector3(1f, 1f, 1f), card.EndForeAnimation);
        card._fore!.SetActive(false);
        return card;
    }

    /// <summary>The card's tile with its back and its front (for the card to hide), each on its background, and the front's reward and tap.</summary>
    private static (T Card, Widget Back, Widget Fore) Card<T>(UIParent parent, string name) where T : UIRewardCard, new()
    {
        Widget cardHost = UIBuild.Widget(parent, name, CardSize);
        var card = cardHost.GameObject.AddComponent<T>();
        GameObject back = UIBuild.Node(cardHost, "Back");
        Widget backHost = back.AddComponent<Widget>();
        card._back = back;
        card._backGround = Tile(backHost, "BackGround", "luckybag_img_7");
        GameObject fore = UIBuild.Node(cardHost, "Fore");
        Widget foreHost = fore.AddComponent<Widget>();
        card._fore = fore;
        card._foreBackground = Tile(foreHost, "ForeBackGround", "luckybag_img_8");
        card._foreBackground.RaycastTarget = true;
        // The tap sits on the front's background, so it is hidden along with the front until the
        // card has turned.
        card._foreBackground.GameObject.AddComponent<Engine.UI.Button>().OnClick.Set(card.OnClickProduct);
        card._reward = Reward(foreHost);
        return (card, backHost, foreHost);
    }

    /// <summary>The reward on the front: its picture above its amount or name.</summary>
    private static UIContentsBase.GoodsInfo Reward(Widget host)
    {
        GameObject go = UIBuild.Node(host, "Reward");
        Widget rewardHost = go.AddComponent<Widget>();
        UISprite icon = UIBuild.Sprite(rewardHost, "Icon", UIBase.GoodsIconAtlas, "icon_gold_0", new Vector2(64f, 64f)).At(0f, 16f);
        icon.Depth = 4;
        Label label = UIBuild.Label(rewardHost, "Amount", string.Empty, 22f, new Vector2(CardSize.X - 12f, 30f)).At(0f, -46f);
        label.Overflow = LabelOverflow.ShrinkContent;
        label.Effect = LabelEffect.Outline;
        label.Depth = 5;
        return new UIContentsBase.GoodsInfo { _go = go, _sprite = icon, _label = label };
    }

    private static UISprite Tile(Widget host, string name, string sprite)
    {
        UISprite tile = UIBuild.Sprite(host, name, UILayoutKit.Atlas, sprite, CardSize);
        tile.Type = SpriteType.Sliced;
        tile.Depth = 3;
        return tile;
    }

    /// <summary>
    /// The node is left inactive because UICardAnimation starts its clock on enable: switching the
    /// node on plays it, and switching it off early cancels the end callback.
    /// </summary>
    private static GameObject Animation(Widget host, string name, float length, Action end)
    {
        GameObject node = UIBuild.Node(host, name);
        node.AddComponent<Widget>();
        var animation = node.AddComponent<UICardAnimation>();
        animation.Length = length;
        animation._onEnd.Set(end);
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// The tweens go on the animation node, not on the glow sprite, because UICardAnimation
    /// restarts only tweens found on its own object. The node must come from Animation, which gives
    /// it the Widget needed here.
    /// </summary>
    private static void Glow(GameObject animation, string name, Vector2 size, float scaleTo, bool pingPong)
    {
        UISprite glow = UIBuild.Sprite(animation.GetComponent<Widget>()!, name, UILayoutKit.Atlas, "card_glow_ring", size);
        glow.Depth = 2;
        glow.Color = new Color(1f, 0.95f, 0.6f, 0.8f);
        var scale = animation.AddComponent<TweenScale>();
        scale.From = Vector3.One;
        scale.To = new Vector3(scaleTo, scaleTo, 1f);
        scale.Duration = pingPong ? 0.15f : 0.3f;
        scale.Style = pingPong ? TweenStyle.PingPong : TweenStyle.Once;
        var alpha = animation.AddComponent<TweenAlpha>();
        alpha.From = 1f;
        alpha.To = pingPong ? 0.6f : 0f;
        alpha.Duration = scale.Duration;
        alpha.Style = scale.Style;
    }

    /// <summary>
    /// The tween stays disabled until the card calls PlayForward; left enabled, a side could turn
    /// as soon as it was built.
    /// </summary>
    private static TweenScale Turn(GameObject side, Vector3 from, Vector3 to, Action end)
    {
        var tween = side.AddComponent<TweenScale>();
        tween.From = from;
        tween.To = to;
        tween.Duration = 0.25f;
        tween.Enabled = false;
        tween.OnFinished.Set(end);
        return tween;
    }
}
