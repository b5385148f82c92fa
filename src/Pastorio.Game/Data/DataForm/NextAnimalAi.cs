namespace Pastorio.Data.DataForm;

/// <summary>The behaviour table's answer for an animal whose action ended: what to do next and how many times.</summary>
public sealed class NextAnimalAi
{
    public int AiNo { get; set; }
    public eUnitStateType CurAction { get; set; }
    public eUnitStateType NextAction { get; set; }
    public int NextActionRepeat { get; set; }
}
