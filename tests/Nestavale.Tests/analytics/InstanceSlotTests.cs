/*
 * Checks the static Instance slot of five analytics classes. Two switch helpers turn a class name
 * into the matching Add call and the matching slot read, so one theory can follow the same steps
 * for each class: create two, destroy the first, create a third. A separate test runs two engines
 * in turn to show that the slot does not carry over from one to the next.
 */
using Nestavale.Game.Analytics;
using Nestavale.Platform.Core;

namespace Nestavale.Tests.Analytics;

/// <summary>Each analytics class keeps the first live component of its kind in its slot.</summary>
public class InstanceSlotTests
{
    /// <summary>
    /// The last arm takes any other name as GoogleAnalytics_iOS. A new kind needs an arm here and
    /// in Slot, or its row would quietly test the iOS class.
    /// </summary>
    static Component Add(string kind, SceneObject on) => kind switch
    {
        nameof(DOAnalytics) => on.Add<DOAnalytics>(),
        nameof(GoogleAnalytics) => on.Add<GoogleAnalytics>(),
        nameof(GoogleAnalytics_Android) => on.Add<GoogleAnalytics_Android>(),
        nameof(GoogleAnalytics_Amazon) => on.Add<GoogleAnalytics_Amazon>(),
        _ => on.Add<GoogleAnalytics_iOS>(),
    };

    static Component? Slot(string kind) => kind switch
    {
        nameof(DOAnalytics) => DOAnalytics.Instance,
        nameof(GoogleAnalytics) => GoogleAnalytics.Instance,
        nameof(GoogleAnalytics_Android) => GoogleAnalytics_Android.Instance,
        nameof(GoogleAnalytics_Amazon) => GoogleAnalytics_Amazon.Instance,
        _ => GoogleAnalytics_iOS.Instance,
    };

    [Theory]
    [InlineData(nameof(DOAnalytics))]
    [InlineData(nameof(GoogleAnalytics))]
    [InlineData(nameof(GoogleAnalytics_Android))]
    [InlineData(nameof(GoogleAnalytics_Amazon))]
    [InlineData(nameof(GoogleAnalytics_iOS))]
    public void TheFirstCreatedStaysUntilItIsDestroyed(string kind)
    {
        // Both are assigned inside the build action, which runs as the rig loads its scene, so
        // they may be read only after the rig is constructed.
        Component first = null!, second = null!;
        using var rig = new AnalyticsRig(() =>
        {
            first = Add(kind, new SceneObject("First"));
            second = Add(kind, new SceneObject("Second"));
        });
        rig.Step();
        Assert.Same(first, Slot(kind));

        SceneObject.Destroy(first.Object);
        // The slot reads as empty straight after Destroy, with no frame stepped, and the second
        // component does not move up into it.
        Assert.Null(Slot(kind));

        // The survivor was created while the slot was full; only a component created now takes it.
        var third = Add(kind, new SceneObject("Third"));
        Assert.Same(third, Slot(kind));
        Assert.NotSame(second, Slot(kind));
    }

    [Fact]
    public void ASenderOfAnEarlierRunIsNotInUse()
    {
        using (var earlier = new AnalyticsRig(() => new SceneObject("Analytics").Add<GoogleAnalytics>()))
        {
            earlier.Step();
            Assert.NotNull(GoogleAnalytics.Instance);
        }

        // This scene holds no GoogleAnalytics, so a non-null slot could only come from the engine
        // disposed above.
        using var rig = new AnalyticsRig(() => new SceneObject("Analytics").Add<DOAnalytics>());
        rig.Step();
        Assert.Null(GoogleAnalytics.Instance);
    }
}
