namespace Pastorio.Protocol;

/// <summary>Reply of UseCashFlamingoProductList and AdChanceFlamingoProductList.</summary>
public class Response_UseCashFlamingoProductList : Response_GetFlamingoList
{
    public MemberData? MemberData;
}
