namespace Nestavale.Game.Ads;

/// <summary>Where a to-do entry stands.</summary>
public enum State
{
    UnChecked = 0,
    Done = 1,
}
