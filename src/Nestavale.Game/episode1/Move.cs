using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode1;

/// <summary>
/// The mother's hold-to-walk: she walks forward at 2 units per second while the walk control is
/// held, falls when nothing is under her feet, and ends the level's walk through <see cref="EndFunction"/>.
/// Turning is <see cref="PlayerTurn"/>'s job, running <see cref="PlayerRun"/>'s.
/// </summary>
public sealed class Move : Behaviour
{
    public static Move? instance;

    public bool TutDone;
    public float forwardValue;
    public Rigidbody? rb;
    public Animator? anim;

    /// <summary>Walk speed factor: 1 walking, raised while the run control is held.</summary>
    public float RunMultiplier = 1f;

    const float WalkSpeed = 2f;
    const float GroundDistance = 0.05f;

    protected override void Start()
    {
        instance = this;
        rb = Get<Rigidbody>();
        anim = Get<Animator>();
        // the walk step pulls her down itself; the body's own gravity on top would sink a standing mother into the floor
        if (rb != null) rb.UseGravity = false;
    }

    protected override void FixedUpdate()
    {
        // without a body she cannot walk or fall
        if (rb == null) return;
        if (IsGrounded()) rb.Velocity = Vector3.Zero;
        else rb.AddAcceleration(Physics.Gravity);
        Transform.Position += Transform.Forward * (forwardValue * WalkSpeed * RunMultiplier * Clock.Delta);
    }

    /// <summary>The walk control: pressed gives 1, released 0.</summary>
    public void PlayerWalk(float vertical)
    {
        forwardValue = vertical;
        var gm = GameManager.instance;
        anim?.SetBool(gm.IsAlive() && gm.holding ? AnimParams.HoldWalk : AnimParams.Walk, vertical == 1f);
        if (TutDone || !gm.IsAlive()) return;
        // the first walk of a level retires the walk hint: the level that teaches the controls moves on to the steering hint
        if (Episode1Levels.All[StoredIndex.Level(Keys.CurentLevel)].Tutorial)
        {
            gm.Baloon1.SetActive(false);
            // already in a ring, she needs no sending to one
            gm.Baloon2.SetActive(!(PlayerConditioner.instance.IsAlive() && PlayerConditioner.instance.InSpot));
            gm.LeftRightBaloon.SetActive(true);
        }
        else gm.LeftRightBaloon.SetActive(false);
        TutDone = true;
    }

    /// <summary>The end of the level's walk: where the level says so the parked car drives away first; every level is won.</summary>
    public void EndFunction()
    {
        if (GameManager.instance is not { } gm) return;
        int index = StoredIndex.Level(Keys.CurentLevel);
        if (Episode1Levels.All[index].DrivesOffAtEnd)
        {
            // the way back to the car goes with it
            var level = gm.levels.Transform.GetChild(index);
            level.GetChild(Episode1Levels.WayBackChild).Object.SetActive(false);
            level.GetChild(Episode1Levels.CarChild).Object.Require<CarMove>().Enabled = true;
        }
        gm.LevelCompletefunction();
    }

    /// <summary>Whether something solid lies at most 0.05 units straight below her feet.</summary>
    public bool IsGrounded() => Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundDistance);
}
