using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.Core;

/// <summary>Shows the smoothed frame time and rate on its label, refreshed once a second.</summary>
public sealed class FPSDisplay : Behaviour
{
    public Label? _fpsText;

    public float DeltaTime { get; private set; }

    public float UpdateTime { get; private set; }

    protected override void Update()
    {
        DeltaTime = Time.SmoothDeltaTime;
        UpdateTime += Time.SmoothDeltaTime;
        if (UpdateTime < 1f) return;
        UpdateTime = 0f;
        if (_fpsText is not null && DeltaTime > 0f)
        {
            _fpsText.Text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", DeltaTime * 1000f, 1f / DeltaTime);
        }
    }
}
