namespace Vantrel.Gameplay;

// PENDING(actions)
public sealed class CacheBoxManager : VantrelSingleton<CacheBoxManager>
{
    public void BonusWordFound(bool isSecret) { }
}
