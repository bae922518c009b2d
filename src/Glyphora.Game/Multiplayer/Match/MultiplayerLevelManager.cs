/*
 * Fetches the match's level while a coroutine waits, then fills the broker's shared information.
 * OnShown resets that information before LoadLevel starts, so the reset cannot wipe what the load
 * stores. Read does the fetching, decoding and choice of theme; LoadLevel publishes its result or
 * abandons the match.
 */
using Vantrel.Gameplay.Multiplayer.Models;
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Reads the level that both players share from the match's record, and hands it to the broker.</summary>
public sealed class MultiplayerLevelManager : GameplayObject<MultiplayerLevelManager>
{
    public override void Initialize(GameBroker broker) => gameBroker = broker;

    protected override void OnShown()
    {
        gameBroker.ResetInformation();
        Run(LoadLevel());
    }

    /// <summary>
    /// Being async, it carries a failed fetch, an unreadable level or an empty card list to
    /// LoadLevel as a failed task, not as a throw into the coroutine.
    /// </summary>
    private static async Task<(LevelData Record, LevelInformation Level)> Read()
    {
        var record = await new LevelDataRepository(CurrentMatch.GameId).GetCurrentLevel();
        var level = CrosswordPuzzleRepository.FromBase64(record.LevelBinary, record.Language);

        // The host's build may know cards that this one does not.
        var cards = CardsConfig.SinglePlayerCards;
        // An unknown CardId falls back to the first card, which changes the theme but not the
        // puzzle.
        var card = cards.FirstOrDefault(known => known.CardId == record.CardId) ?? cards[0];
        return (
            record,
            new LevelInformation
            {
                Level = level,
                ThemeInformation = ThemeFactory.Get(ThemeName.Wildlife, card.CardId),
                Language = LSh.Language,
                Puzzle = CrosswordPuzzleRepository.CreateCrosswordPuzzle(level, record.ExtraScores),
            }
        );
    }

    private IEnumerator LoadLevel()
    {
        var reading = Read();
        yield return reading;
        if (!reading.Succeeded(out var loaded))
        {
            // A cancelled task has no Exception, so one is made here to have something to log.
            Platform.Crashes.LogException(reading.Exception?.InnerException ?? new TaskCanceledException(reading));
            ((MultiplayerBroker)gameBroker).Abandon(TextNames.LevelUnavailable);
            yield break;
        }
        gameBroker.LevelInformation = loaded.Level;
        gameBroker.SetInformation(GameBroker.CurrentLevelKey, loaded.Record);
        // MultiplayerParticipantManager reads this key to pick the queue for its game.
        gameBroker.SetInformation(GameBroker.LevelLanguageKey, loaded.Record.Language);
    }
}
