using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Animation;

/// <summary>
/// A body's visible surface: the renderers under its object, switched on and off together, and
/// blend shapes weighted 0 to 100. Switching the component off hides the body.
/// </summary>
public sealed class BodyMesh : Behaviour
{
    readonly List<BlendShape>[] shapes = [new(), new(), new(), new()];
    readonly float[] weights = new float[4];
    readonly List<MeshRenderer> renderers = new();
    readonly List<MeshRenderer> skinned = new();

    /// <summary>
    /// Adds a renderer that belongs to this body although it hangs elsewhere (on a bone of the
    /// rig, so it follows the pose). A body with none of these owns the renderers under it.
    /// </summary>
    public void AddRenderer(MeshRenderer r) => skinned.Add(r);

    /// <summary>Adds a part that moves with blend shape <paramref name="index"/>.</summary>
    public void AddBlendShape(int index, BlendShape shape)
    {
        shapes[index].Add(shape);
        Apply(index);
    }

    public float GetBlendShapeWeight(int index) => weights[index];

    public void SetBlendShapeWeight(int index, float weight)
    {
        weights[index] = Math.Clamp(weight, 0f, 100f);
        Apply(index);
    }

    void Apply(int index)
    {
        float t = weights[index] / 100f;
        foreach (var s in shapes[index])
        {
            s.Part.LocalPosition = Vector3.Lerp(s.PositionAt0, s.PositionAt100, t);
            s.Part.LocalScale = Vector3.Lerp(s.ScaleAt0, s.ScaleAt100, t);
        }
    }

    /// <summary>Switching the body off (<see cref="Behaviour.Enabled"/>) hides every renderer under it.</summary>
    protected override void OnEnable() => Show(true);

    protected override void Awake()
    {
        if (!Enabled) Show(false);
    }

    protected override void OnDisable()
    {
        if (!Enabled) Show(false);
    }

    void Show(bool on)
    {
        renderers.Clear();
        if (skinned.Count > 0) renderers.AddRange(skinned);
        else Object.GetAllInChildren(renderers, includeInactive: true);
        foreach (var r in renderers) r.Enabled = on;
    }
}
