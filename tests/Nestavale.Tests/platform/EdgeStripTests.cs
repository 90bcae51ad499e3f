using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>A banner's strip along an edge: the screens drawn beneath it lay themselves out in the rest of the window.</summary>
public class EdgeStripTests
{
    sealed class Rig : IDisposable
    {
        readonly BareEngine engine;

        public Rig(int screenOrder, bool keepsClear, int bannerOrder, ScreenEdge edge)
        {
            engine = new BareEngine().Scene("S", () =>
            {
                var screen = new SceneObject("Screen");
                Screen = screen.Add<Canvas>();
                Screen.SortOrder = screenOrder;
                Screen.KeepsClear = keepsClear;
                screen.Add<UiRect>().Fill();
                var button = new SceneObject("Bottom", screen.Transform);
                Button = button.Add<UiRect>().Place(new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(200, 60));
                button.Add<Image>();
                button.Add<Button>();

                var banners = new SceneObject("Banners");
                banners.Add<Canvas>().SortOrder = bannerOrder;
                banners.Add<UiRect>().Fill();
                Banner = new SceneObject("Banner", banners.Transform);
                Banner.Add<UiRect>().Fill();
                var strip = Banner.Add<EdgeStrip>();
                strip.Edge = edge;
                strip.Height = 60;
            });
            engine.Engine.Start("S");
            engine.Step();
        }

        public Canvas Screen { get; private set; } = null!;
        public UiRect Button { get; private set; } = null!;
        public SceneObject Banner { get; private set; } = null!;
        public Engine Engine => engine.Engine;
        public ScreenRect Area => Screen.Require<UiRect>().Rect;
        public void Dispose() => engine.Dispose();
    }

    [Theory]
    // a screen beneath the banner's canvas gives up the strip at the banner's edge
    [InlineData(0, true, 150, ScreenEdge.Top, 60, 660)]
    [InlineData(50, true, 150, ScreenEdge.Bottom, 0, 660)]
    // markers over the 3D view stand at window positions, so their canvas keeps the whole window
    [InlineData(0, false, 150, ScreenEdge.Top, 0, 720)]
    // over the banner, and level with it, the whole window is a canvas's own
    [InlineData(200, true, 150, ScreenEdge.Top, 0, 720)]
    [InlineData(150, true, 150, ScreenEdge.Bottom, 0, 720)]
    public void A_screen_beneath_a_banner_keeps_its_strip_clear(int screenOrder, bool keepsClear, int bannerOrder, ScreenEdge edge, float top, float height)
    {
        using var rig = new Rig(screenOrder, keepsClear, bannerOrder, edge);
        Assert.Equal(new ScreenRect(0, top, 1280, height), rig.Area);
    }

    [Fact]
    public void The_screen_takes_the_whole_window_back_when_the_banner_goes_or_is_drawn_beneath_it()
    {
        using var rig = new Rig(0, true, 150, ScreenEdge.Bottom);
        // the screen's bottom button sits right above the banner, where a click still reaches it
        Assert.Equal(660f, rig.Button.Rect.Y + rig.Button.Rect.Height, 3);
        Assert.True(rig.Engine.Ui.IsReachable(rig.Button.Require<Button>()));

        rig.Banner.SetActive(false);
        Assert.Equal(720f, rig.Area.Height);

        rig.Banner.SetActive(true);
        Assert.Equal(660f, rig.Area.Height);
        // raised over the banner after it was shown, the screen is drawn on top and needs no room
        rig.Screen.SortOrder = 300;
        Assert.Equal(720f, rig.Area.Height);
        Assert.Equal(rig.Screen, rig.Engine.Ui.Canvases[^1]);
    }
}
