namespace Vantrel.Navigation;

/// <summary>A component of which the scene holds one, registered when it is created or first asked for.</summary>
public abstract class VantrelSingleton<T> : VantrelGameObject
    where T : VantrelSingleton<T>
{
    private static T? instance;

    /// <summary>Null, with a warning, until one has been shown; ask <see cref="Exists"/> where that can happen.</summary>
    public static T Instance
    {
        get
        {
            instance ??= Scene.Find<T>();
            if (instance is null)
                Log.Warning($"[SingletonComponent] Returning null instance for component of type {typeof(T)}.");
            return instance!;
        }
    }

    public static bool Exists() => instance is not null;

    /// <summary>Registers this object; false when another one was there first.</summary>
    public bool SetInstance()
    {
        instance ??= (T)this;
        if (instance != this)
            Log.Warning($"[SingletonComponent] Instance already set for type {typeof(T)}");
        return instance == this;
    }

    protected override void OnCreated() => SetInstance();
}
