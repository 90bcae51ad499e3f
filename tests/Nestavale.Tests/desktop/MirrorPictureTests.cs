using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Shell;
using Nestavale.Platform.Rendering;
using Nestavale.Tests.Harness;
using EngineCamera = Nestavale.Platform.Rendering.Camera;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The window's mirror: the wardrobe is drawn twice, with the mother in two different shirts, and
/// the glass must change between the pictures where her reflection is — a plain pane would not.
/// Where the glass lies on screen is worked out from the scene itself.
/// </summary>
public sealed class MirrorPictureTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nestavale-mirror-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    (int Width, int Height, byte[] Rgba) Shot(int shirt)
    {
        var folder = Path.Combine(dataDir, "shirt" + shirt);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), $"{{\"ShirtNo\": {shirt}, \"ShirtOwn{shirt}\": 1, \"CheckLanguage\": 1}}");
        var png = Path.Combine(folder, "wardrobe.png");
        var (exitCode, stdout, stderr) = DesktopProcess.RunGameInWindow(
            "--scene", SceneNames.Customization, "--screenshot", png, "--frames", "20", "--data-dir", folder);
        Assert.True(exitCode == 0, $"the desktop run failed with exit code {exitCode}:\n{stderr}\n{stdout}");
        return DesktopSmokeTests.ReadPng(png);
    }

    /// <summary>The glass's four corners in window pixels (origin top-left), as the wardrobe's first view shows it.</summary>
    static Vector2[] GlassOnScreen(int width, int height)
    {
        using var game = new GameHarness().Boot(SceneNames.Customization);
        var cam = game.Object("Main Camera").Require<EngineCamera>();
        var glass = game.Component<MirrorReflection>().Transform.LocalToWorld;
        return new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) }
            .Select(c =>
            {
                var view = ColumnMatrix.ApplyPoint(cam.WorldToCameraMatrix, Vector3.Transform(c, glass));
                var clip = ColumnMatrix.Apply(cam.ProjectionMatrix, new Vector4(view, 1f));
                return new Vector2((clip.X / clip.W + 1f) / 2f * width, (1f - clip.Y / clip.W) / 2f * height);
            }).ToArray();
    }

    static bool Inside(Vector2[] quad, Vector2 p)
    {
        float sign = 0f;
        for (int i = 0; i < quad.Length; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % quad.Length];
            float cross = MathF.Sign((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X));
            if (sign == 0f) sign = cross;
            else if (cross != sign) return false;
        }
        return true;
    }

    [Fact]
    public void The_wardrobe_mirror_shows_the_shirt_she_wears()
    {
        var coral = Shot(0);
        var teal = Shot(2);
        Assert.Equal((1280, 720), (coral.Width, coral.Height));
        var quad = GlassOnScreen(coral.Width, coral.Height);

        int inGlass = 0, changed = 0;
        for (int y = 0; y < coral.Height; y++)
            for (int x = 0; x < coral.Width; x++)
            {
                if (!Inside(quad, new Vector2(x + 0.5f, y + 0.5f))) continue;
                inGlass++;
                int i = (y * coral.Width + x) * 4;
                int d = Math.Abs(coral.Rgba[i] - teal.Rgba[i]) + Math.Abs(coral.Rgba[i + 1] - teal.Rgba[i + 1]) + Math.Abs(coral.Rgba[i + 2] - teal.Rgba[i + 2]);
                if (d >= 90) changed++;
            }
        Assert.True(inGlass > 10_000, $"the glass covers only {inGlass} pixels");
        // her shirt in the glass is a few thousand pixels; a plain pane changes none
        Assert.True(changed >= inGlass / 50, $"only {changed} of the glass's {inGlass} pixels changed with her shirt");
    }
}
