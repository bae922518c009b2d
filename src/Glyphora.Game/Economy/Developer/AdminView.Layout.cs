/*
 * Builds the testers' popup as one nested expression: a shade, then a panel holding a column of
 * rows and a close button. The controls that need text or a handler are caught in fields with
 * As(out ...), and the other half of the class wires them in OnCreated and fills them in OnShown.
 * Pair, Tool, NumberField and Captioned keep the rows on one grid, so a new tool should be built
 * through them.
 */
namespace Vantrel.Economy;

// Only testers come here, so its labels are not translated.
public sealed partial class AdminView
{
    private const float Width = 1000;
    private const float Gap = 24;
    /// <summary>
    /// (1000 - 24) / 2 = 488, so two halves and the gap between them fill a row exactly.
    /// </summary>
    private const float Half = (Width - Gap) / 2;

    private readonly Label version;
    private readonly Label abTestSummary;
    private readonly Field levelInputField;
    private readonly Field goldInputField;
    private readonly TextButton shortenOfflineAllowedTime;
    private readonly TextButton resetOfflineAllowedTime;
    private readonly TextButton removeRemoteProgress;
    private readonly TextButton resetChallenges;
    private readonly TextButton shuffleTests;
    private readonly TextButton withAds;
    private readonly IconButton closeButton;

    /// <summary>
    /// The margins leave 1000 by 1416 of the panel. The rows take 60 + 4 * 120 + 730 and five gaps
    /// of 24, 1390 in all, so another pair of tools only fits if the summary's 730 shrinks.
    /// </summary>
    public AdminView() =>
        this.With(new GoldSpotlight())
            .Add(
                Kit.Shade(),
                Kit.Popup("Developer tools", 1100, 1560)
                    .Add(
                        Kit.Down(Gap)
                            .Stretched(50, 100, 50, 44)
                            .Add(
                                Kit.Note().Sized(Width, 60).As(out version),
                                Pair(
                                    Captioned("Level", NumberField().As(out levelInputField)),
                                    Captioned("Gold", NumberField().As(out goldInputField))
                                ),
                                Pair(
                                    Tool("Offline time: 30 s").As(out shortenOfflineAllowedTime),
                                    Tool("Offline time: default").As(out resetOfflineAllowedTime)
                                ),
                                Pair(
                                    Tool("Bring ads back").As(out withAds),
                                    Tool("Redraw A/B tests").As(out shuffleTests)
                                ),
                                Pair(
                                    Tool("Reset challenges", Palette.Red).As(out resetChallenges),
                                    Tool("Wipe cloud progress", Palette.Red).As(out removeRemoteProgress)
                                ),
                                Kit.Row(Width, 730)
                                    .Add(Kit.Body(size: 38).Aligned(Align.Start).Stretched(34).As(out abTestSummary))
                            ),
                        Kit.CloseButton().As(out closeButton)
                    )
            );

    private static StackLayout Pair(IElement left, IElement right) =>
        Kit.Across(Gap).Sized(Width, 120).Add(left, right);

    private static TextButton Tool(string name, Color? color = null) => new(name, color ?? Palette.Blue, Half, 110);

    /// <summary>
    /// Eight digits reach 99,999,999 at most, which an int holds, so a typed number cannot overflow
    /// the parse in IfPositive.
    /// </summary>
    private static Field NumberField() => new(width: 320, height: 116) { MaxLength = 8 };

    /// <summary>
    /// The caption's 160 and the field's 320 make 480 of the 488 available, which leaves 8 between
    /// them.
    /// </summary>
    private static Node Captioned(string caption, Field field) =>
        new Node(caption)
            .Sized(Half, 120)
            .Add(Kit.Heading(caption, 48).Sized(160, 120).Docked(Anchor.Left), field.Docked(Anchor.Right));
}
