/*
 * Builds the big card's node tree: a front face, a back face and the surroundings that fade behind
 * them. The constructor catches with As the parts that the rest of the class changes later, and
 * hands the faces and the surroundings to a SelectedCardAnimation. The back holds an info block
 * and a carousel for each category, kept in layouts, and SetInfo shows the pair that matches the
 * card. No click handlers are attached here; AddListeners does that when a flight or turn ends.
 */
namespace Vantrel.Cards;

public sealed partial class SelectedCardView
{
    /// <summary>
    /// Turns the units of CardArt into those of the stage: 360 by 616 becomes 1044 by 1786.4.
    /// </summary>
    private const float Zoom = 2.9f;
    private const float TextWidth = 820;

    private readonly Dictionary<CardCategory, (CardInfoContainer Info, CardCarousel Carousel)> layouts = [];
    private readonly SelectedCardAnimation selectedCardAnimation;
    private readonly Image frontCardImage;
    private readonly Image backCardImage;
    private readonly CardFrame frontCardFrame;
    private readonly Image categoryIcon;
    private readonly Box titlePlate;
    private readonly Box downloadBadge;
    private readonly Label title;
    private readonly Label number;
    private readonly Button flipButton2;
    private readonly Button flipButtonBack2;
    private readonly Button categoryButton;
    private readonly IconButton flipButton;
    private readonly IconButton flipButtonBack;
    private readonly IconButton closeButton;

    public SelectedCardView()
    {
        // The order of the children counts. The frame follows the picture to cover its square
        // corners, and the flip button that fills the face precedes the smaller buttons, so that
        // it does not lie over them.
        var frontCard = Face("frontCard")
            .Add(
                CardPicture().As(out frontCardImage),
                new CardFrame().Stretched().As(out frontCardFrame),
                new Button().Stretched().As(out flipButton2),
                new Box(Palette.Ink, Box.Round) { BorderWidth = 6, BorderColor = Palette.Paper }
                    .Sized(860, 132)
                    .Docked(Anchor.Bottom, 0, 66)
                    .Add(Kit.Light("", 72).Stretched(44, 4, 44, 4).As(out title))
                    .As(out titlePlate),
                new Button()
                    .Sized(170)
                    .Docked(Anchor.TopLeft, 66, -66)
                    .Add(
                        new Image().Stretched().As(out categoryIcon),
                        new Box(Palette.Go, Box.Round) { BorderWidth = 6, BorderColor = Palette.Paper }
                            .Sized(92)
                            .At(Anchor.BottomRight, -10, 18)
                            .Add(Kit.Icon("download-simple", 52))
                            .As(out downloadBadge)
                    )
                    .As(out categoryButton),
                FlipButton().As(out flipButton)
            );
        // The back repeats the front's picture. Its frame is one fixed picture for all categories,
        // whereas the front's CardFrame takes a new trim colour with each card.
        var backCard = Face("backCard")
            .Add(
                CardPicture().As(out backCardImage),
                Frame(CardImages.GetBackFrame()),
                new Button().Stretched().As(out flipButtonBack2),
                Kit.Light("", 52)
                    .Colored(Palette.Gold)
                    .Sized(TextWidth, 80)
                    .Docked(Anchor.Bottom, 0, 110)
                    .As(out number),
                FlipButton().As(out flipButtonBack)
            );
        // Going through the whole enum gives each defined category an entry, which SetInfo relies
        // on when it looks up layouts[category].
        foreach (var category in Enum.GetValues<CardCategory>())
        {
            var (info, carousel) = layouts[category] = (Info(category), Carousel(category));
            backCard.Add(info.At(0, 330), carousel.At(0, -370));
        }

        var surroundings = new Node("surroundings")
            .Stretched()
            .Add(
                // The collection holds still behind the flying card: it is copied once, with all the tab shows.
                Kit.Shade().Colored(Palette.Night.WithAlpha(0.88f)).Freezing(),
                new IconButton("x", Palette.Red) { AnswersBack = true }
                    .At(Anchor.TopLeft, 100, -HeaderView.Height / 2)
                    .As(out closeButton)
            );
        // The surroundings are added first, so that the shade lies behind both faces. The back
        // starts hidden, as each opening begins with the front.
        this.Stretched()
            .DrawnAt(Layers.BigCard)
            .With(selectedCardAnimation = new(this, frontCard, backCard, surroundings))
            .Add(surroundings, frontCard, backCard.Hidden());
    }

    private static Node Face(string name) => new Node(name).Sized(CardArt.Width * Zoom, CardArt.Height * Zoom);

    /// <summary>
    /// The inset grows with the card, 12 * 2.9 = 34.8 on each side, which leaves the picture 974.4
    /// by 1716.8.
    /// </summary>
    private static Image CardPicture() =>
        new Image { Fit = ImageFit.Stretch, QuickWhileResized = true }.Stretched(CardArt.PictureInset * Zoom);

    private static Image Frame(Picture? frame) => new Image(frame) { Fit = ImageFit.Stretch }.Stretched();

    private static IconButton FlipButton() =>
        new IconButton("arrows-clockwise", size: 140).Docked(Anchor.TopRight, -72, -78);

    private static CardInfoContainer Info(CardCategory category)
    {
        var style = CardStyle.Of(category);
        var rarity = category == CardCategory.Wonders ? TextNames.RareCard : TextNames.CommonCard;
        var name = Kit.Light("", 96).Sized(TextWidth, 240).At(0, -10);
        // These two become the container's textFields, so each needs a pill of its own as parent:
        // UpdateContainerSizes changes that parent's height.
        Label[] facts = [Kit.Light(style.Name, 48).On(style.Color), Kit.Heading(rarity, 48)];
        return new CardInfoContainer([name], facts).Add(
            new Image(CardImages.GetCategoryIcon(category)).Sized(260).At(0, 260),
            name,
            Kit.Pill(400, 100, style.Color).At(-210, -220).Add(facts[0].Stretched(24, 4, 24, 4)),
            Kit.Pill(400, 100, Palette.Gold).At(210, -220).Add(facts[1].Stretched(24, 4, 24, 4))
        );
    }

    /// <summary>
    /// The texts passed here depend on the category alone; the facts of the single card arrive
    /// later through SetTextItems.
    /// </summary>
    private static CardCarousel Carousel(CardCategory category) =>
        new(
            new Vector2(TextWidth, 440),
            CardStyle.Of(category).Blurb,
            category == CardCategory.Wonders ? TextNames.WonByChallenges : TextNames.WonByLevels,
            TextNames.WallpaperTip
        );
}
