namespace Nestavale.Game.SceneBuilders.Prefabs.World;

/// <summary>
/// The names of the spots only Episode 1's world has (<see cref="HomeWorld.Build"/>): the son's room,
/// the single cot, the play mat, the back door, the shop shelf, the school and the sandbox. The
/// house's spots both episodes use are named once, in <see cref="Episode2Places"/>.
/// </summary>
public static class Episode1Places
{
    public const string BackDoorInside = "BackDoorInside";
    public const string LivingPlayMat = "LivingPlayMat";
    public const string LivingGuitarCorner = "LivingGuitarCorner";
    public const string NurseryCot = "NurseryCot";
    public const string NurseryToyBox = "NurseryToyBox";
    public const string SonDesk = "SonDesk";
    public const string SonBed = "SonBed";
    public const string PlayerStartSonRoom = "PlayerStartSonRoom";
    public const string ShopShelf = "ShopShelf";
    public const string SchoolGate = "SchoolGate";
    public const string ParkSandbox = "ParkSandbox";
}
