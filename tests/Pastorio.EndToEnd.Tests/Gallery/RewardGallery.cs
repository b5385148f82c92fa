/*
 * Builds a scene of reward popups, turning cards, a mini status bar and a marquee, with fixed
 * player values behind them. Build installs the shared sample content, opens the popups through
 * the managers, adds the cards and the bar on panels of its own, and runs the frames the cards
 * need, so the returned scene is ready to inspect.
 */
using Pastorio.Engine.UI;

namespace Pastorio.EndToEnd.Tests.Gallery;

/// <summary>
/// The reward screens and the status line as a player meets them: the get-reward popup, the reward list,
/// a row of reward cards that have turned over, the mini bar along the bottom and the marquee over the top.
/// </summary>
internal sealed class RewardGallery
{
    private RewardGallery(UIRoot root) => Root = root;

    public UIRoot Root { get; }
    public UIPopupGetReward GetReward { get; private set; } = null!;
    public UIPopupRewardList RewardList { get; private set; } = null!;
    public List<UIOpenCard> Cards { get; } = [];
    /// <summary>
    /// Raised by the callback handed to each card, so it counts the cards that really finished
    /// turning, not those created.
    /// </summary>
    public int CardsTurned { get; private set; }
    public UIBottomBar_Mini Mini { get; private set; } = null!;
    public UIMarquee Marquee { get; private set; } = null!;

    public static RewardGallery Build(EngineHost host)
    {
        host.SetScreenSize(1280, 720);
        GameWidgetGallery.InstallContent();
        // Love is 9 of 10, so a refill is pending, and its 75 seconds appear as 1:15 in the bar.
        // The values are set before any screen reads them.
        CharInfo info = CharInfo.Instance;
        (info._Status.Lv, info._Goods.Gold, info._Goods.Cash_Paid, info._Goods.Love, info._Goods.MaxLove, info._Status.LoveRefillInterval) = (12, 1_234_567, 80, 9, 10, 75);
        (info._Goods.Coin, info._Goods.Crown, info._Goods.Egg) = (15, 3, 42);
        var g = new RewardGallery(ScreenLayer.Create());
        UIManager.Instance.InitManager();
        HudManager.Instance!.InitManager();

        Utils.OpenGetRewardPopup([new GoodsBase { _gold = 500 }, new GoodsBase { _love = 3 }, new GoodsBase { _productNo = 10001, _amount = 2 }], null);
        g.GetReward = (UIPopupGetReward)UIManager.Instance.GetUI(eUIType.Popup_Get_Reward)!;
        UIManager.Instance.OpenPopup(eUIType.Popup_Reward_List, new UIPopupRewardListData
        {
            _rewards = [new GoodsBase { _gold = 1000, _maxGold = 2000 }, new GoodsBase { _egg = 5 }, new GoodsBase { _cash = 10 }, new GoodsBase { _productNo = 10002, _amount = 1 }],
            _button = new UIPopupButton { _name = "OK" },
        });
        g.RewardList = (UIPopupRewardList)UIManager.Instance.GetUI(eUIType.Popup_Reward_List)!;
        UIManager.Instance.OpenPopup(eUIType.Marquee_Label, new UIPopupMarqueeData { _message = "Maintenance starts in 10 minutes. Please finish what you are doing." });
        g.Marquee = (UIMarquee)UIManager.Instance.GetUI(eUIType.Marquee_Label)!;
        host.Run(20);
        GameWidgetGallery.Place(g.GetReward, new Vector3(-330f, 110f, 0f), 0.8f);
        GameWidgetGallery.Place(g.RewardList, new Vector3(360f, 40f, 0f), 0.8f);

        Panel cards = UIBuild.Panel(g.Root, "Cards", depth: 300);
        // The last entry is deliberately empty: that card hides itself and never calls back, so
        // four cards give a count of three.
        GoodsBase[] rewards = [new GoodsBase { _gold = 300 }, new GoodsBase { _egg = 4, _townScore = 2 }, new GoodsBase { _productNo = 10001, _amount = 1 }, new GoodsBase()];
        for (int i = 0; i < rewards.Length; i++)
        {
            UIOpenCard card = CardTemplates.BuildOpenCard(cards, "Card" + i);
            // The cards stand at x = -540, -405, -270 and -135, below the get-reward popup.
            card.Transform.LocalPosition = new Vector3(-540f + i * 135f, -190f, 0f);
            card.Set(10901, rewards[i], () => g.CardsTurned++);
            g.Cards.Add(card);
        }
        g.Mini = StatusBarTemplates.BuildMini(UIBuild.Panel(g.Root, "MiniBar", depth: 300));
        g.Mini.Transform.LocalPosition = new Vector3(0f, -330f, 0f);
        // The cards turn over (half a second, the back animation, the front), and the marquee is on its way in.
        for (int i = 0; i < 120; i++) host.Step(1f / 60f);
        return g;
    }
}
