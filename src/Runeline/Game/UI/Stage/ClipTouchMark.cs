using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Shows where the hand of a recorded scene presses: the tutorial's gilt fingertip, held under the pointer
/// while it is down and faded out when it lets go, so that a clip shows the drag that a page asks for.
/// </summary>
static class ClipTouchMark
{
    /// <summary>Seconds the fingertip takes to come up at a press; short, as a stroke may last a tenth of a second.</summary>
    const float PressFade = 0.06f;

    /// <summary>Seconds it lingers fading after the release.</summary>
    const float ReleaseFade = 0.35f;

    static FloatingIcon? mark;

    /// <summary>Puts the fingertip at a field point, facing the way the hand moves.</summary>
    public static void Press(Vector2 at, Vector2 towards)
    {
        var icon = Mark();
        if (icon == null)
            return;
        Place(icon, at, towards);
        if (icon.fader != null && !(icon.fader.TargetAlpha >= 1))
        {
            icon.fader.FadeTime = PressFade;
            icon.fader.FadeTo(1);
        }
    }

    public static void Release()
    {
        if (!mark.Exists() || mark!.fader == null)
            return;
        mark.fader.FadeTime = ReleaseFade;
        mark.fader.FadeTo(0);
    }

    public static void Forget() => mark = null;

    static void Place(FloatingIcon icon, Vector2 at, Vector2 towards)
    {
        var body = icon.mover?.MoveTransform ?? icon.Transform;
        body.Position = new Vector3(at, 0);
        if (icon.arrowRotaRoot != null && towards.LengthSquared() > 1e-6f)
            icon.arrowRotaRoot.Rotation = Tools.MathTools.DirectionToRotation(towards);
    }

    static FloatingIcon? Mark()
    {
        if (mark.Exists())
            return mark;
        var template = GameManager.Instance?.FloatingUiManager.dragHint;
        if (template == null)
            return null;
        mark = SceneObject.Instantiate(template, GameManager.Instance!.RootManager.floatingRoot);
        mark.SceneObject.SetActive(true);
        mark.Transform.Position = Vector3.Zero;
        mark.fader?.SetAlpha(0);
        return mark;
    }
}
