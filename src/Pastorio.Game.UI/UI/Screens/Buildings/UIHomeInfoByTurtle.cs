namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The home on the turtle island: besides the shared home part, what one collection of its production gives
/// (its multiple-produce row of the level) and the production gauge and time left.
/// </summary>
public class UIHomeInfoByTurtle : UIHomeInfoByProduce
{
    /// <summary>The captions' text key (Info): the tag, what it gives, the time left, set main map, upgrade.</summary>
    public const int Captions = 1603;

    /// <summary>The level's multiple-produce row as goods, with white icons and plus marks.</summary>
    public override void SetProduceReward()
    {
        int productNo = _data?._productNo ?? 0;
        DataForm.BuildingMultipleProduce? row = DBTableData.GetTable<DataTable.BuildingMultipleProduce>().GetData(productNo, Level);
        DrawGoods(_contents._rewards, row?.ToGoods() ?? new GoodsBase(), eIconType.White, true);
    }

    /// <summary>The gauge at the part of the level's production time gone by, and the seconds left as text (0 once ready).</summary>
    public override void SetProduceInfo()
    {
        int total = (GetDetail()?.ProduceTime ?? 0) * 60;
        int left = Math.Max(0, Unit?.ProduceInterval ?? 0);
        _contents._produceGauge?.Set(total - left, total, 1f);
        if (_contents._produceTime is { } time) time.Text = GetIntervalString(left);
    }
}
