using Engine;

namespace Runeline;

/// <summary>Plays flash requests on an overlay renderer: it shows in the request's colour and fades along its curve.</summary>
public class BlinkEffectController : Component, Blinkable
{
    public const string COLOR_KEY = "_Color";
    public const string ALPHA_KEY = "_Alpha";

    /// <summary>The overlay; switched on only while a flash plays.</summary>
    public Renderer? mainRenderer;

    [NonSerialized]
    public BlinkEffectRequest currentRequest;

    /// <summary>Scaled seconds since start at which the current flash began.</summary>
    [NonSerialized]
    public float startBlinkTime;

    [NonSerialized]
    public bool inBlinking;

    /// <summary>Starts a flash, or restarts the running one with the new request.</summary>
    public void Blink(BlinkEffectRequest request)
    {
        if (!request.enable)
            return;
        currentRequest = request;
        startBlinkTime = Time.time;
        inBlinking = true;
        if (mainRenderer == null)
            return;
        mainRenderer.Material.SetColor(COLOR_KEY, request.blinkColor);
        mainRenderer.Enabled = true;
    }

    protected override void Update()
    {
        if (!inBlinking)
            return;
        var elapsed = Time.time - startBlinkTime;
        if (currentRequest.blinkTime < elapsed)
        {
            inBlinking = false;
            if (mainRenderer != null)
                mainRenderer.Enabled = false;
            return;
        }
        var alpha = currentRequest.strengOverBlink?.Evaluate(elapsed / currentRequest.blinkTime) ?? 1f;
        mainRenderer?.Material.SetFloat(ALPHA_KEY, alpha);
    }
}
