/*
 * Turns the argument array into one options object, which callers can read but not change. Parse
 * walks the arguments once, and its local functions take and check the value that follows an
 * option. Every refusal is an ArgumentException, the type DesktopHost.Run catches to print the
 * message with Usage and return 2; another type would escape that handler.
 */
using System.Globalization;

namespace IslandHunter.Desktop;

/// <summary>The command-line options of the game.</summary>
public sealed class CommandLine
{
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Null when the option is absent; a parsed value is at least 1.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Script { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Report { get; private set; }
    /// <summary>
    /// Null lets DesktopHost choose the menus scene; the name itself is checked there, not here.
    /// </summary>
    public string? Scene { get; private set; }
    /// <summary>True with <c>--ads house</c>: the game's own house cards fill every ad placement; by default none is filled.</summary>
    public bool HouseAds { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Help { get; private set; }

    public const string Usage = """
        IslandHunter - a 3D island hunting game.

        Usage: IslandHunter [options]
          --data-dir DIR      where saves, preferences and log.txt live
                              (default: $XDG_DATA_HOME/IslandHunter or ~/.local/share/IslandHunter)
          --headless          no window and no audio device; fixed 1/60 s frames
          --frames N          quit after N frames
          --script FILE       run automation commands from FILE
          --screenshot FILE   save a screenshot after the last frame (window mode)
          --report FILE       write frame-time figures as JSON
          --scene NAME        start in the named scene instead of the menus
          --ads house|none    house: the game's own cards fill the ad placements, to see
                              and test them; none (the default): no ad is ever shown
          --width W --height H  window size (default 1280x720)
          --help              show this text
        """;

    /// <summary>Parses the arguments; an unknown option, a missing value or an empty file or folder name throws with a message for the user.</summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            // Kept before Value moves i on, so that error messages name the option and not its
            // value.
            string a = args[i];
            // Moves i onto the value, so the loop's own i++ then passes it: with --frames 300, i
            // goes from 0 to 1 here and to 2 for the next option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{a} needs a value");
            string Name() => Value() is { } v && !string.IsNullOrWhiteSpace(v) ? v : throw new ArgumentException($"{a} needs a name, not an empty one");
            // Zero, negative numbers, fractions and numbers too big for an int all end in the same
            // message.
            int Int() => int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0
                ? v : throw new ArgumentException($"{a} needs a positive whole number");
            // Options may come in any order, and a repeated one keeps its last value.
            switch (a)
            {
                case "--data-dir": c.DataDir = Name(); break;
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = Int(); break;
                case "--script": c.Script = Name(); break;
                case "--screenshot": c.Screenshot = Name(); break;
                case "--report": c.Report = Name(); break;
                case "--scene": c.Scene = Name(); break;
                case "--ads": c.HouseAds = Ads(Value()); break;
                case "--width": c.Width = Int(); break;
                case "--height": c.Height = Int(); break;
                // Parsing goes on after this, so a bad option later in the line still throws
                // instead of showing the help.
                case "--help" or "-h": c.Help = true; break;
                default: throw new ArgumentException($"unknown option {a}");
            }
        }
        return c;
    }

    /// <summary>
    /// The match is exact and case-sensitive: House is refused, as is an empty value.
    /// </summary>
    static bool Ads(string mode) => mode switch
    {
        "house" => true,
        "none" => false,
        _ => throw new ArgumentException($"--ads takes house or none, not {mode}"),
    };
}
