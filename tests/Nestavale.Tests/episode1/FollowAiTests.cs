/*
 * Runs one follower and one target in a bare scene. The first theory keeps the follower still to
 * test the distance at which it walks; the second lets it move and brings a body into its trigger
 * and out again. Follower and Walker build the two sides, with boxes whose sizes decide when they
 * touch.
 */
using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Episode1;

public class FollowAiTests
{
    /// <summary>
    /// The agent, animator and trigger are added before FollowAi, and the target is set before the
    /// scene starts. The trigger reaches 0.75 units to each side.
    /// </summary>
    static FollowAi Follower(SceneObject target, float speed)
    {
        var o = new SceneObject("Baby");
        var agent = o.Add<NavAgent>();
        agent.Speed = speed;
        o.Add<Animator>();
        var trigger = o.Add<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 1, 0);
        trigger.Size = new Vector3(1.5f, 2, 1.5f);
        var ai = o.Add<FollowAi>();
        ai.Target = target;
        return ai;
    }

    /// <summary>
    /// The body is kinematic, so it stays where the test puts it and no force moves it, yet its box
    /// can still set off the trigger. The box reaches 0.25 units to each side.
    /// </summary>
    static SceneObject Walker(string tag, Vector3 at)
    {
        var o = new SceneObject("Walker") { Tag = tag };
        o.Transform.Position = at;
        o.Add<Rigidbody>().IsKinematic = true;
        var box = o.Add<BoxCollider>();
        box.Center = new Vector3(0, 0.9f, 0);
        box.Size = new Vector3(0.5f, 1.8f, 0.5f);
        return o;
    }

    [Theory]
    [InlineData(2.5f, true)]
    [InlineData(2f, false)]
    [InlineData(1.5f, false)]
    public void A_follower_heads_for_its_target_and_walks_only_when_more_than_two_units_away(float distance, bool walks)
    {
        FollowAi ai = null!;
        SceneObject target = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            target = new SceneObject("Mother");
            target.Transform.Position = new Vector3(0, 0, distance);
            // Speed 0 holds the follower at the origin, so the distance stays exactly as given; at
            // 2 units it still stands.
            ai = Follower(target, speed: 0f);
        });
        e.Engine.Start("S");
        e.Step();
        Assert.Equal(walks, ai.anim.GetBool(AnimParams.Walk));
        Assert.Equal(target.Transform.Position, ai.agent.Destination);

        // Five units away, so the rows that began standing must now walk, and the destination must
        // follow the moved target.
        target.Transform.Position = new Vector3(5, 0, 0);
        e.Step();
        Assert.Equal(new Vector3(5, 0, 0), ai.agent.Destination);
        Assert.True(ai.anim.GetBool(AnimParams.Walk));
    }

    [Theory]
    [InlineData(Tags.Player, true)]
    [InlineData(EngineTags.Untagged, false)]
    public void The_mother_inside_its_trigger_stops_a_follower_and_leaving_lets_it_walk_on_slower(string tag, bool stops)
    {
        FollowAi ai = null!;
        SceneObject walker = null!;
        using var e = new BareEngine().Scene("S", () =>
        {
            walker = Walker(tag, new Vector3(6, 0, 0));
            ai = Follower(walker, speed: 1f);
        });
        e.Engine.Start("S");
        e.Step(30);
        // Half a second at speed 1 covers at most about 0.5 units; 0.4 leaves room for getting
        // started.
        Assert.True(ai.Transform.Position.X > 0.4f);

        // With centres 0.9 apart, the reaches of 0.75 and 0.25 overlap by 0.1.
        walker.Transform.Position = ai.Transform.Position + new Vector3(0.9f, 0, 0);
        e.Step(2);
        Assert.Equal(stops ? 0f : 1f, ai.agent.Speed);
        if (stops)
        {
            var still = ai.Transform.Position;
            e.Step(30);
            Assert.Equal(still, ai.Transform.Position);
        }

        walker.Transform.Position = new Vector3(10, 0, 0);
        e.Step(2);
        // Once stopped, the follower goes on at 0.75 and not at its first speed of 1; an untagged
        // walker leaves the speed alone.
        Assert.Equal(stops ? 0.75f : 1f, ai.agent.Speed);
        var from = ai.Transform.Position.X;
        e.Step(60);
        // Sixty steps are one second, so the distance walked equals the speed.
        Assert.Equal(from + ai.agent.Speed, ai.Transform.Position.X, tolerance: 0.02f);
    }
}
