using System.Collections;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Story;

/// <summary>
/// Runs bands of faded and coloured sprites along a chain: a fade wave goes down the chain one
/// sprite per step, and each wave that reaches sprite <see cref="NextRound"/> sends the other kind
/// after it from the first sprite.
/// </summary>
public sealed class Trail : Behaviour
{
    public MeshRenderer[] Pair = [];
    public Rgba MainColor = new(1, 1, 1, 1);
    public Rgba Alpha = new(0, 0, 0, 0);
    public float Speed = 0.5f;
    public int NextRound = 8;

    protected override void Start()
    {
        GetPairs();
        RunRoutine(AnimationAlpha(Speed));
    }

    /// <summary>The chain: the renderers of this object and its active descendants, its own first, then depth first.</summary>
    public void GetPairs()
    {
        var found = new List<MeshRenderer>();
        Object.GetAllInChildren(found);
        // each sprite is painted on its own, so none may share its material with another renderer
        foreach (var r in found) r.Material = r.Material.Clone();
        Pair = found.ToArray();
    }

    /// <summary>The fade wave: paints the chain in <see cref="Alpha"/>, one sprite every <paramref name="speed"/> seconds.</summary>
    public IEnumerator AnimationAlpha(float speed) => Wave(speed, fade: true);

    /// <summary>The colour wave: paints the chain back in <see cref="MainColor"/>, one sprite every <paramref name="speed"/> seconds.</summary>
    public IEnumerator AnimationColor(float speed) => Wave(speed, fade: false);

    // A wave starts every NextRound steps for as long as the scene lives: a wave that has painted the
    // last sprite is kept and sent down the chain again, so a running trail allocates nothing.
    readonly Stack<WaveRun> spareWaves = new();

    IEnumerator Wave(float speed, bool fade) => (spareWaves.Count > 0 ? spareWaves.Pop() : new WaveRun(this)).Begin(speed, fade);

    /// <summary>One wave: for each sprite in turn, start the other wave at sprite NextRound, paint the sprite, wait a step.</summary>
    sealed class WaveRun(Trail trail) : IEnumerator
    {
        int next;
        float speed;
        bool fade, over;

        public object? Current { get; private set; }

        public WaveRun Begin(float speed, bool fade)
        {
            this.speed = speed;
            this.fade = fade;
            next = 0;
            over = false;
            Current = null;
            return this;
        }

        public bool MoveNext()
        {
            if (over) return false;
            int i = next;
            if (i >= trail.Pair.Length)
            {
                over = true;
                Current = null;
                trail.spareWaves.Push(this);
                return false;
            }
            // the other kind of wave follows NextRound sprites behind, just before this one paints its sprite
            if (i == trail.NextRound) trail.RunRoutine(fade ? trail.AnimationColor(trail.Speed) : trail.AnimationAlpha(trail.Speed));
            trail.Pair[i].Material.Color = fade ? trail.Alpha : trail.MainColor;
            next = i + 1;
            Current = Wait.Seconds(speed);
            return true;
        }

        public void Reset() => throw new NotSupportedException("a wave runs once from the start it was given");
    }
}
