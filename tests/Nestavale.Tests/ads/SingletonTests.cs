/*
 * Exercises the singleton's whole life through AppstoreHandler: finding a placed component or
 * making one, refusing to make another after destruction, and starting anew with the next engine.
 * A helper starts a bare engine with a chosen number of handlers in its scene, and each test then
 * reads Instance and inspects the log. The last test uses the same access path to check the
 * address the handler opens.
 */
using Nestavale.Game.Ads;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Ads;

/// <summary>The lazily made singleton behind the store-link opener, and what it says in the log.</summary>
public class SingletonTests
{
    const string Destroyed = "[Singleton] Instance 'AppstoreHandler' already destroyed on application quit. Won't create again - returning null.";

    /// <summary>
    /// Places the handlers as Store0, Store1 and so on, then runs one frame so the scene is in
    /// place before the test asks for the instance. The caller disposes the returned engine.
    /// </summary>
    static BareEngine Engine(int placed)
    {
        var bare = new BareEngine().Scene("S", () =>
        {
            for (int i = 0; i < placed; i++) new SceneObject("Store" + i).Add<AppstoreHandler>();
        });
        bare.Engine.Start("S");
        bare.Step();
        return bare;
    }

    [Theory]
    [InlineData(0, LogLevel.Info, "[Singleton] An instance of AppstoreHandler is needed in the scene, so '~AppstoreHandler (SceneObject)' was created to persist across scene loads.")]
    [InlineData(1, LogLevel.Info, "[Singleton] Using instance already created: Store0")]
    [InlineData(2, LogLevel.Error, "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.")]
    public void The_first_call_finds_or_makes_the_instance_and_says_which(int placed, LogLevel level, string line)
    {
        using var bare = Engine(placed);
        var first = Singleton<AppstoreHandler>.Instance;
        var again = Singleton<AppstoreHandler>.Instance;

        Assert.NotNull(first);
        Assert.Same(first, again);
        // With two handlers placed the error is logged, yet Store0 is still returned rather than
        // null.
        Assert.Equal(placed == 0 ? "~AppstoreHandler" : "Store0", first.Object.Name);
        // Only an instance made on demand belongs to the persistent scene; a placed one stays in
        // the scene that holds it.
        Assert.Equal(placed == 0, first.Object.Scene == bare.Engine.Scenes.Persistent);
        // only the call that looked says so
        Assert.Single(bare.Engine.Logger.Lines, l => l.Text.StartsWith("[Singleton]", StringComparison.Ordinal));
        Assert.Contains(new LogLine(level, line), bare.Engine.Logger.Lines);
    }

    [Fact]
    public void Once_destroyed_it_is_never_made_again_in_the_run_and_every_call_warns()
    {
        using (var bare = Engine(0))
        {
            var made = Singleton<AppstoreHandler>.Instance!;
            SceneObject.Destroy(made.Object);
            // A frame passes so the destruction has been carried out before Instance is read
            // again.
            bare.Step();

            Assert.Null(Singleton<AppstoreHandler>.Instance);
            Assert.Null(Singleton<AppstoreHandler>.Instance);
            // The warning is logged per call, not once per run, so two reads give exactly two
            // lines.
            Assert.Equal(2, bare.Engine.Logger.Lines.Count(l => l == new LogLine(LogLevel.Warning, Destroyed)));
            Assert.Empty(bare.Engine.Scenes.FindAll<AppstoreHandler>());
        }
        // the next run of the game starts afresh
        using var next = Engine(0);
        Assert.NotNull(Singleton<AppstoreHandler>.Instance);
        Assert.DoesNotContain(next.Engine.Logger.Lines, l => l.Text == Destroyed);
    }

    [Fact]
    public void The_store_opener_opens_the_escaped_web_page_of_the_identifier()
    {
        using var bare = Engine(0);
        // Each of the three special characters would change the address if left raw: "&" and "="
        // would form a second query pair and "#" would start a fragment. They must arrive as %26,
        // %3d and %23.
        Singleton<AppstoreHandler>.Instance!.openAppInStore("com.quorvik.other&x=1#top");
        Assert.True(bare.Engine.Logger.Contains(
            "opening " + Config.Get("storeWebAddress") + "/store/apps/details?id=com.quorvik.other%26x%3d1%23top"));
    }
}
