namespace Nestavale.Game.Story;

/// <summary>What an Episode 2 cutscene's end list gives back to the level once the film is over.</summary>
public enum CutsceneHandback
{
    /// <summary>The mother on foot where the film left her: controls, brief and timer back.</summary>
    Controls,
    /// <summary>A level's opening: the mother back on the level's start marker, then controls, brief and timer.</summary>
    LevelStart,
    /// <summary>She sat down at the wheel: seated in the car, which takes the controls, and the timer runs.</summary>
    IntoCar,
    /// <summary>She got out: on her feet by the car's door, the indicators on her, controls and timer back.</summary>
    OutOfCar,
    /// <summary>The story goes straight on into the next cutscene (<see cref="Episode2Cutscene.Next"/>).</summary>
    Next,
    /// <summary>The level's last film: the level is won.</summary>
    LevelWon,
}
