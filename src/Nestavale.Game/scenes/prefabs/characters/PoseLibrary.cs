using System.Numerics;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// Every pose a character shows, written as a function of time. Each starts from the relaxed
/// standing pose and changes what it needs; the rig takes the upper or the lower body from it.
/// Angles are degrees, in <see cref="BodyPose"/>'s terms.
/// </summary>
public static class PoseLibrary
{
    const float Tau = MathF.Tau;

    // the dialogue's character actions, by the value the animator receives in "ActionType"
    public const int Thinking = 0, Shout = 1, Place = 2, Dizzy = 3, Happy = 4, Sitting = 5, Carrying = 6,
        Convo = 7, Giving = 8, Brushing = 9, Eating = 10, Driving = 11, HavingMeeting = 12;

    /// <summary>Largest swing of the thighs, in degrees, for the gait poses (0 for the others).</summary>
    public static float LegAmplitude(PoseKey key) => key.Kind switch
    {
        PoseKind.Walk => 26f,
        PoseKind.HoldWalk => 22f,
        PoseKind.Run => 40f,
        _ => 0f,
    };

    /// <summary>Strides (full left-right cycles) per second of the gait poses.</summary>
    public static float StrideRate(PoseKey key) => key.Kind switch
    {
        PoseKind.Walk => 1.45f,
        PoseKind.HoldWalk => 1.35f,
        PoseKind.Run => 2.3f,
        _ => 0f,
    };

    /// <summary>Poses that take the legs too: sitting ones always, the others when the character stands still.</summary>
    public static bool IsSeated(PoseKey key) =>
        (key.Kind == PoseKind.Action && key.Number is Sitting or Driving or HavingMeeting)
        || (key.Kind == PoseKind.Staged && (Story.Poses)key.Number is Story.Poses.Sit or Story.Poses.Drive or Story.Poses.Lie or Story.Poses.LieInLabour or Story.Poses.LieCradle);

    public static bool TakesWholeBodyWhenStill(PoseKey key) =>
        key.Kind is PoseKind.Cry or PoseKind.Sick or PoseKind.Staged || (key.Kind == PoseKind.Action && key.Number is Dizzy or Happy);

    public static void Evaluate(PoseKey key, in PoseContext c, BodyPose p)
    {
        p.Clear();
        Stand(c, p);
        switch (key.Kind)
        {
            case PoseKind.Walk: Gait(c, p, LegAmplitude(key), arms: true); break;
            case PoseKind.Run: Run(c, p); break;
            case PoseKind.HoldWalk: Gait(c, p, LegAmplitude(key), arms: false); CarryInArms(p); break;
            case PoseKind.Walker: PushAhead(c, p); break;
            case PoseKind.UseObj: Reach(c, p); break;
            case PoseKind.Holding: Tray(p); break;
            case PoseKind.Activity: Activity(key.Number, c, p); break;
            case PoseKind.Action: Action(key.Number, c, p); break;
            case PoseKind.Cry: Cry(c, p); break;
            case PoseKind.Sick: Sick(c, p); break;
            case PoseKind.Staged: Staged((Story.Poses)key.Number, c, p); break;
        }
    }

    /// <summary>The films' staged poses: what a body does at a mark (over a cot, in a bed, at the wheel).</summary>
    static void Staged(Story.Poses pose, in PoseContext c, BodyPose p)
    {
        switch (pose)
        {
            case Story.Poses.BendOver: // over a cot's rail: bent at the hips, the right hand down at the baby's mouth
                p.Torso(38f, 0f, 0f);
                p.Head(12f + 2f * Wave(c.Time, 0.3f));
                p.Arm(BodySide.Right, 58f, 6f, 26f, 6f, 10f);
                // the left hand rests on the rail
                p.Arm(BodySide.Left, 20f, 16f, 44f, 0f, 10f);
                p.Leg(BodySide.Left, -4f, 4f);
                p.Leg(BodySide.Right, -4f, 4f);
                p.HipsOffset = new Vector3(0f, -0.01f, -0.08f);
                break;
            case Story.Poses.Cradle: // a baby (or two) held against the chest, looking down at them
                CarryInArms(p);
                p.Head(18f, 6f * Wave(c.Time, 0.2f));
                break;
            case Story.Poses.HoldOut: // both arms out, giving what they hold
                p.Arm(BodySide.Left, 56f, 10f, 38f, 0f, 26f);
                p.Arm(BodySide.Right, 56f, 10f, 38f, 0f, 26f);
                p.Torso(8f);
                p.Head(6f);
                break;
            case Story.Poses.Sit:
                Seat(c, p, 88f, 88f);
                p.Arm(BodySide.Left, 26f, 8f, 58f, 0f, 16f);
                p.Arm(BodySide.Right, 26f, 8f, 58f, 0f, 16f);
                p.Head(2f, 4f * Wave(c.Time, 0.12f));
                break;
            case Story.Poses.Drive:
            {
                Seat(c, p, 80f, 68f);
                float steer = 5f * Wave(c.Time, 0.25f);
                p.Arm(BodySide.Left, 60f + steer, 12f, 32f, 0f, 12f);
                p.Arm(BodySide.Right, 60f - steer, 12f, 32f, 0f, 12f);
                p.Torso(-10f);
                break;
            }
            case Story.Poses.Lie: // on her back, the whole body turned flat about the hips, the head on the pillow
            case Story.Poses.LieInLabour:
            case Story.Poses.LieCradle:
            {
                bool labour = pose == Story.Poses.LieInLabour;
                float push = labour ? MathF.Max(0f, Wave(c.Time, 0.5f)) : 0f;
                p[Joint.Hips] = new Vector3(-90f, 0f, 0f);
                p.Torso(labour ? 14f + 10f * push : 6f);
                p.Head(labour ? 14f + 8f * push : 8f);
                p.Arm(BodySide.Left, labour ? 20f : 4f, labour ? 26f + 10f * push : 12f, labour ? 60f : 20f);
                p.Arm(BodySide.Right, labour ? 20f : 4f, labour ? 26f + 10f * push : 12f, labour ? 60f : 20f);
                p.Leg(BodySide.Left, labour ? 40f : 4f, labour ? 70f : 4f, labour ? 10f : 0f);
                p.Leg(BodySide.Right, labour ? 40f : 4f, labour ? 70f : 4f, labour ? 10f : 0f);
                if (pose == Story.Poses.LieCradle)
                {
                    CarryInArms(p);
                    p.Torso(16f);
                    p.Head(20f);
                }
                p.HipsOffset = new Vector3(0f, -c.SeatDrop, 0f);
                break;
            }
            case Story.Poses.Contraction: // doubled over, a hand at the back, the other on the bump
            {
                float pulse = MathF.Max(0f, Wave(c.Time, 0.45f));
                p.Torso(22f + 10f * pulse, 0f, 4f);
                p.Head(10f + 6f * pulse);
                p.Arm(BodySide.Left, 30f, 10f, 70f, 0f, 50f);
                p.Arm(BodySide.Right, -20f, 20f, 60f, 0f, 30f);
                p.Leg(BodySide.Left, 14f, 22f);
                p.Leg(BodySide.Right, 14f, 22f);
                p.HipsOffset = new Vector3(0f, -0.05f, 0f);
                break;
            }
            case Story.Poses.Point: // the right arm out at what she shows
                p.Arm(BodySide.Right, 84f, 6f, 6f, 0f, 0f);
                p.Arm(BodySide.Left, 6f, 9f, 18f);
                p.Head(4f);
                break;
            case Story.Poses.FeedSpoon:
            {
                float lift = 0.5f + 0.5f * Wave(c.Time, 0.6f);
                // bent over the rail, the bowl held up above it
                p.Torso(32f);
                p.Arm(BodySide.Right, 50f + 12f * lift, 8f, 30f + 20f * lift, 4f, 8f);
                p.Arm(BodySide.Left, 44f, 16f, 84f, 0f, 24f);
                p.Head(14f);
                p.HipsOffset = new Vector3(0f, -0.01f, -0.05f);
                break;
            }
            case Story.Poses.TuckIn:
            {
                float smooth = Wave(c.Time, 0.7f);
                p.Torso(40f);
                p.Arm(BodySide.Left, 60f, 10f + 6f * smooth, 20f, 0f, 6f);
                p.Arm(BodySide.Right, 60f, 10f - 6f * smooth, 20f, 0f, 6f);
                p.Head(14f);
                p.HipsOffset = new Vector3(0f, -0.01f, -0.08f);
                break;
            }
            case Story.Poses.Hug:
                p.Arm(BodySide.Left, 70f, 20f, 70f, 30f, 40f);
                p.Arm(BodySide.Right, 70f, 20f, 70f, 30f, 40f);
                p.Torso(6f);
                p.Head(6f, 0f, 8f);
                break;
            case Story.Poses.WaveHello:
                p.Arm(BodySide.Right, 20f, 150f + 14f * Wave(c.Time, 1.6f), 30f);
                p.Arm(BodySide.Left, 6f, 9f, 18f);
                p.Head(-4f);
                break;
        }
    }

    static float Wave(float time, float hz, float shift = 0f) => MathF.Sin(time * Tau * hz + shift);

    /// <summary>Relaxed standing: slow breathing, arms loose at the sides, a little sway of the head.</summary>
    static void Stand(in PoseContext c, BodyPose p)
    {
        float breath = Wave(c.Time, 0.27f);
        p[Joint.Chest] = new Vector3(1.2f * breath, 0f, 0f);
        p.Head(2f - 1f * breath, 3f * Wave(c.Time, 0.11f), 1.5f * Wave(c.Time, 0.07f));
        p.Arm(BodySide.Left, 3f, 7f + 1.2f * breath, 12f);
        p.Arm(BodySide.Right, 3f, 7f + 1.2f * breath, 12f);
        p.Leg(BodySide.Left, 0f, 2f, 1.5f);
        p.Leg(BodySide.Right, 0f, 2f, 1.5f);
    }

    /// <summary>Walking on the spot: legs swing, knees lift on the swing, the body bobs and the shoulders counter-turn.</summary>
    static void Gait(in PoseContext c, BodyPose p, float amplitude, bool arms)
    {
        float s = MathF.Sin(c.Phase), co = MathF.Cos(c.Phase);
        float size = amplitude / 26f;
        float knee = 1.5f * amplitude;
        p.Leg(BodySide.Left, amplitude * s, 6f + knee * MathF.Max(0f, co));
        p.Leg(BodySide.Right, -amplitude * s, 6f + knee * MathF.Max(0f, -co));
        p[Joint.Hips] = new Vector3(0f, 5f * size * s, 0f);
        p.Torso(3f * size, -7f * size * s);
        p.Head(1f, 2f * size * s);
        p.HipsOffset = new Vector3(0f, 0.008f - 0.03f * size * s * s, 0f);
        if (!arms) return;
        float swing = 0.85f * amplitude;
        p.Arm(BodySide.Left, 2f - swing * s, 8f, 14f + 12f * MathF.Max(0f, -s));
        p.Arm(BodySide.Right, 2f + swing * s, 8f, 14f + 12f * MathF.Max(0f, s));
    }

    static void Run(in PoseContext c, BodyPose p)
    {
        Gait(c, p, 40f, arms: false);
        float s = MathF.Sin(c.Phase);
        p.Arm(BodySide.Left, 10f - 38f * s, 10f, 85f, 0f, 15f);
        p.Arm(BodySide.Right, 10f + 38f * s, 10f, 85f, 0f, 15f);
        p.Torso(13f, -9f * s);
        p.Head(-9f, 3f * s);
        p.HipsOffset = new Vector3(0f, 0.02f - 0.07f * s * s, 0f);
    }

    /// <summary>A baby or a parcel cradled against the chest.</summary>
    static void CarryInArms(BodyPose p)
    {
        p.Arm(BodySide.Left, 38f, 14f, 92f, 0f, 42f);
        p.Arm(BodySide.Right, 30f, 12f, 88f, 0f, 48f);
        p.Torso(-4f);
        p.Head(9f);
    }

    /// <summary>Both hands on the pram's or the trolley's handle.</summary>
    static void PushAhead(in PoseContext c, BodyPose p)
    {
        p.Arm(BodySide.Left, 52f, 5f, 28f, 0f, 8f);
        p.Arm(BodySide.Right, 52f, 5f, 28f, 0f, 8f);
        p.Torso(8f);
        p.Head(4f, 2f * Wave(c.Time, 0.2f));
    }

    /// <summary>The right hand held out with something in it.</summary>
    static void Reach(in PoseContext c, BodyPose p)
    {
        p.Arm(BodySide.Right, 72f + 3f * Wave(c.Time, 0.8f), 6f, 12f, 8f);
        p.Arm(BodySide.Left, 8f, 9f, 20f);
        p.Torso(7f, 6f);
        p.Head(10f, 4f);
    }

    /// <summary>A tray carried level at the waist with both hands under it.</summary>
    static void Tray(BodyPose p)
    {
        p.Arm(BodySide.Left, 24f, 12f, 80f, 0f, 20f);
        p.Arm(BodySide.Right, 24f, 12f, 80f, 0f, 20f);
        p.Torso(-3f);
        p.Head(8f);
    }

    static void Activity(int number, in PoseContext c, BodyPose p)
    {
        switch (number)
        {
            case 0: // the breakfast plate held out in front
                p.Arm(BodySide.Left, 34f, 12f, 80f, 0f, 32f);
                p.Arm(BodySide.Right, 34f, 12f, 80f, 0f, 32f);
                p.Torso(-2f);
                p.Head(12f);
                break;
            case 1: // stirring the pan: the right hand circles, the left holds the handle
            {
                float a = c.Time * Tau * 0.9f;
                p.Arm(BodySide.Right, 38f + 9f * MathF.Sin(a), 14f + 7f * MathF.Cos(a), 62f, 6f, 26f);
                p.Arm(BodySide.Left, 30f, 18f, 72f, 0f, 22f);
                p.Torso(7f, -3f);
                p.Head(20f, -4f);
                break;
            }
            case 2: // a bag or the feeding bottle hanging from the right hand
                p.Arm(BodySide.Right, 6f, 15f, 22f);
                p.Arm(BodySide.Left, 4f, 9f, 16f);
                p.Torso(0f, 0f, -3f);
                break;
            case 3: // sweeping: a broom held low across the body, swept side to side
            {
                float s = Wave(c.Time, 0.8f);
                p.Torso(14f, 16f * s);
                p.Arm(BodySide.Left, 55f, 6f, 48f, 18f, 20f);
                p.Arm(BodySide.Right, 38f, 8f, 22f, 24f, 10f);
                p.Head(16f, -8f * s);
                p.Leg(BodySide.Left, 8f, 10f);
                p.Leg(BodySide.Right, -6f, 6f);
                break;
            }
            case 4: // folding clothes: the hands meet and part over the table
            {
                float s = Wave(c.Time, 0.6f);
                p.Arm(BodySide.Left, 30f, 16f + 14f * s, 78f, 0f, 24f - 10f * s);
                p.Arm(BodySide.Right, 30f, 16f + 14f * s, 78f, 0f, 24f - 10f * s);
                p.Torso(10f);
                p.Head(24f, 0f, 3f * s);
                break;
            }
            default: // something held in both hands
                Tray(p);
                break;
        }
    }

    static void Action(int type, in PoseContext c, BodyPose p)
    {
        switch (type)
        {
            case Thinking:
                p.Arm(BodySide.Right, 38f, 4f, 132f, 26f, 22f);
                p.Arm(BodySide.Left, 22f, 4f, 92f, 0f, 62f);
                p.Head(-6f + 2f * Wave(c.Time, 0.3f), 8f, 10f);
                p.Torso(2f, 0f, 2f);
                break;
            case Shout:
            {
                float pulse = MathF.Max(0f, Wave(c.Time, 1.6f));
                p.Arm(BodySide.Left, 46f, 26f, 122f, 0f, 48f);
                p.Arm(BodySide.Right, 46f, 26f, 122f, 0f, 48f);
                p.Torso(-6f - 4f * pulse);
                p.Head(-12f - 4f * pulse);
                break;
            }
            case Place:
                p.Torso(30f);
                p.Arm(BodySide.Left, 58f, 8f, 14f, 6f);
                p.Arm(BodySide.Right, 58f, 8f, 14f, 6f);
                p.Head(14f);
                p.Leg(BodySide.Left, 10f, 18f);
                p.Leg(BodySide.Right, 10f, 18f);
                p.HipsOffset = new Vector3(0f, -0.03f, -0.04f);
                break;
            case Dizzy:
            {
                float a = c.Time * Tau * 0.55f;
                p.Torso(4f, 5f * MathF.Cos(a), 8f * MathF.Sin(a));
                p.Head(10f * MathF.Sin(a + 1f), 8f * MathF.Cos(a), 14f * MathF.Cos(a + 0.5f));
                p.Arm(BodySide.Left, 12f, 28f + 8f * MathF.Sin(a), 24f);
                p.Arm(BodySide.Right, 12f, 28f - 8f * MathF.Sin(a), 24f);
                p.Leg(BodySide.Left, 4f, 14f + 5f * MathF.Sin(a), 4f);
                p.Leg(BodySide.Right, 4f, 14f - 5f * MathF.Sin(a), 4f);
                p.HipsOffset = new Vector3(0.035f * MathF.Sin(a), -0.03f, 0f);
                break;
            }
            case Happy:
            {
                float hop = MathF.Abs(Wave(c.Time, 1.1f));
                float wave = Wave(c.Time, 2.2f);
                p.Arm(BodySide.Left, 22f, 148f + 10f * wave, 16f);
                p.Arm(BodySide.Right, 22f, 148f - 10f * wave, 16f);
                p.Head(-10f, 0f, 6f * wave);
                p.Torso(-4f);
                p.Leg(BodySide.Left, 6f + 8f * (1f - hop), 10f + 18f * (1f - hop), 0f, 12f * hop);
                p.Leg(BodySide.Right, 6f + 8f * (1f - hop), 10f + 18f * (1f - hop), 0f, 12f * hop);
                p.HipsOffset = new Vector3(0f, 0.05f * hop - 0.02f * (1f - hop), 0f);
                break;
            }
            case Sitting:
                Seat(c, p, 88f, 88f);
                p.Arm(BodySide.Left, 26f, 8f, 58f, 0f, 16f);
                p.Arm(BodySide.Right, 26f, 8f, 58f, 0f, 16f);
                p.Head(6f, 4f * Wave(c.Time, 0.12f));
                break;
            case Carrying:
                CarryInArms(p);
                break;
            case Convo:
                p.Arm(BodySide.Right, 26f + 10f * Wave(c.Time, 0.9f), 14f, 82f + 14f * Wave(c.Time, 1.3f), 0f, 10f);
                p.Arm(BodySide.Left, 18f, 12f, 55f + 12f * Wave(c.Time, 0.7f, 1f), 0f, 8f);
                p.Head(3f * Wave(c.Time, 1.1f), 7f * Wave(c.Time, 0.25f), 3f * Wave(c.Time, 0.4f));
                p.Torso(1f, 3f * Wave(c.Time, 0.25f));
                break;
            case Giving:
                p.Arm(BodySide.Left, 62f, 6f, 24f, 8f);
                p.Arm(BodySide.Right, 62f, 6f, 24f, 8f);
                p.Torso(10f);
                p.Head(10f);
                break;
            case Brushing:
                p.Arm(BodySide.Right, 32f, 10f, 134f, 30f, 32f + 14f * Wave(c.Time, 3f));
                p.Arm(BodySide.Left, 6f, 9f, 18f);
                p.Head(-3f, 0f, 2f * Wave(c.Time, 3f));
                break;
            case Eating:
            {
                float lift = 0.5f + 0.5f * Wave(c.Time, 0.7f);
                p.Arm(BodySide.Left, 28f, 14f, 80f, 0f, 26f);
                p.Arm(BodySide.Right, 24f + 8f * lift, 12f, 92f + 42f * lift, 18f * lift, 28f);
                p.Head(14f - 10f * lift);
                break;
            }
            case Driving:
            {
                Seat(c, p, 80f, 68f);
                float steer = 5f * Wave(c.Time, 0.25f);
                p.Arm(BodySide.Left, 60f + steer, 12f, 32f, 0f, 12f);
                p.Arm(BodySide.Right, 60f - steer, 12f, 32f, 0f, 12f);
                // leaning back into the seat keeps a grown-up's head under a small car's roof
                p.Torso(-10f, 0f, 0.4f * steer);
                p.Head(-2f, 2f * Wave(c.Time, 0.1f));
                break;
            }
            case HavingMeeting:
                Seat(c, p, 86f, 84f);
                p.Arm(BodySide.Left, 40f, 12f, 62f, 0f, 24f);
                p.Arm(BodySide.Right, 40f + 6f * Wave(c.Time, 0.8f), 12f, 70f + 12f * Wave(c.Time, 1.2f), 0f, 18f);
                p.Torso(8f);
                p.Head(4f + 3f * Wave(c.Time, 1f), 6f * Wave(c.Time, 0.2f));
                break;
        }
    }

    /// <summary>Seated: thighs level, shins down, hips lowered by a thigh's length onto the seat.</summary>
    static void Seat(in PoseContext c, BodyPose p, float thighs, float knees)
    {
        p.Leg(BodySide.Left, thighs, knees, 4f);
        p.Leg(BodySide.Right, thighs, knees, 4f);
        p.HipsOffset = new Vector3(0f, -c.SeatDrop, 0f);
        p.Torso(2f);
    }

    /// <summary>A baby crying: arms up and flailing, legs kicking, head thrown back and shaking.</summary>
    static void Cry(in PoseContext c, BodyPose p)
    {
        float flail = Wave(c.Time, 2.2f);
        p.Arm(BodySide.Left, 30f, 128f + 22f * flail, 34f + 10f * flail);
        p.Arm(BodySide.Right, 30f, 128f - 22f * flail, 34f - 10f * flail);
        float kick = Wave(c.Time, 1.8f);
        p.Leg(BodySide.Left, 26f + 22f * kick, 42f + 18f * kick, 6f);
        p.Leg(BodySide.Right, 26f - 22f * kick, 42f - 18f * kick, 6f);
        p.Head(-14f, 22f * Wave(c.Time, 2.8f), 6f * Wave(c.Time, 1.4f));
        p.Torso(-6f, 0f, 3f * Wave(c.Time, 2.2f));
        p.HipsOffset = new Vector3(0f, 0.01f * MathF.Abs(kick), 0f);
    }

    /// <summary>Poorly: slumped, head hanging, arms limp, slow heavy breathing.</summary>
    static void Sick(in PoseContext c, BodyPose p)
    {
        float breath = Wave(c.Time, 0.2f);
        p.Torso(14f + 2f * breath, 0f, 4f);
        p[Joint.Chest] = new Vector3(6f + 1.5f * breath, 0f, 0f);
        p.Head(30f, 4f, 12f);
        p.Arm(BodySide.Left, 6f, 3f, 6f);
        p.Arm(BodySide.Right, 6f, 3f, 6f);
        p.Leg(BodySide.Left, 4f, 10f);
        p.Leg(BodySide.Right, 4f, 10f);
        p.HipsOffset = new Vector3(0f, -0.015f, 0f);
    }
}
