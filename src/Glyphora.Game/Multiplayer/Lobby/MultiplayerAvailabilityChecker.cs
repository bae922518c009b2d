/*
 * Sets whether a given button is active by asking the repository about the current language. It
 * asks when shown and again whenever the language changes until it is hidden, each time waiting
 * for Firebase first.
 */
using Vantrel.Gameplay.Multiplayer.Repositories;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>Shows the way to the lobby only in the languages in which the server offers matches.</summary>
public sealed class MultiplayerAvailabilityChecker(Node multiplayerButton) : VantrelGameObject
{
    private MultiplayerAvailabilityRepository? repository;

    /// <summary>
    /// The button keeps its former state until the answer is in.
    /// </summary>
    public async Task Check(Language language)
    {
        repository ??= new();
        multiplayerButton.Active = await repository.IsAvailable(language);
    }

    protected override void OnShown()
    {
        Run(CheckWhenReady(LSh.Language));
        LSh.OnLanguageSelected += OnLanguageChange;
    }

    protected override void OnHidden() => LSh.OnLanguageSelected -= OnLanguageChange;

    private void OnLanguageChange(Language language) => Run(CheckWhenReady(language));

    /// <summary>
    /// Check is started but not awaited, so this routine ends before the button changes.
    /// </summary>
    private IEnumerator CheckWhenReady(Language language)
    {
        yield return WaitForFirebase();
        Check(language).Forget();
    }
}
