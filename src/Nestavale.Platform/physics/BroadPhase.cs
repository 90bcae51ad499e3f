using System.Numerics;
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Physics;

/// <summary>
/// The colliders' world boxes, read once and sorted along x, so that finding the boxes a box
/// meets skips every box that ends before it starts or starts after it ends along x, instead
/// of trying every collider. The boxes are read again only after something moved, changed
/// shape, or joined or left the colliders.
/// </summary>
internal sealed class BroadPhase
{
    readonly WorldChanges changes;
    long listVersion;
    long refreshedAt = -1;
    bool listChanged = true;
    int count, sorted;
    Vector3[] mins = [], maxs = [];
    // collider indices by the x where their box starts; boxes with no number along x meet nothing and wait at the back
    int[] order = [], aside = [];
    // reach[k]: the furthest x that any of the first k + 1 sorted boxes gets to, so the search can skip the front
    float[] reach = [];

    internal BroadPhase(WorldChanges changes) => this.changes = changes;

    /// <summary>Changes whenever an answer given before may no longer hold.</summary>
    public long Stamp => changes.Moves + listVersion;

    public void ListChanged()
    {
        listVersion++;
        listChanged = true;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the indices, in increasing order and greater than
    /// <paramref name="after"/>, of the colliders whose boxes meet the box grown by
    /// <paramref name="margin"/> (touching counts). Returns the <see cref="Stamp"/> the answer holds for.
    /// </summary>
    public long Query(List<Collider> colliders, Vector3 min, Vector3 max, float margin, int after, List<int> into)
    {
        Refresh(colliders);
        into.Clear();
        min -= new Vector3(margin);
        max += new Vector3(margin);
        int lo = 0, hi = sorted;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (reach[mid] < min.X) lo = mid + 1; else hi = mid;
        }
        for (int k = lo; k < sorted; k++)
        {
            int i = order[k];
            var bmin = mins[i];
            if (bmin.X > max.X) break;
            var bmax = maxs[i];
            if (i <= after || bmax.X < min.X) continue;
            if (bmin.Y <= max.Y && bmax.Y >= min.Y && bmin.Z <= max.Z && bmax.Z >= min.Z) into.Add(i);
        }
        into.Sort();
        return refreshedAt;
    }

    void Refresh(List<Collider> colliders)
    {
        if (refreshedAt == Stamp) return;
        count = colliders.Count;
        if (mins.Length < count)
        {
            int size = Math.Max(count, mins.Length * 2);
            Array.Resize(ref mins, size);
            Array.Resize(ref maxs, size);
            Array.Resize(ref order, size);
            Array.Resize(ref reach, size);
            Array.Resize(ref aside, size);
        }
        for (int i = 0; i < count; i++) (mins[i], maxs[i]) = colliders[i].WorldBounds;
        if (listChanged)
        {
            for (int i = 0; i < count; i++) order[i] = i;
            listChanged = false;
        }
        // an insertion sort: between two steps the boxes barely move, so the order is nearly right already
        int kept = 0, left = 0;
        for (int k = 0; k < count; k++)
        {
            int i = order[k];
            float x = mins[i].X;
            if (float.IsNaN(x) || float.IsNaN(maxs[i].X)) { aside[left++] = i; continue; }
            int at = kept++;
            while (at > 0 && mins[order[at - 1]].X > x)
            {
                order[at] = order[at - 1];
                at--;
            }
            order[at] = i;
        }
        sorted = kept;
        Array.Copy(aside, 0, order, kept, left);
        float furthest = float.NegativeInfinity;
        for (int k = 0; k < sorted; k++)
        {
            furthest = MathF.Max(furthest, maxs[order[k]].X);
            reach[k] = furthest;
        }
        refreshedAt = Stamp;
    }

    public void Clear()
    {
        count = sorted = 0;
        ListChanged();
    }
}
