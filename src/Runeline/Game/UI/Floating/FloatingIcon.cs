using System.Numerics;
using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>The tutorial's drag hint: a hand fades in, slides from one point to another, fades out and starts over.</summary>
public sealed class FloatingIcon : Component
{
    public Fader? fader;
    public TargetMoverBase? mover;

    /// <summary>Turns the arrow to the drag direction.</summary>
    public Transform? arrowRotaRoot;

    [NonSerialized]
    Vector3 from;

    [NonSerialized]
    Vector3 to;

    [NonSerialized]
    Action? onFadedIn;

    [NonSerialized]
    Action? onArrived;

    [NonSerialized]
    Action? onFadedOut;

    /// <summary>Where the shown drag begins, in world units.</summary>
    public Vector3 From => from;

    /// <summary>Where the shown drag ends, in world units.</summary>
    public Vector3 To => to;

    public FloatingIcon NewHint(Vector3 from, Vector3 to)
    {
        var root = GameManager.Instance?.RootManager.floatingRoot;
        var icon = SceneObject.Instantiate(this, root);
        icon.SceneObject.SetActive(true);
        var mid = (from + to) / 2;
        icon.Transform.Position = new Vector3(mid.X, mid.Y, 0);
        icon.DragHint(from, to);
        return icon;
    }

    public void DragHint(Vector3 from, Vector3 to)
    {
        this.from = new Vector3(from.X, from.Y, 0);
        this.to = new Vector3(to.X, to.Y, 0);
        if (arrowRotaRoot != null)
            arrowRotaRoot.Rotation = Tools.MathTools.DirectionToRotation(new Vector2(to.X - from.X, to.Y - from.Y));
        Loop();
    }

    void Loop()
    {
        if (!this.Exists())
            return;
        if (mover != null)
            mover.MoveTransform.Position = from;
        if (fader == null)
            return;
        fader.SetAlpha(0);
        fader.FadeTo(1, onFadedIn ??= OnFadedIn);
    }

    void OnFadedIn()
    {
        if (!this.Exists())
            return;
        if (mover != null)
            mover.StartMoveTo(to, onArrived ??= OnArrived);
        else
            OnArrived();
    }

    void OnArrived()
    {
        if (this.Exists())
            fader?.FadeTo(0, onFadedOut ??= Loop);
    }

    public void EndHint() => SceneObject.Destroy(SceneObject);
}
