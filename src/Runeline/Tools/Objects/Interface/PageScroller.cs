using System.Numerics;
using Engine;

namespace Runeline.Tools.Objects;

/// <summary>
/// Pages a row by moving its container one page width at a time, left or down as the page number grows,
/// and shows the arrows only where there is a page to go to.
/// </summary>
public sealed class PageScroller : Component
{
    /// <summary>World units per page.</summary>
    public float pageWidth = 5f;
    public ScrollDirection scrollDirection = ScrollDirection.Horizontal;

    /// <summary>Moves the container.</summary>
    public TargetMoverBase? mover;
    public Fader? sideButtonFader;
    public SceneObject? preArrow;
    public SceneObject? nextArrow;

    /// <summary>The row being paged; without one there is no last page.</summary>
    public ILengthUi? containLengthUi;

    [NonSerialized]
    int currentPage;

    [NonSerialized]
    public Vector3 pageOriginPosition;

    [NonSerialized]
    bool originTaken;

    public ILengthUi? ContainLengthUi
    {
        get => containLengthUi;
        set => containLengthUi = value;
    }

    /// <summary>The last page; a row of exactly two page widths has pages 0, 1 and 2.</summary>
    public int MaxPage
    {
        get
        {
            if (containLengthUi == null || pageWidth == 0)
                return int.MaxValue;
            var pages = containLengthUi.GetLength() / pageWidth;
            return pages >= int.MaxValue ? int.MaxValue : Math.Max(0, (int)pages);
        }
    }

    public int CurrentPage
    {
        get => currentPage;
        set
        {
            var max = MaxPage;
            currentPage = Math.Clamp(value, 0, max);
            preArrow?.SetActive(currentPage > 0);
            nextArrow?.SetActive(currentPage < max);
        }
    }

    Vector3 Direction =>
        scrollDirection switch
        {
            ScrollDirection.Horizontal => new Vector3(-1, 0, 0),
            ScrollDirection.Vertical => new Vector3(0, -1, 0),
            _ => Vector3.Zero,
        };

    protected override void OnStart() => TakeOrigin();

    // A list shown in the frame its scroller wakes asks for a page before the scroller has started; the
    // origin is taken then, or the row would be sent to the world's origin.
    void TakeOrigin()
    {
        if (originTaken || mover == null)
            return;
        pageOriginPosition = mover.MoveTransform.Position;
        originTaken = true;
    }

    public void MoveToPage(int targetPage)
    {
        TakeOrigin();
        CurrentPage = targetPage;
        mover?.StartMoveTo(pageOriginPosition + pageWidth * currentPage * Direction);
    }

    public void NextPage() => MoveToPage(currentPage == int.MaxValue ? currentPage : currentPage + 1);

    public void PrePage() => MoveToPage(currentPage - 1);

    public void ResetPage()
    {
        TakeOrigin();
        CurrentPage = 0;
        mover?.MoveToImmed(pageOriginPosition);
    }

    public void FadeButton(bool fadeIn, Action? onFinished)
    {
        if (sideButtonFader != null)
            sideButtonFader.FadeTo(fadeIn ? 1 : 0, onFinished);
        else
            onFinished?.Invoke();
    }
}

public enum ScrollDirection
{
    Horizontal = 0,
    Vertical = 1,
}
