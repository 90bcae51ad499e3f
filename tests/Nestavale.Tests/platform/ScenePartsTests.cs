using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Platform;

/// <summary>What a builder keeps with its scene is found on that scene, and goes with it.</summary>
public class ScenePartsTests
{
    sealed class Anchors(string madeBy) { public string MadeBy { get; } = madeBy; }

    [Fact]
    public void A_part_kept_while_a_scene_builds_in_steps_is_on_that_scene_only_and_a_reload_brings_a_new_one()
    {
        int builds = 0;
        using var e = new BareEngine()
            .Scene("Home", () => Scenes.Building.Set(new Anchors("Home " + ++builds)), 0.5f)
            .Scene("Menu", () => new SceneObject("Title"));
        e.Engine.Start("Menu");
        Assert.Null(Scenes.Active.Get<Anchors>());

        var load = Scenes.LoadAsync("Home");
        var menu = Scenes.Active;
        while (!load.IsDone) e.Step(1, 0.02f);
        // built beside the running menu, which never held it
        Assert.Null(menu.Get<Anchors>());
        Assert.Equal("Home 1", Scenes.Active.Get<Anchors>()?.MadeBy);

        Scenes.Reload();
        e.Step(1, 0.02f);
        Assert.Equal("Home 2", Scenes.Active.Get<Anchors>()?.MadeBy);

        Scenes.Load("Menu");
        e.Step(1, 0.02f);
        Assert.Equal("Menu", Scenes.Active.Name);
        Assert.Null(Scenes.Active.Get<Anchors>());
    }
}
