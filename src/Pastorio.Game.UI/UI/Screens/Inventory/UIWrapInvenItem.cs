using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// One row of an inventory list: its cells side by side, each drawn from one entry as an item, a free
/// cooking slot or the buy-slot cell.
/// </summary>
public class UIWrapInvenItem : UIWrapItem
{
    /// <summary>Info 13: the amount line's reasons; Info 22: the slot cells' captions.</summary>
    public const int AmountTexts = 13;
    public const int SlotTexts = 22;
    public const string RedFormat = "[c][bb3612]{0}[-][/c]";

    public readonly List<UIWrapInvenItem_Contents> _items = [];

    /// <summary>
    /// Draws cell <paramref name="index"/>: shown exactly when a look is given, with the face of its entry's
    /// kind. Everything drawn comes worked out in the look, so a recycled row only takes its references.
    /// </summary>
    public void Set(InvenItemLook? look, int index)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapInvenItem_Contents cell = _items[index];
        SetActive(cell._go, look is not null);
        if (look is null) return;
        int id = look.Entry.InventoryID;
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
        SetActive(cell._normal._go, id >= 0);
        SetActive(cell._empty._go, id == -1);
        SetActive(cell._buySlot._go, id == -2);
        if (id == -1) SetSlot(cell._empty._name, cell._empty._desc, cell._empty._button, look);
        else if (id == -2) SetSlot(cell._buySlot._name, cell._buySlot._desc, cell._buySlot._button, look);
        else if (id >= 0) SetNormal(cell._normal, look);
    }

    private static void SetSlot(Label? name, Label? desc, Button? button, InvenItemLook look)
    {
        if (name is not null) name.Text = look.Name;
        if (desc is not null) desc.Text = look.Amount;
        button?.OnClick.Set(look.OnClick);
    }

    /// <summary>The buy-slot cell's caption: the dishes held and the cooking storage's size.</summary>
    public static string GetBuySlotDesc()
    {
        int dishes = Game?._Inventory.GetFoodInvenItemAmount() ?? 0;
        return SafeFormat(GetText(eTextCategory.Info, SlotTexts, 3), dishes.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CharInfo.Instance._Storage.MaxCookingStorage.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void SetNormal(UIWrapInvenItem_Contents.Normal face, InvenItemLook look)
    {
        if (face._name is not null) face._name.Text = look.Name;
        if (face._amount is not null) face._amount.Text = look.Amount;
        if (face._back is not null) face._back.SpriteName = look.BackGround;
        SetActive(face._legend, look.Legend);
        SetActive(face._sell, look.Sellable);
        DrawImage(face, look);
        SetActive(face._notRegistration, !look.Registered);
        face._button?.OnClick.Set(look.OnClick);
    }

    /// <summary>
    /// The entry's picture on the cell's texture, as <see cref="UIBase.DrawObject(UISprite?, int, float, int, bool)"/>
    /// draws it fully lit at level 1 with the default image; the first draw makes the texture, later draws
    /// reuse it with the look's image.
    /// </summary>
    private void DrawImage(UIWrapInvenItem_Contents.Normal face, InvenItemLook look)
    {
        if (face._image is null) return;
        if (face._texture is null)
        {
            DrawObject(face._image, look.Entry.ProductNo, 1f, 1, true);
            face._texture = face._image.GameObject.FindAny("Texture")?.GetComponent<UITexture>();
            return;
        }
        UITexture texture = face._texture;
        texture.TextureName = look.Image;
        texture.Transform.LocalPosition = Vector3.Zero;
        texture.Enabled = true;
        texture.GameObject.SetActive(true);
        texture.Color = new Color(1f, 1f, 1f, 0.999f);
        face._image.Enabled = false;
        ResizeImage(texture);
    }

    /// <summary>The texture a product's picture is drawn from: its own image, else the default or blank image.</summary>
    public static string GetImage(int productNo) =>
        ScreenTemplates.LoadTexture(GetMainImageName(productNo), GetSpriteName(productNo, 1)) ?? LoadDefaultImage() ?? string.Empty;

    private static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>An entry of the parked-buildings list: its id is a unit id of a building kept in the field.</summary>
    public static bool IsParkedBuilding(UIInventory? owner, InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (owner is UIInventory_Building building && !building.IsSelectHideTab()) return false;
        return Utils.IsBuilding(entry.ProductNo) && !UnitManager.IsNull && UnitManager.Instance.IsInvenBuilding(entry.InventoryID);
    }

    /// <summary>The amount line: a parked building's level, a red reason it cannot be placed, or "x" and the amount.</summary>
    public static string GetAmount(InvenAmountInfo entry, bool parked)
    {
        ArgumentNullException.ThrowIfNull(entry);
        int no = entry.ProductNo;
        if (parked) return "Lv." + entry.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Utils.IsEnableBuildMapType(no))
        {
            DataForm.BuildingShop? row = Utils.IsBuilding(no) ? DBTableData.GetTable<DataTable.BuildingShop>().GetData(no) : null;
            if (!Utils.IsEnableBuildLimitLv(no))
                return Red(SafeFormat(GetText(eTextCategory.Info, AmountTexts, 4), DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitLv(no).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            if (!Utils.IsEnableBuildAP(no))
                return Red(SafeFormat(GetText(eTextCategory.Info, AmountTexts, 10), (row?.AnimalPoint ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            if (Utils.IsEnableLimitCount(no)) return "x" + Utils.SetCommaString(entry.Amount);
        }
        return Red(GetText(eTextCategory.Info, AmountTexts, 3));
    }

    public static string Red(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, RedFormat, text);

    /// <summary>The cell's background: the sell look, the usable look or the blocked look.</summary>
    public static string GetBackGroundName(int productNo, bool sellable, bool parked)
    {
        if (sellable) return "sub_box_14";
        if (parked) return "sub_box_0";
        bool usable = Utils.IsEnableBuildMapType(productNo) && Utils.IsEnableBuildLimitLv(productNo) && Utils.IsEnableBuildAP(productNo) && Utils.IsEnableLimitCount(productNo);
        return usable ? "sub_box_0" : "sub_box_1";
    }

    public static bool IsLegendAnimal(int productNo) =>
        Utils.IsAnimal(productNo) && DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.Grade is 100 or 101 or 110;

    /// <summary>Registered in its collection; products without a collection count as registered.</summary>
    public static bool IsRegistration(int productNo)
    {
        GameInfo? game = Game;
        if (game is null) return true;
        if (Utils.IsAnimal(productNo)) return game._AnimalMastery.IsRegistration(productNo);
        if (Utils.IsFood(productNo)) return game._CookingMastery.IsRegistration(productNo);
        if (Utils.IsEggDeco(productNo)) return game._EggDecoMastery.IsRegistration(productNo);
        if (Utils.IsBuilding(productNo)) return game._ObjectMastery.IsRegistration(productNo);
        return true;
    }

    private static string SafeFormat(string format, params object[] values)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
