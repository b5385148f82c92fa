using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The base of the flamingo's tab screens (the event targets, every ordinary target, the flamingo storage
/// and the exchange under way): the tab bar, whose change opens the chosen tab's screen in place of this
/// one; the recycled list of targets with its rebuild from the start and its refill in place; the taps on a
/// target (its confirmation, choosing it, its description); and the material helpers of
/// <c>UIFlamingo.Materials.cs</c>. A tab screen names its tab in <see cref="_category"/> and fills the list
/// through the virtual steps <see cref="SetItemList"/>, <see cref="InitWrapContents"/>,
/// <see cref="OnUpdateItem"/> and <see cref="GetItemCount"/>.
/// </summary>
public partial class UIFlamingo : UIBase
{
    public eCategory _category;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public DataTable.FlamingoProductSubData? _dbData;

    public static Flamingo? State => GameInfo.Instance?._Flamingo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _dbData = DBTableData.GetTable<DataTable.FlamingoProductSubData>();
    }

    /// <summary>The tab bar, when the screen has one, tells <see cref="OnChangeTopTab"/> of a change, with this screen's tab selected.</summary>
    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_category);

    /// <summary>The exchange tab shows only while a target is chosen, under way or finished.</summary>
    public virtual void SetActiveTab() => _topTab?.SetActiveTab((int)eCategory.exchange, HasTarget());

    public static bool HasTarget() => State is { } f && (f.IsExistSelectAnimal() || f.IsExchangeAnimal() || f.IsEnableCompleteChange());

    public virtual void SetItemList() { }

    /// <summary>A vertical list of rows of two.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        UILayoutKit.ShowGrid(_wrapContent, UILayoutKit.GridMinRow(GetItemCount(), 2), 2, OnUpdateItem, static _ => { });
    }

    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        RefreshWrapContents();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex) { }

    public virtual int GetItemCount() => 0;

    /// <summary>The list re-laid from its first item, the panel back where it started: the list shows its start.</summary>
    public void RefreshWrapContents()
    {
        _wrapContent?.SortAndReposition();
        ScrollToStart(_panel, _panelTransform);
    }

    /// <summary>The visible items filled again where they are.</summary>
    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>
    /// Tab 0 fetches the flamingo's lists and then opens the event tab; tabs 1 to 3 open their screens at
    /// once; any other number does nothing. The new tab opens before this one closes.
    /// </summary>
    public virtual void OnChangeTopTab(int tabNo)
    {
        switch (tabNo)
        {
            case (int)eCategory.Event:
                HttpManager.Instance?.Request(new Request_GetFlamingoList(), reply =>
                {
                    if (reply is null) return;
                    Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
                    UIManager.Instance.ChangePopup(_Type, eUIType.Flamingo_Event);
                    UIManager.Instance.RaiseToTop(eUIType.Popup_Get_Reward); // a reward shown while the list was fetched stays in front
                });
                break;
            case (int)eCategory.normal:
                UIManager.Instance.ChangePopup(_Type, eUIType.Flamingo_Normal);
                break;
            case (int)eCategory.storage:
                UIManager.Instance.ChangePopup(_Type, eUIType.Flamingo_Storage);
                break;
            case (int)eCategory.exchange:
                UIManager.Instance.ChangePopup(_Type, eUIType.Flamingo_Change);
                break;
        }
    }

    /// <summary>A flamingo reply kept: the exchange record, then both lists replaced (an absent list leaves it empty).</summary>
    public static void Store(FlamingoInfo? info, List<FlamingoProductInfo>? products, List<FlamingoAnimalStorageInfo>? storage)
    {
        if (State is not { } flamingo) return;
        flamingo.UpdateInfo(info);
        flamingo.UpdateProduct(products);
        flamingo.UpdateStorage(storage);
    }

    /// <summary>A target animal's confirmation popup; choosing there runs <see cref="OnSelectAnimal"/>.</summary>
    public void OnClickItem(ProductInfo target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Utils.IsAnimal(target._productNo)) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Flamingo_Animal, new UIPopupSelectFlamingoAnimalData
        {
            _productInfo = target,
            _productNo = target._productNo,
            _button1 = new UIPopupButton { _action = OnSelectAnimal },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>While a chosen target waits to start, alert 140 and nothing sent; otherwise the target is chosen and the exchange tab opens.</summary>
    public void OnSelectAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (State?.IsExistSelectAnimal() == true)
        {
            Utils.OpenAlertPopup(TextPopup.PleaseCheckFlamingoAnimal, string.Empty, null);
            return;
        }
        HttpManager.Instance?.Request(new Request_ChangeFlamingoProduct { ProductNo = data._productNo }, reply =>
        {
            if (reply is null) return;
            Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
            OnChangeTopTab((int)eCategory.exchange);
        });
    }

    /// <summary>A target animal's card, with a greyed second button.</summary>
    public void OnClickDesc(ProductInfo target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Utils.IsAnimal(target._productNo)) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData
        {
            _productNo = target._productNo,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>The advert offer of the kind; yes runs <paramref name="onPlay"/>, no does nothing.</summary>
    public static void OpenAdvertOffer(ADChance.eADType type, Action<UIBaseData> onPlay) => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = type,
        _okButton = new UIPopupButton { _action = onPlay },
        _noButton = new UIPopupButton(),
    });

    /// <summary>A target with one material record for each row of its materials, in table order.</summary>
    public ProductInfo GetFlamingoProductInfo(int productNo, int availableSecond, bool special)
    {
        var info = new ProductInfo { _productNo = productNo, _availableSecond = availableSecond, _event = special };
        foreach (DataForm.FlamingoProductSubData row in (_dbData ?? DBTableData.GetTable<DataTable.FlamingoProductSubData>()).GetData(productNo))
            info._material.Add(GetMaterial(row));
        return info;
    }

    /// <summary>The flamingo's tabs, in the order of the tab bar.</summary>
    public enum eCategory
    {
        Event = 0,
        normal = 1,
        storage = 2,
        exchange = 3,
    }

    /// <summary>One target animal of a list: its event tag, its seconds on offer (carried only) and its materials.</summary>
    public sealed class ProductInfo
    {
        public int _productNo;
        public bool _event;
        public int _availableSecond;
        public readonly List<GoodsBase> _material = [];
    }
}
