/*
 * Checks collisions, triggers, ray and sphere casts, navigation and collider bounds on small
 * scenes of boxes. A test usually describes its scene in a callback, starts the engine, moves
 * objects by hand and steps, because contacts are worked out during a step. TriggerLog records
 * what an object hears, so whole sequences of calls can be compared. The last tests on attached
 * bodies and world bounds need no step, since those values are read directly.
 */
using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>Counts the trigger calls its object hears, by the other collider's name.</summary>
public sealed class TriggerLog : Behaviour
{
    public List<string> Calls = new();
    protected override void OnTriggerEnter(Collider other) => Calls.Add("enter " + other.Name);
    /// <summary>
    /// Stay is noted once per collider, so the expected lists do not depend on how many steps an
    /// overlap lasts. Enter and exit are noted every time, so a doubled call would show.
    /// </summary>
    protected override void OnTriggerStay(Collider other) { if (!Calls.Contains("stay " + other.Name)) Calls.Add("stay " + other.Name); }
    protected override void OnTriggerExit(Collider other) => Calls.Add("exit " + other.Name);
}

/// <summary>On entering its trigger, puts another object somewhere.</summary>
public sealed class SendOnEnter : Behaviour
{
    public Transform? Sent;
    public Vector3 To;
    /// <summary>
    /// The move happens inside the trigger callback, while the step is still handing out contacts.
    /// </summary>
    protected override void OnTriggerEnter(Collider other) { if (Sent != null) Sent.Position = To; }
}

public class PhysicsTests
{
    /// <summary>
    /// Builds a box centred on the given point. Without a body it is fixed scenery. A kinematic
    /// body gets no gravity and is moved by the test, while a non-kinematic one falls and is pushed
    /// out of solid boxes.
    /// </summary>
    static SceneObject Box(string name, Vector3 at, Vector3 size, bool trigger = false, bool body = false, bool kinematic = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var c = o.Add<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        if (body)
        {
            var rb = o.Add<Rigidbody>();
            rb.IsKinematic = kinematic;
            rb.UseGravity = !kinematic;
        }
        return o;
    }

    [Fact]
    public void A_body_walking_through_a_trigger_is_heard_entering_staying_and_leaving_on_both_sides()
    {
        SceneObject walker = null!, spot = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // Both boxes are 1 wide, so they overlap while the walker's x lies between -1 and 1.
            // Its 120 moves of 0.05 take it from -3 to 3, right through and out the other side.
            walker = Box("Player", new Vector3(-3, 0.5f, 0), Vector3.One, body: true);
            spot = Box("Spot", Vector3.Zero, new Vector3(1, 1, 1), trigger: true);
            walker.Add<TriggerLog>();
            spot.Add<TriggerLog>();
        });
        e.Engine.Start("S");
        var seen = new List<string>();
        for (int i = 0; i < 120; i++)
        {
            walker.Transform.Position += new Vector3(0.05f, 0, 0);
            e.Step();
        }
        Assert.Equal(["enter Spot", "stay Spot", "exit Spot"], walker.Get<TriggerLog>()!.Calls);
        Assert.Equal(["enter Player", "stay Player", "exit Player"], spot.Get<TriggerLog>()!.Calls);
    }

    [Fact]
    public void Two_colliders_without_a_body_never_trigger_and_a_switched_off_trigger_goes_quiet()
    {
        SceneObject a = null!, b = null!, p = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // A and B fill the same space from the start, so only the lack of a body keeps them
            // silent. P has a body and stays 5 away until it is moved in.
            a = Box("A", Vector3.Zero, Vector3.One, trigger: true);
            b = Box("B", Vector3.Zero, Vector3.One);
            p = Box("P", new Vector3(5, 0, 0), Vector3.One, body: true);
            a.Add<TriggerLog>();
        });
        e.Engine.Start("S");
        e.Step(5);
        Assert.Empty(a.Get<TriggerLog>()!.Calls);
        p.Transform.Position = Vector3.Zero;
        e.Step(3);
        Assert.Contains("enter P", a.Get<TriggerLog>()!.Calls);
        // The trigger is switched off while P is still inside. Neither that nor P leaving
        // afterwards may produce an exit call.
        a.Get<BoxCollider>()!.Enabled = false;
        p.Transform.Position = new Vector3(5, 0, 0);
        e.Step(3);
        Assert.DoesNotContain("exit P", a.Get<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_falling_body_lands_on_the_floor_and_a_wall_stops_it()
    {
        SceneObject body = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // The floor's top face is at y = 0, so a body 1 high comes to rest with its centre at
            // 0.5.
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            Box("Wall", new Vector3(2, 1, 0), new Vector3(0.2f, 2, 4));
            body = Box("Body", new Vector3(0, 3, 0), new Vector3(0.5f, 1, 0.5f), body: true, kinematic: false);
        });
        e.Engine.Start("S");
        e.Step(120);
        Assert.Equal(0.5f, body.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Get<Rigidbody>()!.Velocity.Y, 3);
        for (int i = 0; i < 120; i++)
        {
            // Each push of 0.05 is smaller than the wall's thickness of 0.2, so the body cannot
            // jump across in one step. Unhindered it would reach x = 6.
            body.Transform.Position += new Vector3(0.05f, 0, 0);
            e.Step();
        }
        // The wall's near face is at 2 - 0.1 = 1.9 and the body is 0.25 from centre to side, so it
        // may get to 1.65, with 0.01 allowed for rounding.
        Assert.True(body.Transform.Position.X <= 2 - 0.1f - 0.25f + 0.01f, $"went through the wall to x = {body.Transform.Position.X}");
    }

    [Theory]
    [InlineData(0.0f, true)]
    [InlineData(0.04f, true)]
    [InlineData(0.06f, false)]
    public void A_downward_ray_finds_the_floor_within_its_reach_but_not_the_collider_it_starts_in(float height, bool hits)
    {
        using var e = new BareEngine().Scene("S", () =>
        {
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            // The box is 1.7 high and centred 0.85 above the given height, so its underside lies
            // exactly where the ray starts. It must not count as the hit, or the 0.06 row would
            // find something within the reach of 0.05.
            Box("Me", new Vector3(0, height + 0.85f, 0), new Vector3(0.5f, 1.7f, 0.5f), body: true);
        });
        e.Engine.Start("S");
        Assert.Equal(hits, Physics.Raycast(new Vector3(0, height, 0), -Vector3.UnitY, 0.05f));
    }

    [Fact]
    public void A_navigation_agent_walks_round_a_table_to_its_destination()
    {
        SceneObject walker = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // The table covers x from -0.6 to 0.6 and z from 1.7 to 2.3, across the straight line
            // to the destination at z = 4.
            Box("Table", new Vector3(0, 0.5f, 2), new Vector3(1.2f, 1, 0.6f));
            walker = new SceneObject("Child");
            var agent = walker.Add<NavAgent>();
            agent.Destination = new Vector3(0, 0, 4);
            agent.Speed = 1.5f;
        });
        e.Engine.Start("S");
        e.Step(60 * 8);
        Assert.True(walker.Get<NavAgent>()!.HasArrived, $"stuck at {walker.Transform.Position}");
    }

    // a wall 4 wide and 2 high whose near face is at z = 2.9; -1 means the ball gets through
    [Theory]
    [InlineData(0, 1, 0, 0, 0, 1, 0.25f, 10, 2.65f)]      // straight at it: stops a radius short
    [InlineData(0, 1, 0, 0, 0, 1, 0f, 10, 2.9f)]          // no radius: a ray
    [InlineData(0, 2.1f, 0, 0, 0, 1, 0.25f, 10, 2.65f)]   // a ray would pass over the top, the ball would not
    [InlineData(0, 2.4f, 0, 0, 0, 1, 0.25f, 10, -1)]      // clear over the top
    [InlineData(2.2f, 1, 0, 0, 0, 1, 0.25f, 10, 2.65f)]   // past the end, within a radius of it
    [InlineData(0, 1, 0, 0, 0, 1, 0.25f, 2.5f, -1)]       // out of reach
    [InlineData(0, 1, 2.75f, 0, 0, -1, 0.25f, 10, -1)]    // already touching it, moving away
    [InlineData(0, 1, 2.75f, 1, 0, 0, 0.25f, 10, -1)]     // already touching it, sliding along
    [InlineData(0, 1, 2.75f, 0, 0, 1, 0.25f, 10, 0f)]     // already touching it, pushing in: no way on
    [InlineData(0, 1, 3f, 0, 0, 1, 0.25f, 10, -1)]        // starting inside it
    public void A_moving_ball_stops_a_radius_short_of_a_wall_and_slides_off_one_it_touches(
        float ox, float oy, float oz, float dx, float dy, float dz, float radius, float reach, float stops)
    {
        // The rows 0.1 over the top and 0.2 past the end expect the same 2.65 as a head-on hit, so
        // near its edges the wall acts as a box widened by the radius, not as a rounded shape. A
        // ball at z = 2.75 is 0.15 from the face, already within its radius of 0.25, and there the
        // direction decides.
        using var e = new BareEngine().Scene("S", () => Box("Wall", new Vector3(0, 1, 3), new Vector3(4, 2, 0.2f)));
        e.Engine.Start("S");
        bool hit = Physics.SphereCast(new Vector3(ox, oy, oz), radius, new Vector3(dx, dy, dz), out var found, reach);
        // Zero is a real hit, a ball that cannot move at all, so only negative values stand for a
        // miss.
        Assert.Equal(stops >= 0, hit);
        if (hit) Assert.Equal(stops, found.Distance, 2);
    }

    [Fact]
    public void A_moving_ball_passes_through_triggers_and_whatever_it_is_told_to_skip()
    {
        using var e = new BareEngine().Scene("S", () =>
        {
            Box("Spot", new Vector3(0, 1, 1.5f), new Vector3(2, 2, 0.5f), trigger: true);
            Box("Hedge", new Vector3(0, 0.5f, 2.5f), new Vector3(4, 1, 0.2f));
            Box("Wall", new Vector3(0, 1, 4), new Vector3(4, 2, 0.2f));
        });
        e.Engine.Start("S");
        // At a height of 0.8 the ball's path runs through the trigger, then the hedge, whose top
        // is at 1, then the wall.
        var from = new Vector3(0, 0.8f, 0);
        Assert.True(Physics.SphereCast(from, 0.2f, Vector3.UnitZ, out var hit));
        Assert.Equal("Hedge", hit.Collider.Name);
        // Returning true from skip leaves that collider out, and the cast goes on to the next one
        // behind it.
        Assert.True(Physics.SphereCast(from, 0.2f, Vector3.UnitZ, out hit, skip: c => c.Name == "Hedge"));
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(3.9f - 0.2f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(true, false, false, true)]   // a trigger carried by a body meets a wall
    [InlineData(true, true, false, true)]    // two triggers, each carried by a body, meet once
    [InlineData(false, false, false, false)] // nothing moves: no contact
    [InlineData(true, false, true, false)]   // a body's own trigger and its own solid part
    public void Trigger_contacts_need_a_body_on_one_side_and_not_the_same_body_on_both(bool triggerOnBody, bool otherIsTrigger, bool sameBody, bool heard)
    {
        SceneObject trigger = null!, other = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            trigger = Box("Sensor", Vector3.Zero, Vector3.One, trigger: true, body: triggerOnBody && !sameBody);
            if (sameBody)
            {
                // The part has no body of its own and sits under the sensor, so both colliders
                // belong to this one body. They overlap fully and must still stay silent.
                trigger.Add<Rigidbody>().IsKinematic = true;
                other = new SceneObject("Part", trigger.Transform);
                other.Add<BoxCollider>().Size = Vector3.One;
            }
            else other = Box("Part", new Vector3(0.5f, 0, 0), Vector3.One, trigger: otherIsTrigger, body: otherIsTrigger);
            trigger.Add<TriggerLog>();
            other.Add<TriggerLog>();
        });
        e.Engine.Start("S");
        e.Step(3);
        // Two triggers meeting could be reported once from each side. The exact list allows a
        // single enter for each listener.
        Assert.Equal(heard ? ["enter Part", "stay Part"] : [], trigger.Get<TriggerLog>()!.Calls);
        Assert.Equal(heard ? ["enter Sensor", "stay Sensor"] : [], other.Get<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_body_sent_into_a_trigger_by_its_listener_is_heard_entering_in_the_same_step()
    {
        SceneObject first = null!, second = null!, spot = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            spot = Box("Spot", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            first = Box("First", new Vector3(-5, 0, 0), Vector3.One, body: true);
            second = Box("Second", new Vector3(50, 0, 0), Vector3.One, body: true);
            // The sender is added before the log, yet the log must still show First entering
            // before Second.
            var send = spot.Add<SendOnEnter>();
            send.Sent = second.Transform;
            send.To = new Vector3(0.5f, 0, 0);
            spot.Add<TriggerLog>();
        });
        e.Engine.Start("S");
        e.Step(2);
        first.Transform.Position = Vector3.Zero;
        // A single step has to deliver both entries: First is moved in by the test, and Second
        // arrives only through the callback that First sets off.
        e.Step(1, 0.02f);
        Assert.Equal(["enter First", "enter Second"], spot.Get<TriggerLog>()!.Calls);
    }

    [Fact]
    public void A_body_pushed_out_of_one_wall_into_another_is_pushed_out_of_both_in_one_step()
    {
        SceneObject body = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            // This wall's right face is at x = -0.4, and the body placed at 0 reaches to -0.5, an
            // overlap of 0.1.
            Box("Left", new Vector3(-0.9f, 0, 0), new Vector3(1, 10, 10));
            // The corner begins at x = 0.55 and y = 0.48. The body's right side is at 0.5 and
            // misses it at first. Pushed to 0.6, it overlaps by 0.05 across and 0.02 upwards, and
            // the smaller overlap decides the way out, which is down.
            Box("Corner", new Vector3(2.775f, 2.74f, 0), new Vector3(4.45f, 4.52f, 10));
            body = Box("Body", new Vector3(20, 0, 0), Vector3.One, body: true, kinematic: false);
            // Without gravity, a change in y can only come from the push out of the corner.
            body.Get<Rigidbody>()!.UseGravity = false;
        });
        e.Engine.Start("S");
        e.Step(2);
        body.Transform.Position = Vector3.Zero;
        e.Step(1, 0.02f);
        // out of the left wall by 0.1 along x, which puts it 0.02 into the corner's underside
        Assert.Equal(0.1f, body.Transform.Position.X, 4);
        Assert.Equal(-0.02f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_collider_moves_with_the_body_it_is_put_under_and_stops_when_that_body_goes()
    {
        using var e = new BareEngine();
        var part = new SceneObject("Bumper").Add<BoxCollider>();
        Assert.Null(part.AttachedRigidbody);
        var car = new SceneObject("Car");
        var carBody = car.Add<Rigidbody>();
        part.Transform.SetParent(car.Transform);
        Assert.Same(carBody, part.AttachedRigidbody);
        var own = part.Object.Add<Rigidbody>();
        // A body on the collider's own object comes before one on a parent. Once it is destroyed
        // the parent's counts again, and each change shows without a step.
        Assert.Same(own, part.AttachedRigidbody);
        Component.Destroy(own);
        Assert.Same(carBody, part.AttachedRigidbody);
        SceneObject.Destroy(car);
        Assert.Null(part.AttachedRigidbody);
    }

    [Fact]
    public void A_world_box_follows_its_parent_and_its_own_size()
    {
        using var e = new BareEngine();
        var shelf = new SceneObject("Shelf");
        var box = new SceneObject("Box", shelf.Transform).Add<BoxCollider>();
        box.Transform.LocalPosition = new Vector3(1, 0, 0);
        // WorldBounds gives the lowest and the highest corner. A new collider is 1 on each side,
        // so a box at x = 1 spans 0.5 to 1.5.
        Assert.Equal((new Vector3(0.5f, -0.5f, -0.5f), new Vector3(1.5f, 0.5f, 0.5f)), box.WorldBounds);
        shelf.Transform.Position = new Vector3(0, 2, 0);
        shelf.Transform.LocalScale = new Vector3(2, 1, 1);
        // The parent's scale of 2 stretches both offset and width: the centre moves to x = 2 and
        // the half width becomes 1, giving 1 to 3.
        Assert.Equal((new Vector3(1, 1.5f, -0.5f), new Vector3(3, 2.5f, 0.5f)), box.WorldBounds);
        box.Size = new Vector3(1, 3, 1);
        box.Center = new Vector3(0, 1, 0);
        // The centre is raised by 1 to y = 3 and the half height is 1.5, giving 1.5 to 4.5.
        Assert.Equal((new Vector3(1, 1.5f, -0.5f), new Vector3(3, 4.5f, 0.5f)), box.WorldBounds);
    }

    [Theory]
    [InlineData(1.0f, true)]   // level with the top face, running along it
    [InlineData(0.5f, true)]   // through the middle
    [InlineData(1.01f, false)] // just above
    public void A_level_ray_finds_a_box_it_runs_along_or_through(float height, bool hits)
    {
        // The crate spans y from 0 to 1, and its near face is at x = 2.5. A ray exactly on the top
        // face counts as a hit, so the bounds are inclusive there.
        using var e = new BareEngine().Scene("S", () => Box("Crate", new Vector3(3, 0.5f, 0), Vector3.One));
        e.Engine.Start("S");
        Assert.Equal(hits, Physics.Raycast(new Vector3(0, height, 0), Vector3.UnitX, out var hit, 10f));
        if (hits) Assert.Equal(2.5f, hit.Distance, 4);
    }
}
