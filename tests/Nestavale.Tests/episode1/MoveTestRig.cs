using System.Numerics;
using Nestavale.Game.Episode1;
using Nestavale.Game.Shell;
using Nestavale.Platform.Animation;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Tests.Episode1;

/// <summary>
/// Scene pieces for the movement and small-component tests: a level manager that never wakes
/// (so only the fields these components read are in play), a floor and the mother.
/// </summary>
static class MoveTestRig
{
    /// <summary>A sleeping manager in the instance slot, with ten levels of four children each.</summary>
    public static GameManager Manager()
    {
        var host = new SceneObject("GameManager");
        host.SetActive(false);
        var gm = host.Add<GameManager>();
        gm.levels = new SceneObject("Levels");
        for (int l = 0; l < 10; l++)
        {
            var level = new SceneObject("Level" + l, gm.levels.Transform);
            for (int c = 0; c < 4; c++)
                new SceneObject($"Level{l}Child{c}", level.Transform).Transform.LocalPosition = new Vector3(10 * l, 0, 3 * c);
        }
        gm.Baloon1 = new SceneObject("Baloon1");
        gm.Baloon2 = Hidden("Baloon2");
        gm.LeftRightBaloon = Hidden("LeftRightBaloon");
        gm.gameWinDailog = Hidden("GameWin");
        GameManager.instance = gm;
        return gm;
    }

    static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }

    /// <summary>A solid floor whose top is at y = 0, <paramref name="size"/> wide and deep around the origin.</summary>
    public static void Floor(float size = 40f)
    {
        var c = new SceneObject("Floor").Add<BoxCollider>();
        c.Center = new Vector3(0, -0.5f, 0);
        c.Size = new Vector3(size, 1, size);
    }

    /// <summary>The mother as the level scene makes her: body, body box, rig parameters and the walk.</summary>
    public static Move Player(Vector3 at, float yawDegrees = 0f)
    {
        var o = new SceneObject("Player") { Tag = Tags.Player };
        o.Transform.Position = at;
        o.Transform.Rotation = Transform.Euler(0, yawDegrees, 0);
        o.Add<Rigidbody>();
        var box = o.Add<BoxCollider>();
        box.Center = new Vector3(0, 0.9f, 0);
        box.Size = new Vector3(0.5f, 1.8f, 0.5f);
        o.Add<Animator>();
        return o.Add<Move>();
    }
}
