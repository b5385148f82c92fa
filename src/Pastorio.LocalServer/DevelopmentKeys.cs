using System.Security.Cryptography;

namespace Pastorio.LocalServer;

/// <summary>
/// The secrets a server shares with its clients: the body key, the chat key and the signature template.
/// A local server makes fresh development values unless it is given its own.
/// </summary>
public sealed record DevelopmentKeys(string BodyKey, string ChatKey, string SignatureTemplate)
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789!#$%()*,-./:;<>?@[]^_|~";

    /// <summary>Random printable keys of 16 characters and a template of 9 characters, "{0}{1}", 9 characters.</summary>
    public static DevelopmentKeys Generate() =>
        new(RandomText(16), RandomText(16), RandomText(9) + "{0}{1}" + RandomText(9));

    /// <summary>The keys only by their lengths: the values never appear in text.</summary>
    public override string ToString() => $"DevelopmentKeys(body {BodyKey.Length}, chat {ChatKey.Length}, template {SignatureTemplate.Length})";

    private static string RandomText(int length) => RandomNumberGenerator.GetString(Alphabet, length);
}
