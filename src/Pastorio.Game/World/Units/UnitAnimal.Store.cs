namespace Pastorio.World.Units;

/// <summary>
/// Storing an animal dropped on the animal storage or the town rest room: the request is sent at once
/// and the reply releases the animal; a refused one clears the drop target.
/// </summary>
public partial class UnitAnimal
{
    public void Store()
    {
        StopAI();
        RequestNetwork(eProtocol.SetAnimalStorage, true);
        HttpManager.Instance?.Request(
            new Request_SetAnimalStorage { AnimalID = _ProductID, MapNo = (int)CharInfo.Instance.GetVisitMapType(), ReRequest = 1 },
            reply => OnStored(reply is not null, false));
    }

    public void StoreRestRoom()
    {
        StopAI();
        RequestNetwork(eProtocol.SetTownRestRoomStorage, true);
        HttpManager.Instance?.Request(
            new Request_SetTownRestRoomStorage { AnimalID = _ProductID, MapNo = (int)CharInfo.Instance.GetVisitMapType() },
            reply => OnStored(reply is not null, true));
    }

    private void OnStored(bool success, bool restRoom)
    {
        if (IsDestroyed) return;
        ResponseNetwork();
        PlayAI();
        if (success) return;
        if (restRoom) SetRestRoomTarget(false);
        else SetStorageTarget(false);
    }
}
