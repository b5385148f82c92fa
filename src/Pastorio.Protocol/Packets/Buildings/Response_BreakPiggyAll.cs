namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_GetPiggyBank; the kind's reply is read with that record.</summary>
public class Response_BreakPiggyAll : Response_GetPiggyBank
{
}
