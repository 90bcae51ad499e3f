/*
 * Checks the mother's wardrobe, her pregnancy blend shape and the body meshes that carry both. Her
 * clothes hang in six holders of five items each, hidden until Wear picks an item by index. The
 * tests look at the items as built, then wear them and step frames to see that they sit on the
 * body and follow its joints. Blend shape weights and mesh switches are read back without stepping
 * a frame, so those changes have to show at once.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Tests.Characters;

public class MotherPrefabTests
{
    /// <summary>
    /// These names stand in the same order as the objects Holders returns, since the two lists are
    /// compared place by place.
    /// </summary>
    static readonly string[] HolderNames = ["Shirts", "Pents", "Hair", "Hats", "Shoes1", "Shoes2"];

    static SceneObject[] Holders(MotherParts m) => [m.Shirts, m.Pents, m.Hair, m.Hats, m.Shoes1, m.Shoes2];

    [Fact]
    public void A_fresh_mother_has_five_hidden_items_in_every_holder_and_matching_shoe_holders()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        Assert.Equal("Mother", m.Root.Name);
        Assert.Same(m.Animator, m.Root.Get<Animator>());
        Assert.Same(m.Rig, m.Root.Get<CharacterRig>());
        Assert.Equal(HolderNames, Holders(m).Select(h => h.Name));
        foreach (var holder in Holders(m))
        {
            // Looking upwards from a holder for the rig must end at her own root, which shows that
            // the holder hangs inside this character.
            Assert.Same(m.Root, holder.GetInParent<CharacterRig>()!.Object);
            Assert.Equal(5, holder.Transform.ChildCount);
            for (int i = 0; i < 5; i++) Assert.False(holder.Transform.GetChild(i).Object.ActiveSelf, $"{holder.Name} item {i} is shown");
            Assert.Empty(CharacterStage.Shown(holder));
        }
        // One shoe index dresses both feet, so item i of Shoes1 and item i of Shoes2 must be a
        // pair. Their names are compared in order.
        var left = Enumerable.Range(0, 5).Select(i => m.Shoes1.Transform.GetChild(i).Object.Name);
        var right = Enumerable.Range(0, 5).Select(i => m.Shoes2.Transform.GetChild(i).Object.Name);
        Assert.Equal(left, right);
    }

    [Fact]
    public void The_items_of_a_holder_all_look_different()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        foreach (var holder in Holders(m))
        {
            // An item's look is the shape, colour and scale of its parts joined into one string.
            // Position is not in it, so two items that differ only in where their parts sit count
            // as the same.
            var looks = Enumerable.Range(0, 5).Select(i =>
            {
                var parts = new List<MeshRenderer>();
                // The items start hidden, so without the inactive ones this list would be empty.
                holder.Transform.GetChild(i).Object.GetAllInChildren(parts, includeInactive: true);
                Assert.NotEmpty(parts);
                return string.Join(";", parts.Select(p => $"{p.Shape}{p.Material.Color}{p.Transform.LocalScale}"));
            }).ToList();
            Assert.Equal(5, looks.Distinct().Count());
        }
    }

    [Fact]
    public void Every_item_sits_on_her_body_above_the_ground()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        var joints = Enumerable.Range(0, CharacterSkeleton.JointCount).Select(j => m.Skeleton[(Joint)j]).ToList();
        // The positions are read afresh on each call, because the joints can move between frames.
        // The centre of the head is added because hair and hats sit round it.
        IEnumerable<Vector3> Body() => joints.Select(j => j.Position).Append(m.HeadCentre);
        for (int i = 0; i < 5; i++)
        {
            // The same index goes to all the slots, so five rounds try on every item once.
            m.Wear(i, i, i, i, i);
            stage.Frames(1);
            foreach (var holder in Holders(m))
                foreach (var piece in CharacterStage.Shown(holder))
                {
                    var at = piece.Transform.Position;
                    string where = $"{holder.Name} item {i} piece {piece.Name} at {at}";
                    Assert.True(CharacterStage.Bounds([piece]).Min.Y > -0.01f, where + " goes under the ground");
                    // A piece is measured from its centre to the nearest joint or the head's
                    // centre, so one between two joints passes if either is within 0.3.
                    Assert.True(Body().Min(p => Vector3.Distance(p, at)) < 0.3f, where + " floats off the body");
                }
        }
    }

    [Fact]
    public void Worn_clothes_stay_on_their_limbs_while_she_walks()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        m.Wear(2, 2, 0, 0, 2);
        stage.Frames(1);
        var trouserLeg = m.Pents.Transform.GetChild(2).Find("ShinL")!;
        var shoe = m.Shoes1.Transform.GetChild(2).GetChild(0);
        var otherShoe = m.Shoes2.Transform.GetChild(2).GetChild(0);
        var shin = m.Skeleton[Joint.ShinL];
        var foot = m.Skeleton[Joint.FootL];
        // Seen from its bone, a piece that rides on it keeps the same place however the bone
        // turns. Any change in this value is therefore slipping and not walking.
        Vector3 Local(Transform part, Transform bone)
        {
            Matrix4x4.Invert(bone.LocalToWorld, out var inverse);
            return Vector3.Transform(part.Position, inverse);
        }
        // The resting places are taken after the frame that follows Wear, so the clothes have been
        // laid on the limbs before the comparison starts.
        var legAtRest = Local(trouserLeg, shin);
        var shoeAtRest = Local(shoe, foot);
        Assert.True(shoe.Position.X < 0f && otherShoe.Position.X > 0f, "Shoes1 on the left foot, Shoes2 on the right");

        m.Animator.SetBool(AnimParams.Walk, true);
        var swung = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            stage.Frames(1);
            swung.Add(trouserLeg.Position.Z);
            Assert.True(Vector3.Distance(legAtRest, Local(trouserLeg, shin)) < 1e-3f, "the trouser leg slid off the shin");
            Assert.True(Vector3.Distance(shoeAtRest, Local(shoe, foot)) < 1e-3f, "the shoe slid off the foot");
        }
        // The loop above would also pass on a figure that stood still, so the trouser leg must be
        // seen to travel more than 0.1 along her facing direction.
        Assert.True(swung.Max() - swung.Min() > 0.1f, "the trouser leg did not swing with the leg");
    }

    [Fact]
    public void Blend_shape_0_shows_her_expecting_at_0_and_slim_at_100_over_any_top()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        // Weight 100 is slim and 0 is expecting, the reverse of what the shape's name suggests.
        // Body and belly are separate meshes and must be given the same weight.
        var body = m.Mesh(CharacterParts.BodyIndex);
        var belly = m.Mesh(CharacterParts.BellyIndex);
        Assert.Equal(100f, body.GetBlendShapeWeight(MotherParts.PregnancyShape));
        Assert.Equal(100f, belly.GetBlendShapeWeight(MotherParts.PregnancyShape));

        // Only pieces centred between 0.85 and 1.15 high count, which keeps feet, head and hair
        // out of the measure. She is built with yaw 0, so her front is world +Z.
        float Front() => CharacterStage.Shown(m.Root).Where(r => r.Transform.Position.Y is > 0.85f and < 1.15f).Max(CharacterStage.Front);

        float slim = Front();
        body.SetBlendShapeWeight(MotherParts.PregnancyShape, 0f);
        belly.SetBlendShapeWeight(MotherParts.PregnancyShape, 0f);
        float expecting = Front();
        Assert.True(expecting > slim + 0.1f, $"belly front {expecting} against {slim} slim");

        // a top worn over the belly grows with it, so the belly never shows through it
        m.Wear(4, 0, 0, -1, 0);
        var top = m.Shirts.Transform.GetChild(4).Object;
        float overTop = Front();
        // overTop is the foremost point with the top included. If the top alone reaches as far,
        // within a small rounding margin, then nothing of the belly lies in front of it.
        Assert.True(CharacterStage.Shown(top).Max(CharacterStage.Front) >= overTop - 1e-4f, "the top does not cover the belly");
        body.SetBlendShapeWeight(MotherParts.PregnancyShape, 100f);
        belly.SetBlendShapeWeight(MotherParts.PregnancyShape, 100f);
        Assert.True(Front() < overTop - 0.1f);
    }

    [Fact]
    public void Switching_a_body_mesh_off_hides_its_part_of_her_and_the_clothes_on_it()
    {
        using var stage = CharacterStage.Of(() => MotherPrefab.Build(null, Vector3.Zero, 0f), out var m);
        m.Wear(0, 0, 0, 0, 0);
        stage.Frames(1);
        Assert.Null(m.Root.Transform.GetChild(CharacterParts.ArmatureIndex).Object.Get<BodyMesh>());
        int[] meshes = [0, 1, 2, 3, 4, 5, 7];
        // She is dressed before counting, so clothes are part of the total that must vanish and
        // come back.
        int all = CharacterStage.Shown(m.Root).Count;
        Assert.InRange(all, 20, 60);
        foreach (var i in meshes)
        {
            var mesh = m.Mesh(i);
            Assert.NotNull(mesh);
            mesh.Enabled = false;
        }
        // With the body meshes off, not even a piece of clothing may remain, which proves that
        // each drawn part belongs to one of them.
        Assert.Empty(CharacterStage.Shown(m.Root));
        foreach (var i in meshes) m.Mesh(i).Enabled = true;
        Assert.Equal(all, CharacterStage.Shown(m.Root).Count);

        // the head's mesh alone takes the hair and the hat with it
        m.Mesh(CharacterParts.HeadIndex).Enabled = false;
        Assert.Empty(CharacterStage.Shown(m.Hair));
        Assert.Empty(CharacterStage.Shown(m.Hats));
        // The top still being drawn shows that the head's switch reaches only what is worn on the
        // head.
        Assert.NotEmpty(CharacterStage.Shown(m.Shirts));
    }
}
