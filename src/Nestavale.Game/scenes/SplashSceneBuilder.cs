/*
 * Build puts together an animated title page on one canvas over the backdrop, then adds the splash
 * component on an object of its own. All the movement set up here comes from Bounce components,
 * tuned apart by Pulse, Hop, Speed and Phase; nothing in this class runs once Build returns.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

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
        // The zero size is only a starting value, since Fill stretches the box over the canvas.
        // Its first colour has alpha 0, so the gradient runs from clear to a 55% tint.
        var wash = UiKit.Box(t, new BoxPiece("Wash") { At = UiKit.TopLeft, Size = Vector2.Zero, Color = Rgba.Hex(0xffb199, 0.0f) });
        wash.Require<UiRect>().Fill();
        wash.GradientTo = Rgba.Hex(0xf47c9a, 0.55f);
        var title = UiKit.Title(t, new TitlePiece("Name") { Offset = new(0, -90), Term = "Nestavale", FontSize = 120f });
        // The game's name is shown as written, not looked up as a term to translate.
        title.Localize = false;
        title.Object.Add<Bounce>().Pulse = 0.03f;
        UiKit.Text(t, new TextPiece("Tagline")
        {
            Offset = new(0, 10), Size = new(900, 50), Term = "A busy day for a loving mum", Color = Rgba.White, FontSize = 36f,
        }).ShadowColor = Palette.Plum.WithAlpha(0.5f);
        var heart = UiKit.Icon(t, new IconPiece("Heart") { Offset = new(0, 110), Size = 80, Sprite = "heart", Color = Rgba.White });
        var beat = heart.Object.Add<Bounce>();
        beat.Speed = 1.6f;
        beat.Pulse = 0.15f;
        // For i = 0, 1, 2 the dots sit at x = -40, 0 and 40, with phases 0, 0.25 and 0.5, so they
        // hop in turn rather than together.
        for (int i = 0; i < 3; i++)
        {
            var dot = UiKit.Box(t, new BoxPiece("Dot" + i)
            {
                Offset = new(-40 + i * 40, 200), Size = new(18, 18), Color = Rgba.White, Radius = 9,
            });
            var hop = dot.Object.Add<Bounce>();
            // Zero pulse leaves the dots hopping without changing size.
            hop.Pulse = 0f;
            hop.Hop = 14f;
            hop.Speed = 1.2f;
            hop.Phase = i * 0.25f;
        }
        new SceneObject("Splash").Add<splash>();
    }
}
