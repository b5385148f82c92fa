namespace Pastorio.Boot;

/// <summary>The field scene's component. The farm's set-up from the parked loading replies is not built yet.</summary>
public sealed class FieldScene : Behaviour
{
}
