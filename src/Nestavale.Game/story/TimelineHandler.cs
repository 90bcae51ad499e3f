// the handler takes its parts from its own character when it wakes; a character without one of them simply has nothing of it to hand over

using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Story;

/// <summary>
/// Hands a character to cutscenes and back: while a cutscene has it, its gameplay moves, its
/// collisions and its physics stand aside so the cutscene's tracks alone move it.
/// </summary>
public sealed class TimelineHandler : Behaviour
{
    public StateMachine? StateMachine;
    public Animator? m_Animation;
    public Collider? collider;
    public Rigidbody? physicsBody;

    protected override void Awake() => Init();

    public void Init()
    {
        m_Animation = Get<Animator>();
        StateMachine = m_Animation?.Controller;
        collider = Get<Collider>();
        physicsBody = Get<Rigidbody>();
    }

    public void IsTimeLine(bool timeline)
    {
        if (m_Animation != null) m_Animation.Controller = timeline ? null : StateMachine;
        if (collider != null) collider.Enabled = !timeline;
        if (physicsBody != null) physicsBody.IsKinematic = timeline;
    }
}
