/*
 * Plays each shipped ball effect on a real ball and checks that nothing of it survives a field
 * clear. The theory finds the effect files in the content folder, so a new file is covered without
 * touching the test. Each run loads the template, adds an instance to a ball among bricks, clones
 * the ball midway and notes the effects it sees. After the clear it lets enough time pass for
 * delayed removal, then looks for leftovers and for changes to the template.
 */
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Engine;
using Runeline.Game.Reflection;
using Runeline.Tests.Game.Reflection;
using Runeline.Tests.Shader;

namespace Runeline.Tests.Game.ScriptEffect.BallEffect;

public class ShippedTemplateTests
{
    /// <summary>The shipped files under effects/ whose object carries a ball effect.</summary>
    public static TheoryData<string> EffectTemplates()
    {
        var data = new TheoryData<string>();
        // Only files directly in the folder are searched. The word boundary in the pattern accepts
        // a type such as TimeScaleBallEffect but not BrickHpRatioBallEffectTrigger, where the name
        // goes on.
        foreach (var file in Directory.GetFiles(Path.Combine(ShaderControllerTests.ContentFolder, "effects"), "*.yaml"))
            if (Regex.IsMatch(File.ReadAllText(file), @"- type: \w*(BallEffect|HitDamageEffect)\b"))
                data.Add("effects/" + Path.GetFileNameWithoutExtension(file));
        return data;
    }

    static Dictionary<string, object?> Snapshot(Component template)
    {
        // Keeps the public fields by name, leaving out those marked as not serialized. A list is
        // stored as its items' hash codes, because the same list object would equal itself even
        // after its contents changed.
        var values = new Dictionary<string, object?>();
        foreach (var field in template.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute)))
                continue;
            var value = field.GetValue(template);
            // Lists are compared by their items, which the template must keep.
            values[field.Name] = value is System.Collections.IList list
                ? string.Join(",", list.Cast<object?>().Select(o => o?.GetHashCode()))
                : value;
        }
        return values;
    }

    [Theory]
    [MemberData(nameof(EffectTemplates))]
    public void A_shipped_effect_plays_on_a_ball_and_its_clone_and_a_clear_leaves_nothing_behind(string address)
    {
        var game = TestField.Start(closed: true);
        ContentTypes.Register(typeof(BallEffectBase).Assembly);
        Content.Root = ShaderControllerTests.ContentFolder;
        var template = Content.Load<SceneObject>(address).GetComponent<BallEffectBase>()!;
        // Taken before the first instance is made, so a change made by creating or playing one
        // shows up at the end.
        var before = Snapshot(template);
        var enemy = new SceneObject("enemy").AddComponent<EdgeEnemy>();
        enemy.SceneObject.Spawn();
        game.EnemyManager.currentEnemy = enemy;
        for (var x = -2; x <= 2; x++)
            Bricks.Make(enemy, 40f, new Vector2(x * 1.2f, 4f));
        EngineHost.RunFrame(0.02f);

        var ball = TestField.Ball(new Vector2(0.3f, 0), new Vector2(1, 5)).ball!;
        var effect = template.New();
        effect.enchantSource = EnchantSpellSourceType.Left;
        // A seal needs something to hold, so it is given another shipped effect.
        if (effect is SealBallEffect seal)
            seal.SetSealBallEffect(Content.Load<SceneObject>("effects/quickening").GetComponent<BallEffectBase>()!.New());
        ball.AddBallEffect(effect, false);
        effect.OnEnchant();
        // Gathers effects from all balls after each frame, so those of the clone and those added
        // during play are also checked for removal.
        var made = new List<BallEffectBase>();
        for (var frame = 0; frame < 40; frame++)
        {
            for (var i = 0; i < 5; i++)
                BallField.Step();
            EngineHost.RunFrame(0.02f);
            if (frame == 10)
                ball.Clone();
            foreach (var b in game.BallManager.AllBalls)
            foreach (var e in b.ballEffects)
                if (!made.Contains(e))
                    made.Add(e);
        }

        game.ClearGameField(Vector2.Zero, true);
        // Removed effects go 10 s after they come off.
        for (var i = 0; i < 120; i++)
            EngineHost.RunFrame(0.1f);

        Assert.Empty(game.BallManager.AllBalls);
        Assert.All(made, e => Assert.False(e.Exists(), $"{e.Name} is still there"));
        // A global time scale left registered would go on slowing the game after its ball is gone.
        Assert.DoesNotContain(game.InGameTimeScaleManager.Scalers, s => s is BallEffectBase);
        Assert.Empty(MainGameUpdater.Instance.DelayActions);
        Assert.Equal(before, Snapshot(template));
    }
}
