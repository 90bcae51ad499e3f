using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Episode2;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Episode2;

/// <summary>
/// Builds Episode 2's levels under the stage's levels root from <see cref="Episode2Levels"/>:
/// the starts, the step groups, the spots with their glow, indicator and items, and the links
/// between spots that the level takes itself.
/// </summary>
public sealed class Episode2LevelBuilder(Episode2Stage stage)
{
    static readonly Rgba Glow = Rgba.Hex(0xffd166);

    /// <summary>A standing body's box: what a spot's volume holds unless the plan says otherwise.</summary>
    static readonly Vector3 SpotSize = new(1.4f, 2f, 1.4f);

    public void BuildAll()
    {
        for (int i = 0; i < Episode2Levels.All.Count; i++) Build(Episode2Levels.All[i], stage.Levels.Transform.GetChild(i));
    }

    void Build(Episode2LevelPlan plan, Transform level)
    {
        Put(level.GetChild(0), plan.Start);
        Put(level.GetChild(1), plan.CarStart);
        var groups = new Transform[Episode2Levels.OwnSpots + 1];
        for (int k = Episode2Levels.FirstStep; k <= Episode2Levels.LastStep; k++)
        {
            var group = new SceneObject("Step" + k, level);
            group.SetActive(false);
            groups[k] = group.Transform;
        }
        groups[Episode2Levels.OwnSpots] = new SceneObject("Spots", level).Transform;

        var byId = new Dictionary<string, SceneObject>();
        foreach (var spot in plan.Spots) byId[spot.Id] = Spot(spot, groups[spot.Step ?? Episode2Levels.OwnSpots]);
        if (plan.Links.Count == 0) return;
        var steps = level.Object.Add<Episode2Steps>();
        steps.Used = plan.Links.Select(l => byId[l.Used]).ToArray();
        steps.Offers = plan.Links.Select(l => byId[l.Offers]).ToArray();
        steps.PutsAway = plan.Links.Select(l => l.PutsAway).ToArray();
    }

    /// <summary>Where a place of the plan is in the world, and its heading.</summary>
    public (Vector3 At, Quaternion Rotation) Resolve(Place place)
    {
        var anchor = stage.World[place.Anchor];
        var rotation = place.Facing is float yaw ? Platform.Core.Transform.Euler(0, yaw, 0) : anchor.Rotation;
        return (anchor.Position + place.Offset, rotation);
    }

    void Put(Transform marker, Place place)
    {
        var (at, rotation) = Resolve(place);
        marker.Position = at;
        marker.Rotation = rotation;
    }

    /// <summary>A volume with its name and tag, the glow that marks it as child 0, its items after it, and an indicator on the screen.</summary>
    SceneObject Spot(Episode2SpotPlan plan, Transform parent)
    {
        var s = new SceneObject(plan.Name, parent) { Tag = plan.Tag };
        Put(s.Transform, plan.At);
        var box = s.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = plan.Size ?? SpotSize;
        box.Center = new Vector3(0, box.Size.Y / 2, 0);

        var glow = Props.Shape(s.Transform, "Glow", Shape.Cylinder, Glow.WithAlpha(0.6f), new Vector3(0, 0.03f, 0),
            new Vector3(MathF.Min(box.Size.X, 3f), 0.02f, MathF.Min(box.Size.Z, 3f)));
        glow.Require<MeshRenderer>().Material.Unlit = true;
        glow.Add<Bounce3D>();
        foreach (var item in plan.Items) Item(item, s.Transform);

        var marker = s.Add<HudNavigationElement>();
        marker.Icon = plan.Tag == Tags.Park ? Sprites.Car : Sprites.Star;
        s.SetActive(plan.Shown);
        return s;
    }

    void Item(Episode2ItemPlan item, Transform spot)
    {
        var (at, rotation) = Resolve(item.At);
        var thing = item.Prop switch
        {
            Episode2Levels.ShelfToy1 => Episode2Props.Toy(spot, item.Prop, 0, Vector3.Zero),
            Episode2Levels.ShelfToy2 => Episode2Props.Toy(spot, item.Prop, 1, Vector3.Zero),
            Episode2Levels.TableTray => Episode2Props.FoodTray(spot, item.Prop, Vector3.Zero),
            _ => throw new ArgumentException("no prop called " + item.Prop, nameof(item)),
        };
        thing.Transform.Position = new Vector3(at.X, item.Height, at.Z);
        thing.Transform.Rotation = rotation;
    }
}
