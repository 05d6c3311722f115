using Engine;

namespace Runeline;

/// <summary>
/// The screen before a run: the magic school, the ball and the world level, each on its own plane, and a
/// description plane that tells what the last touched choice means.
/// </summary>
public sealed class GamePrepareHandler : Component
{
    public GamePrepareObj? schoolPlane;
    public GamePrepareObj? ballPlane;
    public GamePrepareObj? worldLevelPlane;
    public SimpleDescPlane? descPlane;

    /// <summary>Magic-level choices on the screen (the schools): a tap selects them here.</summary>
    public List<MagicPointSubItemUi> subItemIcons = new();

    /// <summary>Text keys of the description shown while nothing is chosen.</summary>
    public string defaultNameKey = "";
    public string defaultDescKey = "";

    [NonSerialized]
    Action<string, string>? setDesc;

    protected override void OnCreate()
    {
        setDesc = SetDesc;
        Register(schoolPlane);
        Register(ballPlane);
        Register(worldLevelPlane);
        for (var i = 0; i < subItemIcons.Count; i++)
            subItemIcons[i]?.RegisterOnClick(SelectMagicPointSubItem);
    }

    void Register(GamePrepareObj? plane)
    {
        if (plane == null)
            return;
        plane.RegisterShowDesc(setDesc!);
        plane.RegisterEvents();
    }

    /// <summary>Every showing starts from the default description and reads each choice back from its owner.</summary>
    protected override void OnEnable()
    {
        SetDescToDefault();
        UpdatePlanes();
    }

    public void UpdatePlanes()
    {
        schoolPlane?.UpdatePlane();
        ballPlane?.UpdatePlane();
        worldLevelPlane?.UpdatePlane();
        for (var i = 0; i < subItemIcons.Count; i++)
            subItemIcons[i]?.UpdateIcon();
    }

    /// <summary>Whether any plane has a choice to offer; without one the run starts at once.</summary>
    public bool HavePrepare() =>
        (schoolPlane != null && schoolPlane.IsActive())
        || (ballPlane != null && ballPlane.IsActive())
        || (worldLevelPlane != null && worldLevelPlane.IsActive());

    public void SetDesc(string title, string desc) => descPlane?.SetNameDesc(title, desc);

    public void SetDescToDefault()
    {
        var language = LanguageManager.Instance;
        if (language == null)
            return;
        SetDesc(language.GetString(defaultNameKey, false, false), language.GetString(defaultDescKey));
    }

    /// <summary>
    /// A magic-level choice touched on the screen (a school): it is described, taken when it can be with
    /// its icon lighting up, and the school plane shows the result.
    /// </summary>
    public void SelectMagicPointSubItem(MagicPointSubItemUi icon)
    {
        if (icon.MagicPointSubItem is not { } item)
            return;
        SetDesc(item.NameString(), item.DescString());
        if (!item.CanActive())
            return;
        item.Active();
        icon.OnActive();
        schoolPlane?.UpdatePlane();
        for (var i = 0; i < subItemIcons.Count; i++)
            subItemIcons[i]?.UpdateIcon();
    }
}
