/*
 * Checks the choices made before the window opens: where the data folder lies and what the command
 * line asks for. Both DataFolder.Choose and HostOptions.Parse get their input as arguments, so the
 * cases for each system run on any computer.
 */
using Kestro.Desktop.Host;

namespace Kestro.Desktop.Tests;

/// <summary>
/// In the folder table a requested folder wins everywhere. On Linux an absolute XDG_DATA_HOME comes
/// next, while a null, empty or relative one falls back to .local/share under home. Elsewhere
/// XDG_DATA_HOME is ignored and local application data is used.
/// </summary>
public sealed class HostSetupTests
{
    // Requested folder, on Linux, XDG_DATA_HOME, home, local application data, and the answer.
    [Theory]
    [InlineData("/tmp/here", true, "/xdg", "/home/a", "/local", "/tmp/here")]
    [InlineData("/tmp/here", false, null, "C:/Users/a", "C:/Users/a/AppData/Local", "/tmp/here")]
    [InlineData(null, true, "/xdg", "/home/a", "/local", "/xdg/Kestro")]
    [InlineData(null, true, "", "/home/a", "/local", "/home/a/.local/share/Kestro")]
    [InlineData(null, true, null, "/home/a", "/local", "/home/a/.local/share/Kestro")]
    [InlineData(null, true, "relative/dir", "/home/a", "/local", "/home/a/.local/share/Kestro")]
    [InlineData(null, false, "/xdg", "C:/Users/a", "C:/Users/a/AppData/Local", "C:/Users/a/AppData/Local/Kestro")]
    public void The_data_folder_is_the_users_own_unless_one_is_asked_for(
        string? requested,
        bool linux,
        string? xdg,
        string home,
        string local,
        string expected
    ) => Assert.Equal(expected, DataFolder.Choose(requested, linux, xdg, home, local).Replace('\\', '/'));

    [Fact]
    public void Options_are_read_from_the_command_line()
    {
        // The -5 must be read as the seed's value although it starts with a dash, and --log-input
        // takes no value, so --channel after it is an option again.
        var (options, error) = HostOptions.Parse([
            "--data",
            "d",
            "--seed",
            "-5",
            "--frames",
            "90",
            "--screenshot",
            "s.png",
            "--log-input",
            "--channel",
            "qa_test",
        ]);
        Assert.Null(error);
        Assert.Equal(
            new HostOptions
            {
                DataFolder = "d",
                Seed = -5,
                Frames = 90,
                Screenshot = "s.png",
                LogInput = true,
                Channel = "qa_test",
            },
            options
        );
        // No arguments are no mistake: they give the defaults.
        Assert.Equal(new HostOptions(), HostOptions.Parse([]).Options);
    }

    /// <summary>
    /// Covers a missing value, one that is no number, a frame count below 1, an empty path and an
    /// unknown option.
    /// </summary>
    [Theory]
    [InlineData("--data")]
    [InlineData("--seed", "x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--screenshot", "")]
    [InlineData("--channel")]
    [InlineData("--fullscreen")]
    public void A_bad_option_is_named_and_nothing_starts(params string[] args)
    {
        var (options, error) = HostOptions.Parse(args);
        Assert.Null(options);
        Assert.Contains(args[0], error);
    }
}
