namespace Pastorio.Data.DataForm;

/// <summary>One row per friendship present.</summary>
public sealed class LikeabilityShop : BaseDataForm, IRowRecord<LikeabilityShop>
{
    public static RowMap<LikeabilityShop> RowMap { get; } = new RowMap<LikeabilityShop>("DataForm.LikeabilityShop")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(SendLikeability), r => r.SendLikeability, (r, v) => r.SendLikeability = v)
        .Int(nameof(FriendShipGrade), r => r.FriendShipGrade, (r, v) => r.FriendShipGrade = v)
        .Int(nameof(Likeability), r => r.Likeability, (r, v) => r.Likeability = v);

    public int ProductNo { get; set; }
    public int SendLikeability { get; set; }
    public int FriendShipGrade { get; set; }
    public int Likeability { get; set; }

    /// <summary>Whether the present can be sent to a friend of that likeability: from <see cref="SendLikeability"/> on.</summary>
    public bool IsEnableSend(int likeability) => likeability >= SendLikeability;
}
