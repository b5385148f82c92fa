using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// Tells the player a magic or dream tree went up a level: the new level, and side by side the grade and the
/// picture of the level before and of the new one. Opened by the tree's building after the upgrade's reply.
/// </summary>
public class UIPopupLevelUpTree : UIBaseScale
{
    public UIPopup_LevelUp_Tree_Contents _contents = null!;
    public UIPopupDescProductData? _data;
    public UnitBuilding? _building;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupDescProductData;
        _building = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        int level = _building?._Level ?? 0;
        if (_contents._lv is { } label) label.Text = Utils.SafeFormat("{0}Lv", level);
        SetInfo(_contents._prevStep, _contents._prevImage, level - 1);
        SetInfo(_contents._currentStep, _contents._currentImage, level);
    }

    public override void SetupTouchEvent() => _contents._close._button?.OnClick.Set(OnClickClose);

    /// <summary>The grade and picture of the level, by the building's kind; any other kind draws nothing.</summary>
    public void SetInfo(UIGaugeStep? step, UISprite? sprite, int level)
    {
        switch (_building?.GetFunctionType())
        {
            case eUnitFunctionType.dream_tree: SetDreamTreeImage(step, sprite, level); break;
            case eUnitFunctionType.magic_tree: SetMagicTreeImage(step, sprite, level); break;
        }
    }

    public void SetMagicTreeImage(UIGaugeStep? step, UISprite? sprite, int level)
    {
        step?.Set(DBTableData.GetTable<DataTable.MagicTreeData>()?.GetData(_building?._ProductNo ?? 0, level)?.Grade ?? 0);
        if (sprite is not null) sprite.SpriteName = MagicTreeSprite(level);
    }

    public void SetDreamTreeImage(UIGaugeStep? step, UISprite? sprite, int level)
    {
        step?.Set(DBTableData.GetTable<DataTable.DreamTreeData>()?.GetData(_building?._ProductNo ?? 0, level)?.Grade ?? 0);
        if (sprite is not null) sprite.SpriteName = DreamTreeSprite(level);
    }

    /// <summary>A picture for every three levels: 1 to 3 give "magic_tree_1", 4 to 6 "magic_tree_2".</summary>
    public static string MagicTreeSprite(int level) => Utils.SafeFormat("magic_tree_{0}", (level + 2) / 3);

    /// <summary>A picture for every five levels: 1 to 5 give "dream_tree_1", 6 to 10 "dream_tree_2".</summary>
    public static string DreamTreeSprite(int level) => Utils.SafeFormat("dream_tree_{0}", (level + 4) / 5);

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
