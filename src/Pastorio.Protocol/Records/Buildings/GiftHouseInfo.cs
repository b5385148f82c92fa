namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetGiftHouse.</summary>
public class GiftHouseInfo
{
    public int Value;
    public int Lv;
    public int Type;
    public int Reward;
}
