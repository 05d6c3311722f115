/*
 * Blink stores the request and its start time, and Update then works out the elapsed scaled time
 * each frame until blinkTime has passed. Both hand that time to ShowAt, which turns it into the
 * overlay's alpha. A later enabled request overwrites the same state, which restarts the blink.
 */
using Engine;

namespace Runeline;

/// <summary>Flashes an overlay renderer in a colour with an alpha curve, then hides it again; a new blink restarts it.</summary>
public sealed class BlinkEffectController : Engine.Component, Blinkable
{
    public const string COLOR_KEY = "_Color";
    public const string ALPHA_KEY = "_Alpha";

    static readonly int ColorId = ShaderProperty.Id(COLOR_KEY);
    static readonly int AlphaId = ShaderProperty.Id(ALPHA_KEY);

    /// <summary>The overlay; it is off outside a blink.</summary>
    public Renderer? mainRenderer;

    [NonSerialized]
    public BlinkEffectRequest currentRequest;

    [NonSerialized]
    public float startBlinkTime;

    [NonSerialized]
    public bool inBlinking;

    public void Blink(BlinkEffectRequest request)
    {
        if (!request.enable)
            return;
        currentRequest = request;
        startBlinkTime = Time.time;
        if (mainRenderer == null)
            return;
        mainRenderer.Material.SetColor(ColorId, request.blinkColor);
        mainRenderer.Enabled = true;
        inBlinking = true;
        // Writes the first alpha at once, so the overlay doesn't appear with the last alpha of an
        // earlier blink.
        ShowAt(0);
    }

    protected override void Update()
    {
        if (!inBlinking || mainRenderer == null)
            return;
        var elapsed = Time.time - startBlinkTime;
        if (currentRequest.blinkTime < elapsed)
        {
            inBlinking = false;
            mainRenderer.Enabled = false;
            return;
        }
        ShowAt(elapsed);
    }

    void ShowAt(float elapsed)
    {
        // With blinkTime 0.5, an elapsed 0.125 gives 0.25. A blinkTime of zero skips the division
        // and reads the curve's end.
        var t = currentRequest.blinkTime > 0 ? elapsed / currentRequest.blinkTime : 1f;
        mainRenderer!.Material.SetFloat(AlphaId, currentRequest.strengOverBlink?.Evaluate(t) ?? 1f);
    }
}
