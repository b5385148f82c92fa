using BenchmarkDotNet.Attributes;

namespace Pastorio.Benchmarks;

/// <summary>
/// A whole engine frame with the chat window open on a full chat history of 100 lines: with no new line
/// (the window only looks for new records and draws nothing), and with one new line every frame (the
/// oldest line goes back to the pool, the new one is drawn and the table re-stacked). Every frame of the
/// second kind drops one record from the history, so the window's list of drawn records must stay at 100
/// however many lines pass; <see cref="DrawnRecords"/> reports it after 10,000.
/// </summary>
[MemoryDiagnoser]
public class ChatWindowBenchmarks
{
    private EngineHost _host = null!;
    private UIChatting _screen = null!;
    private int _made;

    /// <summary>The window's drawn-record count after the set-up's 10,000 lines.</summary>
    public int DrawnRecords { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless();
        _host.SetScreenSize(1280, 720);
        ScreenCatalog.RegisterDefaults();
        string package = UIManager.GetUIBundleName(eUIType.Chatting);
        string data = Path.Combine(Application.PersistentDataPath, "Data");
        Directory.CreateDirectory(data);
        new Pastorio.Content.Packages.AssetPackageWriter(package)
            .AddTemplate(UIManager.GetUIAssetName(eUIType.Chatting))
            .AddTemplate(UIManager.GetUIAssetName(eUIType.ChattingBar))
            .Save(Path.Combine(data, package));
        ScreenLayer.Create();
        UIManager.Instance.InitManager();
        GameInfo.Instance!._Chat.UpdateStatus(new ChatServerStatus { _groupNo = 1 }, new ChatClientStatus());
        for (int i = 0; i < ChatDefine.MaxChattingCount; i++) AddLine();
        UIManager.Instance.OpenPopup(eUIType.Chatting);
        _screen = (UIChatting)UIManager.Instance.GetUI(eUIType.Chatting)!;
        for (int i = 0; i < 10_000; i++)
        {
            AddLine();
            _host.Step(1f / 60f);
        }
        DrawnRecords = _screen._chatList.Count;
        if (DrawnRecords > ChatDefine.MaxChattingCount) throw new InvalidOperationException("The drawn-record list grew to " + DrawnRecords + ".");
        _host.Run(60);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>A frame with 100 lines in the history and none new.</summary>
    [Benchmark]
    public void FrameWithoutNewLines() => _host.Step(1f / 60f);

    /// <summary>A frame in which one new line arrives (and the history drops its oldest).</summary>
    [Benchmark]
    public int FrameWithOneNewLine()
    {
        AddLine();
        _host.Step(1f / 60f);
        return _screen._chatList.Count;
    }

    private void AddLine()
    {
        var info = new ChatInfo();
        info._profile._userNo = 20000 + _made % 7;
        info._profile._nickname = "Player" + (_made % 7);
        info._type._chatType = ChatDefine.eChatType.Normal;
        info._type._textColorType = ChatDefine.eTextColorType.Default;
        info._contents._message = "line number " + _made;
        info._contents._recvTime = _made++;
        ChatManager.Instance!.Add(info);
    }
}
