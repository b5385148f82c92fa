using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>
/// How a local game server is started. A new instance holds the settings of a server started inside a test
/// or a tool (in-memory database, requests recorded, no time-stamp check, platform sessions and chat towns
/// unchecked, the development login off); <see cref="ForProgram"/> gives the settings of the program a
/// player runs.
/// </summary>
public sealed class LocalServerOptions
{
    /// <summary>The time-stamp tolerance of the program: requests further from the server's clock are refused.</summary>
    public static readonly TimeSpan ProgramTimeStampTolerance = TimeSpan.FromMinutes(5);

    /// <summary>The file name of the database in the data folder's server folder.</summary>
    public const string DatabaseFileName = "local-server.db";

    /// <summary>
    /// The settings of the program (the desktop game's embedded server and the server run alone): the
    /// database in <paramref name="dataFolder"/>/server, received requests not kept, a platform login
    /// proved by its session key, a time-stamp tolerance, replays refused, and the development login only
    /// when <paramref name="developmentLogin"/> asks for it.
    /// </summary>
    public static LocalServerOptions ForProgram(string dataFolder, bool developmentLogin = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        return new LocalServerOptions
        {
            DatabasePath = Path.Combine(dataFolder, "server", DatabaseFileName),
            RecordRequests = false,
            CheckPlatformSessions = true,
            TimeStampTolerance = ProgramTimeStampTolerance,
            DevelopmentLogin = developmentLogin,
            CheckChatTowns = true,
            DailyGreeting = DailyGreeting.DailyBonus,
            StarterBuffs = true,
        };
    }

    /// <summary>The platform's user data folder the program keeps its files in when no folder is named.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Pastorio");

    /// <summary>The chance, in percent, that a breeding also brings a twin, which goes into the inventory.</summary>
    public int BreedingTwinPercent { get; set; } = 10;

    /// <summary>
    /// For measuring only: a new player's farm gets this many units more, in the fixed grid and mix of
    /// <see cref="Players.BigFarm"/>; 0 gives the starter farm alone.
    /// </summary>
    public int StarterUnits { get; set; }

    /// <summary>
    /// For trying the surprise offer: this many seconds after a player's first request of the server's run,
    /// the player is offered the sample surprise package (once a run), for <see cref="SurpriseOfferSeconds"/>;
    /// 0 offers none.
    /// </summary>
    public int SurpriseOfferAfterSeconds { get; set; }

    /// <summary>How long the offer of <see cref="SurpriseOfferAfterSeconds"/> lasts.</summary>
    public int SurpriseOfferSeconds { get; set; } = 120;

    /// <summary>Whether a new player starts with the beginner buffs, a town buff and a gold buff that ends a minute after the start.</summary>
    public bool StarterBuffs { get; set; }

    /// <summary>What a new player is in a town at the first login: in none (the default), a resident of a seeded town, or the head of his own.</summary>
    public StarterTownRole StarterTown { get; set; }

    /// <summary>The level a new player starts at; 0 keeps the starter profile's.</summary>
    public int StarterLevel { get; set; }

    /// <summary>Which once-a-day board the additional data of the loading road calls for.</summary>
    public DailyGreeting DailyGreeting { get; set; }

    /// <summary>The days of a daily-bonus round, by their day numbers; a day paid in lucky-bag coins names object 29502.</summary>
    public IList<DailyBonusData> DailyBonusDays { get; } = DailyRewardHandlers.DefaultDays();

    /// <summary>The loopback port; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>How many posts or comments of the page before a town board page repeats at its top (0: none); paging tests set it.</summary>
    public int TownBoardPageOverlap { get; set; }

    /// <summary>The shared secrets; null makes fresh development values.</summary>
    public DevelopmentKeys? Keys { get; set; }

    /// <summary>The starter profile's member record as JSON; null uses the built-in profile.</summary>
    public string? StarterProfileJson { get; set; }

    /// <summary>
    /// The SQLite file the server keeps its players, towns, platform accounts, receipts and chat history in,
    /// created on first start; null keeps them in an in-memory database that goes with the server.
    /// </summary>
    public string? DatabasePath { get; set; }

    /// <summary>The server's clock: the system clock unless a test sets or advances it.</summary>
    public ServerClock Clock { get; set; } = new();

    /// <summary>Where the server writes its few log lines (a database set aside, a chat session ended by a fault).</summary>
    public Action<string> Log { get; set; } = static line => Console.Error.WriteLine("local server: " + line);

    /// <summary>The request kinds the reply to GetExInfo lists as going over plain HTTP.</summary>
    public IList<eProtocol> PlainHttpKinds { get; } = [];

    /// <summary>
    /// How far a request's time stamp may lie from the server's clock; null checks nothing. While set, a
    /// second request with the same user number, time stamp and body within the tolerance is refused as a
    /// replay.
    /// </summary>
    public TimeSpan? TimeStampTolerance { get; set; }

    /// <summary>The largest request body the server reads; a larger one is refused with status 413.</summary>
    public long MaxRequestBodyBytes { get; set; } = 1024 * 1024;

    /// <summary>Keeps every received request for tests to inspect.</summary>
    public bool RecordRequests { get; set; } = true;

    /// <summary>Starts the chat server beside the game server, which then answers the chat-server kind.</summary>
    public bool StartChat { get; set; } = true;

    /// <summary>
    /// The chat server lets a player into a town group, and its lines, only for the town this server knows
    /// the player in; off, it takes the group the client names.
    /// </summary>
    public bool CheckChatTowns { get; set; }

    /// <summary>How the chat server guards its connections; its port and key are set from these options.</summary>
    public ChatServerOptions Chat { get; set; } = new();

    /// <summary>
    /// A platform login must carry a session key the stand-in account platform opened for its account, and a
    /// guest login a guest id that platform created.
    /// </summary>
    public bool CheckPlatformSessions { get; set; }

    /// <summary>
    /// Accepts the development login (<c>Simul2LoginMember</c>: an account id with nothing to prove it), and
    /// only from a loopback address; off, it is refused.
    /// </summary>
    public bool DevelopmentLogin { get; set; }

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
