/*
 * Multiplies two ordinary floats whose product falls below the normal range, and checks that
 * DenormalFlush.Begin makes it zero until the scope is disposed. Begin and Dispose must run on the
 * thread doing the arithmetic, since the mode is per thread.
 */
using System.Runtime.InteropServices;
using Kestro.Engine.Physics;

namespace Kestro.Engine.Tests.Physics;

public sealed class DenormalFlushTests
{
    // Read through fields, so that the compiler cannot fold the product away.
    private static float tiny = 1e-37f;
    /// <summary>
    /// 1e-37 times 1e-3 is 1e-40: under the smallest normal float, about 1.18e-38, yet still
    /// representable as a denormal.
    /// </summary>
    private static float small = 1e-3f;

    /// <summary>
    /// On other platforms the test expects the product to stay nonzero inside the scope.
    /// </summary>
    private static bool Covered => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    [Fact]
    public void Numbers_below_the_normal_range_read_as_zero_inside_the_scope_and_the_thread_mode_comes_back_after_it()
    {
        Assert.NotEqual(0f, tiny * small);
        using (DenormalFlush.Begin())
        {
            Assert.Equal(Covered, tiny * small == 0f);
            // Closing an inner scope must restore the outer scope's mode, not switch flushing off.
            using (DenormalFlush.Begin()) { }
            Assert.Equal(Covered, tiny * small == 0f);
        }
        Assert.NotEqual(0f, tiny * small);
    }
}
