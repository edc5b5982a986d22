using Kestro.Engine;

namespace Kestro.Playtest.Checking;

/// <summary>A fresh run of the shipped game, stepped until its stage scene is up, for a check to work in.</summary>
public static class Booted
{
    public const int BootFrames = 30;

    public static Session Start(int seed)
    {
        var session = new Session(Directory.CreateTempSubdirectory("kestro-check-").FullName, seed);
        Step(session, BootFrames);
        return session;
    }

    public static void Step(Session session, int frames)
    {
        for (var i = 0; i < frames; i++)
            session.Run.Step(GameTime.FixedStep);
    }

    /// <summary>Ends the run and removes its throwaway folder.</summary>
    public static void End(Session session)
    {
        session.Dispose();
        Folders.TryDelete(session.DataFolder);
    }
}
