/*
 * Builds one of two game worlds and places a single camera in it, chosen by a view name. Build
 * adds the sun, then either hands names starting with "twins" to Twins, which builds and furnishes
 * the second world, or builds the first world itself. Both paths log how many renderers the world
 * holds and end in a switch from the name to a camera. Each case there reaches Look exactly once,
 * directly with fixed coordinates or through Behind, which works them out from one of the world's
 * named spots. An unknown name logs a warning and falls back to that world's wide view.
 */
using System.Numerics;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.SceneBuilders.Prefabs.Characters;
using Nestavale.Game.SceneBuilders.Prefabs.World;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;
using Nestavale.Platform.Services;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The home world's check scene (--world): the whole Episode 1 neighbourhood under the sun,
/// seen from a named spot (--view). Room and street views stand a mother-sized figure on a
/// spot and look from where the follow camera sits, about 4 units behind her and 3 above.
/// The views starting "twins" show Episode 2's world instead, with the twins, the pram, the
/// trolley and the tray where the story puts them.
/// </summary>
public sealed class WorldCheckScene(string? view) : SceneBuilder
{
    public const string SceneName = "WorldCheck";
    public override string Name => SceneName;

    /// <summary>The views this scene knows, for the help text and for a wrong name.</summary>
    public static readonly string[] Views = ["overview", "house", "kitchen", "nursery", "living", "son", "garden", "car", "street", "shop", "shopinside", "park", "school",
        "twins", "twinsnursery", "twinsbath", "twinskitchen", "twinsshop", "twinspark", "twinshospital", "twinsdoctor"];

    protected override void Build()
    {
        Props.Sun();
        // No view given means the overview. Names are compared exactly, so "Kitchen" with a
        // capital ends in the default case.
        var name = view ?? "overview";
        // Only the prefix is tested here, so a misspelt name such as "twinsgarden" still builds
        // the second world and gets its warning there.
        if (name.StartsWith("twins", StringComparison.Ordinal))
        {
            Twins(name);
            return;
        }
        var world = HomeWorld.Build();
        // The fan is animated only if it carries a ClipPlayer; otherwise it stays still and the
        // check goes on.
        world.CeilingFan.Get<ClipPlayer>()?.Play("CeilingFanRotate");

        var renderers = new List<MeshRenderer>();
        // Inactive objects are counted too, so the number covers everything built and not just
        // what is visible at the start.
        world.Root.Object.GetAllInChildren(renderers, includeInactive: true);
        var parts = new List<string>();
        // The same count for each direct child of the root, to show which part of the world the
        // renderers belong to. Children without any are left out of the log.
        for (int i = 0; i < world.Root.ChildCount; i++)
        {
            var part = new List<MeshRenderer>();
            world.Root.GetChild(i).Object.GetAllInChildren(part, includeInactive: true);
            if (part.Count > 0) parts.Add($"{world.Root.GetChild(i).Object.Name} {part.Count}");
        }
        Log.Info($"world check: {renderers.Count} renderers ({string.Join(", ", parts)}), {world.All.Count} spots");

        // The names here and in Twins repeat the Views array by hand. A new view needs both a case
        // and an entry there, or the help text and the warning will not list it.
        switch (name)
        {
            case "overview": Look(new Vector3(0, 95, -125), new Vector3(0, 0, -12), 45f); break;
            case "house": Look(new Vector3(2, 22, -20), new Vector3(0, 0, 0), 50f); break;
            case "kitchen": Behind(world.PlayerStartKitchen); break;
            case "nursery": Behind(world.PlayerStartNursery); break;
            case "living": Behind(world.PlayerStartLiving); break;
            case "son": Behind(world.PlayerStartSonRoom); break;
            case "garden": Behind(world.PlayerStartGarden); break;
            case "car": Behind(world.CarDoorSpot); break;
            // Seen from further back than the rooms and without the figure, so the street itself
            // fills the picture.
            case "street": Behind(world.StreetStart, 6.5f, 3f, figure: false); break;
            case "shop": Behind(world.ShopDoor, 5f, 3f); break;
            case "shopinside": Behind(world.ShopShelf); break;
            case "park": Behind(world.ParkParking, 5f, 3f); break;
            case "school": Behind(world.SchoolGate, 5f, 3f); break;
            default:
                Log.Warning($"world check: no view \"{LogText.Outside(name)}\"; the views are {string.Join(", ", Views)}");
                // Same framing as "overview", so a wrong name still gives a usable picture.
                Look(new Vector3(0, 95, -125), new Vector3(0, 0, -12), 45f);
                break;
        }
    }

    /// <summary>Episode 2's world, with its people and things standing where the story uses them.</summary>
    static void Twins(string name)
    {
        var world = HomeWorld.BuildForTwins();
        var renderers = new List<MeshRenderer>();
        world.Root.Object.GetAllInChildren(renderers, includeInactive: true);
        Log.Info($"world check (twins): {renderers.Count} renderers, {world.All.Count} spots");

        // The babies lie at mattress height, moved 0.3 towards -z from the cot's position. The
        // second one also has its cry flag set, so both states can be compared side by side.
        BabyForms.Lying(null, "BedBaby1", TwinsRooms.Cot1 + new Vector3(0, HomeHouse.CotMattressTop, -0.3f), 0f);
        BabyForms.Lying(null, "BedBaby2", TwinsRooms.Cot2 + new Vector3(0, HomeHouse.CotMattressTop, -0.3f), 0f).Animator.SetBool(AnimParams.Cry, true);
        BabyForms.InTub(null, TwinsRooms.Tub);
        // The props take their places from named spots, so they follow if a spot moves. The
        // offsets are along the world's axes and ignore which way the spot faces: the trolley and
        // the pram stand towards +x, the tray 0.92 up and 0.9 towards +z.
        Episode2Props.Trolley(null, "Trolley", world[Episode2Places.ShopBabyClothes].Position + new Vector3(1.6f, 0, 0), loaded: true);
        Episode2Props.Pram(null, "Pram", world[Episode2Places.ParkPlayground].Position + new Vector3(1.2f, 0, 0));
        Episode2Props.FoodTray(null, "Tray", world[Episode2Places.KitchenWorktop].Position + new Vector3(0, 0.92f, 0.9f));
        var doctor = DoctorPrefab.Build(null, world[Episode2Places.DoctorChair].Position, 0f);
        // The flag starts an action and the integer picks which one, so the sitting pose needs
        // both.
        doctor.Animator.SetBool(AnimParams.Action, true);
        doctor.Animator.SetInteger(AnimParams.ActionType, PoseLibrary.Sitting);
        // Turned by 180 degrees against the doctor's 0, so the two face opposite ways.
        var mother = MotherPrefab.Build(null, world[Episode2Places.DoctorDesk].Position, 180f);
        mother.SetPregnancy(MotherParts.Expecting);
        mother.Wear(0, 4, 1, -1, 1);

        switch (name)
        {
            case "twins": Look(new Vector3(0, 60, -90), new Vector3(0, 0, -20), 50f); break;
            case "twinsnursery": Look(new Vector3(3.2f, 5.5f, -6.5f), new Vector3(8f, 0.4f, -3.4f), 60f); break;
            case "twinsbath": Behind(world[Episode2Places.BathTub], 3.5f, 2.6f); break;
            case "twinskitchen": Behind(world[Episode2Places.KitchenWorktop], 4f, 3f); break;
            case "twinsshop": Behind(world[Episode2Places.ShopBabyClothes], 4f, 3f); break;
            case "twinspark": Behind(world[Episode2Places.ParkPlayground], 5f, 3f); break;
            case "twinshospital": Look(new Vector3(-12f, 9f, -19f), new Vector3(-12f, 0, -36f), 55f); break;
            case "twinsdoctor": Look(new Vector3(-7.5f, 5.5f, -36.5f), new Vector3(-4.5f, 0.6f, -42f), 60f); break;
            default:
                Log.Warning($"world check: no view \"{LogText.Outside(name)}\"; the views are {string.Join(", ", Views)}");
                Look(new Vector3(0, 60, -90), new Vector3(0, 0, -20), 50f);
                break;
        }
    }

    /// <summary>A figure on the spot and the camera behind and above it, looking a little ahead of her.</summary>
    static void Behind(Transform spot, float back = 4f, float up = 3f, bool figure = true)
    {
        // The spot's rotation decides the whole shot: the figure faces along it and the camera
        // looks the same way from behind. For a spot at the origin facing +z, the defaults put the
        // eye at (0, 3, -4) and the target at (0, 1, 1.5), so the view drops 2 units over 5.5.
        var forward = spot.Forward;
        var at = spot.Position;
        if (figure) Figure(at, spot.Rotation);
        Look(at - forward * back + new Vector3(0, up, 0), at + forward * 1.5f + new Vector3(0, 1.0f, 0), 60f);
    }

    /// <summary>
    /// Creates the scene's camera, so a build should come here only once. The field of view is in
    /// degrees.
    /// </summary>
    static void Look(Vector3 eye, Vector3 target, float fov)
    {
        var o = new SceneObject("Main Camera");
        o.Transform.Position = eye;
        o.Transform.LookAt(target);
        var c = o.Add<Camera>();
        c.FieldOfView = fov;
        c.Background = Palette.SkyTop;
        // Far enough for the widest view, whose eye is about 148 units from its target, with room
        // for what lies beyond.
        c.Far = 400f;
    }

    /// <summary>A stand-in for the mother, 1.7 units tall, to judge the world's scale by.</summary>
    static void Figure(Vector3 at, Quaternion facing)
    {
        var f = new SceneObject("Figure");
        // The position is where the feet stand. The parts below are children, so they turn with
        // the figure.
        f.Transform.Position = at;
        f.Transform.Rotation = facing;
        // Centre 0.72 and height 1.44 put the body from 0 to 1.44. The head, 0.3 across at 1.52,
        // reaches from 1.37 to 1.67 and so overlaps the body a little, leaving no gap at the neck.
        Props.Shape(f.Transform, "Body", Shape.Capsule, Palette.Plum, new Vector3(0, 0.72f, 0), new Vector3(0.45f, 1.44f, 0.32f));
        Props.Shape(f.Transform, "Head", Shape.Sphere, Rgba.Hex(0xf1c9a5), new Vector3(0, 1.52f, 0), new Vector3(0.3f));
    }
}
