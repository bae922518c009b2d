/*
 * Builds five hearts once and from then on only switches them: each full heart is the child of a
 * faint one, so the life and its place can be hidden separately.
 */
namespace Vantrel.Challenges;

/// <summary>A challenge's lives as hearts. A lost one leaves its empty place behind.</summary>
public sealed class LivesRow : Component
{
    private const int MostLives = 5;

    public LivesRow(float size)
    {
        Icons = [.. Enumerable.Range(0, MostLives).Select(_ => Kit.Art("heart", size))];
        Node.Sized(MostLives * size, size)
            .With(Kit.Across(size * 0.16f))
            .Add(Icons.Select(heart => Kit.Icon("heart", size * 0.94f, Palette.Ink.WithAlpha(0.16f)).Add(heart)));
    }

    public IReadOnlyList<Image> Icons { get; }

    public void Show(int lives, int totalLives)
    {
        foreach (var (index, heart) in Icons.Index())
        {
            // With 2 lives of 3, places 0 to 2 are active, hearts 0 and 1 are opaque, and place 2
            // shows only its faint heart.
            heart.Node.Parent!.Active = index < totalLives;
            heart.Alpha = index < lives ? 1 : 0;
        }
    }
}
