using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Sounds;

/// <summary>
/// The mother's steps: one footfall each time she has covered a stride, so they follow her gait
/// (quicker and firmer running) and stop when she stands, is blocked or time stands still.
/// Lives beside her <see cref="Move"/>, in both episodes.
/// </summary>
public sealed class Footsteps : Behaviour
{
    /// <summary>Ground covered between footfalls walking and running; her run stride is the longer.</summary>
    public const float WalkStride = 0.7f, RunStride = 1.1f;
    /// <summary>Further than this in one frame she was placed, not walked.</summary>
    const float Jump = 1f;

    Vector3 last;
    float covered;
    Move? move;
    bool leftFoot;

    protected override void OnEnable()
    {
        last = Transform.Position;
        covered = 0f;
    }

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        var step = now - last;
        last = now;
        // only the ground she crosses counts: falling or being lifted is no step
        float d = new Vector2(step.X, step.Z).Length();
        if (d > Jump || d < 1e-5f) return;
        move ??= Get<Move>();
        bool running = move != null && move.RunMultiplier > 1f;
        covered += d;
        float stride = running ? RunStride : WalkStride;
        if (covered < stride) return;
        covered -= stride;
        // the two feet land a little differently, so a long walk does not drone
        leftFoot = !leftFoot;
        Audio.Play(running ? GameSounds.FootstepRun : GameSounds.FootstepWalk, running ? 0.8f : 0.6f, leftFoot ? 0.96f : 1.04f);
    }
}
