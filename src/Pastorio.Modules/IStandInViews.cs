namespace Pastorio.Modules;

/// <summary>
/// The views the stand-ins show in place of the phone modules' own: terms, sign-in, notice pages, web
/// dialogs, notification toasts, adverts and the offerwall. Each answer comes back through its callback
/// on the main thread.
/// </summary>
public interface IStandInViews
{
    /// <summary>The terms agreement; the answer is true for agree, false for close.</summary>
    void ShowTerms(Action<bool> answered);

    /// <summary>Asks for an account and its secret to sign in with; null means the view was closed.</summary>
    void ShowSignIn(string suggestedAccount, Action<SignInEntry?> answered);

    /// <summary>Picks the account a guest is bound to, an existing one or a new one; null means the view was closed.</summary>
    void ShowBindSignIn(Action<SignInEntry?> answered) => ShowSignIn(string.Empty, answered);

    /// <summary>The notice pages of a show type, until closed.</summary>
    void ShowNotice(int showType, Action closed);

    /// <summary>A platform web dialog at a relative path, until closed.</summary>
    void ShowDialog(string path, Action closed);

    /// <summary>A local notification that has come due.</summary>
    void ShowToast(string title, string message);

    /// <summary>A rewarded advert of the given seconds: earned runs when it has played out, closed when it is closed.</summary>
    void ShowAdvert(int seconds, Action earned, Action closed)
    {
        earned();
        closed();
    }

    /// <summary>The offerwall's offers, until closed.</summary>
    void ShowOfferwall(Action closed) => closed();
}
