/*
 * Builds the mother, father, doctor, son and baby prefabs on a bare stage and checks their height,
 * footing, facing, clothes and faces. CharacterStage.Of runs the prefab builder inside a fresh
 * scene, steps one frame and hands back the CharacterParts, which a test then measures through
 * CharacterStage.Shown and Bounds. Tests that change a character set animator parameters or the
 * baby's Asleep flag, step frames and only then look at the result. The last theory checks
 * sleeping babies in real levels instead, through a LevelFixture.
 */
using System.Numerics;
using Nestavale.Game.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;

namespace Nestavale.Tests.Characters;

public class CharacterPrefabTests
{
    /// <summary>
    /// Name, then the lowest and highest allowed top of the drawn body in world units. The son has
    /// no row, and Build has no arm for him.
    /// </summary>
    public static TheoryData<string, float, float> Sizes => new()
    {
        { "Mother", 1.62f, 1.78f },
        { "Father", 1.76f, 1.9f },
        { "Doctor", 1.62f, 1.8f },
        { "Baby", 0.52f, 0.68f },
    };

    /// <summary>
    /// A name without its own arm falls through to the baby, so a new character needs an arm here
    /// or its tests would silently measure a baby.
    /// </summary>
    static CharacterParts Build(string name, Vector3 at, float yaw) => name switch
    {
        "Mother" => MotherPrefab.Build(null, at, yaw),
        "Father" => FatherPrefab.Build(null, at, yaw),
        "Doctor" => DoctorPrefab.Build(null, at, yaw),
        _ => BabyPrefab.Build(null, at, yaw),
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_character_stands_on_the_ground_at_its_height_facing_its_yaw(string name, float shortest, float tallest)
    {
        // The spot is off the origin so that a prefab ignoring its position fails, and its Y of 0
        // makes the ground checks plain heights.
        var at = new Vector3(3f, 0f, -2f);
        using var stage = CharacterStage.Of(() => Build(name, at, 90f), out var c);
        // The box is taken round unit cubes, so a tilted round piece can count slightly larger
        // than it is drawn.
        var (min, max) = CharacterStage.Bounds(CharacterStage.Shown(c.Root));
        Assert.InRange(min.Y, -0.02f, 0.02f);
        Assert.InRange(max.Y, shortest, tallest);
        Assert.Equal(name, c.Root.Name);
        // turned a quarter to the right, the face looks along +X
        Assert.True(c.Head.Find("Nose")!.Position.X > at.X + 0.05f);
        // The feet are flattened to Y 0 before measuring, since the spot itself lies at Y 0 and
        // only the sideways offset should count.
        Assert.True(c.Feet.Position.Y < 0.15f && Vector3.Distance(c.Feet.Position with { Y = 0f }, at) < 0.15f);
        // The head must lie in the top 45 percent of the body: with feet at 0 and a top at 1.70,
        // above 1.70 - 0.765 = 0.935.
        Assert.True(c.Head.Position.Y > max.Y - 0.45f * (max.Y - min.Y));
        foreach (var i in new[] { 0, 1, 2, 3, 4, 5, 7 }) Assert.NotNull(c.Mesh(i));
    }

    [Theory]
    [InlineData("Son")]
    [InlineData("Father")]
    [InlineData("Doctor")]
    public void The_grown_ups_and_the_son_wear_something_over_their_thighs(string name)
    {
        // The son is built here directly, because Build would answer his name with a baby.
        using var stage = CharacterStage.Of(() => name == "Son" ? SonPrefab.Build(null, Vector3.Zero, 0f) : Build(name, Vector3.Zero, 0f), out var c);
        var shown = CharacterStage.Shown(c.Root);
        foreach (var side in new[] { "L", "R" })
        {
            // Single also fails the test when a thigh is hidden or drawn twice, so the bare limb
            // must stay one shown renderer.
            var thigh = shown.Single(r => r.Object.Name == "Thigh" + side);
            var skin = thigh.Material.Color;
            var mid = thigh.Transform.Position;
            // a piece of another colour round the middle of the bare thigh, at least as wide as it
            var worn = shown.Where(r => r != thigh && !r.Material.Color.Equals(skin)).Where(r =>
            {
                // The piece's box must hold the thigh's centre and be no narrower than the thigh
                // in X and Z. A thigh box 0.16 wide is not covered by one 0.15 wide, even when
                // that is centred on it.
                var (min, max) = CharacterStage.Bounds([r]);
                var (tmin, tmax) = CharacterStage.Bounds([thigh]);
                return mid.X >= min.X && mid.X <= max.X && mid.Y >= min.Y && mid.Y <= max.Y && mid.Z >= min.Z && mid.Z <= max.Z &&
                    max.X - min.X >= tmax.X - tmin.X && max.Z - min.Z >= tmax.Z - tmin.Z;
            });
            Assert.True(worn.Any(), $"{name}'s {side} thigh is bare");
        }
    }

    [Fact]
    public void A_baby_wears_its_onesie_over_a_diaper_and_keeps_its_pajamas_for_later()
    {
        using var stage = CharacterStage.Of(() => BabyPrefab.Build(null, Vector3.Zero, 0f), out var b);
        Assert.Same(b.Diaper, b.Root.Transform.Find("diaper")!.Object);
        Assert.Same(b.Pajama, b.Root.Transform.Find("pajama")!.Object);
        Assert.Same(b.Body, b.Root.Transform.Find("body")!.Object);
        foreach (var o in new[] { b.Diaper, b.Pajama, b.Body }) Assert.NotNull(o.Get<BodyMesh>());
        Assert.NotEmpty(CharacterStage.Shown(b.Diaper));
        Assert.NotEmpty(CharacterStage.Shown(b.Body));
        // The pajamas exist from the start but draw nothing, so changing clothes is a matter of
        // switching objects on and off.
        Assert.Empty(CharacterStage.Shown(b.Pajama));

        // dressed for bed the pajamas go on and stay on the limbs as the baby cries
        b.Diaper.SetActive(false);
        b.Body.SetActive(false);
        b.Pajama.SetActive(true);
        b.Animator.SetBool(AnimParams.Cry, true);
        // Half a second is 30 frames, enough for the arm to leave its resting place before the
        // sleeve is measured.
        stage.Seconds(0.5f);
        var sleeve = b.Pajama.Transform.Find("SleeveL")!;
        // The inverse takes world points into the upper arm's own space, where the sleeve stays
        // near the origin however the arm is turned.
        Matrix4x4.Invert(b.Skeleton[Joint.UpperArmL].LocalToWorld, out var toArm);
        var onArm = Vector3.Transform(sleeve.Position, toArm);
        Assert.True(onArm.Length() < 0.1f, $"the sleeve is {onArm.Length()} from the arm");
        Assert.True(sleeve.Position.Y > b.Skeleton[Joint.UpperArmL].Position.Y - 0.02f, "the sleeve stayed down while the arm went up");
    }

    [Fact]
    public void A_crying_baby_wails_and_a_sick_one_stops_smiling()
    {
        using var stage = CharacterStage.Of(() => BabyPrefab.Build(null, Vector3.Zero, 0f), out var b);
        // ActiveSelf reads the part's own switch, which is what changes with the mood. A part name
        // missing from the head fails on the null.
        bool Shown(string part) => b.Head.Find(part)!.Object.ActiveSelf;
        Assert.True(Shown("SmileL"));
        Assert.False(Shown("Wail"));

        b.Animator.SetBool(AnimParams.Cry, true);
        stage.Frames(1);
        Assert.Equal("Cry", b.Rig.Pose);
        Assert.True(Shown("Wail") && Shown("TearL") && !Shown("SmileL"));

        // Cry is cleared before the sick pose is checked, because Cry wins when both are set.
        b.Animator.SetBool(AnimParams.Cry, false);
        b.Animator.SetBool(AnimParams.Sick, true);
        stage.Frames(1);
        Assert.Equal("Sick", b.Rig.Pose);
        Assert.True(Shown("Pout") && !Shown("Wail") && !Shown("SmileL"));
    }

    [Fact]
    public void A_sleeping_baby_has_her_eyes_shut_and_an_awake_one_open()
    {
        using var stage = CharacterStage.Of(() => BabyPrefab.Build(null, Vector3.Zero, 0f), out var b);
        bool Shown(string part) => b.Head.Find(part)!.Object.ActiveInHierarchy;
        stage.Frames(1);
        Assert.True(Shown("EyeL") && Shown("GlintR") && !Shown("ShutL1") && !Shown("ShutR2"));

        // Sleep is a flag on the face and not an animator parameter, and a frame has to run before
        // the eyes are compared.
        b.Root.Require<BabyFace>().Asleep = true;
        stage.Frames(1);
        Assert.True(!Shown("EyeL") && !Shown("EyeR") && !Shown("GlintL") && Shown("ShutL1") && Shown("ShutL2") && Shown("ShutR1") && Shown("ShutR2"));
    }

    [Theory]
    [InlineData(0)] // on her play mat, then in her cot
    [InlineData(2)] // asleep in her cot from the start
    public void The_babies_lying_asleep_in_a_level_have_their_eyes_shut(int level)
    {
        using var f = new Nestavale.Tests.Episode1.LevelFixture(level);
        f.Game.Step(2);
        var faces = new List<BabyFace>();
        // Hidden babies are gathered too, so one that only appears later in the level must already
        // be marked asleep.
        f.LevelRoot.Object.GetAllInChildren(faces, includeInactive: true);
        // Without a visible face the loop below would have nothing to check and would pass.
        Assert.Contains(faces, face => face.Object.ActiveInHierarchy);
        Assert.All(faces.Where(face => face.Object.Name == "SleepingBaby"), face => Assert.True(face.Asleep));
        foreach (var face in faces.Where(face => face.Object.ActiveInHierarchy))
            Assert.All(face.OpenEyes, eye => Assert.False(eye.ActiveSelf, $"{face.Object.Name} has an open {eye.Name}"));
    }
}
