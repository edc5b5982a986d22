using Kestro.Desktop.Rendering;
using Kestro.Snapshot;

// kestro-snapshot FILE.png [SCENE] draws the demo scene (or another of its catalogue) at 640x1136 into a PNG
// kestro-snapshot --measure       prints the median ms per frame of the demo scene and of a bare frame
// kestro-snapshot --check         draws the renderer's gallery offscreen and checks its pixels; non-zero on a failure
if (args is ["--check"])
{
    var failures = GalleryChecks.Run();
    Console.WriteLine(failures == 0 ? "all drawing checks hold" : $"{failures} drawing checks failed");
    return failures == 0 ? 0 : 1;
}
if (args is ["--measure", ..])
{
    var (demo, bare, bytes) = Snapshot.Measure();
    Console.WriteLine($"demo {demo:F2} ms");
    Console.WriteLine($"bare {bare:F2} ms");
    Console.WriteLine($"ratio {demo / bare:F2}");
    Console.WriteLine($"draw-bytes {bytes}");
    return 0;
}
if (args is not [var file, ..] || args.Length > 2)
{
    Console.Error.WriteLine("usage: kestro-snapshot FILE.png [SCENE] | --measure");
    return 2;
}
if (args.Length == 2)
    Snapshot.Write(file, args[1]);
else
    Snapshot.Write(file);
Console.WriteLine(file);
return 0;
