namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ChangePieceToWatch.</summary>
public class ChangeRestRoomWatchResultInfo
{
    public int Amount;
    public int ProductNo;
}
