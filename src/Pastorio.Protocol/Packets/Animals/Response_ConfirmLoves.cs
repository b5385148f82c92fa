/*
 * Returns animal records as a list, although the field name AnimalData is singular.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ConfirmLoves.</summary>
public class Response_ConfirmLoves : ResponseParam
{
    public List<AnimalData>? AnimalData;
}
