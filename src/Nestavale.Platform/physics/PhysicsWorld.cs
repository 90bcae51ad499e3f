using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>
/// The fixed-step physics: bodies fall and are pushed out of solid colliders, triggers report
/// bodies entering, staying in and leaving them, and rays find the first solid surface.
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    HashSet<(int, int)> touching = new(), previous = new();
    readonly Dictionary<(int, int), (Collider trigger, Collider other)> pairs = new();
    readonly List<(int, int)> ended = new();
    readonly List<(int, int)> dropped = new();
    readonly BroadPhase broad;
    // one list of nearby colliders per kind of search: a trigger's listener may cast a ray mid-search
    readonly List<int> nearTrigger = new(), nearBody = new(), nearRay = new(), nearBall = new();

    internal PhysicsWorld(WorldChanges changes) => broad = new BroadPhase(changes);

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider c)
    {
        if (colliders.Contains(c)) return;
        colliders.Add(c);
        broad.ListChanged();
    }

    /// <summary>A collider switched off leaves its triggers without a word, as bodies that vanish do.</summary>
    internal void Remove(Collider c)
    {
        if (colliders.Remove(c)) broad.ListChanged();
        dropped.Clear();
        foreach (var key in touching) if (key.Item1 == c.Id || key.Item2 == c.Id) dropped.Add(key);
        foreach (var key in dropped) { touching.Remove(key); pairs.Remove(key); }
    }
    internal void Add(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }
    internal void Remove(Rigidbody b) => bodies.Remove(b);

    internal void Clear()
    {
        colliders.Clear();
        bodies.Clear();
        touching.Clear();
        previous.Clear();
        pairs.Clear();
        broad.Clear();
    }

    /// <summary>One fixed step: move the bodies, keep them out of solids, then report trigger contacts.</summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var a = b.TakeAcceleration();
            if (b.IsKinematic || !b.IsActiveAndEnabled) continue;
            if (b.UseGravity) a += Gravity;
            b.Velocity += a * dt;
            b.Transform.Position += b.Velocity * dt;
            PushOut(b);
        }
        Triggers();
    }

    /// <summary>Moves a body's solid colliders out of every solid collider it overlaps, along the shallowest way out.</summary>
    void PushOut(Rigidbody body)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var own = colliders[i];
            if (own.IsTrigger || own.AttachedRigidbody != body) continue;
            var (amin, amax) = own.WorldBounds;
            broad.Query(colliders, amin, amax, 0f, -1, nearBody);
            for (int k = 0; k < nearBody.Count; k++)
            {
                int j = nearBody[k];
                var wall = colliders[j];
                if (wall.IsTrigger || wall == own || wall.AttachedRigidbody == body) continue;
                if (wall.AttachedRigidbody is { IsKinematic: false }) continue; // two moving bodies do not shove each other
                (amin, amax) = own.WorldBounds;
                var (bmin, bmax) = wall.WorldBounds;
                if (!Overlap(amin, amax, bmin, bmax)) continue;
                var push = ShallowestExit(amin, amax, bmin, bmax);
                body.Transform.Position += push;
                var v = body.Velocity;
                if (push.X != 0 && MathF.Sign(v.X) != MathF.Sign(push.X)) v.X = 0;
                if (push.Y != 0 && MathF.Sign(v.Y) != MathF.Sign(push.Y)) v.Y = 0;
                if (push.Z != 0 && MathF.Sign(v.Z) != MathF.Sign(push.Z)) v.Z = 0;
                body.Velocity = v;
                // pushed out of one wall it may stand in another further down the list
                (amin, amax) = own.WorldBounds;
                broad.Query(colliders, amin, amax, 0f, j, nearBody);
                k = -1;
            }
        }
    }

    static bool Overlap(Vector3 amin, Vector3 amax, Vector3 bmin, Vector3 bmax) =>
        amin.X < bmax.X && amax.X > bmin.X && amin.Y < bmax.Y && amax.Y > bmin.Y && amin.Z < bmax.Z && amax.Z > bmin.Z;

    static Vector3 ShallowestExit(Vector3 amin, Vector3 amax, Vector3 bmin, Vector3 bmax)
    {
        float px = bmax.X - amin.X, nx = amax.X - bmin.X;
        float py = bmax.Y - amin.Y, ny = amax.Y - bmin.Y;
        float pz = bmax.Z - amin.Z, nz = amax.Z - bmin.Z;
        float x = px < nx ? px : -nx, y = py < ny ? py : -ny, z = pz < nz ? pz : -nz;
        float ax = MathF.Abs(x), ay = MathF.Abs(y), az = MathF.Abs(z);
        if (ax <= ay && ax <= az) return new Vector3(x, 0, 0);
        if (ay <= az) return new Vector3(0, y, 0);
        return new Vector3(0, 0, z);
    }

    /// <summary>
    /// Trigger contacts: a trigger and another collider overlap, and at least one of them moves
    /// with a rigid body. Both objects hear of it.
    /// </summary>
    void Triggers()
    {
        (previous, touching) = (touching, previous);
        touching.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var t = colliders[i];
            if (!t.IsTrigger || !t.IsActiveAndEnabled) continue;
            var (tmin, tmax) = t.WorldBounds;
            long stamp = broad.Query(colliders, tmin, tmax, 0f, -1, nearTrigger);
            for (int k = 0; k < nearTrigger.Count; k++)
            {
                int j = nearTrigger[k];
                if (j >= colliders.Count) break;
                var o = colliders[j];
                if (o == t || !o.IsActiveAndEnabled) continue;
                if (o.IsTrigger && o.Id < t.Id) continue; // a pair of triggers is seen once
                if (t.AttachedRigidbody is null && o.AttachedRigidbody is null) continue;
                if (t.AttachedRigidbody != null && t.AttachedRigidbody == o.AttachedRigidbody) continue;
                var (omin, omax) = o.WorldBounds;
                if (!Overlap(tmin, tmax, omin, omax)) continue;
                var key = (t.Id, o.Id);
                touching.Add(key);
                pairs[key] = (t, o);
                if (previous.Contains(key)) Tell(t, o, Contact.Stay);
                else Tell(t, o, Contact.Enter);
                // a listener that moved something or switched a collider on or off changes who meets the trigger
                // from here on: look again past this collider, by the list as it is now
                if (broad.Stamp != stamp)
                {
                    stamp = broad.Query(colliders, tmin, tmax, 0f, j, nearTrigger);
                    k = -1;
                }
            }
        }
        ended.Clear();
        foreach (var key in previous) if (!touching.Contains(key)) ended.Add(key);
        foreach (var key in ended)
        {
            if (!pairs.Remove(key, out var pair)) continue;
            Tell(pair.trigger, pair.other, Contact.Exit);
        }
    }

    enum Contact { Enter, Stay, Exit }

    static string TriggerHook(Contact contact) => contact switch
    {
        Contact.Enter => "OnTriggerEnter",
        Contact.Stay => "OnTriggerStay",
        _ => "OnTriggerExit",
    };

    static void Tell(Collider trigger, Collider other, Contact contact)
    {
        TellObject(trigger.Object, other, contact);
        TellObject(other.Object, trigger, contact);
        var tb = trigger.AttachedRigidbody;
        if (tb != null && tb.Object != trigger.Object) TellObject(tb.Object, other, contact);
        var ob = other.AttachedRigidbody;
        if (ob != null && ob.Object != other.Object) TellObject(ob.Object, trigger, contact);
    }

    static void TellObject(SceneObject target, Collider about, Contact contact)
    {
        var comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || !b.IsActiveAndEnabled) continue;
            try
            {
                switch (contact)
                {
                    case Contact.Enter: b.CallTriggerEnter(about); break;
                    case Contact.Stay: b.CallTriggerStay(about); break;
                    default: b.CallTriggerExit(about); break;
                }
            }
            catch (Exception e) { Engine.Current?.Logger.Exception(e, b, TriggerHook(contact)); }
        }
    }

    /// <summary>The first solid collider a ray meets within <paramref name="maxDistance"/>; a ray starting inside a collider does not meet it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var d = Vector3.Normalize(direction);
        float best = float.PositiveInfinity;
        Collider? found = null;
        if (float.IsFinite(maxDistance))
        {
            // only boxes that meet the box round the ray can be struck; the margin covers rounding along it
            var end = origin + d * maxDistance;
            broad.Query(colliders, Vector3.Min(origin, end), Vector3.Max(origin, end), RayMargin, -1, nearRay);
            for (int k = 0; k < nearRay.Count; k++) Strike(colliders[nearRay[k]], origin, d, maxDistance, hitTriggers, ref best, ref found);
        }
        else
            for (int i = 0; i < colliders.Count; i++) Strike(colliders[i], origin, d, maxDistance, hitTriggers, ref best, ref found);
        if (found is null) return false;
        hit = new RaycastHit(found, origin + d * best, best);
        return true;
    }

    const float RayMargin = 1e-3f;

    static void Strike(Collider c, Vector3 origin, Vector3 d, float maxDistance, bool hitTriggers, ref float best, ref Collider? found)
    {
        if (!c.IsActiveAndEnabled || (c.IsTrigger && !hitTriggers)) return;
        var (min, max) = c.WorldBounds;
        if (RayBox(origin, d, min, max, out float t) && t <= maxDistance && t < best)
        {
            best = t;
            found = c;
        }
    }

    /// <summary>
    /// The first solid collider a ball of <paramref name="radius"/> meets when moved from
    /// <paramref name="origin"/> along <paramref name="direction"/> within <paramref name="maxDistance"/>;
    /// the hit's point is where the ball's centre stops. Each box is taken grown by the radius on
    /// every side, which stops the ball a little early at a box's edges and corners (never late).
    /// A ball that starts closer to a box than its radius is shrunk for that box to the room it
    /// has, so it can still slide along or move away from a wall it is touching; one that starts
    /// inside a box does not meet it. Colliders <paramref name="skip"/> accepts are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        Predicate<Collider>? skip = null)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var d = Vector3.Normalize(direction);
        radius = MathF.Max(0f, radius);
        float best = float.PositiveInfinity;
        Collider? found = null;
        if (float.IsFinite(maxDistance))
        {
            // only boxes within a radius of the box round the ball's way can be struck
            var end = origin + d * maxDistance;
            broad.Query(colliders, Vector3.Min(origin, end), Vector3.Max(origin, end), radius + RayMargin, -1, nearBall);
            for (int k = 0; k < nearBall.Count; k++) StrikeBall(colliders[nearBall[k]], origin, radius, d, maxDistance, skip, ref best, ref found);
        }
        else
            for (int i = 0; i < colliders.Count; i++) StrikeBall(colliders[i], origin, radius, d, maxDistance, skip, ref best, ref found);
        if (found is null) return false;
        hit = new RaycastHit(found, origin + d * best, best);
        return true;
    }

    static void StrikeBall(Collider c, Vector3 origin, float radius, Vector3 d, float maxDistance, Predicate<Collider>? skip,
        ref float best, ref Collider? found)
    {
        if (!c.IsActiveAndEnabled || c.IsTrigger) return;
        var (min, max) = c.WorldBounds;
        float room = Vector3.Distance(origin, Vector3.Clamp(origin, min, max));
        if (room <= 0f) return; // inside it
        var grow = new Vector3(MathF.Min(radius, room * 0.99f));
        if (!RayBox(origin, d, min - grow, max + grow, out float t) || t > maxDistance || t >= best) return;
        if (skip != null && skip(c)) return;
        best = t;
        found = c;
    }

    static bool RayBox(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float t)
    {
        float tmin = float.NegativeInfinity, tmax = float.PositiveInfinity;
        t = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z;
            float da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
        }
        if (tmin > tmax || tmin < -1e-5f) return false; // missed, or the ray starts inside
        t = MathF.Max(0, tmin);
        return true;
    }
}
