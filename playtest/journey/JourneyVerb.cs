namespace Kestro.Playtest.Journey;

/// <summary>
/// A new player's first weeks, played through the real input path on one data folder: the guide, every normal stage
/// with its bonus stages and rewards, the second round, a skip after dying, the cat mode, a skin bought and worn, and
/// later days, with the application closed and opened again along the way.
/// </summary>
public static class JourneyVerb
{
    public static void Run(Options options, Report report)
    {
        var folder = options.Get("data") ?? Directory.CreateTempSubdirectory("kestro-journey-").FullName;
        var journey = new Journey(folder, options.Seed, report, options.Get("journal"));
        try
        {
            journey.Travel();
        }
        catch (JourneyStop) { }
        finally
        {
            journey.Dispose();
            if (options.Get("data") is null)
                Folders.TryDelete(folder);
        }
    }
}

/// <summary>The first step that does not hold ends the journey.</summary>
public sealed class JourneyStop : Exception;
