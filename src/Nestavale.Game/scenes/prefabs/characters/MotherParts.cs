using Nestavale.Platform.Core;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// The mother as built by <see cref="MotherPrefab"/>: her body (see <see cref="CharacterParts"/>
/// for the child indices) and the wardrobe's item holders, each with five items in item order,
/// all hidden when built.
/// </summary>
public sealed class MotherParts : CharacterParts
{
    /// <summary>The blend shape of body meshes 0 and 1 that takes her from expecting (0) to slim (100).</summary>
    public const int PregnancyShape = 0;
    public const float Slim = 100f, Expecting = 0f;

    public MotherParts(CharacterParts body, SceneObject shirts, SceneObject pents, SceneObject hair, SceneObject hats, SceneObject shoes1, SceneObject shoes2)
        : base(body)
    {
        Shirts = shirts;
        Pents = pents;
        Hair = hair;
        Hats = hats;
        Shoes1 = shoes1;
        Shoes2 = shoes2;
    }

    /// <summary>Tops, on the chest: t-shirt, blouse, sweater, tank top, striped shirt.</summary>
    public SceneObject Shirts { get; }
    /// <summary>Bottoms, on the hips with legs on the leg bones: trousers, skirt, jeans, shorts, long skirt.</summary>
    public SceneObject Pents { get; }
    /// <summary>Hair styles, on the head: bob, ponytail, bun, long, curly.</summary>
    public SceneObject Hair { get; }
    /// <summary>Hats, on the head: sun hat, cap, beanie, beret, flower crown.</summary>
    public SceneObject Hats { get; }
    /// <summary>Left shoes, on the left foot: sneakers, flats, boots, sandals, heels.</summary>
    public SceneObject Shoes1 { get; }
    /// <summary>Right shoes, on the right foot, in the same order as <see cref="Shoes1"/>.</summary>
    public SceneObject Shoes2 { get; }

    /// <summary>Sets how far along her pregnancy shows: <see cref="Expecting"/> (0) to <see cref="Slim"/> (100).</summary>
    public void SetPregnancy(float weight)
    {
        Mesh(BodyIndex).SetBlendShapeWeight(PregnancyShape, weight);
        Mesh(BellyIndex).SetBlendShapeWeight(PregnancyShape, weight);
    }

    /// <summary>Dresses her in one item of each category; a hat below 0 means no hat.</summary>
    public void Wear(int shirt, int pents, int hair, int hat, int shoes)
    {
        Show(Shirts, shirt);
        Show(Pents, pents);
        Show(Hair, hair);
        Show(Hats, hat);
        Show(Shoes1, shoes);
        Show(Shoes2, shoes);
    }

    static void Show(SceneObject holder, int index)
    {
        for (int i = 0; i < holder.Transform.ChildCount; i++) holder.Transform.GetChild(i).Object.SetActive(i == index);
    }
}
