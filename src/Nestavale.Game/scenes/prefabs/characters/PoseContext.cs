namespace Nestavale.Game.SceneBuilders.Prefabs.Characters;

/// <summary>What a pose needs to know: the rig's own clock, where the stride is, how far sitting lowers the hips.</summary>
public readonly record struct PoseContext(float Time, float Phase, float SeatDrop);
