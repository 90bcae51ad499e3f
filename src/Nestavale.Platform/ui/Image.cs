using Nestavale.Platform.Core;
using Nestavale.Platform.Rendering;

namespace Nestavale.Platform.Ui;

/// <summary>A filled rectangle: flat colour, rounded corners, an optional icon or picture, a fill amount.</summary>
public sealed class Image : Behaviour
{
    public Rgba Color { get; set; } = Rgba.White;
    /// <summary>When not clear, the image fades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Rgba GradientTo { get; set; } = Rgba.Clear;
    /// <summary>
    /// Name of an icon or of a picture (<see cref="Pictures"/>) the host knows; empty, or a name
    /// the host does not know, draws the plain shape.
    /// </summary>
    public string Sprite { get; set; } = "";
    /// <summary>How a picture fills the rectangle; icons always fill it.</summary>
    public PictureFit Fit { get; set; } = PictureFit.Cover;
    /// <summary>0..1: how much of the image is drawn, left to right.</summary>
    public float FillAmount { get; set; } = 1f;
    /// <summary>Corner radius in reference pixels; large values make pills and circles.</summary>
    public float Radius { get; set; }
    public Rgba Outline { get; set; } = Rgba.Clear;
    public float OutlineWidth { get; set; }
    /// <summary>Soft drop shadow under the shape.</summary>
    public bool Shadow { get; set; }
    /// <summary>Whether the image catches the pointer (and so blocks what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Turn of the sprite about its centre, in degrees clockwise on screen (pointers, arrows).</summary>
    public float Rotation { get; set; }
}
