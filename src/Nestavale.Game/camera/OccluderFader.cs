using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Camera;

/// <summary>
/// Shows the follow camera's target through whatever still stands between them once the
/// <see cref="CameraBumper"/> has done what it can: a sign, a low wall it could not get in front
/// of, a prop without a collider. Every shape crossing the line from the camera to her head or
/// to her chest is faded to see-through, and a shape the camera is inside, brushing against or
/// holding right before its lens is cut away, so that a ceiling fan, a sign or a tree's crown
/// never fills the screen. Shapes come back as soon as they are clear. It works after the
/// <see cref="SmoothCameraAdvanced"/> on its own object has moved, so it must be added after it.
/// </summary>
public sealed class OccluderFader : Behaviour
{
    /// <summary>How much of a shape in the line of sight still shows.</summary>
    public float SeeThrough = 0.25f;
    /// <summary>Shapes closer to the camera than this are cut away altogether, in the line of sight or not.</summary>
    public float Clearance = 0.35f;
    /// <summary>
    /// Shapes in the line of sight this close to the camera are cut away too: see-through, a sign
    /// or a fan that fills the view would still lay a veil over the whole screen.
    /// </summary>
    public float CutWithin = 1.5f;
    /// <summary>
    /// Shapes this near the middle of the view within <see cref="CutWithin"/> of the camera are cut
    /// away as well, in the line of sight or not: up against the lens they would hide half the screen.
    /// </summary>
    public float LensMargin = 0.45f;
    /// <summary>How near the line of sight a shape may come before it counts as in the way.</summary>
    public float LineMargin = 0.08f;
    /// <summary>The two points of the target the camera must see, as fractions of its look point's height: the head and the chest.</summary>
    public float HeadAt = 0.88f, ChestAt = 0.55f;
    /// <summary>How fast a shape fades when it comes into the way, and comes back once clear (of its full strength, a second).</summary>
    public float FadeOutPerSecond = 8f, FadeInPerSecond = 3f;
    /// <summary>
    /// How long a still view is trusted before it is looked at again: only a prop moving on its
    /// own (the son, the car) can come into the way meanwhile, and it is caught this much later at most.
    /// </summary>
    public float RecheckSeconds = 0.25f;
    /// <summary>How long the list of shapes near her is kept while she stays inside the ball it was gathered from.</summary>
    public float GatherSeconds = 1f;
    /// <summary>How much further than the camera the list of shapes near her reaches, so it lasts while she walks.</summary>
    public float GatherSlack = 2f;

    readonly List<MeshRenderer> faded = new();
    readonly Dictionary<MeshRenderer, float> wanted = new();
    // the shapes near her, gathered from the whole scene now and then: walking all of the
    // scene's thousand-odd shapes every frame cost more than the rest of the frame together
    readonly List<MeshRenderer> nearby = new();
    SmoothCameraAdvanced? follow;
    Platform.Rendering.Camera? ownLens;
    Transform? followed;
    Vector3 eye, lens, head, chest;
    Vector3 gatheredAround, judgedEye, judgedHead;
    float gatheredReach, gatheredAt = float.NegativeInfinity, judgedAt = float.NegativeInfinity;
    Scene? gatheredIn;

    /// <summary>The shapes this camera shows faded or cut away at the moment, and those still coming back.</summary>
    public IReadOnlyList<MeshRenderer> Faded => faded;

    protected override void LateUpdate()
    {
        follow ??= Get<SmoothCameraAdvanced>();
        ownLens ??= GetInChildren<Platform.Rendering.Camera>(includeInactive: true);
        // a film's camera has stood this one down: what stands between a view nobody sees and her
        // must not be faded, or the film shows the car or the cot cut away for no reason it can see
        if (ownLens is { Enabled: false })
        {
            StandDown();
            return;
        }
        var target = follow?.target;
        if (follow != null && target != null && target.Object.IsAlive() && target.Object.ActiveInHierarchy) FindInTheWay(follow, target);
        else wanted.Clear();
        Ease(Clock.UnscaledDelta);
    }

    // another camera takes over (the car, an activity, a film): nothing stays see-through behind its back
    protected override void OnDisable() => StandDown();

    void StandDown()
    {
        foreach (var r in faded) if (r.IsAlive()) r.Fade = 1f;
        faded.Clear();
        wanted.Clear();
        judgedAt = gatheredAt = float.NegativeInfinity;
    }

    void FindInTheWay(SmoothCameraAdvanced camera, Transform target)
    {
        eye = Transform.Position;
        lens = eye + Transform.Forward * CutWithin;
        var top = camera.lookAtOffset == Vector3.Zero ? Vector3.UnitY : camera.lookAtOffset;
        head = target.TransformPoint(top * HeadAt);
        chest = target.TransformPoint(top * ChestAt);
        float now = Clock.RealTime;
        // a still camera on a still mother sees what it saw a moment ago
        if (target == followed && now - judgedAt < RecheckSeconds &&
            Vector3.DistanceSquared(eye, judgedEye) < 1e-6f && Vector3.DistanceSquared(head, judgedHead) < 1e-6f) return;
        followed = target;
        var scenes = Engine.Current?.Scenes;
        if (scenes is null) return;
        // every point of the lines looked along must lie well inside the ball the list was gathered from
        float edge = MathF.Max(MathF.Max(Vector3.Distance(gatheredAround, eye), Vector3.Distance(gatheredAround, lens)),
            MathF.Max(Vector3.Distance(gatheredAround, head), Vector3.Distance(gatheredAround, chest))) + LensMargin + Clearance;
        if (scenes.Active != gatheredIn || now - gatheredAt >= GatherSeconds || edge > gatheredReach)
        {
            gatheredIn = scenes.Active;
            gatheredAt = now;
            gatheredAround = head;
            gatheredReach = MathF.Max(Vector3.Distance(head, eye), CutWithin) + LensMargin + Clearance + GatherSlack;
            nearby.Clear();
            Gather(scenes.Active.Roots);
            Gather(scenes.Persistent.Roots);
        }
        wanted.Clear();
        for (int i = 0; i < nearby.Count; i++)
        {
            var r = nearby[i];
            if (r.IsAlive() && r.Enabled && Shown(r.Object, target)) Judge(r, r.Transform.LocalToWorld);
        }
        judgedAt = now;
        judgedEye = eye;
        judgedHead = head;
    }

    /// <summary>Whether a shape still shows and is not hers: she may have picked it up since it was gathered.</summary>
    static bool Shown(SceneObject o, Transform target)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t == target || !t.Object.ActiveSelf || t.Object.IsDestroyed) return false;
        return true;
    }

    void Gather(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++) Gather(roots[i]);
    }

    // down the hierarchy, so a switched-off branch is passed over whole; the world matrices of
    // the still house and street are kept by their transforms, so this is mostly reading
    void Gather(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o == followed?.Object || o == Object) return;
        var t = o.Transform;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer { Enabled: true } r)
            {
                var world = t.LocalToWorld;
                if (Vector3.Distance(world.Translation, gatheredAround) <= gatheredReach + Reach(world)) nearby.Add(r);
            }
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i).Object);
    }

    /// <summary>The radius of a ball round a unit shape placed by <paramref name="world"/>.</summary>
    static float Reach(in Matrix4x4 world) => 0.5f * MathF.Sqrt(
        new Vector3(world.M11, world.M12, world.M13).LengthSquared() +
        new Vector3(world.M21, world.M22, world.M23).LengthSquared() +
        new Vector3(world.M31, world.M32, world.M33).LengthSquared());

    void Judge(MeshRenderer r, in Matrix4x4 world)
    {
        // a cheap ball round the shape first: most shapes near her are well off the line
        float reach = Reach(world);
        var centre = world.Translation;
        float nearEye = Vector3.Distance(centre, eye);
        if ((nearEye <= reach + Clearance && ShapeVolume.Meets(r.Shape, world, eye, eye, Clearance)) ||
            (DistanceToSegment(centre, eye, lens) <= reach + LensMargin && ShapeVolume.Meets(r.Shape, world, eye, lens, LensMargin)))
        {
            wanted[r] = 0f;
            return;
        }
        float margin = reach + LineMargin;
        if ((DistanceToSegment(centre, eye, head) <= margin && ShapeVolume.Meets(r.Shape, world, eye, head, LineMargin)) ||
            (DistanceToSegment(centre, eye, chest) <= margin && ShapeVolume.Meets(r.Shape, world, eye, chest, LineMargin)))
            wanted[r] = nearEye <= reach + CutWithin && ShapeVolume.Meets(r.Shape, world, eye, eye, CutWithin) ? 0f : SeeThrough;
    }

    void Ease(float dt)
    {
        foreach (var r in wanted.Keys)
            if (r.Fade >= 1f && !faded.Contains(r)) faded.Add(r);
        for (int i = faded.Count - 1; i >= 0; i--)
        {
            var r = faded[i];
            if (!r.IsAlive())
            {
                faded.RemoveAt(i);
                continue;
            }
            if (wanted.TryGetValue(r, out float goal))
                r.Fade = goal < r.Fade ? MathF.Max(goal, r.Fade - FadeOutPerSecond * dt) : MathF.Min(goal, r.Fade + FadeInPerSecond * dt);
            else
            {
                r.Fade = MathF.Min(1f, r.Fade + FadeInPerSecond * dt);
                if (r.Fade >= 1f) faded.RemoveAt(i);
            }
        }
    }

    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var d = b - a;
        float len2 = d.LengthSquared();
        float t = len2 < 1e-12f ? 0f : Math.Clamp(Vector3.Dot(p - a, d) / len2, 0f, 1f);
        return Vector3.Distance(p, a + d * t);
    }
}
