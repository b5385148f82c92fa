namespace Pastorio.Protocol;

/// <summary>Reply of BuyProduct and BuyMegaPhone.</summary>
public class Response_BuyProduct : ResponseParam
{
    public MemberData? MemberData;
    public BuyProductResultInfo? ProcessResult;
    public EggMileageResultInfo? EggMileageData;
}
