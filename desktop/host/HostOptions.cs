using System.Globalization;

namespace Kestro.Desktop.Host;

/// <summary>The command line: a few switches for tests and the scripted player, none that a player needs.</summary>
public sealed record HostOptions
{
    public const string Usage =
        "usage: Kestro [--data DIR] [--seed N] [--frames N] [--screenshot FILE.png] [--log-input] [--channel NAME] [--bare-frame]";

    /// <summary>The persistent data folder; by default the user's own (see <see cref="DataFolder"/>).</summary>
    public string? DataFolder { get; init; }

    /// <summary>The run's seed; by default a fresh one, written to the log so that the run can be repeated.</summary>
    public int? Seed { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG of the last frame, written when the window quits.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The distribution channel the host reports; one containing "test" shows the developer's overlay.</summary>
    public string Channel { get; init; } = Bridge.DesktopHost.Channel;

    /// <summary>Log every input event the run receives, in logical screen coordinates.</summary>
    public bool LogInput { get; init; }

    /// <summary>Show one cleared frame in a bare window and quit: the start that the benchmark measures the game's against.</summary>
    public bool BareFrame { get; init; }

    /// <summary>The options, or an error that names the argument at fault.</summary>
    public static (HostOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (name)
            {
                case "--log-input":
                    options = options with { LogInput = true };
                    continue;
                case "--bare-frame":
                    options = options with { BareFrame = true };
                    continue;
                case "--data" or "--screenshot":
                    if (Value() is not { Length: > 0 } path)
                        return (null, $"{name} needs a path");
                    options = name == "--data" ? options with { DataFolder = path } : options with { Screenshot = path };
                    continue;
                case "--channel":
                    if (Value() is not { Length: > 0 } channel)
                        return (null, "--channel needs a name");
                    options = options with { Channel = channel };
                    continue;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return (null, "--seed needs a whole number");
                    options = options with { Seed = seed };
                    continue;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return (null, "--frames needs a positive whole number");
                    options = options with { Frames = frames };
                    continue;
                default:
                    return (null, $"unknown option {name}");
            }
        }
        return (options, null);
    }
}
