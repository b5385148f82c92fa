using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>Stand-in views with scripted answers; notice pages, dialogs, adverts and the offerwall stay open until the test closes them.</summary>
internal sealed class ScriptedViews : IStandInViews
{
    public bool TermsAnswer { get; set; } = true;

    public string? SignInAnswer { get; set; }

    /// <summary>The secret the sign-in view is given with <see cref="SignInAnswer"/>.</summary>
    public string SignInSecret { get; set; } = "secret";

    /// <summary>Secrets the sign-in view is given first, one a showing, before <see cref="SignInSecret"/>.</summary>
    public Queue<string> SignInSecrets { get; } = [];

    public int TermsShown { get; private set; }

    public List<int> NoticesShown { get; } = [];

    public List<string> DialogsShown { get; } = [];

    public List<(string Title, string Message)> Toasts { get; } = [];

    /// <summary>The seconds of every advert shown, oldest first.</summary>
    public List<int> AdvertsShown { get; } = [];

    public int OfferwallsShown { get; private set; }

    private Action? _advertEarned;
    private Action? _advertClosed;

    private readonly List<Action> _open = [];

    public void ShowTerms(Action<bool> answered)
    {
        TermsShown++;
        answered(TermsAnswer);
    }

    /// <summary>The account each sign-in view offered, in order.</summary>
    public List<string> SuggestedAccounts { get; } = [];

    public void ShowSignIn(string suggestedAccount, Action<SignInEntry?> answered)
    {
        SuggestedAccounts.Add(suggestedAccount);
        string secret = SignInSecrets.Count > 0 ? SignInSecrets.Dequeue() : SignInSecret;
        answered(SignInAnswer is null ? null : new SignInEntry(SignInAnswer, secret));
    }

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

    /// <summary>The advert stays open: the test plays it out (<see cref="FinishAdvert"/>) and closes it (<see cref="CloseAdvert"/>).</summary>
    public void ShowAdvert(int seconds, Action earned, Action closed)
    {
        AdvertsShown.Add(seconds);
        _advertEarned = earned;
        _advertClosed = closed;
    }

    public void FinishAdvert()
    {
        var earned = _advertEarned;
        _advertEarned = null;
        earned?.Invoke();
    }

    public void CloseAdvert()
    {
        var closed = _advertClosed;
        _advertEarned = null;
        _advertClosed = null;
        closed?.Invoke();
    }

    public void ShowOfferwall(Action closed)
    {
        OfferwallsShown++;
        _open.Add(closed);
    }

    /// <summary>Closes every open notice view and dialog, oldest first.</summary>
    public void CloseAll()
    {
        var open = _open.ToArray();
        _open.Clear();
        foreach (var close in open) close();
    }
}
