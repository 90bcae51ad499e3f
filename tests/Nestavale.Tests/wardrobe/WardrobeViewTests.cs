using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.SceneBuilders;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.Wardrobe;

/// <summary>
/// What the wardrobe's camera shows, worked out from the scene's matrices as the window draws them:
/// her shoes stand on the stage in view, and the mirror beside her shows her.
/// </summary>
public class WardrobeViewTests
{
    /// <summary>The item panels cover the screen right of this, in clip-space x (755 of 1280 pixels).</summary>
    const float PanelEdge = 755f / 1280f * 2f - 1f;

    static readonly string[] ShoeItems = ["Sneakers", "Flats", "Boots", "Sandals", "Heels"];

    static GameHarness Wardrobe(int shoes, string? category)
    {
        var game = new GameHarness().WithSettings((Keys.ShoeNo, shoes)).Boot(SceneNames.Customization);
        if (category != null) game.Press("Category_" + category);
        // the picture's camera glides to the category's pose
        game.Seconds(3f);
        return game;
    }

    static EngineCamera View(GameHarness game) => game.Object("Main Camera").Require<EngineCamera>();

    /// <summary>Where a world point lands in a camera's clip space, divided through: −1..1 on screen and in depth.</summary>
    static Vector3? Ndc(EngineCamera cam, Vector3 world)
    {
        var view = ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, world);
        var clip = ColumnMatrix.Apply(cam.ProjectionMatrix, new Vector4(view, 1f));
        if (clip.W <= 0f) return null;
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    static bool OnScreen(Vector3? ndc) => ndc is { } p && p.X is >= -1f and <= 1f && p.Y is >= -1f and <= 1f && p.Z is >= -1f and <= 1f;

    /// <summary>The world box round every piece of an item, each piece taken as its unit shape under its matrix.</summary>
    static (Vector3 Min, Vector3 Max) Bounds(SceneObject item)
    {
        var parts = new List<MeshRenderer>();
        item.GetAllInChildren(parts, includeInactive: true);
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in parts)
        {
            var m = r.Transform.LocalToWorld;
            var half = 0.5f * (Abs(m.M11, m.M12, m.M13) + Abs(m.M21, m.M22, m.M23) + Abs(m.M31, m.M32, m.M33));
            min = Vector3.Min(min, m.Translation - half);
            max = Vector3.Max(max, m.Translation + half);
        }
        return (min, max);
    }

    static Vector3 Abs(float x, float y, float z) => new(MathF.Abs(x), MathF.Abs(y), MathF.Abs(z));

    static IEnumerable<SceneObject> WornShoes(GameHarness game, int shoes) =>
        new[] { "Shoes1", "Shoes2" }.Select(h => game.Object(h).Transform.GetChild(shoes).Object);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void In_the_shoes_view_the_worn_shoes_stand_on_the_stage_in_sight_clear_of_the_panel(int shoes)
    {
        using var game = Wardrobe(shoes, "Shoes");
        var cam = View(game);
        foreach (var shoe in WornShoes(game, shoes))
        {
            Assert.True(shoe.ActiveInHierarchy);
            Assert.Equal(ShoeItems[shoes], shoe.Name);
            var (min, max) = Bounds(shoe);
            // standing on the stage's top, not sunk into it
            Assert.True(min.Y > CustomizationSceneBuilder.StageTop - 0.01f, $"{shoe.Name} reaches down to {min.Y}");
            Assert.True(max.Y > CustomizationSceneBuilder.StageTop + 0.04f, $"{shoe.Name} rises only to {max.Y}");
            foreach (var corner in new[] { min, max, (min + max) / 2 })
            {
                var p = Ndc(cam, corner);
                Assert.True(OnScreen(p) && p!.Value.X < PanelEdge, $"{shoe.Name} at {corner} shows at {p}");
            }
        }
    }

    /// <summary>Whether <paramref name="world"/> shows in the glass: the reflection draws it at a place of the screen the glass covers.</summary>
    static bool SeenInMirror(GameHarness game, EngineCamera cam, Vector3 world)
    {
        var mirror = game.Component<MirrorReflection>();
        var reflected = Ndc(mirror.ReflectionCameras[cam], world);
        if (!OnScreen(reflected)) return false;
        var glass = mirror.Transform.LocalToWorld;
        var corners = new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) }
            .Select(c => Ndc(cam, Vector3.Transform(c, glass)) ?? throw new Xunit.Sdk.XunitException("the glass is behind the camera"))
            .Select(p => new Vector2(p.X, p.Y)).ToArray();
        var at = new Vector2(reflected!.Value.X, reflected.Value.Y);
        // inside the glass's four-sided outline: on the same side of every edge
        float sign = 0f;
        for (int i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            float cross = (b.X - a.X) * (at.Y - a.Y) - (b.Y - a.Y) * (at.X - a.X);
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Shoes")]
    public void The_mirror_shows_her_outfit_and_her_shoes(string? category)
    {
        using var game = Wardrobe(0, category);
        var cam = View(game);
        game.Engine.WillRender(cam);

        foreach (var shoe in WornShoes(game, 0))
        {
            var (min, max) = Bounds(shoe);
            Assert.True(SeenInMirror(game, cam, (min + max) / 2), $"{shoe.Name} is not in the mirror");
        }
        if (category is null)
        {
            var shirt = game.Object("Shirts").Transform.GetChild(0).Object;
            var (min, max) = Bounds(shirt);
            Assert.True(SeenInMirror(game, cam, (min + max) / 2), "her shirt is not in the mirror");
        }
    }
}
