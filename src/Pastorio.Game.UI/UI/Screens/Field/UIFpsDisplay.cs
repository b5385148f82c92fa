using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Field;

/// <summary>
/// The frame-rate screen: the smoothed frame time, the frames per second, the server label and the language,
/// then the last frame's draw calls and texture switches where the backend counts them, refreshed once a second. The program's configuration switches it on (<see cref="GameConfig.ShowFps"/>).
/// </summary>
public class UIFpsDisplay : UIBase
{
    public Label? _fps;
    public float DeltaTime;
    public float UpdateTime;
    public string _language = string.Empty;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        _language = (DeviceInfo.Instance?._Option.GetLanguage() ?? eLanguageType.en).ToString();
    }

    protected override void Update()
    {
        DeltaTime = Time.SmoothDeltaTime;
        UpdateTime += Time.SmoothDeltaTime;
        if (UpdateTime < 1f) return;
        UpdateTime = 0f;
        if (_fps is not null) _fps.Text = GetText(DeltaTime, _language, Graphics.Backend.LastFrameStats);
    }

    public static string GetText(float deltaTime, string language) => GetText(deltaTime, language, default);

    /// <summary>The line shown; the draw counts follow when the backend reported any.</summary>
    public static string GetText(float deltaTime, string language, DrawStats draws)
    {
        var text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}ms/{1:0.}fps/{2}/{3}", deltaTime * 1000f, deltaTime > 0f ? 1f / deltaTime : 0f, "REAL", language);
        return draws.DrawCalls == 0 ? text
            : string.Format(CultureInfo.InvariantCulture, "{0}/{1} draws/{2} switches", text, draws.DrawCalls, draws.TextureSwitches);
    }
}
