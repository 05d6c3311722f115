using Engine;

namespace Runeline.Game.Reflection;

/// <summary>The hint on a ball that shows the colours and remaining time of its left spell, right spell and magic.</summary>
public class BallHintController : Component
{
    public const string LEFT_SPELL_COLOR_KEY = "_Color1";
    public const string LEFT_SPELL_FILL_KEY = "_Fill1";
    public const string RIGHT_SPELL_COLOR_KEY = "_Color2";
    public const string RIGHT_SPELL_FILL_KEY = "_Fill2";
    public const string MAGIC_FILL_KEY = "_Fill3";

    public Renderer? mainRenderer;

    public void SetLeftColor(Color color) => mainRenderer?.Material.SetColor(LEFT_SPELL_COLOR_KEY, color);

    public void SetRightColor(Color color) => mainRenderer?.Material.SetColor(RIGHT_SPELL_COLOR_KEY, color);

    /// <summary>Shows how much is left of the left spell, the right spell and the magic, each 0 to 1.</summary>
    public void UpdateDuration(float fill1, float fill2, float fill3)
    {
        if (mainRenderer == null)
            return;
        var material = mainRenderer.Material;
        material.SetFloat(LEFT_SPELL_FILL_KEY, fill1);
        material.SetFloat(RIGHT_SPELL_FILL_KEY, fill2);
        material.SetFloat(MAGIC_FILL_KEY, fill3);
    }
}
