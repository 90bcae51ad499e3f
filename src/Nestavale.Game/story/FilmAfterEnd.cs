namespace Nestavale.Game.Story;

/// <summary>
/// What an Episode 2 film's end does besides handing control back: things in the level it puts
/// back as they were before the film's spot was used.
/// </summary>
public sealed record FilmAfterEnd
{
    /// <summary>
    /// A spot of the level (by name) that offers itself again: its volume answers and its marker
    /// shows, for the level whose spots stay where they are and are used twice.
    /// </summary>
    public string? OffersAgain { get; init; }
}
