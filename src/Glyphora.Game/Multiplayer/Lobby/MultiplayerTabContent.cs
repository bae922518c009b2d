using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's page for one kind of match: its leaderboard, and a button that starts the search.</summary>
public abstract class MultiplayerTabContent : VantrelGameObject
{
    private const float PlayButtonHeight = 170;
    private const float Gap = 30;

    private readonly MultiplayerGameType gameType;
    private readonly TextButton playButton;

    /// <summary>A page with nothing below its leaderboard but the play button.</summary>
    protected MultiplayerTabContent(MultiplayerGameType gameType)
        : this(
            gameType,
            new TextButton(Words.Capitals(TextNames.PlayText), width: 680, height: PlayButtonHeight).Docked(
                Anchor.Bottom
            ),
            PlayButtonHeight
        ) { }

    /// <param name="footer">The height that the leaderboard leaves free below itself.</param>
    protected MultiplayerTabContent(MultiplayerGameType gameType, TextButton button, float footer)
    {
        this.gameType = gameType;
        this.Add(Leaderboard.Stretched(0, 0, 0, footer + Gap), button.As(out playButton));
    }

    protected LeaderboardView Leaderboard { get; } = new();

    protected override void OnCreated() => playButton.Clicked += () => OpenSearch().SearchNewGame(gameType);

    // Friends' games count towards the co-op board.
    protected override void OnShown() =>
        Leaderboard.Initilialize(gameType == MultiplayerGameType.OneVOne ? gameType : MultiplayerGameType.COOP);

    protected MultiPlayerGameSearch OpenSearch()
    {
        Navigation.CloseAllPopups();
        Navigation.ToScreen<MultiPlayerGameSearch>();
        return Navigation.Get<MultiPlayerGameSearch>();
    }
}
