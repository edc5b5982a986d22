// Plays the shared physics scenario in a process of its own and prints its hash, so that a test can compare runs
// across processes.
Console.WriteLine(Kestro.PhysicsProbe.Scenario.Run());
