namespace Vantrel.Cards;

/// <summary>A pager: its content's children lie side by side, and after every drag it glides onto one of them.</summary>
public sealed class HorizontalScrollSnapExt() : ScrollView(Axis.Horizontal)
{
    private const float ArrivalDistance = 0.1f;
    private const int FallbackPageStep = 3;

    private float? glideTarget;
    private float dragStartOffset;
    private bool moveStarted;

    /// <summary>The player has let go of it.</summary>
    public event Action? UserSwiped;
    public event Action? SelectionChangeStarted;
    public event Action<int>? PageChanged;
    public event Action<int>? SelectionChangeEnded;

    public int StartingPage { get; init; }

    /// <summary>The distance between two pages, in page widths.</summary>
    public float PageStep { get; init; } = 1;

    /// <summary>The share of the remaining way that a glide covers in a second.</summary>
    public float TransitionSpeed { get; init; } = 7.5f;

    /// <summary>Lets a short drag turn one page.</summary>
    public bool UseFastSwipe { get; init; }

    public float FastSwipeThreshold { get; init; } = 100;

    /// <summary>A fling coasts until it is slower than this.</summary>
    public float SwipeVelocityThreshold { get; init; } = 100;

    /// <summary>With one, pages that cannot reach into it are switched off.</summary>
    public Node? MaskArea { get; init; }

    public float MaskBuffer { get; init; } = 1;

    /// <summary>Goes back to the starting page whenever it is shown.</summary>
    public bool RestartOnShow { get; init; }

    /// <summary>A restart sets out from the current page rather than from the first.</summary>
    public bool JumpOnShow { get; init; }

    public Button? PreviousButton { get; init; }

    public Button? NextButton { get; init; }

    /// <summary>A toggle for each page.</summary>
    public IReadOnlyList<Toggle> Pagination { get; init; } = [];

    public int CurrentPage { get; private set; }

    public int PageCount => Content.Children.Count;

    private int LastPage => Math.Max(PageCount - 1, 0);

    private float PageWidth => (int)Node.Width * (PageStep == 0 ? FallbackPageStep : PageStep);

    private int ClosestPage => Math.Clamp((int)MathF.Round(Offset / PageWidth), 0, LastPage);

    public void NextPage() => GoToPage(CurrentPage + 1);

    public void PreviousPage() => GoToPage(CurrentPage - 1);

    /// <summary>Does nothing when there is no such page.</summary>
    public void GoToPage(int page)
    {
        if (page < 0 || page >= PageCount)
            return;
        StartChange();
        GlideTo(page);
        PageChanged?.Invoke(page);
    }

    public void ScrollToClosestPage() => GlideTo(ClosestPage);

    public bool IsRectMovingSlowerThanThreshold(float startingSpeed) =>
        Velocity > startingSpeed
            ? Velocity < SwipeVelocityThreshold
            : Velocity < startingSpeed && Velocity > -SwipeVelocityThreshold;

    public void UpdateLayout()
    {
        glideTarget = null;
        DistributePages();
        SetScrollContainerPosition();
    }

    public void DistributePages()
    {
        foreach (var (index, page) in Content.Children.Index())
            page.Docked(Anchor.Left, index * PageWidth).Sized(Node.Width, Node.Height);
        Content.Width = LastPage * PageWidth + Node.Width;
    }

    public void SetScrollContainerPosition()
    {
        CurrentPage = Math.Min(CurrentPage, LastPage);
        ScrollTo(CurrentPage * PageWidth);
        ShowCurrentPage();
    }

    public void AddChild(Node page, bool worldPositionStays = false)
    {
        page.SetParent(Content, worldPositionStays);
        UpdateLayout();
    }

    /// <summary>Takes a page off the stage and hands it back; null when there is no such page.</summary>
    public Node? RemoveChild(int index, bool worldPositionStays = false)
    {
        if (Content.Children.ElementAtOrDefault(index) is not { } page)
            return null;
        page.SetParent(new Node(), worldPositionStays);
        UpdateLayout();
        return page;
    }

    public Node[] RemoveAllChildren(bool worldPositionStays = false) =>
        [.. Enumerable.Range(0, PageCount).Select(_ => RemoveChild(0, worldPositionStays)!)];

    protected override void OnCreated()
    {
        CurrentPage = Math.Max(StartingPage, 0);
        DragStarted += OnBeginDrag;
        DragEnded += OnEndDrag;
        PreviousButton?.Clicked += PreviousPage;
        NextButton?.Clicked += NextPage;
        foreach (var (page, toggle) in Pagination.Index())
        {
            toggle.Changed += on =>
            {
                if (on)
                    GoToPage(page);
            };
        }
    }

    protected override void OnShown()
    {
        DistributePages();
        SetScrollContainerPosition();
        if (!RestartOnShow)
            return;
        if (!JumpOnShow)
            ScrollTo(0);
        GoToPage(StartingPage);
    }

    protected override void OnResized()
    {
        if (IsShown)
            UpdateLayout();
    }

    protected override void OnFrame()
    {
        if (!moveStarted && glideTarget is null)
            return;
        if (glideTarget is { } target)
            Glide(target);
        else if (!IsDragging && (Velocity == 0 || IsRectMovingSlowerThanThreshold(0)))
            ScrollToClosestPage();
        else
            SetCurrentPage(ClosestPage);
    }

    private void OnBeginDrag()
    {
        (glideTarget, dragStartOffset) = (null, Offset);
        StartChange();
    }

    private void OnEndDrag()
    {
        UserSwiped?.Invoke();
        var way = Offset - dragStartOffset;
        if (!UseFastSwipe || Math.Abs(way) < FastSwipeThreshold || Math.Abs(way) >= Node.Width)
            return;
        // Counted from where the drag began: past half-way the next page is already the current one.
        Velocity = 0;
        GoToPage((int)MathF.Round(dragStartOffset / PageWidth) + Math.Sign(way));
    }

    private void StartChange()
    {
        if (moveStarted)
            return;
        moveStarted = true;
        SelectionChangeStarted?.Invoke();
    }

    private void GlideTo(int page)
    {
        (glideTarget, Velocity) = (page * PageWidth, 0);
        SetCurrentPage(page);
    }

    private void Glide(float target)
    {
        Offset = float.Lerp(Offset, target, Math.Clamp(TransitionSpeed * Clock.DeltaTime, 0, 1));
        if (Math.Abs(target - Offset) >= ArrivalDistance)
            return;
        (Offset, glideTarget, moveStarted) = (target, null, false);
        SelectionChangeEnded?.Invoke(CurrentPage);
    }

    private void SetCurrentPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        if (glideTarget is null)
            PageChanged?.Invoke(page);
        ShowCurrentPage();
    }

    private void ShowCurrentPage()
    {
        foreach (var (page, toggle) in Pagination.Index())
            toggle.SetWithoutNotify(page == CurrentPage);
        PreviousButton?.Interactable = CurrentPage > 0;
        NextButton?.Interactable = CurrentPage < LastPage;
        if (MaskArea is null)
            return;
        var reach = MathF.Ceiling(MaskArea.Width * MaskBuffer / PageWidth);
        foreach (var (index, page) in Content.Children.Index())
            page.Active = Math.Abs(index - CurrentPage) <= reach;
    }
}
