using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>How a local game server is started.</summary>
public sealed class LocalServerOptions
{
    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The shared secrets; null makes fresh development values.</summary>
    public DevelopmentKeys? Keys { get; set; }

    /// <summary>The starter profile's member record as JSON; null uses the built-in profile.</summary>
    public string? StarterProfileJson { get; set; }

    /// <summary>The request kinds the reply to GetExInfo lists as going over plain HTTP.</summary>
    public IList<eProtocol> PlainHttpKinds { get; } = [];

    /// <summary>How far a request's time stamp may lie from the server's clock; null checks nothing.</summary>
    public TimeSpan? TimeStampTolerance { get; set; }

    /// <summary>Keeps every received request for tests to inspect.</summary>
    public bool RecordRequests { get; set; } = true;

    /// <summary>Starts the chat server beside the game server, which then answers the chat-server kind.</summary>
    public bool StartChat { get; set; } = true;

    /// <summary>
    /// A platform login must carry a session key the stand-in account platform opened for its account, and a
    /// guest login a guest id that platform created.
    /// </summary>
    public bool CheckPlatformSessions { get; set; }

    /// <summary>
    /// The real-money products the in-app product list offers and the receipt check credits, in list order;
    /// starts as the built-in catalogue (<see cref="InAppCatalogue"/>).
    /// </summary>
    public IList<InAppProductInfo> InAppProducts { get; } = InAppCatalogue.Read();

    /// <summary>The chat server's loopback port; 0 picks a free one.</summary>
    public int ChatPort { get; set; }

    /// <summary>
    /// A folder of data files ("dbdata", "text") the version check lists to a client whose data version is
    /// not <see cref="PatchVersion"/>, served under "/patch/"; null lists none.
    /// </summary>
    public string? PatchFolder { get; set; }

    /// <summary>The data version of the files in <see cref="PatchFolder"/>.</summary>
    public string PatchVersion { get; set; } = "7.00.01";

    /// <summary>The address the patch files are served under ("http://127.0.0.1:port/patch/"), set when the server starts.</summary>
    public string PatchAddress { get; set; } = string.Empty;
}
