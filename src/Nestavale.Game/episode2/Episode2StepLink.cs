namespace Nestavale.Game.Episode2;

/// <summary>
/// A step the handlers leave to the level: once the spot <see cref="Used"/> has done its part
/// (switched off, or acted on by the action button), the spot <see cref="Offers"/> is shown, or
/// offered again if it was used before. With <see cref="PutsAway"/> the used spot goes too, for
/// the level whose spots stay where they are.
/// </summary>
public sealed record Episode2StepLink(string Used, string Offers)
{
    public bool PutsAway { get; init; }
}
