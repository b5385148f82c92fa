namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UseCashLoveConvert; the kind's reply is read with that record.</summary>
public class Response_AdChanceLoveConvert : Response_UseCashLoveConvert
{
}
