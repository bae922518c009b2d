namespace Vantrel.Storage;

/// <summary>Migrations that run once, each remembered under the name of its member.</summary>
public enum OneTimeProgressWork
{
    HandleCardClaimLogicChange,
    FigureoutFinalPack,
    HandleLevelPackRemoval,
}
