/*
 * Runs the same physics scenario in this process and in a freshly started one, then compares the
 * two hashes. The child's trimmed standard output is taken as its hash, so the probe must print
 * nothing else there.
 */
using System.Diagnostics;
using Kestro.PhysicsProbe;
using Xunit.Abstractions;

namespace Kestro.Engine.Tests.Physics;

public sealed class DeterminismTests(ITestOutputHelper output)
{
    /// <summary>The solver's own pair tables hash differently in every process, so only a second process shows a fault.</summary>
    [Fact]
    public void The_scenario_gives_the_same_hash_in_another_process()
    {
        var here = Scenario.Run();
        var folder = AppContext.BaseDirectory;
        var host = typeof(DeterminismTests).Assembly.GetName().Name!;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        // The probe is started with the test assembly's own runtime configuration and dependency
        // list, so both processes resolve the same runtime and libraries.
        foreach (
            var arg in (string[])
                [
                    "exec",
                    "--runtimeconfig",
                    Path.Combine(folder, host + ".runtimeconfig.json"),
                    "--depsfile",
                    Path.Combine(folder, host + ".deps.json"),
                    Path.Combine(folder, "Kestro.PhysicsProbe.dll"),
                ]
        )
            start.ArgumentList.Add(arg);
        using var probe = Process.Start(start)!;
        var there = probe.StandardOutput.ReadToEnd().Trim();
        var errors = probe.StandardError.ReadToEnd();
        probe.WaitForExit();
        output.WriteLine($"this process {here}, other process {there}");
        // The exit code is checked before the hashes, so a crashed probe is reported with its
        // error text and not as a mismatch.
        Assert.True(probe.ExitCode == 0, errors);
        Assert.Equal(here, there);
        // A different seed must change the hash; otherwise a hash that ignores the simulation
        // would pass the comparison above.
        Assert.NotEqual(here, Scenario.Run(seed: 8));
    }
}
