// the level builder wires the public fields after construction, as an editor would

using Nestavale.Game.Hud;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;

namespace Nestavale.Game.Episode2;

/// <summary>
/// The steps a level takes between its own spots, where no handler switches the next one on:
/// once a spot has done its part (it was shown and is now switched off, or the action button
/// has just acted on it), the linked spot is shown with its step group, or offered again with
/// its glow, its volume and its indicator. Each link acts once.
/// </summary>
public sealed class Episode2Steps : Behaviour
{
    public SceneObject[] Used = [];
    public SceneObject[] Offers = [];
    public bool[] PutsAway = [];

    bool[] seen = [], done = [];

    protected override void Start()
    {
        seen = new bool[Used.Length];
        done = new bool[Used.Length];
    }

    protected override void Update()
    {
        var gm = Episode2_Manager.instance;
        for (int i = 0; i < Used.Length; i++)
        {
            if (done[i]) continue;
            var used = Used[i];
            if (used.ActiveInHierarchy) seen[i] = true;
            bool actedOn = gm.IsAlive() && gm.colObj == used;
            if (!actedOn && !(seen[i] && !used.ActiveSelf)) continue;
            done[i] = true;
            if (PutsAway[i]) used.SetActive(false);
            Offer(Offers[i]);
        }
    }

    /// <summary>Shows a spot with every group above it, and lets it be used again.</summary>
    public static void Offer(SceneObject spot)
    {
        for (var t = spot.Transform; t != null && !t.Object.ActiveSelf; t = t.Parent) t.Object.SetActive(true);
        var box = spot.Get<BoxCollider>();
        if (box != null) box.Enabled = true;
        if (spot.Transform.ChildCount > 0) spot.Transform.GetChild(0).Object.SetActive(true);
        var marker = spot.Get<HudNavigationElement>();
        if (marker != null) marker.Enabled = true;
    }
}
