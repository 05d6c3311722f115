using Engine;

namespace Runeline;

/// <summary>
/// A touch target whose face is an icon drawn by a world renderer: the rune icons of the upgrade board and
/// the rune lists, and the environment icons of the portal.
/// </summary>
public class IconUiBase : InteractiveUi
{
    public const string COLOR_KEY = "_Color";

    /// <summary>The renderer that draws the icon.</summary>
    public Renderer? iconRender;

    /// <summary>Shows the icon material and lets a derived icon react to it.</summary>
    public void SetIcon(Material? iconMat)
    {
        if (iconRender != null)
            iconRender.SetSharedMaterial(iconMat);
        OnSetIcon();
    }

    /// <summary>The icon material's colour <paramref name="key"/>, or its main colour when it has no such property.</summary>
    public Color GetIconColor(string key)
    {
        var material = iconRender?.DrawMaterial;
        if (material == null)
            return Color.white;
        return material.HasProperty(key) ? material.GetColor(key) : material.GetColor(COLOR_KEY);
    }

    public virtual void SetIconColor(Color color)
    {
        if (iconRender != null)
            iconRender.Material.SetColor(COLOR_KEY, color);
    }

    /// <summary>Called after every new icon material.</summary>
    public virtual void OnSetIcon() { }

    public void SetVisable(bool visable)
    {
        if (iconRender != null)
            iconRender.Enabled = visable;
    }
}
