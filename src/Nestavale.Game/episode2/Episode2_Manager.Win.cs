using System.Numerics;
using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.GamePlay;
using Nestavale.Game.Story;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.Episode2;

/// <summary>The won moment's picture: her, from the front, at a distance the dialog leaves readable.</summary>
public partial class Episode2_Manager
{
    /// <summary>
    /// Puts the film camera in front of her (or of the car while she sits in it) as the level's
    /// <see cref="Episode2LevelPlan.Win"/> says, clear of walls: the play camera behind her shows
    /// only her back, and the car's camera only roofs. The target arrows go with the play.
    /// </summary>
    void FrameTheWin()
    {
        hudNavSys?.Display?.SetActive(false);
        var cam = TimelineManager.Instance?.CutsceneCamera;
        if (cam is null || player is null) return;
        var view = Plan.Win;
        var seat = PlayerCar?.Get<CarConditioner_Ep2>()?.sitPoint;
        bool inCar = seat != null && player.Transform.Parent == seat.Transform;
        var subject = inCar ? PlayerCar!.Transform : player.Transform;
        var feet = subject.Position;
        var ahead = subject.Forward with { Y = 0f };
        if (ahead.LengthSquared() < 1e-6f) ahead = Vector3.UnitZ;
        ahead = Vector3.Normalize(ahead);
        float distance = inCar ? view.CarDistance : view.Distance;
        var look = feet + new Vector3(0f, inCar ? 1f : 1.1f, 0f);

        // her side of the front first, then the other, straight ahead, then further round: the first
        // with room for the whole distance, else the roomiest
        Vector3 bestEye = look + ahead;
        float bestRoom = -1f;
        // where nothing round her has room (a nook, a tall cot's canopy) the camera rises and looks down on her
        foreach (var (side, height) in Angles(view))
        {
            var dir = Vector3.Transform(ahead, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * MathF.PI / 180f));
            var level = feet + new Vector3(0f, height, 0f);
            var eye = level + dir * distance;
            // level at the lens's height, over the cots, tables and tubs she stands at, past her own
            // body (and the car she sits in), and past what she stands in (a cot's or a car's box round
            // her): only walls and what stands as tall stop it
            float room = Physics.SphereCast(level, 0.15f, dir, out var hit, distance, c => Under(c.Transform, subject) || Around(c, level))
                ? hit.Distance - 0.3f : distance;
            if (room >= distance) { bestEye = eye; break; }
            if (room > bestRoom) { bestRoom = room; bestEye = level + dir * MathF.Max(room, 0.6f); }
        }
        cam.Transform.Position = bestEye;
        cam.Transform.LookAt(look);
        BesideTheDialog(cam, subject, look, view);
        cam.Object.SetActive(true);
    }

    /// <summary>Room kept round her in the band left of the won dialog, in screen units; and under the pause button at the top.</summary>
    const float BandRoom = 12f, UnderTop = 100f;

    /// <summary>
    /// The won dialog fills the middle of the screen: the camera turns from her to its right until
    /// she stands whole in the band to the left of it, the level's own turn first; where she is
    /// too big for the band from there, the lens widens, and then the camera steps back where the
    /// room behind it lets it. Where nothing fits, the level's turn stays.
    /// </summary>
    static void BesideTheDialog(Platform.Rendering.Camera cam, Transform subject, Vector3 look, Episode2WinView view)
    {
        var eye = cam.Transform.Position;
        var facing = cam.Transform.Rotation;
        var away = (eye - look) with { Y = 0f };
        away = away.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(away);
        var shapes = new List<MeshRenderer>();
        subject.Object.GetAllInChildren(shapes);
        var ui = Engine.Require().Ui;
        float cardLeft = ui.ScreenWidth / ui.ScaleFactor / 2f - GamePlayHud.DialogWidth / 2f;
        foreach (float back in new[] { 0f, 0.75f, 1.5f, 2.5f })
        {
            if (back > 0f && (away == Vector3.Zero || Physics.SphereCast(eye, 0.2f, away, out _, back + 0.4f, c => Under(c.Transform, subject)))) break;
            cam.Transform.Position = eye + away * back;
            cam.Transform.LookAt(look);
            var from = cam.Transform.Rotation;
            foreach (float fov in new[] { view.Fov, view.Fov + 15f, view.Fov + 30f })
            {
                cam.FieldOfView = fov;
                foreach (float turn in Turns(view.Aside))
                {
                    cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f) * from;
                    if (Drawn(cam, shapes) is var (lo, hi) && lo.X >= BandRoom && hi.X <= cardLeft - BandRoom && lo.Y >= UnderTop) return;
                }
            }
        }
        cam.Transform.Position = eye;
        cam.FieldOfView = view.Fov;
        cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, view.Aside * MathF.PI / 180f) * facing;
    }

    /// <summary>The level's own turn, then from a little turn to a wide one.</summary>
    static IEnumerable<float> Turns(float aside)
    {
        yield return aside;
        for (float turn = 5f; turn <= 60f; turn += 1f) yield return turn;
    }

    /// <summary>The corners on screen of what the shapes draw, in screen units; nothing where a part is behind the lens.</summary>
    static (Vector2 lo, Vector2 hi)? Drawn(Platform.Rendering.Camera cam, List<MeshRenderer> shapes)
    {
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var part in shapes)
            for (int i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f), part.Transform.LocalToWorld);
                if (HudNavigationSystem.WorldToScreen(cam, corner) is not { } at) return null;
                lo = Vector2.Min(lo, at);
                hi = Vector2.Max(hi, at);
            }
        return lo.X <= hi.X ? (lo, hi) : null;
    }

    static IEnumerable<(float side, float height)> Angles(Episode2WinView view)
    {
        foreach (var height in new[] { view.Height, view.Height + 1f })
            foreach (var side in new[] { view.Side, -view.Side, 0f, 2f * view.Side, -2f * view.Side, 3.5f * view.Side, -3.5f * view.Side, 5.5f * view.Side, -5.5f * view.Side })
                yield return (side, height);
    }

    static bool Around(Collider c, Vector3 p)
    {
        var (min, max) = c.WorldBounds;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    static bool Under(Transform t, Transform root)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at == root) return true;
        return false;
    }
}
