using System.Collections;
using Engine;

namespace Runeline;

/// <summary>The dialog box: types each line out on real time and plays its own opening and closing.</summary>
public sealed class DialogDisplayer : Component, ILanguageUpdater
{
    public const string ANIMATOR_SHOW_KEY = "Show";

    /// <summary>The opened state; typing waits until the box is in it.</summary>
    public const string ANIMATOR_SHOW_STATENAME = "DialogShow";

    public Animator? animator;

    public Text? text;

    /// <summary>The next-line marker, shown once a line is complete.</summary>
    public SceneObject? dialogNextObj;

    /// <summary>Characters per second.</summary>
    public float textShowSpeed = 60f;

    [NonSerialized]
    Routine? typing;

    [NonSerialized]
    float passTime;

    [NonSerialized]
    bool showingText;

    [NonSerialized]
    Action? afterDialogClosed;

    [NonSerialized]
    bool closing;

    [NonSerialized]
    bool registered;

    public bool ShowingText => showingText;

    /// <summary>Whether the box is still playing its closing, with the dialog's after-action still to run.</summary>
    public bool IsClosing => closing;

    protected override void OnStart()
    {
        LanguageManager.RegisterOnce(this, ref registered);
        OnUpdateLanguage();
    }

    public void OnUpdateLanguage()
    {
        if (text.Exists())
            text.fontKind = FontKind.Content;
    }

    public void ShowText(string nextString)
    {
        text?.SetText(nextString);
        SceneObject.SetActive(true);
        animator?.SetBool(ANIMATOR_SHOW_KEY, true);
        if (typing != null && typing.IsRunning)
        {
            showingText = false;
            StopRoutine(typing);
        }
        typing = StartRoutine(Typing(nextString));
    }

    IEnumerator Typing(string nextString)
    {
        if (text != null)
            text.maxVisibleCharacters = 0;
        passTime = 0;
        showingText = true;
        var typed = 0;
        dialogNextObj?.SetActive(false);
        var first = true;
        while (true)
        {
            if (!first && typed >= nextString.Length)
            {
                showingText = false;
                if (text != null)
                    text.maxVisibleCharacters = typed;
                dialogNextObj?.SetActive(true);
                yield break;
            }
            first = false;
            // While the box is still opening nothing advances.
            if (animator == null || animator.CurrentStateName == ANIMATOR_SHOW_STATENAME)
            {
                if (text != null)
                    text.maxVisibleCharacters = typed;
                passTime += Time.unscaledDeltaTime;
                typed = (int)(passTime * textShowSpeed);
            }
            yield return null;
        }
    }

    /// <summary>Jumps the typing ten seconds ahead, which completes any ordinary line at its next step.</summary>
    public void CompleteCurrentText() => passTime = 10f;

    public void CloseDislog(Action? afterClosed)
    {
        animator?.SetBool(ANIMATOR_SHOW_KEY, false);
        afterDialogClosed = afterClosed;
        closing = true;
        dialogNextObj?.SetActive(false);
        // A box that is not showing, or whose animator has not yet begun to open it, plays no closing
        // animation to report its end.
        if (!SceneObject.ActiveInHierarchy || !WindowAnimation.HasBegun(animator))
            OnDialogClosed();
    }

    /// <summary>
    /// Ends a closing that is still playing at once, its after-action included, so that a dialog started
    /// meanwhile follows that action as it would after a finished close, and finds the box ready to open.
    /// </summary>
    public void FinishClosing()
    {
        if (closing)
            OnDialogClosed();
    }

    /// <summary>The end of the closing animation.</summary>
    public void OnDialogClosed()
    {
        closing = false;
        // The action may start the next dialog, which must find the box ready to show, not about to hide.
        var action = afterDialogClosed;
        afterDialogClosed = null;
        SceneObject.SetActive(false);
        action?.Invoke();
    }
}
