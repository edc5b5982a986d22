using Kestro.Desktop.Rendering;

// kestro-snapshot FILE.png        draws the demo scene at 640x1136 into a PNG
// kestro-snapshot --measure       prints the median ms per frame of the demo scene and of a bare frame
if (args is ["--measure", ..])
{
    var (demo, bare, bytes) = Snapshot.Measure();
    Console.WriteLine($"demo {demo:F2} ms");
    Console.WriteLine($"bare {bare:F2} ms");
    Console.WriteLine($"ratio {demo / bare:F2}");
    Console.WriteLine($"draw-bytes {bytes}");
    return 0;
}
if (args is not [var file])
{
    Console.Error.WriteLine("usage: kestro-snapshot FILE.png | --measure");
    return 2;
}
Snapshot.Write(file);
Console.WriteLine(file);
return 0;
