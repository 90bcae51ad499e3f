using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Story;

/// <summary>
/// Picks a speech voice for a character's text by who the character is. Nothing speaks with it
/// yet: the voice is chosen so a speaking component can be added without touching the scenes.
/// </summary>
public sealed class SpeakExample : Behaviour
{
    public const string FemaleVoice = "Female Voice";
    public const string MaleVoice = "Male Voice";

    public Label? txt;
    public string? voiceName;

    protected override void Start()
    {
        voiceName = Name switch
        {
            "Mom" => FemaleVoice,
            "Father" or "Dr" => MaleVoice,
            _ => voiceName,
        };
        txt = Get<Label>();
    }
}
