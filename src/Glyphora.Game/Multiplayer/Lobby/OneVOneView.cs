using Vantrel.Gameplay.Multiplayer.Models;

namespace Vantrel.Gameplay.Multiplayer;

/// <summary>The lobby's page for a match against one other player.</summary>
public sealed class OneVOneView() : MultiplayerTabContent(MultiplayerGameType.OneVOne)
{
    protected override void OnShown()
    {
        base.OnShown();
        Tracking.TrackMultiplayerStep(MultiplayerStep.OneVOneViewed);
    }

    protected override void OnHidden() => Assets.ReleaseUnused();
}
