using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Tests.Harness;

namespace Nestavale.Tests.Content;

/// <summary>
/// Every scene as its builder leaves it: each component's required fields (those declared without "?")
/// hold something, on every object, shown or not, including the persistent ones the scene brings.
/// </summary>
public class WiringTests
{
    public static TheoryData<string> Scenes()
    {
        using var game = new GameHarness();
        var names = new TheoryData<string>();
        foreach (var name in game.Engine.Scenes.Names) names.Add(name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_required_field_is_wired(string scene)
    {
        using var game = new GameHarness().WithSettings((Keys.CheckLanguage, 1)).Boot(scene);
        var components = new List<Component>();
        foreach (var root in game.Engine.Scenes.Active.Roots.Concat(game.Engine.Scenes.Persistent.Roots))
            root.GetAllInChildren(components, includeInactive: true);
        Assert.NotEmpty(components);
        var unwired = components.SelectMany(c => Wiring.Unwired(c).Select(f => $"{f} on \"{c.Object.Name}\"")).Distinct().ToList();
        Assert.True(unwired.Count == 0, string.Join(Environment.NewLine, unwired));
    }
}
