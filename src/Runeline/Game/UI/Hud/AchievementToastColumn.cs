using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// Finds the achievement toasts a place where they hide nothing the player needs: on the side cover of a
/// window wide enough for one, in a slim one-line form in the top bar above the field's ceiling while a
/// battle is shown in an upright window, and in a column under the head of the screen elsewhere. Toasts
/// beyond what the place holds wait their turn. It moves itself only when the window or the battle's
/// showing changes.
/// </summary>
public sealed class AchievementToastColumn : Component
{
    /// <summary>Where the toasts stand.</summary>
    public enum Form
    {
        /// <summary>Full toasts one under the other in the upright area, outside a battle.</summary>
        Column,

        /// <summary>Full toasts one under the other on the cover beside the upright area.</summary>
        Side,

        /// <summary>One slim toast at a time in the battle's top bar, above the field's ceiling.</summary>
        Bar,
    }

    /// <summary>A form with the canvas rectangle its toasts stand in and how many fit there at once.</summary>
    public readonly record struct Place(Form form, Rect rect, int capacity);

    /// <summary>The canvas whose reference area the toasts keep to; the nearest above by default.</summary>
    public Canvas? canvas;

    /// <summary>The battle's screen group: while it shows, an upright window puts the toasts in the top bar.</summary>
    public SceneObject? battleGroup;

    /// <summary>A full toast's size, interface units.</summary>
    public Vector2 toastSize = new(720, 130);

    /// <summary>Room kept between a full toast and the window's or the area's edges, interface units.</summary>
    public float margin = 40f;

    /// <summary>Room between toasts standing one under the other, interface units.</summary>
    public float spacing = 16f;

    /// <summary>How far below the area's top the column starts outside a battle, interface units.</summary>
    public float columnTop = 300f;

    /// <summary>The slim toast's top-left corner measured from the area's top-left corner, interface units, x right and y down.</summary>
    public Vector2 barOffset = new(130, 8);

    /// <summary>The slim toast's size, interface units: short of the pause button by a margin.</summary>
    public Vector2 barSize = new(620, 80);

    /// <summary>Told after the column has moved, once its toasts have the form of the new place.</summary>
    [NonSerialized]
    public Action? placeChanged;

    [NonSerialized]
    int placedVersion = -1;

    [NonSerialized]
    bool placedInBattle;

    [NonSerialized]
    Place current = new(Form.Column, default, int.MaxValue);

    /// <summary>Where the toasts stand now.</summary>
    public Place Current => current;

    /// <summary>Whether the toasts are shown in their slim form.</summary>
    public bool Compact => current.form == Form.Bar;

    protected override void OnStart()
    {
        canvas ??= SceneObject.GetComponentInParent<Canvas>();
        Fit();
    }

    protected override void LateUpdate()
    {
        if (placedVersion != Screen.Version || placedInBattle != InBattle)
            Fit();
    }

    bool InBattle => battleGroup != null && battleGroup.ActiveInHierarchy;

    /// <summary>Moves the column for the window and screen as they are now, and gives its toasts the form of that place.</summary>
    public void Fit()
    {
        placedVersion = Screen.Version;
        placedInBattle = InBattle;
        var reference = canvas?.referenceSize ?? new Vector2(1080, 1920);
        var before = current;
        current = Decide(new Vector2(Screen.width, Screen.height), reference, placedInBattle);
        // The column's parent spans the reference area, so canvas units are offsets from its lower-left corner.
        var rt = (RectTransform)Transform;
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = current.rect.Min;
        rt.SizeDelta = current.rect.Size;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponent<AchievementCompleteObj>()?.SetCompact(Compact, barSize);
        if (before.form != current.form || before.capacity != current.capacity)
            placeChanged?.Invoke();
    }

    /// <summary>
    /// The place for toasts in a window of so many pixels around an upright area of <paramref name="reference"/>
    /// interface units: the side cover when a full toast fits there with its margins, the top bar in a battle
    /// otherwise, and the column under the screen's head when no battle shows.
    /// </summary>
    public Place Decide(Vector2 window, Vector2 reference, bool inBattle)
    {
        var scale = MathF.Min(window.X / reference.X, window.Y / reference.Y);
        var cover = scale > 0f ? (window.X / scale - reference.X) / 2f : 0f;
        if (cover >= toastSize.X + 2f * margin)
        {
            var height = reference.Y - 2f * margin;
            var side = new Rect(reference.X + (cover - toastSize.X) / 2f, margin, toastSize.X, height);
            return new Place(Form.Side, side, Fits(height, toastSize.Y));
        }
        if (inBattle)
            return new Place(Form.Bar, new Rect(barOffset.X, reference.Y - barOffset.Y - barSize.Y, barSize.X, barSize.Y), 1);
        var column = new Rect(0f, 0f, reference.X, reference.Y - columnTop);
        return new Place(Form.Column, column, Fits(column.height, toastSize.Y));
    }

    int Fits(float height, float toast) => Math.Max(1, (int)((height + spacing) / (toast + spacing)));
}
