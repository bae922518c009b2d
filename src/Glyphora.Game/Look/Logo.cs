/*
 * Builds one tile per letter in the constructor, in a node as wide as all the pitches together.
 */
namespace Vantrel.Look;

/// <summary>The game's name in letter tiles, each a little askew.</summary>
public sealed class Logo : Component
{
    private const string Title = "GLYPHORA";
    private const float Pitch = 138;

    public Logo()
    {
        Node.Sized(Title.Length * Pitch, 200);
        for (var i = 0; i < Title.Length; i++)
        {
            // Festive holds six colours; the remainder of 5 leaves out the last, Gold, and the
            // sixth tile starts again at Red.
            var color = Palette.Festive[i % 5];
            var sway = i % 2 == 0 ? 1 : -1;
            // Offsets count from the middle of the row: with eight letters the first tile lies at
            // -3.5 * 138 = -483, the last at 483.
            Node.Add(
                new Box(color, 32)
                {
                    Lip = 11,
                    Gloss = 0.12f,
                    Shadow = 10,
                }
                    .Sized(132, 154)
                    .At((i - (Title.Length - 1) / 2f) * Pitch, sway * 14)
                    .Rotated(sway * 4)
                    .Add(Kit.Light(Title[i].ToString(), 104).At(0, 6))
            );
        }
    }
}
