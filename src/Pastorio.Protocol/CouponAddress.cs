namespace Pastorio.Protocol;

/// <summary>Where coupon codes are posted, as a form: the client sends there and the local server answers there.</summary>
public static class CouponAddress
{
    public const string Path = "/ci/coupon_page/version2/submit";
}
