namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardFlatRateInapp.</summary>
public class FlatRateResultInfo
{
    public int Cash;
    public int Gold;
    public int Love;
    public int Coin;
    public int Crown;
    public int RewardDay;
}
