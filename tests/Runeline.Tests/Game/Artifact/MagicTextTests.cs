/*
 * Checks that magic and ball descriptions get their numbers and translated phrases in place of the
 * marks. ConsumeEnergyMagic.ProcessValueKeyword works on a StringBuilder passed by reference,
 * while MagicBallSetting joins phrases from the LanguageTable and lets its stringProcessers fill
 * in the values. The table is spawned before a description is read, because the phrases come from
 * it.
 */
using System.Text;
using Engine;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Artifact;

public class MagicTextTests
{
    [Fact]
    public void Magic_texts_show_the_request_the_cast_cost_and_a_lasting_magics_drain_numbers()
    {
        var lasting = new SceneObject("lasting").AddComponent<ConsumeEnergyMagic>();
        // The six values all differ, so a mark filled from the wrong field changes the text.
        lasting.energyRequest = 60;
        lasting.energyCost = 15;
        lasting.energyPreSecondBase = 10;
        lasting.energyPreSecondAcc = 2;
        lasting.energyPreSecondPreBall = 5;
        lasting.triggerPreConsumeValue = 20;
        var text = new StringBuilder("$me% to cast, $mes% at once, $mec% + $meca%/s + $mecb% a ball, fires each $metc%");
        lasting.ProcessValueKeyword(ref text);
        Assert.Equal("60 to cast, 15 at once, 10 + 2/s + 5 a ball, fires each 20", text.ToString());
    }

    [Fact]
    public void A_ball_description_joins_its_values_and_its_special_ability_with_its_own_numbers()
    {
        var field = new MagicField();
        var table = new LanguageTable();
        table.AddPair(MagicBallSetting.DESC_KEY_MAGICBALL_ATTR, "Sturdy.");
        table.AddPair(MagicBallSetting.DESC_KEY_MAGICBALL_SPECIAL, "Special: $C");
        table.AddPair("ball_ember_special", "casts for $me%.");
        table.AddPair(MagicBallSetting.DESC_KEY_MAGICBALL_RUNE, "Spells: $A and $B");
        table.AddPair("flame_rune_help", "Flame");
        table.AddPair("frost_rune_help", "Frost");
        TableLanguage.Spawn(table);

        var setting = new SceneObject("ember ball").AddComponent<MagicBallSetting>();
        setting.descKey = "ball_ember_special";
        var magic = new SceneObject("magic").AddComponent<ImmediatelyMagic>();
        magic.energyRequest = 80;
        setting.stringProcessers.Add(magic);

        // $C becomes the text under descKey, whose own $me% becomes 80 from the added magic; two
        // vertical tabs close each section.
        Assert.Equal("Sturdy.\u000B\u000BSpecial: casts for 80.\u000B\u000B", setting.DescStringWithoutSpell);
        // The help keys go through the table as well: the left artifact fills $A and the right one
        // $B.
        setting.defaultLeftSpellArtifact.main = new ArtifactSO { helpKey = "flame_rune_help" };
        setting.defaultRightSpellArtifact.main = new ArtifactSO { helpKey = "frost_rune_help" };
        Assert.Equal("Sturdy.\u000B\u000BSpells: Flame and Frost\u000B\u000BSpecial: casts for 80.\u000B\u000B", setting.DescString);
        Assert.NotNull(field);
    }
}
