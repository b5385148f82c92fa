namespace Pastorio.Engine.App;

/// <summary>How a host is set up: its folders, clock, language and the desktop hooks.</summary>
public sealed class EngineOptions
{
    /// <summary>The writable folder for settings, downloads and save files.</summary>
    public required string PersistentDataPath { get; init; }

    /// <summary>The read-only folder shipped with the program (default packages, built-in texts).</summary>
    public required string StreamingAssetsPath { get; init; }

    public required string TemporaryCachePath { get; init; }

    /// <summary>The wall clock and how it moves with frames; by default real time.</summary>
    public ClockRule ClockRule { get; init; } = ClockRule.RealTime;

    /// <summary>The device language as a language name ("English", "Korean" ...); by default the system's.</summary>
    public string? SystemLanguage { get; init; }

    /// <summary>The address the program was launched with (a deep link), if any.</summary>
    public string? LaunchUrl { get; init; }

    /// <summary>Opens a checked http or https address; by default nothing is opened and the address is only recorded.</summary>
    public Action<Uri>? UrlOpener { get; init; }

    public int ScreenWidth { get; init; } = 1280;

    public int ScreenHeight { get; init; } = 720;
}
