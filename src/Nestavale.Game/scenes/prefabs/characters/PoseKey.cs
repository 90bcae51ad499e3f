namespace Nestavale.Game.SceneBuilders;

/// <summary>A pose: its family and, for activities and actions, which one ("Activity1", "Action11").</summary>
public readonly record struct PoseKey(PoseKind Kind, int Number = 0)
{
    public string Name => Kind switch
    {
        PoseKind.Activity => "Activity" + Number,
        PoseKind.Action => "Action" + Number,
        _ => Kind.ToString(),
    };
}
