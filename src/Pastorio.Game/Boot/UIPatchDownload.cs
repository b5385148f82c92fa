namespace Pastorio.Boot;

/// <summary>
/// The data-file patch: asks the player to accept the size, downloads the listed files one after another
/// into the persistent "Data" folder (each written whole under a temporary name first and kept only when its
/// size and hash are those the version check listed for it), then stores the new data version, forgets the
/// loaded tables and texts and reloads the title scene. A refusal, a failed or mismatched file or a file name
/// that is not a plain name inside the data folder ends the application after its alert.
/// </summary>
public sealed class UIPatchDownload : UIBase
{
    public sealed class DownloadInfo
    {
        public string _url = string.Empty;
        public string _fileName = string.Empty;

        /// <summary>What the version check listed for the file: its size and hash, where it gave them.</summary>
        public DownloadExpectation _expected;
    }

    private const int SizeQuestionKey = 106;
    private const int RefusedKey = 110;
    private const int FailedKey = 1000001;
    private const float ProgressSeconds = 0.2f;

    public UIPatchDownload_Contents? _contents;
    public Response_CheckPatchVersion? _data;
    public readonly List<DownloadInfo> _downloads = [];
    public int _maxCount;
    public int _completeCount;
    private readonly Wait _wait = Wait.Seconds(ProgressSeconds);
    private double _progress;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _maxCount = 0;
        _completeCount = 0;
        _downloads.Clear();
        _data = ResponseDataContainer.Instance?.GetData<Response_CheckPatchVersion>(eProtocol.CheckPatchVersion);
        if (_data?.AssetBundleFiles is { } files)
        {
            var root = _data.VersionData?.AssetBundleFilePath ?? string.Empty;
            foreach (var file in files)
                _downloads.Add(new DownloadInfo
                {
                    _url = string.Format("{0}{1}/{2}", root, file.Version, file.FileName),
                    _fileName = file.FileName ?? string.Empty,
                    _expected = new DownloadExpectation(file.FileSize, string.IsNullOrEmpty(file.FileHash) ? null : file.FileHash),
                });
        }

        _maxCount = _downloads.Count;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetGauge(_contents?._file, 0f);
        SetGauge(_contents?._all, 0f);
        SetText(_contents?._download, string.Format("{0}/{1}", 0, _maxCount));
        SetText(_contents?._percent, "0%");
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = TextData.GetText(eTextCategory.Popup, SizeQuestionKey, 0),
            _message = string.Format(TextData.GetText(eTextCategory.Popup, SizeQuestionKey, 1), SizeText(_data?.VersionData?.PatchFileSize ?? 0)),
            _okButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 2), _action = _ => StartDownLoad(), _enable = true },
            _noButton = new UIPopupButton { _name = TextData.GetText(eTextCategory.Info, 5, 3), _action = _ => ShowWarningPopup(), _enable = true },
        });
    }

    /// <summary>The size text: whole thousands of the reported size, then "M".</summary>
    public static string SizeText(int patchFileSize) => string.Format("{0}M", patchFileSize / 1000);

    /// <summary>The percent label of a progress: whole percents, never below 0.</summary>
    public static string PercentText(double progress) => string.Format("{0}%", Math.Max(0, (int)(progress * 100)));

    public void StartDownLoad() => StartRoutine(DownloadFirst());

    public void ShowWarningPopup() => Utils.OpenAlertPopup(RefusedKey, null, ExitApp);

    public void ExitApp() => Application.Quit();

    private IEnumerator<Wait> DownloadFirst()
    {
        var entry = _downloads.Count > 0 ? _downloads[0] : null;
        if (entry is null || !PatchFileName.IsPlain(entry._fileName) || !Uri.TryCreate(entry._url, UriKind.Absolute, out var address)
            || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Patch file refused: '{entry?._fileName}'.");
            Fail();
            yield break;
        }

        _progress = 0;
        var target = Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder, entry._fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var progress = new ProgressSink(this);
        var download = FileDownloader.DownloadAsync(address, target, entry._expected, progress);
        while (!download.IsCompleted)
        {
            SetGauge(_contents?._file, (float)Volatile.Read(ref _progress));
            SetText(_contents?._percent, PercentText(Volatile.Read(ref _progress)));
            yield return _wait;
        }

        if (!download.IsCompletedSuccessfully)
        {
            Log.Warning($"Patch file '{entry._fileName}' failed: {download.Exception?.GetBaseException().Message}");
            Fail();
            yield break;
        }

        ContinueDownLoad();
    }

    private void Fail()
    {
        StopAllRoutines();
        Utils.OpenAlertPopup(FailedKey, null, ExitApp);
    }

    public void ContinueDownLoad()
    {
        if (_downloads.Count > 0) _downloads.RemoveAt(0);
        if (_downloads.Count == 0)
        {
            PlayerPrefsKey.SetPrefsKeyString(ePrefsKey.Server_Version, _data?.VersionData?.CurrentServerVersion ?? string.Empty, true);
            DBTableData.Clear();
            TextData.Clear();
            UIManager.Instance.ClosePopup(_Type);
            SceneLoader.Instance.LoadScene(eSceneName.Title);
            return;
        }

        _completeCount++;
        SetGauge(_contents?._all, (float)_completeCount / _maxCount);
        SetText(_contents?._download, string.Format("{0}/{1}", _completeCount, _maxCount));
        StartRoutine(DownloadFirst());
    }

    private static void SetGauge(Pastorio.Engine.UI.UISprite? gauge, float value)
    {
        if (gauge is not null) gauge.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    private static void SetText(Pastorio.Engine.UI.Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>Keeps the transfer's progress for the progress routine, from whatever thread reports it.</summary>
    private sealed class ProgressSink(UIPatchDownload owner) : IProgress<double>
    {
        public void Report(double value) => Volatile.Write(ref owner._progress, value);
    }
}
