using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Ui;

namespace Nestavale.Tests.Story;

/// <summary>
/// What a viewer of a film or a win moment judges, measured: bodies (each a few capsules along
/// the rig's bones) clear of the world's solids and of each other, held things in their hands,
/// what a line names switched on and in view, and the speaker's head in frame, clear of the
/// letterbox bars and turned to the camera. Each check returns what it found wrong, in words.
/// Episode 1's win moments can call it with their own actors, solids and camera.
/// </summary>
public static class StagingChecks
{
    /// <summary>How far a body may sink into a solid or another body: a hand resting on a rail touches it.</summary>
    public const float Tolerance = 0.04f;
    /// <summary>The farthest a held thing may be from its hand's bone.</summary>
    public const float Reach = 0.3f;
    /// <summary>Largest angle between the speaker's face and the way to the camera.</summary>
    public const float FacingDegrees = 100f;
    /// <summary>The letterbox bars' share of the screen's height, each (64 of 720 pixels).</summary>
    public const float BarShare = 64f / 720f;

    public readonly record struct Capsule(string Part, Vector3 A, Vector3 B, float Radius);

    /// <summary>A solid of the world: a box (its centre, its three half-axes).</summary>
    public readonly record struct Solid(string Name, Vector3 Centre, Vector3 X, Vector3 Y, Vector3 Z)
    {
        /// <summary>How far <paramref name="p"/> is from the box, negative inside it.</summary>
        public float Distance(Vector3 p)
        {
            var d = p - Centre;
            Span<float> outside = stackalloc float[3];
            float inside = float.MaxValue;
            int i = 0;
            foreach (var axis in new[] { X, Y, Z })
            {
                float half = axis.Length();
                if (half < 1e-5f) return float.MaxValue;
                float along = MathF.Abs(Vector3.Dot(d, axis / half));
                outside[i++] = MathF.Max(0f, along - half);
                inside = MathF.Min(inside, half - along);
            }
            float o = MathF.Sqrt(outside[0] * outside[0] + outside[1] * outside[1] + outside[2] * outside[2]);
            return o > 0f ? o : -inside;
        }

        public static Solid Of(string name, Matrix4x4 unitBoxToWorld) => new(name, unitBoxToWorld.Translation,
            new Vector3(unitBoxToWorld.M11, unitBoxToWorld.M12, unitBoxToWorld.M13) / 2f,
            new Vector3(unitBoxToWorld.M21, unitBoxToWorld.M22, unitBoxToWorld.M23) / 2f,
            new Vector3(unitBoxToWorld.M31, unitBoxToWorld.M32, unitBoxToWorld.M33) / 2f);
    }

    /// <summary>A body as capsules along its bones: torso, head, arms and legs (the feet stand on the floor and are left out).</summary>
    public static List<Capsule> Body(CharacterSkeleton s, FigureLook figure)
    {
        Vector3 P(Joint j) => s[j].Position;
        var head = s[Joint.Head];
        var list = new List<Capsule>
        {
            new("torso", P(Joint.Hips) + s[Joint.Hips].Up * 0.05f, P(Joint.Neck), 0.12f),
            new("head", head.Position + head.Up * 0.08f, head.Position + head.Up * (figure.HeadSize - 0.1f), figure.HeadRadius * 0.85f),
        };
        foreach (var side in new[] { BodySide.Left, BodySide.Right })
        {
            var n = side == BodySide.Left ? "left " : "right ";
            list.Add(new(n + "upper arm", P(CharacterSkeleton.UpperArm(side)), P(CharacterSkeleton.Forearm(side)), figure.ArmThickness * 0.45f));
            list.Add(new(n + "forearm", P(CharacterSkeleton.Forearm(side)), P(CharacterSkeleton.Hand(side)), figure.ArmThickness * 0.4f));
            list.Add(new(n + "thigh", P(CharacterSkeleton.Thigh(side)), P(CharacterSkeleton.Shin(side)), figure.LegThickness * 0.45f));
            list.Add(new(n + "shin", P(CharacterSkeleton.Shin(side)), Vector3.Lerp(P(CharacterSkeleton.Shin(side)), P(CharacterSkeleton.Foot(side)), 0.8f), figure.LegThickness * 0.4f));
        }
        return list;
    }

    static IEnumerable<Vector3> Along(Capsule c, int n = 7)
    {
        for (int i = 0; i < n; i++) yield return Vector3.Lerp(c.A, c.B, i / (float)(n - 1));
    }

    /// <summary>Each part of <paramref name="body"/> that sinks into a solid deeper than <see cref="Tolerance"/>.</summary>
    public static IEnumerable<string> IntoSolids(string who, List<Capsule> body, IReadOnlyList<Solid> solids)
    {
        foreach (var c in body)
            foreach (var s in solids)
            {
                float depth = c.Radius - Along(c).Min(s.Distance);
                if (depth > Tolerance) { yield return $"{who}'s {c.Part} is {depth:0.00} inside {s.Name}"; break; }
            }
    }

    /// <summary>Each pair of parts of two bodies that sink into each other deeper than <see cref="Tolerance"/>.</summary>
    public static IEnumerable<string> IntoEachOther(string a, List<Capsule> bodyA, string b, List<Capsule> bodyB)
    {
        foreach (var ca in bodyA)
            foreach (var cb in bodyB)
            {
                float d = Along(ca).Min(p => Along(cb).Min(q => Vector3.Distance(p, q)));
                float depth = ca.Radius + cb.Radius - d;
                if (depth > Tolerance) yield return $"{a}'s {ca.Part} is {depth:0.00} inside {b}'s {cb.Part}";
            }
    }

    /// <summary>The non-trigger box colliders under <paramref name="roots"/> (switched on), but for those under <paramref name="skip"/>.</summary>
    public static IEnumerable<Solid> Colliders(IEnumerable<SceneObject> roots, Func<SceneObject, bool> skip)
    {
        var boxes = new List<BoxCollider>();
        foreach (var r in roots) r.GetAllInChildren(boxes);
        foreach (var b in boxes)
        {
            if (!b.Enabled || b.IsTrigger || !b.Object.ActiveInHierarchy || Under(b.Object, skip)) continue;
            yield return Solid.Of(b.Object.Name, Matrix4x4.CreateScale(b.Size) * Matrix4x4.CreateTranslation(b.Center) * b.Transform.LocalToWorld);
        }
    }

    /// <summary>The shown pieces of a piece of furniture as solids (each box-shaped piece exactly, others by their box).</summary>
    public static IEnumerable<Solid> Pieces(SceneObject furniture, Func<SceneObject, bool>? leaveOut = null)
    {
        var shown = new List<MeshRenderer>();
        furniture.GetAllInChildren(shown);
        foreach (var m in shown)
            if (m.Enabled && m.Object.ActiveInHierarchy && !(leaveOut?.Invoke(m.Object) ?? false))
                yield return Solid.Of(furniture.Name + "'s " + m.Object.Name, m.Transform.LocalToWorld);
    }

    static bool Under(SceneObject o, Func<SceneObject, bool> skip)
    {
        for (var t = o.Transform; t != null; t = t.Parent) if (skip(t.Object)) return true;
        return false;
    }

    /// <summary>A held thing that is off or beyond <see cref="Reach"/> of the hand holding it.</summary>
    public static string? OutOfHand(string prop, SceneObject held, Transform hand)
    {
        float d = Vector3.Distance(held.Transform.Position, hand.Position);
        return d > Reach ? $"{prop} is {d:0.00} from the hand that holds it" : null;
    }

    /// <summary>Where <paramref name="p"/> falls on screen: x and y from -1 to 1 across it, and whether it is ahead of the lens.</summary>
    public static (float x, float y, bool ahead) OnScreen(Camera camera, Vector3 p)
    {
        var clip = Vector4.Transform(new Vector4(p, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        if (clip.W <= 1e-4f) return (0f, 0f, false);
        return (clip.X / clip.W, clip.Y / clip.W, true);
    }

    /// <summary>A named thing that is switched off or outside the picture between the bars.</summary>
    public static string? NotInView(string name, SceneObject? o, Camera camera)
    {
        if (o is null || !o.ActiveInHierarchy) return $"{name} is not there";
        var (x, y, ahead) = OnScreen(camera, o.Transform.Position);
        float top = 1f - 2f * BarShare;
        return ahead && MathF.Abs(x) <= 1f && MathF.Abs(y) <= top ? null : $"{name} is out of the picture ({x:0.00}, {y:0.00})";
    }

    /// <summary>The camera the screen shows: of those switched on and drawing to the screen, the one drawn last.</summary>
    public static Camera? Showing(IEnumerable<SceneObject> roots)
    {
        var cameras = new List<Camera>();
        foreach (var r in roots) r.GetAllInChildren(cameras);
        return cameras.Where(c => c.Enabled && c.Object.ActiveInHierarchy && c.TargetTexture is null).OrderBy(c => c.Depth).LastOrDefault();
    }

    /// <summary>
    /// A win moment's subject out of the picture, under a bar, hidden behind a solid (a roof, a
    /// wall) or seen from point-blank range.
    /// </summary>
    public static IEnumerable<string> SubjectHidden(string who, Vector3 subject, Camera camera, IReadOnlyList<Solid> solids, float nearest = 1.2f)
    {
        var (x, y, ahead) = OnScreen(camera, subject);
        if (!ahead || MathF.Abs(x) > 1f || MathF.Abs(y) > 1f) yield return $"{who} is out of the picture ({x:0.00}, {y:0.00})";
        var eye = camera.Transform.Position;
        float d = Vector3.Distance(eye, subject);
        if (d < nearest) yield return $"{who} is seen from {d:0.00}, point-blank";
        // the last stretch is the subject's own body
        for (float t = 0.05f; t < d - 0.35f; t += 0.05f)
        {
            var p = Vector3.Lerp(eye, subject, t / d);
            var wall = solids.FirstOrDefault(s => s.Distance(p) < 0f);
            if (wall.Name != null) { yield return $"{who} is hidden behind {wall.Name}"; break; }
        }
    }

    /// <summary>The speaker's head out of the picture, under a letterbox bar, or turned away from the camera.</summary>
    public static IEnumerable<string> SpeakerOffFrame(string who, CharacterSkeleton s, FigureLook figure, Camera camera)
    {
        var head = s[Joint.Head];
        float top = 1f - 2f * BarShare;
        foreach (var (what, at) in new[] { ("head", head.Position + head.Up * figure.HeadCentre), ("head's top", head.Position + head.Up * figure.HeadSize) })
        {
            var (x, y, ahead) = OnScreen(camera, at);
            if (!ahead || MathF.Abs(x) > 1f || MathF.Abs(y) > top) yield return $"{who}'s {what} is out of the picture or under a bar ({x:0.00}, {y:0.00})";
        }
        var toCamera = Vector3.Normalize(camera.Transform.Position - head.Position);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(head.Forward), toCamera), -1f, 1f)) * 180f / MathF.PI;
        if (angle > FacingDegrees) yield return $"{who} speaks turned {angle:0} degrees from the camera";
    }
    /// <summary>The screen rectangle round what a shape and everything under it draws, in the play screen's units (1280 by 720, y down); null where nothing of it is in front of the lens.</summary>
    public static ScreenRect? Drawn(Camera lens, SceneObject o)
    {
        var parts = new List<MeshRenderer>();
        o.GetAllInChildren(parts);
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var part in parts)
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), part.Transform.LocalToWorld);
                if (Nestavale.Game.Hud.HudNavigationSystem.WorldToScreen(lens, corner) is not { } at) continue;
                lo = Vector2.Min(lo, at);
                hi = Vector2.Max(hi, at);
            }
        return lo.X <= hi.X ? new ScreenRect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y) : null;
    }

    /// <summary>The pieces of a screen that show something and are up: every button, every picture with a colour or a sprite, every text; none under <paramref name="leaveOut"/>.</summary>
    public static List<SceneObject> ScreenPieces(SceneObject under, SceneObject? leaveOut = null)
    {
        var pieces = new List<SceneObject>();
        for (int i = 0; i < under.Transform.ChildCount; i++)
        {
            var o = under.Transform.GetChild(i).Object;
            if (o.Get<UiRect>() is null || !o.ActiveInHierarchy || o == leaveOut) continue;
            bool piece = o.Get<Button>() != null || o.Get<Image>() is { Enabled: true } img && (img.Color.A > 0f || img.Sprite.Length > 0) || o.Get<Label>() != null;
            if (piece) pieces.Add(o);
            else pieces.AddRange(ScreenPieces(o, leaveOut));
        }
        return pieces;
    }

    public static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Each panel over a win moment's subject as the lens draws it: the won dialog's card, which
    /// fills the middle of the screen, and every piece of the play screen still up.
    /// </summary>
    public static IEnumerable<string> CoveredAtWin(string who, SceneObject subject, Camera lens, SceneObject wonDialog, SceneObject playScreen)
    {
        if (Drawn(lens, subject) is not { } seen) { yield return $"{who} draws nothing in the picture"; yield break; }
        var card = wonDialog.Transform.Find("Card")!.Object.Get<UiRect>()!.Rect;
        if (Overlap(card, seen)) yield return $"the won dialog's card at {card} covers {who} at {seen}";
        foreach (var piece in ScreenPieces(playScreen, wonDialog))
            if (piece.Get<UiRect>()!.Rect is var r && Overlap(r, seen)) yield return $"{piece.Name} at {r} covers {who} at {seen}";
    }
}
