/*
 * Tests small battle display parts on objects built by hand instead of the shipped scene. Each
 * test creates the component, fills in its references, and only then spawns it, so that it starts
 * with everything wired. Time moves only when a test runs frames, which lets it look at a fade, a
 * growth or a wait halfway through. The game is reset before and after each test, because the
 * parts read shared managers and the save.
 */
using Engine;
using Runeline;
using Runeline.Tests.Game.Managers;
using Runeline.Tools.Objects;

namespace Runeline.Tests.Game.UI;

/// <summary>The small parts of the battle display: toasts, holograms, life-node sockets and the spell frame's marks.</summary>
public class HudPartsTests : IDisposable
{
    public HudPartsTests() => TestGame.Reset();

    public void Dispose() => TestGame.Reset();

    /// <summary>
    /// Toasts move between two parents: a showing one sits under objRoot, and a finished one leaves
    /// it to be reused. CreatedCount tells a reused toast from a newly made one.
    /// </summary>
    [Fact]
    public void Two_achievements_at_once_show_two_toasts_and_a_later_one_reuses_a_finished_toast()
    {
        var root = new SceneObject("Toasts", rectTransform: true);
        var handler = root.AddComponent<AchievementCompleteHandler>();
        var live = new SceneObject("Live", rectTransform: true);
        live.Transform.SetParent(root.Transform, false);
        var pool = new SceneObject("Pool", rectTransform: true);
        pool.Transform.SetParent(root.Transform, false);
        var template = new SceneObject("Toast", rectTransform: true);
        var toast = template.AddComponent<AchievementCompleteObj>();
        toast.nameText = template.AddComponent<Text>();
        handler.objRoot = live.Transform;
        handler.objPool = pool.Transform;
        handler.objTemplet = toast;
        root.Spawn();

        handler.NewAchievementObj("First light");
        handler.NewAchievementObj("Second light");
        Assert.Equal(2, handler.CreatedCount);
        Assert.Equal(2, live.Transform.ChildCount);
        var first = live.Transform.GetChild(0).SceneObject.GetComponent<AchievementCompleteObj>()!;
        Assert.Equal("First light", first.nameText!.text);

        // Ends the first toast's animation by hand, which takes it out of the live parent while
        // the second stays.
        first.OnTimelineEnd();
        Assert.Equal(1, live.Transform.ChildCount);
        handler.NewAchievementObj("Third light");
        // Still two after three achievements: the third took over the first toast's object, with
        // its name replaced and its parent set back to the live one.
        Assert.Equal(2, handler.CreatedCount);
        Assert.Equal("Third light", first.CurrentName);
        Assert.Same(live.Transform, first.Transform.Parent);
    }

    /// <summary>
    /// Builds the smallest controller that will do: one idle state and the show flag. The tests
    /// read the flag back through GetBool, so it has to be declared as a parameter here.
    /// </summary>
    static AnimatorController ShowController() =>
        new()
        {
            parameters =
            {
                new AnimatorParameter { name = HolographController.ANIM_SHOW_KEY, type = AnimatorParameterType.Bool },
            },
            states = { new AnimatorState { name = "Idle" } },
        };

    [Fact]
    public void A_hologram_is_offered_only_for_a_species_beaten_perfectly_and_the_field_holds_its_toggle_still()
    {
        TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var species = new EnemySpecies { nameKey = "enemy_lantern_moth" };
        var save = SaveSystem.Instance;

        // Makes a new hologram for the same species each time, because the save is looked at when
        // the object starts. The toggle is a child, so it can be hidden while the hologram's own
        // object stays active.
        HolographController Make()
        {
            var o = new SceneObject("Hologram", rectTransform: true);
            var h = o.AddComponent<HolographController>();
            h.anim = o.AddComponent<Animator>();
            h.anim.controller = ShowController();
            h.button = o.AddComponent<Button>();
            var target = new SceneObject("Toggle", rectTransform: true);
            target.Transform.SetParent(o.Transform, false);
            h.enableTarget = target;
            h.enableWithEnemy = species;
            o.Spawn();
            return h;
        }
        // Meeting the enemy is not enough: it is known to the save but not yet beaten, so the
        // toggle must stay hidden.
        save.EncountEnemy(species.nameKey);
        save.SetHideHolograph(species.nameKey, false);
        var never = Make();
        Assert.False(never.enableTarget!.ActiveSelf);

        save.DefeatEnemy(species.nameKey);
        var offered = Make();
        Assert.True(offered.enableTarget!.ActiveSelf);
        Assert.True(offered.anim!.GetBool(HolographController.ANIM_SHOW_KEY));

        // Hiding by the system turns off both the picture and its button, so that a tap cannot
        // change the saved choice meanwhile.
        offered.SetSystemShow(false);
        Assert.False(offered.button!.Interactable);
        Assert.False(offered.anim.GetBool(HolographController.ANIM_SHOW_KEY));

        offered.SetSystemShow(true);
        // The saved hide flag was false, so one switch makes it true and clears the show flag.
        offered.SwitchShowing();
        Assert.True(save.GetHideHolograph(species.nameKey));
        Assert.False(offered.anim.GetBool(HolographController.ANIM_SHOW_KEY));
    }

    /// <summary>
    /// Follows one row through sizing, filling, lighting node by node and breaking. NextOffIndex is
    /// the index of the last lit node, the one that breaks next, so three lit nodes give 2.
    /// </summary>
    [Fact]
    public void A_row_of_five_sized_to_three_dims_the_last_two_sockets_and_fills_only_the_first_three()
    {
        var rowObj = new SceneObject("Row");
        var row = rowObj.AddComponent<LifeNodeHandler>();
        var sockets = new List<SpriteRenderer>();
        for (var i = 0; i < 5; i++)
        {
            var o = new SceneObject($"Node {i}");
            o.Transform.SetParent(rowObj.Transform, false);
            var node = o.AddComponent<LifeNode>();
            var look = o.AddComponent<SpriteRenderer>();
            var fader = o.AddComponent<SpriteRendererFader>();
            fader.mainSpriteRenderer = look;
            fader.fadeTime = 0.1f;
            node.bgFader = fader;
            sockets.Add(look);
            row.nodes.Add(node);
        }
        rowObj.Spawn();

        row.SetMaxNodeNumber(3);
        // Runs for twice the fade time of 0.1, so the two unused sockets are fully faded out.
        TestGame.Run(0.2f);
        row.FillAllNode();
        Assert.Equal(2, row.NextOffIndex);
        for (var i = 0; i < 5; i++)
        {
            // Sockets and cores are checked apart: the socket's opacity follows the size of the
            // row, while the node's scale shows whether it is lit.
            Assert.Equal(i < 3 ? 1f : 0f, sockets[i].color.a, 3);
            Assert.Equal(i < 3 ? 1f : 0f, row.nodes[i].Transform.LocalScale.X, 3);
        }
        // A full row has no node to light.
        row.NextNodOn();
        row.NextNodOn();
        row.NextNodOn();
        // From index 2 the calls reach index 4, the last of the five nodes, and a further call
        // leaves it there. Lighting is bounded by the list of nodes, not by the size of three set
        // above.
        Assert.Equal(4, row.NextOffIndex);
        row.NextNodOn();
        Assert.Equal(4, row.NextOffIndex);

        // A core breaks after its ready time; on a hidden row its outcome still follows, at once.
        var broken = 0;
        // Only the last node gets a ready time, as it is the one that breaks first. After 0.1
        // seconds the callback must still be waiting; after 0.4 in all it must have run once.
        row.nodes[4].readyOffTime = 0.3f;
        row.NextNodeOffWithReady(() => broken++);
        TestGame.Run(0.1f);
        Assert.Equal(0, broken);
        TestGame.Run(0.3f);
        Assert.Equal(1, broken);
        rowObj.SetActive(false);
        row.NextNodeOffWithReady(() => broken++);
        // No frame has run since the call, so the callback came from within it.
        Assert.Equal(2, broken);
        // Two nodes broke, taking the index from 4 to 3 and then to 2.
        Assert.Equal(2, row.NextOffIndex);
    }

    /// <summary>
    /// Each core hangs from its own scaler here, so its growth can be read from the core's scale
    /// while the node itself stays as it is.
    /// </summary>
    [Fact]
    public void A_refilled_row_grows_its_cores_in_over_their_light_up_time_rather_than_popping()
    {
        var rowObj = new SceneObject("Row");
        var row = rowObj.AddComponent<LifeNodeHandler>();
        var cores = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            var o = new SceneObject($"Node {i}");
            o.Transform.SetParent(rowObj.Transform, false);
            var node = o.AddComponent<LifeNode>();
            var core = new SceneObject($"Core {i}");
            core.Transform.SetParent(o.Transform, false);
            node.nodeScaler = core.AddComponent<TransformScaler>();
            node.nodeOnDuration = 0.4f;
            cores.Add(core);
            row.nodes.Add(node);
        }
        rowObj.Spawn();

        row.FillAllNode();
        TestGame.Run(0.2f);
        // Half of the 0.4 seconds has passed, so a steady growth would stand near 0.5. The wide
        // range leaves room for frame steps, yet rules out both a core that has not started and
        // one that popped to full size.
        for (var i = 0; i < 3; i++)
            Assert.InRange(cores[i].Transform.LocalScale.X, 0.3f, 0.7f);
        // Brings the total to 0.5 seconds, past the end of the growth.
        TestGame.Run(0.3f);
        for (var i = 0; i < 3; i++)
            Assert.Equal(1f, cores[i].Transform.LocalScale.X, 3);

        // A resumed run's count lights the same way, and the cores beyond it stay dark.
        row.SetNodeNumber(1);
        // Read before any frame runs: the core that was at full size must start again from
        // nothing.
        Assert.Equal(0f, cores[0].Transform.LocalScale.X, 3);
        TestGame.Run(0.5f);
        Assert.Equal(1f, cores[0].Transform.LocalScale.X, 3);
        Assert.Equal(0f, cores[1].Transform.LocalScale.X, 3);
        // One lit node gives index 0.
        Assert.Equal(0, row.NextOffIndex);
    }

    /// <summary>
    /// Covers the difference between where a spell belongs and where it is drawn. The lower-case
    /// fields are fixed places on the frame, while the LeftCriticalCountFx property picks the one
    /// that shows the left spell at the moment.
    /// </summary>
    [Fact]
    public void With_the_spells_swapped_the_critical_count_shows_on_both_sides_and_each_spell_s_marks_follow_its_runes()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var frameObj = new SceneObject("Frame");
        var frame = frameObj.AddComponent<SpellFrameHandler>();
        // Builds one side's counter with three pips; their order in countObjs is the order in
        // which a count lights them.
        CountObjController Side(string name)
        {
            var o = new SceneObject(name);
            o.Transform.SetParent(frameObj.Transform, false);
            var c = o.AddComponent<CountObjController>();
            for (var i = 0; i < 3; i++)
            {
                var pip = new SceneObject($"Pip {i}");
                pip.Transform.SetParent(o.Transform, false);
                c.countObjs.Add(pip);
            }
            return c;
        }
        frame.leftCriticalCountFx = Side("Left");
        frame.rightCriticalCountFx = Side("Right");
        frameObj.Spawn();
        EngineHost.RunFrame(0.02f);

        // Only the left spell gets a rune with the critical key, so just one counter has a reason
        // to be active.
        game.upgradeManager.LeftSpellArtifact.main = new ArtifactSO { guaranteeFxKey = SpellFrameHandler.CriticalGuaranteeKey };
        game.upgradeManager.isSwapSpell = true;
        frame.UpdateGuaranteeFxActive();
        // The left spell is drawn on the right.
        Assert.True(frame.rightCriticalCountFx.SceneObject.ActiveSelf);
        Assert.False(frame.leftCriticalCountFx.SceneObject.ActiveSelf);
        Assert.Same(frame.rightCriticalCountFx, frame.LeftCriticalCountFx);

        // A count of 2 lights pips 0 and 1 and leaves pip 2 dark, on the active side and the
        // inactive one alike.
        frame.UpdateGuaranteeCount(SpellFrameHandler.CriticalGuaranteeKey, 2);
        // A key that is not the critical one must not touch these counters; if it did, pip 2 would
        // light.
        frame.UpdateGuaranteeCount("other", 3);
        foreach (var side in new[] { frame.leftCriticalCountFx, frame.rightCriticalCountFx })
        {
            Assert.True(side.countObjs[1].ActiveSelf);
            Assert.False(side.countObjs[2].ActiveSelf);
        }
        frame.ResetAllGuarantee();
        Assert.False(frame.rightCriticalCountFx.countObjs[0].ActiveSelf);
    }

    [Fact]
    public void A_ready_charge_glint_stopped_by_hiding_the_frame_starts_again_when_it_shows()
    {
        var game = TestGame.Start();
        EngineHost.RunFrame(0.02f);
        var frameObj = new SceneObject("Frame");
        var frame = frameObj.AddComponent<SpellFrameHandler>();
        var glintObj = new SceneObject("Glint");
        glintObj.Transform.SetParent(frameObj.Transform, false);
        frame.leftChargeReadyParticle = glintObj.AddComponent<ParticleSystem>();
        // Stops the particles from starting by themselves, so that their playing can only come
        // from the frame handler.
        frame.leftChargeReadyParticle.playOnAwake = false;
        frameObj.Spawn();
        // The charge is ready because the battle time of 3 set below is past this interval of 2.
        game.generalFuncManager.chargePowerInterval = 2f;
        var spell = game.spellLineManager.LeftSpell;
        spell.haveChargePower = true;
        MainGameUpdater.Instance.BattleTime = 3f;
        EngineHost.RunFrame(0.02f);
        Assert.True(frame.leftChargeReadyParticle.IsPlaying);

        // Hiding and showing happen with no frame between, so the handler cannot notice the change
        // from its own update. It must still see that the particles have stopped and start them
        // again.
        frameObj.SetActive(false);
        frameObj.SetActive(true);
        EngineHost.RunFrame(0.02f);
        Assert.True(frame.leftChargeReadyParticle.IsPlaying);

        // A spell without charge power has nothing to announce, so the glint must stop on the next
        // frame.
        spell.haveChargePower = false;
        EngineHost.RunFrame(0.02f);
        Assert.False(frame.leftChargeReadyParticle.IsPlaying);
    }
}
