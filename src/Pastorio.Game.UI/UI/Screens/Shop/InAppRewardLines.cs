using InAppReward = Pastorio.UI.Screens.Shop.UIPopupBuyPackageInapp.InAppReward;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// What a real-money product gives, line by line in display order, by its store category: the currency of
/// a single product, the flat rate's first-purchase or extension lines, a package's gift box, Ben's or
/// Ren's level-up steps, the season pass's cautions, and a free package's own gift box. The older popup
/// lists only the first five kinds.
/// </summary>
public static class InAppRewardLines
{
    /// <summary>The popup the lines are for: the package popup, or the older in-app popup.</summary>
    public enum Form
    {
        Package,
        Older,
    }

    public const int FlatRateDailyCash = 9, FlatRateDailyLove = 20, FlatRateExtensionCash = 100;

    private static readonly int[] BenSteps = [185, 195, 205, 215, 225, 235];
    private static readonly int[] BenLevels = [10, 20, 30, 40, 50, 60];
    private static readonly int[] RenSteps = [375, 385, 395, 405, 415, 425];
    private static readonly int[] RenLevels = [60, 65, 70, 75, 80, 85];

    public static List<InAppReward> Get(int productNo, Form form)
    {
        InApp.eInAppCategory category = UIShop.GetInAppCategory(productNo);
        InApp.InAppInfo? info = UIShop.Store?.GetInAppInfo(productNo);
        int paid = info?.Cash_Paid ?? 0, free = info?.Cash_Free ?? 0;
        switch (category)
        {
            case InApp.eInAppCategory.Cash:
                return [Cash(paid), CashFree(free)];
            case InApp.eInAppCategory.Flat_Rate:
                return GameInfo.Instance?._Package.IsBuyFlatRateInApp() == true ? FlatRateExtension(paid, free) : FlatRateFirst(paid, free);
            case InApp.eInAppCategory.Package_Special:
            case InApp.eInAppCategory.Package_Normal:
                return PackageLines(productNo);
            case InApp.eInAppCategory.Package_LevelUp:
                return productNo == ConstValues.ObjectNo._benBoostInApp
                    ? LevelUp(TextInfo.BenBoostInAppDesc, paid, ConstValues.ObjectNo._zariraz_golden_dragon, BenSteps, BenLevels)
                    : LevelUp(TextInfo.RenBoostInAppDesc, paid, ConstValues.ObjectNo._amy_kirin, RenSteps, RenLevels);
            case InApp.eInAppCategory.SeasonPass when form == Form.Package:
                return [Caution(eTextCategory.Popup, 120, 1), Caution(eTextCategory.Popup, 120, 2), Caution(eTextCategory.Popup, 120, 3), Caution(eTextCategory.Popup, 120, 4)];
            case InApp.eInAppCategory.None when form == Form.Package:
                return GiftBoxLines(productNo);
            default:
                return [];
        }
    }

    private static List<InAppReward> FlatRateFirst(int paid, int free) =>
    [
        Caution(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 1),
        Cash(paid),
        CashFree(free),
        Daily(new InAppReward { _cash_free = FlatRateDailyCash }),
        Daily(new InAppReward { _love = FlatRateDailyLove }),
        Caution(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 2),
    ];

    private static List<InAppReward> FlatRateExtension(int paid, int free) =>
    [
        Caution(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 3),
        Caution(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 5),
        new InAppReward { _cash_free = FlatRateExtensionCash, _name = Text(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 4) },
        Cash(paid),
        CashFree(free),
        Daily(new InAppReward { _cash_free = FlatRateDailyCash }),
        Daily(new InAppReward { _love = FlatRateDailyLove }),
        Caution(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 8),
    ];

    private static List<InAppReward> LevelUp(int descKey, int paid, int animalNo, int[] steps, int[] levels)
    {
        var lines = new List<InAppReward>
        {
            Caution(eTextCategory.Info, descKey, 1),
            Cash(paid),
            new() { _productNo = animalNo, _amount = 1 },
            Caution(eTextCategory.Info, descKey, 0),
        };
        string level = Text(eTextCategory.Info, 3, 2);
        for (int i = 0; i < steps.Length; i++)
        {
            string caption = "Lv." + levels[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + " {0}";
            lines.Add(new InAppReward { _cash = steps[i], _name = Utils.SafeFormat(caption, level) });
        }
        return lines;
    }

    /// <summary>The gift box of the held package's reward row, when that row names a gift box; else no lines.</summary>
    private static List<InAppReward> PackageLines(int productNo)
    {
        DataForm.PackageRewardData? reward = GameInfo.Instance?._Package.GetPackageReward(productNo);
        return reward is not null && Utils.IsGiftBox(reward.RewardObjectNo) ? GiftBoxLines(reward.RewardObjectNo) : [];
    }

    /// <summary>One line per content row of the box, in table order; a row holding nothing, or only town score outside a town, is left out.</summary>
    public static List<InAppReward> GiftBoxLines(int giftBoxNo)
    {
        bool townMember = !SingletonMono<GameInfo>.IsNull && GameInfo.Instance?._Town.IsJoin() == true;
        return UIPopupUseGiftBox.GetContents<InAppReward>(giftBoxNo, townMember);
    }

    private static InAppReward Cash(int amount) => new() { _cash = amount };

    private static InAppReward CashFree(int amount) => new() { _cash_free = amount };

    /// <summary>A daily reward of the flat rate, captioned Info 70/0.</summary>
    private static InAppReward Daily(InAppReward line)
    {
        line._name = Text(eTextCategory.Info, TextInfo.FlatRateInAppDesc, 0);
        return line;
    }

    private static InAppReward Caution(eTextCategory category, int key, int type) => new() { _name = Text(category, key, type) };

    private static string Text(eTextCategory category, int key, int type) => TextData.GetText(category, key, type);
}
