using System.Globalization;

namespace Tallowmir;

/// <summary>The executable's options; <see cref="Parse"/> never throws, it reports what is wrong.</summary>
public sealed class CommandLineOptions
{
    public string? DataDir { get; private set; }
    public string? DeviceLanguage { get; private set; }
    /// <summary>
    /// Starts at 1 when --seed is absent, so the number alone can't tell a default from a typed
    /// "--seed 1"; SeedGiven does. Negative seeds are accepted.
    /// </summary>
    public int Seed { get; private set; } = 1;
    public bool SeedGiven { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was typed, while 0 is a valid limit and still counts as given for
    /// IsRecording.
    /// </summary>
    public long? Frames { get; private set; }
    public string? Scene { get; private set; }
    public bool Autoplay { get; private set; }
    public bool Monkey { get; private set; }
    /// <summary>
    /// Null or at least 1; Parse rejects 0, and also rejects any value without Autoplay or Monkey.
    /// </summary>
    public int? Rounds { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// With the height below, this holds 540x960 even when no size was typed, so check WindowGiven
    /// before taking the pair as the player's wish.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;
    public int WindowHeight { get; private set; } = 960;
    /// <summary>Whether --window was given; without it the window opens where it was last, or at the screen's default.</summary>
    public bool WindowGiven { get; private set; }
    public bool DumpSave { get; private set; }
    public bool Online { get; private set; }

    /// <summary>A window demo of a fixed number of frames: stepped like a headless run, so a seed gives the same frames.</summary>
    public bool IsRecording => !Headless && Autoplay && Frames != null;
    /// <summary>The local date and time the game sees at start; null for the system's clock.</summary>
    public DateTime? Clock { get; private set; }

    public const string ClockFormat = "yyyy-MM-ddTHH:mm:ss";
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    /// <summary>Not in the usage: a headless run throws on a frame so that it ends, for the crash report's test.</summary>
    public bool CrashTest { get; private set; }
    /// <summary>Hidden, for packaging: write the icon theme's PNGs into this folder and exit.</summary>
    public string? WriteIcons { get; private set; }
    /// <summary>Not in the usage: the window plugs in a gamepad worked from the keypad, to play by pad without one.</summary>
    public bool StandInGamepad { get; private set; }

    public const string Usage =
        """
        Tallowmir: turn the ring of monsters so every chip falls into the monster of its colour.

        usage: Tallowmir [options]
          --data-dir DIR        the data folder for this run (default: the platform's own for a player's
                                window; a fresh one for --headless, --autoplay and --monkey runs)
          --device-lang NAME    the device language the game sees, as an English name (Russian, Spanish ...)
          --seed N              seed of the game's random numbers
          --headless            no window: a fixed 1/60 s step, as fast as the machine goes
          --frames N            stop after N frames
          --scene NAME          start in this scene
          --autoplay            the board plays itself
          --monkey              seeded random input for the whole run (with --seed), the board's rules checked every frame
          --rounds N            with --autoplay or --monkey: stop after N finished rounds
          --screenshot PATH     after the last frame, write the window's picture as PNG
          --window WxH          window size, from 90x160 to 8192x8192, kept to the screen
                                (default: where the window was last, else 9:16 in nine tenths of the screen's height)
          --clock YYYY-MM-DDTHH:MM:SS
                                the local date and time the game sees at start; it runs on from there
          --online              headless: the connectivity check answers online (such runs never
                                touch the network, and answer offline unless told)
          --dump-save           print the saved game one member a line and exit
          --version             print the game's version and exit
          --help                this text
        """;

    /// <summary>The options, or null with the reason in <paramref name="error"/>.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error) =>
        Parse(args, null, out error);

    /// <summary>The options, or null with the reason; a scene not among <paramref name="scenes"/> is a bad option.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, IReadOnlyCollection<string>? scenes, out string? error)
    {
        var o = new CommandLineOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data-dir needs a folder"; return null; } break;
                case "--device-lang": o.DeviceLanguage = Value(); if (string.IsNullOrWhiteSpace(o.DeviceLanguage)) { error = "--device-lang needs a language name"; return null; } break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) { error = "--seed needs a whole number"; return null; }
                    o.Seed = seed; o.SeedGiven = true;
                    break;
                case "--headless": o.Headless = true; break;
                case "--frames":
                    if (!long.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 0) { error = "--frames needs a number of frames"; return null; }
                    o.Frames = frames;
                    break;
                case "--scene": o.Scene = Value(); if (string.IsNullOrWhiteSpace(o.Scene)) { error = "--scene needs a scene name"; return null; } break;
                case "--autoplay": o.Autoplay = true; break;
                case "--monkey": o.Monkey = true; break;
                case "--rounds":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var rounds) || rounds < 1) { error = "--rounds needs a number of rounds"; return null; }
                    o.Rounds = rounds;
                    break;
                case "--screenshot": o.ScreenshotPath = Value(); if (string.IsNullOrWhiteSpace(o.ScreenshotPath)) { error = "--screenshot needs a file path"; return null; } break;
                case "--window":
                {
                    var v = Value() ?? "";
                    var parts = v.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h) || w < 90 || h < 160 || w > 8192 || h > 8192)
                    {
                        error = $"--window needs a width from 90 to 8192 and a height from 160 to 8192, like 540x960 (got \"{v}\")";
                        return null;
                    }
                    o.WindowWidth = w; o.WindowHeight = h; o.WindowGiven = true;
                    break;
                }
                case "--clock":
                    if (!DateTime.TryParseExact(Value(), ClockFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var clock))
                    {
                        error = "--clock needs a local date and time like 2024-03-05T07:08:09";
                        return null;
                    }
                    o.Clock = clock;
                    break;
                case "--dump-save": o.DumpSave = true; break;
                case "--online": o.Online = true; break;
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--crash-test": o.CrashTest = true; break;
                case "--write-icons": o.WriteIcons = Value(); if (string.IsNullOrWhiteSpace(o.WriteIcons)) { error = "--write-icons needs a folder"; return null; } break;
                case "--stand-in-gamepad": o.StandInGamepad = true; break;
                default:
                    error = $"unknown option {a}";
                    return null;
            }
        }
        // Only a run that plays by itself ever finishes rounds: without that it would never end.
        if (o.Rounds != null && !o.Autoplay && !o.Monkey)
        {
            error = "--rounds needs --autoplay or --monkey";
            return null;
        }
        // A player's window asks the real network; only runs that never do take a fixed answer.
        if (o.Online && !o.Headless && !o.IsRecording)
        {
            error = "--online is for runs that never touch the network: --headless, or a recording (--autoplay with --frames)";
            return null;
        }
        if (o.CrashTest && !o.Headless)
        {
            error = "--crash-test is for --headless runs";
            return null;
        }
        if (o.StandInGamepad && o.Headless)
        {
            error = "--stand-in-gamepad is for a window: a headless run reads no keypad";
            return null;
        }
        if (o.Scene != null && scenes != null && !scenes.Contains(o.Scene))
        {
            error = $"no scene named \"{o.Scene}\"; the scenes are {string.Join(", ", scenes)}";
            return null;
        }
        return o;
    }
}
