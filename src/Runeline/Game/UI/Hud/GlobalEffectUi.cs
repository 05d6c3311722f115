using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The row of one side's running global effects on the battle display, laid out in world units: each
/// effect with an icon shows it with its time ring and stack count, and a tap during a pause or before a
/// launch opens the effect's description.
/// </summary>
public sealed class GlobalEffectUi : Component
{
    /// <summary>Holds the row; its local x is the row's offset.</summary>
    public Transform? listTransform;

    /// <summary>A hidden child of the row that each new icon copies.</summary>
    public EffectElement? effectTemplate;

    /// <summary>Where the description window opens from the icon.</summary>
    public Vector2 iconDescExpendDir = new(1, -1);

    /// <summary>World units from one icon to the next along the row.</summary>
    public Vector2 iconSpacing = new(0.6f, 0);

    /// <summary>Pops the icon of an effect that has just joined the row, so a new effect catches the eye; none when unset.</summary>
    public SpriteIconFx? newEffectPop;

    [NonSerialized]
    readonly List<EffectElement> effectElementPool = new();

    [NonSerialized]
    readonly List<GlobalEffect> effectShowList = new();

    [NonSerialized]
    readonly List<GlobalEffect> previousShowList = new();

    [NonSerialized]
    TextFloatingWindow? currentWindow;

    public IReadOnlyList<EffectElement> Elements => effectElementPool;

    public IReadOnlyList<GlobalEffect> ShownEffects => effectShowList;

    protected override void OnStart() => effectTemplate?.SceneObject.SetActive(false);

    /// <summary>Shows the effects that have an icon, in their order.</summary>
    public void RefreshGlobalEffect(List<GlobalEffect> effects)
    {
        previousShowList.Clear();
        previousShowList.AddRange(effectShowList);
        effectShowList.Clear();
        for (var i = 0; i < effects.Count; i++)
            if (effects[i].EffectIcon != null)
                effectShowList.Add(effects[i]);
        for (var i = effectShowList.Count; i < effectElementPool.Count; i++)
            effectElementPool[i].SetActive(false);
        for (var i = 0; i < effectShowList.Count; i++)
        {
            var element = i < effectElementPool.Count ? effectElementPool[i] : AddElement();
            if (element == null)
                return;
            element.SetActive(true);
            element.Transform.LocalPosition = new Vector3(iconSpacing * i, 0);
            Layout(element, effectShowList[i]);
            if (newEffectPop != null && element.EffectIcon != null && !previousShowList.Contains(effectShowList[i]))
                newEffectPop.NewFx(element.EffectIcon);
        }
    }

    public void SetIconOffset(float x)
    {
        var target = listTransform ?? Transform;
        var p = target.LocalPosition;
        target.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    /// <summary>A new icon under the template's parent; its place in the pool is its index.</summary>
    public EffectElement? AddElement()
    {
        if (effectTemplate == null)
            return null;
        var copy = SceneObject.Instantiate(effectTemplate.SceneObject, effectTemplate.Transform.Parent ?? listTransform ?? Transform);
        var element = copy.GetComponent<EffectElement>();
        if (element == null)
            return null;
        effectElementPool.Add(element);
        return element;
    }

    static void Layout(EffectElement element, GlobalEffect effect) => element.SetLayout(effect.EffectIcon, effect.IconRate, effect.GetNumberText());

    protected override void Update()
    {
        // The rings run down with the effects' time; the numbers change only with a refresh.
        for (var i = 0; i < effectShowList.Count && i < effectElementPool.Count; i++)
            effectElementPool[i].SetRate(effectShowList[i].IconRate);
        if (effectShowList.Count == 0 || !Input.GetTouch(0).Began)
            return;
        var camera = Camera.main;
        if (camera == null)
            return;
        var screen = Input.GetTouch(0).position;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        for (var i = 0; i < effectShowList.Count && i < effectElementPool.Count; i++)
            if (effectElementPool[i].Contains(new Vector2(world.X, world.Y)))
            {
                OnClickEffectIcon(screen, i);
                return;
            }
    }

    /// <summary>A tap on icon <paramref name="index"/> at a window point opens that effect's description.</summary>
    public void OnClickEffectIcon(Vector2 pressPosition, int index)
    {
        var state = GameStateMechineSystem.Instance.CurrentGameState;
        if (state is not (PauseBaseGameFlowState or LaunchingBallGameFlowState))
            return;
        // A window of this row that is already closing no longer counts as open.
        if (index >= effectShowList.Count || (currentWindow.Exists() && !currentWindow!.IsClosing))
            return;
        var floating = GameManager.Instance?.FloatingUiManager;
        var language = LanguageManager.Instance;
        if (floating == null || language == null)
            return;
        floating.CloseAllFloatingWindows();
        var effect = effectShowList[index];
        var title = language.GetString(effect.TitleText, false, false);
        var desc = language.GetString(effect.DescText, false, true);
        // A stack of one, anchored at the row: an open direction left at 0 then points away from the field's middle.
        var record = new FloatingWindowData { titleText = title, descText = desc };
        var list = (listTransform ?? Transform).Position;
        currentWindow = floating.OpenFloatingWindowsToScreenPosition(
            new List<FloatingWindowData> { record },
            new Vector2(list.X, list.Y),
            pressPosition,
            iconDescExpendDir,
            true
        );
    }

    /// <summary>The open description window, if any.</summary>
    public TextFloatingWindow? CurrentWindow => currentWindow.Exists() ? currentWindow : null;
}
