using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The mother: about 1.7 tall, chestnut hair, a soft lilac under-top and plum shorts that show
/// where no clothes are worn, and the wardrobe's holders on her bones with every item hidden.
/// Blend shape 0 of body meshes 0 and 1 shows her expecting at 0 and slim at 100; she is built
/// slim (100), as the wardrobe and the later levels show her.
/// </summary>
public static class MotherPrefab
{
    public static readonly Rgba Skin = Rgba.Hex(0xf5c9a6);
    public static readonly Rgba HairColour = Rgba.Hex(0x6b3b2a);

    public static FigureLook Look() => new()
    {
        Name = "Mother",
        Skin = Skin,
        Top = Rgba.Hex(0xf1e1ee),
        Bottom = Rgba.Hex(0x8a5a7e),
        Brows = Rgba.Hex(0x5b3528),
        Mouth = Rgba.Hex(0xc84a5f),
        Lashes = true,
    };

    public static MotherParts Build(Transform? parent, Vector3 position, float yaw)
    {
        var s = Look();
        var body = CharacterBody.Build(s, parent, position, yaw);
        var sk = body.Skeleton;
        var torso = body.Mesh(CharacterParts.BodyIndex);
        var belly = body.Mesh(CharacterParts.BellyIndex);
        var head = body.Mesh(CharacterParts.HeadIndex);

        // expecting: a round belly under whatever top she wears, the upper body a little fuller
        var torsoPart = sk[Joint.Chest].Child("Torso");
        torso.AddBlendShape(MotherParts.PregnancyShape, new BlendShape(torsoPart, torsoPart.LocalPosition, torsoPart.LocalPosition,
            s.Torso * new Vector3(1.06f, 1f, 1.12f), s.Torso));
        var bump = CharacterBody.Piece(belly, sk[Joint.Chest], "Bump", Shape.Sphere, s.Top, BellyAt(0f), BellySize(0f)).Transform;
        belly.AddBlendShape(MotherParts.PregnancyShape, new BlendShape(bump, BellyAt(0f), BellyAt(100f), BellySize(0f), BellySize(100f)));
        var pelvis = sk[Joint.Hips].Child("Pelvis");
        belly.AddBlendShape(MotherParts.PregnancyShape, new BlendShape(pelvis, pelvis.LocalPosition, pelvis.LocalPosition,
            s.Pelvis * new Vector3(1.05f, 1f, 1.04f), s.Pelvis));

        // a short crop of her own hair under any style, so a hat alone never shows a bald head
        CharacterBody.Piece(head, sk[Joint.Head], "HairBase", Shape.Sphere, HairColour, ScalpAt(s, 0f), ScalpSize(0f));

        var w = new MotherWardrobe(body);
        var parts = new MotherParts(body, w.Shirts(), w.Pents(), w.Hair(), w.Hats(), w.Shoes(BodySide.Left, "Shoes1"), w.Shoes(BodySide.Right, "Shoes2"));
        foreach (var holder in new[] { parts.Shirts, parts.Pents, parts.Hair, parts.Hats, parts.Shoes1, parts.Shoes2 })
            for (int i = 0; i < holder.Transform.ChildCount; i++) holder.Transform.GetChild(i).Object.SetActive(false);
        parts.SetPregnancy(MotherParts.Slim);
        body.Rig.RefreshFollowers();
        return parts;
    }

    /// <summary>The belly's centre on the chest bone at a pregnancy weight (0 expecting, 100 slim).</summary>
    public static Vector3 BellyAt(float weight) => Vector3.Lerp(new Vector3(0f, -0.17f, 0.085f), new Vector3(0f, -0.17f, 0f), weight / 100f);

    public static Vector3 BellySize(float weight) => Vector3.Lerp(new Vector3(0.35f, 0.35f, 0.33f), new Vector3(0.22f, 0.2f, 0.12f), weight / 100f);

    /// <summary>A hair cap over the top and back of the head, grown a little for each layer over it.</summary>
    public static Vector3 ScalpAt(FigureLook s, float grow) => new(0f, s.HeadCentre + 0.04f + grow * 0.2f, -0.026f - grow * 0.2f);

    public static Vector3 ScalpSize(float grow) => new Vector3(0.336f, 0.322f, 0.33f) * (1f + grow);
}
