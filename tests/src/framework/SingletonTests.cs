/*
 * Shows that Singleton looks up an existing component and never creates one: Instance is null at
 * first, then the earlier of two services, then the other once the first is destroyed.
 */
using KestroGame.Core;

namespace KestroGame.Tests.Framework;

public sealed class SingletonTests
{
    private sealed class Service : Singleton<Service>;

    [Fact]
    public void A_service_is_found_never_made_and_found_again_after_the_cached_one_is_destroyed()
    {
        using var run = new TestRun();
        Assert.Null(Service.Instance);
        var first = run.Create("First").Add<Service>();
        var second = run.Create("Second").Add<Service>();
        Assert.Same(first, Service.Instance);
        run.Runtime.DestroyNow(first.Owner);
        Assert.Same(second, Service.Instance);
    }
}
