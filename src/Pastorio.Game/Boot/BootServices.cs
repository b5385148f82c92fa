namespace Pastorio.Boot;

/// <summary>The start-up road's plug points, set by the program (or a test) before the first scene; reset for every new host.</summary>
public static class BootServices
{
    static BootServices() => EngineHost.HostStarted += static _ =>
    {
        Platform = new DesktopBootPlatform();
        Title = new TitleServices();
        Field = new FieldServices();
        Pause = new PauseServices();
    };

    public static IBootPlatform Platform { get; set; } = new DesktopBootPlatform();

    public static TitleServices Title { get; set; } = new();

    public static FieldServices Field { get; set; } = new();

    public static PauseServices Pause { get; set; } = new();
}
