/*
 * Checks the delayed hide of a LoadGifAnim in a bare one-object scene, run once with a listener on
 * OnDisableEvent and once without. Time moves only through Step, at 60 frames to the second.
 */
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

public class LoadGifAnimTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Asked_to_go_it_hides_three_seconds_later_and_then_tells_its_listeners(bool listening)
    {
        LoadGifAnim gif = null!;
        var heard = new List<bool>();
        using var e = new BareEngine().Scene("S", () =>
        {
            gif = new SceneObject("LoadingGif").Add<LoadGifAnim>();
            if (listening) gif.OnDisableEvent.AddPersistent(() => heard.Add(gif.Object.ActiveSelf));
        });
        e.Engine.Start("S");
        e.Step(30);
        gif.Delayed_False();
        // 30 + 178 frames have run here, 178 of them since the call: just short of three seconds.
        // The next 4 make 182, so the hide must fall within that narrow gap.
        e.Step(3 * 60 - 2);
        Assert.True(gif.Object.ActiveSelf);
        Assert.Empty(heard);

        e.Step(4);
        Assert.False(gif.Object.ActiveSelf);
        // the listeners hear of it once, after the object is already hidden
        Assert.Equal(listening ? [false] : [], heard);
        e.Step(5 * 60);
        Assert.Equal(listening ? 1 : 0, heard.Count);
        Assert.DoesNotContain(e.Engine.Logger.Lines, l => l.Level == LogLevel.Error);
    }
}
