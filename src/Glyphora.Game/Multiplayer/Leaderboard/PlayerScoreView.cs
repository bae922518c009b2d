/*
 * Shows one player's score as a row that can be filled more than once. The constructor lays out
 * the parts, and Initialize copies a score into them, choosing the figures and the icon by the
 * kind of match. The player's own row is tinted and has no flag; on other rows the flag opens the
 * report popup for whichever player the row holds at that moment.
 */
using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>One row of a leaderboard: a place, a name, and the games won or the points.</summary>
public sealed class PlayerScoreView : VantrelGameObject
{
    public const float Height = 112;

    private static readonly Color Mine = Palette.Gold.Lighter(0.55f);

    private readonly Box plate = new(Palette.Row, 36);
    private readonly Image orderImage;
    private readonly Label myOrderText;
    private readonly Label myNameText;
    private readonly Label myRatingText;
    /// <summary>
    /// Lies in the same spot as iconCoop, so Initialize activates just one of the two.
    /// </summary>
    private readonly Image icon1V1;
    private readonly Image iconCoop;
    private readonly IconButton flagButton;

    public PlayerScoreView(float width) =>
        this.Sized(width, Height)
            .With(plate)
            .Add(
                new Image().At(Anchor.Left, 96).As(out orderImage),
                Kit.Heading(size: 40).Verbatim().Sized(70, 70).At(Anchor.Left, 96).As(out myOrderText),
                Kit.Body(size: 46).Verbatim().Aligned(Align.Start).Stretched(192, 8, 350, 8).As(out myNameText),
                Kit.Heading(size: 48)
                    .Verbatim()
                    .Aligned(Align.End)
                    .Sized(150, 90)
                    .Docked(Anchor.Right, -184)
                    .As(out myRatingText),
                Kit.Art("trophy", 60).At(Anchor.Right, -142).As(out icon1V1),
                Kit.Art("gem", 60).At(Anchor.Right, -142).As(out iconCoop),
                new IconButton("flag", Color.Clear, 88) { Icon = { Color = Palette.SoftInk.Lighter(0.25f) } }
                    .At(Anchor.Right, -58)
                    .As(out flagButton)
            );

    public PlayerScore? Score { get; private set; }

    public void Initialize(MultiplayerGameType gameType, PlayerScore scoreObj, bool isMyScore)
    {
        Score = scoreObj;
        var isOneVOne = gameType == MultiplayerGameType.OneVOne;
        // A one-on-one board shows games won, any other kind shows points, and each has its own
        // place.
        var (value, place) = isOneVOne
            ? (scoreObj.GamesWon, scoreObj.RatingOrder)
            : (scoreObj.Points, scoreObj.ScoreOrder);
        (icon1V1.Active, iconCoop.Active) = (isOneVOne, !isOneVOne);
        myRatingText.Text = Numbers.Amount(value);
        // Place 0 stands for a player without one.
        myOrderText.Text = place == 0 ? "-" : $"{place}";
        myNameText.Text = scoreObj.UserName;
        orderImage.Picture = PlaceBadges.For(place);
        // Badges differ in width: place 60 gets number 3, which is 95 wide, while place 45 gets
        // number 4, which has feathers and is 155.
        orderImage.Node.Size = orderImage.Picture.Size;
        plate.Color = isMyScore ? Mine : Palette.Row;
        flagButton.Active = !isMyScore;
    }

    protected override void OnCreated() => flagButton.Clicked += OnReportClick;

    private void OnReportClick()
    {
        Navigation.ToScreen<ReportUserPopupView>(closePopup: false);
        Navigation.Get<ReportUserPopupView>().Initialize(Score?.UserId);
    }
}
