using System.Numerics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>
/// Proportions and colours of a character's body, in world units with the feet at 0. The
/// defaults are the mother's: about 1.7 tall, a big friendly head, slim limbs.
/// </summary>
public sealed class FigureLook
{
    public string Name = "Character";

    public float HipHeight = 0.88f;
    public float SpineRise = 0.08f, ChestRise = 0.20f, NeckRise = 0.20f, HeadRise = 0.035f;
    /// <summary>Width of the head; it is a touch taller than wide.</summary>
    public float HeadSize = 0.32f;
    public float ShoulderHalf = 0.19f, ShoulderRise = 0.16f;
    public float UpperArm = 0.26f, Forearm = 0.22f, ArmThickness = 0.1f, HandSize = 0.095f;
    public float HipHalf = 0.085f, Thigh = 0.39f, Shin = 0.38f, LegThickness = 0.15f;
    public float FootLength = 0.23f, FootWidth = 0.11f;
    /// <summary>Size of the upper body's pill, centred <see cref="TorsoDrop"/> below the chest joint.</summary>
    public Vector3 Torso = new(0.34f, 0.50f, 0.22f);
    public float TorsoDrop = -0.03f;
    public Vector3 Pelvis = new(0.31f, 0.22f, 0.22f);

    public Rgba Skin = Rgba.Hex(0xf5c9a6);
    /// <summary>The layer under any clothes: what shows on the upper body when no top is worn.</summary>
    public Rgba Top = Rgba.Hex(0xf3e6f0);
    public Rgba Bottom = Rgba.Hex(0x8a5a7e);
    public Rgba Eyes = Rgba.Hex(0x3b2340);
    public Rgba Brows = Rgba.Hex(0x5b3528);
    public Rgba Cheeks = Rgba.Hex(0xf59a94);
    public Rgba Mouth = Rgba.Hex(0xb8405a);
    /// <summary>Lashes at the outer corners of the eyes.</summary>
    public bool Lashes;
    /// <summary>Eyes and mouth relative to the head's size (babies have bigger eyes).</summary>
    public float EyeScale = 1f;

    public float HeadRadius => HeadSize * 0.5f;
    /// <summary>The head's centre above the head joint.</summary>
    public float HeadCentre => HeadSize * 0.47f;
}
