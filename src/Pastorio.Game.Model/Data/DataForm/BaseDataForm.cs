namespace Pastorio.Data.DataForm;

/// <summary>The base of every design-table row record; it carries no columns of its own.</summary>
public abstract class BaseDataForm
{
    /// <summary>Goods of the seven currencies and an object with its amount, as the reward rows give them.</summary>
    protected static GoodsBase RewardGoods(int gold, int cash, int love, int coin, int crown, int egg, int exp, int objectNo, int amount) => new()
    {
        _gold = gold,
        _cash = cash,
        _love = love,
        _coin = coin,
        _crown = crown,
        _egg = egg,
        _exp = exp,
        _productNo = objectNo,
        _amount = amount,
    };
}
