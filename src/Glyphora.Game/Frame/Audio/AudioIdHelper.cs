namespace Vantrel;

/// <summary>Picks a sound out of a numbered series.</summary>
public static class AudioIdHelper
{
    /// <summary>The note of the n-th letter of a selection, as it is added or taken back.</summary>
    public static AudioId GetLetterSound(int value, bool isForward) =>
        value is >= 1 and <= 9
            ? (isForward ? AudioId.LetterForward_One : AudioId.LetterBackward_One) + value - 1
            : AudioId.None;

    public static AudioId GetMusic(int musicIndex) =>
        musicIndex is >= 1 and <= 4
            ? AudioId.GlyphoraMusic_One + musicIndex - 1
            : throw new ArgumentException($"{musicIndex} not supported");
}
