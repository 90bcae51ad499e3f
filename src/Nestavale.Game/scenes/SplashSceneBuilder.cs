/*
 * Lays out the opening screen once: the garden backdrop, then one canvas with a colour wash,
 * title, tagline, heart and dots. Nothing here runs per frame; the motion comes from Bounce
 * components that are given their numbers here, and the splash behaviour goes in last on an object
 * of its own.
 */
using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform;

namespace Nestavale.Game.SceneBuilders;

/// <summary>The splash: the game's name over the garden, a heart that beats, dots that hop.</summary>
public sealed class SplashSceneBuilder : SceneBuilder
{
    public override string Name => GameSetup.SplashScene;

    protected override void Build()
    {
        Backdrop.Build(orbitSpeed: 10f, distance: 12f);
        var canvas = UiKit.Canvas("Canvas");
        var t = canvas.Transform;
        // Placed with zero size because Fill sets its extent next; the first colour is fully
        // clear, so the tint runs from nothing to 0.55.
        var wash = UiKit.Box(t, "Wash", UiKit.TopLeft, Vector2.Zero, Vector2.Zero, Rgba.Hex(0xffb199, 0.0f));
        wash.Require<UiRect>().Fill();
        wash.GradientTo = Rgba.Hex(0xf47c9a, 0.55f);
        var title = UiKit.Title(t, "Name", "Nestavale", UiKit.Center, new Vector2(0, -90), 120f);
        title.Localize = false;
        title.Object.Add<Bounce>().Pulse = 0.03f;
        UiKit.Text(t, "Tagline", "A busy day for a loving mum", UiKit.Center, new Vector2(0, 10), new Vector2(900, 50), 36f, Rgba.White)
            .ShadowColor = Palette.Plum.WithAlpha(0.5f);
        var heart = UiKit.Icon(t, "Heart", "heart", UiKit.Center, new Vector2(0, 110), 80, Rgba.White);
        var beat = heart.Object.Add<Bounce>();
        beat.Speed = 1.6f;
        beat.Pulse = 0.15f;
        for (int i = 0; i < 3; i++)
        {
            // The dots sit at x -40, 0 and 40, and radius 9 is half of 18, so they are round.
            // Phases 0, 0.25 and 0.5 stagger the hops.
            var dot = UiKit.Box(t, "Dot" + i, UiKit.Center, new Vector2(-40 + i * 40, 200), new Vector2(18, 18), Rgba.White, 9);
            var hop = dot.Object.Add<Bounce>();
            hop.Pulse = 0f;
            hop.Hop = 14f;
            hop.Speed = 1.2f;
            hop.Phase = i * 0.25f;
        }
        new SceneObject("Splash").Add<splash>();
    }
}
