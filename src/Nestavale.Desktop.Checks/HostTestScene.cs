/*
 * Builds one scene in two halves: a lit 3D world seen by a fixed camera, then a full-screen canvas
 * of widgets drawn from literal values. Build calls the two halves in turn, and they share nothing
 * but the colour constants. Shape creates the world's objects; Panel, Text and Button create most
 * of the canvas, with Button itself made from a Panel, an icon and a Text. Each helper but Button
 * hands back the new object so the caller can adjust it. The HostTestDriver placed on the canvas
 * then presses Tab and holds a button during the first frames, finding that button by name.
 */
using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The host's own check scene (--demo): every primitive shape, a nested and a mirrored object, a
/// see-through and an unlit one, a crowd of small props for the frame budget, and a canvas with
/// every kind of widget, every icon and texts that must shrink, wrap and show accents and Cyrillic.
/// </summary>
public sealed class HostTestScene : SceneBuilder
{
    public const string SceneName = "HostTest";
    public override string Name => SceneName;

    static readonly Rgba Cream = Rgba.Hex(0xfff4e0);
    static readonly Rgba Ink = Rgba.Hex(0x4a2c2a);
    static readonly Rgba Coral = Rgba.Hex(0xff7b5c);
    static readonly Rgba Teal = Rgba.Hex(0x3fb8af);

    protected override void Build()
    {
        BuildWorld();
        BuildCanvas();
    }

    static void BuildWorld()
    {
        var cam = new SceneObject("Main Camera");
        // The position is set before LookAt, because the direction to the target depends on where
        // the camera stands.
        cam.Transform.Position = new Vector3(0, 5.5f, -11f);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 2f));
        var camera = cam.Add<Camera>();
        camera.Background = Rgba.Hex(0xf7d9b5);
        camera.FieldOfView = 55f;

        var sun = new SceneObject("Sun");
        // The light points down, to the right and away from the camera, so the sides facing the
        // viewer are lit. LookRotation gets a unit vector.
        sun.Transform.Rotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.5f, -1f, 0.6f)), Vector3.UnitY);
        var light = sun.Add<Light>();
        light.Color = Rgba.Hex(0xfff1dc);
        light.Intensity = 1f;
        light.Ambient = Rgba.Hex(0x8a7470);

        Shape(null, "Ground", Platform.Rendering.Shape.Plane, new Vector3(0, 0, 8), new Vector3(40, 1, 40), Rgba.Hex(0x9fcf7a));

        // The enum is written with its namespace because the static method Shape in this class
        // hides the short name in expressions. In a parameter type, as in that method's own
        // signature, the short name still works.
        var shapes = new[] { Platform.Rendering.Shape.Box, Platform.Rendering.Shape.Sphere, Platform.Rendering.Shape.Cylinder, Platform.Rendering.Shape.Capsule, Platform.Rendering.Shape.Cone, Platform.Rendering.Shape.Plane };
        // Paired with the shapes by index, so a shape added above needs a colour here or the loop
        // runs past the end.
        var colours = new[] { Coral, Rgba.Hex(0xffc145), Teal, Rgba.Hex(0x8e7dd6), Rgba.Hex(0xff9ecb), Rgba.Hex(0x6fa8dc) };
        for (int i = 0; i < shapes.Length; i++)
        {
            var scale = shapes[i] == Platform.Rendering.Shape.Capsule ? new Vector3(0.9f, 1.8f, 0.9f) : new Vector3(1.4f);
            // Six objects 2.5 apart starting at -6.25 end at +6.25, so the row is centred on x =
            // 0. The height is half the object's own plus 0.02, which keeps it just clear of the
            // ground: 0.92 for the capsule, 0.72 for the others.
            var o = Shape(null, shapes[i].ToString(), shapes[i], new Vector3(-6.25f + i * 2.5f, scale.Y / 2f + 0.02f, 0), scale, colours[i]);
            // The plane is tipped up by 60 degrees so that its face is seen; the others are only
            // turned by 25 to show their sides.
            o.Transform.LocalRotation = Transform.Euler(shapes[i] == Platform.Rendering.Shape.Plane ? -60 : 0, 25, 0);
        }

        // a parent turned and scaled carries its children with it
        var arm = Shape(null, "Arm", Platform.Rendering.Shape.Box, new Vector3(-4, 1, 4), new Vector3(2, 0.3f, 0.3f), Ink);
        arm.Transform.LocalRotation = Transform.Euler(0, 0, 20);
        // Position and scale are in the arm's own stretched space. 0.5 along an arm scaled by 2 is
        // 1 unit, its very end, and the scale 0.25 × 2 by 1.6 × 0.3 gives about 0.5 by 0.48, so
        // the sphere looks nearly round despite the uneven parent.
        Shape(arm.Transform, "Hand", Platform.Rendering.Shape.Sphere, new Vector3(0.5f, 0, 0), new Vector3(0.25f, 1.6f, 1.6f), Coral);

        // mirrored: still solid from outside
        Shape(null, "Mirrored", Platform.Rendering.Shape.Cone, new Vector3(4, 1, 4), new Vector3(-1.2f, 1.6f, 1.2f), Teal);
        // Alpha 0.45, and nearer the camera than the row at z = 0, so there is something behind it
        // to show through.
        var glass = Shape(null, "Glass", Platform.Rendering.Shape.Sphere, new Vector3(1.5f, 1.2f, -2.5f), new Vector3(1.6f), Rgba.Hex(0x9ad0ff, 0.45f));
        var lamp = Shape(null, "Lamp", Platform.Rendering.Shape.Sphere, new Vector3(-1.5f, 1.2f, -2.5f), new Vector3(0.9f), Rgba.Hex(0xfff3a0));
        // Shape gives each object a Material of its own, so this changes the lamp alone.
        lamp.Get<MeshRenderer>()!.Material.Unlit = true;
        _ = glass;

        // a crowd of props far back: the frame budget has to hold with a few hundred renderers
        for (int x = 0; x < 24; x++)
            for (int z = 0; z < 12; z++)
            {
                // The sum repeats every three steps, so the shapes run in diagonal stripes. The
                // loops make 24 × 12 = 288 props.
                var shape = (x + z) % 3 == 0 ? Platform.Rendering.Shape.Sphere : (x + z) % 3 == 1 ? Platform.Rendering.Shape.Box : Platform.Rendering.Shape.Cylinder;
                // The remainder is a whole number from 0 to 9, divided as a float, so the blend
                // runs from 0 to 0.9 in tenths. For x = 1, z = 2 it is 13 % 10 = 3, giving 0.3.
                // The colours vary but are the same on every run.
                var c = Rgba.Lerp(Rgba.Hex(0xffd6a5), Rgba.Hex(0xb5838d), (x * 7 + z * 3) % 10 / 10f);
                Shape(null, "Prop", shape, new Vector3(-11.5f + x, 0.3f, 8 + z), new Vector3(0.5f), c);
            }
    }

    /// <summary>
    /// Position and scale are local to the parent; with a null parent they are world values.
    /// </summary>
    static SceneObject Shape(Transform? parent, string name, Shape shape, Vector3 position, Vector3 scale, Rgba color)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        var r = o.Add<MeshRenderer>();
        r.Shape = shape;
        r.Material = new Material(color);
        return o;
    }

    static void BuildCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        canvas.Add<UiRect>().Fill();
        // The driver asks for "Hold", which is the name of the second button below and not its
        // caption "Held". Renaming that button means changing the driver too.
        canvas.Add<HostTestDriver>();

        // Offsets run from the anchor to the panel's centre, with y downwards: centre 56 and
        // height 80 put the bar at 16 to 96 from the top edge.
        var bar = Panel(canvas, "Title Bar", new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(760, 80), Cream, Rgba.Hex(0xffd9b0), 24);
        bar.Get<Image>()!.Outline = Rgba.Hex(0xe0a070);
        bar.Get<Image>()!.OutlineWidth = 3;
        Text(bar, "Title", "Nestavale — host check", 40, Ink, TextAlign.Center).Get<Label>()!.ShadowColor = Rgba.Hex(0xffffff, 0.8f);

        Button(canvas, "Play", new Vector2(150, 200), "Play", "play", Coral, interactable: true);
        Button(canvas, "Hold", new Vector2(150, 290), "Held", "hold", Teal, interactable: true);
        Button(canvas, "Locked", new Vector2(150, 380), "Locked", "lock", Rgba.Hex(0x8e7dd6), interactable: false);

        var slider = new SceneObject("Volume", canvas.Transform);
        slider.Add<UiRect>().Place(Vector2.Zero, new Vector2(150, 450), new Vector2(220, 22));
        var s = slider.Add<Slider>();
        s.Value = 0.65f;

        var track = Panel(canvas, "Progress Back", Vector2.Zero, new Vector2(150, 500), new Vector2(220, 26), Rgba.Hex(0x3a2f4a, 0.5f), Rgba.Clear, 13);
        // Panel switches the shadow on, so the track and its filling each switch it off again.
        track.Get<Image>()!.Shadow = false;
        // Same size as the track and centred on it, so the filled part covers the track exactly
        // and the rest of the track stays visible.
        var progress = Panel(track, "Progress", new Vector2(0.5f), Vector2.Zero, new Vector2(220, 26), Rgba.Hex(0xffe08a), Rgba.Hex(0xff9f43), 13);
        progress.Get<Image>()!.FillAmount = 0.4f;
        progress.Get<Image>()!.Shadow = false;

        // every icon at the 40 px it gets on a button, white on a warm disc, in three rows along the bottom
        var names = Sprites.All;
        // Division rounded up, so three rows are enough for any count: 25 names give 9 per row, as
        // 9, 9 and 7. With no names this is 0, but the loop that divides by it then never runs.
        int perRow = (names.Count + 2) / 3;
        for (int i = 0; i < names.Count; i++)
        {
            // With 9 per row, icon 10 lands in column 1, row 1, at (124, 620). Discs of 56 at
            // steps of 64 leave gaps of 8, and the third row ends at 684 + 28 = 712, inside a
            // 720-high canvas. Radius 28 is half the size, which makes the square a disc.
            var disc = Panel(canvas, "Icon " + names[i], Vector2.Zero, new Vector2(60 + (i % perRow) * 64, 556 + (i / perRow) * 64), new Vector2(56, 56), Coral, Rgba.Hex(0xe0524a), 28);
            var icon = new SceneObject(names[i], disc.Transform);
            icon.Add<UiRect>().Fill(8, 8, 8, 8);
            var im = icon.Add<Image>();
            im.Sprite = names[i];
            im.RaycastTarget = false;
        }

        // Anchored to the top right corner, hence the negative x. The text offsets below are
        // measured from the card's centre, so -150 is near its top and 150 near its bottom.
        var card = Panel(canvas, "Card", new Vector2(1, 0), new Vector2(-240, 330), new Vector2(400, 400), Rgba.Hex(0xffffff, 0.92f), Rgba.Hex(0xfff0dd, 0.92f), 20);
        Text(card, "Fits", "This sentence is a little too long for its box", 26, Ink, TextAlign.Center, new Vector2(0, -150), new Vector2(360, 40));
        Text(card, "Wraps", "A much longer sentence that has to go onto two lines to stay readable", 26, Ink, TextAlign.Center, new Vector2(0, -80), new Vector2(360, 70));
        Text(card, "Accents", "Ça va? Łódź, Ärger, ñandú, Şişli…", 26, Coral, TextAlign.Left, new Vector2(0, -10), new Vector2(360, 40));
        Text(card, "Cyrillic", "Привет, мама! Ёлка • Їжак", 26, Teal, TextAlign.Right, new Vector2(0, 40), new Vector2(360, 40));
        Text(card, "Small", "Small print © 2025 — 14 px", 14, Ink, TextAlign.Center, new Vector2(0, 90), new Vector2(360, 24));
        Text(card, "Big", "Level 7", 64, Coral, TextAlign.Center, new Vector2(0, 150), new Vector2(360, 80)).Get<Label>()!.ShadowColor = Rgba.Hex(0x4a2c2a, 0.35f);
    }

    static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Rgba top, Rgba bottom, float radius)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Add<UiRect>().Place(anchor, offset, size);
        var im = o.Add<Image>();
        im.Color = top;
        im.GradientTo = bottom;
        im.Radius = radius;
        im.Shadow = true;
        return o;
    }

    /// <summary>
    /// Without a box the label fills its parent, less 16 at the left and right, and any offset is
    /// ignored. With one it is centred on the parent and moved by the offset.
    /// </summary>
    static SceneObject Text(SceneObject parent, string name, string text, float size, Rgba color, TextAlign align, Vector2? offset = null, Vector2? box = null)
    {
        var o = new SceneObject(name, parent.Transform);
        var rect = o.Add<UiRect>();
        if (box is { } b) rect.Place(new Vector2(0.5f), offset ?? Vector2.Zero, b);
        else rect.Fill(16, 0, 16, 0);
        var l = o.Add<Label>();
        l.Text = text;
        l.Localize = false;
        l.Size = size;
        l.Color = color;
        l.Align = align;
        return o;
    }

    static void Button(SceneObject canvas, string name, Vector2 at, string caption, string icon, Rgba color, bool interactable)
    {
        // The gradient ends in the same colour darkened by 18%, and radius 35, half the height,
        // gives fully round ends.
        var o = Panel(canvas, name, Vector2.Zero, at, new Vector2(220, 70), color, Rgba.Lerp(color, Rgba.Black, 0.18f), 35);
        var b = o.Add<Button>();
        b.Interactable = interactable;
        var glyph = new SceneObject(name + " Icon", o.Transform);
        glyph.Add<UiRect>().Place(new Vector2(0, 0.5f), new Vector2(42, 0), new Vector2(44, 44));
        var im = glyph.Add<Image>();
        im.Sprite = icon;
        // The icon must not catch the pointer, or it would cover part of the button beneath it.
        im.RaycastTarget = false;
        // The icon spans 20 to 64 from the left edge. The label's centre is 110 + 24 = 134 and its
        // width 140, so it spans 64 to 204 and starts just where the icon ends.
        var label = Text(o, name + " Label", caption, 30, Rgba.White, TextAlign.Center, new Vector2(24, 0), new Vector2(140, 50));
        label.Get<Label>()!.ShadowColor = Rgba.Hex(0x000000, 0.25f);
    }
}
