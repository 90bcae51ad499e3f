namespace Nestavale.Game.Camera;

/// <summary>The camera quantity a control changes.</summary>
public enum TargetEnum
{
    Height = 0,
    Distance = 1,
    PanX = 2,
    PanY = 3,
    /// <summary>Reserved for turning about the target; no quantity moves with it.</summary>
    Pivot = 4,
}
