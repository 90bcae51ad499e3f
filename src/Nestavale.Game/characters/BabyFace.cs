// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Characters;

/// <summary>
/// A baby's expression follows its animator: a wide-open wail with tears while "Cry" is on, a
/// small flat mouth and pale cheeks while "sick" is on, the smile otherwise. A sleeping baby
/// (<see cref="Asleep"/>) has her eyes shut: two soft dark curves where her eyes were.
/// </summary>
public sealed class BabyFace : Behaviour
{
    public Animator Animator;
    public SceneObject[] Smile;
    public SceneObject[] Wail;
    public SceneObject Pout;
    public MeshRenderer[] Cheeks;
    /// <summary>The brows (left, right) and their resting tilt: crying knits them up in the middle.</summary>
    public Transform[] Brows;
    public System.Numerics.Quaternion[] BrowRest;
    public Rgba Rosy, Pale;
    /// <summary>The open eyes with their glints, and the closed ones that take their place in sleep.</summary>
    public SceneObject[] OpenEyes;
    public SceneObject[] ClosedEyes;
    /// <summary>She is asleep (the baby lying on her play mat or in her cot): her eyes are closed.</summary>
    public bool Asleep;

    public static BabyFace AddTo(CharacterParts body)
    {
        var s = body.Look;
        var h = body.Head;
        var mesh = body.Mesh(CharacterParts.FaceIndex);
        float f = s.HeadSize / 0.32f;
        var wail = CharacterBody.Piece(mesh, h, "Wail", Shape.Sphere, Rgba.Hex(0x8e2f45), CharacterBody.OnFace(s, 0f, -0.09f * f, 0.01f * f), new Vector3(0.06f, 0.065f, 0.03f) * f).Object;
        var tearL = CharacterBody.Piece(mesh, h, "TearL", Shape.Sphere, Rgba.Hex(0x7cc8f0), CharacterBody.OnFace(s, 0.07f * f, -0.06f * f, 0.004f), new Vector3(0.022f, 0.034f, 0.02f) * f * s.EyeScale).Object;
        var tearR = CharacterBody.Piece(mesh, h, "TearR", Shape.Sphere, Rgba.Hex(0x7cc8f0), CharacterBody.OnFace(s, -0.07f * f, -0.06f * f, 0.004f), new Vector3(0.022f, 0.034f, 0.02f) * f * s.EyeScale).Object;
        var pout = CharacterBody.Piece(mesh, h, "Pout", Shape.Capsule, s.Mouth, CharacterBody.OnFace(s, 0f, -0.085f * f, 0.006f), new Vector3(0.018f, 0.05f, 0.016f) * f, new Vector3(0f, 0f, 90f)).Object;
        var closed = new List<SceneObject>();
        float e = f * s.EyeScale;
        foreach (var side in new[] { 1f, -1f })
        {
            // each shut eye is a little smile-like curve, two short pills meeting low in the middle
            float ex = side * 0.062f * f, ey = -0.012f * f;
            foreach (var half in new[] { 1f, -1f })
                closed.Add(CharacterBody.Piece(mesh, h, "Shut" + (side > 0 ? "R" : "L") + (half > 0 ? "1" : "2"), Shape.Capsule, s.Eyes,
                    CharacterBody.OnFace(s, ex + half * 0.014f * e, ey - 0.004f * e, 0.004f), new Vector3(0.012f, 0.034f, 0.012f) * e,
                    new Vector3(0f, 0f, -half * 66f)).Object);
        }
        var face = body.Root.Add<BabyFace>();
        face.OpenEyes = [h.Find("EyeL").Object, h.Find("EyeR").Object, h.Find("GlintL").Object, h.Find("GlintR").Object];
        face.ClosedEyes = [.. closed];
        face.Animator = body.Animator;
        face.Smile = [h.Find("SmileL").Object, h.Find("SmileR").Object];
        face.Wail = [wail, tearL, tearR];
        face.Pout = pout;
        face.Cheeks = [h.Find("CheekL").Object.Get<MeshRenderer>(), h.Find("CheekR").Object.Get<MeshRenderer>()];
        face.Brows = [h.Find("BrowL"), h.Find("BrowR")];
        face.BrowRest = [face.Brows[0].LocalRotation, face.Brows[1].LocalRotation];
        face.Rosy = face.Cheeks[0].Material.Color;
        face.Pale = Rgba.Hex(0xd7dcb4);
        face.Show(crying: false, sick: false);
        return face;
    }

    protected override void LateUpdate()
    {
        bool cry = Animator.GetBool(AnimParams.Cry);
        Show(cry, !cry && Animator.GetBool(AnimParams.Sick));
    }

    void Show(bool crying, bool sick)
    {
        foreach (var o in OpenEyes) o.SetActive(!Asleep);
        foreach (var o in ClosedEyes) o.SetActive(Asleep);
        foreach (var o in Smile) o.SetActive(!crying && !sick);
        foreach (var o in Wail) o.SetActive(crying);
        Pout.SetActive(sick);
        foreach (var c in Cheeks) c.Material.Color = sick ? Pale : Rosy;
        // worried brows: the inner ends rise, the outer ends drop
        Brows[0].LocalRotation = crying || sick ? Platform.Core.Transform.Euler(0f, 0f, 24f) : BrowRest[0];
        Brows[1].LocalRotation = crying || sick ? Platform.Core.Transform.Euler(0f, 0f, -24f) : BrowRest[1];
    }
}
