using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.Harness;

/// <summary>Where an object is drawn: the world box round the renderers under it, each a unit shape sized by its transform.</summary>
public static class RenderBounds
{
    public static (Vector3 Min, Vector3 Max) Of(SceneObject root, bool includeHidden = false)
    {
        var renderers = new List<MeshRenderer>();
        root.GetAllInChildren(renderers, includeHidden);
        Assert.NotEmpty(renderers);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            var m = r.Transform.LocalToWorld;
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
                min = Vector3.Min(min, corner);
                max = Vector3.Max(max, corner);
            }
        }
        return (min, max);
    }
}
