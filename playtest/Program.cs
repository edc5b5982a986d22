/*
 * Turns the command line into one playtest verb and its result into the process exit code. The
 * first word picks the verb; the rest become an Options, and both go into the Report that a verb
 * fills line by line. Once the verb returns, the report's failure count decides between 0 and 1. A
 * command line that cannot be understood ends with 64 before any verb runs.
 */
using Kestro.Playtest.Verbs;

namespace Kestro.Playtest;

/// <summary>The scripted player: <c>dotnet run --project playtest -c Release -- VERB</c>.</summary>
public static class Program
{
    /// <summary>
    /// Kept by hand beside the switch in Main: a verb added or renamed there has to be changed here
    /// too.
    /// </summary>
    private const string Usage = """
        usage: playtest VERB [--seed N] [--data DIR]
          play FILE [--shots DIR]   run one script (an empty script just boots)
          shots DIR                 a picture of every scene, and a contact sheet
          stages [--only KIND/NN]   play every stage's scripts, one line a stage
          versus [--only PhaseNN]   prove each course piece at every speed, and race each difficulty from the menu
          journey                   a new player's first weeks on one data folder, restarts included
          monkey [--seeds N] [--minutes M] [--from new|advanced|both]
                                    random seeded input for M game minutes a seed, watched for faults and dead ends
          save --data DIR           print the saved stage, coins and cleared stages of a data folder
          bench [--only NAME,...]   measure frame, solver, drawing, start, reload and memory; never fails
          kills [--count N]         kill the journey at N random moments and start again on what it left
          mutate [--count N]        boot on N damaged or odd saves, settings and configurations, each to a stage in play
          check                     lint the shipped content: paths, fields, tables, texts, glyphs, animations
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 64;
        }
        Options options;
        try
        {
            // The verb is dropped so that Plain starts with the verb's own arguments: "play a.txt
            // --seed 5" gives Plain "a.txt" and Seed 5. An option at the end without its value
            // throws, which is the case caught below.
            options = new Options(args.Skip(1));
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 64;
        }
        var report = new Report(options.Repeat(args[0]));
        switch (args[0])
        {
            case "play":
                PlayVerb.Run(options, report);
                break;
            case "stages":
                StagesVerb.Run(options, report);
                break;
            case "save":
                SaveVerb.Run(options, report);
                break;
            case "check":
                CheckVerb.Run(options, report);
                break;
            case "versus":
                Versus.VersusVerb.Run(options, report);
                break;
            case "journey":
                Journey.JourneyVerb.Run(options, report);
                break;
            case "bench":
                // Takes no report and returns its own exit code, so Finish is not reached.
                return Bench.BenchVerb.Run(options);
            case "kills":
                Kills.KillsVerb.Run(options, report);
                break;
            case "mutate":
                Mutate.MutateVerb.Run(options, report);
                break;
            case "monkey":
                Monkey.MonkeyVerb.Run(options, report);
                break;
            case "shots":
                ShotsVerb.Run(options, report);
                break;
            default:
                Console.Error.WriteLine($"unknown verb {args[0]}");
                Console.Error.WriteLine(Usage);
                return 64;
        }
        // Gives 1 if at least one line had problems, after printing the repeat command; skipped
        // items do not count.
        return report.Finish();
    }
}
