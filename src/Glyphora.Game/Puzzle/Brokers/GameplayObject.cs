namespace Vantrel.Gameplay;

/// <summary>
/// The base of the board's managers and views. Its fields hold the level from <see cref="Initialize"/> on.
/// </summary>
public abstract class GameplayObject<T> : VantrelSingleton<T>, IGameplayObject
    where T : GameplayObject<T>
{
    protected GameBroker gameBroker = null!;
    protected LevelInformation levelInformation = null!;
    protected CrosswordPuzzle puzzle = null!;
    protected ThemeInformation themeInformation = null!;

    public virtual void SetActive(bool active) => Active = active;

    public virtual void Initialize(GameBroker broker)
    {
        gameBroker = broker;

        // Those who load the level of a challenge or a match get their broker before it has one.
        if (broker.LevelInformation is { } level)
            (levelInformation, puzzle, themeInformation) = (level, level.Puzzle, level.ThemeInformation);
    }
}
