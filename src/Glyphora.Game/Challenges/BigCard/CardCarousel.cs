/*
 * Shows one page per text in a pager, with a row of dots beneath, and turns the pages on a timer.
 * The pager's events drive the cycle: the start of a page change stops the timer, and its end
 * starts a new one. Showing the carousel goes back to the first page and starts the wait, and
 * hiding it stops the wait.
 */
namespace Vantrel.Cards;

/// <summary>A few pages of text that turn by themselves, more slowly once the player has turned one by hand.</summary>
public sealed class CardCarousel : Component
{
    private const float DotsHeight = 84;

    private readonly HorizontalScrollSnapExt pager;
    private int timerDurationInSeconds = CardsConfig.CarouselShortTimerInSeconds;
    private Routine? timer;

    public CardCarousel(Vector2 size, params Words[] pages)
    {
        var group = new ToggleGroup();
        // Sharing one group keeps at most one dot on.
        Toggle[] dots = [.. pages.Select(_ => new Dot { Group = group })];
        pager = new HorizontalScrollSnapExt { UseFastSwipe = true, Pagination = dots };
        pager.Content.Add(pages.Select(page => new CardCarouselItem(page)));
        Node.Sized(size.X, size.Y)
            .With(new Box(Palette.Paper, 48))
            .Add(
                pager.Stretched(0, 0, 0, DotsHeight),
                new Node("Dots").Sized(size.X, DotsHeight).Docked(Anchor.Bottom, 0, 8).With(Kit.Across(0)).Add(dots)
            );

        // Nothing sets the short wait again, so one swipe slows this carousel for good, from the
        // next timer start.
        pager.UserSwiped += () => timerDurationInSeconds = CardsConfig.CarouselLongTimerInSeconds;
        pager.SelectionChangeStarted += OnSelectionChangeStart;
        pager.SelectionChangeEnded += OnSelectionChangeEnd;
    }

    /// <summary>No card has facts yet, so the pages stay those of its category.</summary>
    public void SetTextItems(List<string>? facts) { }

    public void OnSelectionChangeStart() => StopTimer();

    public void OnSelectionChangeEnd(int page) => RestartTimer();

    protected override void OnShown()
    {
        if (pager.CurrentPage != 0)
            pager.GoToPage(0);
        // Safe to repeat after a page change has started a timer, since the earlier one is stopped
        // first.
        RestartTimer();
    }

    protected override void OnHidden() => StopTimer();

    private void RestartTimer()
    {
        StopTimer();
        // The remainder wraps round: with three pages, page 2 is followed by page 0.
        timer = After(timerDurationInSeconds, () => pager.GoToPage((pager.CurrentPage + 1) % pager.PageCount));
    }

    private void StopTimer()
    {
        if (timer is null)
            return;
        Log.Info("CardCarousel stop timer");
        timer.Stop();
        timer = null;
    }

    private sealed class Dot : Toggle
    {
        private readonly Box disc = new(Palette.Disabled, Box.Round);

        public Dot() => Node.Sized(64).Add(disc.Sized(24));

        /// <summary>
        /// Hovering changes only the colour; the size marks the selected page, while the node
        /// around the disc stays at 64.
        /// </summary>
        protected override void OnStateChanged() =>
            disc.Colored(IsOn || IsHovered ? Palette.Ink : Palette.Disabled).Sized(IsOn ? 32 : 24);
    }
}
