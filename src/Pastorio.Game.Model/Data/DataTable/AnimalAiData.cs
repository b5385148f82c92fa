namespace Pastorio.Data.DataTable;

/// <summary>The behaviour table: for a behaviour number and a current action, the chances of each next action.</summary>
public sealed class AnimalAiData : DataTableBase<DataForm.AnimalAiData>
{
    /// <summary>Stand still once more, under no behaviour.</summary>
    public DataForm.NextAnimalAi GetDefaultState() => new()
    {
        AiNo = 0,
        CurAction = eUnitStateType.stand1,
        NextAction = eUnitStateType.stand1,
        NextActionRepeat = 0,
    };

    /// <summary>The next action of an animal of that behaviour whose current action ended, drawn from the shared generator.</summary>
    public DataForm.NextAnimalAi GetNextState(eUnitStateType curAction, int aiNo) => GetNextState(curAction, aiNo, Utils._Random);

    /// <summary>
    /// Draws r from 0 to 100 (always, also when the behaviour has no rows), takes the first row of the
    /// behaviour and action whose running rate is at least r, and draws its repeat count between the row's
    /// bounds. No row reaching r gives <see cref="GetDefaultState"/>.
    /// </summary>
    public DataForm.NextAnimalAi GetNextState(eUnitStateType curAction, int aiNo, Random512 random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var r = random.Next(0, 100);
        var rows = RowsByKey((aiNo, (int)curAction), static row => (row.AiNo, row.CurAction));
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.AccumulationRate < r)
            {
                continue;
            }

            return new DataForm.NextAnimalAi
            {
                AiNo = aiNo,
                CurAction = curAction,
                NextAction = (eUnitStateType)row.NextAction,
                NextActionRepeat = random.Next(row.Min, row.Max),
            };
        }

        return GetDefaultState();
    }
}
