using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>
/// The scrolling rows of a leaderboard. There are only as many views as fit in the window: one that leaves at the top
/// comes back at the bottom with another score, so a full board scrolls as lightly as a short one.
/// </summary>
public sealed class ScoreList(float rowWidth) : ScrollView
{
    private const float Gap = 12;
    private const float Pitch = PlayerScoreView.Height + Gap;

    private readonly List<PlayerScoreView> views = [];
    private Standings? standings;
    private List<PlayerScore> rows = [];

    /// <summary>Null empties the list. It stays scrolled as it is, as far as the new rows reach.</summary>
    public void Show(Standings? newStandings)
    {
        standings = newStandings;
        rows = standings?.Rank() ?? [];
        Content.SizeDelta = new Vector2(0, Math.Max(0, rows.Count * Pitch - Gap));
        var needed = Math.Min(rows.Count, (int)(Node.Height / Pitch) + 2);
        while (views.Count < needed)
            views.Add(Content.Spawn(new PlayerScoreView(rowWidth).Docked(Anchor.Top)));
        if (Offset > MaxOffset)
            ScrollTo(MaxOffset);
        PlaceViews(refill: true);
    }

    public void DestroyViews()
    {
        views.ForEach(static view => view.Node.Destroy());
        views.Clear();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        PlaceViews(refill: false);
    }

    private void PlaceViews(bool refill)
    {
        var first = Math.Max(0, (int)(Offset / Pitch));
        for (var i = first; i < first + views.Count; i++)
        {
            var view = views[i % views.Count];
            view.Active = i < rows.Count;
            if (!view.Active)
                continue;
            view.At(0, -i * Pitch);
            if (refill || view.Score != rows[i])
                view.Initialize(standings!.GameType, rows[i], isMyScore: rows[i] == standings.MyScore);
        }
    }
}
