namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>What a loading panel can show of the load behind it.</summary>
public enum LoadingShows
{
    /// <summary>A load in the background that reports its progress: the bar and its percentage.</summary>
    BarAndPercent,
    /// <summary>A load in the background, its bar without a percentage.</summary>
    Bar,
    /// <summary>Nothing measured (a wait, then a blocking load): hopping dots instead of a bar.</summary>
    Busy,
}
