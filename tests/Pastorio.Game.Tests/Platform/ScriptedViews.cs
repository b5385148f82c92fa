using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>Stand-in views with scripted answers; notice pages and dialogs stay open until the test closes them.</summary>
internal sealed class ScriptedViews : IStandInViews
{
    public bool TermsAnswer { get; set; } = true;

    public string? SignInAnswer { get; set; }

    public int TermsShown { get; private set; }

    public List<int> NoticesShown { get; } = [];

    public List<string> DialogsShown { get; } = [];

    public List<(string Title, string Message)> Toasts { get; } = [];

    private readonly List<Action> _open = [];

    public void ShowTerms(Action<bool> answered)
    {
        TermsShown++;
        answered(TermsAnswer);
    }

    public void ShowSignIn(string suggestedAccount, Action<string?> answered) => answered(SignInAnswer);

    public void ShowNotice(int showType, Action closed)
    {
        NoticesShown.Add(showType);
        _open.Add(closed);
    }

    public void ShowDialog(string path, Action closed)
    {
        DialogsShown.Add(path);
        _open.Add(closed);
    }

    public void ShowToast(string title, string message) => Toasts.Add((title, message));

    /// <summary>Closes every open notice view and dialog, oldest first.</summary>
    public void CloseAll()
    {
        var open = _open.ToArray();
        _open.Clear();
        foreach (var close in open) close();
    }
}
