namespace Engine;

/// <summary>
/// Where a text's lines sit in its rectangle. The low byte is the horizontal part (1 left, 2 centre,
/// 4 right), the next the vertical (256 top, 512 middle, 1024 bottom), as stored screens number them.
/// </summary>
public enum TextAlignment
{
    TopLeft = 257,
    Top = 258,
    TopRight = 260,
    Left = 513,
    Center = 514,
    Right = 516,
    BottomLeft = 1025,
    Bottom = 1026,
    BottomRight = 1028,
}
