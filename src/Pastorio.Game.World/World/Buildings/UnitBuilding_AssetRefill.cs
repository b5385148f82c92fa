namespace Pastorio.World.Buildings;

/// <summary>
/// The building class of the mystic flowerpot: a tap fetches the refill state and opens the flowerpot's
/// screen, which asks the building for the refill itself; a balloon shows while a refill is ready.
/// </summary>
public class UnitBuilding_AssetRefill : UnitBuilding_Feature
{
    /// <summary>The refill model's answer: its record exists and its reset interval is over.</summary>
    public override bool IsEnableProduce() => Game?._AssetRefill.IsEnableProduce() == true;

    public override void ShowUnitInfo() => RequestGetAssetRefill();

    public void RequestGetAssetRefill() =>
        HttpManager.Instance?.Request(new Request_GetAssetRefill { BuildingID = _ProductID }, OnCompleteGetAssetRefill);

    public void OnCompleteGetAssetRefill(Response_GetAssetRefill? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._AssetRefill.Update(reply.AssetRefill);
        OpenInfo(eUIType.MysticFlowerpot);
    }

    /// <summary>The refill, asked by the flowerpot's screen: the building waits with a progress bar until the reply.</summary>
    public void RequestAssetRefill()
    {
        RequestNetwork(eProtocol.AssetRefill, true);
        HttpManager.Instance?.Request(new Request_AssetRefill { BuildingID = _ProductID }, OnCompleteAssetRefill);
    }

    /// <summary>The wait ends whatever the reply; a reply brings the goods, the new refill state and shows the gold.</summary>
    public void OnCompleteAssetRefill(Response_AssetRefill? reply)
    {
        ResponseNetwork();
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._AssetRefill.Update(reply.AssetRefill);
        SetProduceResult(new HudGoodsResult { _gold = reply.AssetRefill?.RefillGold ?? 0 });
    }

    public override HudInfo GetEnableHudInfo(HudInfo info)
    {
        if (!IsNormal() || !Utils.IsMyFarm() || !IsEnableProduce()) return info;
        return SetBalloon(info, eHudType.balloon, eHudSprite.balloon_assetRefill, RequestGetAssetRefill);
    }
}
