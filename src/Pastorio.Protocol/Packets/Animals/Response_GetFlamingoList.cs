/*
 * Serves also as base of Response_ChangeFlamingoProduct and Response_UseCashFlamingoProductList,
 * so a field changed here changes those replies too.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetFlamingoList.</summary>
public class Response_GetFlamingoList : ResponseParam
{
    public FlamingoInfo? FlamingoInfo;
    public List<FlamingoProductInfo>? FlamingoProductList;
    public List<FlamingoAnimalStorageInfo>? FlamingoAnimalStorage;
}
