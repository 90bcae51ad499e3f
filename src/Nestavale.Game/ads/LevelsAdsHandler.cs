// the component wires its own fields when it is created, from the tile it sits on
#nullable disable

using System.Collections;
using System.Numerics;
using Nestavale.Game.CrossPromo;
using Nestavale.Platform;

namespace Nestavale.Game.Ads;

/// <summary>
/// An in-house advertisement tile in a level list. The tile leaves the list as soon as it is made
/// and takes its old place again only once its placement shows a game, so a list without a
/// catalogue (offline, or no games to show) never shows an empty tile.
/// </summary>
public sealed class LevelsAdsHandler : Behaviour
{
    /// <summary>The list the tile belongs to: the nearest one on the tile or around it.</summary>
    public ScrollList m_ScrollRect;
    /// <summary>The tile's own in-house placement.</summary>
    public CrossPromoController m_ScrollViewAdd;
    /// <summary>The tile's place among the list's items before it left.</summary>
    public int c;

    protected override void Awake()
    {
        // no façade stops the tile here, as a failing advertisement call would
        if (AddsCalling.Required.NoAdsPurchased())
        {
            SceneObject.Destroy(Object);
            return;
        }
        m_ScrollRect = GetInParent<ScrollList>();
        m_ScrollViewAdd = Get<CrossPromoController>();
        m_ScrollViewAdd.PromoWindow.SetActive(false);
        c = Transform.SiblingIndex;
        Transform.SetParent(null);
        StartRoutine(AdsLoadCheck());
    }

    /// <summary>Waits, a frame at a time, for the placement to show a game, then puts the tile back at its place.</summary>
    public IEnumerator AdsLoadCheck()
    {
        while (!m_ScrollViewAdd.PromoWindow.ActiveInHierarchy) yield return null;
        Transform.SetParent(m_ScrollRect.Content.Transform);
        Transform.SiblingIndex = c;
        Transform.LocalScale = Vector3.One;
    }
}
