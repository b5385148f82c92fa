using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>The row of the six maps with each map's icon lit when a building may stand there.</summary>
public class UIInstallMap : Behaviour
{
    /// <summary>One icon per map, in map order: farm, beach, toy, zoo, valley, turtle.</summary>
    public List<UISprite> _icons = [];
    public List<string> _enable = [];
    public List<string> _disable = [];
    public Table? _table;

    /// <summary>Shows the maps of a building; any other product changes nothing.</summary>
    public void Set(int productNo)
    {
        if (Utils.IsBuilding(productNo)) SetBuilding(productNo);
    }

    public void SetBuilding(int productNo)
    {
        DataForm.BuildingShop? row = DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo);
        if (row is null) return;
        SetIcons(row.Use_Field == 1, row.Use_Sand == 1 || row.Use_Sea == 1, row.Use_Santa == 1, row.Use_Zoo == 1, row.Use_Valley == 1, row.Use_Turtle == 1);
        _table?.Reposition();
    }

    /// <summary>Each map lit when its argument is 1; the row is not re-laid.</summary>
    public void Set(int farm, int beach, int toy, int zoo, int valley, int turtle) =>
        SetIcons(farm == 1, beach == 1, toy == 1, zoo == 1, valley == 1, turtle == 1);

    private void SetIcons(params ReadOnlySpan<bool> enabled)
    {
        for (int i = 0; i < enabled.Length && i < _icons.Count; i++)
        {
            List<string> names = enabled[i] ? _enable : _disable;
            if (i < names.Count) _icons[i].SpriteName = names[i];
        }
    }
}
