using Engine;

namespace Runeline;

/// <summary>Something an icon list can draw: runes and magic-level items.</summary>
public interface IIconItem
{
    Sprite? IconSprite();
    Sprite? BorderSprite();
    Color IconColor1();
    Color IconColor2();
    string NameString();
    string DescString();
    int ItemLevel();
    bool SingleLevel();
}
