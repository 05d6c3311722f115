using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>A small foldable window with a title and a description, opened beside a brick or an effect icon; the windows of a stack follow each other down.</summary>
public sealed class TextFloatingWindow : Component, ILanguageUpdater
{
    public const string ANIMATOR_END_KEY = "End";
    public const string ANIMATOR_FOLD_KEY = "Fold";

    /// <summary>The anchor point; its anchored position is the window's place.</summary>
    public RectTransform? baseTransform;

    /// <summary>The visible window; its pivot sets the direction it grows in.</summary>
    public RectTransform? windowTransform;

    public Animator? animator;
    public Text? titleRichText;
    public Text? descRichText;

    /// <summary>Interface units between this window and the next of its stack.</summary>
    public float windowInterval = 12f;

    public Image? foldButtonImage;
    public bool defaultFold;
    public Sprite? foldImage;
    public Sprite? unfoldImage;

    [NonSerialized]
    Action<TextFloatingWindow>? onDestroy;

    [NonSerialized]
    TextFloatingWindow? nextWindow;

    [NonSerialized]
    bool hasFold;

    [NonSerialized]
    bool registered;

    [NonSerialized]
    bool closing;

    /// <summary>Its closing has begun: it only plays out its end now.</summary>
    public bool IsClosing => closing;

    public TextFloatingWindow? NextWindow
    {
        get => nextWindow;
        set => nextWindow = value;
    }

    public bool HasFold => hasFold;

    RectTransform Base => baseTransform ??= (RectTransform)Transform;

    public TextFloatingWindow NewWindow(string titleText, string descText, RectTransform root, Vector2 pos)
    {
        var window = SceneObject.Instantiate(this, root);
        window.SceneObject.SetActive(true);
        window.titleRichText?.SetText(titleText);
        window.descRichText?.SetText(descText);
        window.SetPosition(pos);
        window.SetFold(window.defaultFold);
        return window;
    }

    protected override void OnStart()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (titleRichText.Exists())
            titleRichText.fontKind = FontKind.Title;
        if (descRichText.Exists())
            descRichText.fontKind = FontKind.Content;
    }

    protected override void LateUpdate()
    {
        // The next window hangs below this one, so a fold here moves the rest of the stack.
        if (!nextWindow.Exists())
            return;
        var own = Base.AnchoredPosition;
        nextWindow.SetPosition(new Vector2(own.X, own.Y - (GetWindowSize().Y + windowInterval)));
    }

    public void SetExpandDiction(Vector2 expandDir)
    {
        if (windowTransform == null)
            return;
        windowTransform.Pivot = new Vector2(expandDir.X > 0 ? 0 : 1, expandDir.Y > 0 ? 0 : 1);
        windowTransform.AnchoredPosition = Vector2.Zero;
    }

    public void SetFold(bool isFold)
    {
        animator?.SetBool(ANIMATOR_FOLD_KEY, isFold);
        hasFold = isFold;
        if (foldButtonImage != null)
            foldButtonImage.Sprite = isFold ? unfoldImage : foldImage;
    }

    public void SwitchFold() => SetFold(!hasFold);

    public void OnNew() => SetFold(defaultFold);

    /// <summary>Plays the closing of this window and of every window below it.</summary>
    public void Close()
    {
        for (var w = this; w.Exists(); w = w.nextWindow)
        {
            w.closing = true;
            if (w.animator != null)
                w.animator.SetTrigger(ANIMATOR_END_KEY);
            else
                w.DestroyByAnimator();
        }
    }

    /// <summary>The end of the closing animation.</summary>
    public void DestroyByAnimator()
    {
        SceneObject.Destroy(SceneObject);
        onDestroy?.Invoke(this);
    }

    public void SetPosition(Vector2 pos) => Base.AnchoredPosition = pos;

    public Vector2 GetWindowSize() => windowTransform?.Size ?? Vector2.Zero;

    public void SetOnDestroy(Action<TextFloatingWindow>? action) => onDestroy = action;
}
