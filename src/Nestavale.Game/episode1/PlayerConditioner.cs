// the scene builder wires the public fields after construction, as an editor would
#nullable disable

using Nestavale.Game.Shell;
using Nestavale.Platform.Core;
using Nestavale.Platform.Physics;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Episode1;

/// <summary>The mother's side of the spots: which button a spot offers, and the spot to act on.</summary>
public sealed class PlayerConditioner : Behaviour
{
    public static PlayerConditioner instance;

    /// <summary>The remembered spot: the last handled trigger entered, or the one left.</summary>
    public SceneObject CollInfo;
    public SceneObject BabyChild;
    public SceneObject arrow;
    public SceneObject BreakFastPlate, Bag, Feeder;
    public SceneObject ShopingBags;
    public SceneObject Guitar;
    public SceneObject Shirts, Pents, Hair, Hats, Shoes1, Shoes2;
    public int shirtno, pentno, hairno, hatno, shoeno;

    /// <summary>The spots she stands in now; a spot switched off since she entered it no longer counts.</summary>
    readonly List<Collider> standingIn = new();

    /// <summary>She stands in a spot's ring: a hint sending her to one would be out of place.</summary>
    public bool InSpot
    {
        get
        {
            standingIn.RemoveAll(c => !c.IsAlive() || !c.Enabled || !c.Object.ActiveInHierarchy);
            return standingIn.Count > 0;
        }
    }

    static bool IsSpot(string tag) => tag is Tags.Action or Tags.EnterPoint or Tags.ActionContinue;

    protected override void Awake()
    {
        instance = this;
        var worn = Wardrobe.WornOutfit.Read();
        shirtno = worn.Shirt;
        pentno = worn.Pent;
        hairno = worn.Hair;
        shoeno = worn.Shoe;
        if (worn.Hat is int hat) hatno = hat;
        worn.Show(Shirts, Pents, Hair, Hats, Shoes1, Shoes2);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var gm = GameManager.instance;
        if (IsSpot(other.Tag) && !standingIn.Contains(other)) standingIn.Add(other);
        switch (other.Tag)
        {
            case Tags.Action:
                gm.ActionBtn.SetActive(true);
                // she has found the glowing spot: the balloon that sent her there has done its job
                gm.Baloon2.SetActive(false);
                CollInfo = other.Object;
                break;
            case Tags.EnterPoint:
                gm.DriveBtn.SetActive(true);
                gm.Baloon2.SetActive(false);
                CollInfo = other.Object;
                break;
            case Tags.ActionContinue:
                // back in a spot whose holding is done, there is nothing left to hold
                if (gm.HoldDone) break;
                gm.ActionContinueBtn.SetActive(true);
                gm.Baloon2.SetActive(true);
                gm.Baloon2.Transform.GetChild(0).Object.Get<Label>().Text = StepTexts.PressAndHold;
                CollInfo = other.Object;
                break;
            case Tags.EndPoint:
                gm.ReachedEnd();
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var gm = GameManager.instance;
        standingIn.Remove(other);
        switch (other.Tag)
        {
            case Tags.Action:
                gm.ActionBtn.SetActive(false);
                break;
            case Tags.EnterPoint:
                gm.DriveBtn.SetActive(false);
                CollInfo = other.Object;
                break;
            case Tags.ActionContinue:
                gm.ActionContinueBtn.SetActive(false);
                gm.Baloon2.SetActive(false);
                CollInfo = other.Object;
                break;
        }
    }
}
