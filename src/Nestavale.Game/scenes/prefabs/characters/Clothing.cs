using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// Pieces of clothing filed under their item (switching the item off hides every piece) and
/// worn on a bone: pieces on the bone the item hangs from sit there directly, pieces on other
/// bones (a trouser leg on the thigh of a pair hung from the hips) follow their bone.
/// </summary>
public static class Clothing
{
    public static MeshRenderer Piece(SceneObject item, CharacterSkeleton skeleton, Joint joint, string name, Shape shape, Rgba color,
        Vector3 at, Vector3 scale, Vector3? euler = null, BodyMesh? mesh = null)
    {
        MeshRenderer r;
        var bone = skeleton[joint];
        if (HangsFrom(item.Transform, skeleton) == bone)
        {
            r = Props.Shape(item.Transform, name, shape, color, at, scale, euler).Require<MeshRenderer>();
        }
        else
        {
            var o = new SceneObject(name, item.Transform);
            o.Transform.LocalScale = scale;
            r = o.Add<MeshRenderer>();
            r.Shape = shape;
            r.Material = new Material(color);
            var follow = o.Add<FollowBone>();
            follow.Bone = bone;
            follow.Offset = at;
            if (euler is { } e) follow.OffsetRotation = Platform.Core.Transform.Euler(e);
            follow.Apply();
        }
        mesh?.AddRenderer(r);
        return r;
    }

    /// <summary>An empty item (or holder) under <paramref name="parent"/>.</summary>
    public static SceneObject Item(Transform parent, string name) => new(name, parent);

    /// <summary>The nearest bone above the item, or null when it is not filed under a bone.</summary>
    static Transform? HangsFrom(Transform item, CharacterSkeleton skeleton)
    {
        for (var t = item; t != null; t = t.Parent)
            for (int j = 0; j < CharacterSkeleton.JointCount; j++)
                if (skeleton[(Joint)j] == t) return t;
        return null;
    }
}
