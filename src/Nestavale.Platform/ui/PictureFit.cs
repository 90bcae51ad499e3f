namespace Nestavale.Platform.Ui;

/// <summary>How a picture is fitted into an image's rectangle; both keep the picture's proportions.</summary>
public enum PictureFit
{
    /// <summary>Fills the whole rectangle, cutting off what sticks out on the longer side.</summary>
    Cover,
    /// <summary>Shows the whole picture, as large as fits, centred; the rest of the rectangle stays clear.</summary>
    Contain,
}
