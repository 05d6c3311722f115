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
}
