namespace Vantrel.Navigation;

// PENDING(frame)
public class VantrelSingleton<T> : VantrelGameObject
    where T : VantrelSingleton<T>
{
    public static T Instance => Scene.Find<T>()!;
}
