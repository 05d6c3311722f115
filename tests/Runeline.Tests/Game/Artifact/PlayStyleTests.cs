/*
 * Pins down the rules of the two play styles: what pays for damage and drawing, what refills and
 * when, and how lost mana lowers the reward. A test builds a PlayerField for one school, sets the
 * pools of its armed or dex style directly, then acts through PlayerStatusManager, which passes
 * the call to the style of the current run. The expected numbers come from the settings in
 * PlayerField, such as 40 mana, a shield of 8 + 2 and 10 stamina, so changing those changes the
 * results here. Building a second PlayerField resets the game, so work on the first must be
 * finished by then.
 */
using System.Numerics;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;

namespace Runeline.Tests.Game.Artifact;

public class PlayStyleTests
{
    // Armed: the shield (maximum 8 + 2 from the attribute) takes damage first; only the overflow reaches
    // mana, and it counts in full against the enemy's reward even where no mana was left to pay it.
    [Theory]
    [InlineData(5, 10, 3, 2, 10, 0, 0)]
    [InlineData(5, 10, 8, 0, 7, 3, 3)]
    [InlineData(0, 2, 5, 0, 0, 2, 5)]
    public void Armed_damage_hits_the_shield_before_mana(
        float shield,
        float mana,
        float damage,
        float shieldAfter,
        float manaAfter,
        float taken,
        float counted
    )
    {
        // In the second case the shield of 5 absorbs part of 8 damage and the other 3 come out of
        // mana, 10 to 7. CostMana returns the mana really paid, so the third case returns 2 while
        // DamagedMana records 5.
        var field = new PlayerField(MagicSchool.ArmorSchool);
        field.armed.Shield = shield;
        field.armed.Mana = mana;

        Assert.Equal(taken, field.Status.CostMana(damage, ChangeResourceType.Damage));
        Assert.Equal(shieldAfter, field.armed.Shield);
        Assert.Equal(manaAfter, field.armed.Mana);
        Assert.Equal(counted, field.armed.DamagedMana);
        // An armed player suffers ailments only once the shield is down to zero.
        Assert.Equal(shieldAfter <= 0, field.Status.SufferAilment());
    }

    [Theory]
    [InlineData(4, 4, 0, true)]
    [InlineData(4, 3, 1, false)]
    public void Dexterous_damage_goes_straight_to_mana_and_an_empty_pool_ends_the_main_balls(float mana, float damage, float manaAfter, bool ballsEnd)
    {
        // There is no shield in this style, so the sum returned, the mana lost and the damage
        // counted are the same number. Only the hit that brings mana to exactly 0 marks the main
        // ball for destruction; with 1 left it plays on.
        var field = new PlayerField(MagicSchool.DexSchool);
        var ball = BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        BallField.EndFrame();
        field.dex.Mana = mana;

        Assert.Equal(damage, field.Status.CostMana(damage, ChangeResourceType.Damage));
        Assert.Equal(manaAfter, field.dex.Mana);
        Assert.Equal(damage, field.dex.DamagedMana);
        Assert.Equal(ballsEnd, ball.willDestroy);
        // Ailments get through in both cases, whether or not mana is left.
        Assert.True(field.Status.SufferAilment());
    }

    [Fact]
    public void Running_out_of_mana_ends_the_balls_once_however_many_hits_follow()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        BallField.Spawn<MainReflectionBall>(Vector2.Zero);
        BallField.Spawn<MainReflectionBall>(new Vector2(1, 0));
        BallField.EndFrame();
        // A new run starts with a full shield of 10, which would otherwise absorb part of the
        // first hit.
        field.armed.Shield = 0;

        // The first hit of 50 exceeds the 40 mana and empties the pool. The second lands before
        // any step has run and the third between two steps, so a repeated ending would show as a
        // second AllBallExit. All three still count as damage: 50 + 5 + 5.
        field.Status.CostMana(50, ChangeResourceType.Damage);
        field.Status.CostMana(5, ChangeResourceType.Damage);
        BallField.Step();
        field.Status.CostMana(5, ChangeResourceType.Damage);
        BallField.Step();

        Assert.Empty(field.game.ballManager.MainBalls);
        Assert.Equal(1, field.events.Count(GameFlowEvent.AllBallExit));
        // The shield regained between the steps takes a sliver of the last hit.
        Assert.Equal(60, field.armed.DamagedMana, 1);
    }

    [Fact]
    public void Each_style_credits_the_reasons_of_a_change_to_its_own_resources()
    {
        // GetResource is static and answers for the style of the game running now, so the armed
        // loop has to finish before the dexterous field is built.
        var kinds = Enum.GetValues<ChangeResourceType>();
        var armed = new PlayerField(MagicSchool.ArmorSchool);
        foreach (var kind in kinds)
            Assert.Equal(ResourceType.Mana, ChangeResourceTypeFunc.GetResource(kind));

        var field = new PlayerField(MagicSchool.DexSchool);
        // The entries follow the numeric order of ChangeResourceType, as Enum.GetValues returns
        // it. A new kind needs an entry at its own place, or the loop mismatches or runs past the
        // end.
        var expected = new[] { ResourceType.Mana, ResourceType.Stamina, ResourceType.Mana, ResourceType.None, ResourceType.Mana };
        for (var i = 0; i < kinds.Length; i++)
            Assert.Equal(expected[i], ChangeResourceTypeFunc.GetResource(kinds[i]));
        Assert.False(field.dex.CanGetResource(ChangeResourceType.DestroyBrick));

        // The three regains of 5 raise stamina from 0 to 5 and mana from 10 to 15, so one of them
        // is credited to neither pool.
        field.dex.Mana = 10;
        field.dex.Stamina = 0;
        field.Status.RegainResource(5, ChangeResourceType.Draw);
        field.Status.RegainResource(5, ChangeResourceType.DestroyBrick);
        field.Status.RegainResource(5, ResourceType.Shield);
        Assert.Equal(5, field.dex.Stamina);
        Assert.Equal(15, field.dex.Mana);
    }

    [Fact]
    public void A_dexterous_line_needs_more_than_its_minimum_to_start_but_may_go_on_to_the_end()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        // Stamina equal to drawMinCost, 3, is not enough to start a line, since the comparison is
        // strict. Going on needs only something above zero, and the rate is 3 of 10.
        field.dex.Stamina = 3;
        Assert.False(field.Status.CanStartDraw());
        Assert.True(field.Status.CanContinueDraw());
        Assert.Equal(0.3f, field.Status.GetDrawResourceRate(), 4);
        field.dex.Stamina = 0;
        Assert.False(field.Status.CanContinueDraw());

        var armed = new PlayerField(MagicSchool.ArmorSchool);
        // The amount of a draw is a length: 1.5 units at drawCostPreUnit 2 cost 3 mana.
        Assert.Equal(3, armed.Status.CostMana(1.5f, ChangeResourceType.Draw), 4);
        // Armed drawing can start on 0.01 mana, far under its drawMinCost of 1, so that minimum
        // does not bar it.
        armed.armed.Mana = 0.01f;
        Assert.True(armed.Status.CanStartDraw());
    }

    [Fact]
    public void The_second_resource_regains_each_step_and_fills_at_the_moments_each_style_names()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        Assert.Equal(10, field.dex.Stamina);
        field.dex.Stamina = 0;
        // One second at 2 stamina a second gives 2, well short of the full 10 that the relaunch
        // and the phase change restore.
        field.Pass(1);
        Assert.Equal(2, field.dex.Stamina, 3);
        field.Status.OnRelaunch();
        Assert.Equal(10, field.dex.Stamina);
        field.dex.Stamina = 1;
        field.Status.OnPhaseChange();
        Assert.Equal(10, field.dex.Stamina);

        var armed = new PlayerField(MagicSchool.ArmorSchool);
        Assert.Equal(10, armed.armed.Shield);
        // The shield is not refilled by a relaunch. It grows by 1 a second and fills only at the
        // phase change.
        armed.armed.Shield = 0;
        armed.Status.OnRelaunch();
        Assert.Equal(0, armed.armed.Shield);
        armed.Pass(1);
        Assert.Equal(1, armed.armed.Shield, 3);
        armed.Status.OnPhaseChange();
        Assert.Equal(10, armed.armed.Shield);
        Assert.Equal(GameAttribute.ManaMax, armed.armed.DrawMaxGameAttribute());
        Assert.Equal(GameAttribute.StaminaMax, field.dex.DrawMaxGameAttribute());
    }

    [Fact]
    public void The_mana_maximum_is_taken_at_a_reset_and_the_shield_maximum_at_each_write()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        // Both attributes are raised after the run has begun. Mana still stops at the old 40 until
        // UpgradeReset, while the shield write is clamped at once to 8 + 2 + 5 = 15.
        field.game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ManaMax, value = 10 });
        field.game.baseAttributes.Add(new GameAttributeBase { attribute = GameAttribute.ShieldMax, value = 5 });
        field.Status.CostMana(30, ChangeResourceType.Bonus);
        field.Status.RegainResource(100, ResourceType.Mana);
        Assert.Equal(40, field.Status.CurrentMana);
        field.armed.Shield = 100;
        Assert.Equal(15, field.armed.Shield);

        // Mana is lowered first so that the reset has something to fill. It must end at the new
        // maximum of 50 with no regeneration pending, and both bars must take the new maxima.
        field.Status.CunsumeManaRate(0.5f);
        field.Status.UpgradeReset();
        Assert.Equal(50, field.Status.CurrentMana);
        Assert.Equal(0, field.armed.ManaRegeneration);
        Assert.Equal(50, field.manaBar.MaxValue);
        Assert.Equal(15, field.secondBar.MaxValue);
    }

    [Fact]
    public void The_run_keeps_its_style_when_the_saved_school_changes_and_the_tutorial_plays_dexterous()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        // Writing the school changes the saved choice only; CurrentStyle is picked again at
        // OnNewGame. A school without a style gives null.
        field.Status.CurrentMagicSchoolType = MagicSchool.DexSchool;
        Assert.Same(field.armed, field.Status.CurrentStyle);
        Assert.Same(field.dex, field.Status.GetSchoolStyle(MagicSchool.DexSchool));
        Assert.Null(field.Status.GetSchoolStyle((MagicSchool)5));

        field.Status.CurrentMagicSchoolType = MagicSchool.ArmorSchool;
        field.Status.OnTutorialStart();
        Assert.Equal(MagicSchool.DexSchool, field.Status.CurrentMagicSchoolType);
        field.game.OnNewGame();
        Assert.Same(field.dex, field.Status.CurrentStyle);
    }

    [Fact]
    public void A_new_run_shows_the_icon_of_its_school_on_the_status_display_and_the_collect_effect()
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var status = field.Status;
        // The images are attached after the constructor has already started a run, so OnNewGame is
        // called again to fill them. The armed style gets its own sprite so that a mix-up would be
        // noticed.
        status.styleImage = new SceneObject("style", rectTransform: true).AddComponent<Image>();
        status.collectManaImage = new SceneObject("collect", rectTransform: true).AddComponent<Image>();
        var dexIcon = new Sprite();
        field.armed.dataAsset = new MagicLevelSchoolItem { icon = new Sprite() };
        field.dex.dataAsset = new MagicLevelSchoolItem { icon = dexIcon, iconColor = new Color(0f, 0.5f, 1f, 1f) };

        field.game.OnNewGame();

        Assert.Same(dexIcon, status.styleImage.sprite);
        Assert.Same(dexIcon, status.collectManaImage.sprite);
        Assert.Equal(new Color(0f, 0.5f, 1f, 1f), status.styleImage.color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_screen_space_resource_hint_stays_hidden_whether_a_battle_state_asks_for_it_or_not(bool asked)
    {
        var field = new PlayerField(MagicSchool.DexSchool);
        var hint = new SceneObject("hint", rectTransform: true).AddComponent<FollowCursorUi>();
        field.Status.followCursorUi = hint;
        // The hint is shown first, so finding it hidden proves that the call turned it off.
        hint.SceneObject.SetActive(true);

        field.Status.SetFollowCursorUiEnable(asked);

        Assert.False(hint.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Mana_damage_lowers_the_magic_point_reward_until_the_enemy_is_defeated()
    {
        var field = new PlayerField(MagicSchool.ArmorSchool);
        Assert.Equal(1, field.Status.GetManaDamageMagicPointRatio());
        // With the shield gone the hit of 1 reaches mana, and the launch cost of 4 is counted too:
        // 1 - 5 / 20 = 0.75.
        field.armed.Shield = 0;
        field.Status.CostMana(1, ChangeResourceType.Damage);
        field.Status.OnAllBallExit(); // the launch cost, 4
        Assert.Equal(0.75f, field.Status.GetManaDamageMagicPointRatio(), 4);
        // A destroyed core takes the ratio down to 0, and ResetManaDamage clears the tally for the
        // next enemy.
        field.armed.OnCoreDestroyed();
        Assert.Equal(0, field.Status.GetManaDamageMagicPointRatio());
        field.Status.ResetManaDamage();
        Assert.Equal(1, field.Status.GetManaDamageMagicPointRatio());
    }
}
