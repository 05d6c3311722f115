using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Makes a press become a drag after 2 mm of screen, whatever the screen's density.</summary>
public sealed class AdjustDragThreshold : Component
{
    protected override void OnStart()
    {
        var pointer = GetComponent<PointerSystem>();
        if (pointer != null)
            pointer.dragThreshold = ThresholdFor(Screen.dpi);
    }

    /// <summary>Pixels for a density in dots per inch; without a reading, 13.</summary>
    public static int ThresholdFor(float dpi) => (int)MathF.Round((dpi > 0 ? dpi * 0.2f : 32f) / 2.54f, MidpointRounding.ToEven);
}
