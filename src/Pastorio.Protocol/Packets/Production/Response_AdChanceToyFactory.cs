namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_UpdateToyFactory; the kind's reply is read with that record.</summary>
public class Response_AdChanceToyFactory : Response_UpdateToyFactory
{
}
