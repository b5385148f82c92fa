namespace Pastorio.Engine.Rendering;

/// <summary>What one frame sent to the GPU: its draw calls, and how often a draw used another texture than the draw before it.</summary>
public readonly record struct DrawStats(int DrawCalls, int TextureSwitches);
