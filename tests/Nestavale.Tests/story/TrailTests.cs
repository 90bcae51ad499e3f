/*
 * Runs a Trail over chains of sprites in a bare engine and checks how its fade and colour waves
 * travel and which sprites belong to the chain. Chain builds the scene, ToStep moves the clock to
 * a chosen wave step, and Picture turns the sprites' colours into a string that can be compared
 * whole. The scene callback creates the Trail, so a test must start the engine before it asks for
 * it.
 */
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Story;

public class TrailTests
{
    static readonly Rgba Unpainted = new(0, 0, 1, 1);

    /// <summary>A trail of <paramref name="count"/> sprites that all share one material, as a scene's copied sprites would.</summary>
    static BareEngine Chain(int count, out Func<Trail> trail)
    {
        // Filled in by the scene callback, which is why Chain hands out a function and not the
        // Trail itself.
        Trail t = null!;
        var e = new BareEngine().Scene("S", () =>
        {
            var root = new SceneObject("Trail");
            // One material for the whole chain: Picture can show different letters side by side
            // only if the sprites no longer share it once the wave runs.
            var shared = new Material(Unpainted);
            for (int i = 0; i < count; i++)
                new SceneObject("Sprite" + i, root.Transform).Add<MeshRenderer>().Material = shared;
            t = root.Add<Trail>();
        });
        trail = () => t;
        return e;
    }

    /// <summary>The chain as a picture: A faded, C coloured, . not painted yet.</summary>
    static string Picture(Trail t) => new(t.Pair.Select(r =>
        r.Material.Color == t.Alpha ? 'A' : r.Material.Color == t.MainColor ? 'C' : r.Material.Color == Unpainted ? '.' : '?').ToArray());

    /// <summary>Steps to the middle of wave step <paramref name="step"/> (steps fall every 30 frames from the first frame).</summary>
    static void ToStep(BareEngine e, ref int frame, int step)
    {
        // Step 7 gives 1 + 210 + 15 = frame 226, half way between two wave steps, so a frame of
        // rounding cannot change the picture. Stepping is relative, so frame carries the position
        // between calls and steps must be asked for in rising order.
        int target = 1 + 30 * step + 15;
        e.Step(target - frame);
        frame = target;
    }

    [Fact]
    public void Twenty_sprites_get_bands_of_eight_faded_and_eight_coloured_waves_that_keep_coming()
    {
        using var e = Chain(20, out var trail);
        e.Engine.Start("S");
        int frame = 0;
        var t = trail();
        ToStep(e, ref frame, 0);
        Assert.Equal("A...................", Picture(t));
        ToStep(e, ref frame, 7);
        Assert.Equal("AAAAAAAA............", Picture(t));
        // the fade wave reaches sprite 8: a colour wave sets off from the first sprite
        ToStep(e, ref frame, 8);
        Assert.Equal("CAAAAAAAA...........", Picture(t));
        ToStep(e, ref frame, 15);
        Assert.Equal("CCCCCCCCAAAAAAAA....", Picture(t));
        // the colour wave reaches sprite 8: a new fade wave follows
        ToStep(e, ref frame, 16);
        Assert.Equal("ACCCCCCCCAAAAAAAA...", Picture(t));
        ToStep(e, ref frame, 24);
        Assert.Equal("CAAAAAAAACCCCCCCCAAA", Picture(t));
        ToStep(e, ref frame, 32);
        Assert.Equal("ACCCCCCCCAAAAAAAACCC", Picture(t));
        // Sixteen steps after step 24 the picture is the same again: eight steps of fading and
        // eight of colouring make one full cycle.
        ToStep(e, ref frame, 40);
        Assert.Equal("CAAAAAAAACCCCCCCCAAA", Picture(t));
    }

    /// <summary>
    /// The last sprite has index 7, so the fade wave never reaches index 8, where a colour wave
    /// would set off.
    /// </summary>
    [Fact]
    public void A_trail_of_exactly_eight_fades_once_and_never_recolours()
    {
        using var e = Chain(8, out var trail);
        e.Engine.Start("S");
        int frame = 0;
        var t = trail();
        ToStep(e, ref frame, 3);
        Assert.Equal("AAAA....", Picture(t));
        // Looks at steps 7, 14 and so on up to 56, long after a longer chain would have been
        // recoloured.
        for (int step = 7; step < 60; step += 7)
        {
            ToStep(e, ref frame, step);
            Assert.Equal("AAAAAAAA", Picture(t));
        }
    }

    [Fact]
    public void The_chain_is_its_own_sprite_then_its_active_descendants_depth_first()
    {
        Trail t = null!;
        MeshRenderer own = null!, a = null!, a1 = null!, b = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            var root = new SceneObject("Trail");
            own = root.Add<MeshRenderer>();
            var ao = new SceneObject("A", root.Transform);
            a = ao.Add<MeshRenderer>();
            a1 = new SceneObject("A1", ao.Transform).Add<MeshRenderer>();
            var hidden = new SceneObject("Hidden", root.Transform);
            hidden.Add<MeshRenderer>();
            // Hidden stands between A and B, so its absence from the expected list shows that an
            // inactive child is skipped without ending the walk.
            hidden.SetActive(false);
            b = new SceneObject("B", root.Transform).Add<MeshRenderer>();
            t = root.Add<Trail>();
            t.NextRound = 2;
        });
        e.Engine.Start("S");
        e.Step();
        // A1 comes before B although it lies deeper, which tells depth-first order from level by
        // level.
        Assert.Equal([own, a, a1, b], t.Pair);
    }
}
