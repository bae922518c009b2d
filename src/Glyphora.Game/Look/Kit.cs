namespace Vantrel.Look;

/// <summary>The small pieces that every screen is put together from; the larger ones are classes beside this one.</summary>
public static class Kit
{
    public static Label Heading(Words words = default, float size = 64) =>
        words.ShowOn(new Label("", size) { Color = Palette.Ink, Weight = FontWeight.ExtraBold });

    public static Label Body(Words words = default, float size = 50) =>
        words.ShowOn(new Label("", size) { Color = Palette.Ink });

    public static Label Note(Words words = default, float size = 40) =>
        words.ShowOn(new Label("", size) { Color = Palette.SoftInk });

    /// <summary>White text, for a dark or coloured ground.</summary>
    public static Label Light(Words words = default, float size = 56) =>
        words.ShowOn(new Label("", size) { Weight = FontWeight.ExtraBold, Shadow = Palette.Night.WithAlpha(0.35f) });

    /// <summary>A plain icon of UI/Icons.</summary>
    public static Image Icon(string name, float size, Color? color = null) =>
        new Image($"UI/Icons/{name}") { Color = color ?? Color.White }.Sized(size);

    /// <summary>A colour illustration of UI/Art.</summary>
    public static Image Art(string name, float size) => new Image($"UI/Art/{name}").Sized(size);

    public static Image Coin(float size) => new Image(Emblems.Coin).Sized(size);

    /// <summary>Darkens and blocks everything behind a popup.</summary>
    public static Box Shade() => new Box(Palette.Shade).Named("Shade").CoveringWindow().Blocking();

    public static Box Panel(float width, float height) =>
        new Box(Palette.Paper, 64) { Shadow = 24 }
            .Sized(width, height)
            .Blocking();

    /// <summary>The titled panel of a popup. It is the "Content" that grows in when the popup appears.</summary>
    public static Box Popup(TitlePlate title, float width, float height) =>
        Panel(width, height).Named("Content").Add(title.At(Anchor.Top));

    public static Box Popup(Words title, float width, float height) => Popup(new TitlePlate(title), width, height);

    /// <summary>Sits on the top right corner of a panel.</summary>
    public static IconButton CloseButton() =>
        new IconButton("x", Palette.Red, 116) { AnswersBack = true }.At(Anchor.TopRight, -30, -30);

    /// <summary>One entry of a list, or a well that groups things on a panel.</summary>
    public static Box Row(float width, float height) => new Box(Palette.Row, 40).Sized(width, height);

    /// <summary>The ground for a text that lies on a picture.</summary>
    public static Box Pill(float width, float height, Color? color = null) =>
        new Box(color ?? Palette.Glass, Box.Round).Sized(width, height);

    /// <summary>Children side by side, centred; give a label <see cref="Hugging"/> so that it takes only its own width.</summary>
    public static StackLayout Across(float spacing = 20) => new(Axis.Horizontal, spacing);

    public static StackLayout Down(float spacing = 24) => new(Axis.Vertical, spacing);

    /// <summary>A scrolling column; rows are added to its content.</summary>
    public static ScrollView List(float spacing = 24)
    {
        var list = new ScrollView();
        list.Content.Attach(new StackLayout(Axis.Vertical, spacing) { FitsContent = true, Padding = 8 });
        return list;
    }

    /// <summary>A shower for a celebration; it goes off each time it is shown.</summary>
    public static Particles Confetti(int pieces = 90) =>
        new()
        {
            Shape = Particles.Form.Confetti,
            Colors = Palette.Festive,
            BurstWhenShown = pieces,
            Direction = (35, 145),
            Speed = (700, 2300),
            Gravity = 1100,
            Drag = 2.2f,
            Lifetime = (1.8f, 3),
            Size = (24, 40),
        };

    extension(Label label)
    {
        public Label Aligned(Align align)
        {
            label.Align = align;
            return label;
        }

        /// <summary>Makes the label as wide as its text, for a place in a row.</summary>
        public Label Hugging()
        {
            (label.Wrap, label.Grows) = (false, Axis.Horizontal);
            return label;
        }

        /// <summary>For names and whatever else players write: tags are shown as they stand.</summary>
        public Label Verbatim()
        {
            (label.Literal, label.Wrap) = (true, false);
            return label;
        }

        /// <summary>Edges light letters with a dark tone of their ground, so that they read on any colour.</summary>
        public Label On(Color ground)
        {
            label.Outline = label.Shadow = ground.Darker(0.42f).WithAlpha(1);
            return label;
        }

        /// <summary>Changes what it says; unlike setting its text, this also changes which text it follows.</summary>
        public void Say(Words words) => words.ShowOn(label);
    }

    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>Makes a copy of all that lies behind it do for as long as that holds still.</summary>
    public static T Freezing<T>(this T graphic)
        where T : Graphic
    {
        graphic.FreezesWhatIsBehind = true;
        return graphic;
    }
}
