using System.Numerics;
using Nestavale.Platform.Core;
using Nestavale.Platform.Input;

namespace Nestavale.Game.Episode1;

/// <summary>
/// How the autoplay bots move the mother or the car: along a route of waypoints to a goal,
/// turning with the left and right keys and going with the forward key as a player would, and
/// turning aside when the body has not moved for a while. Both episodes' bots steer with it.
/// </summary>
public sealed class BotSteering
{
    SceneObject? target;
    IReadOnlyList<Vector3> path = [];
    int next;
    Vector3 lastPosition;
    float stuckFor;

    // the bot's keys are its own: the window's feeder reports the player's idle keyboard every frame without letting them go
    public static void Hold(Key key, bool down) => Engine.Require().Input.SetKey(key, down, KeySource.Script);

    /// <summary>
    /// Steers <paramref name="mover"/> one frame towards <paramref name="at"/>, the goal of
    /// <paramref name="goal"/>, along <paramref name="route"/> (a straight line when null or when
    /// it finds no way); the car also backs up when the way lies behind it.
    /// </summary>
    public void Follow(Transform mover, SceneObject goal, Vector3 at, Func<Vector3, Vector3, IReadOnlyList<Vector3>>? route, float arrive, bool car)
    {
        var here = Flat(mover.Position);
        if (goal != target)
        {
            target = goal;
            path = Route(route, mover.Position, at);
            next = 0;
            stuckFor = 0;
        }
        while (next < path.Count - 1 && Vector3.Distance(here, Flat(path[next])) < (car ? 3f : 0.45f)) next++;
        var aim = Flat(path[Math.Min(next, path.Count - 1)]);
        var to = aim - here;
        float distance = to.Length();

        float want = MathF.Atan2(to.X, to.Z);
        var f = mover.Forward;
        float have = MathF.Atan2(f.X, f.Z);
        float diff = Wrap(want - have) * 180f / MathF.PI;

        // a body that has not moved for a while turns aside and finds its path again
        stuckFor = Vector3.Distance(here, lastPosition) < 0.2f * Clock.Delta ? stuckFor + Clock.Delta : 0f;
        lastPosition = here;
        if (stuckFor > 1.5f)
        {
            path = Route(route, mover.Position, at);
            next = 0;
            stuckFor = 0;
            diff += 90f;
        }

        float deadZone = car ? 4f : 6f;
        Hold(Key.A, diff < -deadZone);
        Hold(Key.D, diff > deadZone);
        bool go = MathF.Abs(diff) < (car ? 75f : 35f) && (distance > arrive * 0.2f || next < path.Count - 1);
        Hold(Key.W, go);
        Hold(Key.S, car && MathF.Abs(diff) >= 75f);
    }

    /// <summary>Forgets the goal, so the next one is routed afresh even if it is the same object.</summary>
    public void Forget() => target = null;

    static IReadOnlyList<Vector3> Route(Func<Vector3, Vector3, IReadOnlyList<Vector3>>? route, Vector3 from, Vector3 to)
    {
        var way = route?.Invoke(from, to);
        return way is { Count: > 0 } ? way : [to];
    }

    public static void ReleaseMoves()
    {
        Hold(Key.W, false);
        Hold(Key.A, false);
        Hold(Key.D, false);
        Hold(Key.S, false);
    }

    static float Wrap(float a)
    {
        while (a > MathF.PI) a -= 2 * MathF.PI;
        while (a < -MathF.PI) a += 2 * MathF.PI;
        return a;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
