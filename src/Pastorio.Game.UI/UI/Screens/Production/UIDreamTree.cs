/*
 * Supplies the inherited tree screen with the dream tree's own data and requests. SetupData loads
 * the consume rows, SetItemList turns them into list entries, and the state and level lookups read
 * the player's tree record and the level table. Each Send method posts a request whose handler
 * unpacks the reply and passes it to the inherited overload of the same name; the two consume
 * handlers also store the returned tree record.
 */
namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The dream tree's screen: fed from the dream tree's consume table for watering points, paid out in the
/// dream dew (the functional object of kind 510); its town tab costs a product.
/// </summary>
public class UIDreamTree : UITree
{
    public readonly List<DataForm.DreamTreeConsumeData> _dbData = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        // The rows and the consume object are set before the base setup runs, so anything it
        // builds from them finds them filled. Clearing first keeps a repeated setup from doubling
        // the rows.
        _dbData.Clear();
        if (DBTableData.GetTable<DataTable.DreamTreeConsumeData>() is { } table) _dbData.AddRange(table.GetList());
        _consumeObjectNo = GetConsumeObjectNo();
        base.SetupData(type, baseData);
    }

    /// <summary>The held object of the dream tree's kind; 0 when the player holds none.</summary>
    public static int GetConsumeObjectNo() =>
        Game?._FunctionalObject.GetFunctionalObject(UnitBuilding_DreamTree.ConsumeFunctionNo)?.ObjectNo ?? 0;

    public override void SetItemList()
    {
        _list.Clear();
        foreach (DataForm.DreamTreeConsumeData row in _dbData)
            _list.Add(MakeConsumeInfo(row.WateringPoint, row.Exp, row.ProduceTime, row.ConsumeGold, row.ConsumeCoin, row.ConsumeCrown, row.ConsumeEgg,
                new GoodsBase { _productNo = row.ConsumeObjectNo, _amount = row.ConsumeAmount }));
    }

    /// <summary>
    /// The tree is found by building id (_productID), while GetLevelRow uses the product number.
    /// Without a game or a matching tree, Exists is false and both numbers are 0.
    /// </summary>
    protected override (bool Exists, int Points, int Interval) GetTreeState() =>
        Game?._Tree.GetDreamTreeInfo(_data?._productID ?? 0) is { } tree ? (true, tree.WateringPoint, tree.ConsumeInterval) : (false, 0, 0);

    public override LevelRow? GetLevelRow(int lv) =>
        DBTableData.GetTable<DataTable.DreamTreeData>()?.GetData(_data?._productNo ?? 0, lv) is { } row ? new LevelRow(row.Grade, row.TotalPoint) : null;

    /// <summary>
    /// ProduceTime is multiplied by 60, so a row with 30 gives 1800; points that match no row give
    /// 0.
    /// </summary>
    public override int GetConsumeInterval(int points) => (_dbData.Find(r => r.WateringPoint == points)?.ProduceTime ?? 0) * 60;

    protected override void SendConsume(int points, int productType) => HttpManager.Instance?.Request(new Request_ConsumeDreamTree
    {
        BuildingID = _data?._productID ?? 0,
        WateringPoint = points,
        ProductType = productType,
        MapNo = VisitMapNo,
    }, OnConsumeTree);

    public void OnConsumeTree(Response_ConsumeDreamTree? reply)
    {
        // A missing reply or a closed screen stops here, before the tree record is touched.
        if (reply is null || !this.IsAlive()) return;
        Game?._Tree.Update(reply.DreamTreeData);
        OnConsumeTree(reply.MemberData);
    }

    protected override void SendCompleteConsume(int buildingID) =>
        HttpManager.Instance?.Request(new Request_DreamTreeConsumeComplete { BuildingID = buildingID, UseCash = 1 }, OnCompleteConsume);

    public void OnCompleteConsume(Response_DreamTreeConsumeComplete? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        OnCompleteConsume(reply.Exp, reply.WateringPoint, reply.MemberData);
        // The tree record is replaced before the redraw, which therefore comes last and finds the
        // new points and interval.
        Game?._Tree.Update(reply.DreamTreeData);
        RedrawAfterComplete();
    }

    protected override void SendUpgrade(int buildingID) =>
        HttpManager.Instance?.Request(new Request_UpgradeDreamTree { BuildingID = buildingID }, OnCompleteUpgrade);

    public void OnCompleteUpgrade(Response_UpgradeDreamTree? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        OnCompleteUpgrade(reply.MemberData, reply.BuildingData);
    }
}
