/*
 * Fits the inherited tree screen to the magic tree, whose points are yield points. The consume
 * table is copied at setup and serves both the list entries and the interval lookup. Feeding,
 * finishing early and upgrading each have a Send method and a reply handler; the handler takes the
 * typed reply apart and calls the inherited overload that does the shared work. Feeding and
 * finishing also write the returned tree into the game's tree records.
 */
namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The magic tree's screen: fed from the magic tree's consume table for yield points, paid out in the
/// visited map's magic fruit (the functional object of kind 319 plus the map's number); its town tab sells nothing.
/// </summary>
public class UIMagicTree : UITree
{
    public readonly List<DataForm.MagicTreeConsumeData> _dbData = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        _dbData.Clear();
        if (DBTableData.GetTable<DataTable.MagicTreeConsumeData>() is { } table) _dbData.AddRange(table.GetList());
        // The fruit kind depends on the visited map: on map 2 the lookup asks for
        // ConsumeFunctionBase + 2.
        _consumeObjectNo = GetConsumeObjectNo(VisitMapNo);
        base.SetupData(type, baseData);
    }

    /// <summary>The held object of the map's magic-fruit kind (319 plus the map's number); 0 when the player holds none.</summary>
    public static int GetConsumeObjectNo(int mapNo) =>
        Game?._FunctionalObject.GetFunctionalObject(UnitBuilding_MagicTree.ConsumeFunctionBase + mapNo)?.ObjectNo ?? 0;

    /// <summary>
    /// One entry for each table row, in table order. The empty GoodsBase at the end means a row
    /// asks for no product, only the currencies it lists.
    /// </summary>
    public override void SetItemList()
    {
        _list.Clear();
        foreach (DataForm.MagicTreeConsumeData row in _dbData)
            _list.Add(MakeConsumeInfo(row.YieldPoint, row.Exp, row.ProduceTime, row.ConsumeGold, row.ConsumeCoin, row.ConsumeCrown, row.ConsumeEgg, new GoodsBase()));
    }

    protected override (bool Exists, int Points, int Interval) GetTreeState() =>
        Game?._Tree.GetMagicTreeInfo(_data?._productID ?? 0) is { } tree ? (true, tree.YieldPoint, tree.ConsumeInterval) : (false, 0, 0);

    /// <summary>
    /// Null when the table has no row for this product at that level, so callers must allow for a
    /// missing level.
    /// </summary>
    public override LevelRow? GetLevelRow(int lv) =>
        DBTableData.GetTable<DataTable.MagicTreeData>()?.GetData(_data?._productNo ?? 0, lv) is { } row ? new LevelRow(row.Grade, row.TotalPoint) : null;

    /// <summary>
    /// A row with a ProduceTime of 10 gives 600; unknown points give 0 rather than failing.
    /// </summary>
    public override int GetConsumeInterval(int points) => (_dbData.Find(r => r.YieldPoint == points)?.ProduceTime ?? 0) * 60;

    protected override void SendConsume(int points, int productType) => HttpManager.Instance?.Request(new Request_ConsumeMagicTree
    {
        BuildingID = _data?._productID ?? 0,
        YieldPoint = points,
        ProductType = productType,
        MapNo = VisitMapNo,
    }, OnConsumeTree);

    /// <summary>
    /// Stores the new tree first, then hands the member data to the inherited overload, so that
    /// step already sees the updated tree.
    /// </summary>
    public void OnConsumeTree(Response_ConsumeMagicTree? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        Game?._Tree.Update(reply.MagicTreeData);
        OnConsumeTree(reply.MemberData);
    }

    protected override void SendCompleteConsume(int buildingID) =>
        HttpManager.Instance?.Request(new Request_MagicTreeConsumeComplete { BuildingID = buildingID, UseCash = 1 }, OnCompleteConsume);

    public void OnCompleteConsume(Response_MagicTreeConsumeComplete? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        // Here the inherited step runs before the tree record is replaced, the reverse of
        // OnConsumeTree; the redraw follows once both are done.
        OnCompleteConsume(reply.Exp, reply.YieldPoint, reply.MemberData);
        Game?._Tree.Update(reply.MagicTreeData);
        RedrawAfterComplete();
    }

    protected override void SendUpgrade(int buildingID) =>
        HttpManager.Instance?.Request(new Request_UpgradeMagicTree { BuildingID = buildingID }, OnCompleteUpgrade);

    public void OnCompleteUpgrade(Response_UpgradeMagicTree? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        OnCompleteUpgrade(reply.MemberData, reply.BuildingData);
    }
}
