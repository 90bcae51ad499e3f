using Nestavale.Game.Hud;
using Nestavale.Game.SceneBuilders.Prefabs;
using Nestavale.Game.Shell;
using Nestavale.Platform.Ui;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Content;

/// <summary>
/// Every sprite an image of a real scene names is on the list the host paints its icons from, or
/// is a picture the run holds (a downloaded promotional image); the desktop smoke tests check that
/// the host paints every name on that list, and the picture test that it draws pictures.
/// </summary>
public class SpriteNameTests
{
    [Fact]
    public void Every_sprite_on_every_screen_is_one_the_host_paints()
    {
        using var game = new GameHarness();
        var unknown = new List<string>();
        int named = 0;
        foreach (var scene in game.Engine.Scenes.Names.ToList())
        {
            game.Boot(scene);
            // the HUD makes a target's marker only once the target comes on during a drive: make the marker each target would get
            var canvas = UiKit.Canvas("SpriteCheck").Transform;
            foreach (var target in Everything<HudNavigationElement>(game)) _ = new HudIndicator(canvas, target);
            foreach (var image in Everything<Image>(game))
            {
                if (image.Sprite.Length == 0) continue;
                named++;
                if (!Sprites.All.Contains(image.Sprite) && !IsPicture(game, image.Sprite)) unknown.Add($"{scene}: \"{image.Object.Name}\" shows \"{image.Sprite}\"");
            }
        }
        Assert.True(named > 0, "no image of any scene names a sprite");
        Assert.Empty(unknown.Distinct());
    }

    /// <summary>A picture of the run, by its name; a name with the pictures' prefix that the run does not hold draws only the plain shape.</summary>
    static bool IsPicture(GameHarness game, string sprite) =>
        sprite.StartsWith(Pictures.Prefix, StringComparison.Ordinal) && game.Engine.Pictures.TryGet(sprite, out _);

    /// <summary>Every component of the kind in the running and the persistent scene, shown or not.</summary>
    static List<T> Everything<T>(GameHarness game) where T : class
    {
        var found = new List<T>();
        foreach (var root in game.Engine.Scenes.Active.Roots.Concat(game.Engine.Scenes.Persistent.Roots))
            root.GetAllInChildren(found, includeInactive: true);
        return found;
    }
}
