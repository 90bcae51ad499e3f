// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode1;

/// <summary>A child or helper who walks after <see cref="Target"/> and waits while the mother is right beside it.</summary>
public sealed class FollowAi : Behaviour
{
    public SceneObject Target;
    public NavAgent agent;
    public Animator anim;

    const float WalkDistance = 2f;
    const float ResumeSpeed = 0.75f;

    protected override void Start()
    {
        agent = Get<NavAgent>();
        anim = Get<Animator>();
    }

    protected override void Update()
    {
        var target = Target.Transform.Position;
        agent.Destination = target;
        anim.SetBool(AnimParams.Walk, Vector3.Distance(Transform.Position, target) > WalkDistance);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == Tags.Player) agent.Speed = 0f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == Tags.Player) agent.Speed = ResumeSpeed;
    }
}
