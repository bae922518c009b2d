namespace Vantrel.CoroutineUtils;

/// <summary>Runs routines until one of them throws; that one ends quietly, and no later one starts.</summary>
public sealed class InternalRoutine
{
    private Exception? exception;

    public IEnumerator AddCoroutine(IEnumerator routine)
    {
        if (exception is not null)
            yield break;
        while (Advance(routine))
            yield return routine.Current;
    }

    private bool Advance(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception error)
        {
            exception = error;
            Log.Error(error.Message);
            return false;
        }
    }
}
