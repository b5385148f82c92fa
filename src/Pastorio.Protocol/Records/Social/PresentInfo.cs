/*
 * Describes a present with its sender, texts, currency amounts and object; there is a single
 * ObjectNo with its Amount and InventoryID, so one entry can name just one kind of object.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetPresentBox, GetPresent and GetPresentAll.</summary>
public class PresentInfo
{
    public int PresentIDX;
    public int SendUserNo;
    public string? NickName;
    public string? Zib_uid;
    public string? Reason;
    public int TextNo;
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int Egg;
    public int ObjectNo;
    public int Amount;
    public int InventoryID;
    public int GetItem;
    public int Interval;
    public int GiftBoxRemainSecond;
}
