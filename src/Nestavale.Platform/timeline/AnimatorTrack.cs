using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Timeline;

/// <summary>
/// Sets bool and integer parameters of its object's <see cref="Animator"/> ("Action", "Cry"...).
/// Each parameter takes the value of its latest key; before its first key it is left as gameplay
/// set it, and between keys gameplay may change it without the track writing it back.
/// </summary>
public sealed record AnimatorTrack : CutsceneTrack
{
    public IReadOnlyList<ParameterKey> Keys { get; init; } = [];

    public override float End => Keys.Count == 0 ? 0f : Keys.Max(k => k.Time);

    internal override TrackBinding? Bind(CutscenePlayer player)
    {
        var target = player.Resolve(Target, this);
        if (target is null) return null;
        var animator = target.Get<Animator>();
        if (animator is null)
        {
            player.Warn(this, $"\"{Target}\" has no animator");
            return null;
        }
        var byName = Keys.GroupBy(k => k.Name).Select(g => g.OrderBy(k => k.Time).ToArray()).ToArray();
        return new Binding(animator, byName);
    }

    sealed class Binding(Animator animator, ParameterKey[][] byName) : TrackBinding
    {
        readonly int[] written = Enumerable.Repeat(-1, byName.Length).ToArray();

        public override void Pose(float time, bool jumped)
        {
            if (!animator.IsAlive()) return;
            for (int p = 0; p < byName.Length; p++)
            {
                var keys = byName[p];
                int i = LastAtOrBefore(keys, time, static k => k.Time);
                if (i < 0 || (i == written[p] && !jumped)) { written[p] = i; continue; }
                written[p] = i;
                var k = keys[i];
                if (k.IsBool) animator.SetBool(k.Name, k.Value != 0);
                else animator.SetInteger(k.Name, k.Value);
            }
        }
    }
}
