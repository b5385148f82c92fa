/*
 * Takes the client through a patch download: the version check, the size question, the download
 * and the reload of the title, with its refusals and failures. StartWithPatch builds packages into
 * a temporary folder, serves them from the local server and returns a host waiting at the size
 * question; a test then answers yes or no. Results are read from the data folder, the stored
 * server version and the list of requests. Smaller theories check the file name rule and the texts
 * for size and percent without a host.
 */
using Pastorio.Content.Building;
using static Pastorio.Protocol.eProtocol;

namespace Pastorio.EndToEnd.Tests.Road;

[Collection(RoadCollection.Name)]
public sealed class PatchRoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a case gets its own folder, and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _patch = Directory.CreateTempSubdirectory("pastorio-patch-").FullName;

    public void Dispose() => Directory.Delete(_patch, recursive: true);

    private static UITitleLogin? LoginScreen => UIManager.Instance.GetUI(eUIType.Title_Login) as UITitleLogin;

    /// <summary>
    /// Where the client keeps a downloaded package, for checking what has reached the disk.
    /// </summary>
    private static string DataFile(string name) => Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder, name);

    /// <summary>
    /// The caller owns the returned host and must dispose it. It comes back with the size question
    /// open and nothing downloaded yet.
    /// </summary>
    private RoadHost StartWithPatch()
    {
        var root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!;
        ContentBuilder.Build(root, _patch, Path.Combine(_patch, "..", Path.GetFileName(_patch) + "-resources"));
        var road = new RoadHost(new LocalServerOptions { PatchFolder = _patch, PatchVersion = "7.00.01" });
        // With both packages gone from the data folder, a file found there later can only have
        // come from the download.
        File.Delete(DataFile(ContentBuilder.TablePackage));
        File.Delete(DataFile(ContentBuilder.TextPackage));
        road.EnterTitle();
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Question), "the size question");
        return road;
    }

    [Fact]
    public void Listed_files_are_downloaded_the_title_reloads_and_the_second_check_lists_none()
    {
        using var road = StartWithPatch();
        Assert.Equal([Zib2LoginMember, GetExInfo, CheckPatchVersion], road.Kinds);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.PatchDownload));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.Title_Login));

        ((UIPopupQuestion)UIManager.Instance.GetUI(eUIType.Popup_Question)!).OnClickOK();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button after the patch");

        // The first three requests belong to the login before the patch. The reloaded title
        // repeats them, and as the second check lists nothing, the login goes on to the products
        // and the notice.
        Assert.Equal([Zib2LoginMember, GetExInfo, CheckPatchVersion, Zib2LoginMember, GetExInfo, CheckPatchVersion, InAppProducts, eProtocol.Notice], road.Kinds);
        Assert.Equal("7.00.01", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, string.Empty));
        // Index 5 is the second version check, which must already name the downloaded version.
        Assert.Equal("7.00.01", road.Server.ReceivedRequests[5].Fields!.GetString("ServerVersion"));
        Assert.Equal(File.ReadAllBytes(Path.Combine(_patch, ContentBuilder.TablePackage)), File.ReadAllBytes(DataFile(ContentBuilder.TablePackage)));
        Assert.True(File.Exists(DataFile(ContentBuilder.TextPackage)));
        // No temporary file may remain. The name "x" merely serves to get the folder's path.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DataFile("x"))!, "*.tmp*"));
    }

    [Theory]
    [InlineData("one byte longer")]
    [InlineData("one byte changed")]
    public void A_file_that_is_not_what_the_version_check_listed_is_discarded_and_fails_the_download(string change)
    {
        using var road = StartWithPatch();
        // The listing is made; the server now serves other bytes under the listed name.
        var served = Path.Combine(_patch, ContentBuilder.TablePackage);
        var bytes = File.ReadAllBytes(served);
        // An extra byte changes the length; flipping one bit in the middle keeps it, so that case
        // can be caught by the content alone.
        if (change == "one byte longer") bytes = [.. bytes, 0];
        else bytes[bytes.Length / 2] ^= 0x20;
        File.WriteAllBytes(served, bytes);
        var lines = new List<string>();
        void Capture(LogLevel level, string message)
        {
            // The lock guards the list in case messages are logged from another thread.
            if (level >= LogLevel.Warning && message.StartsWith("Patch file", StringComparison.Ordinal)) lock (lines) lines.Add(message);
        }

        Log.MessageLogged += Capture;
        try
        {
            ((UIPopupQuestion)UIManager.Instance.GetUI(eUIType.Popup_Question)!).OnClickOK();
            road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the failure alert");
        }
        finally
        {
            // Unsubscribed even when the wait fails, or the handler would go on collecting
            // messages from later tests.
            Log.MessageLogged -= Capture;
        }

        Assert.False(File.Exists(DataFile(ContentBuilder.TablePackage)));
        // The text package was served unchanged, yet it must not be in place either: one bad file
        // fails the whole download.
        Assert.False(File.Exists(DataFile(ContentBuilder.TextPackage)));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(DataFile("x"))!, ".*"));
        // Exactly one warning is logged, and it names the file that was altered.
        Assert.Contains(ContentBuilder.TablePackage, Assert.Single(lines));
        // Passes for a version that was never stored as well as for the old one; what it rules out
        // is 7.00.01.
        Assert.Equal("7.00.00", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, "7.00.00"));
    }

    [Fact]
    public void A_refused_download_downloads_nothing_and_keeps_the_data_version()
    {
        using var road = StartWithPatch();
        ((UIPopupQuestion)UIManager.Instance.GetUI(eUIType.Popup_Question)!).OnClickNO();
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the warning");
        // Gives a download that started in spite of the refusal time to leave a file or a request
        // behind.
        road.Run(0.5f);
        Assert.False(File.Exists(DataFile(ContentBuilder.TablePackage)));
        Assert.Equal("7.00.00", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, "7.00.00"));
        Assert.Equal(3, road.Kinds.Count);
    }

    /// <summary>
    /// The remainder is dropped, not rounded: 1500 gives 1 and 999 gives 0.
    /// </summary>
    [Theory]
    [InlineData(8, "0M")]
    [InlineData(999, "0M")]
    [InlineData(1500, "1M")]
    public void The_size_question_shows_whole_thousands(int size, string text) => Assert.Equal(text, UIPatchDownload.SizeText(size));

    [Fact]
    public void A_file_name_that_leaves_the_data_folder_fails_the_download_with_its_alert()
    {
        using var road = new RoadHost();
        road.EnterTitle();
        road.StepUntil(() => LoginScreen?.LoginShown == true, "the start button");
        // A made-up reply whose file name climbs one folder up, from the data folder into the
        // persistent data path, where the test later looks for it.
        var reply = new Pastorio.Protocol.Response_CheckPatchVersion
        {
            VersionData = new Pastorio.Protocol.CheckVersionInfo { CurrentServerVersion = "7.00.09", AssetBundleFilePath = road.Server.BaseAddress + "patch/" },
            AssetBundleFiles = [new Pastorio.Protocol.PatchFileInfo { FileName = "../escaped", Version = "7.00.09" }],
        };
        // The reply has to be in the container before the popup opens, because the popup takes its
        // listing from there.
        Pastorio.Net.ResponseDataContainer.Instance!.AddData(CheckPatchVersion, reply);
        UIManager.Instance.OpenPopup(eUIType.PatchDownload);
        ((UIPopupQuestion)UIManager.Instance.GetUI(eUIType.Popup_Question)!).OnClickOK();
        road.StepUntil(() => UIManager.Instance.IsExistUI(eUIType.Popup_Alert), "the failure alert");
        Assert.False(File.Exists(Path.Combine(Application.PersistentDataPath, "escaped")));
        Assert.Equal("7.00.00", PlayerPrefsKey.GetPrefsKeyString(ePrefsKey.Server_Version, "7.00.00"));
    }

    /// <summary>
    /// Names with a separator, a rooted path, a parent reference or no characters are refused.
    /// </summary>
    [Theory]
    [InlineData("dbdata", true)]
    [InlineData("ui_title_winter", true)]
    [InlineData("../settings.json", false)]
    [InlineData("sub/dbdata", false)]
    [InlineData("..", false)]
    [InlineData("", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:\\x", false)]
    public void Only_plain_file_names_are_accepted(string name, bool plain) => Assert.Equal(plain, PatchFileName.IsPlain(name));

    /// <summary>
    /// Fractions are cut off, so 0.379 shows 37% and not 38%, and negative progress shows 0%.
    /// </summary>
    [Theory]
    [InlineData(-0.5, "0%")]
    [InlineData(0.0, "0%")]
    [InlineData(0.379, "37%")]
    [InlineData(1.0, "100%")]
    public void Percents_are_whole_and_never_negative(double progress, string text) => Assert.Equal(text, UIPatchDownload.PercentText(progress));
}
