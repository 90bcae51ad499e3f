// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Game.Ads;
using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Services;
using Nestavale.Platform.Services.Audio;

namespace Nestavale.Game.Wardrobe;

/// <summary>
/// The wardrobe: the mother on her stage, five categories of five items. An owned item is worn
/// at once; a locked one is previewed with the unlock dialog, which grants it for watching an
/// advertisement.
/// </summary>
public sealed class CharacterCustomization : Behaviour
{
    public static CharacterCustomization instance;

    public SceneObject Camera;
    /// <summary>Child i is the camera's pose for category i.</summary>
    public SceneObject CamMovePoints;
    public SceneObject CamInitialPoint;
    /// <summary>Child i is the item panel of category i.</summary>
    public SceneObject otherPanels;
    public SceneObject MainPanel;
    public SceneObject UnlockPanel;
    public SceneObject Loading;
    public SceneObject Shirts, Pents, Hair, Hats, Shoes1, Shoes2;

    public int shirtno, pentno, hairno, hatno, shoeno;
    public int ShirtIndex, PentIndex, HairIndex, HatIndex, ShoeIndex;

    protected override void Start()
    {
        Clock.Scale = 1f;
        instance = this;
        Audio.ListenerVolume = Settings.Get(Keys.Volume) == 1 ? 1f : 0f;
        Dress();
        ScreenGuards.FilteredScreen("CustomizationV" + Device.AppVersion, "No anaylytic on main menu");
    }

    /// <summary>Shows what the store says is worn; every item starts hidden in the scene.</summary>
    void Dress()
    {
        var worn = WornOutfit.Read();
        shirtno = worn.Shirt;
        pentno = worn.Pent;
        hairno = worn.Hair;
        shoeno = worn.Shoe;
        if (worn.Hat is int hat) hatno = hat;
        worn.Show(Shirts, Pents, Hair, Hats, Shoes1, Shoes2);
    }

    static SceneObject Item(SceneObject holder, int index) => holder.Transform.GetChild(index).Object;

    public void MainPanelFunction(int i)
    {
        otherPanels.Transform.GetChild(i).Object.SetActive(true);
        MainPanel.SetActive(false);
        var pose = CamMovePoints.Transform.GetChild(i);
        Camera.Transform.Position = pose.Position;
        Camera.Transform.Rotation = pose.Rotation;
    }

    public void BackToMainFun()
    {
        Camera.Transform.Position = CamInitialPoint.Transform.Position;
        Camera.Transform.Rotation = CamInitialPoint.Transform.Rotation;
        UnlockNoBtnFun();
    }

    public void ShirtsBtnFun(int i) { ShirtIndex = i; Tap(WardrobeCategory.Shirts, i, Shirts); }
    public void PentsBtnFun(int i) { PentIndex = i; Tap(WardrobeCategory.Pents, i, Pents); }
    public void HairBtnFun(int i) { HairIndex = i; Tap(WardrobeCategory.Hair, i, Hair); }
    public void HatsBtnFun(int i) { HatIndex = i; Tap(WardrobeCategory.Hats, i, Hats); }
    public void ShoesBtnFun(int i) { ShoeIndex = i; Tap(WardrobeCategory.Shoes, i, Shoes1, Shoes2); }

    /// <summary>Previews item i; an owned one is worn at once, a locked one opens the unlock dialog.</summary>
    void Tap(WardrobeCategory category, int i, SceneObject holder, SceneObject secondHolder = null)
    {
        HideAll(holder);
        if (secondHolder != null) HideAll(secondHolder);
        if (category.IsOwned(i))
        {
            Settings.Set(Keys.Owned(category.OwnPrefix, i), 1);
            Settings.Set(category.WornKey, i);
            Log.Info(category.LogPrefix + Settings.Get(category.WornKey));
            UnlockPanel.SetActive(false);
        }
        else UnlockPanel.SetActive(true);
        Item(holder, i).SetActive(true);
        if (secondHolder != null) Item(secondHolder, i).SetActive(true);
    }

    static void HideAll(SceneObject holder)
    {
        for (int i = 0; i < holder.Transform.ChildCount; i++) holder.Transform.GetChild(i).Object.SetActive(false);
    }

    /// <summary>Yes on the unlock dialog: the previewed item becomes owned and worn, then the advertisement is asked for.</summary>
    public void UnlockYesFunction()
    {
        var open = OpenCategory();
        if (open != null)
        {
            int index = LastTapped(open);
            Settings.Set(Keys.Owned(open.OwnPrefix, index), 1);
            Settings.Set(open.WornKey, index);
        }
        UnlockPanel.SetActive(false);
        RewardedAds();
    }

    WardrobeCategory OpenCategory()
    {
        for (int i = 0; i < WardrobeCategory.All.Length && i < otherPanels.Transform.ChildCount; i++)
            if (otherPanels.Transform.GetChild(i).Object.ActiveInHierarchy) return WardrobeCategory.All[i];
        return null;
    }

    int LastTapped(WardrobeCategory c) => c.Panel switch
    {
        0 => ShirtIndex,
        1 => PentIndex,
        2 => HairIndex,
        3 => HatIndex,
        _ => ShoeIndex,
    };

    /// <summary>No on the unlock dialog: the worn items come back, read afresh from the store.</summary>
    public void UnlockNoBtnFun()
    {
        foreach (var holder in new[] { Shirts, Pents, Hair, Hats, Shoes1, Shoes2 }) HideAll(holder);
        Dress();
    }

    public void NextBtnFun()
    {
        Loading.SetActive(true);
        Scenes.Load(SceneNames.LevelSelection);
        Ads();
    }

    public void BackBtnFun()
    {
        Loading.SetActive(true);
        Scenes.Load(SceneNames.ModeSelection);
    }

    public void RateUs() => AddsCalling.Required.ShowRating();

    public void Ads() => ScreenGuards.Interstitial("No ads");

    public void RewardedAds() => ScreenGuards.Rewarded("NO rewarded");
}
