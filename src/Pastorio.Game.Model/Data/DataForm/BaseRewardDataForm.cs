namespace Pastorio.Data.DataForm;

/// <summary>
/// The base of the rows that pay a reward in the design tables' common reward columns: the six currencies,
/// and an object with its amount. The row's map lists these columns with <see cref="RewardColumns.RewardCurrencies{T}"/>
/// and <see cref="RewardColumns.RewardObject{T}"/> where the table has them.
/// </summary>
public abstract class BaseRewardDataForm : BaseDataForm
{
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }

}
