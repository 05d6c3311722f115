using Engine;

namespace Runeline;

/// <summary>One list of rewards on the magic-level page; it hides itself while none of its rewards is reached.</summary>
public sealed class MagicPointLevelList : Component
{
    public List<MagicLevelIconUi> icons = new();

    [NonSerialized]
    MagicPointLevelMainHandler? handler;

    public void RegisterHandler(MagicPointLevelMainHandler page) => handler = page;

    /// <summary>The icon at <paramref name="index"/> was tapped.</summary>
    public void ShowItemDetail(int index)
    {
        if (handler != null && index >= 0 && index < icons.Count && icons[index] != null)
            handler.ShowItemDetail(icons, icons[index]);
    }

    public void UpdateIcons()
    {
        var any = false;
        for (var i = 0; i < icons.Count; i++)
            if (icons[i] != null && icons[i].UpdateIcon())
                any = true;
        SceneObject.SetActive(any);
    }
}
