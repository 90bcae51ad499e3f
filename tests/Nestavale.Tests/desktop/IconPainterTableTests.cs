using System.Reflection;
using System.Runtime.Loader;
using Nestavale.Game.Shell;

namespace Nestavale.Tests.Desktop;

/// <summary>
/// The host paints one icon per sprite name when it starts: a name on <see cref="Sprites.All"/>
/// without a drawing shows as nothing, and a drawing under a name no screen can ask for is dead.
/// The desktop build beside this one is loaded on its own (its types only, no window) to read
/// the painter's table.
/// </summary>
public class IconPainterTableTests
{
    [Fact]
    public void EverySpriteHasADrawingAndEveryDrawingASprite()
    {
        var dll = DesktopProcess.Dll();
        var resolver = new AssemblyDependencyResolver(dll);
        var context = new AssemblyLoadContext("icon-painter-table", isCollectible: true);
        // the game and the engine come from this test's own load; Raylib-cs from the desktop build
        context.Resolving += (ctx, name) => resolver.ResolveAssemblyToPath(name) is { } path ? ctx.LoadFromAssemblyPath(path) : null;
        try
        {
            // found by its name alone, so the test does not care which namespace the painter sits in
            var painter = context.LoadFromAssemblyPath(dll).GetExportedTypes().Single(t => t.Name == "IconPainter");
            var names = (IReadOnlyCollection<string>)painter.GetProperty("Names", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;

            Assert.Equal(Sprites.All.Count, Sprites.All.Distinct().Count());
            Assert.Empty(Sprites.All.Except(names));
            Assert.Empty(names.Except(Sprites.All));
        }
        finally { context.Unload(); }
    }
}
