namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// A quest's story: page after page, each spoken by a character shown on the left or right; after the last
/// page the quest popup shows the quest's objective. A key without pages goes to the quest popup at once.
/// </summary>
public class UIQuestDescript : UIBase
{
    public UIQuestDescript_Contents? _contents;
    public UIPopupProductInfoData? _data;
    public List<Language> _desc = [];
    public int _pageNo;
    public int _maxPageNo;

    /// <summary>The speakers, by their number in the story rows; the name is the portrait's.</summary>
    public enum eCharName
    {
        ben = 0,
        ren = 1,
        amy = 2,
    }

    /// <summary>The portrait of a speaker's face: "{name}_{face:D2}", the number itself for a speaker without a name.</summary>
    public static string GetPortraitName(int npc, int face)
    {
        string name = Enum.IsDefined((eCharName)npc) ? ((eCharName)npc).ToString() : npc.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1:D2}", name, face);
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        if (_data is not null) _desc = GetPages(_data._productNo);
    }

    /// <summary>
    /// The story pages of a key: the first row of each page type, in load order. The downloaded language
    /// rows load before the built-in ones, so a page both hold is read once, from the download.
    /// </summary>
    public static List<Language> GetPages(int keyNo)
    {
        List<Language> rows = TextData.GetQuestDescript(keyNo);
        var types = new HashSet<int>();
        rows.RemoveAll(row => !types.Add(row.Type));
        return rows;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        _pageNo = 0;
        _maxPageNo = _desc.Count;
        if (_maxPageNo > 0)
        {
            ShowPage(0);
            return;
        }
        // Nothing to read: the quest popup follows on the next frame, once the story is registered and can close.
        HidePanels();
        Invoke(OnClickNext, 0f);
    }

    public override void SetupTouchEvent() => _contents?._nextButton?._button?.OnClick.Set(OnClickNext);

    /// <summary>The next page; after the last, the story closes and the quest popup shows the objective.</summary>
    public void OnClickNext()
    {
        _pageNo++;
        if (_pageNo < _maxPageNo)
        {
            ShowPage(_pageNo);
            return;
        }
        int questNo = _data?._productNo ?? 0;
        UIManager.Instance.ClosePopup(_Type);
        UIManager.Instance.OpenPopup(eUIType.Popup_Quest_Complete, new UIPopupQuestCompleteData
        {
            _productNo = questNo,
            _title = GetText(eTextCategory.Quest, questNo, 0),
            _message = UIWrapQuestItemNew.GetObjective(questNo),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(eSFXSound.SND_QuestBegin);
    }

    private void ShowPage(int pageNo)
    {
        if (_contents is null || pageNo < 0 || pageNo >= _desc.Count) return;
        Language page = _desc[pageNo];
        for (int i = 0; i < _contents._direction.Count; i++) SetActive(_contents._direction[i]._go, i == page.Direction);
        if (page.Direction < 0 || page.Direction >= _contents._direction.Count) return;
        UIQuestDescript_Contents.QuestDescript panel = _contents._direction[page.Direction];
        string portrait = GetPortraitName(page.NPC, page.Face);
        if (panel._char is { } sprite)
        {
            sprite.SpriteName = portrait;
            sprite.MakePixelPerfect();
        }
        // No package holds the portraits' art yet: the drawn stand-in names the speaker and the face.
        if (panel._charCaption is { } caption) caption.Text = portrait.Replace('_', ' ');
        if (panel._charName is not null) panel._charName.Text = GetText(eTextCategory.Info, TextInfo.CharName, page.NPC);
        if (panel._questDesc is not null) panel._questDesc.Text = page.String ?? string.Empty;
    }

    private void HidePanels()
    {
        if (_contents is null) return;
        for (int i = 0; i < _contents._direction.Count; i++) SetActive(_contents._direction[i]._go, false);
    }
}
