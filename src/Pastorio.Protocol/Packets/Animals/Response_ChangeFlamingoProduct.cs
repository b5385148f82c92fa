namespace Pastorio.Protocol;

/// <summary>Reply of ChangeFlamingoProduct.</summary>
public class Response_ChangeFlamingoProduct : Response_GetFlamingoList
{
}
