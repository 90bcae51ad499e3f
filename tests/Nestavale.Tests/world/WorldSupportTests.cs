using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.World;

/// <summary>
/// Nothing of the home worlds hangs in the air: every shape stands on the ground or touches a shape
/// that does, through any chain of touching shapes (a lamp's shade on its pole, a fan on its rod,
/// the rod on a beam that rests on the walls).
/// </summary>
public class WorldSupportTests
{
    /// <summary>How far apart two shapes' boxes may be and still count as touching.</summary>
    const float Touch = 0.03f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_shape_of_the_world_rests_on_the_ground_or_on_a_shape_that_does(bool twins)
    {
        using var rig = new WorldRig(twins);
        var loose = Unsupported(rig.World.Root.Object);
        Assert.True(loose.Count == 0, $"{loose.Count} shapes hang from nothing:\n" + string.Join("\n", loose.Take(30)));
    }

    /// <summary>The shapes under <paramref name="root"/> that no chain of touching shapes joins to the ground, by path.</summary>
    internal static List<string> Unsupported(SceneObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetAllInChildren(renderers);
        var boxes = renderers.Select(r => Box(r.Transform.LocalToWorld)).ToArray();
        var held = new bool[boxes.Length];
        var queue = new Queue<int>();
        for (int i = 0; i < boxes.Length; i++)
            if (boxes[i].Min.Y <= Touch) { held[i] = true; queue.Enqueue(i); }
        while (queue.Count > 0)
        {
            int i = queue.Dequeue();
            for (int j = 0; j < boxes.Length; j++)
                if (!held[j] && Touching(boxes[i], boxes[j])) { held[j] = true; queue.Enqueue(j); }
        }
        return Enumerable.Range(0, boxes.Length).Where(i => !held[i])
            .Select(i => $"{PathOf(renderers[i].Transform)} at {boxes[i].Min}..{boxes[i].Max}").ToList();
    }

    static (Vector3 Min, Vector3 Max) Box(Matrix4x4 m)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var c = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), m);
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        return (min, max);
    }

    static bool Touching((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X <= b.Max.X + Touch && b.Min.X <= a.Max.X + Touch &&
        a.Min.Y <= b.Max.Y + Touch && b.Min.Y <= a.Max.Y + Touch &&
        a.Min.Z <= b.Max.Z + Touch && b.Min.Z <= a.Max.Z + Touch;

    static string PathOf(Transform t) => t.Parent == null ? t.Object.Name : PathOf(t.Parent) + "/" + t.Object.Name;
}
