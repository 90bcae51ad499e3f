/*
 * Follows the static Instance slot of IH_AdsManager through two managers built in one scene, the
 * destruction of the first and the arrival of a third.
 */
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.CrossPromo;

/// <summary>The in-house manager's slot holds the first live manager.</summary>
public class InHouseManagerTests
{
    [Fact]
    public void The_first_manager_stays_until_it_is_destroyed()
    {
        IH_AdsManager first = null!, second = null!;
        using var e = new BareEngine().Scene("Ads", () =>
        {
            first = new SceneObject("First").Add<IH_AdsManager>();
            second = new SceneObject("Second").Add<IH_AdsManager>();
        });
        e.Engine.Start("Ads");
        e.Step();
        Assert.Same(first, IH_AdsManager.Instance);

        SceneObject.Destroy(first.Object);
        // The slot empties at once, without a frame in between, and the second manager, though
        // still alive, does not move up into it.
        Assert.Null(IH_AdsManager.Instance);

        var third = new SceneObject("Third").Add<IH_AdsManager>();
        Assert.Same(third, IH_AdsManager.Instance);
        Assert.NotSame(second, IH_AdsManager.Instance);
    }
}
