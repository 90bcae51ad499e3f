using Nestavale.Platform.Core;

namespace Nestavale.Tests.Analytics;

/// <summary>A scene whose objects a test places in code, as the scene editor would.</summary>
public sealed class CodeScene(Action build) : SceneBuilder
{
    public const string SceneName = "T";

    public override string Name => SceneName;

    protected override void Build() => build();
}
