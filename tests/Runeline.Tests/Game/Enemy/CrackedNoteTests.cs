/*
 * Checks what happens to a drawn spell line when it silences a lyre note, and which of the two
 * notes each lyre heart fires. The first test builds a line by hand, launches a note above it and
 * calls the note's reflection hook directly, so the result does not hang on collision timing. The
 * second only loads content and compares names. Both use the shared test game or content root,
 * which Dispose resets after each case.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Artifact;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Game.ScriptEffect.BallEffect;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.Enemies;

/// <summary>The Concert Lyre's cracked notes: a line that silences one breaks, where a plain note leaves it whole.</summary>
public class CrackedNoteTests : IDisposable
{
    public void Dispose() => Managers.TestGame.Reset();

    [Theory]
    [InlineData("projectiles/lyre-cracked-note", true)]
    [InlineData("projectiles/lyre-note", false)]
    public void A_line_that_silences_a_cracked_note_breaks(string note, bool broken)
    {
        var game = EnchantedField.Start("runes/main/kindling", perfectWindow: false);
        EnchantedField.Foe(game);
        EngineHost.RunFrame(0.02f);
        // A line drawn in short strokes, as drawing makes it.
        var line = game.spellLineManager.LeftSpell.CreateSpellLine();
        // Eight strokes of 0.25 cover x from -1 to 1 at y = -3. The step is exact in binary, so no
        // ninth stroke appears through rounding.
        for (var x = -1f; x < 1f; x += 0.25f)
            line.AddLineSegmentAndCostMana(new SpellLineSegment(new Vector2(x, -3f), new Vector2(x + 0.25f, -3f)));
        game.spellLineManager.activeSpellLines.Add(line);
        var template = Content.Load<SceneObject>(note).GetComponent<SimpleReflectionBall>()!;
        var shot = ProjectileFunc.Launch(template, new Vector2(0.1f, -2.8f), -Vector2.UnitY, 8f, (SceneObject?)null)!;
        BallField.Step();
        EngineHost.RunFrame(0.02f);
        // The line must still be whole here, or the last assertion could not credit its breaking
        // to the note.
        Assert.False(line.HasDestroy);
        // The note meets the line, which silences it.
        shot.OnSpellReflection(line, new Vector2(0.1f, -3f));
        Assert.True(shot.HasDestroy || !shot.Exists(), "the line silenced the note");
        Assert.Equal(broken, line.HasDestroy);
    }

    [Fact]
    public void The_concert_lyre_rings_cracked_notes_and_the_star_lyre_plain_ones()
    {
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        // Follows the heart's trigger effect to the missile it fires and returns that object's
        // name.
        string Rings(string heart) => Content.Load<SceneObject>(heart).GetComponent<SimpleMissleBrickPowerTriggerEffect>()!.missle!.SceneObject.Name;
        Assert.Equal("Lyre Note, Cracked", Rings("bricks/lyre-grand-heart"));
        Assert.Equal("Lyre Note", Rings("bricks/lyre-heart"));
    }
}
