using Nestavale.Platform.Timeline;

namespace Nestavale.Game.Story;

/// <summary>
/// One of Episode 2's cutscenes as content: its asset (camera, walks, acting, lines), what its end
/// list hands back, the conversation it opens in the dialogue box (advanced at its "NextLine"
/// markers), and whether the mother first leaves the car's seat.
/// </summary>
public sealed record Episode2Cutscene(Cutscene Id, CutsceneAsset Asset, CutsceneHandback End)
{
    /// <summary>The cutscene that follows at once when <see cref="End"/> is <see cref="CutsceneHandback.Next"/>.</summary>
    public Cutscene? Next { get; init; }
    /// <summary>What else the film's end does, after it has handed back what <see cref="End"/> says.</summary>
    public FilmAfterEnd? AfterEnd { get; init; }
    /// <summary>The conversation the dialogue box shows during the film, spoken by <see cref="Speaker"/>.</summary>
    public DialogueScript? Talk { get; init; }
    /// <summary>The cast name of whoever speaks <see cref="Talk"/>.</summary>
    public string Speaker { get; init; } = "";
    /// <summary>The film begins with her getting out of the car's seat.</summary>
    public bool LeavesSeat { get; init; }
    /// <summary>
    /// The twins come out of the car with her (into the pram, on the levels that give her one): the
    /// babies on the back seat go as the film begins, so the twins are never in two places at once.
    /// </summary>
    public bool TwinsOutOfCar { get; init; }
    /// <summary>
    /// She buckles the twins in on the back seat: the pram she pushed them in, and the cots, are
    /// left empty as the film begins (the babies on the back seat are already there).
    /// </summary>
    public bool TwinsIntoCar { get; init; }

    /// <summary>The object the film switches on for its whole length; its events object's start and end lists hang on it.</summary>
    public string EventsObject => "Events_" + Id;
}
