namespace Pastorio.Protocol;

/// <summary>Declared for symmetry with Response_ZarirazNest; the kind's reply is read with that record.</summary>
public class Response_ZarirazNestReTry : Response_ZarirazNest
{
}
