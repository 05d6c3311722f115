using System.Numerics;
using Engine;

namespace Runeline;

/// <summary>
/// The tutorial window: pages of a title, a text and a looping clip, with previous, next and close
/// buttons and a dot for each page. It opens on a request from the event bus, holds the field's touch
/// targets while open, takes Esc and the back key while it is the newest window open, and runs the
/// request's callback once it has closed.
/// </summary>
public sealed class TutorialWindowController : Component, ILanguageUpdater, IEscapeWindow
{
    public const string SHOW_KEY = "Show";
    public const string DELAY_KEY = "Delay";

    public Text? title;
    public Text? content;

    /// <summary>Shows the page's clip.</summary>
    public Image? videoImage;

    public Button? previousBtn;
    public Button? nextBtn;
    public Button? closeBtn;

    /// <summary>Template of a page dot, hidden itself.</summary>
    public Image? dotTemplate;

    public Color dotEnable = Color.FromHex("#E3B964");
    public Color dotDisable = Color.FromHex("#9AA0C366");

    /// <summary>The window's shown part; used in place of the animator's "Show" when there is no animator.</summary>
    public SceneObject? windowRoot;

    /// <summary>Shown over the clip while the page's clip cannot be played.</summary>
    public SceneObject? clipMissingNote;

    public Animator? animatorController;
    public VideoPlayer? videoPlayer;

    [NonSerialized]
    RenderTexture? renderTexture;

    [NonSerialized]
    Action? onFinishedCallback;

    /// <summary>Size in whole units of the clip's rectangle.</summary>
    [NonSerialized]
    int width;

    [NonSerialized]
    int height;

    [NonSerialized]
    List<STutorialCell>? tutorialList;

    [NonSerialized]
    int currentPage;

    [NonSerialized]
    readonly List<Image> dotList = new();

    [NonSerialized]
    EventCallBack<EventShowTutorialWindow>? onShow;

    [NonSerialized]
    bool isOpen;

    [NonSerialized]
    bool holdsLock;

    /// <summary>Closed by the player, with the hide animation's end (and the callback) still to come.</summary>
    [NonSerialized]
    bool closing;

    public bool IsOpen => isOpen;
    public int CurrentPage => currentPage;
    public int PageCount => tutorialList?.Count ?? 0;
    public IReadOnlyList<Image> DotList => dotList;

    protected override void OnCreate()
    {
        animatorController ??= GetComponent<Animator>();
        videoPlayer ??= GetComponent<VideoPlayer>();
        onShow = OnEventShowTutorial;
        EventCenter.RegisterEvent(onShow);
        if (videoImage != null && videoImage.Transform is RectTransform rect)
        {
            width = Math.Max(1, (int)rect.Size.X);
            height = Math.Max(1, (int)rect.Size.Y);
        }
        else
            width = height = 1;
        dotTemplate?.SceneObject.SetActive(false);
        LanguageManager.Instance?.RegisterLanguageUpdater(this);
        OnUpdateLanguage();
    }

    protected override void OnDestroy()
    {
        if (onShow != null)
            EventCenter.UnregisterEvent(onShow);
        ReleaseLock();
    }

    protected override void Update()
    {
        if (clipMissingNote == null)
            return;
        var missing = isOpen && videoPlayer != null && videoPlayer.problem != null;
        if (clipMissingNote.ActiveSelf != missing)
            clipMissingNote.SetActive(missing);
    }

    public void OnUpdateLanguage()
    {
        if (title.Exists())
            title!.fontKind = FontKind.Title;
        if (content.Exists())
            content!.fontKind = FontKind.Content;
        if (isOpen && tutorialList is { Count: > 0 })
            UpdatePage();
    }

    public void OnEventShowTutorial(EventShowTutorialWindow evt)
    {
        if (evt.tutorialList == null || evt.tutorialList.Count == 0)
            return;
        // A lesson that arrives while the last window still fades out: that close ends now, its callback
        // first, as it would have had the fade run out, so the callback is neither lost nor run for this one.
        if (closing)
            OnCloseDone();
        tutorialList = evt.tutorialList;
        currentPage = 0;
        if (renderTexture == null)
        {
            renderTexture = new RenderTexture(width, height);
            if (videoPlayer != null)
                videoPlayer.targetTexture = renderTexture;
            if (videoImage != null)
                videoImage.Sprite = Sprite.Create(renderTexture, new Vector2(0.5f, 0.5f));
        }
        onFinishedCallback = evt.onFinishedCallback;
        for (var i = 0; i < dotList.Count; i++)
            dotList[i].SceneObject.SetActive(false);
        if (dotTemplate != null)
            while (dotList.Count < tutorialList.Count)
            {
                var copy = SceneObject.Instantiate(dotTemplate.SceneObject, dotTemplate.Transform.Parent);
                dotList.Add(copy.GetComponent<Image>()!);
            }
        for (var i = 0; i < tutorialList.Count && i < dotList.Count; i++)
            dotList[i].SceneObject.SetActive(true);
        closeBtn?.SceneObject.SetActive(false);
        UpdatePage();
        animatorController?.SetBool(DELAY_KEY, evt.delayAnimation);
        animatorController?.SetBool(SHOW_KEY, true);
        windowRoot?.SetActive(true);
        isOpen = true;
        GameManager.Instance?.SceneManager?.WindowOpened(this);
        // A window shown again while open (a plot after a property lesson) keeps its one lock.
        if (!holdsLock)
        {
            holdsLock = true;
            GameManager.Instance?.InteractiveUiManager.LockInteractive(this);
        }
    }

    public void UpdatePage()
    {
        var pages = tutorialList;
        if (pages == null || pages.Count == 0)
            return;
        var page = pages[currentPage];
        var path = ClipPath(page);
        if (videoPlayer != null && videoPlayer.url != path)
        {
            videoPlayer.url = path;
            videoPlayer.Prepare();
        }
        var language = LanguageManager.Instance;
        title?.SetText(language != null ? language.GetString(page.GetTitleKey(), false, false) : page.GetTitleKey());
        content?.SetText(language != null ? language.GetString(page.GetContentKey(), true, true) : page.GetContentKey());
        var last = currentPage == pages.Count - 1;
        if (last)
            closeBtn?.SceneObject.SetActive(true);
        // A single page has nowhere to turn to, so its arrows step aside for the close button.
        var several = pages.Count > 1;
        if (nextBtn != null)
        {
            nextBtn.Interactable = !last;
            nextBtn.SceneObject.SetActive(several);
        }
        if (previousBtn != null)
        {
            previousBtn.Interactable = currentPage > 0;
            previousBtn.SceneObject.SetActive(several);
        }
        for (var i = 0; i < dotList.Count; i++)
            dotList[i].color = i == currentPage ? dotEnable : dotDisable;
    }

    /// <summary>
    /// The page's clip in the current language, whose words the clip shows; where that one is missing, the
    /// English one, with a line on standard error.
    /// </summary>
    static string ClipPath(STutorialCell page)
    {
        var english = page.GetVideoPath(STutorialCell.FallbackLanguage);
        var language = LanguageManager.Instance?.CurrentFolder;
        if (string.IsNullOrEmpty(language) || language == STutorialCell.FallbackLanguage)
            return english;
        var path = page.GetVideoPath(language);
        if (FileStore.Exists(path))
            return path;
        Log.Once($"warning: the tutorial clip {path} is missing; the English one plays in its place.");
        return english;
    }

    public void OnClickPrevious()
    {
        currentPage = Math.Max(currentPage - 1, 0);
        UpdatePage();
    }

    public void OnClickNext()
    {
        currentPage = Math.Min(currentPage + 1, PageCount - 1);
        UpdatePage();
    }

    public void OnClickClose()
    {
        if (!isOpen)
            return;
        isOpen = false;
        closing = true;
        GameManager.Instance?.SceneManager?.WindowClosed(this);
        animatorController?.SetBool(SHOW_KEY, false);
        GameManager.Instance?.TutorialManager.OnPlotComplete();
        ReleaseLock();
        // Without a hide animation to report its end (none, or one not yet begun to open), the window closes here.
        if (!WindowAnimation.HasBegun(animatorController))
            OnCloseDone();
    }

    /// <summary>
    /// Esc closes the lesson as its close button does once that shows, on the last page; before that the
    /// pages wait to be read and the key goes no further.
    /// </summary>
    public void ReciveEsc()
    {
        if (closeBtn != null && closeBtn.SceneObject.ActiveInHierarchy)
            OnClickClose();
    }

    public void ReciveBack() => ReciveEsc();

    void ReleaseLock()
    {
        if (!holdsLock)
            return;
        holdsLock = false;
        GameManager.Instance?.InteractiveUiManager.UnlockInteractive(this);
    }

    /// <summary>
    /// The end of the hide animation: the clip's resources go, then the callback runs. Only a close the player
    /// made ends here, once; a hide cut short by the next lesson has already ended.
    /// </summary>
    public void OnCloseDone()
    {
        if (!closing)
            return;
        closing = false;
        windowRoot?.SetActive(false);
        if (videoPlayer != null)
        {
            videoPlayer.Stop();
            videoPlayer.targetTexture = null;
            videoPlayer.url = "";
        }
        if (videoImage != null)
            videoImage.Sprite = null;
        renderTexture = null;
        var callback = onFinishedCallback;
        onFinishedCallback = null;
        callback?.Invoke();
    }
}
