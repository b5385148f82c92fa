namespace Pastorio.World.Buildings;

/// <summary>The building class of the lucky fountain: a tap fetches the fountain, redraws the building from it and opens the fountain's screen.</summary>
public class UnitBuilding_LuckyFountain : UnitBuilding_Feature
{
    public override void ShowUnitInfo() =>
        HttpManager.Instance?.Request(new Request_GetLuckyFountain(), OnCompleteGetLuckyFountain);

    public void OnCompleteGetLuckyFountain(Response_GetLuckyFountain? reply)
    {
        if (reply is null) return;
        UpdateFountainData(reply.FountainBuildingInfo);
        Park(eProtocol.GetLuckyFountain, reply);
        OpenInfo(eUIType.LuckyFountain);
    }

    /// <summary>The fountain's record (also from its screen): applied and redrawn.</summary>
    public void UpdateFountainData(BuildingData? data)
    {
        UpdateBuildingData(data);
        SetGraphic();
    }
}
