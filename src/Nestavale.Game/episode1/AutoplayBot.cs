using System.Numerics;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode1;

/// <summary>
/// Plays an Episode 1 level through the player's own controls: it holds the walk and turn keys,
/// presses the spot buttons when they appear, holds the press-and-hold control and drives the
/// car. It finds its way by the level's spots, the next one being the first that is still open.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    static readonly string[] FootTags = [Tags.Action, Tags.ActionContinue, Tags.EnterPoint, Tags.EndPoint, Tags.CarBoot];
    static readonly string[] CarTags = [Tags.ParkPoint, Tags.EndPoint];

    /// <summary>Waypoints from one point to another on foot (through doorways); a straight line when null.</summary>
    public Func<Vector3, Vector3, IReadOnlyList<Vector3>>? WalkRoute;
    /// <summary>Waypoints for the car along the roads; a straight line when null.</summary>
    public Func<Vector3, Vector3, IReadOnlyList<Vector3>>? DriveRoute;

    readonly HashSet<SceneObject> done = new();
    readonly BotSteering steering = new();
    bool holding;

    static void Hold(Key key, bool down) => BotSteering.Hold(key, down);

    /// <summary>What the bot is doing, for the demo and the tests.</summary>
    public string Doing { get; private set; } = "";

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || Clock.Delta <= 0f || gm.gameWinDailog.ActiveInHierarchy || gm.gameOverDailog.ActiveInHierarchy)
        {
            ReleaseAll();
            return;
        }
        if (gm.CarControls.ActiveInHierarchy) Drive(gm);
        else OnFoot(gm);
    }

    void OnFoot(GameManager gm)
    {
        var here = gm.player.Transform;
        var spot = PlayerConditioner.instance.CollInfo;
        bool gaugeDone = holding && (gm.ActionFill.FillAmount >= 1f || !gm.ActionFilling);
        if (gm.ActionContinueBtn.ActiveInHierarchy && !gaugeDone && (spot is null || !done.Contains(spot)))
        {
            ReleaseWalk();
            Hold(Key.E, true);
            holding = true;
            Doing = "holding";
            return;
        }
        if (holding)
        {
            // the gauge is full (or the button went away): the spot is done, let go
            Hold(Key.E, false);
            holding = false;
            if (spot != null) done.Add(spot);
            return;
        }
        if (gm.ActionBtn.ActiveInHierarchy || gm.DriveBtn.ActiveInHierarchy)
        {
            ReleaseWalk();
            var button = gm.ActionBtn.ActiveInHierarchy ? "ActionBtn" : "DriveBtn";
            if (Ui.Click(button))
            {
                Doing = "pressing " + button;
                if (spot != null && spot.Name != "ReachPoint") done.Add(spot);
            }
            return;
        }
        var goal = NextSpot(gm, FootTags);
        if (goal is null) { ReleaseWalk(); Doing = "waiting"; return; }
        Follow(here, goal, WalkRoute, arrive: 0.25f, steerKeysCar: false);
    }

    void Drive(GameManager gm)
    {
        var car = gm.CarClone.Transform;
        if (gm.ParkFill.Object.ActiveInHierarchy)
        {
            Hold(Key.W, false);
            Hold(Key.A, false);
            Hold(Key.D, false);
            Hold(Key.Space, true);
            Doing = "parking";
            return;
        }
        Hold(Key.Space, false);
        var goal = NextSpot(gm, CarTags);
        if (goal is null) { ReleaseAll(); return; }
        Follow(car, goal, DriveRoute, arrive: 1.0f, steerKeysCar: true);
    }

    /// <summary>The first open spot of the level: active, its trigger on, not yet dealt with.</summary>
    SceneObject? NextSpot(GameManager gm, string[] tags)
    {
        int index = Shell.StoredIndex.Level(Keys.CurentLevel);
        var level = gm.levels.Transform.GetChild(index);
        SceneObject? best = null;
        Scan(level, tags, ref best);
        if (best is null) Scan(gm.Trails[index].Transform, tags, ref best);
        return best;
    }

    void Scan(Transform root, string[] tags, ref SceneObject? best)
    {
        for (int i = 0; i < root.ChildCount && best is null; i++)
        {
            var child = root.GetChild(i).Object;
            if (!child.ActiveInHierarchy) continue;
            var c = child.Get<BoxCollider>();
            if (c != null && c.IsTrigger && c.Enabled && Array.IndexOf(tags, child.Tag) >= 0 && !done.Contains(child)) { best = child; return; }
            Scan(child.Transform, tags, ref best);
        }
    }

    void Follow(Transform mover, SceneObject goal, Func<Vector3, Vector3, IReadOnlyList<Vector3>>? route, float arrive, bool steerKeysCar)
    {
        Doing = (steerKeysCar ? "driving to " : "walking to ") + goal.Name;
        steering.Follow(mover, goal, goal.Transform.Position, route, arrive, steerKeysCar);
    }

    static void ReleaseWalk() => BotSteering.ReleaseMoves();

    void ReleaseAll()
    {
        ReleaseWalk();
        Hold(Key.E, false);
        Hold(Key.Space, false);
        holding = false;
    }
}
