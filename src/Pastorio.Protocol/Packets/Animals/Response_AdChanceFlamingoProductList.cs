namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UseCashFlamingoProductList; the kind's reply is read with that record.</summary>
public class Response_AdChanceFlamingoProductList : Response_UseCashFlamingoProductList
{
}
