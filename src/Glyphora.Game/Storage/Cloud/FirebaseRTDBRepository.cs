namespace Vantrel.Storage;

/// <summary>A repository whose node is picked from the database's root by a function.</summary>
public sealed class FirebaseRTDBRepository<T>(Func<DatabaseLocation, DatabaseLocation> rootSetterAction)
    : BaseFirebaseRtdbRepository<T>(rootSetterAction)
{
    protected override DatabaseLocation SetRootReference() => rootSetter!(databaseReference);
}
