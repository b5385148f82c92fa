namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the magic tree: its yield is counted in yield points and paid in the map's
/// magic-tree item (the functional object of function number 319 plus the map type on show).
/// </summary>
public class UnitBuilding_MagicTree : UnitBuilding_Tree
{
    /// <summary>The map type on show is added to this function number to name the map's magic-tree item.</summary>
    public const int ConsumeFunctionBase = 319;

    protected override eProtocol ConsumeProtocol => eProtocol.MagicTreeConsumeComplete;

    protected override eUIType TreeScreen => eUIType.MagicTree;

    protected override eUIType LevelUpScreen => eUIType.Popup_Level_Up_Magic_Tree;

    protected override (bool Exists, int Points, int ConsumeInterval) GetTreeState() =>
        Trees?.GetMagicTreeInfo(_ProductID) is { } tree ? (true, tree.YieldPoint, tree.ConsumeInterval) : (false, 0, 0);

    /// <summary>The held object of the map's magic-tree function; 0 when the player holds none.</summary>
    public override int GetConsumeObjectNo() =>
        Game?._FunctionalObject.GetFunctionalObject(ConsumeFunctionBase + MapNo)?.ObjectNo ?? 0;

    protected override void RequestGetTree() => RequestGetMagicTree();

    public void RequestGetMagicTree() =>
        HttpManager.Instance?.Request(new Request_GetMagicTree { MapNo = MapNo }, OnCompleteGetMagicTree);

    public void OnCompleteGetMagicTree(Response_GetMagicTree? reply)
    {
        if (reply is null) return;
        Trees?.Update(reply.MagicTreeList);
        OpenTreeScreen();
    }

    protected override void SendConsume() =>
        HttpManager.Instance?.Request(new Request_MagicTreeConsumeComplete { BuildingID = _ProductID, UseCash = 0 }, OnCompleteConsume);

    public void OnCompleteConsume(Response_MagicTreeConsumeComplete? reply)
    {
        if (OnCompleteConsume(reply, reply?.Exp ?? 0, reply?.YieldPoint ?? 0, reply?.MemberData)) Trees?.Update(reply!.MagicTreeData);
    }
}
