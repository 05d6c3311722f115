/*
 * Checks that #SD% and #SDM% in a rune's text turn into the draw and maximum draw words that fit
 * the current game state. With a DexSchool field in play they come from the school's own keys, and
 * after the switch to the menu state from the no-style keys on Status.
 */
using System.Text;
using Engine;
using Runeline.Tests.Tools.Language;

namespace Runeline.Tests.Game.Artifact;

public class SchoolTextTests
{
    [Fact]
    public void School_placeholders_name_the_run_style_in_a_game_and_the_neutral_texts_in_the_menu()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        field.dex.schoolDrawKey = "school_dex_draw";
        field.dex.schoolDrawMaxKey = "school_dex_drawmax";
        field.Status.noStyleDrawKey = "school_none_draw";
        field.Status.noStyleDrawMaxKey = "school_none_drawmax";
        var table = new LanguageTable();
        table.AddPair("school_dex_draw", "stamina");
        table.AddPair("school_dex_drawmax", "most stamina");
        table.AddPair("school_none_draw", "drawing power");
        table.AddPair("school_none_drawmax", "most drawing power");
        TableLanguage.Spawn(table);

        var text = new StringBuilder("Costs #SD%, up to #SDM%.");
        field.Status.ProcessValueKeyword(ref text);
        Assert.Equal("Costs stamina, up to most stamina.", text.ToString());

        GameStateMechineSystem.Instance.SwitchState(MenuGameFlowState.Instance);
        // The first call replaced the placeholders in its builder, so the menu check needs a fresh
        // text that still holds them.
        text = new StringBuilder("Costs #SD%, up to #SDM%.");
        field.Status.ProcessValueKeyword(ref text);
        Assert.Equal("Costs drawing power, up to most drawing power.", text.ToString());
    }
}
