using System.Security.Cryptography;
using Pastorio.Boot;
using Pastorio.Core;
using Pastorio.Engine.Inputs;
using Pastorio.Engine.Objects;
using Pastorio.Engine.Scenes;
using Pastorio.Engine.UI;
using Pastorio.Modules;
using Pastorio.UI.Framework;
using Pastorio.World.Units;

namespace Pastorio.Desktop;

/// <summary>
/// The measuring mode's way to the farm without a hand on the mouse: the stand-ins agree to the terms
/// and sign in by themselves, and this behaviour presses the notices' Close, the title's Start and the
/// day's to-do list's Close as a player would, by taps at those buttons, one every 0.3 seconds. It counts
/// the seconds the farm has stood open since.
/// </summary>
public sealed class MeasureRoad : Behaviour
{
    /// <summary>The start of the account names the measuring mode signs in with when the stand-ins' file names none.</summary>
    public const string Account = "measure";

    private float _wait;

    public float FarmSeconds { get; private set; }

    /// <summary>Buildings and animals on the farm when it opened.</summary>
    public (int Buildings, int Animals) Units { get; private set; }

    /// <summary>The stand-ins' settings with the terms agreed and the sign-in done by themselves.</summary>
    public static StandInOptions StandIns()
    {
        var options = StandInOptions.Load();
        options.AutoAgree = true;
        if (options.AutoLoginAccount.Length == 0)
        {
            // a new account every run, so the farm measured is a new player's; its secret is known to this run alone
            options.AutoLoginAccount = Account + "-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)).ToLowerInvariant();
            options.AutoLoginSecret = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
        }
        return options;
    }

    protected override void Update()
    {
        var ui = UIManager.IsNull ? null : UIManager.Instance;
        var onFarm = SceneManager.ActiveSceneName == "Field" && SceneLoader.Instance.IsLoadingComplete() && ui is not null && !ui.IsExistUI(Utils.GetLoadingType());
        if (onFarm && ui!.GetUI(eUIType.NotificationCenter) is null)
        {
            if (FarmSeconds == 0f && UnitManager.Instance is { } units) Units = (units._unitBuildingList.Count, units._unitAnimalList.Count);
            FarmSeconds += Time.UnscaledDeltaTime;
            return;
        }
        _wait -= Time.UnscaledDeltaTime;
        if (_wait > 0f) return;
        _wait = 0.3f;
        if (onFarm)
        {
            Tap(ui!.GetUI(eUIType.NotificationCenter)?.GameObject.Find("Close"));
            return;
        }
        if (Tap(GameObject.FindInScene(OverlayViews.Prefix + "Notice")?.Find("Close"))) return;
        if (Tap(ui?.GetUI(eUIType.Notice)?.GameObject.Find("Close"))) return;
        if (ui?.GetUI(eUIType.Title_Login) is UITitleLogin { LoginShown: true, _contents._start: { } start } && start.GameObject.ActiveInHierarchy)
            Tap(start.GameObject);
    }

    private static bool Tap(GameObject? button)
    {
        if (button?.GetComponent<Widget>() is not { } widget || widget.GameObject.GetComponentInParent<UIRoot>() is not { } root) return false;
        root.Refresh();
        Input.Inject.Tap(root.CanvasToScreen(widget.CanvasRect.Center));
        return true;
    }
}
