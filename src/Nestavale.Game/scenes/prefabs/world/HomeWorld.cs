using System.Numerics;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The family's home and neighbourhood, around the origin: the open-topped house and its garden,
/// the street with the shop to the east and the park and school to the west. In Episode 2 the
/// house has grown for the twins and the hospital stands across the street.
/// </summary>
public static class HomeWorld
{
    /// <summary>Builds Episode 1's world into the scene being built and returns its spots and routes.</summary>
    public static WorldAnchors Build() => Build(twins: false);

    /// <summary>
    /// Builds Episode 2's world: the house with the twins' nursery and the bathroom, the shop's
    /// trolleys and baby clothes, the park's swings and the hospital; its spots are named in
    /// <see cref="Episode2Places"/>.
    /// </summary>
    public static WorldAnchors BuildForTwins() => Build(twins: true);

    static WorldAnchors Build(bool twins)
    {
        var root = new SceneObject(twins ? "TwinsWorld" : "HomeWorld");
        var t = root.Transform;

        Props.Shape(t, "Grass", Shape.Plane, Palette.Grass, new Vector3(0, 0, -12.5f), new Vector3(320, 1, 220));
        var ground = new SceneObject("Ground", t);
        var floor = ground.Add<BoxCollider>();
        floor.Center = new Vector3(0, -0.5f, -12.5f);
        floor.Size = new Vector3(200, 1, 125);

        // soft hills all round beyond the edge of the neighbourhood close the horizon
        foreach (var (x, z, sx, sz) in new[] { (-10f, 80f, 150f, 45f), (-95f, 40f, 60f, 70f), (95f, 30f, 60f, 80f), (-45f, -105f, 120f, 45f), (60f, -100f, 110f, 40f) })
            Props.Shape(t, "Hill", Shape.Sphere, Palette.GrassDark, new Vector3(x, -6f, z), new Vector3(sx, 26f, sz));

        var anchors = new AnchorSet(new SceneObject("Anchors", t).Transform);
        HomeHouse.Build(t, anchors, forTwins: twins);
        HomeGarden.Build(t, anchors);
        HomeStreet.Build(t, anchors);
        Shop.Build(t, anchors);
        Park.Build(t, anchors);
        if (twins)
        {
            TwinsErrands.Build(t, anchors);
            Hospital.Build(t, anchors);
        }

        var fan = t.Child("House").Child("LivingRoom").Child("CeilingFan").Object;
        return new WorldAnchors(t, floor, fan, anchors.Spots, anchors.Surfaces, new WalkMap(Footprints(root, floor), twins ? HomeRoutes.Waypoints().Concat(TwinsRoutes.Waypoints()) : HomeRoutes.Waypoints()));
    }

    /// <summary>What a walker bumps into, seen from above: every solid below head height, and the parked car.</summary>
    static IEnumerable<(Vector2, Vector2)> Footprints(SceneObject root, BoxCollider floor)
    {
        var colliders = new List<BoxCollider>();
        root.GetAllInChildren(colliders, includeInactive: true);
        foreach (var c in colliders)
        {
            if (c == floor || c.IsTrigger) continue;
            var (min, max) = c.WorldBounds;
            if (max.Y < 0.15f || min.Y > 1.8f) continue;
            yield return (new Vector2(min.X, min.Z), new Vector2(max.X, max.Z));
        }
        yield return HomeRoutes.ParkedCarFootprint;
    }
}
