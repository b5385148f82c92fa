namespace Pastorio.Data.Constants;

public static partial class ConstValues
{
    /// <summary>The game server's two base addresses (one host), from the configuration.</summary>
    public static class URL
    {
        /// <summary>The base address without TLS.</summary>
        public static string _ServerURL => GameConfig.Current.ServerUrl;

        /// <summary>The base address with TLS.</summary>
        public static string _SecureServerURL => GameConfig.Current.SecureServerUrl;
    }

    /// <summary>The request keys shared with the game server, from the configuration; never logged.</summary>
    public static class EncrypyKey
    {
        /// <summary>The AES-128 key of every request body and reply (16 printable characters).</summary>
        public static string _AES => GameConfig.Current.BodyKey;

        /// <summary>The signature template: a 24-character format with {0} the user number and {1} the time stamp.</summary>
        public static string _TimeStamp => GameConfig.Current.SignatureTemplate;
    }
}
