using System.Collections;
using Nestavale.Platform;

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
        StartRoutine(AnimationAlpha(Speed));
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

    IEnumerator Wave(float speed, bool fade)
    {
        for (int i = 0; i < Pair.Length; i++)
        {
            // the other kind of wave follows NextRound sprites behind, just before this one paints its sprite
            if (i == NextRound) StartRoutine(fade ? AnimationColor(Speed) : AnimationAlpha(Speed));
            Pair[i].Material.Color = fade ? Alpha : MainColor;
            yield return Wait.Seconds(speed);
        }
    }
}
