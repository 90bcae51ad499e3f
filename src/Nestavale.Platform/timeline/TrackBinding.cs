namespace Nestavale.Platform.Timeline;

/// <summary>
/// A track joined to its scene object for one play. The player poses every track first, then
/// switches objects off, then on, then passes markers: objects switched on and off fire game
/// events, which then see the cutscene's moves and cameras already in place.
/// </summary>
internal abstract class TrackBinding
{
    /// <summary>Sets the continuous state (poses, camera, parameters, subtitle) at <paramref name="time"/>.</summary>
    public virtual void Pose(float time, bool jumped) { }
    public virtual void SwitchOff(float time) { }
    public virtual void SwitchOn(float time) { }
    /// <summary>Playback went from <paramref name="from"/> to <paramref name="to"/>, by playing or by a jump.</summary>
    public virtual void Pass(float from, float to, bool jumped) { }

    /// <summary>The index of the last key at or before <paramref name="time"/>, or -1 before the first.</summary>
    internal static int LastAtOrBefore<T>(T[] keys, float time, Func<T, float> timeOf)
    {
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (timeOf(keys[mid]) <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }
}
