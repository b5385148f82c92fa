namespace Pastorio.Data.DataTable;

/// <summary>The rewards a production building can give at random; the client only shows them.</summary>
public sealed class RandomProduceReward : DataTableBase<DataForm.RandomProduceReward>
{
    /// <summary>Whether the building has any possible random reward to show.</summary>
    public bool IsEnableShowReward(int productNo) =>
        Exists(productNo, static (row, key) => row.BuildingNo == key);

    /// <summary>A new list of the building's possible rewards, in file order.</summary>
    public List<DataForm.RandomProduceReward> GetReward(int productNo) =>
        FindAll(productNo, static (row, key) => row.BuildingNo == key);
}
