using Engine;

namespace Runeline;

/// <summary>Colours and labels of a coloured button.</summary>
[Serializable]
public struct ColorButtonData
{
    public Color bgColor;
    public Color textColor;

    /// <summary>Text key of the label.</summary>
    public string buttonText;
}
