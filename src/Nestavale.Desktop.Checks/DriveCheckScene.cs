/*
 * Sets up a small village where the family car can be driven without loading a level. Build makes
 * the surroundings first, then the car, whose controller the chase camera and the control buttons
 * need, and last the HUD, which is given both the camera and the car. Visible shapes and colliders
 * are separate things here: the walls, the shop and the home get their collider through Solid, the
 * ground its own. NESTAVALE_DRIVE_VIEW then alters the finished scene, so its cases may rely on
 * everything built before.
 */
using System.Numerics;
using Nestavale.Game.Camera;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Desktop.Checks;

/// <summary>
/// The driving check scene (--drive): the family car on a village road between low walls, seen
/// from its chase camera, with the car controls and two HUD targets, the shop ahead and home
/// behind. Drive it with W S A D or the arrows, Space brakes. NESTAVALE_DRIVE_VIEW picks
/// another look: "moving" (the car driven by held keys, turning right), "side" (the car
/// from the front left, standing still).
/// </summary>
public sealed class DriveCheckScene : SceneBuilder
{
    public const string SceneName = "DriveCheck";
    public override string Name => SceneName;

    static readonly Rgba Asphalt = Rgba.Hex(0x6d6474);
    static readonly Rgba Kerb = Rgba.Hex(0xe9dccb);
    static readonly Rgba Brick = Rgba.Hex(0xc7745a);
    static readonly Rgba Stone = Rgba.Hex(0xdcc9ae);

    protected override void Build()
    {
        Props.Sun();
        // The root sits at the origin, so local positions given under it are world positions too.
        var world = Props.Root("Village", Vector3.Zero).Transform;
        Ground(world);
        Road(world);
        Walls(world);
        Scenery(world);

        var shop = Shop(world, new Vector3(5f, 0, 46f));
        var home = Props.House(world, "Home", new Vector3(-1.5f, 0, -34f), 180f);
        // The centre is half the height, which puts the bottom of the box on the ground. It is
        // added to the turned house, so it turns with it.
        Solid(home, new Vector3(0, 1.5f, 0), new Vector3(4.4f, 3f, 3.4f));

        var car = FamilyCarPrefab.Build();
        // Right of the centre line: the road is 7 wide, from x = -3.5 to 3.5.
        car.Transform.Position = new Vector3(1.6f, 0, 0);
        var controller = car.Get<VehicleController>();

        var chase = CarFollowCamera.Build(car: controller);
        chase.bumper = chase.Object.Add<CameraBumper>();
        // Stops the build with a clear message, because the background and the HUD below both need
        // this camera.
        var camera = chase.RigCamera ?? throw new InvalidOperationException("the chase rig has no camera");
        camera.Background = Palette.SkyTop;

        var canvas = UiKit.Canvas("CarCanvas", 5, hud: true);
        CarControlsPanel.Build(canvas.Transform, controller);
        Mission(canvas.Transform);

        // The marker heights clear the buildings: the shop's highest part, its sign, ends at 3.9 +
        // 0.4 = 4.3, below the 5.5 given here.
        Target(shop, "cookie", Palette.Coral, 5.5f);
        Target(home.Transform, "home", Palette.Teal, 4.6f);

        // as the level does when the mother gets in: the HUD rides with the car, placed at the origin
        var hud = new SceneObject("hudsys");
        var nav = hud.Add<HudNavigationSystem>();
        hud.Transform.SetParent(car.Transform);
        // World position, set after parenting, so the HUD lands at the origin and keeps that
        // offset from the car from then on.
        hud.Transform.Position = Vector3.Zero;
        nav.PlayerCamera = camera;
        nav.Player = car.Transform;

        // With the variable unset or unknown no case applies, and the car waits under the chase
        // camera for the player's keys.
        switch (Environment.GetEnvironmentVariable("NESTAVALE_DRIVE_VIEW"))
        {
            case "moving":
                // The HUD is already a child of the car, so this move from 1.6 to -1.8 carries it
                // along to x = -3.4.
                car.Transform.Position = new Vector3(-1.8f, 0, 0);
                new SceneObject("Autopilot").Add<DriveCheckAutopilot>();
                break;
            case "side":
                // The chase rig is switched off so that it does not compete with the side camera
                // for the picture.
                chase.Object.SetActive(false);
                var side = new SceneObject("SideCamera");
                // Measured from the car, which stands at x = 1.6 in this view, so the camera ends
                // up at (-3.9, 2.2, 4.5).
                side.Transform.Position = car.Transform.Position + new Vector3(-5.5f, 2.2f, 4.5f);
                side.Transform.LookAt(car.Transform.Position + new Vector3(0, 0.8f, 0));
                var sideCam = side.Add<Camera>();
                sideCam.FieldOfView = 45f;
                sideCam.Background = Palette.SkyTop;
                // The HUD still holds the chase camera from above; it must be given the one now in
                // use, or the markers would be placed for a view nobody sees.
                nav.PlayerCamera = sideCam;
                break;
        }
    }

    static void Ground(Transform world)
    {
        Props.Shape(world, "Grass", Shape.Plane, Palette.Grass, Vector3.Zero, new Vector3(160, 1, 160));
        var floor = new SceneObject("GroundCollider", world);
        // The box is 1 thick, so lowering its centre by half puts its top at y = 0, level with the
        // visible grass.
        floor.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        floor.Add<BoxCollider>().Size = new Vector3(160, 1, 160);
        // darker patches break up the lawn
        for (int i = 0; i < 14; i++)
        {
            // Even patches go left, odd ones right. The remainder applies to i * 1.7 before 12 is
            // added, which keeps them at least 12 from the centre line, clear of the road: i = 5
            // gives 20.5, and i = 13 gives 22.1 % 20 + 12 = 14.1.
            float x = (i % 2 == 0 ? -1 : 1) * (12 + i * 1.7f % 20);
            float z = -40 + i * 7.3f;
            Props.Shape(world, "Patch", Shape.Cylinder, Palette.GrassDark, new Vector3(x, 0.005f, z), new Vector3(5 + i % 3, 0.01f, 3 + i % 4));
        }
    }

    static void Road(Transform world)
    {
        Props.Shape(world, "Road", Shape.Box, Asphalt, new Vector3(0, 0.01f, 5), new Vector3(7f, 0.02f, 110f));
        // Raised by 0.002 over the main road, so the two surfaces do not flicker where they cross.
        // Tops rise in order: road 0.02, crossing 0.022, dashes 0.03.
        Props.Shape(world, "CrossRoad", Shape.Box, Asphalt, new Vector3(0, 0.012f, 24), new Vector3(60f, 0.02f, 6.5f));
        Props.Shape(world, "KerbLeft", Shape.Box, Kerb, new Vector3(-3.7f, 0.06f, 5), new Vector3(0.4f, 0.12f, 110f));
        Props.Shape(world, "KerbRight", Shape.Box, Kerb, new Vector3(3.7f, 0.06f, 5), new Vector3(0.4f, 0.12f, 110f));
        for (int i = 0; i < 22; i++)
        {
            float z = -48 + i * 5f;
            // Leaves the crossing, z = 20.75 to 27.25, without dashes: those at 22 and 27 fall
            // out, while 17 and 32 stay.
            if (MathF.Abs(z - 24) < 4) continue;
            Props.Shape(world, "Dash", Shape.Box, Rgba.Hex(0xfff4d6), new Vector3(0, 0.025f, z), new Vector3(0.18f, 0.01f, 2.2f));
        }
    }

    static void Walls(Transform world)
    {
        // low garden walls along the road, with gaps at the crossing
        foreach (float side in new[] { -1f, 1f })
        {
            // Centre and length give the span: this wall runs from z = -8 to 20 and stops short of
            // the crossing at 20.75. The second runs from -38 to -14, which leaves a gap of 6
            // between them.
            Wall(world, $"Wall{(side < 0 ? "L" : "R")}1", new Vector3(side * 5.2f, 0, 6f), new Vector3(0.5f, 1f, 28f));
            Wall(world, $"Wall{(side < 0 ? "L" : "R")}2", new Vector3(side * 5.2f, 0, -26f), new Vector3(0.5f, 1f, 24f));
        }
        Wall(world, "WallFar", new Vector3(-16f, 0, 30f), new Vector3(10f, 1.2f, 0.5f));
        // Closes the road just past its end: the asphalt stops at z = 60 and the barrier begins at
        // 61.7.
        Wall(world, "Barrier", new Vector3(0, 0, 62f), new Vector3(12f, 1.1f, 0.6f));
    }

    /// <summary>
    /// The position is the foot of the wall, so bricks and collider are lifted by half the height.
    /// The coping rests on top and juts out 0.06 on each side, and the collider leaves it out.
    /// </summary>
    static void Wall(Transform world, string name, Vector3 at, Vector3 size)
    {
        var wall = new SceneObject(name, world);
        wall.Transform.LocalPosition = at;
        Props.Shape(wall.Transform, "Bricks", Shape.Box, Brick, new Vector3(0, size.Y / 2, 0), size);
        Props.Shape(wall.Transform, "Coping", Shape.Box, Stone, new Vector3(0, size.Y + 0.06f, 0), new Vector3(size.X + 0.12f, 0.12f, size.Z + 0.12f));
        Solid(wall, new Vector3(0, size.Y / 2, 0), size);
    }

    /// <summary>
    /// Centre and size are in the object's own space. Nothing ties them to the drawn shapes, so
    /// resizing a building means changing its box as well.
    /// </summary>
    static void Solid(SceneObject o, Vector3 centre, Vector3 size)
    {
        var box = o.Add<BoxCollider>();
        box.Center = centre;
        box.Size = size;
    }

    static void Scenery(Transform world)
    {
        var spots = new[]
        {
            new Vector3(-8, 0, 2), new Vector3(-9.5f, 0, 12), new Vector3(8.5f, 0, -4), new Vector3(9, 0, 10),
            new Vector3(-8, 0, -14), new Vector3(8, 0, -18), new Vector3(-12, 0, 40), new Vector3(14, 0, 36),
            new Vector3(-7.5f, 0, 52), new Vector3(16, 0, 52), new Vector3(-20, 0, 18), new Vector3(22, 0, 16),
        };
        // Sizes repeat in threes, 1.1, 1.35 and 1.6, so neighbours in the list differ.
        for (int i = 0; i < spots.Length; i++) Props.Tree(world, "Tree", spots[i], 1.1f + i % 3 * 0.25f);
        Props.House(world, "Neighbour", new Vector3(-11f, 0, 5f), 90f);
        Props.House(world, "Neighbour2", new Vector3(12f, 0, 2f), -90f);
        Props.Fence(world, "Fence", new Vector3(6.5f, 0, 20.5f), 12);
    }

    static Transform Shop(Transform world, Vector3 at)
    {
        var shop = new SceneObject("Shop", world);
        shop.Transform.LocalPosition = at;
        var t = shop.Transform;
        Props.Shape(t, "Walls", Shape.Box, Rgba.Hex(0xfde2c6), new Vector3(0, 1.6f, 0), new Vector3(6f, 3.2f, 4f));
        Props.Shape(t, "Roof", Shape.Box, Rgba.Hex(0x8e6fb8), new Vector3(0, 3.35f, 0), new Vector3(6.4f, 0.3f, 4.4f));
        // Five stripes of 1.2 with centres from -2.4 to 2.4 cover the full 6 of the front, with
        // coral at both ends.
        for (int i = 0; i < 5; i++)
            Props.Shape(t, "Awning", Shape.Box, i % 2 == 0 ? Palette.Coral : Rgba.White, new Vector3(-2.4f + i * 1.2f, 2.55f, -2.35f), new Vector3(1.2f, 0.1f, 0.9f), new Vector3(-20, 0, 0));
        // The front is the -Z side, towards the car's start. The wall ends at z = -2, so window
        // and door sit at -2.02 to stand out a little instead of vanishing into it.
        Props.Shape(t, "Window", Shape.Box, Palette.Window, new Vector3(-1.4f, 1.3f, -2.02f), new Vector3(2f, 1.2f, 0.06f));
        Props.Shape(t, "Door", Shape.Box, Rgba.Hex(0x8a5a3c), new Vector3(1.4f, 1f, -2.02f), new Vector3(1f, 2f, 0.06f));
        var sign = Props.Shape(t, "Sign", Shape.Box, Palette.Sun, new Vector3(0, 3.9f, -2.1f), new Vector3(3.2f, 0.8f, 0.12f));
        // Unlit keeps the sign at its full colour, although its front may be turned from the sun.
        sign.Require<MeshRenderer>().Material.Unlit = true;
        // Matches the walls only; the awning and the sign reach out in front of this box.
        Solid(shop, new Vector3(0, 1.6f, 0), new Vector3(6f, 3.2f, 4f));
        return t;
    }

    static void Target(Transform at, string icon, Rgba colour, float height)
    {
        var e = at.Object.Add<HudNavigationElement>();
        e.Icon = icon;
        e.Color = colour;
        e.MarkerHeight = height;
    }

    /// <summary>
    /// The card is a fixed text: nothing here checks whether the car has reached the shop or
    /// parked.
    /// </summary>
    static void Mission(Transform canvas)
    {
        var card = UiKit.Card(canvas, new CardPiece("MissionBrief") { At = UiKit.TopLeft, Offset = new(230, 70), Size = new(400, 84) });
        UiKit.Icon(card.Transform, new IconPiece("Icon")
        {
            At = UiKit.CenterLeft(), Offset = new(42, 0), Size = 40, Sprite = "car", Color = Palette.Coral,
        });
        UiKit.Text(card.Transform, new TextPiece("Text")
        {
            Offset = new(28, 0), Size = new(320, 70),
            Term = "Drive to the shop and park", Color = Palette.Plum, FontSize = 27f, Localize = false,
        });
    }
}
