using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Game.Characters;

/// <summary>
/// Poses a character from its <see cref="Platform.Animation.Animator"/>'s parameters every frame. The upper
/// body shows the most important thing the character is doing (a dialogue action over a
/// busy activity over carrying, pushing or reaching over the arms' walking swing); the legs walk,
/// run or stand unless the pose needs them (sitting always; dizzy, happy, crying and sick when
/// standing still). Changing pose cross-fades with exponentially eased weights over about
/// <see cref="BlendTime"/> seconds of game time, so a paused game freezes every pose.
/// The rig never moves the character itself: game code does.
/// </summary>
public sealed class CharacterRig : Behaviour
{
    public Animator? Animator;
    public CharacterSkeleton? Skeleton;
    /// <summary>Time constant of the blend between poses, in seconds.</summary>
    public float BlendTime = 0.15f;

    readonly PoseLayer upper = new(), lower = new();
    readonly BodyPose scratch = new(), shown = new();
    readonly List<FollowBone> followers = new();
    PoseKey upperKey = new(PoseKind.Idle), gaitKey = new(PoseKind.Idle);
    float time, phase;

    /// <summary>The pose the character is heading for: "Idle", "Walk", "Run", "HoldWalk", "Walker", "UseObj", "Holding", "Activity1", "Action11", "Cry", "Sick"...</summary>
    public string Pose { get; private set; } = "Idle";
    /// <summary>What the legs are doing: "Idle", "Walk", "Run" or "HoldWalk".</summary>
    public string Gait { get; private set; } = "Idle";
    /// <summary>The thighs' current swing either side, in degrees: 0 standing, about 26 walking, 40 running.</summary>
    public float LegSwing { get; private set; }

    protected override void Awake()
    {
        Animator ??= Get<Animator>();
        RefreshFollowers();
    }

    /// <summary>Collects again the clothing pieces that follow bones (after clothes are added to the character).</summary>
    public void RefreshFollowers()
    {
        followers.Clear();
        Object.GetAllInChildren(followers, includeInactive: true);
        // a character carried in the arms (a baby) keeps its clothes on its own bones
        followers.RemoveAll(f => f.GetInParent<CharacterRig>() != this);
    }

    protected override void LateUpdate()
    {
        float speed = Animator is null ? 1f : Animator.Speed;
        Advance(Clock.Delta * MathF.Max(0f, speed));
    }

    void Advance(float dt)
    {
        if (Skeleton is null) return;
        ChooseKeys();
        float k = dt <= 0f ? 0f : 1f - MathF.Exp(-dt / MathF.Max(1e-4f, BlendTime));
        upper.Blend(upperKey, k);
        lower.Blend(FullBody(upperKey) ? upperKey : gaitKey, k);

        float rate = 0f, swing = 0f, total = 0f;
        for (int i = 0; i < lower.Count; i++)
        {
            float w = lower.WeightAt(i);
            rate += w * PoseLibrary.StrideRate(lower.KeyAt(i));
            swing += w * PoseLibrary.LegAmplitude(lower.KeyAt(i));
            total += w;
        }
        if (total > 0f) { rate /= total; swing /= total; }
        LegSwing = swing;
        time += dt;
        phase = (phase + dt * MathF.Tau * rate) % MathF.Tau;

        var context = new PoseContext(time, phase, Skeleton.ThighLength);
        shown.Clear();
        Mix(upper, context, lowerBody: false);
        Mix(lower, context, lowerBody: true);
        for (int j = 0; j < CharacterSkeleton.JointCount; j++)
            Skeleton[(Joint)j].LocalRotation = Platform.Core.Transform.Euler(shown.Angles[j]);
        Skeleton[Joint.Hips].LocalPosition = Skeleton.HipsRest + shown.HipsOffset;

        foreach (var f in followers)
            if (f.IsAlive() && f.Object.ActiveInHierarchy) f.Apply();
    }

    bool FullBody(PoseKey key) =>
        PoseLibrary.IsSeated(key) || (gaitKey.Kind == PoseKind.Idle && PoseLibrary.TakesWholeBodyWhenStill(key));

    void Mix(PoseLayer layer, in PoseContext context, bool lowerBody)
    {
        float total = 0f;
        for (int i = 0; i < layer.Count; i++) total += layer.WeightAt(i);
        if (total <= 0f) return;
        for (int i = 0; i < layer.Count; i++)
        {
            float w = layer.WeightAt(i) / total;
            PoseLibrary.Evaluate(layer.KeyAt(i), context, scratch);
            for (int j = 0; j < CharacterSkeleton.JointCount; j++)
                if (CharacterSkeleton.IsLowerBody((Joint)j) == lowerBody)
                    shown.Angles[j] += w * scratch.Angles[j];
            if (lowerBody) shown.HipsOffset += w * scratch.HipsOffset;
        }
    }

    void ChooseKeys()
    {
        var a = Animator;
        PoseKey gait, top;
        if (a is null)
        {
            gait = top = new PoseKey(PoseKind.Idle);
        }
        else
        {
            gait = a.GetBool(AnimParams.IsRun) ? new PoseKey(PoseKind.Run)
                : a.GetBool(AnimParams.HoldWalk) ? new PoseKey(PoseKind.HoldWalk)
                : a.GetBool(AnimParams.Walk) ? new PoseKey(PoseKind.Walk)
                : new PoseKey(PoseKind.Idle);
            int staged = a.GetInteger(AnimParams.StagePose);
            top = staged > 0 ? new PoseKey(PoseKind.Staged, staged)
                : a.GetBool(AnimParams.Action) ? new PoseKey(PoseKind.Action, a.GetInteger(AnimParams.ActionType))
                : a.GetBool(AnimParams.Cry) ? new PoseKey(PoseKind.Cry)
                : a.GetBool(AnimParams.Sick) ? new PoseKey(PoseKind.Sick)
                : a.GetBool(AnimParams.Activity) ? new PoseKey(PoseKind.Activity, a.GetInteger(AnimParams.ActivityNo))
                : a.GetBool(AnimParams.Holding) ? new PoseKey(PoseKind.Holding)
                : a.GetBool(AnimParams.UseObj) ? new PoseKey(PoseKind.UseObj)
                : a.GetBool(AnimParams.IsWalker) ? new PoseKey(PoseKind.Walker)
                : gait;
        }
        if (gait != gaitKey) { gaitKey = gait; Gait = gait.Name; }
        if (top != upperKey) { upperKey = top; Pose = top.Name; }
    }
}
