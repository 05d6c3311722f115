/*
 * Tests how the spell panel turns a spell's artifacts into numbers, ranges and detail rows. Panel
 * builds a board whose main rune gives a flat power, and Supporter wraps a status effect as a rune
 * to be put in a support slot. The tests then call UpdateAttributeText and check the red text,
 * which shows Power, the detail rows or the event that opens the window.
 */
using System.Numerics;
using Engine;
using Runeline.Tests.Game.Artifact;

namespace Runeline.Tests.Game.UI;

public class SpellAttributeTests
{
    /// <summary>A status effect with fixed colour bounds.</summary>
    sealed class Bounds : IncStatusBallEffect
    {
        /// <summary>
        /// X is the lower and Y the upper red bound; blue and green stay at zero, so that only the
        /// red number moves.
        /// </summary>
        public Vector2 red;
        public override float RedLowerBound => red.X;
        public override float RedUpperBound => red.Y;
        public override float BlueLowerBound => 0;
        public override float BlueUpperBound => 0;
        public override float GreenLowerBound => 0;
        public override float GreenUpperBound => 0;
    }

    /// <summary>A passive rune part that adds a flat amount of power.</summary>
    sealed class FlatPower : AttributeEffect
    {
        public float value;
        public override GameAttribute Attribute => GameAttribute.Power;
        public override float Value => value;
    }

    static ArtifactSO Supporter(string key, BallEffectBase effect)
    {
        var rune = RuneBoard.Rune(key, ArtifactType.Supporter);
        rune.effects.Add(new BallEffectArtifactEffect { effect = effect });
        return rune;
    }

    static (SpellAttributeUi ui, SpellArtifacts spell) Panel(float basePower)
    {
        var board = new RuneBoard();
        var main = board.upgrades.LeftSpellArtifact.main!;
        main.effects.Add(new PasstiveArtifactEffect { attributeEffect = new FlatPower { value = basePower } });
        var o = new SceneObject("Numbers");
        var ui = o.AddComponent<SpellAttributeUi>();
        ui.attributeRed = o.AddComponent<FieldText>();
        ui.attributeBlue = o.AddComponent<FieldText>();
        ui.attributeGreen = o.AddComponent<FieldText>();
        ui.rawTextKey = "raw";
        ui.magicTextKey = "magic";
        ui.passiveTextKey = "passive";
        o.Spawn();
        return (ui, board.upgrades.LeftSpellArtifact);
    }

    /// <summary>
    /// The cases trace as 10 + 2 to 10 + 5, then 10 - 20 = -10 raised to 1 beside 15, then a plain
    /// -3 left below one, and last 10 + 4 at both ends, shown as a single 14.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 5, "12~15")]
    [InlineData(10, -20, 5, "1~15")]
    [InlineData(-3, 0, 0, "-3")]
    [InlineData(10, 4, 4, "14")]
    public void The_red_number_shows_the_base_plus_the_supporters_range_and_only_a_range_is_floored_at_one(
        float basePower,
        float lower,
        float upper,
        string shown
    )
    {
        var (ui, spell) = Panel(basePower);
        // With both bounds at zero no supporter is placed, so the -3 case tests the base alone.
        if (lower != 0 || upper != 0)
            spell.ReplaceSupport(Supporter("rune_bounds", new Bounds { red = new Vector2(lower, upper) }), 1);

        ui.UpdateAttributeText(spell);

        Assert.Equal(shown, ui.attributeRed!.text);
    }

    [Fact]
    public void A_child_effects_bounds_count_for_its_rune_and_the_detail_lists_sources_that_are_not_zero_then_the_runes_in_order()
    {
        // A base of 0 keeps the main rune out of the detail rows.
        var (ui, spell) = Panel(0);
        var parent = new Bounds { red = new Vector2(1, 1) };
        // The child adds to its parent: 1 + 2 = 3 and 1 + 4 = 5, hence 3~5 for rune_b. With the 5
        // of rune_a the total is 8~10.
        parent.defaultAffiliatedEffect.Add(new Bounds { red = new Vector2(2, 4) });
        spell.ReplaceSupport(Supporter("rune_b", parent), 0);
        // Slot 2 comes after slot 0 in the rows, although rune_a would sort before rune_b by name.
        spell.ReplaceSupport(Supporter("rune_a", new Bounds { red = new Vector2(5, 5) }), 2);

        ui.UpdateAttributeText(spell);

        Assert.Equal("8~10", ui.attributeRed!.text);
        var rows = ui.BuildDetailRows(GameAttribute.Power);
        Assert.Equal(
            [
                ["rune_b", "3~5"],
                ["rune_a", "5"],
            ],
            rows
        );
        Assert.Empty(ui.BuildDetailRows(GameAttribute.Broad));
    }

    [Fact]
    public void Tapping_a_number_opens_the_detail_window_with_its_title_and_source_rows()
    {
        var (ui, spell) = Panel(0);
        ui.attributeRedTextKey = "attr_red";
        spell.ReplaceSupport(Supporter("rune_a", new Bounds { red = new Vector2(2, 6) }), 0);
        ui.UpdateAttributeText(spell);
        var shown = new List<EventShowDtailText>();
        EventCallBack<EventShowDtailText> listen = e => shown.Add(e);
        EventCenter.RegisterEvent(listen);
        try
        {
            ui.OnClickAttribute(GameAttribute.Power);
            // This second click must add no event, since exactly one is expected below.
            ui.OnClickAttribute(GameAttribute.ManaMax);
        }
        finally
        {
            // EventCenter is static, so a listener left behind could hear the events of later
            // tests; the finally block removes it even when a click throws.
            EventCenter.UnregisterEvent(listen);
        }

        var window = Assert.Single(Assert.Single(shown).textDatas);
        Assert.Equal("attr_red", window.title);
        Assert.Equal(ui.titleSize, window.titleSize);
        Assert.Equal(ui.descStyles, window.textStyles);
        Assert.Equal(
            [
                ["rune_a", "2~6"],
            ],
            window.textList
        );
    }
}
