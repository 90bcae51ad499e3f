namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The poses a part of the body is blending between, each with a weight that eases exponentially
/// towards 1 for the wanted pose and 0 for the others; a pose that has faded out is dropped.
/// </summary>
public sealed class PoseLayer
{
    const float Gone = 0.002f;

    readonly List<PoseKey> keys = new();
    readonly List<float> weights = new();

    public int Count => keys.Count;
    public PoseKey KeyAt(int i) => keys[i];
    public float WeightAt(int i) => weights[i];

    /// <summary>Moves the weights a fraction <paramref name="k"/> (0..1) of the way towards showing only <paramref name="target"/>.</summary>
    public void Blend(PoseKey target, float k)
    {
        if (keys.Count == 0)
        {
            // the first pose shows at once: a character does not blend in from nothing
            keys.Add(target);
            weights.Add(1f);
            return;
        }
        bool found = false;
        for (int i = 0; i < keys.Count; i++)
        {
            bool wanted = keys[i] == target;
            found |= wanted;
            weights[i] += ((wanted ? 1f : 0f) - weights[i]) * k;
        }
        if (!found)
        {
            keys.Add(target);
            weights.Add(k);
        }
        for (int i = keys.Count - 1; i >= 0; i--)
            if (weights[i] < Gone && keys[i] != target)
            {
                keys.RemoveAt(i);
                weights.RemoveAt(i);
            }
    }
}
