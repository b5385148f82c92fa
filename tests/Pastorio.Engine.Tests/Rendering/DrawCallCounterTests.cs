namespace Pastorio.Engine.Tests.Rendering;

public sealed class DrawCallCounterTests
{
    /// <summary>
    /// A frame as a backend sends it: a letter is a draw with that texture, "|" a flush (a clip change, a
    /// full batch). Draws in a row with one texture share a call; another texture or a flush ends it.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("a", 1, 0)]
    [InlineData("aaaa", 1, 0)]
    [InlineData("ab", 2, 1)]
    [InlineData("abab", 4, 3)]
    [InlineData("aabbbcc", 3, 2)]
    [InlineData("aa|aa", 2, 0)]
    [InlineData("a||a|", 2, 0)]
    [InlineData("a|b", 2, 1)]
    [InlineData("|||", 0, 0)]
    public void Draw_calls_and_texture_switches_follow_the_batch(string frame, int calls, int switches)
    {
        var counter = new DrawCallCounter();
        // A frame before leaves nothing behind.
        counter.BeginFrame();
        counter.Draw('z');
        counter.EndFrame();
        counter.BeginFrame();
        foreach (var c in frame)
        {
            if (c == '|') counter.Flush();
            else counter.Draw(c);
        }
        counter.EndFrame();
        Assert.Equal(new DrawStats(calls, switches), counter.LastFrame);
    }
}
