namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UseCashFlamingoExchange; the kind's reply is read with that record.</summary>
public class Response_AdChanceFlamingoExchange : Response_UseCashFlamingoExchange
{
}
