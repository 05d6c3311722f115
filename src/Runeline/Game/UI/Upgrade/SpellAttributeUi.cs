using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

namespace Runeline;

/// <summary>
/// The three colour numbers of a spell panel: the launching ball's red, blue and green plus the
/// magic-level and passive bonuses plus the ranges its supporters add. Tapping one lists where it comes from.
/// </summary>
public sealed class SpellAttributeUi : Component
{
    public const string DETAIL_VALUE_FORMAT = "{0:0}";
    public const string DETAIL_RANGE_FORMAT = "{0:0}~{1:0}";

    /// <summary>Title keys of the three details.</summary>
    public string attributeRedTextKey = "";
    public string attributeBlueTextKey = "";
    public string attributeGreenTextKey = "";

    public FieldText? attributeRed;
    public FieldText? attributeBlue;
    public FieldText? attributeGreen;

    /// <summary>Title size of the detail, interface units.</summary>
    public float titleSize = 48;

    /// <summary>Column styles of the detail rows: the source, then its value.</summary>
    public List<SContentStyle> descStyles = new() { new SContentStyle(40), new SContentStyle(40, TextAlignment.TopRight) };

    /// <summary>Padding and spacing of the detail rows, interface units.</summary>
    public SLayoutStyle layoutStyle = new(24);

    /// <summary>Keys of the detail's three fixed rows: the ball itself, the magic level, passive runes.</summary>
    public string rawTextKey = "";
    public string magicTextKey = "";
    public string passiveTextKey = "";

    [NonSerialized]
    readonly Dictionary<GameAttribute, float[]> defaultAttributeDetail = new()
    {
        [GameAttribute.Power] = new float[3],
        [GameAttribute.Broad] = new float[3],
        [GameAttribute.Cycle] = new float[3],
    };

    // Kept as key lists beside the maps, since the detail lists the runes in the order they were entered.
    [NonSerialized]
    readonly Dictionary<GameAttribute, Dictionary<string, Vector2>> spellAttributeDetail = new();

    [NonSerialized]
    readonly Dictionary<GameAttribute, List<string>> spellAttributeOrder = new();

    [NonSerialized]
    readonly StringBuilder contentText = new();

    static readonly GameAttribute[] attributes = [GameAttribute.Power, GameAttribute.Broad, GameAttribute.Cycle];

    FieldText? TextOf(GameAttribute attr) =>
        attr switch
        {
            GameAttribute.Power => attributeRed,
            GameAttribute.Broad => attributeBlue,
            _ => attributeGreen,
        };

    public float GetSum(GameAttribute attr)
    {
        var d = defaultAttributeDetail[attr];
        return d[0] + d[1] + d[2];
    }

    public void UpdateAttributeText(SpellArtifacts spell)
    {
        var game = GameManager.Instance;
        var status = game?.MagicBallManager?.LaunchingBall?.FinalStatus;
        for (var i = 0; i < attributes.Length; i++)
        {
            var attr = attributes[i];
            var d = defaultAttributeDetail[attr];
            d[0] =
                status == null ? 0
                : attr == GameAttribute.Power ? status.Red
                : attr == GameAttribute.Broad ? status.Blue
                : status.Green;
            d[1] = game?.MagicPointManager?.GetAttribute(attr) ?? 0f;
            d[2] = game?.UpgradeManager?.GetArtifactPasstiveAttr(attr) ?? 0f;
            spellAttributeDetail[attr] = new Dictionary<string, Vector2>();
            spellAttributeOrder[attr] = new List<string>();
        }

        var redTotal = Vector2.Zero;
        var blueTotal = Vector2.Zero;
        var greenTotal = Vector2.Zero;
        foreach (var rune in spell.supporters)
        {
            if (rune == null)
                continue;
            foreach (var payload in rune.effects)
            {
                if (payload is not BallEffectArtifactEffect { effect: { } effect })
                    continue;
                Vector2 red = Vector2.Zero,
                    blue = Vector2.Zero,
                    green = Vector2.Zero;
                GetArtifactEffectAttribute(effect, ref red, ref blue, ref green);
                redTotal += red;
                blueTotal += blue;
                greenTotal += green;
                AddRuneShare(GameAttribute.Power, rune, red);
                AddRuneShare(GameAttribute.Broad, rune, blue);
                AddRuneShare(GameAttribute.Cycle, rune, green);
            }
        }
        ShowValue(GameAttribute.Power, redTotal);
        ShowValue(GameAttribute.Broad, blueTotal);
        ShowValue(GameAttribute.Cycle, greenTotal);
    }

    void AddRuneShare(GameAttribute attr, ArtifactSO rune, Vector2 share)
    {
        if (share.LengthSquared() < 1e-10f)
            return;
        var map = spellAttributeDetail[attr];
        var key = rune.artifactNameKey;
        if (map.TryGetValue(key, out var had))
            map[key] = had + share;
        else
        {
            map[key] = share;
            spellAttributeOrder[attr].Add(key);
        }
    }

    void ShowValue(GameAttribute attr, Vector2 range)
    {
        var text = TextOf(attr);
        if (text == null)
            return;
        var sum = GetSum(attr);
        // Only a range is floored at 1: a single number may show less.
        text.SetText(
            range.X != range.Y
                ? string.Format(CultureInfo.InvariantCulture, DETAIL_RANGE_FORMAT, MathF.Max(sum + range.X, 1), sum + range.Y)
                : string.Format(CultureInfo.InvariantCulture, DETAIL_VALUE_FORMAT, sum + range.X)
        );
    }

    /// <summary>Adds the colour bounds that a ball effect and its children raise, lower part in x and upper in y.</summary>
    public static void GetArtifactEffectAttribute(BallEffectBase effect, ref Vector2 red, ref Vector2 blue, ref Vector2 green)
    {
        if (effect is IncStatusBallEffect inc)
        {
            red += new Vector2(inc.RedLowerBound, inc.RedUpperBound);
            blue += new Vector2(inc.BlueLowerBound, inc.BlueUpperBound);
            green += new Vector2(inc.GreenLowerBound, inc.GreenUpperBound);
        }
        var children = effect.defaultAffiliatedEffect;
        for (var i = 0; i < children.Count; i++)
            if (children[i] != null)
                GetArtifactEffectAttribute(children[i], ref red, ref blue, ref green);
    }

    /// <summary>The detail of one number as rows of (label, value): the fixed sources that are not 0, then each rune's share.</summary>
    public List<List<string>> BuildDetailRows(GameAttribute attr)
    {
        var rows = new List<List<string>>();
        if (!defaultAttributeDetail.TryGetValue(attr, out var d))
            return rows;
        var language = LanguageManager.Instance;
        string[] keys = [rawTextKey, magicTextKey, passiveTextKey];
        for (var i = 0; i < 3; i++)
            if (d[i] != 0)
                rows.Add(
                    new List<string>
                    {
                        language?.GetString(keys[i], true, false) ?? keys[i],
                        string.Format(CultureInfo.InvariantCulture, DETAIL_VALUE_FORMAT, d[i]),
                    }
                );
        if (spellAttributeDetail.TryGetValue(attr, out var runes))
            foreach (var key in spellAttributeOrder[attr])
            {
                var v = runes[key];
                rows.Add(
                    new List<string>
                    {
                        language?.GetString(key, true, false) ?? key,
                        v.X != v.Y
                            ? string.Format(CultureInfo.InvariantCulture, DETAIL_RANGE_FORMAT, v.X, v.Y)
                            : string.Format(CultureInfo.InvariantCulture, DETAIL_VALUE_FORMAT, v.X),
                    }
                );
            }
        return rows;
    }

    /// <summary>Opens the sources of one of the three numbers; bound to a tap on the number.</summary>
    public void OnClickAttribute(GameAttribute attribute)
    {
        var titleKey = attribute switch
        {
            GameAttribute.Power => attributeRedTextKey,
            GameAttribute.Broad => attributeBlueTextKey,
            GameAttribute.Cycle => attributeGreenTextKey,
            _ => null,
        };
        if (titleKey == null)
            return;
        var title = LanguageManager.Instance?.GetString(titleKey, false, false) ?? titleKey;
        contentText.Clear();
        EventCenter.PostEvent(new EventShowDtailText(title, BuildDetailRows(attribute), titleSize, descStyles, layoutStyle));
    }
}
