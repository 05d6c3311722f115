/*
 * Turns the enchant kind into one or two spells, then hands each to the second overload, which
 * enchants at once or launches a flight and enchants on arrival. Both routes end in the same
 * private helper, so the spell is applied with the same fixed arguments either way. A missing
 * ball, spell or line manager ends the call with nothing done.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>Enchants a ball with the player's spells, chosen by kind, either at once or when the enchant's flight arrives.</summary>
public static class EnchantSpellFunc
{
    public static void EnchantBall(
        EnchantSpell spell,
        ReflectionBall? ball,
        EnchantAdditionalEffect? additionalEffect,
        bool enchantEffect,
        bool skipSeal
    )
    {
        var lines = GameManager.Instance?.SpellLineManager;
        if (!ball.Exists() || lines == null)
            return;
        // Default and Unique have no case here, so they enchant nothing.
        switch (spell)
        {
            case EnchantSpell.Left:
                EnchantBall(lines.EnchantLeftSpell, ball, additionalEffect, enchantEffect, skipSeal);
                break;
            case EnchantSpell.Right:
                EnchantBall(lines.EnchantRightSpell, ball, additionalEffect, enchantEffect, skipSeal);
                break;
            // Two separate enchants, left first; if one side has no spell, the other still
            // applies.
            case EnchantSpell.Both:
                EnchantBall(lines.EnchantLeftSpell, ball, additionalEffect, enchantEffect, skipSeal);
                EnchantBall(lines.EnchantRightSpell, ball, additionalEffect, enchantEffect, skipSeal);
                break;
            // Uses the spell recorded on the ball itself rather than one from the line manager;
            // with none recorded, nothing happens.
            case EnchantSpell.Last:
                EnchantBall(ball.lastSpell, ball, additionalEffect, enchantEffect, skipSeal);
                break;
            case EnchantSpell.Random:
                // A draw of 0.3 takes the left spell and 0.5 the right. The spell is picked before
                // any check, so an empty side is not replaced by the other.
                EnchantBall(
                    EngineRandom.value < 0.5f ? lines.EnchantLeftSpell : lines.EnchantRightSpell,
                    ball,
                    additionalEffect,
                    enchantEffect,
                    skipSeal
                );
                break;
        }
    }

    /// <summary>With <paramref name="enchantEffect"/>, the spell's enchant look flies from where the spell sits on the screen to the ball first.</summary>
    public static void EnchantBall(Spell? spell, ReflectionBall? ball, EnchantAdditionalEffect? additionalEffect, bool enchantEffect, bool skipSeal)
    {
        if (spell == null || !ball.Exists())
            return;
        var fx = spell.EnchantMoveFx;
        // A spell without a flight look enchants at once even when the look was asked for.
        if (!enchantEffect || fx == null)
        {
            Enchant(spell, ball, additionalEffect, skipSeal);
            return;
        }
        var source = spell.SourceTransform;
        // Without a source transform the flight starts at x 0 on the area's nearY, or at height 0
        // with no area manager.
        var from = source != null ? source.Position.AsVector2() : new Vector2(0f, GameManager.Instance?.AreaManager?.nearY ?? 0f);
        fx.CreatEnchantFx(from, ball)
            .SetOnArrive(() =>
            {
                // The ball may be gone or due for destruction by the time the flight lands, so it
                // is checked again and then gets no enchant.
                if (ball.Exists() && !ball.willDestroy)
                    Enchant(spell, ball, additionalEffect, skipSeal);
            });
    }

    static void Enchant(Spell spell, ReflectionBall ball, EnchantAdditionalEffect? additionalEffect, bool skipSeal) =>
        spell.EnchantBall(ball, additionalEffect, 0, false, true, false, false, skipSeal, null);
}
