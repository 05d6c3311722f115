/*
 * Checks the object pool and the typed event centre against a freshly reset game. The pool tests
 * use Pooled, a fake that acts both as a template and as the instances made from it, and read its
 * shared log and its made counter to see which hooks ran and how many copies exist. Setting wraps
 * such a template for the preload list, which the pool manager works through as frames run. The
 * event test needs no game, only callbacks that append to a list.
 */
using Runeline;
using Testing;

namespace Runeline.Tests.Game.Managers;

public class PoolAndEventTests
{
    public PoolAndEventTests() => TestGame.Reset();

    /// <summary>
    /// A template and its copies share one log, so the order of calls across several objects can be
    /// checked in a single list. Only the template's made counter grows, because NewObject is
    /// called on it.
    /// </summary>
    sealed class Pooled : IPoolableObject
    {
        public readonly List<string> log;
        public readonly string name;
        public int made;
        public bool destroyed;

        public Pooled(string name, List<string> log)
        {
            this.name = name;
            this.log = log;
            // An object built directly is its own template; NewObject replaces this value through
            // its initializer, which runs after the constructor.
            OriginTemplate = this;
        }

        public IPoolableObject OriginTemplate { get; set; }

        public IPoolableObject NewObject()
        {
            // Counting before naming makes the first copy of "spark" come out as "spark1".
            made++;
            return new Pooled(name + made, log) { OriginTemplate = this, quiet = quiet };
        }

        /// <summary>
        /// Skips the hooks' string building and list growth, which would otherwise count as
        /// allocations in the warm pool test. Copies inherit it from their template.
        /// </summary>
        public bool quiet;

        public void OnGetObj()
        {
            if (!quiet)
                log.Add(name + ":get");
        }

        public void OnReturnPool()
        {
            if (!quiet)
                log.Add(name + ":return");
        }

        public void DestroyInstance() => destroyed = true;

        public void ToDefaultRoot() { }

        public void ToPreloadRoot() { }
    }

    sealed class Setting : PreloadPoolObjSetting
    {
        public IPoolableObject? template;

        public override PreloadData GetPreloadData() => new(template!, preloadCount);
    }

    [Fact]
    public void Pools_hand_out_by_template_and_reuse_the_oldest_returned_instance()
    {
        var game = TestGame.Start();
        var pools = game.ObjPoolManager;
        var log = new List<string>();
        var spark = new Pooled("spark", log);
        var smoke = new Pooled("smoke", log);

        var a = (Pooled)pools.GetPoolObject(spark);
        var b = (Pooled)pools.GetPoolObject(spark);
        var c = (Pooled)pools.GetPoolObject(smoke);
        Assert.Equal(new[] { "spark1", "spark2", "smoke1" }, new[] { a.name, b.name, c.name });
        // b goes back before a, so getting b first below proves first in, first out; a stack would
        // hand out a.
        pools.ReturnPool(b);
        pools.ReturnPool(a);
        Assert.Same(b, pools.GetPoolObject(spark));
        Assert.Same(a, pools.GetPoolObject(spark));
        Assert.Equal(2, spark.made);
        Assert.Equal(new[] { "spark1:get", "spark2:get", "smoke1:get", "spark2:return", "spark1:return", "spark2:get", "spark1:get" }, log);
    }

    [Fact]
    public void A_warm_pool_hands_out_and_takes_back_without_allocating()
    {
        var game = TestGame.Start();
        var pools = game.ObjPoolManager;
        var spark = new Pooled("spark", new List<string>()) { quiet = true };
        // Four instances are out at the same time, so the pool has to grow to exactly four and
        // then serve every later round from those.
        var idle = new IPoolableObject[4];
        void Round()
        {
            for (var n = 0; n < 1000; n++)
            {
                for (var i = 0; i < idle.Length; i++)
                    idle[i] = pools.GetPoolObject(spark);
                for (var i = 0; i < idle.Length; i++)
                    pools.ReturnPool(idle[i]);
            }
        }
        // The first round fills the pool.
        Round();
        Assert.Equal(0, Allocations.OfRound(Round));
        Assert.Equal(4, spark.made);
    }

    [Fact]
    public void Preloading_makes_one_instance_per_unfilled_setting_per_frame_within_the_budget()
    {
        var log = new List<string>();
        var spark = new Pooled("spark", log);
        // Both settings name the same template and so count the same pool: the total ends at 3,
        // the larger request, and not at 2 + 3 = 5.
        var small = new Setting { template = spark, preloadCount = 2 };
        var large = new Setting { template = spark, preloadCount = 3 };
        var game = TestGame.Start(g =>
        {
            g.objPoolManager.preloadCountPreFrame = 0;
            g.objPoolManager.defaultPreloadObjs.Add(small);
            g.objPoolManager.defaultPreloadObjs.Add(large);
        });
        var pools = game.ObjPoolManager;
        var counts = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Engine.EngineHost.RunFrame(0.02f);
            counts.Add(pools.IdleCount(spark));
        }
        // A budget of 0 still makes one a frame; the first setting fills the pool and is dropped on its next visit.
        Assert.Equal(new[] { 1, 2, 3, 3 }, counts);
        Assert.Empty(pools.PreloadList);
        // An empty log shows that preloading puts instances into the pool without calling their
        // get or return hooks.
        Assert.Empty(log);
    }

    [Fact]
    public void An_enemys_entry_preloads_the_defaults_then_the_left_and_the_right_spells_runes()
    {
        var log = new List<string>();
        Setting For(string name) => new() { template = new Pooled(name, log), preloadCount = 1 };
        var always = For("always");
        var left = For("left");
        var right = For("right");
        var game = TestGame.Start(g => g.objPoolManager.defaultPreloadObjs.Add(always));
        var upgrades = game.UpgradeManager;
        upgrades.LeftSpellArtifact.main = new ArtifactSO { preloadObjs = { left } };
        upgrades.RightSpellArtifact.main = new ArtifactSO { preloadObjs = { right } };
        // No frame runs between this call and the check, so the list is compared before preloading
        // can drop entries from it.
        game.ObjPoolManager.PreloadPoolObjs();
        Assert.Equal(new PreloadPoolObjSetting[] { always, left, right }, game.ObjPoolManager.PreloadList);
    }

    [Fact]
    public void A_clean_up_keeps_pools_of_defaults_and_of_templates_used_since_the_last_one()
    {
        var log = new List<string>();
        var kept = new Pooled("kept", log);
        var used = new Pooled("used", log);
        var game = TestGame.Start(g => g.objPoolManager.defaultPreloadObjs.Add(new Setting { template = kept, preloadCount = 1 }));
        var pools = game.ObjPoolManager;
        // This frame preloads the one idle instance of kept, which is never handed out and so
        // survives only because it is a default.
        Engine.EngineHost.RunFrame(0.02f);
        var u = pools.GetPoolObject(used);
        pools.ReturnPool(u);

        // The first clean-up spares used because it was handed out since the start, and also
        // begins a new period. Nothing touches it before the second clean-up, which therefore
        // destroys its idle instance.
        pools.CheckAndClearNoUse();
        Assert.Equal(1, pools.IdleCount(used));
        Assert.Equal(1, pools.IdleCount(kept));
        pools.CheckAndClearNoUse();
        Assert.Equal(0, pools.IdleCount(used));
        Assert.True(((Pooled)u).destroyed);
        Assert.Equal(1, pools.IdleCount(kept));
    }

    record struct Note(string text);

    [Fact]
    public void Notifications_reach_listeners_in_registration_order_and_unregistering_removes_one()
    {
        var heard = new List<string>();
        EventCallBack<Note> a = n => heard.Add("a:" + n.text);
        EventCallBack<Note> b = n => heard.Add("b:" + n.text);
        // Posting with no listener and removing a callback that was never registered must both
        // pass without effect.
        EventCenter.PostEvent(new Note("nobody"));
        EventCenter.UnregisterEvent(a);
        EventCenter.RegisterEvent(a);
        EventCenter.RegisterEvent(b);
        // Registering a again adds a second entry, so note 1 is heard as a, b, a. One unregister
        // removes one entry, which is why a still hears note 2, and the next unregister silences
        // it for note 3.
        EventCenter.RegisterEvent(a);
        EventCenter.PostEvent(new Note("1"));
        EventCenter.UnregisterEvent(a);
        EventCenter.UnregisterEvent(b);
        EventCenter.PostEvent(new Note("2"));
        EventCenter.UnregisterEvent(a);
        EventCenter.PostEvent(new Note("3"));
        Assert.Equal(new[] { "a:1", "b:1", "a:1", "a:2" }, heard);
    }
}
