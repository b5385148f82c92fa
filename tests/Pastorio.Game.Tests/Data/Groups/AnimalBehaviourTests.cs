/*
 * Checks how an animal's next action is drawn from weighted rows. GetNextState takes a number from
 * 0 to 100, walks the rows of the given behaviour and current action in file order, and picks the
 * first whose accumulated rate is at least that number; a second draw gives the repeat count. The
 * tests find a seed for a wanted first draw and run a twin generator in step, so both the results
 * and the order of draws are fixed. If no row is reached, a default standing state comes back.
 */
namespace Pastorio.Game.Tests.Data.Groups;

public class AnimalBehaviourTests
{
    private const int Ai = 7;

    /// <summary>
    /// Rates are running totals, so row order matters. Behaviour 7 from stand1 has 30, 70 and 100:
    /// a draw of 31 passes over the first row and stops at the second. The rows of other actions
    /// and behaviours would be hit earlier if the filter failed.
    /// </summary>
    private static readonly DataTable.AnimalAiData Table = GroupTables.Of<DataTable.AnimalAiData, DataForm.AnimalAiData>(
        Row(Ai, eUnitStateType.move, eUnitStateType.stand1, 100, 9, 9), // another action of the same behaviour
        Row(Ai, eUnitStateType.stand1, eUnitStateType.move, 30, 1, 1),
        Row(8, eUnitStateType.stand1, eUnitStateType.swim_move, 50, 4, 4), // another behaviour
        Row(Ai, eUnitStateType.stand1, eUnitStateType.stand2, 70, 3, 1),
        Row(Ai, eUnitStateType.stand1, eUnitStateType.stand3, 100, 2, 2),
        Row(9, eUnitStateType.stand1, eUnitStateType.move, 80, 1, 1));

    private static DataForm.AnimalAiData Row(int ai, eUnitStateType cur, eUnitStateType next, int accumulation, int min, int max) =>
        new() { AiNo = ai, CurAction = (int)cur, NextAction = (int)next, AccumulationRate = accumulation, Min = min, Max = max };

    /// <summary>A seed whose first ranged draw from 0 to 100 is <paramref name="r"/>.</summary>
    private static int SeedDrawing(int r)
    {
        // Tries seeds upwards until one fits. Both bounds are inclusive, as the cases with 100
        // require; an r outside 0 to 100 would never be found and the loop would not end.
        for (var seed = 1; ; seed++)
        {
            if (new Random512(seed).Next(0, 100) == r)
            {
                return seed;
            }
        }
    }

    [Theory]
    [InlineData(Ai, 0, eUnitStateType.move, 1, 1)]
    [InlineData(Ai, 30, eUnitStateType.move, 1, 1)]
    [InlineData(Ai, 31, eUnitStateType.stand2, 1, 3)] // bounds 3 and 1 come in the wrong order
    [InlineData(Ai, 70, eUnitStateType.stand2, 1, 3)]
    [InlineData(Ai, 71, eUnitStateType.stand3, 2, 2)]
    [InlineData(Ai, 100, eUnitStateType.stand3, 2, 2)]
    [InlineData(9, 80, eUnitStateType.move, 1, 1)]
    public void The_first_row_whose_running_rate_reaches_the_draw_gives_the_next_action(int ai, int r, eUnitStateType next, int minRepeat, int maxRepeat)
    {
        var seed = SeedDrawing(r);
        var twin = new Random512(seed);
        // Throws away the draw that chose the action, so that the twin's next draw matches the one
        // used for the repeat count.
        twin.Next(0, 100);

        var state = Table.GetNextState(eUnitStateType.stand1, ai, new Random512(seed));

        Assert.Equal((ai, eUnitStateType.stand1, next), (state.AiNo, state.CurAction, state.NextAction));
        Assert.InRange(state.NextActionRepeat, minRepeat, maxRepeat);
        // The range check alone would accept a wrong draw. Comparing with the twin also fixes that
        // the bounds are put in ascending order: the row with 3 and 1 must draw from 1 to 3.
        Assert.Equal(twin.Next(Math.Min(minRepeat, maxRepeat), Math.Max(minRepeat, maxRepeat)), state.NextActionRepeat);
    }

    [Theory]
    [InlineData(9, eUnitStateType.stand1, 81)] // the last running rate is below the draw
    [InlineData(9, eUnitStateType.stand1, 100)]
    [InlineData(Ai, eUnitStateType.stand4, 0)] // no row for that action
    [InlineData(42, eUnitStateType.stand1, 0)] // no row for that behaviour
    public void Without_a_row_reaching_the_draw_the_animal_stands_once_more(int ai, eUnitStateType cur, int r)
    {
        var random = new Random512(SeedDrawing(r));

        var state = Table.GetNextState(cur, ai, random);

        // The fallback carries behaviour number 0 and not the requested one, which sets it apart
        // from a drawn state; its repeat count is 0.
        Assert.Equal((0, eUnitStateType.stand1, eUnitStateType.stand1, 0), (state.AiNo, state.CurAction, state.NextAction, state.NextActionRepeat));
        Assert.Equal(1u, random.CallCount); // the draw is taken all the same, and only that one
    }

    [Fact]
    public void Default_is_the_second_name_of_stand1()
    {
        Assert.Equal(4, (int)eUnitStateType.Default);
        Assert.Equal(eUnitStateType.stand1, new DataTable.AnimalAiData().GetDefaultState().NextAction);
    }
}

/// <summary>The behaviour draw without a generator argument takes the game's shared generator.</summary>
[Collection(EngineCollection.Name)]
public class AnimalBehaviourSharedGeneratorTests
{
    [Fact]
    public void The_draw_comes_from_the_shared_generator()
    {
        // CurAction 4 is the number of stand1. Both rows allow 1 to 6 repeats, so the range of the
        // second draw is the same whichever action is chosen.
        var table = GroupTables.Of<DataTable.AnimalAiData, DataForm.AnimalAiData>(
            new DataForm.AnimalAiData { AiNo = 1, CurAction = 4, NextAction = 3, AccumulationRate = 50, Min = 1, Max = 6 },
            new DataForm.AnimalAiData { AiNo = 1, CurAction = 4, NextAction = 5, AccumulationRate = 100, Min = 1, Max = 6 });
        uint[] words = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];
        var twin = new Random512(0);
        // Replaces the state made from seed 0, so the twin and the shared generator start from
        // identical words and position.
        twin.SetState(words, 3);
        Utils._Random.SetState(words, 3);

        var state = table.GetNextState(eUnitStateType.stand1, 1);

        // The twin must draw in the same order as GetNextState, action first and repeat count
        // second; swapping these calls would compare unrelated numbers.
        var r = twin.Next(0, 100);
        Assert.Equal(r <= 50 ? eUnitStateType.move : eUnitStateType.stand2, state.NextAction);
        Assert.Equal(twin.Next(1, 6), state.NextActionRepeat);
        // One draw for the action and one for the repeat count.
        Assert.Equal(2u, Utils._Random.CallCount);
    }
}
