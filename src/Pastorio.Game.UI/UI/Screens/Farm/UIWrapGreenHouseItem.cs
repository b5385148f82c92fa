using System.Globalization;

namespace Pastorio.UI.Screens.Farm;

/// <summary>A row of the greenhouse grid: up to five cells, each drawing one plot by its seed and stage.</summary>
public class UIWrapGreenHouseItem : UIWrapItem
{
    /// <summary>The package of every crop plot picture.</summary>
    public const string SeedImagePackage = "object_image_33000";

    public readonly List<UIWrapGreenHouseItem_Contents> _items = [];

    private static Pastorio.State.Production.Farm? FarmModel => GameInfo.Instance?._Farm;

    /// <summary>
    /// Puts the plot into cell <paramref name="index"/>: the HUD of the plot shown before goes back; with no
    /// plot the cell hides; otherwise the cell draws it and re-anchors the plot's HUD to itself.
    /// </summary>
    public void Set(FarmData? farm, int index, Action? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapGreenHouseItem_Contents cell = _items[index];
        if (cell._info is { } shown) HudManager.Instance?.RemoveHud(shown.BuildingID);
        cell._info = farm;
        SetActive(cell._go, farm is not null);
        if (farm is null) return;
        SetActive(cell._harvest, true);
        SetActive(cell._townFarm, FarmModel?.IsTownFarm(farm.BuildingID) ?? false);
        SetNonExcuteLabel(cell._nonExcuteLabel);
        if (onClick is not null) cell._button?.OnClick.Set(onClick);
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
        SetImage(cell);
        if (!UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.id, farm.BuildingID);
    }

    /// <summary>Every shown cell re-reads its plot from the farm state and redraws it.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            UIWrapGreenHouseItem_Contents cell = _items[i];
            if (cell._info is null || cell._go is not { ActiveSelf: true }) continue;
            cell._info = FarmModel?.GetFarm(cell._info.BuildingID) ?? cell._info;
            SetNonExcuteLabel(cell._nonExcuteLabel);
            SetImage(cell);
        }
    }

    public bool Shows(int productID)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i]._info?.BuildingID == productID) return true;
        }
        return false;
    }

    public Transform? GetHudPoint(int productID)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i]._info?.BuildingID == productID) return _items[i]._hud;
        }
        return null;
    }

    /// <summary>Takes back the HUD of every plot the row shows and forgets the plots.</summary>
    public void RemoveHuds()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i]._info is not { } farm) continue;
            HudManager.Instance?.RemoveHud(farm.BuildingID);
            _items[i]._info = null;
        }
    }

    private static void SetImage(UIWrapGreenHouseItem_Contents cell)
    {
        FarmData farm = cell._info!;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(farm.SeedNo);
        if (cell._image is not { } image) return;
        eFarmSeedState state = FarmModel?.GetSeedState(farm.BuildingID) ?? eFarmSeedState.Empty;
        string name = GetSpriteName(farm.SeedNo, state);
        image.TextureName = ScreenTemplates.LoadTexture(GetSeedMainImageName(), name) ?? SeedImagePackage + "/" + name;
        ResizeImage(image);
    }

    public static string GetSeedMainImageName() => SeedImagePackage;

    /// <summary>The picture of a plot: "{seed}_Growth" while growing, the seed number when ripe, "Field_{state}" otherwise.</summary>
    public static string GetSpriteName(int seedNo, eFarmSeedState state) => state switch
    {
        eFarmSeedState.Growth => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", seedNo, state),
        eFarmSeedState.Harvest => seedNo.ToString(CultureInfo.InvariantCulture),
        _ => "Field_" + state,
    };
}
