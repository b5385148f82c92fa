namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the dream tree: its yield is counted in watering points and paid in the dream
/// tree's item (the functional object of function number 510).
/// </summary>
public class UnitBuilding_DreamTree : UnitBuilding_Tree
{
    /// <summary>The function number of the dream tree's item.</summary>
    public const int ConsumeFunctionNo = 510;

    protected override eProtocol ConsumeProtocol => eProtocol.DreamTreeConsumeComplete;

    protected override eUIType TreeScreen => eUIType.DreamTree;

    protected override eUIType LevelUpScreen => eUIType.Popup_Level_Up_Dream_Tree;

    protected override (bool Exists, int Points, int ConsumeInterval) GetTreeState() =>
        Trees?.GetDreamTreeInfo(_ProductID) is { } tree ? (true, tree.WateringPoint, tree.ConsumeInterval) : (false, 0, 0);

    /// <summary>The held dream-tree object; 0 when the player holds none.</summary>
    public override int GetConsumeObjectNo() =>
        Game?._FunctionalObject.GetFunctionalObject(ConsumeFunctionNo)?.ObjectNo ?? 0;

    protected override void RequestGetTree() => RequestGetDreamTree();

    public void RequestGetDreamTree() =>
        HttpManager.Instance?.Request(new Request_GetDreamTree { MapNo = MapNo }, OnCompleteGetDreamTree);

    public void OnCompleteGetDreamTree(Response_GetDreamTree? reply)
    {
        if (reply is null) return;
        Trees?.Update(reply.DreamTreeList);
        OpenTreeScreen();
    }

    protected override void SendConsume() =>
        HttpManager.Instance?.Request(new Request_DreamTreeConsumeComplete { BuildingID = _ProductID, UseCash = 0 }, OnCompleteConsume);

    public void OnCompleteConsume(Response_DreamTreeConsumeComplete? reply)
    {
        if (OnCompleteConsume(reply, reply?.Exp ?? 0, reply?.WateringPoint ?? 0, reply?.MemberData)) Trees?.Update(reply!.DreamTreeData);
    }
}
