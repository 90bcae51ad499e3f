// the component takes its own fields when it is created, from the tile it sits on

using System.Collections;
using System.Numerics;
using Nestavale.Game.CrossPromo;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Ads;

/// <summary>
/// An in-house advertisement tile in a level list. The tile leaves the list as soon as it is made
/// and takes its old place again only once its placement shows a game, so a list without a
/// catalogue (offline, or no games to show) never shows an empty tile.
/// </summary>
public sealed class LevelsAdsHandler : Behaviour
{
    /// <summary>The list the tile belongs to: the nearest one on the tile or around it.</summary>
    public ScrollList? m_ScrollRect;
    /// <summary>The tile's own in-house placement.</summary>
    public CrossPromoController? m_ScrollViewAdd;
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
        var placement = Require<CrossPromoController>();
        m_ScrollViewAdd = placement;
        placement.PromoWindow.SetActive(false);
        c = Transform.SiblingIndex;
        Transform.SetParent(null);
        StartRoutine(AdsLoadCheck());
    }

    /// <summary>Waits, a frame at a time, for the placement to show a game, then puts the tile back at its place.</summary>
    public IEnumerator AdsLoadCheck()
    {
        var placement = m_ScrollViewAdd ?? throw new InvalidOperationException("the tile has no placement of its own yet");
        while (!placement.PromoWindow.ActiveInHierarchy) yield return null;
        var list = m_ScrollRect ?? throw new InvalidOperationException("the in-house tile is in no scrolling list");
        var content = list.Content ?? throw new InvalidOperationException("the tile's list holds no items");
        Transform.SetParent(content.Transform);
        Transform.SiblingIndex = c;
        Transform.LocalScale = Vector3.One;
    }
}
