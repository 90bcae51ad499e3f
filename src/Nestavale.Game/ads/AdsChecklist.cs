namespace Nestavale.Game.Ads;

/// <summary>The checklist of the advertising work, as the ads test panel loads it.</summary>
public static class AdsChecklist
{
    /// <summary>What to check on a build, in the order a tester meets it.</summary>
    public static readonly string[] Entries =
    [
        "Start-up window with the game's name 9 s after launch",
        "Banner of the chosen type once the start-up window shows",
        "Loading panels, wardrobe and dialogs hide the banner",
        "Native card beside the pause and lost dialogs",
        "Interstitial after a won level and on pause",
        "Rewarded ad after every unlock, skip and extra time",
        "Nothing ready: our own full-screen ad shows instead",
        "Level lists take an in-house tile once it has a game",
        "In-house games rotate and a tap opens the store page",
        "Remove ads hides everything; revert brings ads back",
        "Rate us, Rate and More Games open the store page",
        "Network off: the in-house placements carry everything",
    ];

    /// <summary>A fresh list with every entry still to check.</summary>
    public static ToDoList Load()
    {
        var list = new ToDoList();
        foreach (var entry in Entries) list.textList.Add(new TextObject { s = entry });
        list.Loaded();
        return list;
    }
}
