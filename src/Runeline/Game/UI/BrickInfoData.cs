using System.Text;
using Runeline.Game.Reflection;

namespace Runeline;

/// <summary>One window of a brick's info: a title and a description, with the brick's features and those of what it fires.</summary>
public struct BrickInfoData
{
    public const string BRICK_FEATURE_KEY = "${special_gen_brick_feature}";
    public const string BULLET_FEATURE_KEY = "${special_gen_bullet_feature}";
    public const string DIVIDE_KEY = "${special_gen_feature_divide}";

    /// <summary>Text key of the window title; empty leaves the record out.</summary>
    public string mainKey = "";

    /// <summary>Text key of the description's first part.</summary>
    public string descKey = "";

    /// <summary>The projectile whose own info keys are added to its features.</summary>
    public ReflectionBall? mainBullet;

    /// <summary>Text keys of the brick's features.</summary>
    public List<string>? additionSubKeys;

    /// <summary>Text keys of extra projectile features.</summary>
    public List<string>? additionBulletKeys;

    /// <summary>The window opens unfolded when it is not the first of its stack.</summary>
    public bool defaultFoldExpand;

    /// <summary>The combined projectile features, made on first use and kept with the record.</summary>
    [NonSerialized]
    public List<string>? bulletKeys;

    public BrickInfoData() { }

    public readonly bool Ignore => string.IsNullOrEmpty(mainKey);

    public readonly List<string> BrickKeys => additionSubKeys ?? new List<string>();

    /// <summary>
    /// The extra projectile features, then the projectile's own info keys. Made once: a brick's windows
    /// open at every tap, and the projectile's keys do not change while it lives.
    /// </summary>
    public List<string> BulletKeys
    {
        get
        {
            if (bulletKeys != null)
                return bulletKeys;
            var keys = additionBulletKeys != null ? new List<string>(additionBulletKeys) : new List<string>();
            if (mainBullet != null)
                keys.AddRange(mainBullet.GenerateInfoKeys());
            return bulletKeys = keys;
        }
    }

    /// <summary>The description: its first part, then a line of brick features and a line of projectile features.</summary>
    public string GenerateDescText()
    {
        var sb = new StringBuilder(LanguageFunction.ToLanguageSpecialString(descKey ?? ""));
        AppendFeatures(sb, BrickKeys, BRICK_FEATURE_KEY);
        AppendFeatures(sb, BulletKeys, BULLET_FEATURE_KEY);
        var text = sb.ToString();
        return LanguageManager.Instance?.ParserString(text, true, true) ?? text;
    }

    static void AppendFeatures(StringBuilder sb, List<string> keys, string heading)
    {
        if (keys.Count == 0)
            return;
        sb.Append('\n');
        for (var i = 0; i < keys.Count; i++)
        {
            sb.Append(i == 0 ? heading : DIVIDE_KEY);
            sb.Append(LanguageFunction.ToLanguageSpecialString(keys[i]));
        }
    }

    public FloatingWindowData GenerateFloatingData() =>
        new()
        {
            titleText = LanguageManager.Instance?.GetString(mainKey, true, false) ?? mainKey,
            descText = GenerateDescText(),
            defaultFoldExpand = defaultFoldExpand,
        };
}
