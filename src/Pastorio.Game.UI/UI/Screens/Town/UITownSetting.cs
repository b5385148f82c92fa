using Pastorio.Engine.UI;
using CultureInfo = System.Globalization.CultureInfo;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town's settings under the setting tab: the town's card, the spendable score, the introduction,
/// slogan and notice, and the town's next level for town score. Every resident sees the card; the edits
/// and the level-up are the head's, and their handlers check that before anything is asked or sent. The
/// texts other players wrote are drawn as plain text.
/// </summary>
public class UITownSetting : UITown
{
    /// <summary>The settings' sub tabs: this screen, the candidates and the emblem.</summary>
    public enum eSubCategory
    {
        notice = 0,
        candidate = 1,
        emblem = 2,
    }

    /// <summary>The most characters of each text.</summary>
    public const int IntroLimit = 30, SloganLimit = 60, NoticeLimit = 30;

    public const string EnoughFormat = "[c][579A40]{0}[-][/c]/{1}";
    public const string NotEnoughFormat = "[c][bb3612]{0}[-][/c]/{1}";
    public const string ResidentFormat = "{0} -> [c][579A40]{1}[-][/c]";

    public UITownSetting_Contents? _contents;
    public eSubCategory _subCategory = eSubCategory.notice;
    public DataForm.TownLvTable? _townLvData;
    public TownInfo? _townInfo;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        RefreshTownInfo();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTownLevelUpInfo();
        SetTownScore();
        SetTownInfo();
        SetTownLevelUpButton();
        SetSlogan();
        SetIntro();
        SetChatNotice();
        InitTopTab();
        InitSubTab();
        SetOnlyTownHeadMenu();
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._introButton._button?.OnClick.Set(OnClickChangeIntro);
        c._sloganButton._button?.OnClick.Set(OnClickChangeSlogan);
        c._noticeButton._button?.OnClick.Set(OnClickChangeNotice);
        c._levelUpButton._button?.OnClick.Set(OnClickLevelUpTown);
    }

    public void InitSubTab() => TownSettingTabs.Setup(_subTab, OnChangeSubTab, (int)_subCategory);

    public void OnChangeSubTab(int tabNo) => TownSettingTabs.Change(_Type, tabNo);

    /// <summary>The player's town record and the row of its next level, anew.</summary>
    public void RefreshTownInfo()
    {
        _townInfo = TownOf.GetTownInfo();
        _townLvData = _townInfo is null ? null : DBTableData.GetTable<DataTable.TownLvTable>().GetNextLvData(_townInfo.Lv);
    }

    private static string Number(int value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public void SetTownScore()
    {
        if (_contents?._townScore is { } label) label.Text = Number(TownOf.GetTownScore());
    }

    /// <summary>The card: "Lv.{0} {1}", the emblem, the total score and the head's name.</summary>
    public void SetTownInfo()
    {
        if (_contents is not { } c || _townInfo is not { } info) return;
        SetPlayerText(c._name, "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture) + " " + info.Name);
        c._emblem?.Set(info.FrameProductNo, info.SymbolProductNo);
        if (c._totalScore?._label is { } total) total.Text = Number(info.TownTotalScore);
        c._totalScore?._grid?.Reposition();
        SetPlayerText(c._headName, Utils.GetUserNickName(info.HeadUserNo, info.HeadZibUid ?? string.Empty, info.HeadNickName ?? string.Empty));
    }

    public void SetSlogan() => SetPlayerText(_contents?._slogan, _townInfo?.Slogan);

    public void SetIntro() => SetPlayerText(_contents?._intro, _townInfo?.Intro);

    public void SetChatNotice() => SetPlayerText(_contents?._notice, _townInfo?.Notice);

    /// <summary>Enabled for the head while the town has a next level, whatever its score.</summary>
    public void SetTownLevelUpButton() => SetButtonEnable(_contents?._levelUpButton, _townLvData is not null && TownOf.IsHead());

    public void SetTownLevelUpInfo()
    {
        if (_townLvData is null) SetDisableTownLevelUp();
        else SetEnableTownLevelUp();
    }

    /// <summary>The next level's score against the spendable score (red below it, green from it), the residents it allows and its name.</summary>
    public void SetEnableTownLevelUp()
    {
        if (_contents is not { } c || _townLvData is not { } next || _townInfo is not { } info) return;
        int spendable = TownOf.GetTownScore();
        if (c._needScore?._label is { } need)
            need.Text = Utils.SafeFormat(spendable < next.NeedScore ? NotEnoughFormat : EnoughFormat, Number(spendable), Number(next.NeedScore));
        c._needScore?._grid?.Reposition();
        if (c._resident?._label is { } resident)
            resident.Text = Utils.SafeFormat(ResidentFormat, Number(info.MaxResidentCount), Number(next.MaxResidentCount));
        c._resident?._grid?.Reposition();
        if (c._nextLv is not null) c._nextLv.Text = "Lv." + next.TownLv.ToString(CultureInfo.InvariantCulture);
        SetActive(c._levelUpGroup, true);
        SetActive(c._maxLevelGroup, false);
    }

    public void SetDisableTownLevelUp()
    {
        SetActive(_contents?._levelUpGroup, false);
        SetActive(_contents?._maxLevelGroup, true);
    }

    public void OnClickChangeIntro() => OpenInput(TextPopup.ChangeIntro, IntroLimit, OnChangeIntro);

    public void OnClickChangeSlogan() => OpenInput(TextPopup.ChangeSlogan, SloganLimit, OnChangeSlogan);

    public void OnClickChangeNotice() => OpenInput(TextPopup.ChangeNotice, NoticeLimit, OnChangeNotice);

    /// <summary>The text input for the head only: its title and message, its limit, OK with the change.</summary>
    private static void OpenInput(int popupKey, int limit, Action<UIBaseData> change)
    {
        if (!TownOf.IsHead()) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Input_Text, new UIPopupInputTextData
        {
            _title = GetText(eTextCategory.Popup, popupKey, 0),
            _message = GetText(eTextCategory.Popup, popupKey, 1),
            _limit = limit,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0), _action = change, _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1), _enable = true },
        });
    }

    /// <summary>The entered text without codes, stopped by a prohibited word (after its alert), else escaped; an empty text is sent too.</summary>
    private static string? Checked(UIBaseData data)
    {
        string text = Markup.Strip((data as UIPopupInputTextData)?._text);
        if (!TownOf.IsHead() || !TextData.CheckProhibit(text)) return null;
        return Utils.GetWriteString(text);
    }

    public void OnChangeIntro(UIBaseData data)
    {
        if (Checked(data) is not { } text) return;
        HttpManager.Instance?.Request(new Request_SetTownIntro { Intro = text }, (Response_SetTownIntro? reply) =>
        {
            if (reply is null) return;
            AfterText(reply.MemberData, reply.TownInfo, reply.ResidentInfo);
            SetIntro();
        });
    }

    public void OnChangeSlogan(UIBaseData data)
    {
        if (Checked(data) is not { } text) return;
        HttpManager.Instance?.Request(new Request_SetTownSlogan { Slogan = text }, (Response_SetTownSlogan? reply) =>
        {
            if (reply is null) return;
            AfterText(reply.MemberData, reply.TownInfo, reply.ResidentInfo);
            SetSlogan();
        });
    }

    public void OnChangeNotice(UIBaseData data)
    {
        if (Checked(data) is not { } text) return;
        HttpManager.Instance?.Request(new Request_SetTownNotice { Notice = text }, (Response_SetTownNotice? reply) =>
        {
            if (reply is null) return;
            AfterText(reply.MemberData, reply.TownInfo, reply.ResidentInfo);
            SetChatNotice();
        });
    }

    private void AfterText(MemberData? member, TownInfo? info, List<TownResidentInfo>? residents)
    {
        CharInfo.Instance.UpdateCharInfo(member);
        TownOf.Update(info, residents);
        RefreshTownInfo();
    }

    /// <summary>The head's level-up confirmation; nothing at the top level.</summary>
    public void OnClickLevelUpTown()
    {
        if (_townLvData is null || !TownOf.IsHead()) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_LevelUp_Town, new UIPopupLevelUpTownData
        {
            _button1 = new UIPopupButton { _action = CheckLevelUpTown, _enable = true },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>"Spend {0} town score to raise the town to level {1}?"; OK sends the level-up.</summary>
    public void CheckLevelUpTown(UIBaseData data)
    {
        if (_townLvData is not { } next || _townInfo is not { } info) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckLevelUpTown, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckLevelUpTown, 1), Number(next.NeedScore), (info.Lv + 1).ToString(CultureInfo.InvariantCulture)),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => OnLevelUpTown(), _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3), _enable = true },
        });
    }

    /// <summary>The level-up goes out whatever the spendable score: the server decides.</summary>
    public void OnLevelUpTown()
    {
        if (!TownOf.IsHead()) return;
        HttpManager.Instance?.Request(new Request_TownLvUp(), OnCompleteLevelUpTown);
    }

    /// <summary>The town and its residents anew; the player's own record is not in this reply.</summary>
    public void OnCompleteLevelUpTown(Response_TownLvUp? reply)
    {
        if (reply is null) return;
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        RefreshTownInfo();
        SetTownLevelUpInfo();
        SetTownScore();
        SetTownInfo();
        SetTownLevelUpButton();
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
