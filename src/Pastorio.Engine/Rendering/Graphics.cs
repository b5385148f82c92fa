namespace Pastorio.Engine.Rendering;

/// <summary>The running host's drawing: its backend, the headless display list and the text measurer.</summary>
public static class Graphics
{
    public static RenderSystem System => RenderSystem.Of(EngineHost.Require());

    public static IRenderBackend Backend
    {
        get => System.Backend;
        set => System.Backend = value;
    }

    /// <summary>The headless display list when no window backend is installed, else none.</summary>
    public static DisplayListBackend? DisplayList => System.DisplayList;

    /// <summary>Measures text as the current backend draws it; fixed metrics when no host runs.</summary>
    public static ITextMeasurer TextMeasurer => EngineHost.Current is { } host ? RenderSystem.Of(host).Backend.TextMeasurer : FixedTextMeasurer.Instance;
}
