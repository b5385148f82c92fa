/*
 * Sends a recipe, two ingredients, one spice and an amount under the kind Cook_New.
 */
namespace Pastorio.Protocol;

/// <summary>Request of Cook_New.</summary>
public class Request_Cook() : RequestParam<Response_Cook>(eProtocol.Cook_New)
{
    public int RecipeNo;
    public int IngredientNo1;
    public int IngredientNo2;
    public int SpiceNo;
    public int Amount;
}
