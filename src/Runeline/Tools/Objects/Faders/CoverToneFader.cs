using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Fades the side covers' saturation or brightness, the fader's value being that tone from 0 to 1.</summary>
public sealed class CoverToneFader : Fader
{
    public CoverToneShifter? shifter;
    public CoverTone tone;

    public override float GetAlpha() => shifter != null ? shifter.GetTone(tone) : 0f;

    public override void SetAlpha(float alpha)
    {
        base.SetAlpha(alpha);
        shifter?.SetTone(tone, alpha);
    }
}
