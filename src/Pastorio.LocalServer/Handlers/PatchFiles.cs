using System.Security.Cryptography;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The data-file host of the patch download: "GET /patch/{version}/{file}" answers a file of the patch
/// folder by its plain name (anything else is not found), and the version check lists the folder's files with
/// their sizes and SHA-256 hashes.
/// </summary>
internal static class PatchFiles
{
    public const string Root = "/patch/";

    public static void Map(WebApplication app, LocalServerOptions options) =>
        app.MapGet(Root + "{version}/{file}", (string version, string file) =>
        {
            string? path = Find(options, file);
            return path is null || version != options.PatchVersion ? Results.NotFound() : Results.File(path, "application/octet-stream");
        });

    /// <summary>The files a client of that data version must fetch, oldest name first; none when it is current.</summary>
    public static List<PatchFileInfo> Listed(LocalServerOptions options, string? clientVersion)
    {
        if (options.PatchFolder is null || clientVersion == options.PatchVersion || !Directory.Exists(options.PatchFolder)) return [];
        return [.. Directory.GetFiles(options.PatchFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal)
            .Select(name => Describe(options, name!))];
    }

    /// <summary>The total size of the listed files in thousands of bytes.</summary>
    public static int SizeOf(LocalServerOptions options, IEnumerable<PatchFileInfo> files) =>
        (int)(files.Sum(f => new FileInfo(Path.Combine(options.PatchFolder!, f.FileName!)).Length) / 1000);

    private static PatchFileInfo Describe(LocalServerOptions options, string name)
    {
        string path = Path.Combine(options.PatchFolder!, name);
        using var file = File.OpenRead(path);
        return new PatchFileInfo
        {
            FileName = name,
            Version = options.PatchVersion,
            FileSize = file.Length,
            FileHash = Convert.ToHexStringLower(SHA256.HashData(file)),
        };
    }

    private static string? Find(LocalServerOptions options, string file)
    {
        if (options.PatchFolder is null || file.Length == 0 || file != Path.GetFileName(file) || file is "." or "..") return null;
        string path = Path.Combine(options.PatchFolder, file);
        return File.Exists(path) ? path : null;
    }
}
