/*
 * Turns the argument list into a CommandLine object in one pass from left to right. Parse matches
 * each option by its exact spelling, and the helpers Value and WholeNumber take the option's value
 * and move the shared index past it. Options that were not given keep their property's default,
 * and a repeated option overwrites the earlier value. Bad input is reported as an
 * ArgumentException with a message for the user, so no half-filled object is returned. Rules that
 * span several options are checked after the loop, which makes their order on the line irrelevant.
 */
using System.Globalization;
using Pastorio.LocalServer;

namespace Pastorio.Desktop;

/// <summary>The program's command line.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Nothing ties this text to the switch in Parse, so an option added, renamed or removed there
    /// has to be changed here by hand.
    /// </summary>
    public const string Usage =
        "usage: Pastorio [--frames N --screenshot FILE] [--data DIR] [--server HOST] [--url ADDRESS] [--dev-login]\n" +
        "                [--measure SECONDS] [--starter-units N] [--starter-town none|resident|head] [--starter-level N]\n" +
        "                [--surprise-offer SECONDS]\n" +
        "  --frames N         run N frames, then quit\n" +
        "  --screenshot FILE  with --frames: write a PNG of the last frame\n" +
        "  --data DIR         keep settings, downloads and the embedded server's database under DIR\n" +
        "  --server HOST      play against the game server at HOST (host or host:port) instead of\n" +
        "                     the embedded local server; its keys come from pastorio.config.json\n" +
        "  --url ADDRESS      the launch address (a deep link)\n" +
        "  --dev-login        let the embedded server accept the development login, which proves nothing\n" +
        "  --measure SECONDS  go to the farm by itself, measure SECONDS of frames there, print the figures and quit\n" +
        "  --starter-units N  for measuring: the embedded server gives a new player's farm N units more\n" +
        "  --starter-town ROLE  the embedded server makes a new player a resident of a town or the head of his own\n" +
        "  --starter-level N  the embedded server starts a new player at level N\n" +
        "  --surprise-offer SECONDS  the embedded server offers the sample surprise package SECONDS after\n" +
        "                     the player's first request (once a run, for two minutes)";

    /// <summary>
    /// Zero means the option was not given, since Parse accepts only 1 or more; the screenshot
    /// check relies on this.
    /// </summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Null when no screenshot was asked for; a path is accepted only together with Frames or
    /// MeasureSeconds.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Taken as typed; Parse does not check that the folder exists.
    /// </summary>
    public string? DataFolder { get; private set; }

    /// <summary>
    /// Null without --url; the text is kept as typed and not checked for form.
    /// </summary>
    public string? LaunchUrl { get; private set; }

    /// <summary>The game server's host; null starts the embedded local server unless the configuration names one.</summary>
    public string? Server { get; private set; }

    /// <summary>
    /// Parse only sets this flag; showing Usage is left to the caller.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Seconds of frames the measuring mode measures on the farm (0: no measuring).</summary>
    public double MeasureSeconds { get; private set; }

    /// <summary>Units the embedded server adds to a new player's farm, for measuring.</summary>
    public int StarterUnits { get; private set; }

    /// <summary>Seconds after the player's first request at which the embedded server offers the sample surprise package (0: never).</summary>
    public int SurpriseOfferAfter { get; private set; }

    /// <summary>What the embedded server makes a new player in a town.</summary>
    public StarterTownRole StarterTown { get; private set; }

    /// <summary>The level the embedded server starts a new player at; 0 keeps the starter profile's.</summary>
    public int StarterLevel { get; private set; }

    /// <summary>The embedded server accepts the development login (off by default).</summary>
    public bool DevelopmentLogin { get; private set; }

    /// <summary>The option's value as a whole number of at least <paramref name="least"/>; else the message as an error.</summary>
    private static int WholeNumber(IReadOnlyList<string> args, ref int i, int least, string message) =>
        int.TryParse(Value(args, ref i), NumberStyles.None, CultureInfo.InvariantCulture, out var number) && number >= least
            ? number
            : throw new ArgumentException(message);

    /// <summary>
    /// Throws ArgumentException for an unknown option, a missing value or a value out of range. An
    /// empty list is valid and gives the defaults.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    // WholeNumber accepts plain digits only, so "60" passes while "+60", "6.5",
                    // "0" and a number too large for an int all fail with this message. A missing
                    // value fails earlier, with the message from Value.
                    result.Frames = WholeNumber(args, ref i, 1, "--frames needs a positive whole number.");
                    break;
                case "--screenshot":
                    result.ScreenshotPath = Value(args, ref i);
                    break;
                case "--data":
                    result.DataFolder = Value(args, ref i);
                    break;
                case "--server":
                    result.Server = Value(args, ref i);
                    // The slash test turns away a full address with a scheme or a path, as only a
                    // host is wanted. A port is let through without being checked.
                    if (string.IsNullOrWhiteSpace(result.Server) || result.Server.Contains('/', StringComparison.Ordinal))
                        throw new ArgumentException("--server needs a host name, optionally with :port.");
                    break;
                case "--url":
                    result.LaunchUrl = Value(args, ref i);
                    break;
                case "--dev-login":
                    result.DevelopmentLogin = true;
                    break;
                case "--measure":
                    // The invariant culture makes the point the decimal sign on every machine:
                    // "2.5" is accepted, while "2,5", "-1" and "0" are refused.
                    if (!double.TryParse(Value(args, ref i), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds) || seconds <= 0)
                        throw new ArgumentException("--measure needs a positive number of seconds.");
                    result.MeasureSeconds = seconds;
                    break;
                case "--starter-units":
                    // Zero is allowed here, unlike for the other whole-number options, and equals
                    // leaving the option out.
                    result.StarterUnits = WholeNumber(args, ref i, 0, "--starter-units needs a whole number.");
                    break;
                case "--surprise-offer":
                    result.SurpriseOfferAfter = WholeNumber(args, ref i, 1, "--surprise-offer needs a positive whole number of seconds.");
                    break;
                case "--starter-town":
                    // The role names are case-sensitive, so "Head" is refused.
                    result.StarterTown = Value(args, ref i) switch
                    {
                        "none" => StarterTownRole.None,
                        "resident" => StarterTownRole.Resident,
                        "head" => StarterTownRole.Head,
                        _ => throw new ArgumentException("--starter-town needs none, resident or head."),
                    };
                    break;
                case "--starter-level":
                    result.StarterLevel = WholeNumber(args, ref i, 1, "--starter-level needs a positive whole number.");
                    break;
                // The scan goes on after this, so a wrong option later on the line still throws.
                case "--help" or "-h":
                    result.ShowHelp = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }
        // Runs after the loop so that --screenshot may stand before or after the option it depends
        // on. Zero in both numbers means neither was given, as their cases refuse zero.
        if (result.ScreenshotPath is not null && result.Frames == 0 && result.MeasureSeconds == 0)
            throw new ArgumentException("--screenshot needs --frames or --measure.");
        return result;
    }

    /// <summary>
    /// Returns the argument after the option and leaves the index on it, so the loop's own
    /// increment moves on to the next option. The value is taken as it stands, even if it begins
    /// with dashes.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Checked before the index moves, so the message names the option and not its value.
        if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value.");
        return args[++i];
    }
}
