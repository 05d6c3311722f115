using Engine;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>
/// Splits its ball into a fan where every ball, the first one included, takes up a random main effect of
/// its own; the prism itself leaves once it has split.
/// </summary>
public class PrismCloneBallEffect : ForkCloneBallEffect, IContentChecked
{
    public void CheckContent(ContentCheck check)
    {
        BallEffectContentRules.CheckRoots(check, nameof(randomEffectsList), randomEffectsList);
        BallEffectContentRules.CheckNoSplit(check, nameof(randomEffectsList), randomEffectsList);
        BallEffectContentRules.CheckNoSplit(check, nameof(randomAffiliatedList), randomAffiliatedList);
        if (randomEffectsList.Count == 0)
            check.Error("randomEffectsList is empty: the prism has nothing to hand out");
    }

    /// <summary>One of these is drawn for each ball.</summary>
    public List<BallEffectBase> randomEffectsList = new();

    /// <summary>Children given by ball index, round the list.</summary>
    public List<BallEffectBase> randomAffiliatedList = new();

    /// <summary>Marks the facet drawn, for the collection.</summary>
    public PrismAchievementBallEffect? achievementEffect;

    public override void OnStartClone()
    {
        base.OnStartClone();
        SetNoUnattachEvent();
    }

    public override void SetCloneBall(ReflectionBall ball, int index, int total)
    {
        ForkTurn(ball, index, total);
        if (randomEffectsList.Count == 0)
            return;
        var j = EngineRandom.Range(0, randomEffectsList.Count);
        var drawn = randomEffectsList[j];
        if (drawn == null)
            return;
        var effect = drawn.New();
        effect.enchantSource = enchantSource;
        effect.sourceSpell = sourceSpell;
        effect.ouroborosTimes = ouroborosTimes;
        AffiliateEnchant(effect);
        if (randomAffiliatedList.Count > 0)
        {
            var child = randomAffiliatedList[index % randomAffiliatedList.Count];
            if (child != null)
                effect.AddAffiliateEffect(child.New(), false);
        }
        if (achievementEffect != null)
        {
            var mark = (PrismAchievementBallEffect)achievementEffect.New();
            mark.prismId = j;
            effect.AddAffiliateEffect(mark, false);
        }
        ball.AddBallEffect(effect, false);
    }

    public override void OnActiveEndOfMove(TriggerProperty triggerProperty)
    {
        base.OnActiveEndOfMove(triggerProperty);
        if (hasClone)
            UnattachBall();
    }
}
