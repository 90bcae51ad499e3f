/*
 * Builds a still set for looking at the character prefabs. Build lays the sun and the ground, then
 * lets NESTAVALE_CHARACTER_VIEW choose one view method. That method places its characters, dresses
 * them, sets animator parameters to pose them, and finishes with Cam, which makes the scene's one
 * camera. Poses, Wardrobe and Framing read a second variable, NESTAVALE_CHARACTER_ANGLE, for their
 * own choice. Characters and cameras are placed by separate fixed coordinates, so moving one
 * usually means moving the other.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The characters' check scene (--characters): the family and the doctor side by side, dressed
/// and posed, under a warm sun. NESTAVALE_CHARACTER_VIEW picks a closer look: "head", "feet",
/// "poses" (every pose in a row), "wardrobe" (item i of every category on mother i),
/// "expecting" (blend shape 0 at 0 and 100, side on), "side" (the line-up from an angle).
/// </summary>
public sealed class CharacterCheckScene : SceneBuilder
{
    public const string SceneName = "CharacterCheck";
    public override string Name => SceneName;

    protected override void Build()
    {
        Props.Sun();
        var ground = Props.Shape(Props.Root("Ground", Vector3.Zero).Transform, "Grass", Shape.Plane, Palette.Grass, Vector3.Zero, new Vector3(60, 1, 60));
        ground.Transform.LocalPosition = new Vector3(0, 0, 0);
        var view = Environment.GetEnvironmentVariable("NESTAVALE_CHARACTER_VIEW") ?? "lineup";
        // The close-ups "head", "feet", "father", "baby" and "side" have no case here. They reach
        // Lineup through the default, and so does a misspelt name, which then gets the whole
        // line-up.
        switch (view)
        {
            case "poses": Poses(); break;
            case "wardrobe": Wardrobe(); break;
            case "expecting": Expecting(); break;
            case "framing": Framing(); break;
            default: Lineup(view); break;
        }
    }

    static Camera Cam(Vector3 at, Vector3 look, float fov = 40f)
    {
        var o = new SceneObject("Main Camera");
        // Position comes before LookAt, because the direction to the target is worked out from
        // where the camera stands.
        o.Transform.Position = at;
        o.Transform.LookAt(look);
        var c = o.Add<Camera>();
        c.FieldOfView = fov;
        c.Background = Rgba.Hex(0xf7dcc0);
        return c;
    }

    static void Lineup(string view)
    {
        var father = FatherPrefab.Build(null, new Vector3(-1.9f, 0, 0), 20f);
        father.Animator.SetBool(AnimParams.Walk, true);

        var mother = MotherPrefab.Build(null, new Vector3(-0.55f, 0, 0), 0f);
        mother.Wear(1, 1, 1, 0, 4);
        // Only the two wide views give her the activity pose. In the close-ups she keeps her plain
        // stance, at the spot the head and feet cameras are aimed at.
        if (view == "lineup" || view == "side")
        {
            mother.Animator.SetBool(AnimParams.Activity, true);
            mother.Animator.SetInteger(AnimParams.ActivityNo, 1);
        }

        var doctor = DoctorPrefab.Build(null, new Vector3(0.85f, 0, 0.1f), -15f);
        // The flag and the number work as a pair: Action turns the action pose on and ActionType
        // says which one.
        doctor.Animator.SetBool(AnimParams.Action, true);
        doctor.Animator.SetInteger(AnimParams.ActionType, PoseLibrary.Driving);
        // The seat takes the doctor's position and the same -15 degree turn, so the offsets below
        // are in the doctor's own directions. The angle is written twice; change both or the
        // doctor sits askew.
        var seat = Props.Root("Seat", doctor.Root.Transform.Position, -15f).Transform;
        Props.Shape(seat, "Cushion", Shape.Box, Palette.Coral, new Vector3(0, 0.36f, -0.02f), new Vector3(0.5f, 0.1f, 0.5f));
        Props.Shape(seat, "Back", Shape.Box, Palette.Coral, new Vector3(0, 0.75f, -0.27f), new Vector3(0.5f, 0.7f, 0.1f), new Vector3(-8, 0, 0));
        Props.Shape(seat, "Wheel", Shape.Cylinder, Rgba.Hex(0x6b5a70), new Vector3(0, 0.78f, 0.46f), new Vector3(0.3f, 0.025f, 0.3f), new Vector3(-58, 0, 0));

        var baby = BabyPrefab.Build(null, new Vector3(1.95f, 0, 0.2f), -20f);
        baby.Animator.SetBool(AnimParams.Cry, true);
        var baby2 = BabyPrefab.Build(null, new Vector3(2.6f, 0, -0.3f), -30f);
        // The second baby shows the pajama in place of the diaper and body, so both outfits can be
        // seen side by side.
        baby2.Diaper.SetActive(false);
        baby2.Body.SetActive(false);
        baby2.Pajama.SetActive(true);
        baby2.Animator.SetBool(AnimParams.Sick, true);

        // The targets repeat the positions above: "head" and "feet" aim at x = -0.55, where the
        // mother stands, and "baby" at 2.25, between the babies at 1.95 and 2.6.
        switch (view)
        {
            case "head": Cam(new Vector3(-0.55f, 1.58f, 0.95f), new Vector3(-0.55f, 1.52f, 0), 40f); break;
            case "feet": Cam(new Vector3(-0.2f, 0.42f, 0.95f), new Vector3(-0.55f, 0.08f, 0.05f), 40f); break;
            case "father": Cam(new Vector3(-0.6f, 1.5f, 2.6f), new Vector3(-0.5f, 1.05f, 0), 45f); break;
            case "baby": Cam(new Vector3(2.1f, 0.75f, 1.6f), new Vector3(2.25f, 0.3f, 0), 40f); break;
            case "side": Cam(new Vector3(4.2f, 1.6f, 3.6f), new Vector3(0.1f, 0.8f, 0), 38f); break;
            default: Cam(new Vector3(0.2f, 1.35f, 5.2f), new Vector3(0.2f, 0.85f, 0), 40f); break;
        }
    }

    /// <summary>A row of mothers, one per pose named in NESTAVALE_CHARACTER_ANGLE ("Walk,Run,Action11"), seen from her front right.</summary>
    static void Poses()
    {
        // Names are matched exactly, with case and spaces: "Walk, Run" yields " Run", which fits
        // no pose and leaves that mother in her base stance, just as "Idle" does.
        var names = (Environment.GetEnvironmentVariable("NESTAVALE_CHARACTER_ANGLE") ?? "Idle,Walk,Run,HoldWalk,Walker").Split(',');
        for (int i = 0; i < names.Length; i++)
        {
            // Centres the row on x = 0 at 1.1 apart: five names stand at -2.2, -1.1, 0, 1.1 and
            // 2.2, four at -1.65 to 1.65.
            var m = MotherPrefab.Build(null, new Vector3((i - (names.Length - 1) / 2f) * 1.1f, 0, 0), 0f);
            // The remainders keep the item numbers within 0 to 4 however long the row is; the
            // seventh mother (i = 6) wears 1, 3, 1.
            m.Wear(i % 5, (i + 2) % 5, i % 5, -1, 0);
            Pose(m.Animator, names[i]);
        }
        Cam(new Vector3(-2.6f, 1.5f, 4.6f), new Vector3(0, 0.8f, 0), 42f);
    }

    static void Pose(Animator a, string name)
    {
        switch (name)
        {
            case "Walk": a.SetBool(AnimParams.Walk, true); break;
            case "Run": a.SetBool(AnimParams.IsRun, true); break;
            case "HoldWalk": a.SetBool(AnimParams.HoldWalk, true); break;
            case "Walker": a.SetBool(AnimParams.IsWalker, true); break;
            case "UseObj": a.SetBool(AnimParams.UseObj, true); break;
            case "Holding": a.SetBool(AnimParams.Holding, true); break;
            case "Cry": a.SetBool(AnimParams.Cry, true); break;
            case "Sick": a.SetBool(AnimParams.Sick, true); break;
            default:
                // The rest of the name is the number: "Activity3" sets ActivityNo 3 and "Action11"
                // sets ActionType 11. It must be a whole number, or int.Parse throws and the scene
                // is not built.
                if (name.StartsWith("Activity"))
                {
                    a.SetBool(AnimParams.Activity, true);
                    a.SetInteger(AnimParams.ActivityNo, int.Parse(name[8..]));
                }
                else if (name.StartsWith("Action"))
                {
                    a.SetBool(AnimParams.Action, true);
                    a.SetInteger(AnimParams.ActionType, int.Parse(name[6..]));
                }
                break;
        }
    }

    static void Wardrobe()
    {
        for (int i = 0; i < 5; i++)
        {
            var m = MotherPrefab.Build(null, new Vector3((i - 2) * 0.85f, 0, 0), 0f);
            // One index for all the categories, so each mother shows a full set, from item 0 at x
            // = -1.7 to item 4 at 1.7.
            m.Wear(i, i, i, i, i);
        }
        var view = Environment.GetEnvironmentVariable("NESTAVALE_CHARACTER_ANGLE") ?? "front";
        // The mothers face +Z, so a camera at negative Z sees their backs.
        if (view == "back") Cam(new Vector3(0, 1.3f, -4.6f), new Vector3(0, 0.85f, 0), 40f);
        else if (view == "top") Cam(new Vector3(0, 2.1f, 2.4f), new Vector3(0, 1.45f, 0), 40f);
        else if (view == "low") Cam(new Vector3(0, 0.5f, 2.6f), new Vector3(0, 0.2f, 0), 40f);
        else Cam(new Vector3(0, 1.3f, 4.6f), new Vector3(0, 0.85f, 0), 40f);
    }

    /// <summary>The mother at the origin in her first outfit, framed as NESTAVALE_CHARACTER_ANGLE says: whole, upper, legs, head or feet.</summary>
    static void Framing()
    {
        var m = MotherPrefab.Build(null, Vector3.Zero, 0f);
        m.Wear(0, 0, 0, 0, 0);
        // Each framing is a camera position and a downward tilt in degrees. For "feet", 22.5
        // degrees over a distance of 1 drops about 0.41, from height 0.45 to just above the
        // ground.
        var (at, pitch) = (Environment.GetEnvironmentVariable("NESTAVALE_CHARACTER_ANGLE") ?? "whole") switch
        {
            "upper" => (new Vector3(0, 1.3f, 1.9f), 4.5f),
            "legs" => (new Vector3(0, 0.75f, 2.0f), 7.1f),
            "head" => (new Vector3(0, 1.65f, 1.05f), 3.8f),
            "feet" => (new Vector3(0, 0.45f, 1.0f), 22.5f),
            _ => (new Vector3(0, 1.0f, 3.6f), 2.4f),
        };
        var cam = Cam(at, Vector3.Zero, 40f);
        // Replaces the turn Cam made towards the origin; only position, field of view and
        // background remain from that call. The half turn points the camera along -Z at her face,
        // and the pitch sets the height it looks at.
        cam.Transform.Rotation = Transform.Euler(pitch, 180f, 0f);
    }

    static void Expecting()
    {
        var a = MotherPrefab.Build(null, new Vector3(-0.5f, 0, 0), 90f);
        a.Wear(0, 0, 0, -1, 0);
        a.SetPregnancy(MotherParts.Expecting);
        // The one to compare with: same clothes and turn as the first, but without the pregnancy
        // shape. The third has the shape and no Wear call, so she shows what the prefab gives her.
        var b = MotherPrefab.Build(null, new Vector3(0.5f, 0, 0), 90f);
        b.Wear(0, 0, 0, -1, 0);
        var c = MotherPrefab.Build(null, new Vector3(1.5f, 0, 0), 90f);
        c.SetPregnancy(MotherParts.Expecting);
        Cam(new Vector3(0.5f, 1.2f, 3.6f), new Vector3(0.5f, 0.9f, 0), 40f);
    }
}
