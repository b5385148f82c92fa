namespace Pastorio.Data.DataForm;

/// <summary>The behaviour table's answer for an animal whose action ended: what to do next and how many times (a value, so choosing allocates nothing).</summary>
public readonly struct NextAnimalAi
{
    public int AiNo { get; init; }
    public eUnitStateType CurAction { get; init; }
    public eUnitStateType NextAction { get; init; }
    public int NextActionRepeat { get; init; }
}
