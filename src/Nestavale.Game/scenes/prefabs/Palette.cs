/*
 * Holds the shared colours that the prefab builders read by name, for interface and scenery alike,
 * so a change here recolours whatever uses that entry. The fields are set once and do not depend
 * on each other, so their order is free.
 */
using Nestavale.Platform.Rendering;

namespace Nestavale.Game.SceneBuilders.Prefabs;

/// <summary>The game's colours: warm, soft, readable.</summary>
public static class Palette
{
    public static readonly Rgba Plum = Rgba.Hex(0x5b2a4e);
    public static readonly Rgba PlumSoft = Rgba.Hex(0x8a5a7e);
    public static readonly Rgba Cream = Rgba.Hex(0xfff6ec);
    public static readonly Rgba Coral = Rgba.Hex(0xff7f6e);
    /// <summary>
    /// The Dark entries serve as edges to their lighter partners: the dialogue name tag is Coral
    /// outlined in CoralDark, and the food tray is Teal with TealDark rims.
    /// </summary>
    public static readonly Rgba CoralDark = Rgba.Hex(0xd9584a);
    public static readonly Rgba Teal = Rgba.Hex(0x2ec4b6);
    public static readonly Rgba TealDark = Rgba.Hex(0x1f9488);
    public static readonly Rgba Sun = Rgba.Hex(0xffc145);
    public static readonly Rgba SunDark = Rgba.Hex(0xe09a1a);
    public static readonly Rgba Lilac = Rgba.Hex(0xa99bc4);
    public static readonly Rgba LilacDark = Rgba.Hex(0x7d6f9a);
    /// <summary>
    /// The only entry with its own opacity, 0.55; elsewhere transparency is added at the point of
    /// use with WithAlpha.
    /// </summary>
    public static readonly Rgba Shade = Rgba.Hex(0x2b1830, 0.55f);
    public static readonly Rgba Ink = Rgba.Hex(0x3b2340);
    public static readonly Rgba SkyTop = Rgba.Hex(0x8fd0f0);
    public static readonly Rgba Grass = Rgba.Hex(0x8cc97a);
    public static readonly Rgba GrassDark = Rgba.Hex(0x6fae63);
    public static readonly Rgba Wall = Rgba.Hex(0xfff0dc);
    public static readonly Rgba Roof = Rgba.Hex(0xe76f51);
    public static readonly Rgba Wood = Rgba.Hex(0xb07b52);
    public static readonly Rgba Leaf = Rgba.Hex(0x5fae6a);
    public static readonly Rgba Path = Rgba.Hex(0xe9d3b0);
    public static readonly Rgba Window = Rgba.Hex(0x9fd8f2);
}
