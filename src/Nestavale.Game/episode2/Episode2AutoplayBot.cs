using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.SceneBuilders.Episode2;
using Nestavale.Game.Shell;
using Nestavale.Game.Story;
using Nestavale.Game.Vehicles;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode2;

/// <summary>
/// Plays an Episode 2 level through the player's own controls: it walks the mother into the
/// level's next volume, presses the action button when it comes up, drives the car while it has
/// the wheel, and presses the skip button of each cutscene. The next volume is the first of the
/// level, in child order, that is shown and still takes visitors.
/// </summary>
public sealed class Episode2AutoplayBot : Behaviour
{
    /// <summary>Waypoints from one point to another on foot (through doorways); a straight line when null.</summary>
    public Func<Vector3, Vector3, IReadOnlyList<Vector3>>? WalkRoute;
    /// <summary>Waypoints for the car along the roads; a straight line when null.</summary>
    public Func<Vector3, Vector3, IReadOnlyList<Vector3>>? DriveRoute;

    /// <summary>How far inside a large volume the bot aims, from its nearest edge.</summary>
    const float Inside = 0.6f;

    readonly BotSteering steering = new();
    bool skipped;

    /// <summary>What the bot is doing, for the demo and the tests.</summary>
    public string Doing { get; private set; } = "";

    protected override void Update()
    {
        var gm = Episode2_Manager.instance;
        if (!gm.IsAlive() || Clock.Delta <= 0f || gm.gameWinDailog.ActiveInHierarchy || gm.gameOverDailog.ActiveInHierarchy)
        {
            BotSteering.ReleaseMoves();
            return;
        }
        if (TimelineManager.Instance?.SkipButton is { } skip && skip.Object.ActiveInHierarchy)
        {
            BotSteering.ReleaseMoves();
            // one press a cutscene: the skip leaves its last moments to play out
            if (!skipped && Ui.Click(CutsceneScreen.SkipButton)) skipped = true;
            Doing = "watching";
            return;
        }
        skipped = false;
        var car = gm.PlayerCar.Get<VehicleController>();
        if (car != null && car.PlayerControlled) Drive(gm);
        else OnFoot(gm);
    }

    void OnFoot(Episode2_Manager gm)
    {
        if (gm.ActionBtn.ActiveInHierarchy)
        {
            BotSteering.ReleaseMoves();
            if (Ui.Click(Episode2Hud.ActionButton)) Doing = "pressing the action button";
            return;
        }
        var goal = NextSpot(gm, driving: false);
        if (goal is null) { BotSteering.ReleaseMoves(); Doing = "waiting"; return; }
        Go(gm.player.Transform, goal, WalkRoute, arrive: 0.25f, car: false);
    }

    void Drive(Episode2_Manager gm)
    {
        var goal = NextSpot(gm, driving: true);
        if (goal is null) { BotSteering.ReleaseMoves(); Doing = "waiting in the car"; return; }
        Go(gm.PlayerCar.Transform, goal, DriveRoute, arrive: 1f, car: true);
    }

    void Go(Transform mover, SceneObject goal, Func<Vector3, Vector3, IReadOnlyList<Vector3>>? route, float arrive, bool car)
    {
        Doing = (car ? "driving to " : "walking to ") + goal.Name;
        steering.Follow(mover, goal, Aim(goal, mover.Position), route, arrive, car);
    }

    /// <summary>The point of a volume nearest to the mover, a little inside it: large volumes around the car are met at their edge.</summary>
    static Vector3 Aim(SceneObject goal, Vector3 from)
    {
        var box = goal.Require<BoxCollider>();
        var t = goal.Transform;
        var local = Vector3.Transform(from - t.Position, Quaternion.Inverse(t.Rotation));
        var half = box.Size / 2;
        var margin = new Vector3(MathF.Max(half.X - Inside, 0), 0, MathF.Max(half.Z - Inside, 0));
        var c = new Vector3(box.Center.X, 0, box.Center.Z);
        var near = Vector3.Clamp(new Vector3(local.X, 0, local.Z), c - margin, c + margin);
        return t.Position + Vector3.Transform(near, t.Rotation);
    }

    /// <summary>The first volume of the level being played that is shown, takes visitors and is for the mother (or for the car).</summary>
    static SceneObject? NextSpot(Episode2_Manager gm, bool driving)
    {
        var level = gm.levels.Transform.GetChild(gm.currentLvl);
        return Scan(level, driving);
    }

    static SceneObject? Scan(Transform root, bool driving)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).Object;
            if (!child.ActiveInHierarchy) continue;
            var box = child.Get<BoxCollider>();
            if (box != null && box.IsTrigger && box.Enabled && ForWhom(child) == driving) return child;
            if (Scan(child.Transform, driving) is { } found) return found;
        }
        return null;
    }

    /// <summary>True for the car's volumes, false for the mother's.</summary>
    static bool? ForWhom(SceneObject spot) =>
        spot.Tag == Tags.Park ? true
        : spot.Tag == Tags.Trigger || Array.IndexOf(Episode2Spots.ReachSpots, spot.Name) >= 0 ? false
        : null;
}
