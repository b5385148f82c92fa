using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>Handlers of the title screen's version check and daily notice.</summary>
internal static class VersionHandlers
{
    /// <summary>The data version the local server reports; a client that has it gets no files to patch.</summary>
    public const string ServerVersion = "7.00.00";

    public const string BundleVersion = "7.00.27";

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.CheckPatchVersion, CheckPatchVersion);
        table.Register(eProtocol.Notice, Notice);
    }

    /// <summary>No maintenance and no client update; the patch folder's files when the client's data version differs from the patch's.</summary>
    private static Response_CheckPatchVersion CheckPatchVersion(RequestContext context)
    {
        string? version = context.Read<Request_CheckPatchVersion>().ServerVersion;
        var files = PatchFiles.Listed(context.Options, version);
        return new Response_CheckPatchVersion
        {
            VersionData = new CheckVersionInfo
            {
                Maintenance = 0,
                CurrentServerVersion = files.Count > 0 ? context.Options.PatchVersion : version ?? ServerVersion,
                BundleVersion = BundleVersion,
                PatchFileSize = files.Count > 0 ? PatchFiles.SizeOf(context.Options, files) : 0,
                AssetBundleFilePath = context.Options.PatchAddress,
            },
            AssetBundleFiles = files,
        };
    }

    private static Response_Notice Notice(RequestContext context) => new()
    {
        Notice = new Notice
        {
            Title = "Welcome to the local farm",
            Message =
            [
                new NoticeContents { Contents = "This server runs on your own machine." },
                new NoticeContents { Contents = "Your farm is saved here after every change." },
                new NoticeContents { Contents = "Tap the airfield to see the world map." },
            ],
            Type = 0,
        },
    };
}
