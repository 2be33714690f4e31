/*
 * Checks how the opponent's kit is chosen so that two teams can be told apart, also by players
 * with red-green colour deficiency. Countries.OpponentKit makes the choice, TeamKit.Difference
 * measures two kits under one kind of vision, and ColourDifference supplies the simulated visions
 * and the colour distance beneath it. The last test checks those simulations on plain colours,
 * apart from any kit.
 */
using HoopNations.Engine.Rendering;
using HoopNations.Game.Content.Teams;

namespace HoopNations.Game.Tests.Content.Teams;

public class KitClashTests
{
    static readonly Country Aus = Countries.Australia, Tur = Countries.Turkey, Esp = Countries.Spain,
        Ned = Countries.Natherland, Eng = Countries.England, Fra = Countries.France;

    // Every pairing (player's team, opponent) in which the opponent wears its change kit.
    static readonly (Country Player, Country Opponent)[] ChangePairings =
    {
        (Aus, Aus), (Tur, Tur), (Esp, Esp), (Ned, Ned), (Eng, Eng), (Fra, Fra),
        (Aus, Ned), (Ned, Aus),   // gold and orange shirts look alike without red-green vision
        (Tur, Esp), (Esp, Tur),   // two red shirts
        (Tur, Ned), (Ned, Tur),   // red against orange
    };

    [Fact]
    public void All_36_pairings_choose_the_expected_kit_and_it_stays_apart_for_every_vision()
    {
        foreach (var player in Countries.All)
            foreach (var opponent in Countries.All)
            {
                var kit = Countries.OpponentKit(player, opponent);
                // The pairs are ordered, player first, so a clash between two different teams is
                // listed in both directions. Of the 36 pairings 12 change and 24 keep the home
                // kit.
                bool change = ChangePairings.Contains((player, opponent));
                Assert.True(kit == (change ? opponent.Change : opponent.Home), $"{player.Name} against {opponent.Name}: expected its {(change ? "change" : "home")} kit");
                // The chosen kit must reach the clash limit for each vision, the change kit
                // included; a new change kit can fail here even when the choice itself is right.
                foreach (var vision in ColourDifference.Visions)
                    Assert.True(TeamKit.Difference(player.Home, kit, vision) >= TeamKit.ClashDifference,
                        $"{player.Name} against {opponent.Name} in {(change ? "change" : "home")} kit, {vision}: {TeamKit.Difference(player.Home, kit, vision):0.000}");
            }
    }

    [Fact]
    public void Australia_and_the_Netherlands_are_apart_for_normal_eyes_but_clash_for_both_deficiencies()
    {
        Assert.True(TeamKit.Difference(Aus.Home, Ned.Home, Vision.Normal) >= TeamKit.ClashDifference);
        Assert.True(TeamKit.Difference(Aus.Home, Ned.Home, Vision.Deuteranopia) < TeamKit.ClashDifference);
        Assert.True(TeamKit.Difference(Aus.Home, Ned.Home, Vision.Protanopia) < TeamKit.ClashDifference);
    }

    [Theory]
    [InlineData(Vision.Normal)]
    [InlineData(Vision.Deuteranopia)]
    [InlineData(Vision.Protanopia)]
    public void The_simulations_keep_greys_and_fold_red_onto_green(Vision vision)
    {
        foreach (byte v in new byte[] { 0, 60, 128, 200, 255 })
        {
            var grey = new Rgba(v, v, v);
            // The simulated grey is compared as normal eyes see it, so the simulation is applied
            // once and not twice.
            Assert.InRange(ColourDifference.Perceived(grey, ColourDifference.Simulate(grey, vision), Vision.Normal), 0f, 0.01f);
        }
        // Fixes the scale of the measure: black to white is about 1 in each vision.
        Assert.InRange(ColourDifference.Perceived(Rgba.Black, Rgba.White, vision), 0.99f, 1.01f);
        // A red and a green of equal lightness: far apart for normal eyes, near for both deficiencies.
        float redGreen = ColourDifference.Perceived(new Rgba(180, 90, 60), new Rgba(110, 120, 60), vision);
        if (vision == Vision.Normal) Assert.True(redGreen > 0.12f, $"{redGreen}");
        else Assert.True(redGreen < 0.05f, $"{vision}: {redGreen}");
    }
}
