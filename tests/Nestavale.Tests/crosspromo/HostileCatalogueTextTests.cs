/*
 * Serves a catalogue whose only game has a huge title and an Id that is no package identifier,
 * both with line breaks in them, and checks the resulting warning twice: as the logger holds it
 * and as log.txt holds it.
 */
using Nestavale.Game.CrossPromo;

namespace Nestavale.Tests.CrossPromo;

/// <summary>A catalogue's texts reach the log short and escaped, whatever the server put in them.</summary>
public class HostileCatalogueTextTests
{
    [Fact]
    public void A_game_left_out_is_one_short_warning_whatever_its_title_and_id_hold()
    {
        using var rig = new PromoRig();
        var title = "Forged\nerror: title " + new string('t', 512 << 10); // within the catalogue's cap
        var url = rig.Server.Put("/games.json", PromoRig.Catalogue((title, rig.Server.Url("/img/x.png"), "x\r\nerror: forged id")));

        rig.Start(new PlacementSetup(InHouse.Icon, url));
        rig.Settle();

        var warning = Assert.Single(rig.Lines("CrossPromo: the catalogue's game ")).Text;
        // The title keeps its first 80 characters: 20 up to the t's, counting the line break as
        // one, then 60 t's. The length given is that of the whole title, 524308.
        Assert.Equal(
            $"CrossPromo: the catalogue's game \"Forged\\nerror: title {new string('t', 80 - 20)}…({title.Length} chars)\" is left out: " +
            "its Id \"x\\r\\nerror: forged id\" is not a package identifier",
            warning);
        var file = File.ReadAllLines(Path.Combine(rig.DataDir, "log.txt"));
        Assert.Single(file, l => l.Contains("CrossPromo: the catalogue's game ", StringComparison.Ordinal));
        Assert.DoesNotContain(file, l => l.Contains(" error: forged", StringComparison.Ordinal) || l.Contains(" error: title", StringComparison.Ordinal));
    }
}
