using Pastorio.Protocol;

namespace Pastorio.State.Adverts;

/// <summary>
/// The offerwall account as the server last reported it: the device id the offerwall knows the player by,
/// the user number that device id is bound to and that user's nickname. Kept for the whole run; the
/// loading scene sets it on every user-data load. Showing the offerwall comes with the offerwall SDK.
/// </summary>
public class OfferwallManager : SingletonMono<OfferwallManager>
{
    private string _did = string.Empty;
    private int _userNo;
    private string _nickname = string.Empty;

    /// <summary>Keeps the account's device id, user number and nickname; a missing record changes nothing.</summary>
    public void SetOfferwallAccount(OfferwallInfo? info)
    {
        if (info == null) return;
        _did = info.DID ?? string.Empty;
        _userNo = info.UserNo;
        _nickname = info.NickName ?? string.Empty;
    }

    public void ClearOfferwallAccount()
    {
        _userNo = 0;
        _did = string.Empty;
        _nickname = string.Empty;
    }

    /// <summary>Whether the offerwall account is bound to the signed-in player.</summary>
    public bool IsOfferwallAccount() => _userNo == CharInfo.Instance._Status.UserNo;

    public string GetDID() => _did;

    public int GetUserNo() => _userNo;

    public string GetNickName() => _nickname;
}
